using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Modes;

/// <summary>What of a level's HUD lies over a piece of it.</summary>
internal static class HudOverlaps
{
    /// <summary>Every visible element, but those under <paramref name="own"/> and the backdrops, that meets <paramref name="piece"/>'s rect.</summary>
    public static IEnumerable<string> Covering(HeadlessHost host, SceneObject piece, SceneObject own)
    {
        var area = piece.GetComponent<UiRect>()!.ScreenRect;
        return host.Engine.Ui.VisibleElementsInDrawOrder()
            .Where(e => !IsUnder(e.GameObject, own) && !IsBackdrop(e.ScreenRect, host))
            .Where(e => Overlap(e.ScreenRect, area))
            .Select(e => $"{e.GameObject.Name} at {e.ScreenRect}").ToList();
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    private static bool IsBackdrop(ScreenRect r, HeadlessHost host) =>
        r.Width >= host.Engine.Backend.ScreenWidth / 2f || r.Height >= host.Engine.Backend.ScreenHeight / 2f;

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

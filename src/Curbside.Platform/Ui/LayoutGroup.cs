using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Places the children of its object in turn instead of by their own anchors: every active child
/// with a rect takes the next slot, so hiding one closes the gap. A child keeps only its
/// <see cref="UiRect.Size"/>. Laid out afresh whenever a rect is asked for, so a resized window
/// or a shown or hidden child needs nothing more.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>The child's rect inside the container's padded rect, in screen pixels.</summary>
    internal abstract ScreenRect SlotOf(UiRect child, ScreenRect inner, float scale);

    /// <summary>Whether this child takes a slot; the ones that do, in order, are <see cref="LaidOut"/>.</summary>
    internal static bool TakesSlot(SceneObject child) => child.ActiveSelf && child.GetComponent<UiRect>() is not null;

    /// <summary>The children that take slots, and where <paramref name="child"/> is among them (−1 when it is not).</summary>
    private protected (List<UiRect> Children, int Index) LaidOut(UiRect child)
    {
        var list = new List<UiRect>();
        var index = -1;
        foreach (var c in GameObject.Children)
        {
            if (!TakesSlot(c))
                continue;
            if (c == child.GameObject)
                index = list.Count;
            list.Add(c.GetComponent<UiRect>()!);
        }
        return (list, index);
    }

    private protected static float Aligned(LayoutAlign align, float start, float room, float length) => align switch
    {
        LayoutAlign.Center => start + ((room - length) / 2f),
        LayoutAlign.End => start + room - length,
        _ => start,
    };
}

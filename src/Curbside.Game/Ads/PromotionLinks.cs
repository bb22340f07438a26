using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// A house ad's "Play it now": the advertised mode's level list (or the garage) on the menu. From
/// anywhere else the menu is loaded and opens there.
/// </summary>
public static class PromotionLinks
{
    public static void Install(Engine engine) => HouseAdLinks.Of(engine).Open = promotion => Open(engine, promotion.Opens);

    public static void Open(Engine engine, string opens)
    {
        if (MenuController.Instance is { IsAlive: true } menu)
        {
            Show(menu, opens);
            return;
        }
        engine.RunValue<Pending>().Opens = opens;
        engine.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>The menu's entry: what a "Play it now" from another scene asked for, once.</summary>
    public static void OpenPending(MenuController menu)
    {
        var pending = menu.Engine.RunValue<Pending>();
        if (pending.Opens is not { } opens)
            return;
        pending.Opens = null;
        Show(menu, opens);
    }

    private static void Show(MenuController menu, string opens)
    {
        if (ModeRegistry.All.FirstOrDefault(m => m.Name == opens) is { } mode)
            menu.LoadLevels(mode.MenuNumber);
        else
            menu.LoadPlayers();
    }

    private sealed class Pending
    {
        public string? Opens { get; set; }
    }
}

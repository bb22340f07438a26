using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// How a mode shows in the main menu: its card in the mode selection (object name, title, blurb,
/// picture) and its level list (panel name, the lock component of its buttons, and the kind of
/// grade its buttons show, if any).
/// </summary>
public sealed class ModeMenu
{
    private readonly Func<SceneObject, MenuController, int, Loading, SceneObject> _buildList;

    private ModeMenu(string card, string title, string blurb, Func<Texture> picture, string list,
        Func<SceneObject, MenuController, int, Loading, SceneObject> buildList)
    {
        Card = card;
        Title = title;
        Blurb = blurb;
        Picture = picture;
        List = list;
        _buildList = buildList;
    }

    /// <summary>Name of the card's button in the mode selection.</summary>
    public string Card { get; }

    public string Title { get; }

    public string Blurb { get; }

    /// <summary>Painted when the menu is first built.</summary>
    public Func<Texture> Picture { get; }

    /// <summary>Name of the level list's panel (its buttons are named after it: "parking_levelsLevel1", …).</summary>
    public string List { get; }

    /// <param name="playerLevels">The list has a "My levels" page of the levels players made.</param>
    public static ModeMenu Of<TLock>(string card, string title, string blurb, Func<Texture> picture, string list, GradeMode? graded = null,
        bool playerLevels = false)
        where TLock : LevelLock, new() =>
        new(card, title, blurb, picture, list,
            (canvas, menu, levels, loading) => LevelListScreen.Build<TLock>(canvas, menu, list, title, levels, loading, graded, playerLevels));

    /// <summary>The level list with one button per level.</summary>
    internal SceneObject BuildList(SceneObject canvas, MenuController menu, int levels, Loading loading) =>
        _buildList(canvas, menu, levels, loading);
}

using Curbside.Game.Coach;
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// A mode's level list: a button per level whose first child is the unlocked look (the number)
/// and whose second is the lock; long lists are paged ten at a time with <see cref="levels_grouping"/>.
/// Under each number are its stars on a dark pill: a list of graded bays shows the level's best grade
/// as three, any other list one, lit once the level is passed. A list may have a "My levels" page
/// of the levels players made, opened by its button in the corner opposite Back.
/// </summary>
internal static class LevelListScreen
{
    private const int PageSize = 10;
    private static readonly Vector2 s_cell = new(132, 112);
    private static readonly Color s_locked = Color.FromHex("#3a4654");

    public static SceneObject Build<TLock>(SceneObject canvas, MenuController menu, string name, string title, int levels, Loading loading,
        GradeMode? graded = null, bool playerLevels = false)
        where TLock : LevelLock, new()
    {
        var screen = MenuUi.Screen(canvas, name, title, menu.BackFromLevel, MenuUi.Dim);
        var board = UiKit.Panel(screen, name + "Board", Placement.Center(820, 360).Offset(0, 10)).GameObject;
        var list = screen.AddComponent<TLock>();
        list.loading = loading;
        var buttons = new List<SceneObject>();
        var pages = (levels + PageSize - 1) / PageSize;
        var groups = new SceneObject[pages];
        for (var page = 0; page < pages; page++)
        {
            var group = board.Node($"{name}Group{page + 1}", Placement.Fill());
            var first = page * PageSize;
            var last = Math.Min(levels, first + PageSize);
            UiKit.Label(group, $"{name}Page{page + 1}", $"Levels {first + 1}–{last}", 26, Placement.Band(Anchor.Top, 56), bold: false);
            var grid = group.Grid($"{name}Grid{page + 1}", Placement.Fill(new Insets(30, 60, 30, 20)), 5, s_cell, new Vector2(20, 20));
            for (var level = first; level < last; level++)
                buttons.Add(LevelButton(grid, name, level, list, graded));
            group.SetActive(page == 0);
            groups[page] = group;
        }
        list.levelButtons = [.. buttons];
        var focus = screen.AddComponent<NewestLevelFocus>();
        focus.List = list;
        focus.PageSize = PageSize;
        if (pages > 1)
            focus.Paging = Pager(screen, board, name, groups);
        if (playerLevels)
            MyLevels(canvas, menu, screen, name);
        return screen;
    }

    private static SceneObject LevelButton(SceneObject grid, string list, int level, LevelLock locks, GradeMode? graded)
    {
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        var button = grid.Add<Button>($"{list}Level{number}", Placement.Sized(s_cell.X, s_cell.Y));
        button.CornerRadius = 18;
        button.DisabledColor = s_locked;
        button.Interactable = false;
        button.AddListener(() => locks.SelectLevel(level));
        var obj = button.GameObject;
        var open = obj.Node($"{list}Level{number}Open", Placement.Fill());
        UiKit.Label(open, $"{list}Level{number}Number", number, 48, Placement.Fill(new Insets(0, 0, 0, 34)));
        var stars = open.AddComponent<LevelStars>();
        var engine = grid.Engine;
        stars.Earned = graded is { } mode ? () => BestGrades.Of(engine).Best(mode, level) : () => level < locks.Unlocked ? 1 : 0;
        stars.Row = StarPill(open, $"{list}Level{number}Star", graded is null ? 1 : 3);
        open.SetActive(false);
        var locked = obj.Node($"{list}Level{number}Lock", Placement.Fill());
        UiKit.Icon(locked, $"{list}Level{number}LockIcon", UiIcon.Lock, Placement.Center(44, 44).Offset(0, -10), Color.FromHex("#c9ced6"));
        UiKit.Label(locked, $"{list}Level{number}LockNumber", number, 22, Placement.At(Anchor.Bottom, 80, 28).Inset(0, 8), bold: false).Color = Color.FromHex("#9aa5b1");
        return obj;
    }

    // The button's own colour is the lit star's, so the stars sit on a dark pill of their own.
    private static StarRow StarPill(SceneObject open, string name, int count)
    {
        const float star = 22, spacing = 5, margin = 8;
        var width = (count * star) + ((count - 1) * spacing);
        var pill = open.Add<Image>(name + "Pill", Placement.At(Anchor.Bottom, width + (2 * margin), star + margin).Inset(0, 6));
        pill.Color = StarRow.Backing;
        pill.CornerRadius = (star + margin) / 2;
        pill.RaycastTarget = false;
        return StarRow.Build(pill.GameObject, name, Placement.Center(width, star), star, spacing, count);
    }

    private static void MyLevels(SceneObject canvas, MenuController menu, SceneObject list, string name)
    {
        var page = MyLevelsScreen.Build(canvas, () =>
        {
            menu.MyLevelsPanel?.SetActive(false);
            list.SetActive(true);
        });
        menu.MyLevelsPanel = page;
        var open = UiKit.Button(list, name + "MyLevels", "My levels", UiIcon.Car, Placement.At(Anchor.BottomRight, 250, 68).Inset(28, 28), menu.OpenMyLevels);
        open.UseColor(MenuUi.Sky);
    }

    private static levels_grouping Pager(SceneObject screen, SceneObject board, string name, SceneObject[] groups)
    {
        var paging = board.AddComponent<levels_grouping>();
        paging.Group_1 = groups[0];
        paging.Group_2 = groups[1];
        paging.Prev_Btn = UiKit.Button(screen, name + "Prev", "", UiIcon.ArrowLeft, Placement.Center(76, 96).Offset(-470, 10), paging.Prev);
        paging.Next_Btn = UiKit.Button(screen, name + "Next", "", UiIcon.ArrowRight, Placement.Center(76, 96).Offset(470, 10), paging.Next);
        return paging;
    }
}

/*
 * Builds the "My levels" screen once and wires it to a MyLevelsPage component that does the work.
 * Build adds the component first, because the button handlers call its methods, then stores the
 * rows, labels and buttons in its fields. Row makes one reusable slot, and ConfirmCard makes the
 * delete question over the top. Texts are left empty and the rows and card hidden, so what appears
 * is decided later through those fields.
 */
using Curbside.Game.Coach;
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The "My levels" page of the parking list: rows of the player's levels (name, proof line or error,
/// best stars, Play, Edit, Delete), page arrows, New, and a card that asks before a delete.
/// </summary>
internal static class MyLevelsScreen
{
    /// <summary>
    /// Names the screen and prefixes its objects' names; taken from the page class so that both use
    /// the same name.
    /// </summary>
    private const string Name = MyLevelsPage.PanelName;

    private static readonly Color s_delete = Color.FromHex("#c0392b");
    private static readonly Color s_edit = Color.FromHex("#3d8bfd");

    public static SceneObject Build(SceneObject canvas, Action backToList)
    {
        var screen = MenuUi.Screen(canvas, Name, "My levels", backToList, MenuUi.Dim);
        var page = screen.AddComponent<MyLevelsPage>();
        page.BackToList = backToList;
        var board = UiKit.Panel(screen, Name + "Board", Placement.Center(1000, 430).Offset(0, 8)).GameObject;
        var column = board.Column(Name + "Rows", Placement.Fill(new Insets(10, 10, 10, 10)), 6, LayoutAlign.Start);
        // The rows are fixed slots reused from page to page. The board leaves 430 - 20 = 410 for
        // them: five take 5 * 76 + 4 * 6 = 404, while a sixth would need 486 and overflow.
        page.Rows = [.. Enumerable.Range(0, MyLevelsPage.RowsPerPage).Select(i => Row(column, page, i))];
        page.Empty = UiKit.Label(board, Name + "Empty", "", 24, Placement.Fill(new Insets(60, 40, 60, 40)), bold: false);
        page.Empty.WordWrap = true;
        // Each arrow's inner edge lies at 545 - 32 = 513 from the centre, just clear of the
        // board's half width of 500.
        page.PrevButton = UiKit.Button(screen, Name + "Prev", "", UiIcon.ArrowLeft, Placement.Center(64, 96).Offset(-545, 8), page.PrevPage);
        page.NextButton = UiKit.Button(screen, Name + "Next", "", UiIcon.ArrowRight, Placement.Center(64, 96).Offset(545, 8), page.NextPage);
        page.PageLabel = UiKit.Label(screen, Name + "Page", "", 20, Placement.At(Anchor.Bottom, 300, 30).Inset(0, 100), bold: false);
        page.Message = UiKit.Label(screen, Name + "Message", "", 20, Placement.At(Anchor.Bottom, 720, 56).Inset(0, 34), bold: false);
        page.Message.WordWrap = true;
        page.NewButton = UiKit.Button(screen, Name + "New", "New", UiIcon.Star, Placement.At(Anchor.BottomRight, 220, 68).Inset(28, 28), page.New);
        page.NewButton.UseColor(UiColors.Success);
        ConfirmCard(screen, page);
        return screen;
    }

    /// <summary>
    /// The index is the slot on the page, not a level's number: names count from 1 (index 0 gives
    /// "Row1") while the handlers pass the index from 0.
    /// </summary>
    private static MyLevelRow Row(SceneObject column, MyLevelsPage page, int index)
    {
        var name = $"{Name}Row{index + 1}";
        var panel = column.Add<Panel>(name, Placement.Sized(980, 76));
        panel.Color = UiColors.DeepNavy;
        panel.CornerRadius = 14;
        var obj = panel.GameObject;
        var row = obj.AddComponent<MyLevelRow>();
        row.Title = UiKit.Label(obj, name + "Title", "", 24, Placement.At(Anchor.TopLeft, 480, 32).Inset(18, 6), TextAlignment.Left);
        row.Detail = UiKit.Label(obj, name + "Detail", "", 16, Placement.At(Anchor.BottomLeft, 480, 36).Inset(18, 4), TextAlignment.Left, bold: false);
        row.Detail.WordWrap = true;
        row.Stars = StarRow.Build(obj, name + "Stars", Placement.At(Anchor.Left, 86, 24).Inset(512, 0), 24, 7);
        // Play, Edit and Delete take 110 + 100 + 110 plus two gaps of 10, so 340 of the 350;
        // widening one means moving the stars, which end 20 before this strip.
        var buttons = obj.Row(name + "Buttons", Placement.At(Anchor.Right, 350, 56).Inset(12, 0), 10, LayoutAlign.End);
        row.Play = UiKit.Button(buttons, name + "Play", "Play", UiIcon.Play, Placement.Sized(110, 56), () => page.Play(index));
        row.Play.UseColor(UiColors.Success);
        row.Edit = UiKit.Button(buttons, name + "Edit", "Edit", UiIcon.None, Placement.Sized(100, 56), () => page.Edit(index));
        row.Edit.UseColor(s_edit);
        row.Delete = UiKit.Button(buttons, name + "Delete", "Delete", UiIcon.None, Placement.Sized(110, 56), () => page.AskDelete(index));
        row.Delete.UseColor(s_delete);
        obj.SetActive(false);
        return row;
    }

    private static void ConfirmCard(SceneObject screen, MyLevelsPage page)
    {
        // Backing out runs KeepIt, the same as the Keep button, so leaving the card does not
        // confirm the delete.
        var confirm = UiKit.Screen(screen, Name + "Confirm", MenuUi.Dim, page.KeepIt).GameObject;
        var card = UiKit.Panel(confirm, Name + "ConfirmCard", Placement.Center(640, 300)).GameObject;
        UiKit.Label(card, Name + "ConfirmTitle", "Delete this level?", 40, Placement.At(Anchor.Top, 580, 56).Inset(0, 34));
        page.ConfirmText = UiKit.Label(card, Name + "ConfirmText", "", 22, Placement.At(Anchor.Top, 580, 70).Inset(0, 100), bold: false);
        page.ConfirmText.WordWrap = true;
        var row = card.Row(Name + "ConfirmButtons", Placement.Band(Anchor.Bottom, 72).Inset(0, 28), 24);
        page.ConfirmKeep = UiKit.Button(row, Name + "ConfirmKeep", "Keep", UiIcon.Back, Placement.Sized(220, 72), page.KeepIt);
        page.ConfirmKeep.UseColor(Color.FromHex("#5d6d7e"));
        UiKit.Button(row, Name + "ConfirmDelete", "Delete", UiIcon.None, Placement.Sized(220, 72), page.ConfirmDelete).UseColor(s_delete);
        // The keys start on Keep, so an Enter pressed as the card opens does not delete a level.
        confirm.GetComponent<FocusScope>()!.FirstFocus = page.ConfirmKeep;
        page.Confirm = confirm;
        confirm.SetActive(false);
    }
}

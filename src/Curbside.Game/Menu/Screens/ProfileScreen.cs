using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The profile panel. Its children are, in order: the card behind the pages, the title, the
/// name-and-age page (2), the flag page (3) and the driver card left open when the panel closes (4);
/// the menu switches pages by these numbers. A saved profile comes back chosen: its face and flag
/// are marked and Next and Done work at once, and Back or Escape leave the pages for the driver card.
/// </summary>
internal static class ProfileScreen
{
    private static readonly Vector2 s_choice = new(96, 96);

    public static SceneObject Build(SceneObject canvas, MenuController menu, Profile_Select profile)
    {
        var screen = UiKit.Screen(canvas, "ProfilePanel", MenuUi.Dim).GameObject;
        // The title sits on the card's top edge: the two grow together or not at all.
        screen.DesignedFor(1280, 720);
        var store = canvas.Engine.Store;
        UiKit.Panel(screen, "ProfileCard", Placement.Center(900, 560).Offset(0, 16));
        var title = UiKit.Panel(screen, "ProfileTitleBar", Placement.At(Anchor.Top, 620, 76).Inset(0, 22));
        title.CornerRadius = 38;
        UiKit.Label(title.GameObject, "ProfileTitle", "Your driver profile", 40, Placement.Fill());

        NamePage(screen, menu, profile, store);
        FlagPage(screen, menu, profile, store);
        var card = DriverCard(screen, menu);
        screen.GetComponent<FocusScope>()!.Back = () =>
        {
            if (!Saved(store))
                return;
            if (card.ActiveSelf)
                Close(screen, menu);
            else
                ShowDriverCard(screen);
        };
        return screen;
    }

    /// <summary>A profile was confirmed, so there is a card to go back to.</summary>
    public static bool Saved(Platform.Store.ProgressStore store) => StoreKeys.ProfileSaved.Read(store) == 2;

    /// <summary>Opens the panel on the driver card, whichever page was left open.</summary>
    public static void ShowDriverCard(SceneObject screen)
    {
        // The pages lie in the same place, so the other two are hidden first. The panel itself is
        // activated last, once only the driver card is left to show.
        screen.GetChild(2).SetActive(false);
        screen.GetChild(3).SetActive(false);
        screen.GetChild(4).SetActive(true);
        screen.SetActive(true);
    }

    /// <summary>
    /// Shares the centre and offset of the 900 by 560 card, so a page of 860 by 520 keeps a margin
    /// of 20 on every side.
    /// </summary>
    private static SceneObject Page(SceneObject screen, string name) => screen.Node(name, Placement.Center(860, 520).Offset(0, 16));

    private static void Close(SceneObject screen, MenuController menu)
    {
        screen.SetActive(false);
        menu.MainMenuPanel?.SetActive(true);
    }

    /// <summary>The page's way in for the keys and its way back; added once its confirm button is made.</summary>
    private static void Opens(SceneObject screen, SceneObject page, Button confirm)
    {
        var back = UiKit.Button(page, page.Name + "Back", "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 72).Inset(30, 24), () => ShowDriverCard(screen));
        back.UseColor(Color.FromHex("#5d6d7e"));
        var opens = page.AddComponent<ProfilePage>();
        opens.Scope = screen.GetComponent<FocusScope>();
        opens.Confirm = confirm;
        opens.Back = back.GameObject;
    }

    private static void NamePage(SceneObject screen, MenuController menu, Profile_Select profile, Platform.Store.ProgressStore store)
    {
        var page = Page(screen, "ProfileNamePage");
        UiKit.Label(page, "NameCaption", "Name", 26, Placement.At(Anchor.TopLeft, 160, 60).Inset(40, 40), TextAlignment.Left);
        profile.placeholder_Name = Field(page, "NameField", "Type your name", StoreKeys.PlayerName.Read(store), 16, Placement.At(Anchor.TopLeft, 440, 60).Inset(190, 40));
        UiKit.Label(page, "AgeCaption", "Age", 26, Placement.At(Anchor.TopLeft, 160, 60).Inset(40, 120), TextAlignment.Left);
        profile.placeholder_Age = Field(page, "AgeField", "Your age", StoreKeys.Age.Read(store), 3, Placement.At(Anchor.TopLeft, 200, 60).Inset(190, 120));
        UiKit.Label(page, "AvatarCaption", "Pick a face", 26, Placement.At(Anchor.TopLeft, 400, 40).Inset(40, 208), TextAlignment.Left);
        var row = page.Row("Avatars", Placement.At(Anchor.Top, 780, 110).Inset(0, 256), 24);
        var avatars = MenuPictures.Avatars;
        var buttons = new Button[avatars.Length];
        for (var i = 0; i < avatars.Length; i++)
        {
            var index = i;
            buttons[i] = MenuUi.PictureButton(row, $"Avatar{i}", avatars[i], "", s_choice, () => profile.Profile_Avatar_Change(index));
            UiKit.Icon(buttons[i].GameObject, $"Avatar{i} tick", UiIcon.Check, Placement.At(Anchor.TopRight, 22, 22).Inset(4, 4));
        }
        Highlight(row, buttons, () => StoreKeys.ProfilePictureChosen.Read(store) == 1 ? StoreKeys.ProfilePicture.Read(store) : -1);
        var next = UiKit.Button(page, "Slelect_button_Avatar", "Next", UiIcon.Next, Placement.At(Anchor.BottomRight, 220, 72).Inset(30, 24), () =>
        {
            profile.Creats();
            profile.Age_Save();
            menu.name_age();
        });
        next.UseColor(UiColors.Success);
        next.Interactable = StoreKeys.ProfilePictureChosen.Read(store) == 1;
        profile.Slelect_button_Avatar = next;
        Opens(screen, page, next);
    }

    private static void FlagPage(SceneObject screen, MenuController menu, Profile_Select profile, Platform.Store.ProgressStore store)
    {
        var page = Page(screen, "ProfileFlagPage");
        UiKit.Label(page, "FlagCaption", "Pick your flag", 28, Placement.At(Anchor.Top, 600, 44).Inset(0, 30));
        var grid = page.Grid("Flags", Placement.At(Anchor.Top, 760, 260).Inset(0, 90), 5, new Vector2(132, 100), new Vector2(20, 20));
        var flags = MenuPictures.Flags;
        profile.Flag_Profile_Seleted = flags;
        var buttons = new Button[flags.Length];
        for (var i = 0; i < flags.Length; i++)
        {
            var index = i;
            buttons[i] = MenuUi.PictureButton(grid, $"Flag{i}", flags[i], "", new Vector2(132, 100), () => profile.Flag_Change(index));
            UiKit.Icon(buttons[i].GameObject, $"Flag{i} tick", UiIcon.Check, Placement.At(Anchor.TopRight, 22, 22).Inset(4, 4));
        }
        Highlight(grid, buttons, () => StoreKeys.FlagChosen.Read(store) == 1 ? StoreKeys.FlagPicture.Read(store) : -1);
        var done = UiKit.Button(page, "Slelect_button_flag", "Done", UiIcon.Check, Placement.At(Anchor.BottomRight, 220, 72).Inset(30, 24), () =>
        {
            profile.save();
            profile.panel_off();
            menu.flaggss();
        });
        done.UseColor(UiColors.Success);
        done.Interactable = StoreKeys.FlagChosen.Read(store) == 1;
        profile.Slelect_button_flag = done;
        Opens(screen, page, done);
        page.SetActive(false);
    }

    /// <summary>The page a player sees on coming back to the profile: the card, and a way to change it.</summary>
    private static SceneObject DriverCard(SceneObject screen, MenuController menu)
    {
        var page = Page(screen, "ProfileDriverCard");
        var card = page.AddComponent<DriverCard>();
        card.Avatar = MenuUi.Picture(page, "DriverAvatar", MenuPictures.Avatars[0], Placement.At(Anchor.TopLeft, 180, 180).Inset(80, 70));
        card.Flag = MenuUi.Picture(page, "DriverFlag", MenuPictures.Flags[0], Placement.At(Anchor.TopLeft, 150, 100).Inset(310, 80));
        card.Name = UiKit.Label(page, "DriverName", "", 40, Placement.At(Anchor.TopLeft, 460, 56).Inset(310, 200), TextAlignment.Left);
        card.Age = UiKit.Label(page, "DriverAge", "", 26, Placement.At(Anchor.TopLeft, 460, 40).Inset(310, 256), TextAlignment.Left, bold: false);
        var row = page.Row("DriverButtons", Placement.Band(Anchor.Bottom, 72).Inset(0, 24), 24);
        UiKit.Button(row, "DriverEdit", "Edit", UiIcon.Settings, Placement.Sized(220, 72), () =>
        {
            page.SetActive(false);
            screen.GetChild(2).SetActive(true);
        });
        UiKit.Button(row, "DriverDone", "Done", UiIcon.Check, Placement.Sized(220, 72), () => Close(screen, menu)).UseColor(UiColors.Success);
        page.SetActive(false);
        return page;
    }

    private static TextField Field(SceneObject page, string name, string placeholder, string text, int limit, Placement at)
    {
        // The field sits on a button, so the keyboard can reach it: Enter starts typing, Enter again ends it.
        var holder = page.Add<Button>(name + "Button", at);
        holder.UseColor(UiColors.DeepNavy);
        holder.CornerRadius = 12;
        var field = holder.GameObject.Add<TextField>(name, Placement.Fill(3));
        field.Placeholder = placeholder;
        field.Text = text;
        field.CharacterLimit = limit;
        // The pointer passes through the field to the button around it, whose listener then
        // focuses the field. Mouse and keyboard so take the same way in.
        field.RaycastTarget = false;
        holder.AddListener(field.Focus);
        return field;
    }

    private static void Highlight(SceneObject parent, Button[] buttons, Func<int> chosen)
    {
        var highlight = parent.AddComponent<ChoiceHighlight>();
        highlight.Choices = buttons;
        // Kept as a function, so the component can ask for the current choice again after the
        // store changes.
        highlight.Chosen = chosen;
    }
}

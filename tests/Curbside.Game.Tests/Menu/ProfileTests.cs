/*
 * Covers the player profile: typed name and age, the avatar and flag choices, the move from page
 * to page, and the return to a saved profile through the driver card. Profile_Select holds the
 * fields and confirm buttons, while the menu controller moves the pages behind ad waits. Both work
 * on the same store, where profilesaved set to 2 means the profile is finished. Values for a
 * returning player must therefore be stored before the menu opens, as SavedProfile does.
 */
using Curbside.Game.Menu;
using Curbside.Platform.Input;

namespace Curbside.Game.Tests.Menu;

public class ProfileTests
{
    [Fact]
    public void AFreshInstall_ShowsFlag0AndAnEmptyNameAndAge()
    {
        using var run = new MenuRun().Open();
        var profile = Profile_Select.Instance!;

        // Assert.Same compares references, so the main panel must show the very picture from the
        // flag array, not an equal one.
        Assert.Same(profile.Flag_Profile_Seleted[0], profile.Flag_Show_Mainmenu!.Picture);
        Assert.Equal("", profile.Mainmenu_Name_Show!.Text);
        Assert.Equal("", profile.Mainmenu_Age_Show!.Text);
    }

    [Fact]
    public void TheTypedNameAndAge_AreShownAtOnce_AndStoredAsTyped()
    {
        using var run = new MenuRun().Open();
        var profile = Profile_Select.Instance!;
        // The inputs are untidy on purpose: outer spaces, a non-ASCII letter and an age that is no
        // number. They must come through without trimming or checking.
        profile.placeholder_Name!.Text = "  Zoë ";
        profile.placeholder_Age!.Text = "x9";
        // Name and age are stored by separate calls, Creats for the name and Age_Save for the age.
        profile.Creats();
        profile.Age_Save();

        Assert.Equal("  Zoë ", profile.Mainmenu_Name_Show!.Text);
        Assert.Equal("  Zoë ", run.Store.GetString("playername"));
        Assert.Equal("x9", run.Store.GetString("Age"));
    }

    [Fact]
    public void AFlagChoice_IsStored_ShownOnTheMainPanel_AndLetsTheStepBeConfirmed()
    {
        using var run = new MenuRun().Open();
        var profile = Profile_Select.Instance!;
        Assert.False(profile.Slelect_button_flag!.Interactable);

        // One call does four things: it stores the number, sets the flag that says a choice was
        // made, enables the confirm button and updates the main panel. The separate Flag_image_on
        // is needed because flag 0 is a valid choice and looks like an unset number.
        profile.Flag_Change(3);

        Assert.Equal(3, run.Store.GetInt("flagpic"));
        Assert.Equal(1, run.Store.GetInt("Flag_image_on"));
        Assert.True(profile.Slelect_button_flag.Interactable);
        Assert.Same(profile.Flag_Profile_Seleted[3], profile.Flag_Show_Mainmenu!.Picture);
    }

    /// <summary>
    /// A stored number outside the flag array must not break the menu: it falls back to the first
    /// flag and writes an error naming the number, here 99.
    /// </summary>
    [Fact]
    public void AStoredFlagTheGameDoesNotHave_IsReported_AndFlag0Shown()
    {
        using var run = new MenuRun();
        run.Store.SetInt("flagpic", 99);
        run.Open();

        var profile = Profile_Select.Instance!;
        Assert.Same(profile.Flag_Profile_Seleted[0], profile.Flag_Show_Mainmenu!.Picture);
        Assert.Contains(run.Host.Logs, l => l.Channel == Platform.Core.LogChannel.Error && l.Text.Contains("Flag 99", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSteps_MoveThePagesBehindInterstitials_AndTheFlagStepHidesTheBannerFirst()
    {
        using var run = new MenuRun().Open();
        var pages = run.Menu.ProfilePanel!;
        run.Menu.name_age();
        // At 3.05 s the ad has been requested but the old page is still on. The pages swap half a
        // second later, at about 3.5 s, when child 2 gives way to child 3.
        run.Run(3.05);
        Assert.True(pages.GetChild(2).ActiveSelf);
        run.Run(0.5);
        Assert.False(pages.GetChild(2).ActiveSelf);
        Assert.True(pages.GetChild(3).ActiveSelf);
        Assert.False(run.Active("loadingnew"));

        run.Ads.Calls.Clear();
        run.Menu.flaggss();
        run.Run(3.05);
        // The bottom-left banner shown for the wait is hidden before the interstitial is
        // requested. When mode selection opens, those two calls come the other way round.
        Assert.Equal(["show 2", "hide 2", "interstitial"], run.Ads.Calls);
        Assert.True(run.Active("ProfilePanel"));
        run.Run(0.5);
        Assert.False(run.Active("ProfilePanel"));
        // ActiveSelf reads the page's own switch, so it can be true while the whole profile panel
        // above it is off.
        Assert.True(pages.GetChild(4).ActiveSelf);
        Assert.True(run.Active("MainMenuPanel"));
    }

    [Fact]
    public void AfterSave_TheMenuOpensOnTheMainPanel_ForTheRestOfTheRun()
    {
        using var run = new MenuRun().Open();
        // save writes the finished mark right away, without an ad wait, so the next opening of the
        // menu can read it.
        Profile_Select.Instance!.save();
        Assert.Equal(2, run.Store.GetInt("profilesaved"));

        run.Open();
        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ProfilePanel"));
    }

    [Fact]
    public void TheDriverCardOnTheMainPanel_OpensTheProfileOnTheCard_AndDoneClosesIt()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Store.SetString("playername", "Robin");
        run.Open();

        Assert.True(run.Host.Press("ProfileButton"));
        // A finished profile opens on its card, not on the name page, which a new player sees
        // first.
        Assert.True(run.Active("ProfileDriverCard"));
        Assert.False(run.Active("ProfileNamePage"));
        Assert.Equal("Robin", run.Host.FindObject("DriverName")!.GetComponent<Platform.Ui.TextLabel>()!.Text);
        Assert.True(run.Host.Press("DriverDone"));
        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ProfilePanel"));
    }

    [Fact]
    public void ASavedProfile_ComesBackChosen_SoOneEnterAPageCarriesItThrough()
    {
        using var run = SavedProfile();
        Assert.True(run.Host.Press("ProfileButton"));
        Assert.True(run.Host.Press("DriverEdit"));
        run.Host.RunFrames(1);
        var ui = run.Host.Engine.Ui;
        // The stored choices have to enable the confirm button again; otherwise the ring could not
        // start on it and Enter would not carry the player on.
        Assert.True(Profile_Select.Instance!.Slelect_button_Avatar!.Interactable);
        Assert.True(run.Active("Avatar2 tick"));
        Assert.Same(Profile_Select.Instance.Slelect_button_Avatar, ui.FocusedButton);

        Tap(run, Key.Enter);
        run.Run(3.6);
        Assert.True(run.Active("ProfileFlagPage"));
        Assert.True(run.Active("Flag4 tick"));
        Assert.Same(Profile_Select.Instance.Slelect_button_flag, ui.FocusedButton);
        Tap(run, Key.Enter);
        run.Run(3.6);

        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ProfilePanel"));
        // Going through the pages without changing anything must leave the stored name, avatar 2
        // and flag 4 as they were.
        Assert.Equal(("Robin", 2, 4), (run.Store.GetString("playername"), run.Store.GetInt("profilepic"), run.Store.GetInt("flagpic")));
    }

    // Back (the button or Escape) goes from a page to the driver card, and from the card to the main panel.
    [Theory]
    [InlineData("ProfileNamePageBack")]
    [InlineData("Escape")]
    public void ThePagesOfASavedProfile_AreLeftByBack(string back)
    {
        using var run = SavedProfile();
        run.Host.Press("ProfileButton");
        run.Host.Press("DriverEdit");
        run.Host.RunFrames(1);
        if (back == "Escape")
            Tap(run, Key.Escape);
        else
            Assert.True(run.Host.Press(back));
        run.Host.RunFrames(1);
        Assert.True(run.Active("ProfileDriverCard"));
        Assert.False(run.Active("ProfileNamePage"));

        // Both rows end with Escape, so the step from the card to the main panel is checked by key
        // whichever way the page was left.
        Tap(run, Key.Escape);
        Assert.True(run.Active("MainMenuPanel"));
        Assert.False(run.Active("ProfilePanel"));
    }

    /// <summary>
    /// Without a finished profile there is no main panel to go back to: the Back button is hidden
    /// and Escape leaves the name page open. The confirm button stays disabled until an avatar is
    /// chosen.
    /// </summary>
    [Fact]
    public void AFirstProfile_HasNoWayBack_AndWaitsForAFace()
    {
        using var run = new MenuRun().Open();
        Assert.False(run.Active("ProfileNamePageBack"));
        Assert.False(Profile_Select.Instance!.Slelect_button_Avatar!.Interactable);
        Tap(run, Key.Escape);
        Assert.True(run.Active("ProfileNamePage"));
    }

    /// <summary>
    /// Opens the menu for a returning player with avatar 2 and flag 4. The number and its "chosen"
    /// mark are stored together, since the number alone does not say that a choice was made. The
    /// caller disposes the run.
    /// </summary>
    private static MenuRun SavedProfile()
    {
        var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Store.SetString("playername", "Robin");
        run.Store.SetInt("profilepic", 2);
        run.Store.SetInt("Profile_pic_image_on", 1);
        run.Store.SetInt("flagpic", 4);
        run.Store.SetInt("Flag_image_on", 1);
        return run.Open();
    }

    /// <summary>
    /// Runs a frame after the press and another after the release, so the game sees both changes
    /// and a following tap counts as a new press.
    /// </summary>
    private static void Tap(MenuRun run, Key key)
    {
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }
}

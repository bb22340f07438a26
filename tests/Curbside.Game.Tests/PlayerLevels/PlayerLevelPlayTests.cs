/*
 * Drives the whole path of a player's level through a headless game: listed under My levels,
 * played, left, edited, proved and deleted. Tests of the menu use MenuRun and press buttons by
 * object name, while tests of the level scene start it directly with PlayerLevelPlay.Start on a
 * TestHost. Input and scene changes take effect as frames run, so most steps press, run frames,
 * then look. Two kinds of stored state are watched: progress.db, which a player's level must leave
 * unchanged, and the side file of records, which receives stars and proofs.
 */
using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Coach;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;
using Curbside.Game.Session;
using Curbside.Game.Tests.Access;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;
using Microsoft.Data.Sqlite;

namespace Curbside.Game.Tests.PlayerLevels;

/// <summary>"My levels" on the parking list, and a player's level played from it: alone, for nothing, back where it came from.</summary>
public class PlayerLevelPlayTests
{
    /// <summary>
    /// Prefix of the object names on the My levels panel: row 2's play button is this followed by
    /// "Row2Play".
    /// </summary>
    private const string Page = MyLevelsPage.PanelName;

    [Fact]
    public void ADroppedLevel_IsListedAndDrivenToItsBay_PayingAndUnlockingNothing_ItsStarsInTheSideFile_ThenMyLevelsAgain()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        var data = run.Host.Engine.Paths.DataDirectory;
        var path = PlayerLevelFixture.Drop(data, "first-bay.json", PlayerLevelFixture.InstalledLevel(1));
        // Sorts before first-bay.json, so the broken file takes row 1 and the good one row 2.
        PlayerLevelFixture.Drop(data, "broken.json", "{");
        run.Open();
        OpenMyLevels(run);
        Assert.Equal("broken.json", Label(run, "Row1Title"));
        Assert.StartsWith("broken.json: not valid JSON", Label(run, "Row1Detail"));
        // Press returns false here: the row of a level that does not read is shown, but its Play
        // cannot be pressed.
        Assert.False(run.Host.Press(Page + "Row1Play"));
        Assert.Equal(ParkingLevels.Load(1, new Log()).Name, Label(run, "Row2Title"));
        Assert.Equal("first-bay.json · not proven yet", Label(run, "Row2Detail"));
        // Entries reads the database file, so pending changes must be on disk before the baseline
        // is taken, and again before each comparison.
        run.Store.Save();
        var before = Entries(data);

        // Asked for before the level starts, since no key is pressed in this test and the park
        // depends on the autopilot.
        AutopilotRequest.Request(run.Host.Engine);
        Assert.True(run.Host.Press(Page + "Row2Play"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.PlayerLevel, 2));
        Assert.Equal(ParkingLevels.Load(1, new Log()).Name, run.Host.FindObject("LevelTitle")!.GetComponent<TextLabel>()!.Text);
        Assert.True(run.Host.RunUntil(() => run.Host.FindObject("CompletePanel") is { ActiveSelf: true }, 120), "the level was not parked");

        Assert.Equal(PlayerLevelScene.NoCoins, run.Host.FindObject("CompletePanelSubtitle")!.GetComponent<TextLabel>()!.Text);
        Assert.False(run.Host.FindObject("NextBtn")!.ActiveSelf);
        run.Store.Save();
        // Comparing all entries, rather than the coin count alone, also catches an unlock or a
        // grade written to the player's progress.
        Assert.Equal(before, Entries(data));
        Assert.False(File.Exists(ParkingGradesFile.PathIn(data)));
        // The record is looked up with a fresh read of the file, so it must match both the name
        // and the current content.
        var stars = PlayerLevelRecords.Of(run.Host.Engine).For(PlayerLevelFolder.Read(path))!.Stars;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(stars, BestGrades.Of(run.Host.Engine).Last!.Stars);

        Assert.True(run.Host.Press("CompletePanelHome"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.MainMenu, 15));
        run.Host.RunFrames(2);
        Assert.True(run.Active(Page));
        // The menu has rebuilt the list by now, so the stars shown come from the record just kept.
        Assert.Equal(stars, run.Host.FindObject(Page + "Row2Stars")!.GetComponent<StarRow>()!.Shown);
        run.Store.Save();
        // Repeated after the return, because going back to the menu could write progress as well.
        Assert.Equal(before, Entries(data));
        // The broken file is expected to log its own error; any other unexpected error fails the
        // test.
        Assert.DoesNotContain(UnexpectedErrors.In(run.Host.Logs), l => !l.Text.StartsWith("My levels: broken.json", StringComparison.Ordinal));
    }

    /// <summary>How the level is left, the button that leaves it, and the scene that opens.</summary>
    public static TheoryData<string, string, string> Leaving() => new()
    {
        { "pause", "PausePanelHome", "Bench" },
        { "fail", "FailPanelHome", "Bench" },
        { "complete", "CompletePanelHome", "Bench" },
        { "pause", "PausePanelRestart", SceneNames.PlayerLevel },
        { "pause", "PausePanelShowMe", SceneNames.PlayerLevel },
    };

    /// <summary>
    /// Runs each way out of the level from a scene other than the menu, so that a Home button wired
    /// to the main menu would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaving))]
    public void LeavingTheLevel_OpensTheSceneItWasStartedFrom_AndRestartPlaysItAgain(string how, string button, string opens)
    {
        using var run = new TestHost(CurbsideGame.Register);
        // A scene with a single object is enough: the test needs a place to start from and return
        // to.
        run.Register("Bench", e => _ = new SceneObject(e, "Bench"));
        run.Host.LoadScene("Bench");
        // The new name exists only in this copy, so seeing it after a restart proves that the same
        // level was played again, not one loaded from the installed files.
        var level = ParkingLevels.Load(2, new Log()) with { Name = "Bench test" };

        // The null path means the level has no file behind it.
        PlayerLevelPlay.Start(run.Engine, level, null, "Bench");
        run.Host.RunFrames(2);
        Assert.Equal(SceneNames.PlayerLevel, run.Host.ActiveScene);
        // Kept to compare with later: a new scene brings a new manager.
        var manager = GameManager.Instance!;
        switch (how)
        {
            case "pause": manager.PauseGame(); break;
            case "fail": manager.FailGame(); break;
            default: manager.CompleteGame(); break;
        }
        // Cuts the button name down to its panel: in "PausePanelHome" the word Panel starts at
        // index 5, so "Pause" plus "Panel" gives "PausePanel".
        var panel = button[..button.IndexOf("Panel", StringComparison.Ordinal)] + "Panel";
        Assert.True(run.Host.RunUntil(() => run.Host.FindObject(panel) is { ActiveSelf: true }, 10));
        Assert.True(run.Host.Press(button));

        // After a restart the scene name is the same as before, so the name alone would match at
        // once; the changed manager shows that the scene really was loaded again.
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == opens && GameManager.Instance != manager, 15));
        if (opens == SceneNames.PlayerLevel)
            Assert.Equal("Bench test", run.Host.FindObject("LevelTitle")!.GetComponent<TextLabel>()!.Text);
        // Also holds for the completed case, where an installed level might have paid.
        Assert.Equal(0, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Empty(UnexpectedErrors.In(run.Host.Logs));
    }

    /// <summary>A level as its player left it: with a route or none yet, with a hint or none; whether Show me is offered and the hint shown.</summary>
    public static TheoryData<bool, string, bool, string> AsLeft() => new()
    {
        { true, "Mind the pillar.", true, "Mind the pillar." },
        { false, "", false, "Back into the green bay and stop at its end." },
        { false, "  ", false, "Back into the green bay and stop at its end." },
    };

    /// <summary>
    /// Checks both the hidden button and the call behind it, and that a hint made of spaces counts
    /// as no hint.
    /// </summary>
    [Theory]
    [MemberData(nameof(AsLeft))]
    public void ALevelWithoutARoute_OffersNoShowMe_AndOneWithoutAHint_SaysHowItsBayIsEntered(bool routed, string hint, bool showMe, string shown)
    {
        using var run = new TestHost(CurbsideGame.Register);
        var level = ParkingLevels.Load(4, new Log());
        // The fallback hint expected in the rows describes reversing in, so this stops the test
        // early if level 4 is ever changed to another arrival.
        Assert.Equal(Arrival.Reverse, level.Goal.Arrive);
        level = level with { Hint = hint, Route = routed ? level.Route : [] };

        PlayerLevelPlay.Start(run.Engine, level, null, SceneNames.MainMenu);
        run.Host.RunFrames(2);
        var manager = GameManager.Instance!;
        manager.PauseGame();
        Assert.True(run.Host.RunUntil(() => run.Host.FindObject("PausePanel") is { ActiveSelf: true }, 10));

        // With no hint of its own, the level shows a sentence chosen from how its goal is entered.
        Assert.Equal(shown, run.Host.FindObject("Hint")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(showMe, run.Host.FindObject("PausePanelShowMe")!.ActiveInHierarchy);
        // Calls the manager directly, past the button, so without a route the manager itself must
        // refuse to start a demonstration.
        manager.ShowMe();
        run.Host.RunFrames(2);
        Assert.Equal(showMe, Demonstration.On(run.Engine));
    }

    /// <summary>What is played against the file named: its stars are kept only when the level is what the file in levels/ holds.</summary>
    public static TheoryData<string, bool> Played() => new()
    {
        { "the file's level", true },
        { "an unsaved edit of it", false },
        { "a file outside levels/", false },
    };

    /// <summary>
    /// Stars are tied to content: the level played must be equal to what the named file in levels/
    /// holds, or the session has no file name and keeps nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Played))]
    public void AParksStars_BelongToTheFile_OnlyWhenTheLevelPlayedIsWhatItHolds(string played, bool kept)
    {
        using var run = new TestHost(CurbsideGame.Register);
        var text = PlayerLevelFixture.InstalledLevel(1);
        var path = played == "a file outside levels/" ? run.Folder + "/elsewhere.json" : PlayerLevelFixture.Drop(run.Folder, "mine.json", text);
        File.WriteAllText(path, text);
        var level = PlayerLevelFolder.Read(path).Level!;
        // Drops the first prop in memory while the file stays as it was. This needs installed
        // level 1 to have at least one prop, or the edit would change nothing.
        if (played == "an unsaved edit of it")
            level = level with { Props = [.. level.Props.Skip(1)] };

        PlayerLevelPlay.Start(run.Engine, level, path, SceneNames.MainMenu);
        run.Host.RunFrames(2);
        var session = GameManager.Instance!.PlayerLevel!;
        // Reports a two-star park straight to the session, which saves driving the level for each
        // row.
        session.Parked(run.Engine, 2);

        Assert.Equal(kept ? "mine.json" : null, session.FileName);
        // A missing record counts as 0 stars, so the rows that keep nothing pass with or without a
        // record.
        Assert.Equal(kept ? 2 : 0, PlayerLevelRecords.Of(run.Engine).For(PlayerLevelFolder.Read(path))?.Stars ?? 0);
        // When nothing is kept, the side file is not even created.
        Assert.Equal(kept, File.Exists(PlayerLevelRecordsFile.PathIn(run.Folder)));
    }

    [Fact]
    public void AParkShownByShowMe_KeepsNoStarsForTheFile()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var path = PlayerLevelFixture.Drop(run.Folder, "mine.json", PlayerLevelFixture.InstalledLevel(1));
        var file = PlayerLevelFolder.Read(path);

        // Must come before Start, so that the level opens as a demonstration from its first frame.
        Demonstration.Ask(run.Engine);
        PlayerLevelPlay.Start(run.Engine, file.Level!, path, SceneNames.MainMenu);
        // Waits for the log line of the park itself; without it, the check for no stars would pass
        // simply because nothing had been parked.
        Assert.True(run.Host.RunUntil(() => run.Host.Logs.Any(l => l.Text.StartsWith("Parked: ", StringComparison.Ordinal)), 120), "the demonstration did not park");
        // Gives a wrongly kept record time to be written before the checks.
        run.Host.RunFrames(2);

        Assert.Equal(0, PlayerLevelRecords.Of(run.Engine).For(file)?.Stars ?? 0);
        Assert.False(File.Exists(PlayerLevelRecordsFile.PathIn(run.Folder)));
    }

    [Fact]
    public void NewAndEdit_OpenTheEditorOnTheFile_OrANewLevel_AndTheMenuComesBackToMyLevels()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        var path = PlayerLevelFixture.Drop(run.Host.Engine.Paths.DataDirectory, "mine.json", PlayerLevelFixture.InstalledLevel(1));
        run.Open();
        OpenMyLevels(run);

        Assert.True(run.Host.Press(Page + "Row1Edit"));
        run.Host.RunFrames(1);
        Assert.Equal(SceneNames.Editor, run.Host.ActiveScene);
        // The session belongs to the engine, not to the editor scene, so this same object is
        // checked again after the second opening.
        var editor = EditorSession.Of(run.Host.Engine);
        Assert.Equal(Path.GetFileName(path), editor.Document.SourceFile);
        Assert.Equal(LevelFile.Parse(PlayerLevelFixture.InstalledLevel(1), "", 1).Level!.Name, editor.Document.Level.Name);

        // Leaves the editor by loading the menu directly; the menu has to remember by itself that
        // it should reopen on My levels.
        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);
        Assert.True(run.Active(Page));
        Assert.True(run.Host.Press(Page + "New"));
        run.Host.RunFrames(1);
        Assert.Equal(SceneNames.Editor, run.Host.ActiveScene);
        // New must clear the file of the previous edit, or saving the new level could overwrite
        // mine.json.
        Assert.Null(editor.Document.SourceFile);
    }

    /// <summary>
    /// Follows one level from an empty editor to the list. The order matters: the proof supplies
    /// the route that makes Show me available in the test drive, and saves the file that the list
    /// shows at the end.
    /// </summary>
    [Fact]
    public void ALevelBuiltFromNew_IsSavedProvedAndTestDriven_TheEditorWaitsAsItWas_AndItsMenuShowsMyLevelsWithTheProof()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        OpenMyLevels(run);
        Assert.True(run.Host.Press(Page + "New"));
        run.Host.RunFrames(2);
        var editor = EditorSession.Of(run.Host.Engine);

        Assert.True(run.Host.Press("Add cone"));
        run.Host.RunFrames(1);
        // The six moves and the one turn must leave the cone at X 3, Z 12, Yaw 15, which is
        // checked after the test drive.
        for (var i = 0; i < 6; i++)
            Tap(run, Key.RightArrow);
        Assert.True(run.Host.Press("Turn right"));
        run.Host.RunFrames(1);
        Assert.True(run.Host.Press("Prove"));
        // The wait is bounded by the clock rather than by a frame count, so a proof that never
        // finishes ends in a failed check on the status instead of an endless loop.
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (editor.Proof.Running && DateTime.UtcNow < deadline)
            run.Host.RunFrames(1);
        // One more frame after the proof ends, so that the status label can show its result.
        run.Host.RunFrames(1);
        var status = run.Host.FindObject("Status")!.GetComponent<TextLabel>()!.Text;
        Assert.StartsWith("proven: ", status, StringComparison.Ordinal);
        Assert.NotEmpty(editor.Document.Level.Route);
        // Held by reference, to show later that the editor still has this very object and not a
        // reloaded equal one.
        var built = editor.Document.Level;

        Assert.True(run.Host.Press("Play"));
        run.Host.RunFrames(2);
        Assert.Equal(SceneNames.PlayerLevel, run.Host.ActiveScene);
        // The pause panel is not open yet, so the button's own flag is checked; whether it is
        // visible would also depend on its parent.
        Assert.True(run.Host.FindObject("PausePanelShowMe")!.ActiveSelf);
        GameManager.Instance!.PauseGame();
        Assert.True(run.Host.RunUntil(() => run.Host.FindObject("PausePanel") is { ActiveSelf: true }, 10));
        Assert.True(run.Host.Press("PausePanelHome"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Editor, 15));
        run.Host.RunFrames(1);
        Assert.Same(built, editor.Document.Level);
        Assert.Equal((3f, 12f, 15f), (built.Props[0].X, built.Props[0].Z, built.Props[0].Yaw));

        Assert.True(run.Host.Press("Menu"));
        run.Host.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.True(run.Active(Page));
        Assert.Equal("My level", Label(run, "Row1Title"));
        // The editor's status also says where the level was saved; the list shows the same proof
        // line without that part, after the file name.
        Assert.Equal("my-level.json · " + status.Replace(" (saved as my-level.json)", "", StringComparison.Ordinal), Label(run, "Row1Detail"));
        Assert.Empty(UnexpectedErrors.In(run.Host.Logs));
    }

    [Fact]
    public void Delete_AsksFirst_KeepLeavesTheFile_AndDeleteTakesItAndItsRecord()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        var data = run.Host.Engine.Paths.DataDirectory;
        var doomed = PlayerLevelFixture.Drop(data, "a.json", PlayerLevelFixture.InstalledLevel(1));
        PlayerLevelFixture.Drop(data, "b.json", PlayerLevelFixture.InstalledLevel(2));
        var proof = new LevelProof(true, "proven: parked in 9.0 s, 3 stars, hatchback", [], null);
        // Gives a.json a record before the menu opens, so its row shows the proof and the deletion
        // has something to remove.
        PlayerLevelRecords.RecordProof(run.Host.Engine, "a.json", proof);
        run.Open();
        OpenMyLevels(run);
        Assert.Equal("a.json · " + proof.Line, Label(run, "Row1Detail"));

        Assert.True(run.Host.Press(Page + "Row1Delete"));
        run.Host.RunFrames(1);
        Assert.True(run.Active(Page + "Confirm"));
        // Focus starts on Keep, so a hasty Enter does not delete the file.
        Assert.Same(run.Host.FindObject(Page + "ConfirmKeep")!.GetComponent<Button>(), run.Host.Engine.Ui.FocusedButton);
        Assert.True(run.Host.Press(Page + "ConfirmKeep"));
        Assert.True(File.Exists(doomed));

        Assert.True(run.Host.Press(Page + "Row1Delete"));
        run.Host.RunFrames(1);
        Assert.True(run.Host.Press(Page + "ConfirmDelete"));
        run.Host.RunFrames(1);

        Assert.False(File.Exists(doomed));
        // The remaining file moves up to row 1, and row 2 disappears.
        Assert.Equal("b.json · not proven yet", Label(run, "Row1Detail"));
        Assert.False(run.Active(Page + "Row2"));
        // Reads the side file as text, so a leftover entry is found wherever it stands in it.
        Assert.DoesNotContain("a.json", File.ReadAllText(PlayerLevelRecordsFile.PathIn(data)), StringComparison.Ordinal);
    }

    [Fact]
    public void MyLevels_OpensFromTheParkingListByKeys_AndEveryRowsButtonIsReachedByKeysAndByPad_AcrossPages()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        var data = run.Host.Engine.Paths.DataDirectory;
        // One file more than a page holds, which gives exactly two pages with a single row on the
        // second.
        for (var i = 1; i <= MyLevelsPage.RowsPerPage + 1; i++)
            PlayerLevelFixture.Drop(data, $"level{i}.json", PlayerLevelFixture.InstalledLevel(i));
        run.Open();
        run.Menu.LoadLevels(0);
        run.Host.RunFrames(2);

        var open = run.Host.FindObject("parking_levelsMyLevels")!.GetComponent<Button>();
        // The cap of 40 tabs makes an unreachable button fail the check below instead of looping
        // forever.
        for (var tabs = 0; tabs < 40 && run.Host.Engine.Ui.FocusedButton != open; tabs++)
            Tap(run, Key.Tab);
        Assert.Same(open, run.Host.Engine.Ui.FocusedButton);
        Tap(run, Key.Enter);
        Assert.True(run.Active(Page));
        Assert.Same(run.Host.FindObject(Page + "Row1Play")!.GetComponent<Button>(), run.Host.Engine.Ui.FocusedButton);
        Assert.Equal("Page 1 of 2", Label(run, "Page"));

        var walk = new FocusWalk(run.Host, run.Host.FindObject(Page)!);
        var buttons = walk.Clickable();
        // Guards the comparisons that follow: if the walk missed the last row or the page buttons,
        // its lists could agree and still prove nothing.
        Assert.Superset(new HashSet<string> { Page + "Row5Play", Page + "Row5Edit", Page + "Row5Delete", Page + "Next", Page + "New", Page + "Back" }, buttons);
        // Sorted on both sides, because what matters is which buttons are reached, not in what
        // order.
        Assert.Equal(buttons.Order(), walk.ByTab().Order());
        Assert.Equal(buttons.Order(), walk.ByPad().Order());

        Assert.True(run.Host.Press(Page + "Next"));
        Assert.Equal("Page 2 of 2", Label(run, "Page"));
        Assert.False(run.Active(Page + "Row2"));
        Tap(run, Key.Escape);
        Assert.True(run.Active("parking_levels"));
        Assert.False(run.Active(Page));
    }

    /// <summary>
    /// Goes through the parking list as a player would. The menu must already be open, and the page
    /// must be showing when this returns.
    /// </summary>
    private static void OpenMyLevels(MenuRun run)
    {
        run.Menu.LoadLevels(0);
        run.Host.RunFrames(1);
        Assert.True(run.Host.Press("parking_levelsMyLevels"));
        run.Host.RunFrames(1);
        Assert.True(run.Active(Page));
    }

    /// <summary>
    /// The press and the release each get a frame of their own, so repeated taps are seen as
    /// separate presses rather than one held key.
    /// </summary>
    private static void Tap(MenuRun run, Key key)
    {
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }

    private static string Label(MenuRun run, string name) => run.Host.FindObject(Page + name)!.GetComponent<TextLabel>()!.Text;

    /// <summary>Every entry of progress.db as it is on disk.</summary>
    private static List<(string, long, string)> Entries(string data)
    {
        // Opened read-only so that looking cannot change the file, and without pooling so that the
        // connection lets go of it when disposed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "progress.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A fixed order makes two snapshots comparable as lists, and coalesce replaces nulls,
        // which the typed getters below would throw on.
        command.CommandText = "SELECT key, kind, coalesce(int_value, 0), coalesce(text_value, '') FROM entries ORDER BY key";
        using var reader = command.ExecuteReader();
        var entries = new List<(string, long, string)>();
        // Kind and number share one value, with the kind counted in billions: kind 1 with value
        // 250 becomes 1,000,000,250, so a change in either shows.
        while (reader.Read())
            entries.Add((reader.GetString(0), reader.GetInt64(1) * 1_000_000_000L + reader.GetInt64(2), reader.GetString(3)));
        return entries;
    }
}

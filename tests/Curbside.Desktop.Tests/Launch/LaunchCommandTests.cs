using System.CommandLine;
using Curbside.Desktop.Launch;
using Curbside.Game;

namespace Curbside.Desktop.Tests.Launch;

public sealed class LaunchCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty and
    /// Parse can demand exactly one entry. A second Parse in the same test would find two entries
    /// and fail.
    /// </summary>
    private readonly List<LaunchOptions> _runs = [];

    // Holds the files and links the table's words name.
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void No_options_opens_the_start_scene_in_a_1280x720_window()
    {
        var options = Parse();

        Assert.Equal(CurbsideGame.StartScene, options.Start.Scene);
        Assert.Equal(new WindowSize(1280, 720), options.Size);
        Assert.False(options.Fullscreen);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void Every_option_is_carried_over()
    {
        var options = Parse("--scene", "Showcase", "--level", "7", "--control", "wheel", "--weather", "Snow", "--data-dir", "/tmp/cs", "--fullscreen", "--size", "1920x1080", "--screenshot", "shot.png", "--after", "2.5", "--write-icons", "icons");

        Assert.Equal("Showcase", options.Start.Scene);
        // The word on the command line need not be the enum's own name: wheel stands for
        // SteeringWheel.
        Assert.Equal(Curbside.Platform.Vehicles.MobileInputMethod.SteeringWheel, options.Start.Control);
        Assert.Equal(7, options.Start.Level);
        Assert.Equal(Curbside.Game.Weather.WeatherKind.Snow, options.Start.Weather);
        Assert.Equal("/tmp/cs", options.DataDirectory);
        Assert.True(options.Fullscreen);
        Assert.Equal(new WindowSize(1920, 1080), options.Size);
        // Relative names are resolved against the current directory, so the expected value is
        // worked out with GetFullPath rather than written out.
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(2.5, options.ScreenshotAfterSeconds);
        Assert.Equal(Path.GetFullPath("icons"), options.WriteIconsTo);
    }

    [Theory]
    [InlineData(new[] { "--scene", "editor", "--edit", "levels/mine.json" }, "levels/mine.json")]
    [InlineData(new[] { "--scene", "Editor" }, null)]
    public void The_editor_opens_the_file_to_edit_by_its_full_path(string[] args, string? file)
    {
        var options = Parse(args);
        // One tuple checks scene and file together. The scene must come back as Editor even where
        // the row types editor, and without --edit the file stays null.
        Assert.Equal(("Editor", file is null ? null : Path.GetFullPath(file)), (options.Start.Scene, options.Start.EditFile));
    }

    [Fact]
    public void A_level_alone_opens_the_parking_mode()
    {
        var options = Parse("--level", "4");
        // No --scene is given here, so the level alone moves the start away from
        // CurbsideGame.StartScene to Gameplay.
        Assert.Equal("Gameplay", options.Start.Scene);
        Assert.Equal(4, options.Start.Level);
    }

    [Theory]
    [InlineData("driving", "city", 2)]
    [InlineData("driving", "school", 1)]
    [InlineData("Drift", "DRIFT", 3)]
    public void A_mode_names_the_menus_mode_number(string scene, string mode, int number)
    {
        var options = Parse("--scene", scene, "--mode", mode, "--level", "3");
        // The scene is expected exactly as the row spells it, so a new row needs the game's own
        // casing there (driving, Drift). The mode may be in any case: DRIFT gives 3.
        Assert.Equal((scene, number, 3), (options.Start.Scene, options.Start.Mode, options.Start.Level));
    }

    [Theory]
    [InlineData(new[] { "--car", "3" }, 3)]
    [InlineData(new string[0], null)]
    public void A_car_number_picks_the_vehicle_to_drive(string[] args, int? car)
    {
        Assert.Equal(car, Parse(args).Start.Car);
    }

    [Theory]
    [InlineData("--ads off", AdsMode.Off, false, true)]
    [InlineData("--ads FILL --level 2", AdsMode.Fill, true, true)]
    [InlineData("--ads fail --scene Drift", AdsMode.Fail, true, true)]
    [InlineData("--ads offline", AdsMode.Offline, true, true)]
    [InlineData("--level 2", null, true, false)]
    public void Ads_set_the_house_network_and_a_start_through_the_start_up(string line, AdsMode? mode, bool shown, bool throughStartup)
    {
        var options = Parse(line.Split(' '));

        Assert.Equal(mode, options.Ads);
        // Without --ads there is no mode to ask for a network, so the null falls back to true,
        // which is what the last row expects. Of the four modes listed, off alone gives a network
        // that shows no ads.
        Assert.Equal(shown, options.Ads?.Network().ShowAds ?? true);
        // What counts is that --ads was given, not its value: even off sets ThroughStartup, and so
        // does fill beside a level or fail beside a scene, while --level 2 alone leaves it false.
        Assert.Equal(throughStartup, options.Start.ThroughStartup);
    }

    [Theory]
    [InlineData(AdsMode.Fill, Curbside.Platform.Services.Ads.AdFill.Fill)]
    [InlineData(AdsMode.Fail, Curbside.Platform.Services.Ads.AdFill.NoFill)]
    [InlineData(AdsMode.Offline, Curbside.Platform.Services.Ads.AdFill.Offline)]
    public void Each_ads_mode_is_one_network_behaviour(AdsMode mode, Curbside.Platform.Services.Ads.AdFill fill)
    {
        Assert.Equal(fill, mode.Network().Fill);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("--ads fill", false)]
    [InlineData("--ads fail", false)]
    public void The_window_paces_full_screen_ads_unless_the_command_line_sets_the_network(string line, bool paced)
    {
        // RemoveEmptyEntries turns the empty row into no arguments at all; a plain Split would
        // pass one empty string as an argument.
        var network = Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Ads.WindowNetwork();

        // Ads is null for the empty row, and WindowNetwork takes that null to mean that no network
        // was chosen, which gives Desktop pacing. Once --ads names a mode, Pacing must be null.
        Assert.Equal(paced ? Curbside.Platform.Services.Ads.AdPacing.Desktop : null, network.Pacing);
        // Comparing two booleans checks both directions: no option and --ads fill must give Fill,
        // and --ads fail must give something else.
        Assert.Equal(Curbside.Platform.Services.Ads.AdFill.Fill == network.Fill, line is "" or "--ads fill");
    }

    [Fact]
    public void A_screenshot_without_a_delay_waits_the_default_time()
    {
        Assert.Equal(LaunchCommand.DefaultScreenshotDelay, Parse("--screenshot", "a.png").ScreenshotAfterSeconds);
    }

    [Theory]
    [InlineData("--scene showcase", "Showcase")]
    [InlineData("--scene GAMEPLAY", "Gameplay")]
    [InlineData("--scene TestTrack", "TestTrack")]
    public void Scene_names_match_whatever_their_case(string line, string scene)
    {
        // The typed case is dropped and the options carry the scene's own spelling, so GAMEPLAY
        // comes back as Gameplay.
        Assert.Equal(scene, Parse(line.Split(' ')).Start.Scene);
    }

    [Theory]
    [InlineData("shot", "shot.png")]
    [InlineData("shot.", "shot.png")]
    [InlineData("shots/a.PNG", "shots/a.PNG")]
    public void A_screenshot_is_always_a_png(string name, string file)
    {
        // A missing extension becomes .png, and a trailing dot is not doubled: "shot." gives
        // shot.png, not shot..png. An extension that is already PNG in any case is kept as typed.
        Assert.Equal(Path.GetFullPath(file), Parse("--screenshot", name).ScreenshotPath);
    }

    [Theory]
    [InlineData("--scene NoSuchYard", "--scene: 'NoSuchYard' is not a scene; choose one of ")]
    [InlineData("--scene <empty>", "--scene needs a scene name: one of")]
    [InlineData("--scene <blank>", "--scene needs a scene name")]
    [InlineData("--screenshot shot.jpg", "'shot.jpg' is not a .png file; screenshots are always PNG, so name it shot.png")]
    [InlineData("--screenshot <empty>", "--screenshot: a file name is needed")]
    [InlineData("--screenshot /tmp", "'/tmp' is a folder")]
    [InlineData("--screenshot shots/", "is a folder")]
    [InlineData("--screenshot <empty> --after 2", "--screenshot: a file name is needed")]
    [InlineData("--size 16384x16384", "at most 7680x4320")]
    [InlineData("--size 12x12", "--size")]
    [InlineData("--size big", "WIDTHxHEIGHT")]
    [InlineData("--after 2", "--after only makes sense with --screenshot")]
    [InlineData("--screenshot a.png --after soon", "--after")]
    [InlineData("--screenshot a.png --after -1", "--after")]
    [InlineData("--windowed --fullscreen", "cannot both be given")]
    [InlineData("--colour blue", "--colour")]
    [InlineData("--control mouse", "not one of buttons, tilt, wheel, joystick")]
    [InlineData("--weather fog", "not one of sunny, night, snow, dust, rainy, sunset, autumn, underwater")]
    [InlineData("--weather levelsown", "--weather")]
    [InlineData("--level 21", "not a level number from 1 to 20")]
    [InlineData("--level -1", "--level")]
    [InlineData("--scene Drift --level 6", "'6' is not a drift course; the Drift scene has courses 1 to 5")]
    [InlineData("--scene drift --level 20", "not a drift course")]
    [InlineData("--scene Drift --level 21", "not a level number from 1 to 20")]
    [InlineData("--car 6", "not a vehicle number from 1 to 5")]
    [InlineData("--car zero", "--car")]
    [InlineData("--mode parking", "--mode: 'parking' is not one of city, school, drift.")]
    [InlineData("--ads sometimes", "--ads: 'sometimes' is not one of off, fill, fail or offline")]
    [InlineData("--data-dir <empty>", "--data-dir: a folder is needed")]
    [InlineData("--data-dir <blank>", "--data-dir: a folder is needed")]
    [InlineData("--data-dir <file>", "--data-dir: '<file>' is a file, not a folder.")]
    [InlineData("--data-dir <file>/saves", "--data-dir: '<file>/saves' cannot be a folder: '<file>' is a file.")]
    [InlineData("--data-dir /dev/null", "--data-dir: '/dev/null' is under /dev, which holds the system's processes and devices")]
    [InlineData("--data-dir /proc/self/saves", "--data-dir: '/proc/self/saves' is under /proc")]
    [InlineData("--data-dir <link-to-proc>/saves", "is under /proc")]
    [InlineData("--write-icons <empty>", "--write-icons: a folder is needed")]
    [InlineData("--write-icons <blank>", "--write-icons: a folder is needed")]
    [InlineData("--prove <empty>", "--prove: a level file is needed")]
    [InlineData("--scene driving --level 20", "--level: '20' is not a city level; the driving scene has levels 1 to 5.")]
    [InlineData("--scene DRIVING --mode school --level 6", "--level: '6' is not a driving-school lesson; the driving scene has lessons 1 to 5.")]
    [InlineData("--scene driving --mode drift --level 2", "--mode: drift plays in the Drift scene, not in driving; add --scene Drift.")]
    [InlineData("--scene Drift --mode city", "--mode: city plays in the driving scene, not in Drift; add --scene driving.")]
    [InlineData("--mode school --level 2", "--mode: school plays in the driving scene, not in Gameplay; add --scene driving.")]
    [InlineData("--scene Showcase --mode drift", "--mode: drift plays in the Drift scene, not in Showcase")]
    [InlineData("--mode city", "--mode: city plays in the driving scene, not in Startup")]
    [InlineData("@<file>", "Unrecognized command or argument '@<file>'")]
    [InlineData("--edit mine.json", "--edit opens a level in the Editor scene; add --scene Editor.")]
    [InlineData("--scene Gameplay --edit mine.json", "--edit opens a level in the Editor scene; add --scene Editor.")]
    public void Bad_command_lines_fail_with_a_clear_message_and_a_usage_exit_and_never_start(string line, string message)
    {
        var (exit, _, error) = Invoke(Words(line));

        Assert.Equal(LaunchCommand.UsageError, exit);
        // The level rows tell two refusals apart. 21 is outside 1 to 20 and gets the general
        // message even with --scene Drift, while 6 is a valid number that Drift, with its 5
        // courses, turns down in its own words.
        Assert.Contains(Named(message), error);
        Assert.Empty(_runs);
    }

    [Theory]
    [InlineData("--help", "--screenshot")]
    [InlineData("--help", "--size")]
    [InlineData("--help", "--ads <MODE>")]
    [InlineData("--help", "--prove <FILE>")]
    [InlineData("--help", "Save a PNG of the window to FILE (.png is added when FILE has no extension)")]
    public void Help_prints_and_exits_cleanly(string option, string expected)
    {
        var (exit, output, _) = Invoke(option);

        Assert.Equal(0, exit);
        Assert.Contains(expected, output);
        Assert.Empty(_runs);
    }

    [Fact]
    public void Help_lists_every_scene_the_game_registers()
    {
        // The expected names are read from a host filled by CurbsideGame.Register instead of being
        // typed here, so a newly registered scene is expected in the help at once. They are joined
        // in the order the host lists them, and the help must keep that order.
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;

        var (_, output, _) = Invoke("--help");

        var scenes = host.Engine.Scenes.Registered.Select(s => s.Name).ToList();
        // With no scenes, the next check would look for a sentence with an empty list in it, so an
        // empty registration fails here with a plainer reason.
        Assert.NotEmpty(scenes);
        Assert.Contains($"Scene to open at start: {string.Join(", ", scenes)}.", output);
    }

    [Fact]
    public void Version_prints_the_games_own_version_not_the_hosts()
    {
        // Under a test runner the entry assembly is the runner's, and that is where
        // System.CommandLine's built-in version option looks. Printing GameVersion.Text therefore
        // shows that the command supplies its own version.
        var (exit, output, _) = Invoke("--version");

        Assert.Equal(0, exit);
        Assert.Equal(GameVersion.Text, output.Trim());
        Assert.StartsWith(typeof(DesktopApp).Assembly.GetName().Version!.ToString(3), GameVersion.Text);
        Assert.Empty(_runs);
    }

    // Words split at spaces, with <empty> for an empty argument and <blank> for one of spaces; <file>
    // names a file that a response file would feed "--level 3" from, <link-to-proc> a link to /proc/self.
    private string[] Words(string line) =>
        [.. line.Split(' ').Select(w => w switch { "<empty>" => "", "<blank>" => "  ", _ => Named(w) })];

    private string Named(string text)
    {
        var file = _folder.File("words");
        File.WriteAllLines(file, ["--level", "3"]);
        var link = _folder.File("link-to-proc");
        // Named runs for each ordinary word and again for the message, and CreateSymbolicLink
        // throws when the path is taken, so the link is made the first time only. The file above
        // needs no such check because WriteAllLines overwrites it with the same text.
        if (!Path.Exists(link))
            File.CreateSymbolicLink(link, "/proc/self");
        return text.Replace("<file>", file, StringComparison.Ordinal).Replace("<link-to-proc>", link, StringComparison.Ordinal);
    }

    private LaunchOptions Parse(params string[] args)
    {
        var (exit, _, error) = Invoke(args);
        // The command's own error text serves as the failure message, so a line that is refused by
        // mistake explains itself instead of only reporting a wrong exit code.
        Assert.True(exit == 0, error);
        return Assert.Single(_runs);
    }

    private (int Exit, string Output, string Error) Invoke(params string[] args)
    {
        // This callback takes the place of running the game. Its 0 becomes the exit code of a
        // successful start, which Parse checks, and its entry in _runs is the proof that the
        // command got as far as starting.
        var command = new LaunchCommand(options =>
        {
            _runs.Add(options);
            return 0;
        });
        var output = new StringWriter();
        var error = new StringWriter();
        // Each call gets its own writers, so the returned text belongs to this command line alone.
        // A null ProcessTerminationTimeout turns off the library's own handling of Ctrl+C and
        // termination signals.
        var exit = command.Invoke(args, new InvocationConfiguration { Output = output, Error = error, ProcessTerminationTimeout = null });
        return (exit, output.ToString(), error.ToString());
    }
}

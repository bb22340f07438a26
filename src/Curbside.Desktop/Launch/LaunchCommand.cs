/*
 * Turns the program's arguments into a `LaunchOptions` and hands it to the callback given to the
 * constructor, whose return value becomes the exit code. A custom parser checks an option's value
 * by itself: on a bad value it adds an error and returns null or a default. `CheckCombinations`
 * then judges the options against each other, reading the typed words rather than the parsed
 * values. Only a parse without errors reaches `ToOptions` and the callback; one with errors ends
 * in the parser's error action, and `Invoke` gives `UsageError`. Help and error texts take their
 * lists from the scene, mode, vehicle and weather definitions, so they follow what those hold.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Weather;
using Curbside.Game.Modes;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Vehicles;

namespace Curbside.Desktop.Launch;

/// <summary>The command line of the game: its options, their checks, and what they turn into.</summary>
public sealed class LaunchCommand
{
    /// <summary>
    /// In seconds. The help of `--after`, `ToOptions` and the initial value in `LaunchOptions` all
    /// read this constant, so they cannot drift apart.
    /// </summary>
    public const double DefaultScreenshotDelay = 3;

    /// <summary>The exit code of a command line that was refused, as shells and scripts expect of a usage error.</summary>
    public const int UsageError = 2;

    // An @FILE word stays a word: no file is read into the command line.
    private static readonly ParserConfiguration s_parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>The most levels a mode has.</summary>
    private static readonly int s_highestLevel = ModeRegistry.All.Max(m => m.Levels.Count);

    /// <summary>
    /// The default factory means a value is there even when the option was not typed; the result is
    /// then marked implicit, and code that cares whether the player named a scene has to test for
    /// that.
    /// </summary>
    private readonly Option<string> _scene = new("--scene")
    {
        Description = $"Scene to open at start: {SceneList}.",
        HelpName = "NAME",
        DefaultValueFactory = _ => CurbsideGame.StartScene,
        CustomParser = ParseScene,
    };

    /// <summary>
    /// Has no parser of its own, so nothing about the file is checked here; `ToOptions` turns an
    /// empty name into null and any other into a full path.
    /// </summary>
    private readonly Option<string?> _edit = new("--edit")
    {
        Description = "A parking level file to open in the editor (with --scene Editor); one that cannot be read opens an empty ground with its error line.",
        HelpName = "FILE",
    };

    private readonly Option<MobileInputMethod?> _control = new("--control")
    {
        Description = "On-screen driving control to start with: buttons, tilt, wheel or joystick.",
        HelpName = "METHOD",
        CustomParser = ParseControl,
    };

    /// <summary>
    /// Its parser knows neither scene nor mode, so it only holds the number to the longest level
    /// list; `CheckCombinations` narrows that to the mode being opened.
    /// </summary>
    private readonly Option<int?> _level = new("--level")
    {
        Description = $"Level to open: {LevelList}; opens the {ModeRegistry.Default.Levels.Noun} mode unless --scene says otherwise.",
        HelpName = "N",
        CustomParser = ParseLevel,
    };

    /// <summary>
    /// The typed name is turned into the mode's menu number, which is why the option holds an int.
    /// </summary>
    private readonly Option<int?> _mode = new("--mode")
    {
        Description = $"Mode to play the scene in: {ModeHelp}.",
        HelpName = "MODE",
        CustomParser = ParseMode,
    };

    private readonly Option<bool> _autopilot = new("--autopilot")
    {
        Description = "Let the level drive itself: into the bay in parking and city driving, through the gates in drift, and in a driving-school lesson once its cutscene is over, keeping to the rule.",
    };

    private readonly Option<int?> _car = new("--car")
    {
        Description = $"Vehicle to drive (1-{VehicleCatalogue.Cars.Count}, in the garage's order).",
        HelpName = "N",
        CustomParser = ParseCar,
    };

    private readonly Option<WeatherKind?> _weather = new("--weather")
    {
        Description = $"Weather of every level, as picked in the menu: {WeatherList}.",
        HelpName = "NAME",
        CustomParser = ParseWeather,
    };

    /// <summary>
    /// Giving this option at all, even as off, also sets `ThroughStartup` in `ToOptions`.
    /// </summary>
    private readonly Option<AdsMode?> _ads = new("--ads")
    {
        Description = "House ads for this run: off, fill (every ad shows whenever asked for), fail (the network has no ad to give) or offline. Without it the player's setting holds and full-screen ads are paced: none before the privacy answer or in the first three levels, at most one per 5 minutes, never over a running level. With --scene or --level the start-up runs first, setting the ads up, and then opens that scene.",
        HelpName = "MODE",
        CustomParser = ParseAds,
    };

    /// <summary>
    /// Uses the strict folder check, since the game keeps files here; `--write-icons` only needs a
    /// folder to be named.
    /// </summary>
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Keep saves, settings and logs in this folder instead of the usual places.",
        HelpName = "DIR",
        CustomParser = result => ParseFolder(result, "--data-dir", FolderArgument.TryResolve),
    };

    /// <summary>
    /// Kept apart from `--fullscreen` so that neither being given is a third state, in which both
    /// flags are false and the command line has made no choice.
    /// </summary>
    private readonly Option<bool> _windowed = new("--windowed")
    {
        Description = "Run in a window (the default unless the settings say otherwise).",
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen")
    {
        Description = "Fill the screen.",
    };

    private readonly Option<bool> _verbose = new("--verbose")
    {
        Description = "Echo every log line to the console, not only the problems (the log file always has them all).",
    };

    private readonly Option<WindowSize> _size = new("--size")
    {
        Description = $"Window size in pixels, at most {WindowSize.Max}; a window larger than the screen is shrunk to fit.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window to FILE (.png is added when FILE has no extension), then quit.",
        HelpName = "FILE",
        CustomParser = ParseScreenshot,
    };

    /// <summary>
    /// Has no default factory: null means the option was not given, and `ToOptions` fills in the
    /// default delay.
    /// </summary>
    private readonly Option<double?> _after = new("--after")
    {
        Description = $"Seconds of real time before the screenshot (default {DefaultScreenshotDelay.ToString(CultureInfo.InvariantCulture)}).",
        HelpName = "SECONDS",
        CustomParser = ParseSeconds,
    };

    private readonly Option<string?> _writeIcons = new("--write-icons")
    {
        Description = "Write the game's icon as PNGs at the usual sizes into DIR/hicolor/NxN/apps/, then quit (for packaging).",
        HelpName = "DIR",
        // What cannot be written there is reported as the icons are written.
        CustomParser = result => ParseFolder(result, "--write-icons", FolderArgument.TryName),
    };

    private readonly Option<string?> _prove = new("--prove")
    {
        Description = "Prove the parking level in FILE can be parked, without a window: plan a way into its bay when it has no route (or take its route), drive it with the car of --car and print one line. Exits 0 when proven, 1 when not (saying why), 2 when the file is not a level (its error line).",
        HelpName = "FILE",
        CustomParser = ParseLevelFile,
    };

    /// <summary>
    /// `run` is called from inside `Invoke`, at most once for each command line, and not at all for
    /// a refused one, for help or for the version.
    /// </summary>
    public LaunchCommand(Func<LaunchOptions, int> run)
    {
        // `RootCommand` brings its own help and version options, so the version option looked up
        // below exists without being listed here.
        Root = new RootCommand("Curbside, a car game: park, drive, learn the road and drift.")
        {
            _scene, _edit, _level, _mode, _autopilot, _car, _weather, _control, _ads, _dataDir, _windowed, _fullscreen, _verbose, _size, _screenshot, _after, _writeIcons, _prove,
        };
        // These checks sit on the command because each needs more than one option, which a single
        // option's parser cannot see.
        Root.Validators.Add(CheckCombinations);
        // The built-in one prints the version of whatever program hosts the parser.
        Root.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        // The parser puts its own error action in place of this one when there are errors, so
        // `ToOptions` can count on every value having passed its checks.
        Root.SetAction(result => run(ToOptions(result)));
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args, s_parsing);

    /// <summary>Parses and runs the command line; one that is refused prints why and gives <see cref="UsageError"/>.</summary>
    public int Invoke(IReadOnlyList<string> args, InvocationConfiguration configuration)
    {
        var parsed = Parse(args);
        var exit = parsed.Invoke(configuration);
        // The error action's own exit code is replaced, while codes from `run`, help and version
        // pass unchanged. For example `--car 0` fails in `ParseCar` and gives 2, and a callback
        // that returns 1 still gives 1.
        return parsed.Action is ParseErrorAction ? UsageError : exit;
    }

    /// <summary>
    /// `Enum.GetValues` sorts by value, so the skipped entry is the lowest one. `ParseWeather`
    /// skips the same entry, which keeps this list equal to what is accepted.
    /// </summary>
    private static string WeatherList => string.Join(", ", Enum.GetValues<WeatherKind>().Skip(1).Select(w => w.ToString().ToLowerInvariant()));

    private static string SceneList => string.Join(", ", CurbsideGame.Scenes.Select(s => s.Name));

    /// <summary>The modes <c>--mode</c> can name: those whose level list sets the menu's mode number.</summary>
    private static IEnumerable<ModeDefinition> NamedModes => ModeRegistry.All.Where(m => m.SetsModeNumber);

    /// <summary>
    /// A null name matches nothing, so an option that was not given can be passed straight in.
    /// </summary>
    private static ModeDefinition? NamedMode(string? name) => NamedModes.FirstOrDefault(m => m.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static string ModeNames => string.Join(", ", NamedModes.Select(m => m.Name));

    /// <summary>"city or school (the driving scene; city by default), drift (the Drift scene)": a mode only plays in its own scene.</summary>
    private static string ModeHelp => string.Join(", ", NamedModes.GroupBy(m => m.Scene).Select(scene => scene.Count() == 1
        ? $"{scene.First().Name} (the {scene.Key.Name} scene)"
        : $"{string.Join(" or ", scene.Select(m => m.Name))} (the {scene.Key.Name} scene; {scene.First().Name} by default)"));

    /// <summary>"a parking level (1-20), a city level (1-5) with --scene driving, …, or a drift course (1-5) with --scene Drift".</summary>
    private static string LevelList
    {
        get
        {
            var entries = ModeRegistry.All.Select(m => $"{m.OneLevel} (1-{m.Levels.Count}){HowToOpen(m)}").ToList();
            // Three entries read "A, B, or C"; a single one stands alone, without the "or".
            return entries.Count == 1 ? entries[0] : $"{string.Join(", ", entries[..^1])}, or {entries[^1]}";
        }
    }

    // The first mode needs no option; another needs its scene, and its --mode unless it is the scene's first.
    private static string HowToOpen(ModeDefinition mode) =>
        mode == ModeRegistry.Default ? ""
        : ModeRegistry.In(mode.Scene.Name).First() == mode ? $" with --scene {mode.Scene.Name}"
        : $" with --scene {mode.Scene.Name} --mode {mode.Name}";

    /// <summary>The options a parse without errors stands for.</summary>
    public LaunchOptions ToOptions(ParseResult result)
    {
        var ads = result.GetValue(_ads);
        // Options not given stay null or false, so the game can tell "not asked" from a choice. An
        // implicit `--scene` is passed on as null, because its default would otherwise count as a
        // named scene and win over a lone `--level`: `--level 3` has to open the first mode's
        // scene, not the start scene.
        return new LaunchOptions
        {
            Start = new StartOptions
            {
                // A level alone means the parking mode.
                Scene = SceneOpened(result.GetResult(_scene) is null or { Implicit: true } ? null : result.GetValue(_scene), result.GetValue(_level) is not null),
                Control = result.GetValue(_control),
                Level = result.GetValue(_level),
                Mode = result.GetValue(_mode),
                Autopilot = result.GetValue(_autopilot),
                Car = result.GetValue(_car),
                Weather = result.GetValue(_weather),
                // A full path: the game may look for it from another working directory.
                EditFile = result.GetValue(_edit) is { Length: > 0 } edit ? Path.GetFullPath(edit) : null,
                ThroughStartup = ads is not null,
            },
            Ads = ads,
            // Both folders are full paths already: the window is opened from another working directory.
            DataDirectory = result.GetValue(_dataDir),
            Fullscreen = result.GetValue(_fullscreen),
            Windowed = result.GetValue(_windowed),
            Verbose = result.GetValue(_verbose),
            Size = result.GetValue(_size),
            ScreenshotPath = result.GetValue(_screenshot),
            ScreenshotAfterSeconds = result.GetValue(_after) ?? DefaultScreenshotDelay,
            WriteIconsTo = result.GetValue(_writeIcons),
            ProveFile = result.GetValue(_prove),
        };
    }

    /// <summary>
    /// Errors add up, so one run can report several bad combinations.
    /// </summary>
    private void CheckCombinations(CommandResult result)
    {
        // The values are tested as well as the presence, so `--windowed false --fullscreen` is
        // accepted.
        if (result.GetResult(_windowed) is not null && result.GetResult(_fullscreen) is not null
            && result.GetValue(_windowed) && result.GetValue(_fullscreen))
            result.AddError("--windowed and --fullscreen cannot both be given.");
        if (result.GetResult(_after) is not null && result.GetResult(_screenshot) is null)
            result.AddError("--after only makes sense with --screenshot FILE.");
        // Read from the words themselves: a value that failed its own check is not there to ask for.
        var named = KnownScene(FirstWord(result, _scene));
        // `ParseScene` reports the unknown name. Going on would measure the other options against
        // a scene nobody asked for and add misleading errors.
        if (named is null && result.GetResult(_scene) is { Implicit: false })
            return;
        // The same rule as in `ToOptions`, so the scene checked here is the one that will open.
        var scene = SceneOpened(named, result.GetResult(_level) is not null);
        // `--edit` does not choose a scene by itself, so it is refused unless the scene worked out
        // above is the editor.
        if (result.GetResult(_edit) is not null && scene != SceneNames.Editor)
            result.AddError($"--edit opens a level in the {SceneNames.Editor} scene; add --scene {SceneNames.Editor}.");
        // Null both when `--mode` is absent and when its name is unknown; `ParseMode` reports the
        // latter, so the scene check is skipped for both.
        var asked = NamedMode(FirstWord(result, _mode));
        if (asked is not null && !asked.Scene.Name.Equals(scene, StringComparison.Ordinal))
            result.AddError($"--mode: {asked.Name} plays in the {asked.Scene.Name} scene, not in {scene}; add --scene {asked.Scene.Name}.");
        // Every scene reads some mode's level (one outside every mode the first mode's), so the range is that mode's.
        var mode = ModeRegistry.Playing(scene, asked?.MenuNumber ?? -1);
        // Covers only the gap `ParseLevel` leaves. With 5 levels in this mode and 20 in the
        // longest, 7 is refused here, while 25 and 0 are left to `ParseLevel`, so a bad number is
        // reported once.
        if (int.TryParse(FirstWord(result, _level), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && level > mode.Levels.Count && level <= s_highestLevel)
            result.AddError($"--level: '{level}' is not {mode.OneLevel}; the {scene} scene has {mode.LevelName}s 1 to {mode.Levels.Count}.");
    }

    /// <summary>The scene a start opens: the one named, else the first mode's for a level alone, else the start scene.</summary>
    private static string SceneOpened(string? named, bool level) =>
        named ?? (level ? ModeRegistry.Default.Scene.Name : CurbsideGame.StartScene);

    /// <summary>The registered spelling of a scene's name, matched without regard to case.</summary>
    private static string? KnownScene(string? text) =>
        CurbsideGame.Scenes.FirstOrDefault(s => s.Name.Equals(text?.Trim(), StringComparison.OrdinalIgnoreCase))?.Name;

    /// <summary>
    /// The word as typed, before any parser has judged it. Null when the option is absent, and also
    /// when its value came from a default, which has no tokens.
    /// </summary>
    private static string? FirstWord(CommandResult result, Option option) => result.GetResult(option)?.Tokens.FirstOrDefault()?.Value;

    private static string ParseScene(ArgumentResult result)
    {
        var text = (result.Tokens.Count > 0 ? result.Tokens[0].Value : "").Trim();
        // Names are matched without regard to case, and the registered spelling is what opens.
        if (KnownScene(text) is { } scene)
            return scene;
        // An empty name gets a message of its own, as quoting it would only show two quote marks.
        result.AddError(text.Length == 0
            ? $"--scene needs a scene name: one of {SceneList}."
            : $"--scene: '{text}' is not a scene; choose one of {SceneList}.");
        // The return type leaves no room for null, so a real scene is returned; the error just
        // added keeps it from being opened.
        return CurbsideGame.StartScene;
    }

    private static string? ParseScreenshot(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // For example `shot` becomes a full path ending in `shot.png`, while `shot.jpg` is refused
        // with the reason that `ScreenshotFile` words.
        if (ScreenshotFile.TryResolve(text, out var path, out var error))
            return path;
        result.AddError($"--screenshot: {error}");
        return null;
    }

    /// <summary>
    /// Lets either check of `FolderArgument` be passed to `ParseFolder`; the `Func` types cannot
    /// carry out parameters.
    /// </summary>
    private delegate bool FolderCheck(string? text, out string path, out string error);

    /// <summary>
    /// The option's name is passed in because two options share this parser and each error must
    /// name its own. On Linux `/proc/x` is refused for `--data-dir` but passes for `--write-icons`.
    /// </summary>
    private static string? ParseFolder(ArgumentResult result, string option, FolderCheck check)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (check(text, out var path, out var error))
            return path;
        result.AddError($"{option}: {error}");
        return null;
    }

    /// <summary>
    /// Refuses only a blank name; whether the file exists or holds a level is not looked at here.
    /// </summary>
    private static string? ParseLevelFile(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (!string.IsNullOrWhiteSpace(text))
            return Path.GetFullPath(text);
        result.AddError("--prove: a level file is needed");
        return null;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var error))
            return size;
        result.AddError($"--size: {error}");
        // `WindowSize` is a struct, so the default stands in beside the error; it is not a
        // fallback the game would run with.
        return WindowSize.Default;
    }

    private static int? ParseLevel(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // `NumberStyles.None` admits digits alone, so "+3", "-1" and " 3" are refused, and a
        // number too large for an int fails the same way with the same message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= s_highestLevel)
            return level;
        result.AddError($"--level: '{text}' is not a level number from 1 to {s_highestLevel}.");
        return null;
    }

    private static int? ParseMode(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (NamedMode(text) is { } mode)
            return mode.MenuNumber;
        result.AddError($"--mode: '{text}' is not one of {ModeNames}.");
        return null;
    }

    private static int? ParseCar(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The number stays counted from 1 in the options, whereas `ProveCommand.Run` takes a car
        // counted from 0, so whoever passes it on must subtract one.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var car) && car >= 1 && car <= VehicleCatalogue.Cars.Count)
            return car;
        result.AddError($"--car: '{text}' is not a vehicle number from 1 to {VehicleCatalogue.Cars.Count}.");
        return null;
    }

    private static WeatherKind? ParseWeather(ArgumentResult result)
    {
        var text = (result.Tokens.Count > 0 ? result.Tokens[0].Value : "").Trim();
        // With no match `FirstOrDefault` gives the enum's zero value, which the next test takes as
        // "not found". This needs `LevelsOwn` to be both zero and the skipped entry; typing its
        // name is then refused like any unknown word.
        var known = Enum.GetValues<WeatherKind>().Skip(1).FirstOrDefault(w => w.ToString().Equals(text, StringComparison.OrdinalIgnoreCase));
        if (known != WeatherKind.LevelsOwn)
            return known;
        result.AddError($"--weather: '{text}' is not one of {WeatherList}.");
        return null;
    }

    private static MobileInputMethod? ParseControl(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Case is ignored but spaces are not. The digits 0 to 3 work as well, though the help and
        // the error list only the words.
        MobileInputMethod? method = text.ToLowerInvariant() switch
        {
            "buttons" or "0" => MobileInputMethod.Buttons,
            "tilt" or "1" => MobileInputMethod.Tilt,
            "wheel" or "2" => MobileInputMethod.SteeringWheel,
            "joystick" or "3" => MobileInputMethod.Joystick,
            _ => null,
        };
        if (method is null)
            result.AddError($"--control: '{text}' is not one of buttons, tilt, wheel, joystick.");
        return method;
    }

    private static AdsMode? ParseAds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // `AdsModes` decides which words count; null is its only sign of refusal, and it is
        // returned as it is beside the error.
        var mode = AdsModes.Parse(text);
        if (mode is null)
            result.AddError($"--ads: '{text}' is not one of {AdsModes.Names}.");
        return mode;
    }

    private static double? ParseSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Both ends are allowed, so 0 and 3600 pass. `NumberStyles.Float` takes "1.5" and "1e2"
        // whatever the machine's culture, but not "1,5"; it also reads "NaN" and infinity, which
        // `IsFinite` turns away.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0 && seconds <= 3600)
            return seconds;
        result.AddError($"--after: '{text}' is not a number of seconds between 0 and 3600.");
        return null;
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Written to the configuration's output rather than straight to the console, so a
            // caller that redirects the parser's output receives the version too.
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
            return 0;
        }
    }
}

/*
 * Turns a level's JSON text into a ParkingLevel, or into a failure with a one-line message. Read
 * fetches the text and hands it to Parse, which opens the document and calls ReadLevel; that gives
 * each section or list item its own JsonFields and a small reader method. Those methods ask for
 * their fields, then call RejectUnknown, and signal problems by throwing LevelFormatException,
 * which Parse catches. LevelRules.Check sees the level only after the separate fields have passed.
 */
using System.Text.Json;
using Curbside.Game.Content;
using Curbside.Game.Modes.Shared;
using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Reads and checks parking level files. A bad file never throws: the result carries one line such
/// as "level07.json: props[3].kind: unknown kind 'conee'".
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Used both for counting the installed files and for naming them, so the two stay in step.
    /// </summary>
    private const string Prefix = "level";

    /// <summary>The installed levels: as many as the folder's files number.</summary>
    public static int LevelCount { get; } = InstalledLevels.Count(Folder, Prefix);

    /// <summary>Far above any real level; a bigger file (or an endless device) is refused after this many bytes.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>
    /// Limits X and Z in both directions from the origin, for props, poses, lifts, triggers and
    /// route points alike.
    /// </summary>
    private const float MaxCoordinate = 400f;
    private const float MaxSize = 200f;

    /// <summary>
    /// Level files may hold comments and trailing commas, which the parser would refuse under its
    /// default options.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Where the game's parking levels are installed.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "parking");

    public static string FileName(int number) => InstalledLevels.FileName(Prefix, number);

    /// <summary>Reads a level file from disk.</summary>
    /// <param name="routeOptional">A level still to be proven may leave its route out; it then reads with none.</param>
    public static LevelLoadResult Read(string path, int number, bool routeOptional = false)
    {
        // Messages carry the bare file name, so the install folder stays out of them.
        var name = Path.GetFileName(path);
        var (json, problem) = InstalledLevels.ReadText(path, MaxFileBytes);
        return json is null ? LevelLoadResult.Failure($"{name}: {problem}") : Parse(json, name, number, routeOptional);
    }

    /// <summary>Parses and checks a level document; <paramref name="fileName"/> only labels the errors.</summary>
    public static LevelLoadResult Parse(string json, string fileName, int number, bool routeOptional = false)
    {
        try
        {
            // The JsonElements inside the readers belong to this document, which is disposed on
            // leaving the block. ReadLevel must therefore return a level built wholly from copied
            // values, with no query left to run later.
            using var document = JsonDocument.Parse(json, s_options);
            return LevelLoadResult.Success(ReadLevel(new JsonFields(document.RootElement, ""), number, routeOptional));
        }
        catch (JsonException e)
        {
            // The exception counts lines and positions from zero, hence the + 1. The position is
            // in bytes, so the column runs ahead of the visible one after non-ASCII characters.
            return LevelLoadResult.Failure(
                $"{fileName}: not valid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}");
        }
        catch (LevelFormatException e)
        {
            // The field is empty when the document's root is itself wrong. A file holding just []
            // gives "level07.json: expected an object, got a list", without an empty field between
            // two colons.
            return LevelLoadResult.Failure(e.Field.Length == 0 ? $"{fileName}: {e.Problem}" : $"{fileName}: {e.Field}: {e.Problem}");
        }
    }

    private static ParkingLevel ReadLevel(JsonFields root, int number, bool routeOptional)
    {
        var name = root.Text("name");
        // Text refuses a missing name or a non-string, but lets "" and blanks through, so they are
        // caught here.
        if (string.IsNullOrWhiteSpace(name))
            throw root.Invalid("name", "must not be empty");
        // The initialisers run in the order written, which decides which of several problems is
        // reported. Select is lazy, but the spread into each list runs it at once, so the items
        // are read while the document is open.
        var level = new ParkingLevel
        {
            Number = number,
            Name = name,
            Hint = root.Text("hint", ""),
            Theme = ReadTheme(root.Object("theme")),
            Ground = ReadArea(root.Object("ground")),
            Start = ReadPose(root.Object("start")),
            Goal = ReadGoal(root.Object("goal")),
            Props = [.. root.Array("props", required: false).Select(p => ReadProp(new JsonFields(p.Item, p.Path)))],
            Lifts = [.. root.Array("lifts", required: false).Select(p => ReadLift(new JsonFields(p.Item, p.Path)))],
            Triggers = [.. root.Array("triggers", required: false).Select(p => ReadTrigger(new JsonFields(p.Item, p.Path)))],
            Arrows = [.. root.Array("arrows", required: false).Select(p => ReadPose(new JsonFields(p.Item, p.Path)))],
            Route = [.. root.Array("route", required: !routeOptional).Select(p => ReadRoutePoint(new JsonFields(p.Item, p.Path)))],
        };
        // Has to follow the last read of the root: a section not yet asked for would be reported
        // as unknown.
        root.RejectUnknown();
        // Takes the finished level because its rules can span several fields. Nothing it returns
        // is used, so only an exception from it keeps the level from being returned.
        LevelRules.Check(level, routeOptional);
        return level;
    }

    private static LevelTheme ReadTheme(JsonFields f)
    {
        // Both theme fields are required and matched exactly, so "Day" is refused as an unknown
        // time.
        var time = f.Text("time") switch
        {
            "day" => TimeOfDay.Day,
            "dusk" => TimeOfDay.Dusk,
            "dark" => TimeOfDay.Dark,
            var other => throw f.Invalid("time", $"unknown time '{other}' (day, dusk or dark)"),
        };
        var setting = f.Text("setting") switch
        {
            "carPark" => LevelSetting.CarPark,
            "yard" => LevelSetting.Yard,
            "deck" => LevelSetting.Deck,
            "garage" => LevelSetting.Garage,
            var other => throw f.Invalid("setting", $"unknown setting '{other}' (carPark, yard, deck or garage)"),
        };
        f.RejectUnknown();
        return new LevelTheme(time, setting);
    }

    private static LevelArea ReadArea(JsonFields f)
    {
        // The floor has its own limits of 10 to 600 instead of MaxSize, since it must be able to
        // hold pieces placed far from the origin.
        var area = new LevelArea(X(f), Z(f), f.Number("width", 10f, 600f), f.Number("length", 10f, 600f));
        f.RejectUnknown();
        return area;
    }

    private static LevelPose ReadPose(JsonFields f)
    {
        var pose = new LevelPose(X(f), Z(f), Yaw(f));
        f.RejectUnknown();
        return pose;
    }

    private static GoalBay ReadGoal(JsonFields f)
    {
        var x = X(f);
        var z = Z(f);
        var yaw = Yaw(f);
        // Too narrow or too short is the level's problem, not the field's: LevelRules words it for the reader and the editor alike.
        var width = f.Number("width", 0f, GoalBay.MaxWidth);
        var length = f.Number("length", 0f, GoalBay.MaxLength);
        var stop = f.Text("stop", "front") switch
        {
            "front" => StopEnd.Front,
            "back" => StopEnd.Back,
            var other => throw f.Invalid("stop", $"unknown end '{other}' (front or back)"),
        };
        var arrive = f.Text("arrive", "any") switch
        {
            "any" => Arrival.Any,
            "forward" => Arrival.Forward,
            "reverse" => Arrival.Reverse,
            var other => throw f.Invalid("arrive", $"unknown arrival '{other}' (forward, reverse or any)"),
        };
        // The stop must be at the end the car reaches last. As "stop" defaults to front, "arrive":
        // "reverse" on its own is refused until "stop": "back" is added; "any" goes with either
        // end.
        if ((arrive == Arrival.Forward && stop != StopEnd.Front) || (arrive == Arrival.Reverse && stop != StopEnd.Back))
            throw f.Invalid("arrive", arrive == Arrival.Reverse
                ? "a car backing in meets the stop behind it, so the bay needs \"stop\": \"back\""
                : "a car driving in nose first meets the stop ahead of it, so the bay needs \"stop\": \"front\"");
        f.RejectUnknown();
        return new GoalBay(x, z, yaw, width, length, stop, arrive);
    }

    private static LevelProp ReadProp(JsonFields f)
    {
        // Read first because the kind decides the default size, the default hurdle flag and which
        // further fields are allowed.
        var kindName = f.Text("kind");
        if (!PropKinds.TryParse(kindName, out var kind))
            throw f.Invalid("kind", $"unknown kind '{kindName}'");
        var (width, length, height) = PropKinds.DefaultSize(kind);
        var prop = new LevelProp
        {
            Kind = kind,
            X = X(f),
            Z = Z(f),
            Yaw = Yaw(f),
            Hurdle = f.Flag("hurdle", PropKinds.IsHurdleByDefault(kind)),
            Width = width,
            Length = length,
            Height = height,
        };
        // Each arm asks only for the fields its kind can use, and the RejectUnknown below refuses
        // the rest: "width" on a cone is an unknown field, not a silently ignored one. A new
        // optional field must be read in its kind's arm to be accepted. A container's height is
        // derived, the default times "stack", so a stack of 2 is twice as high. Kinds without an
        // arm take the common fields alone.
        prop = kind switch
        {
            PropKind.Cone or PropKind.Bollard => prop,
            PropKind.Barrier or PropKind.Kerb => prop with { Width = Size(f, "width", width) },
            PropKind.Wall or PropKind.Pillar or PropKind.Building or PropKind.Ramp => prop with
            {
                Width = Size(f, "width", width),
                Length = Size(f, "length", length),
                Height = f.Number("height", 0.1f, 60f, height),
            },
            PropKind.Fence => prop with { Width = Size(f, "width", width), Height = f.Number("height", 0.5f, 20f, height) },
            PropKind.Lamp or PropKind.Tree => prop with { Height = f.Number("height", 0.5f, 20f, height) },
            PropKind.Bay => prop with { Width = Size(f, "width", width), Length = Size(f, "length", length) },
            PropKind.Line => prop with { Width = f.Number("width", 0.05f, 2f, width), Length = Size(f, "length", length) },
            PropKind.Car => ReadCar(f, prop),
            PropKind.Container => prop with
            {
                Length = f.Number("length", 3f, 14f, length),
                Color = f.Integer("color", 0, MaterialCatalogue.ContainerColorCount - 1, 0),
                Height = height * f.Integer("stack", 1, 3, 1),
            },
            PropKind.Gate => ReadGate(f, prop),
            PropKind.Garage => prop with
            {
                Width = f.Number("width", 2.3f, 8f, width),
                Length = f.Number("length", 4f, 14f, length),
                Open = f.Flag("open", false),
            },
            _ => prop,
        };
        f.RejectUnknown();
        return prop;
    }

    private static LevelProp ReadCar(JsonFields f, LevelProp prop)
    {
        // The upper limit is the last catalogue index, so the lookup on the next line stays in
        // bounds. Width and length come from the chosen model, which is why a car prop that states
        // its own is refused.
        var model = f.Integer("model", 0, VehicleCatalogue.Cars.Count - 1, 0);
        var carModel = VehicleCatalogue.Cars[model];
        return prop with
        {
            Model = model,
            Color = f.Integer("color", 0, Palette.Traffic.Length - 1, 0),
            Width = carModel.Width,
            Length = carModel.Length,
        };
    }

    /// <summary>
    /// Only "slide" is required. Here "open" and "closed" are durations in seconds, whereas "open"
    /// on a garage is a true or false flag. Unknown fields are left to ReadProp, which checks after
    /// this returns.
    /// </summary>
    private static LevelProp ReadGate(JsonFields f, LevelProp prop) => prop with
    {
        Width = Size(f, "width", prop.Width),
        Slide = f.Number("slide", 0.5f, 20f),
        OpenSeconds = f.Number("open", 0.5f, 60f, 4f),
        ClosedSeconds = f.Number("closed", 0f, 60f, 3f),
        MoveSeconds = f.Number("move", 0.3f, 20f, 2f),
    };

    private static LiftProp ReadLift(JsonFields f)
    {
        var slot = f.Integer("slot", 0, 2, 0);
        var kind = f.Text("kind") switch
        {
            "arm" => LiftKind.Arm,
            "door" => LiftKind.Door,
            "platform" => LiftKind.Platform,
            var other => throw f.Invalid("kind", $"unknown lift '{other}' (arm, door or platform)"),
        };
        // The length has no default and must be given; "seconds" falls back to 1.5.
        var lift = new LiftProp(slot, kind, X(f), Z(f), Yaw(f), f.Number("length", 1f, 12f), f.Number("seconds", 0.2f, 10f, 1.5f));
        f.RejectUnknown();
        return lift;
    }

    private static LiftTrigger ReadTrigger(JsonFields f)
    {
        var tag = f.Text("tag");
        // The message is built from the same constants as the test, so the two cannot drift apart.
        if (tag is not (LiftTrigger.LifterTag or LiftTrigger.LiftTag))
            throw f.Invalid("tag", $"unknown trigger '{tag}' ({LiftTrigger.LifterTag} or {LiftTrigger.LiftTag})");
        var trigger = new LiftTrigger(tag, X(f), Z(f), Yaw(f), f.Number("width", 0.5f, 40f), f.Number("length", 0.5f, 40f));
        f.RejectUnknown();
        return trigger;
    }

    private static RoutePoint ReadRoutePoint(JsonFields f)
    {
        // The arguments are positional and must keep RoutePoint's order; swapping speed and
        // radius, both floats, would still compile. A point with just x and z is driven forwards
        // at speed 3, with radius 0 and no hold.
        var point = new RoutePoint(
            X(f),
            Z(f),
            f.Flag("reverse", false),
            f.Number("speed", 0.3f, 8f, 3f),
            f.Number("radius", 0f, 50f, 0f),
            f.Flag("hold", false));
        f.RejectUnknown();
        return point;
    }

    /// <summary>
    /// No fallback is passed, so a position left out is an error instead of quietly becoming 0.
    /// </summary>
    private static float X(JsonFields f) => f.Number("x", -MaxCoordinate, MaxCoordinate);

    private static float Z(JsonFields f) => f.Number("z", -MaxCoordinate, MaxCoordinate);

    /// <summary>
    /// Optional, 0 when left out. Both signs are accepted and the value is kept as written: -90 and
    /// 270 stay different numbers for the same heading.
    /// </summary>
    private static float Yaw(JsonFields f) => f.Number("yaw", -360f, 360f, 0f);

    /// <summary>
    /// The lower limit of 0.05 keeps zero and negative sizes out of the level.
    /// </summary>
    private static float Size(JsonFields f, string name, float fallback) => f.Number(name, 0.05f, MaxSize, fallback);

    /// <summary>The reader's own explanation without the position it appends, which the caller states already.</summary>
    private static string FirstSentence(string message)
    {
        // The parser ends its messages with text such as " LineNumber: 0 | BytePositionInLine:
        // 5.", counted from zero, which would contradict the position Parse prints.
        foreach (var tail in new[] { " Path:", " LineNumber:" })
        {
            // A tail at index 0 is left alone, as cutting there would leave no explanation at all.
            var cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0)
                message = message[..cut];
        }
        return message.Trim();
    }
}

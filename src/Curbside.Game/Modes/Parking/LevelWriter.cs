/*
 * Turns a level into JSON text by joining strings, which is what gives the fixed layout. ToJson
 * collects one string per top-level field, and the private helpers each turn one part of the level
 * into a one-line object. Values travel between them as finished JSON: Text quotes and escapes
 * strings, Number and Flag format the rest, and Field and Object only put names and punctuation
 * around them. Ranges are not checked here, and no state is kept between calls.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Writes a level in the format <see cref="LevelFile"/> reads, laid out as the installed files
/// are: one field a line, one prop a line, only the fields the prop's kind takes. Reading the text
/// back gives the same level.
/// </summary>
public static class LevelWriter
{
    // A file for people to read, not a web page: accents and quotes stay as they are typed.
    private static readonly JsonWriterOptions s_text = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The order of the entries is the order in the file. Line ends are "\n" on every platform, so
    /// the same level gives the same text everywhere.
    /// </summary>
    public static string ToJson(ParkingLevel level)
    {
        var fields = new List<string>
        {
            Field("name", Text(level.Name)),
            Field("hint", Text(level.Hint)),
            Field("theme", Object(("time", Text(TimeName(level.Theme.Time))), ("setting", Text(SettingName(level.Theme.Setting))))),
            Field("ground", Object(("x", Number(level.Ground.X)), ("z", Number(level.Ground.Z)),
                ("width", Number(level.Ground.Width)), ("length", Number(level.Ground.Length)))),
            Field("start", Pose(level.Start)),
            Field("goal", Goal(level.Goal)),
        };
        // A list without entries leaves its key out altogether, unlike the fields above, which are
        // written even when empty or zero.
        AddList(fields, "props", level.Props, Prop);
        AddList(fields, "lifts", level.Lifts, Lift);
        AddList(fields, "triggers", level.Triggers, Trigger);
        AddList(fields, "arrows", level.Arrows, Pose);
        AddList(fields, "route", level.Route, Point);
        return "{\n  " + string.Join(",\n  ", fields) + "\n}\n";
    }

    /// <summary>
    /// Any stop other than Back is written as "front", and any arrival other than Forward or
    /// Reverse as "any".
    /// </summary>
    private static string Goal(GoalBay goal) => Object(
        ("x", Number(goal.X)), ("z", Number(goal.Z)), ("yaw", Number(goal.Yaw)), ("width", Number(goal.Width)),
        ("length", Number(goal.Length)), ("stop", Text(goal.Stop == StopEnd.Back ? "back" : "front")),
        ("arrive", Text(goal.Arrive switch { Arrival.Forward => "forward", Arrival.Reverse => "reverse", _ => "any" })));

    private static string Prop(LevelProp p)
    {
        var fields = new List<(string, string)> { ("kind", Text(PropKinds.NameOf(p.Kind))), ("x", Number(p.X)), ("z", Number(p.Z)) };
        if (p.Yaw != 0f)
            fields.Add(("yaw", Number(p.Yaw)));
        // Written only where it differs from the kind's default, so a missing flag has to be read
        // as that default. Changing a default therefore changes what saved files without the flag
        // mean.
        if (p.Hurdle != PropKinds.IsHurdleByDefault(p.Kind))
            fields.Add(("hurdle", Flag(p.Hurdle)));
        var (width, length, height) = (("width", Number(p.Width)), ("length", Number(p.Length)), ("height", Number(p.Height)));
        // Each arm names the fields its kind keeps; anything else set on the prop is dropped, such
        // as a fence's length. A kind without an arm gets no more than the fields added above, so
        // a new kind with sizes needs its own arm.
        fields.AddRange(p.Kind switch
        {
            PropKind.Barrier or PropKind.Kerb => [width],
            PropKind.Wall or PropKind.Pillar or PropKind.Building or PropKind.Ramp => [width, length, height],
            PropKind.Fence => [width, height],
            PropKind.Lamp or PropKind.Tree => [height],
            PropKind.Bay or PropKind.Line => [width, length],
            PropKind.Car => [("model", Number(p.Model)), ("color", Number(p.Color))],
            PropKind.Container => [length, ("color", Number(p.Color)), ("stack", Number(ContainerStack(p)))],
            PropKind.Gate => [width, ("slide", Number(p.Slide)), ("open", Number(p.OpenSeconds)),
                ("closed", Number(p.ClosedSeconds)), ("move", Number(p.MoveSeconds))],
            PropKind.Garage => [width, length, ("open", Flag(p.Open))],
            _ => [],
        });
        return Object([.. fields]);
    }

    /// <summary>How many containers high the stack is: the file gives the count, the level the height.</summary>
    public static int ContainerStack(LevelProp container) =>
        Math.Clamp((int)MathF.Round(container.Height / PropKinds.DefaultSize(PropKind.Container).Height), 1, 3);

    /// <summary>
    /// The kind is the enum member's own name in lower case, Platform giving "platform", so
    /// renaming a member changes the file format.
    /// </summary>
    private static string Lift(LiftProp l) => Object(
        ("slot", Number(l.Slot)), ("kind", Text(l.Kind.ToString().ToLowerInvariant())), ("x", Number(l.X)), ("z", Number(l.Z)),
        ("yaw", Number(l.Yaw)), ("length", Number(l.Length)), ("seconds", Number(l.Seconds)));

    private static string Trigger(LiftTrigger t) => Object(
        ("tag", Text(t.Tag)), ("x", Number(t.X)), ("z", Number(t.Z)), ("yaw", Number(t.Yaw)), ("width", Number(t.Width)), ("length", Number(t.Length)));

    private static string Pose(LevelPose pose) => Object(("x", Number(pose.X)), ("z", Number(pose.Z)), ("yaw", Number(pose.Yaw)));

    /// <summary>
    /// Reverse, radius and hold appear only when set, speed every time: a plain point at 3, 4 with
    /// speed 2 gives { "x": 3, "z": 4, "speed": 2 }.
    /// </summary>
    private static string Point(RoutePoint p)
    {
        var fields = new List<(string, string)> { ("x", Number(p.X)), ("z", Number(p.Z)) };
        if (p.Reverse)
            fields.Add(("reverse", Flag(true)));
        fields.Add(("speed", Number(p.Speed)));
        if (p.Radius != 0f)
            fields.Add(("radius", Number(p.Radius)));
        if (p.Hold)
            fields.Add(("hold", Flag(true)));
        return Object([.. fields]);
    }

    /// <summary>
    /// Entries are indented four spaces and the closing bracket two, to line up with the two spaces
    /// ToJson puts before each field.
    /// </summary>
    private static void AddList<T>(List<string> fields, string name, IReadOnlyList<T> items, Func<T, string> write)
    {
        if (items.Count > 0)
            fields.Add(Field(name, "[\n    " + string.Join(",\n    ", items.Select(write)) + "\n  ]"));
    }

    /// <summary>
    /// The name is not escaped and the value must already be JSON; a raw string has to go through
    /// Text first.
    /// </summary>
    private static string Field(string name, string value) => $"\"{name}\": {value}";

    private static string Object(params (string Name, string Value)[] fields)
    {
        var text = new StringBuilder("{ ");
        text.AppendJoin(", ", fields.Select(f => Field(f.Name, f.Value)));
        return text.Append(" }").ToString();
    }

    private static string Text(string text)
    {
        // The writer holds its output back until it is flushed, which disposing does, so its block
        // must end before the buffer is read. The result includes the surrounding quotes.
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_text))
            writer.WriteStringValue(text);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// JSON takes only lower-case literals, while bool.ToString gives "True" and "False".
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";

    // The shortest figure that reads back as the same float, so a level survives any number of saves.
    private static string Number(float value) => (value == 0f ? 0f : value).ToString("R", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Day is also the fallback, so a new time of day is written as "day" until it has an arm here.
    /// </summary>
    public static string TimeName(TimeOfDay time) => time switch
    {
        TimeOfDay.Dusk => "dusk",
        TimeOfDay.Dark => "dark",
        _ => "day",
    };

    /// <summary>
    /// As with the times, a setting without an arm is written as "carPark".
    /// </summary>
    public static string SettingName(LevelSetting setting) => setting switch
    {
        LevelSetting.Yard => "yard",
        LevelSetting.Deck => "deck",
        LevelSetting.Garage => "garage",
        _ => "carPark",
    };
}

/*
 * Wraps one JSON object so that reading stops at the first bad field with a message naming its
 * path. The typed readers go through Get, which notes the name as asked for and looks it up; the
 * converters then check type and range. Nested objects and array items get a reader of their own,
 * with a longer path and a separate record of names. RejectUnknown compares the object with that
 * record, so a caller must make it the last step.
 */
using System.Text.Json;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Reads the fields of one JSON object with the checks a level file needs: required or optional,
/// the right type, finite and in range. Every problem names the field's path. Fields the reader
/// never asked for are reported too, so a misspelt name cannot silently fall back to a default.
/// </summary>
internal sealed class JsonFields
{
    /// <summary>
    /// A view into the parsed JsonDocument, so reads work only until that document is disposed.
    /// </summary>
    private readonly JsonElement _object;
    private readonly string _path;
    /// <summary>
    /// Names passed to Get, found or not; the ordinal comparison makes "Width" and "width"
    /// different fields.
    /// </summary>
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);

    public JsonFields(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new LevelFormatException(path, $"expected an object, got {Describe(element)}");
        _object = element;
        _path = path;
    }

    /// <summary>
    /// The root has an empty path, so its fields get no leading dot: "goal" at the root,
    /// "goal.width" below it.
    /// </summary>
    public string Child(string name) => _path.Length == 0 ? name : $"{_path}.{name}";

    public float Number(string name, float min, float max) =>
        Get(name, out var value) ? ToNumber(value, name, min, max) : throw Missing(name);

    /// <summary>
    /// The fallback is returned as it is, without the range check.
    /// </summary>
    public float Number(string name, float min, float max, float fallback) =>
        Get(name, out var value) ? ToNumber(value, name, min, max) : fallback;

    public int Integer(string name, int min, int max, int fallback)
    {
        if (!Get(name, out var value))
            return fallback;
        var number = ToNumber(value, name, min, max);
        // A whole number may be written with a fraction part: 2.0 passes as 2, while 1.5 differs
        // from its floor, 1, and is refused.
        if (number != MathF.Floor(number))
            throw new LevelFormatException(Child(name), $"expected a whole number, got {LevelValues.Format(number)}");
        return (int)number;
    }

    public bool Flag(string name, bool fallback)
    {
        if (!Get(name, out var value))
            return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new LevelFormatException(Child(name), $"expected true or false, got {Describe(value)}"),
        };
    }

    public string Text(string name) => Get(name, out var value) ? ToText(value, name) : throw Missing(name);

    public string Text(string name, string fallback) => Get(name, out var value) ? ToText(value, name) : fallback;

    public JsonFields Object(string name) =>
        Get(name, out var value) ? new JsonFields(value, Child(name)) : throw Missing(name);

    /// <summary>The items of an array field with their paths; an absent optional array is empty.</summary>
    public List<(JsonElement Item, string Path)> Array(string name, bool required)
    {
        if (!Get(name, out var value))
            return required ? throw Missing(name) : [];
        if (value.ValueKind != JsonValueKind.Array)
            throw new LevelFormatException(Child(name), $"expected a list, got {Describe(value)}");
        var items = new List<(JsonElement, string)>();
        var i = 0;
        // Item types are not checked here; wrapping an item in a JsonFields refuses a non-object
        // under its indexed path, such as props[3].
        foreach (var item in value.EnumerateArray())
            items.Add((item, $"{Child(name)}[{i++}]"));
        return items;
    }

    /// <summary>Fails on the first field that nothing read.</summary>
    public void RejectUnknown()
    {
        // Looks at this object's own names only; nested objects depend on their own readers making
        // the same call.
        foreach (var property in _object.EnumerateObject())
        {
            if (!_asked.Contains(property.Name))
                throw new LevelFormatException(Child(property.Name), "unknown field");
        }
    }

    public LevelFormatException Invalid(string name, string problem) => new(Child(name), problem);

    private bool Get(string name, out JsonElement value)
    {
        // Noted even if the lookup comes up empty: an optional field written as null would
        // otherwise be reported as unknown later.
        _asked.Add(name);
        // An explicit null counts as absent, so a required field is then missing and an optional
        // one takes its fallback. If a name occurs twice, the last value is used.
        if (_object.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        value = default;
        return false;
    }

    private float ToNumber(JsonElement value, string name, float min, float max)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw new LevelFormatException(Child(name), $"expected a number, got {Describe(value)}");
        // Finiteness is tested again after narrowing: 1e39 is finite as a double but becomes
        // infinity as a float.
        if (!value.TryGetDouble(out var d) || !double.IsFinite(d) || !float.IsFinite((float)d))
            throw new LevelFormatException(Child(name), $"expected a finite number, got {value.GetRawText()}");
        return LevelValues.InRange(Child(name), (float)d, min, max);
    }

    private string ToText(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new LevelFormatException(Child(name), $"expected text, got {Describe(value)}");

    private LevelFormatException Missing(string name) => new(Child(name), "missing");

    /// <summary>
    /// Get drops null fields, so "nothing" comes up for a null list item or a document that is just
    /// null.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };
}

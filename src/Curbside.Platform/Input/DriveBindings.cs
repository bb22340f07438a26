using Curbside.Platform.Core;

namespace Curbside.Platform.Input;

/// <summary>
/// The keys of each driving action for this run. An action has one or two keys; rebinding gives
/// it just the new key and takes that key away from any other action, so a key never does two things.
/// </summary>
public sealed class DriveBindings
{
    /// <summary>Keys a binding may never take: the UI's own (menus, back, the screenshot key).</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.None, Key.Escape, Key.Enter, Key.KeypadEnter, Key.Tab, Key.F12 };

    private static readonly Dictionary<DriveAction, Key[]> s_defaults = new()
    {
        [DriveAction.Accelerate] = [Key.W, Key.UpArrow],
        [DriveAction.Brake] = [Key.S, Key.DownArrow],
        [DriveAction.SteerLeft] = [Key.A, Key.LeftArrow],
        [DriveAction.SteerRight] = [Key.D, Key.RightArrow],
        [DriveAction.Handbrake] = [Key.Space],
        [DriveAction.IndicatorLeft] = [Key.Q],
        [DriveAction.IndicatorRight] = [Key.E],
        [DriveAction.Hazards] = [Key.X],
        [DriveAction.Headlights] = [Key.L],
        [DriveAction.Horn] = [Key.H],
        [DriveAction.BackOnTrack] = [Key.R, Key.Backspace],
    };

    private readonly Dictionary<DriveAction, Key[]> _keys = [];

    public DriveBindings() => Reset();

    public static IReadOnlyList<DriveAction> Actions { get; } = Enum.GetValues<DriveAction>();

    public static IReadOnlyList<Key> DefaultKeys(DriveAction action) => s_defaults[action];

    public IReadOnlyList<Key> KeysOf(DriveAction action) => _keys[action];

    /// <summary>False, changing nothing, for a reserved key.</summary>
    public bool Rebind(DriveAction action, Key key)
    {
        if (Reserved.Contains(key) || !Enum.IsDefined(key))
            return false;
        foreach (var other in Actions)
        {
            if (other != action && _keys[other].Contains(key))
                _keys[other] = [.. _keys[other].Where(k => k != key)];
        }
        _keys[action] = [key];
        return true;
    }

    public void Reset()
    {
        foreach (var (action, keys) in s_defaults)
            _keys[action] = [.. keys];
    }

    /// <summary>Takes every action's keys from <paramref name="other"/>.</summary>
    public void CopyFrom(DriveBindings other)
    {
        foreach (var action in Actions)
            _keys[action] = [.. other._keys[action]];
    }

    /// <summary>Sets an action's keys as a file gave them; reserved and unknown keys are dropped.</summary>
    public void Set(DriveAction action, IEnumerable<Key> keys) =>
        _keys[action] = [.. keys.Where(k => !Reserved.Contains(k) && Enum.IsDefined(k)).Distinct().Take(2)];

    public bool IsHeld(InputState input, DriveAction action)
    {
        foreach (var key in _keys[action])
        {
            if (input.GetKey(key))
                return true;
        }
        return false;
    }

    public bool WentDown(InputState input, DriveAction action)
    {
        foreach (var key in _keys[action])
        {
            if (input.GetKeyDown(key))
                return true;
        }
        return false;
    }

    public bool SameAs(DriveBindings other) => Actions.All(a => _keys[a].SequenceEqual(other._keys[a]));

    /// <summary>The bindings of this run.</summary>
    public static DriveBindings Of(Engine engine) => engine.RunValue<DriveBindings>();
}

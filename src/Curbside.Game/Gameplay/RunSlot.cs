namespace Curbside.Game.Gameplay;

/// <summary>
/// Storage of one class-wide value (a singleton accessor, a selected index, a flag). The slot
/// itself is a static key; the value lives in the current run, so every run starts it empty
/// (0, false, null). A component whose object was destroyed reads as empty, so callers skip it.
/// </summary>
public sealed class RunSlot<T>
{
    public T? Value
    {
        get
        {
            Engine.Current.RunValue<Values>().BySlot.TryGetValue(this, out var value);
            return value is Component { IsAlive: false } ? default : value;
        }
        set => Engine.Current.RunValue<Values>().BySlot[this] = value;
    }

    private sealed class Values
    {
        public readonly Dictionary<RunSlot<T>, T?> BySlot = [];
    }
}

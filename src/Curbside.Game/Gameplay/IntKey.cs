using Curbside.Platform.Store;

namespace Curbside.Game.Gameplay;

/// <summary>A store entry holding a whole number.</summary>
public sealed record IntKey(string Name, int Default = 0) : StoreKey(Name)
{
    public override Type ValueType => typeof(int);

    public override object DefaultValue => Default;

    public int Read(ProgressStore store) => store.GetInt(Name, Default);

    public void Write(ProgressStore store, int value) => store.SetInt(Name, value);

    /// <summary>Adds <paramref name="amount"/> (or takes it away), stopping at the ends of an int rather than wrapping round to the other.</summary>
    public void Add(ProgressStore store, int amount) =>
        Write(store, (int)Math.Clamp((long)Read(store) + amount, int.MinValue, int.MaxValue));
}

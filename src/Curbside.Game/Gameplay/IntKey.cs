/*
 * Ties a key name to its default, so callers read and write a whole number without repeating the
 * name or the fallback.
 */
using Curbside.Platform.Store;

namespace Curbside.Game.Gameplay;

/// <summary>A store entry holding a whole number.</summary>
public sealed record IntKey(string Name, int Default = 0) : StoreKey(Name)
{
    public override Type ValueType => typeof(int);

    public override object DefaultValue => Default;

    public int Read(ProgressStore store) => store.GetInt(Name, Default);

    public void Write(ProgressStore store, int value) => store.SetInt(Name, value);
}

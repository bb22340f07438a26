using Curbside.Platform.Store;

namespace Curbside.Game.Gameplay;

/// <summary>A store entry holding a text; a missing one reads as empty.</summary>
public sealed record TextKey(string Name) : StoreKey(Name)
{
    public override Type ValueType => typeof(string);

    public override object DefaultValue => "";

    public string Read(ProgressStore store) => store.GetString(Name);

    public void Write(ProgressStore store, string value) => store.SetString(Name, value);
}

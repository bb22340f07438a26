using Curbside.Platform.Store;

namespace Curbside.Game.Gameplay;

/// <summary>One fixed entry of the progress store: its exact key (case counts), its value type and what a read of a missing key gives.</summary>
public abstract record StoreKey(string Name)
{
    public abstract Type ValueType { get; }

    public abstract object DefaultValue { get; }

    public void Delete(ProgressStore store) => store.DeleteKey(Name);
}

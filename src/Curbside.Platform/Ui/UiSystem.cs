using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

// Placeholder until the UI layer lands.
public sealed class UiSystem
{
    internal UiSystem(Engine engine)
    {
        _ = engine;
    }

    internal void DispatchPointer()
    {
    }
}

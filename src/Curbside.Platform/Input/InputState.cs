namespace Curbside.Platform.Input;

// Placeholder until the input layer lands.
public sealed class InputState
{
    internal void EndFrame()
    {
    }
}

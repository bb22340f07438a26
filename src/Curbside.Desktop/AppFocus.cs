using Curbside.Platform.Core;

namespace Curbside.Desktop;

/// <summary>
/// The window's focus as the app's life: losing it or being minimised sends the game to the
/// background, getting it back is the resume (where the app-open ad comes from). Only changes are told.
/// </summary>
public sealed class AppFocus(bool focused)
{
    public bool Focused { get; private set; } = focused;

    public void Update(Engine engine, bool focused)
    {
        if (focused == Focused)
            return;
        Focused = focused;
        engine.SetApplicationPaused(!focused);
    }
}

using Curbside.Game.Gameplay;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;

namespace Curbside.Game.Menu;

/// <summary>
/// The persistent sound controller with the menu music. The levels stop that music when they
/// start; before the first menu visit there is no controller, and the stop is skipped.
/// </summary>
public class SoundController : Component
{
    private static readonly RunSlot<SoundController?> s_instance = new();

    public AudioSource? BGMusic;

    /// <summary>The live sound controller of this run; empty until one exists.</summary>
    public static SoundController? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }
}

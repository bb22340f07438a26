namespace Curbside.Desktop.Audio;

/// <summary>
/// Looks for somewhere sound can go before the audio library is asked to open a device: asked on
/// a machine with none, ALSA prints dozens of lines of complaints before the game can say a word.
/// A sound server (PulseAudio, PipeWire) or a sound card is enough.
/// </summary>
/// <param name="CardsFile">The kernel's list of sound cards.</param>
/// <param name="DeviceFolder">The folder of sound device nodes.</param>
/// <param name="RuntimeFolder">The user's runtime folder, where sound servers keep their sockets.</param>
/// <param name="ServerAddress">A sound server named outright (PULSE_SERVER).</param>
public sealed record SoundDeviceProbe(string CardsFile, string DeviceFolder, string? RuntimeFolder, string? ServerAddress)
{
    private static readonly string[] s_serverSockets = ["pulse/native", "pipewire-0"];

    public static SoundDeviceProbe ThisMachine => new(
        "/proc/asound/cards",
        "/dev/snd",
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
        Environment.GetEnvironmentVariable("PULSE_SERVER"));

    /// <summary>True when a sound server or a sound card is there to be opened.</summary>
    public bool Found() => !string.IsNullOrWhiteSpace(ServerAddress) || HasServerSocket() || HasCard();

    private bool HasServerSocket() =>
        !string.IsNullOrWhiteSpace(RuntimeFolder)
        && s_serverSockets.Any(socket => Path.Exists(Path.Combine(RuntimeFolder, socket)));

    // The list reads " 0 [PCH ]: HDA-Intel - ..." per card, or "--- no soundcards ---".
    private bool HasCard()
    {
        try
        {
            if (File.Exists(CardsFile) && File.ReadLines(CardsFile).Any(line => line.TrimStart() is [>= '0' and <= '9', ..]))
                return true;
            return Directory.Exists(DeviceFolder)
                && Directory.EnumerateFileSystemEntries(DeviceFolder, "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable lists say nothing either way; let the audio library try.
            return true;
        }
    }
}

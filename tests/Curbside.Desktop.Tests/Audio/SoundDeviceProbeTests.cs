/*
 * Checks which signs of sound hardware or a sound server make SoundDeviceProbe report a device. A
 * temporary folder plays the machine: the card list, device folder and runtime folder are paths
 * inside it, and the server name is a plain string. Each case adds at most one sign before the
 * probe runs, so the result depends on that sign alone.
 */
using System.Net.Sockets;
using Curbside.Desktop.Audio;

namespace Curbside.Desktop.Tests.Audio;

public class SoundDeviceProbeTests
{
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("no cards", false)]
    [InlineData("a card", true)]
    [InlineData("a device node", true)]
    [InlineData("a control node only", false)]
    [InlineData("a PulseAudio socket", true)]
    [InlineData("a PipeWire socket", true)]
    [InlineData("a named server", true)]
    public void A_device_is_found_only_where_sound_can_go(string machine, bool found)
    {
        using var folder = new TempFolder();
        var cards = folder.File("cards");
        var devices = Path.Combine(folder.Path, "snd");
        var runtime = Directory.CreateDirectory(Path.Combine(folder.Path, "run")).FullName;
        string? server = null;
        Socket? socket = null;
        // "nothing" has no case: the card list and device folder then don't exist, and the runtime
        // folder is empty.
        switch (machine)
        {
            case "no cards":
                // The list exists here but names no card, so finding the file must not be enough.
                File.WriteAllText(cards, "--- no soundcards ---\n");
                break;
            case "a card":
                File.WriteAllText(cards, " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n");
                break;
            case "a device node":
                Directory.CreateDirectory(devices);
                File.WriteAllText(Path.Combine(devices, "pcmC0D0p"), "");
                break;
            case "a control node only":
                Directory.CreateDirectory(devices);
                // The folder exists but holds no playback node, unlike the pcm case above.
                File.WriteAllText(Path.Combine(devices, "seq"), "");
                break;
            case "a PulseAudio socket":
                socket = Listen(Path.Combine(Directory.CreateDirectory(Path.Combine(runtime, "pulse")).FullName, "native"));
                break;
            case "a PipeWire socket":
                socket = Listen(Path.Combine(runtime, "pipewire-0"));
                break;
            case "a named server":
                server = "tcp:soundbox:4713";
                break;
        }

        // Keeps the socket bound until Found returns; using accepts null, so cases without a
        // socket take the same route.
        using (socket)
            Assert.Equal(found, new SoundDeviceProbe(cards, devices, runtime, server).Found());
    }

    [Fact]
    public void Without_a_runtime_folder_only_cards_count()
    {
        using var folder = new TempFolder();

        // Neither path exists, so a null runtime folder and an empty server name must count as
        // absent, not throw.
        Assert.False(new SoundDeviceProbe(folder.File("cards"), folder.File("snd"), null, "").Found());
    }

    // A real socket file, as the servers leave in the runtime folder; it goes when the socket is closed.
    private static Socket Listen(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Bind alone creates the file and nothing accepts connections, so its presence has to
        // satisfy the probe. Unix socket paths are limited to roughly 100 bytes, which a deep
        // temporary folder could exceed.
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }
}

using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;

namespace Curbside.Desktop.Launch;

/// <summary>
/// <c>--prove FILE</c>: reads a parking level file, proves it with one car without opening a window
/// and prints the one line of the proof. The exit code says which way it went.
/// </summary>
public static class ProveCommand
{
    public const int Proven = 0;
    public const int NotProven = 1;

    /// <summary>The file could not be read as a level; its error line is printed as the reader words it.</summary>
    public const int BadFile = 2;

    /// <param name="car">The catalogue's car, counted from 0.</param>
    public static int Run(string path, int car, TextWriter output)
    {
        var read = LevelFile.Read(path, 0, routeOptional: true);
        if (read.Level is not { } level)
        {
            output.WriteLine(read.Error);
            return BadFile;
        }
        var proof = LevelProver.Prove(level, car);
        output.WriteLine(proof.Line);
        return proof.Proven ? Proven : NotProven;
    }
}

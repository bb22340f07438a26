namespace Curbside.Desktop;

/// <summary>Whether a PNG on disk is whole: its signature at the start and its end chunk at the end.</summary>
public static class PngFile
{
    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // The end chunk: no data, its type and its fixed checksum.
    private static readonly byte[] s_end = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    /// <summary>What is wrong with the file at <paramref name="path"/>; null when it is a whole PNG.</summary>
    public static string? Problem(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length == 0)
                return "the file is empty (is the disk full?)";
            var start = new byte[s_signature.Length];
            var end = new byte[s_end.Length];
            if (file.Length < start.Length + end.Length || file.Read(start) != start.Length)
                return $"the file is cut short at {file.Length} bytes (is the disk full?)";
            file.Seek(-end.Length, SeekOrigin.End);
            file.ReadExactly(end);
            if (!start.SequenceEqual(s_signature))
                return "the file is not a PNG";
            return end.SequenceEqual(s_end) ? null : $"the file is cut short at {file.Length} bytes (is the disk full?)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be read back ({e.Message})";
        }
    }
}

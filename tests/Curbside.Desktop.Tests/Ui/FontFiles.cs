using System.Buffers.Binary;
using System.Text;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>The machine's DejaVu Sans, which the game and CI install, and ways to damage a copy of it.</summary>
public static class FontFiles
{
    public static string DejaVuSans
    {
        get
        {
            const string path = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
            Assert.True(File.Exists(path), $"{path} is missing; install it with: apt-get install -y fonts-dejavu-core");
            return path;
        }
    }

    /// <summary>Where the table directory names <paramref name="tag"/>: the record itself and the table's offset.</summary>
    public static (int Record, int Offset) Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
                return (record, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
        }
        throw new InvalidOperationException($"no '{tag}' table");
    }
}

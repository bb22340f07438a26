namespace Curbside.Platform.Tests.Store;

/// <summary>A fresh folder under the temp directory, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "curbside-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
            else if (System.IO.File.Exists(Path))
                System.IO.File.Delete(Path);
        }
        catch (IOException)
        {
            // A mount left behind by a failed test; nothing more to do here.
        }
    }
}

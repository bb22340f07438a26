namespace Curbside.Tests;

/// <summary>A fresh folder under the temp directory, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // A test may have put a file where the folder was.
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
            else if (System.IO.File.Exists(Path))
                System.IO.File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A mount or a locked-down folder left behind by a failed test; the temp folder keeps it.
        }
    }
}

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// One entry of the data folder's levels/: the level it holds, or the error line the level reader
/// gave; <see cref="Hash"/> fingerprints the text read, so what is remembered of it (proof, stars)
/// belongs to this content and no edit of it.
/// </summary>
public sealed record PlayerLevelFile(string FileName, string Path, ParkingLevel? Level, string? Error, string? Hash, bool Deletable)
{
    public bool Playable => Level is not null;

    /// <summary>The level's name, or the file's for one that does not read; control characters shown as '?'.</summary>
    public string Title => Level?.Name ?? Printable(FileName);

    public static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}

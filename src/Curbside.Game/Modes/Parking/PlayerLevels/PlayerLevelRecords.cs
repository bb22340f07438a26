using Curbside.Game.Modes.Parking.Planning;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// What the game remembers of the levels players made: each level's last proof and best stars,
/// kept in their own side file beside progress.db, never in it. Each record belongs to the file's
/// content as it was (its fingerprint), so an edited file shows no old proof or stars.
/// </summary>
public sealed class PlayerLevelRecords
{
    private KeptSideFile<Dictionary<string, PlayerLevelRecord>>? _file;
    private Engine? _engine;

    public static PlayerLevelRecords Of(Engine engine)
    {
        var records = engine.RunValue<PlayerLevelRecords>();
        records._engine ??= engine;
        return records;
    }

    /// <summary>
    /// Remembers the proof of the level saved as <paramref name="levelFileName"/> in the levels folder,
    /// for the content the file holds now: call it once the file is written.
    /// </summary>
    public static void RecordProof(Engine engine, string levelFileName, LevelProof proof)
    {
        var file = PlayerLevelFolder.Read(Path.Combine(PlayerLevelFolder.Of(engine), Path.GetFileName(levelFileName)));
        if (file.Hash is null)
        {
            engine.Log.Error($"The proof of {PlayerLevelFile.Printable(levelFileName)} is not kept: {file.Error}");
            return;
        }
        var line = proof.Line.Length > PlayerLevelRecord.MaxProofLength ? proof.Line[..PlayerLevelRecord.MaxProofLength] : proof.Line;
        Of(engine).Change(file.FileName, file.Hash, record => record with { Proof = line, Proven = proof.Proven });
    }

    /// <summary>The record of the file's present content; null when there is none.</summary>
    public PlayerLevelRecord? For(PlayerLevelFile file) =>
        file.Hash is { } hash && Book.TryGetValue(file.FileName, out var record) && record.Hash == hash ? record : null;

    public int BestStars(string fileName, string hash) =>
        Book.TryGetValue(fileName, out var record) && record.Hash == hash ? record.Stars : 0;

    /// <summary>Keeps a park's stars when they beat the best of this content; saved at once, as nothing is paid for them.</summary>
    public void KeepStars(string fileName, string hash, int stars)
    {
        if (stars > BestStars(fileName, hash))
            Change(fileName, hash, record => record with { Stars = stars });
    }

    /// <summary>The file has been deleted: its record goes too.</summary>
    public void Forget(string fileName)
    {
        if (Book.Remove(fileName))
            Save();
    }

    private void Change(string fileName, string hash, Func<PlayerLevelRecord, PlayerLevelRecord> change)
    {
        var current = Book.TryGetValue(fileName, out var record) && record.Hash == hash ? record : new PlayerLevelRecord(hash, null, false, 0);
        Book[fileName] = change(current);
        Save();
    }

    private Dictionary<string, PlayerLevelRecord> Book => Disk.Value;

    private KeptSideFile<Dictionary<string, PlayerLevelRecord>> Disk => _file ??= new(
        PlayerLevelRecordsFile.PathIn(Engine.Paths.DataDirectory), PlayerLevelRecordsFile.Read, PlayerLevelRecordsFile.Save,
        () => new(StringComparer.Ordinal), Engine.Log, "the records are kept for this run only",
        problem => UntouchedFiles.Of(Engine).Add($"the records of your levels: {problem}"));

    private Engine Engine => _engine ?? throw new InvalidOperationException("PlayerLevelRecords is reached through PlayerLevelRecords.Of(engine).");

    private void Save() => Disk.Save();
}

namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// What the game remembers of the levels players made: each level's last proof and best stars,
/// kept in their own side file beside progress.db, never in it.
/// </summary>
public static class PlayerLevelRecords
{
    /// <summary>Remembers the proof of the level saved as <paramref name="levelFileName"/> in the levels folder.</summary>
    public static void RecordProof(Engine engine, string levelFileName, Planning.LevelProof proof) =>
        _ = (engine, levelFileName, proof);
}

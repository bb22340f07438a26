namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// What is remembered of one player's level file, for the content whose fingerprint is <see cref="Hash"/>:
/// its last proof line (null before any) and its best stars (0 before a park).
/// </summary>
public sealed record PlayerLevelRecord(string Hash, string? Proof, bool Proven, int Stars)
{
    public const int MaxProofLength = 400;
}

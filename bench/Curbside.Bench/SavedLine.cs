namespace Curbside.Bench;

/// <summary>What the game (with --verbose, which echoes its info lines) and the bare program print once their frame is saved.</summary>
internal static class SavedLine
{
    public const string Game = "Saved screenshot";

    public const string Bare = "saved";
}

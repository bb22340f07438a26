namespace Curbside.Game.Gameplay;

/// <summary>Where a mode keeps its level progress, and how many levels it has.</summary>
public sealed record ModeLevels(string Noun, IntKey CurrentLevel, IntKey UnlockedLevel, int Count)
{
    public int LastLevel => Count - 1;
}

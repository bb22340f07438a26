using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>Counts how often its object was shown.</summary>
internal sealed class ShowCounter : Component
{
    public int Shown { get; private set; }

    protected override void OnEnable() => Shown++;
}

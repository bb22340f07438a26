using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Gameplay;

/// <summary>Stands in for another mode's rule component on a vehicle.</summary>
internal sealed class OtherModeRule : Component, IModeRule
{
    public GameMode Mode { get; set; } = GameMode.Drift;
}

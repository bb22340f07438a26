namespace Curbside.Game.Gameplay;

/// <summary>Sits on the completion panels; showing a panel needs nothing more from it.</summary>
public sealed class Complete_Panels_inter : Component
{
}

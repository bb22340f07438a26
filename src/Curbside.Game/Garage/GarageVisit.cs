namespace Curbside.Game.Garage;

/// <summary>On the garage's panel: tells the garage each time it opens and closes, whichever button or key did it.</summary>
public sealed class GarageVisit : Component
{
    protected override void OnEnable() => PlayerSelectionController.Instance?.GarageOpened();

    protected override void OnDisable() => PlayerSelectionController.Instance?.GarageLeft();
}

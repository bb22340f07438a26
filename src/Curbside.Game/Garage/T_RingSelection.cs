using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>The rim buttons: a press fits the design on the shown car and keeps it, bought or not.</summary>
public sealed class T_RingSelection : Component
{
    public void SelectRing(int id)
    {
        if (Rings() is not { } rings)
            return;
        for (var k = 0; k <= 5; k++)
            rings.SetRing(k, false);
        rings.SetRing(id, true);
    }

    public void UpdateLocks() => Rings();

    // Every showcase car has its own rim set; the shown car's is the one the buttons mean.
    private T_Rings? Rings() =>
        Engine.FindObjectsOfType<T_Rings>().FirstOrDefault(r => r.carID == RunChoices.Of(Engine).Car);
}

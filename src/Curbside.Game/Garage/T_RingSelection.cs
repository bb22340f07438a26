using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>
/// The rim buttons: a press fits the design on the shown car; it is kept only when the car has it
/// (<see cref="Has"/>: free or bought), else it is a preview until bought.
/// </summary>
public sealed class T_RingSelection : Component
{
    /// <summary>Whether the shown car has a design to keep; with none set, every design is kept.</summary>
    public Func<int, bool>? Has;

    public void SelectRing(int id)
    {
        if (Rings() is not { } rings)
            return;
        for (var k = 0; k <= 5; k++)
            rings.SetRing(k, false);
        if (Has?.Invoke(id) ?? true)
            rings.SetRing(id, true);
        else
            rings.TryOn(id);
    }

    public void UpdateLocks() => Rings();

    // Every showcase car has its own rim set; the shown car's is the one the buttons mean.
    private T_Rings? Rings() =>
        Engine.FindObjectsOfType<T_Rings>().FirstOrDefault(r => r.carID == RunChoices.Of(Engine).Car);
}

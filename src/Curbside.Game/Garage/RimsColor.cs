using Curbside.Game.Modes.Drift;

namespace Curbside.Game.Garage;

/// <summary>
/// Rim colours: the "Player" car's rims take the colour at once; the choice is kept under the
/// second shop's car, and no scene puts it back.
/// </summary>
public sealed class RimsColor : Component
{
    public Color[] Colors = [];

    public void SetColor(int id)
    {
        var car = StoreKeys.CarId.Read(Engine.Store);
        StoreKeys.RimColour.For(car).Write(Engine.Store, id);
        var loader = Engine.FindWithTag(Checkpoint.PlayerTag)?.GetComponentInChildren<RimsColorLoader>();
        loader?.mat?.Color = Colors[id];
    }
}

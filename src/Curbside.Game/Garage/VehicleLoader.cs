namespace Curbside.Game.Garage;

/// <summary>A list of vehicle objects; it does nothing when created.</summary>
public sealed class VehicleLoader : Component
{
    public SceneObject[] Vehicle = [];
}

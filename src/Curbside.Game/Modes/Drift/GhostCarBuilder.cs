using Curbside.Game.Content;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// The ghost: the recorded car as the player drove it (the same body, tyres and engine, so the
/// replay is exact), drawn see-through and pale, silent, unlit, scoring nothing, and passing
/// through the player's car rather than pushing it.
/// </summary>
public static class GhostCarBuilder
{
    private const float Opacity = 0.4f;
    private static readonly Color s_tint = new(0.6f, 0.88f, 1f);

    // A faint glow of its own, so it reads as a ghost on dark asphalt and in shade.
    private static readonly Color s_glow = new(0.12f, 0.24f, 0.32f);

    public static SceneObject Build(Engine engine, int vehicleIndex, GhostRun run, SceneObject parent)
    {
        var car = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[vehicleIndex], vehicleIndex, Color.White, parent);
        car.Name = "Ghost";
        Component.Destroy(car.GetComponent<PlayerVehicleInput>());
        Component.Destroy(car.GetComponent<VehicleAudio>());
        Component.Destroy(car.GetComponent<VehicleLamps>());
        Component.Destroy(car.GetComponent<VehicleCustomisation>());
        car.GetComponent<PhysicsBody>()!.PassesThroughBodies = true;
        car.AddComponent<GhostDriver>().Run = run;

        var faded = new Dictionary<Material, Material>();
        foreach (var part in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part.Material is not { } material)
                continue;
            // Lamp halos and pools add light; a ghost gives off none.
            if (material.Additive)
            {
                part.GameObject.SetActive(false);
                continue;
            }
            part.BlobShadow = false;
            part.Material = faded.TryGetValue(material, out var copy) ? copy : faded[material] = Fade(material);
        }
        return car;
    }

    private static Material Fade(Material material)
    {
        var copy = material.Clone($"Ghost {material.Name}");
        copy.Color = Color.Lerp(material.Color, s_tint, 0.7f).WithAlpha(Opacity);
        copy.Emission = s_glow;
        return copy;
    }
}

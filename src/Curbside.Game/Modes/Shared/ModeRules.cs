namespace Curbside.Game.Modes.Shared;

/// <summary>
/// The modes' rule components on the cars of a level scene: every such car carries all of them
/// (the scene is built before its manager knows the mode), and at level start only the mode's own may stay.
/// </summary>
public static class ModeRules
{
    /// <summary>Destroys, on each vehicle object, every rule component that belongs to another mode.</summary>
    public static void RemoveOtherModes(IEnumerable<SceneObject?> vehicles, GameMode keep)
    {
        foreach (var vehicle in vehicles)
        {
            if (vehicle is null)
                continue;
            foreach (var rule in vehicle.GetComponents<IModeRule>())
            {
                if (rule.Mode != keep && rule is Component component)
                    Component.Destroy(component);
            }
        }
    }
}

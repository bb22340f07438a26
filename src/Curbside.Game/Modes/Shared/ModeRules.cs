using Curbside.Platform.Core;
using Curbside.Game.Gameplay;

namespace Curbside.Game.Modes.Shared;

/// <summary>Level start of every mode: only the mode's own rule component may stay on the vehicles.</summary>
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

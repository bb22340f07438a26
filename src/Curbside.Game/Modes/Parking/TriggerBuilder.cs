using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.Parking;

/// <summary>A lift trigger: an invisible sensor box tagged "Lifter" or "lift", marked on the road by a painted loop.</summary>
internal static class TriggerBuilder
{
    public static SceneObject Build(SceneObject root, LiftTrigger trigger, int index, MaterialCatalogue m)
    {
        var obj = Place(root, $"{trigger.Tag} trigger {index}", trigger.X, trigger.Z, trigger.Yaw);
        obj.Tag = trigger.Tag;
        BoxCollider(obj, trigger.Width, 2f, trigger.Length).IsTrigger = true;
        var w = Math.Max(trigger.Width - 0.6f, 0.4f);
        var l = Math.Max(trigger.Length - 0.6f, 0.4f);
        Outline(obj, "Loop", w, l, m.PaintYellow, 0.012f, 0.08f);
        return obj;
    }
}

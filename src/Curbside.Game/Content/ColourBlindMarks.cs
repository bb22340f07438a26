using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Content;

/// <summary>
/// The colour-blind-safe mode: what tells good from bad by colour alone also says it by shape and
/// pattern — a "P" in the goal bay, hazard stripes round the foot of every obstacle, and rule colours
/// from a palette that stays apart for every kind of colour blindness (blue for right, orange for wrong).
/// </summary>
public static class ColourBlindMarks
{
    /// <summary>Right, done, go: a blue where green would be.</summary>
    public static readonly Color SafeGo = Color.FromHex("#0072b2");

    /// <summary>Wrong, stop: an orange where red would be.</summary>
    public static readonly Color SafeStop = Color.FromHex("#e69f00");

    /// <summary>How high the striped collar rises round an obstacle's foot, in metres.</summary>
    private const float Collar = 0.25f;

    public static bool On(Engine engine) => engine.Device.Settings.Current.ColourBlind;

    /// <summary>The colour for "right" or "go": <paramref name="usual"/>, or the safe blue in the mode.</summary>
    public static Color Go(Engine engine, Color usual) => On(engine) ? SafeGo : usual;

    /// <summary>The colour for "wrong" or "stop": <paramref name="usual"/>, or the safe orange in the mode.</summary>
    public static Color Stop(Engine engine, Color usual) => On(engine) ? SafeStop : usual;

    /// <summary>A large "P" painted flat in a goal bay, <paramref name="height"/> m tall along the bay, when the mode is on.</summary>
    public static void GoalLetter(SceneObject bay, Material paint, float height, float y)
    {
        if (!On(bay.Engine))
            return;
        var letter = new SceneObject(bay.Engine, "Goal letter P", bay) { IsStatic = true };
        var stroke = height * 0.16f;
        var bowl = height * 0.55f;
        var width = height * 0.6f;
        // Drawn in the bay's plane: x across, z along; the stem on the left, the bowl at the far end.
        var left = -width / 2;
        var far = height / 2;
        Box(letter, "P stem", paint, new Vector3(left + (stroke / 2), y, 0), new Vector3(stroke, 0.01f, height));
        Box(letter, "P top", paint, new Vector3(0, y, far - (stroke / 2)), new Vector3(width, 0.01f, stroke));
        Box(letter, "P middle", paint, new Vector3(0, y, far - bowl + (stroke / 2)), new Vector3(width, 0.01f, stroke));
        Box(letter, "P bowl", paint, new Vector3((width / 2) - (stroke / 2), y, far - (bowl / 2)), new Vector3(stroke, 0.01f, bowl));
    }

    /// <summary>Hazard stripes round the foot of each of the obstacle's solid parts, when the mode is on.</summary>
    public static void HazardCollar(SceneObject hurdle, Material stripes)
    {
        if (!On(hurdle.Engine))
            return;
        foreach (var solid in hurdle.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            var part = solid.GameObject;
            switch (solid)
            {
                case BoxCollider { IsTrigger: false } box:
                    var height = Math.Min(Collar, box.Size.Y);
                    var foot = box.Center - new Vector3(0, (box.Size.Y - height) / 2, 0);
                    Box(part, "Hazard collar", stripes, foot, new Vector3(box.Size.X + 0.06f, height, box.Size.Z + 0.06f), part.IsStatic);
                    break;
                case CircleCollider { IsTrigger: false } round:
                    // A round post stands on the ground: the collar rings its foot.
                    var across = (2 * round.Radius) + 0.06f;
                    Mesh(part, "Hazard collar", MeshShape.Cylinder, stripes, new Vector3(round.Center.X, Collar / 2, round.Center.Z),
                        new Vector3(across, Collar, across), part.IsStatic);
                    break;
            }
        }
    }
}

namespace Curbside.Game.Modes.School;

/// <summary>
/// Plays the parts of a lesson's cutscene in turn on the manager's delayed calls, then hands
/// control back. Every step takes the stage of the manager's current level, so a step called in
/// another level plays that level's step.
/// </summary>
internal static class LessonCutscene
{
    /// <summary>The manager's delayed calls that end the first and the second part.</summary>
    private static readonly string[] s_partEnds = [nameof(drivingmanager.offcutscene), nameof(drivingmanager.oncamcan)];

    public static bool Playing(drivingmanager manager)
    {
        foreach (var call in s_partEnds)
        {
            if (manager.IsInvoking(call))
                return true;
        }
        return false;
    }

    /// <summary>The car, its camera and its controls go; the first part and the frame come up.</summary>
    public static void Begin(drivingmanager manager, LessonStage stage)
    {
        if (stage.Parts.Count == 0)
            return;
        SetAll(stage.Control, false);
        var (first, seconds) = stage.Parts[0];
        first?.SetActive(true);
        stage.Frame?.SetActive(true);
        manager.Invoke(s_partEnds[0], seconds);
    }

    /// <summary>The next part follows; after the last, control returns with the direction object.</summary>
    public static void EndPart(drivingmanager manager, int part)
    {
        if (manager.Stage is not { } stage || part >= PartsOf(stage))
            return;
        var ending = stage.Parts[part].Cutscene;
        if (part + 1 < PartsOf(stage))
        {
            ending?.SetActive(false);
            var (next, seconds) = stage.Parts[part + 1];
            next?.SetActive(true);
            manager.Invoke(s_partEnds[part + 1], seconds);
            return;
        }
        SetAll(stage.Control, true);
        stage.Direction?.SetActive(true);
        stage.Frame?.SetActive(false);
        ending?.SetActive(false);
        SetAll(stage.Released, true);
    }

    /// <summary>What the pending calls would do happens now, and they are cancelled; once control has returned nothing happens.</summary>
    public static void Skip(drivingmanager manager)
    {
        for (var part = 0; part < s_partEnds.Length; part++)
        {
            if (!manager.IsInvoking(s_partEnds[part]))
                continue;
            manager.CancelInvoke(s_partEnds[part]);
            EndPart(manager, part);
        }
    }

    /// <summary>A part beyond the calls that could end it is never played.</summary>
    private static int PartsOf(LessonStage stage) => Math.Min(stage.Parts.Count, s_partEnds.Length);

    private static void SetAll(IReadOnlyList<SceneObject?> objects, bool active)
    {
        foreach (var o in objects)
            o?.SetActive(active);
    }
}

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The file names of the prop kinds and what each is unless the file says otherwise: its size, and
/// whether touching it costs an attempt. Flat kinds (paint, kerbs, ramps) only block when made hurdles.
/// </summary>
public static class PropKinds
{
    private static readonly Dictionary<string, PropKind> s_byName = new(StringComparer.Ordinal)
    {
        ["cone"] = PropKind.Cone,
        ["barrier"] = PropKind.Barrier,
        ["wall"] = PropKind.Wall,
        ["pillar"] = PropKind.Pillar,
        ["bollard"] = PropKind.Bollard,
        ["car"] = PropKind.Car,
        ["kerb"] = PropKind.Kerb,
        ["container"] = PropKind.Container,
        ["building"] = PropKind.Building,
        ["fence"] = PropKind.Fence,
        ["lamp"] = PropKind.Lamp,
        ["tree"] = PropKind.Tree,
        ["ramp"] = PropKind.Ramp,
        ["bay"] = PropKind.Bay,
        ["line"] = PropKind.Line,
        ["gate"] = PropKind.Gate,
        ["garage"] = PropKind.Garage,
    };

    public static bool TryParse(string name, out PropKind kind) => s_byName.TryGetValue(name, out kind);

    public static string NameOf(PropKind kind) => s_byName.First(p => p.Value == kind).Key;

    /// <summary>Obstacles of the play area cost an attempt; the backdrop and the paint do not.</summary>
    public static bool IsHurdleByDefault(PropKind kind) => kind switch
    {
        PropKind.Cone or PropKind.Barrier or PropKind.Wall or PropKind.Pillar or PropKind.Bollard
            or PropKind.Car or PropKind.Fence or PropKind.Lamp or PropKind.Gate or PropKind.Container or PropKind.Garage => true,
        _ => false,
    };

    /// <summary>Whether the prop stops a car even when it is not a hurdle (buildings, trees, ramps).</summary>
    public static bool IsSolid(PropKind kind) => kind is not (PropKind.Kerb or PropKind.Bay or PropKind.Line);

    /// <summary>Width (across), length (along its heading) and height when the file gives none.</summary>
    public static (float Width, float Length, float Height) DefaultSize(PropKind kind) => kind switch
    {
        PropKind.Cone => (0.5f, 0.5f, 0.75f),
        PropKind.Barrier => (2.4f, 0.5f, 1.0f),
        PropKind.Wall => (6f, 0.3f, 1.2f),
        PropKind.Pillar => (0.6f, 0.6f, 3f),
        PropKind.Bollard => (0.25f, 0.25f, 0.9f),
        PropKind.Car => (1.8f, 4.5f, 1.4f),
        PropKind.Kerb => (6f, 0.3f, 0.15f),
        PropKind.Container => (2.44f, 6.06f, 2.6f),
        PropKind.Building => (12f, 8f, 8f),
        PropKind.Fence => (6f, 0.12f, 1.8f),
        PropKind.Lamp => (0.3f, 0.3f, 5f),
        PropKind.Tree => (1f, 1f, 5f),
        PropKind.Ramp => (3.5f, 10f, 1.6f),
        PropKind.Bay => (2.6f, 5.5f, 0f),
        PropKind.Line => (0.12f, 5f, 0f),
        PropKind.Gate => (4f, 0.2f, 1.6f),
        PropKind.Garage => (3f, 6.5f, 2.5f),
        _ => (1f, 1f, 1f),
    };
}

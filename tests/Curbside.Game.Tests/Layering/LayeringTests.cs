/*
 * Holds the game's namespaces to their layering by examining the compiled assembly. The
 * s_forbidden table becomes one test case per pair of layer and forbidden namespace, and
 * TypeReferences lists the types that the layer's types refer to. A case fails with the offending
 * pairs of types in its message. A separate test checks the scanner itself, because a scanner that
 * missed method bodies would let the layer cases pass unnoticed.
 */
namespace Curbside.Game.Tests.Layering;

public class LayeringTests
{
    private const string Game = "Curbside.Game";

    // Each layer and the namespaces it must never use (a namespace counts with those below it).
    private static readonly (string Layer, string[] Above)[] s_forbidden =
    [
        ("Gameplay", ["Modes", "Menu", "Garage", "Scenes"]),
        ("Session", ["Modes", "Menu", "Garage", "Scenes"]),
        ("World", ["Content", "Weather", "Modes", "Menu", "Garage", "Scenes"]),
        ("Content", ["Weather", "Modes", "Menu", "Garage", "Scenes"]),
        ("Weather", ["Modes.Parking"]),
        ("Modes.Parking", ["Weather"]),
        ("Modes.Shared", ["Modes.Parking", "Modes.City", "Modes.School", "Modes.Drift"]),
    ];

    public static TheoryData<string, string> ForbiddenEdges
    {
        get
        {
            var edges = new TheoryData<string, string>();
            foreach (var (layer, above) in s_forbidden)
            {
                foreach (var name in above)
                    edges.Add(layer, name);
            }
            return edges;
        }
    }

    [Theory]
    [MemberData(nameof(ForbiddenEdges))]
    public void Layer_DoesNotUse_TheNamespacesAboveIt(string layer, string above)
    {
        // Only types of the game's own assembly count as uses. Nested types are reported under
        // their outermost type, so a lambda's generated class points to the class a maintainer can
        // find.
        var uses =
            from type in typeof(CurbsideGame).Assembly.GetTypes()
            where Within(type.Namespace, layer)
            from used in TypeReferences.Of(type)
            where used.Assembly == type.Assembly && Within(used.Namespace, above)
            select $"{Outermost(type).FullName} → {Outermost(used).FullName}";

        // Many members can lead to the same pair, so duplicates are dropped and the rest sorted
        // for a stable message.
        var found = uses.Distinct().Order().ToList();
        Assert.True(found.Count == 0, $"{layer} uses {above}:\n{string.Join('\n', found)}");
    }

    [Fact]
    public void References_IncludeTypesUsedOnlyInsideMethodBodies()
    {
        var found = TypeReferences.Of(typeof(BodyOnlyUse)).ToList();

        Assert.Contains(typeof(Stack<>), found);
        Assert.Contains(typeof(Uri), found);
        Assert.Contains(typeof(StringComparer), found);
        Assert.Contains(typeof(Version), found);
    }

    /// <summary>
    /// The dot after the layer keeps a namespace that merely starts with the same letters from
    /// matching: Curbside.Game.World.Roads is within World, Curbside.Game.Worlds is not.
    /// </summary>
    private static bool Within(string? ns, string layer) =>
        ns is not null && (ns == $"{Game}.{layer}" || ns.StartsWith($"{Game}.{layer}.", StringComparison.Ordinal));

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>
    /// None of these types appears in the signature of Count. StringComparer is reached through the
    /// member called on it, and Version only as the type argument of Empty, so both ways of finding
    /// a type are covered.
    /// </summary>
    private static class BodyOnlyUse
    {
        public static int Count()
        {
            var stack = new Stack<Uri>();
            stack.Push(new Uri("https://example.org"));
            return StringComparer.Ordinal.GetHashCode() + stack.Count + Enumerable.Empty<Version>().Count();
        }
    }
}

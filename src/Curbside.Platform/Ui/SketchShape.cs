using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>How a <see cref="SketchShape"/> is drawn.</summary>
public enum SketchKind
{
    /// <summary>A band from A to B, square at its ends: a street.</summary>
    Band,

    /// <summary>A line from A to B with round ends, so a chain of them bends smoothly: a route.</summary>
    Stroke,

    /// <summary>A filled triangle A, B, C.</summary>
    Triangle,

    /// <summary>A filled circle about A, its width the radius: a route's point.</summary>
    Circle,
}

/// <summary>One shape of a <see cref="Sketch"/>, in reference pixels from the middle of its rect, y down.</summary>
public readonly record struct SketchShape(SketchKind Kind, Vector2 A, Vector2 B, Vector2 C, float Width, Color Color);

using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Where a UI element sits, relative to its parent rect (or the canvas). Anchors and pivot are
/// fractions of the parent, top-left origin and y down. <see cref="AnchoredPosition"/> moves the
/// pivot away from its anchor point and <see cref="Size"/> is added to the anchored span, both in
/// reference pixels: with both anchors at one point Size is simply the size; with anchors spread
/// apart, Size 0 fills the span and negative values leave a margin. Children sit inside
/// <see cref="Padding"/>; a child of an object with a <see cref="LayoutGroup"/> takes its slot there
/// instead, keeping only its Size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Space kept free inside this rect for its children, in reference pixels.</summary>
    public Insets Padding { get; set; }

    /// <summary>
    /// Children are placed in this rect less the strips shown <see cref="ScreenBand"/>s hold, then
    /// inside <see cref="Padding"/>: a screen's backdrop still fills the window while its contents
    /// move out from under the banners.
    /// </summary>
    public bool ClearOfBands { get; set; }

    /// <summary>
    /// The size, in reference pixels, this node's children are laid out for together: a screen whose
    /// pieces are spread over the whole window sets it, so a larger UI scale grows them only as far as
    /// the design as a whole still fits, and pinned pieces never run into each other.
    /// </summary>
    public Vector2? Design { get; set; }

    /// <summary>The nearest canvas on this object or above it, active or not.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = GameObject; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Canvas>() is { } canvas)
                    return canvas;
            }
            return null;
        }
    }

    /// <summary>Screen pixels per reference pixel: the canvas's, or less where a block is drawn as large as fits.</summary>
    public float Scale => Resolve().Scale;

    /// <summary>Where the rect is on screen now. The canvas's own rect is the whole window.</summary>
    public ScreenRect ScreenRect => Resolve().Rect;

    /// <summary>Both at once, for a reader that needs both: each alone works out the whole layout above the rect.</summary>
    public (ScreenRect Rect, float Scale) Layout => Resolve();

    /// <summary>Anchors, pivot and position at one point of the parent, e.g. (1, 0) for the top-right corner.</summary>
    public UiRect Anchor(float x, float y, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Anchors, pivot, position and size from one placement.</summary>
    public UiRect Place(Placement at)
    {
        AnchorMin = at.AnchorMin;
        AnchorMax = at.AnchorMax;
        Pivot = at.Pivot;
        AnchoredPosition = at.Position;
        Size = at.Size;
        return this;
    }

    /// <summary>Fills the parent, leaving margins in reference pixels.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        Size = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    /// <summary>Places a rect in a parent rect at a scale; the layout rule in one place.</summary>
    public static ScreenRect Place(ScreenRect parent, float scale, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        var spanX = (anchorMax.X - anchorMin.X) * parent.Width;
        var spanY = (anchorMax.Y - anchorMin.Y) * parent.Height;
        var width = MathF.Max(0f, spanX + (size.X * scale));
        var height = MathF.Max(0f, spanY + (size.Y * scale));
        var pivotX = parent.X + (anchorMin.X * parent.Width) + (pivot.X * spanX) + (anchoredPosition.X * scale);
        var pivotY = parent.Y + (anchorMin.Y * parent.Height) + (pivot.Y * spanY) + (anchoredPosition.Y * scale);
        return new ScreenRect(pivotX - (pivot.X * width), pivotY - (pivot.Y * height), width, height);
    }

    private (ScreenRect Rect, float Scale) Resolve()
    {
        if (GameObject.GetComponent<Canvas>() is { } own)
            return (own.ScreenRect, own.Scale);
        var (parent, scale) = ParentFrame(GameObject.Parent);
        if (GameObject.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } group)
            return (group.SlotOf(this, parent, scale), scale);
        if (AnchorMin == AnchorMax && Canvas is { } canvas && scale > canvas.BaseScale)
            scale = MathF.Max(canvas.BaseScale, MathF.Min(scale, LargestFittingScale(parent)));
        return (Place(parent, scale, AnchorMin, AnchorMax, Pivot, AnchoredPosition, Size), scale);
    }

    /// <summary>
    /// The largest scale at which this fixed-size rect stays inside <paramref name="parent"/>: its
    /// edges sit at the anchor point plus the scale times a fixed reach, so each edge bounds the scale.
    /// </summary>
    private float LargestFittingScale(ScreenRect parent)
    {
        var anchorX = parent.X + (AnchorMin.X * parent.Width);
        var anchorY = parent.Y + (AnchorMin.Y * parent.Height);
        var fit = float.MaxValue;
        fit = Bound(fit, anchorX - parent.X, -(AnchoredPosition.X - (Pivot.X * Size.X)));
        fit = Bound(fit, parent.Right - anchorX, AnchoredPosition.X + ((1 - Pivot.X) * Size.X));
        fit = Bound(fit, anchorY - parent.Y, -(AnchoredPosition.Y - (Pivot.Y * Size.Y)));
        fit = Bound(fit, parent.Bottom - anchorY, AnchoredPosition.Y + ((1 - Pivot.Y) * Size.Y));
        return fit;
    }

    private static float Bound(float fit, float room, float reach) => reach > 0 ? MathF.Min(fit, MathF.Max(0, room) / reach) : fit;

    /// <summary>The rect children are placed in: the nearest rect above, inside its padding, or the canvas.</summary>
    private (ScreenRect Rect, float Scale) ParentFrame(SceneObject? above)
    {
        for (var o = above; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return (canvas.ScreenRect, canvas.Scale);
            if (o.GetComponent<UiRect>() is { } rect)
            {
                var (outer, scale) = rect.Resolve();
                if (rect.ClearOfBands)
                    outer = Engine.Ui.Bands.Clear(outer);
                var inner = rect.Padding.Apply(outer, scale);
                if (rect.Design is { } design && rect.Canvas is { } root && scale > root.BaseScale)
                    scale = MathF.Max(root.BaseScale, MathF.Min(scale, MathF.Min(inner.Width / design.X, inner.Height / design.Y)));
                return (inner, scale);
            }
        }
        // Not under a canvas: laid out against the window at scale 1 (it is not drawn anyway).
        return (new ScreenRect(0, 0, Engine.Backend.ScreenWidth, Engine.Backend.ScreenHeight), 1f);
    }
}

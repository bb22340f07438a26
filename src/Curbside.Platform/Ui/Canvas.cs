using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// The root of a UI tree: everything under it is laid out in reference pixels and drawn over
/// the 3D view. The scale keeps 1280×720 and 1920×1080 both looking designed: it is the
/// geometric blend of the width and height ratios (<see cref="MatchWidthOrHeight"/> 0 follows
/// the width, 1 the height, 0.5 both equally), so a 16:9 window scales exactly and other
/// shapes meet halfway.
/// </summary>
public sealed class Canvas : Component
{
    private long _sequence;
    private int _sortOrder;
    private (int, int, float, float, float) _scaleFor = (-1, -1, 0, 0, 0);
    private float _baseScale;

    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in ascending order; higher sort orders are on top and get the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
                return;
            _sortOrder = value;
            // The draw order the UI keeps follows it.
            if (GameObject is { } obj)
                obj.Engine.Lifecycle.TreeChanged();
        }
    }

    /// <summary>The whole window, read afresh each time because the window can be resized.</summary>
    public ScreenRect ScreenRect => new(0, 0, Engine.Backend.ScreenWidth, Engine.Backend.ScreenHeight);

    /// <summary>Screen pixels per reference pixel, with the player's UI scale.</summary>
    public float Scale => BaseScale * Engine.Ui.PlayerScale;

    /// <summary>Screen pixels per reference pixel at a UI scale of 100 %: the window's own fit.</summary>
    public float BaseScale
    {
        get
        {
            // Every rect placed asks, and the answer only changes with the window or the reference.
            var asked = (Engine.Backend.ScreenWidth, Engine.Backend.ScreenHeight, ReferenceWidth, ReferenceHeight, MatchWidthOrHeight);
            if (asked != _scaleFor)
            {
                _scaleFor = asked;
                _baseScale = ComputeScale(asked.ScreenWidth, asked.ScreenHeight, asked.ReferenceWidth, asked.ReferenceHeight, asked.MatchWidthOrHeight);
            }
            return _baseScale;
        }
    }

    internal long Sequence => _sequence;

    public static float ComputeScale(float screenWidth, float screenHeight, float referenceWidth, float referenceHeight, float match)
    {
        // A minimised window reports zero; nothing is drawn then, but the maths must stay finite.
        var w = MathF.Max(1f, screenWidth) / MathF.Max(1f, referenceWidth);
        var h = MathF.Max(1f, screenHeight) / MathF.Max(1f, referenceHeight);
        var m = float.IsFinite(match) ? Math.Clamp(match, 0f, 1f) : 0.5f;
        return MathF.Exp(((1f - m) * MathF.Log(w)) + (m * MathF.Log(h)));
    }

    protected internal override void OnEnable()
    {
        if (_sequence == 0)
            _sequence = Engine.Ui.NextCanvasSequence();
        Engine.Ui.AddCanvas(this);
    }

    protected internal override void OnDisable() => Engine.Ui.RemoveCanvas(this);
}

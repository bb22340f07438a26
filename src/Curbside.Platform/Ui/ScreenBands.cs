namespace Curbside.Platform.Ui;

/// <summary>The strips of the window that shown <see cref="ScreenBand"/>s hold, and what they leave free.</summary>
public sealed class ScreenBands
{
    private readonly List<ScreenBand> _shown = [];

    public int Count => _shown.Count;

    /// <summary>
    /// The rect less every strip reaching into it: below the lowest top band, above the highest
    /// bottom band. A strip covers its whole row, whatever its width, so content never slides in
    /// beside a banner only to sit under the next one.
    /// </summary>
    public ScreenRect Clear(ScreenRect rect)
    {
        var top = rect.Y;
        var bottom = rect.Bottom;
        for (var i = 0; i < _shown.Count; i++)
        {
            var strip = _shown[i].ScreenRect;
            if (_shown[i].Edge == BandEdge.Top)
                top = MathF.Max(top, strip.Bottom);
            else
                bottom = MathF.Min(bottom, strip.Y);
        }
        return rect with { Y = top, Height = MathF.Max(0, bottom - top) };
    }

    internal void Add(ScreenBand band)
    {
        if (!_shown.Contains(band))
            _shown.Add(band);
    }

    internal void Remove(ScreenBand band) => _shown.Remove(band);
}

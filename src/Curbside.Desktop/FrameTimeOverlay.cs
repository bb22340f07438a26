using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// The F3 overlay: how long a frame takes, split into the engine's frame (simulation and UI
/// logic), the 3D draw and the UI draw, and how many bytes the frame allocated, so a hitch shows.
/// Averages over a quarter second, with the worst frame beside them; the text is changed only
/// then, so the overlay itself adds almost nothing to what it measures.
/// </summary>
internal sealed class FrameTimeOverlay
{
    private const double RefreshSeconds = 0.25;
    private const int FontSize = 20;
    private const int Padding = 8;

    private readonly string[] _lines = ["", "", "", ""];
    private long _frameStart;
    private long _mark;
    private long _allocatedAtStart;
    private double _sim;
    private double _draw;
    private double _ui;

    // Sums since the text was last written.
    private int _frames;
    private double _frameSum;
    private double _frameWorst;
    private double _simSum;
    private double _drawSum;
    private double _uiSum;
    private long _bytesSum;
    private long _bytesWorst;
    private long _windowStart = Stopwatch.GetTimestamp();

    public bool Visible { get; set; }

    /// <summary>Call first thing in the loop; the time since the last call is the whole last frame.</summary>
    public void StartFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart != 0)
            Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = _mark = now;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndSimulation() => _sim = Lap();

    public void EndDraw() => _draw = Lap();

    /// <summary>Ends the measured part of the frame: the overlay's own drawing and the wait for the screen follow.</summary>
    public void EndUi()
    {
        _ui = Lap();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        _bytesSum += bytes;
        _bytesWorst = Math.Max(_bytesWorst, bytes);
    }

    /// <summary>Top centre, between the HUD's corners.</summary>
    public void Draw(int screenWidth)
    {
        if (!Visible)
            return;
        var width = 0;
        foreach (var line in _lines)
            width = Math.Max(width, Raylib.MeasureText(line, FontSize));
        var boxWidth = width + (Padding * 2);
        var height = (_lines.Length * (FontSize + 4)) + (Padding * 2) - 4;
        var x = Math.Max(0, (screenWidth - boxWidth) / 2);
        // Dark and nearly opaque under white text: readable over sky, snow or night.
        Raylib.DrawRectangle(x, Padding, boxWidth, height, new Color(0, 0, 0, 200));
        for (var i = 0; i < _lines.Length; i++)
            Raylib.DrawText(_lines[i], x + Padding, Padding * 2 + (i * (FontSize + 4)), FontSize, Color.White);
    }

    private double Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var ms = Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
        return ms;
    }

    private void Add(double frameMs)
    {
        _frames++;
        _frameSum += frameMs;
        _frameWorst = Math.Max(_frameWorst, frameMs);
        _simSum += _sim;
        _drawSum += _draw;
        _uiSum += _ui;
        if (Stopwatch.GetElapsedTime(_windowStart).TotalSeconds < RefreshSeconds)
            return;
        if (Visible)
            Write();
        _frames = 0;
        _frameSum = _frameWorst = _simSum = _drawSum = _uiSum = 0;
        _bytesSum = _bytesWorst = 0;
        _windowStart = Stopwatch.GetTimestamp();
    }

    private void Write()
    {
        var n = _frames;
        var c = CultureInfo.InvariantCulture;
        _lines[0] = string.Format(c, "frame {0:F2} ms ({1:F0} fps), worst {2:F2} ms", _frameSum / n, 1000 * n / _frameSum, _frameWorst);
        _lines[1] = string.Format(c, "sim {0:F2}  draw {1:F2}  UI {2:F2} ms", _simSum / n, _drawSum / n, _uiSum / n);
        _lines[2] = string.Format(c, "allocated {0:F0} B/frame, worst {1} B", (double)_bytesSum / n, _bytesWorst);
        _lines[3] = "F3 hides this";
    }
}

using Curbside.Platform.Core;
using Curbside.Platform.Effects;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Darkens the edges of the 3D view when the main camera's vignette is switched on: a radial
/// gradient stretched over the window, tinted with the vignette's colour and strength.
/// </summary>
public sealed class VignettePainter : IDisposable
{
    private const int Size = 256;

    private Texture2D _gradient;
    private float _smoothness = float.NaN;

    public void Draw(Engine engine, int width, int height)
    {
        if (Vignette.Find(engine) is not { } vignette || vignette.Intensity <= 0)
            return;
        if (vignette.Smoothness != _smoothness)
            Rebuild(vignette.Smoothness);
        var tint = ColorConversion.ToRaylib(vignette.Color.WithAlpha(vignette.Color.A * vignette.Intensity));
        Raylib.DrawTexturePro(_gradient, new Rectangle(0, 0, Size, Size), new Rectangle(0, 0, width, height), default, 0, tint);
    }

    /// <summary>Clear in the middle, fading to full at the rim over the smoothness share of the radius.</summary>
    private void Rebuild(float smoothness)
    {
        if (_gradient.Id != 0)
            Raylib.UnloadTexture(_gradient);
        _smoothness = smoothness;
        var inner = Math.Clamp(1f - smoothness, 0f, 0.98f);
        var image = Raylib.GenImageGradientRadial(Size, Size, inner, new Color(255, 255, 255, 0), new Color(255, 255, 255, 255));
        _gradient = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(_gradient, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        if (_gradient.Id != 0)
            Raylib.UnloadTexture(_gradient);
        _gradient = default;
    }
}

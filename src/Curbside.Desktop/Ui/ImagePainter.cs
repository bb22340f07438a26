/*
 * Paint takes the element's rect and its colour with the given alpha applied, drops what can't be
 * seen, then chooses picture, icon or plain shape in that order. Horizontal fills narrow what is
 * drawn, by cropping, clipping or a smaller rect, while radial fills get their angles from Sweep
 * and are clipped to the rect. Each clip or Rlgl block is closed by the method that opened it,
 * because that state is shared with whatever is painted next.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Curbside.Platform.Ui.Image;

namespace Curbside.Desktop.Ui;

/// <summary>Draws an image element: its picture, its icon or a plain rectangle, whole or partly filled.</summary>
internal sealed class ImagePainter(GpuTextures textures) : ElementPainter<UiImage>
{
    private const int RadialSteps = 48;

    protected override void Paint(UiImage image, float alpha)
    {
        var rect = image.DrawRect;
        var color = UiShapes.Tint(image.Color, alpha);
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0)
            return;
        if (image.Picture is { } picture)
            DrawPicture(image, textures.For(picture), rect, color);
        else if (image.Icon != UiIcon.None)
            DrawIcon(image, rect, color);
        else
            DrawPlain(image, rect, color);
    }

    private static void DrawPicture(UiImage image, Texture2D texture, ScreenRect rect, RlColor color)
    {
        var dest = image.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                var f = image.FillAmount;
                var fromRight = image.FillOrigin == FillOrigin.Right;
                // Texture and target are cut by the same share, so the picture is revealed and not
                // squeezed. At 0.25 from the right, a 200 pixel wide texture is read from 150 on,
                // and a target from 10 to 110 shrinks to 85 to 110.
                source = new Rectangle(fromRight ? texture.Width * (1 - f) : 0, 0, texture.Width * f, texture.Height);
                dest = new ScreenRect(fromRight ? dest.Right - (dest.Width * f) : dest.X, dest.Y, dest.Width * f, dest.Height);
                break;
            case FillMethod.Radial360:
                RadialTexture(texture, dest, image, color);
                return;
        }
        if (dest.Width > 0)
            Raylib.DrawTexturePro(texture, source, UiShapes.ToRectangle(dest), Vector2.Zero, 0, color);
    }

    private static void DrawIcon(UiImage image, ScreenRect rect, RlColor color)
    {
        // Any channel below full counts as a tint, with a small tolerance for float error. Alpha
        // is left out, so a half-transparent white image keeps its golden coin.
        var tinted = image.Color.R < 0.999f || image.Color.G < 0.999f || image.Color.B < 0.999f;
        // Icons support only the horizontal fill; with any other method the whole icon is drawn.
        if (image.FillMethod != FillMethod.Horizontal || image.FillAmount >= 1f)
        {
            IconPainter.Draw(image.Icon, rect, color, tinted, image.Rotation);
            return;
        }
        // A half-filled icon shows its shape faintly, with the filled part on top.
        IconPainter.Draw(image.Icon, rect, UiShapes.Fade(color, 0.25f), tinted, image.Rotation);
        UiShapes.BeginClip(HorizontalPart(rect, image));
        IconPainter.Draw(image.Icon, rect, color, tinted, image.Rotation);
        UiShapes.EndClip();
    }

    private static void DrawPlain(UiImage image, ScreenRect rect, RlColor color)
    {
        var radius = image.CornerRadius * image.Scale;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                UiShapes.RoundedRect(HorizontalPart(rect, image), radius, color);
                break;
            case FillMethod.Radial360:
                var (start, end) = Sweep(image);
                UiShapes.BeginClip(rect);
                // Half the diagonal is the distance to a corner, so the circle covers the whole
                // rect: 30 by 40 gives 25. The clip cuts off the rest.
                Raylib.DrawCircleSector(rect.Center, rect.Size.Length() / 2f, start, end, RadialSteps, color);
                UiShapes.EndClip();
                break;
            default:
                UiShapes.RoundedRect(rect, radius, color);
                break;
        }
    }

    private static ScreenRect HorizontalPart(ScreenRect rect, UiImage image)
    {
        var width = rect.Width * image.FillAmount;
        return image.FillOrigin == FillOrigin.Right
            ? rect with { X = rect.Right - width, Width = width }
            : rect with { Width = width };
    }

    // Degrees as Raylib measures them: 0 to the right, clockwise on screen.
    private static (float Start, float End) Sweep(UiImage image)
    {
        var start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => -90f,
        };
        var sweep = 360f * image.FillAmount;
        // The smaller angle comes first in both directions. A quarter from Bottom is 90 to 180
        // clockwise and 0 to 90 the other way.
        return image.FillClockwise ? (start, start + sweep) : (start - sweep, start);
    }

    /// <summary>A pie of the picture: a fan of textured triangles reaching past the rect, clipped to it.</summary>
    private static void RadialTexture(Texture2D texture, ScreenRect dest, UiImage image, RlColor color)
    {
        if (image.FillAmount <= 0f)
            return;
        var (start, end) = Sweep(image);
        var centre = dest.Center;
        var radius = dest.Size.Length() / 2f;
        // Keeps each segment at 7.5 degrees or less: 0.3 of a circle gives 14.4, rounded up to 15.
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * image.FillAmount));
        // Starting the clip flushes Raylib's batch; a change of draw mode resets the batch's
        // texture, so the texture is set after Begin.
        UiShapes.BeginClip(dest);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < steps; i++)
        {
            // One step's end angle is computed just as the next step's start, so neighbouring
            // triangles share an edge without cracks.
            var a0 = (start + ((end - start) * i / steps)) * MathF.PI / 180f;
            var a1 = (start + ((end - start) * (i + 1) / steps)) * MathF.PI / 180f;
            var p0 = centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
            var p1 = centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius);
            // Raylib keeps only triangles wound counter-clockwise on screen.
            var clockwise = ((p0.X - centre.X) * (p1.Y - centre.Y)) - ((p0.Y - centre.Y) * (p1.X - centre.X)) > 0;
            Vertex(dest, centre);
            Vertex(dest, clockwise ? p1 : p0);
            Vertex(dest, clockwise ? p0 : p1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        UiShapes.EndClip();
    }

    private static void Vertex(ScreenRect dest, Vector2 p)
    {
        // Rlgl attaches the current texture coordinate to the next vertex, so this call comes
        // first. Points beyond dest get coordinates outside 0 to 1, which the clip hides. Dest
        // needs a width and height above zero for these divisions.
        Rlgl.TexCoord2f((p.X - dest.X) / dest.Width, (p.Y - dest.Y) / dest.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static ScreenRect Fit(ScreenRect rect, int width, int height)
    {
        // The smaller ratio lets both sides fit: a 200 by 50 picture in a 100 by 100 rect is
        // scaled by 0.5 to 100 by 25, then centred.
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var size = new Vector2(width * scale, height * scale);
        var at = rect.Center - (size / 2f);
        return new ScreenRect(at.X, at.Y, size.X, size.Y);
    }
}

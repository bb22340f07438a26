using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>What the graphics card can draw into, asked of OpenGL once the window's context exists.</summary>
public static partial class GraphicsLimits
{
    private const int MaxTextureSize = 0x0D33;
    private const int MaxViewportDims = 0x0D3A;
    private const int MaxRenderbufferSize = 0x84E8;

    /// <summary>The longest side of a frame the card can draw and read back; 0 when it cannot be asked.</summary>
    public static unsafe int MaxFrameSide()
    {
        try
        {
            var viewport = stackalloc int[2];
            glGetIntegerv(MaxViewportDims, viewport);
            int texture, renderbuffer;
            glGetIntegerv(MaxTextureSize, &texture);
            glGetIntegerv(MaxRenderbufferSize, &renderbuffer);
            var sides = new[] { texture, renderbuffer, viewport[0], viewport[1] }.Where(side => side > 0).ToList();
            return sides.Count > 0 ? sides.Min() : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    // The same library the window layer loaded, so the call reaches the window's own context.
    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glGetIntegerv(int name, int* values);
}

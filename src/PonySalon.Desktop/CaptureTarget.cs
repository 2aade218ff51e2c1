using Raylib_cs;

namespace PonySalon.Desktop;

/// <summary>
/// The texture a read-back draws into: colour only (2D drawing never tests depth, and a software GL
/// keeps a depth buffer as large as the picture), made for one capture and unloaded right after, so
/// the rare capture costs no memory between captures.
/// </summary>
internal static unsafe class CaptureTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (framebuffer != 0 && colour != 0 && Rlgl.FramebufferComplete(framebuffer))
        {
            return target;
        }
        // A GL that refuses a colour-only framebuffer still gets the usual one.
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}

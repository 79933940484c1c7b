using System.Runtime.InteropServices;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>
/// Textures that hold only an alpha channel (one byte a pixel) and read as white with that alpha: the glyph
/// pages, whose colour is always white. Raylib uploads one-byte images as grey and opaque, so the texture's
/// channels are swizzled afterwards through the OpenGL library the window's context came from (raylib does
/// not expose that call). Where that library cannot be found, the caller uploads grey and alpha instead.
/// </summary>
internal static unsafe class AlphaTextures
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleR = 0x8E42;
    private const int GlTextureSwizzleG = 0x8E43;
    private const int GlTextureSwizzleB = 0x8E44;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

    /// <summary>Whether alpha-only textures can be made (the OpenGL library and its call were found).</summary>
    public static bool Available => TexParameteri != null;

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glTexParameteri", out var fn))
                return (delegate* unmanaged<int, int, int, void>)fn;
        return null;
    }

    /// <summary>
    /// Uploads <paramref name="alpha"/> (<paramref name="width"/> × <paramref name="height"/>, one byte a pixel)
    /// as a texture that samples as white with that alpha; id 0 when it could not be made.
    /// </summary>
    public static Texture2D Load(byte[] alpha, int width, int height)
    {
        if (!Available) return default;
        Texture2D texture;
        fixed (byte* data = alpha)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) return texture;
        Rlgl.EnableTexture(texture.Id);
        TexParameteri(GlTexture2D, GlTextureSwizzleR, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleG, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleB, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return texture;
    }
}

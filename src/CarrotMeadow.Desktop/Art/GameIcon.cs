using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The game's icon, painted like the rest of the art: a bunny's head over a meadow hill with a carrot, on a
/// rounded tile of sky. <see cref="Pixels"/> gives it at any size as RGBA pixels; the window shows it
/// (<see cref="PaintWindowSizes"/> while it opens, then <see cref="SetOnWindow"/>) and the release writes it as PNG, as a Windows .ico and as a macOS .icns
/// (<see cref="WriteFiles"/>, which the program runs for <c>--write-icons DIR</c>). Small sizes leave out the
/// carrot and draw the bunny larger, so 16 pixels still read as a bunny.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the release files hold.</summary>
    public static readonly int[] FileSizes = { 16, 24, 32, 48, 64, 128, 256, 512, 1024 };

    /// <summary>The sizes the window is given (the system picks the one it shows in the title bar and task list).</summary>
    public static readonly int[] WindowSizes = { 16, 32, 48, 64, 128 };

    /// <summary>The file names <see cref="WriteFiles"/> writes (PNGs are named <c>CarrotMeadow-SIZE.png</c>).</summary>
    public const string IcoName = "CarrotMeadow.ico";
    public const string IcnsName = "CarrotMeadow.icns";
    public static string PngName(int size) => $"CarrotMeadow-{size}.png";

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/> pixels, 8-bit RGBA, not premultiplied.</summary>
    public static byte[] Pixels(int size)
    {
        if (size < 8 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon is 8 to 4096 pixels wide.");
        var c = new PaintCanvas(100f, 100f, size / 100f);
        PaintOn(c, small: size < 40);
        return c.ToRgba();
    }

    /// <summary>The icon on a canvas of 100 × 100 units.</summary>
    private static void PaintOn(PaintCanvas c, bool small)
    {
        // The tile: sky above a meadow hill, with a soft outline (small icons use more of the square).
        var inset = small ? 1.5f : 5f;
        var side = 100f - 2f * inset;
        var tile = Shapes.RoundRect(inset, inset, side, side, side * 0.22f);
        var rim = small ? 4f : 3f;
        c.Fill(tile, Palette.Darken(Palette.LeafDeep, 0.45f));
        var inner = tile.Grow(-rim);
        c.Fill(inner, Paint.Vertical(inset, 100f - inset, Palette.SkyPale, Palette.Sky));
        var hill = Shapes.Ellipse(50f, small ? 112f : 118f, 78f, small ? 44f : 46f).Intersect(inner);
        c.Fill(hill, Paint.Vertical(small ? 68f : 72f, 100f - inset, Palette.Grass, Palette.GrassDeep));
        if (!small)
        {
            c.Fill(Motifs.Cloud(new Vector2(79f, 25f), 20f).Intersect(inner), Palette.White, 0.9f);
            Motifs.GrassTuft(c, new Vector2(20f, 84f), 9f, Palette.LeafDeep);
            Motifs.GrassTuft(c, new Vector2(84f, 80f), 8f, Palette.LeafDeep);
            Motifs.Flower(c, new Vector2(27f, 86f), 3.4f, Palette.Rose);
        }

        // The bunny, and the carrot it holds up.
        if (small)
        {
            SmallBunny(c);
            return;
        }
        Motifs.BunnyHead(c, new Vector2(47f, 58f), 50f, Palette.Fur);
        Motifs.Carrot(c, new Vector2(73f, 72f), 32f, Palette.Carrot, angle: 28f);
        // A paw round the carrot.
        var paw = Shapes.Ellipse(67f, 78f, 6.5f, 5.5f);
        Style.Blob(c, paw, Palette.Fur, 1.4f, sheen: false);
        c.Fill(Shapes.Ellipse(67f, 79.5f, 2.8f, 2f), Palette.Rose, 0.9f);
    }

    /// <summary>
    /// The bunny of the small icons: the same head with a thicker outline, larger eyes and no mouth, so that
    /// a few pixels still show its ears and its face.
    /// </summary>
    private static void SmallBunny(PaintCanvas c)
    {
        var head = Shapes.Ellipse(50f, 63f, 31f, 25f);
        var earL = Shapes.Ellipse(37f, 27f, 8.5f, 21f).Rotate(-8f, new Vector2(37f, 48f));
        var earR = earL.MirrorX(50f);
        var all = head.SmoothUnion(earL.Union(earR), 3f);
        c.Fill(all.Grow(4.5f), Palette.Darken(Palette.Fur, 0.7f));
        c.Fill(all, Palette.Fur);
        var inner = Shapes.Ellipse(37f, 29f, 4f, 14f).Rotate(-8f, new Vector2(37f, 48f));
        c.Fill(inner.WithMirror(50f), Palette.Blush);
        c.Fill(head.Subtract(head.Translate(new Vector2(0f, -4f))), Palette.FurShade);
        c.Fill(Shapes.Ellipse(38f, 60f, 4.6f, 6f).WithMirror(50f), Palette.Darken(Palette.Ink, 0.3f));
        c.Fill(Shapes.Ellipse(30f, 71f, 6f, 3.8f).WithMirror(50f), Palette.Blush, 0.8f);
        c.Fill(Shapes.Ellipse(50f, 69f, 4f, 3f), Palette.Coral);
    }

    /// <summary>The icon at every size of <see cref="WindowSizes"/>, painted side by side (no window needed).</summary>
    public static byte[][] PaintWindowSizes() => WindowSizes.AsParallel().AsOrdered().Select(Pixels).ToArray();

    /// <summary>Gives the open window its icon, from the pixels of <see cref="PaintWindowSizes"/> (the system picks the size it shows).</summary>
    public static unsafe void SetOnWindow(byte[][] pixels)
    {
        if (pixels.Length != WindowSizes.Length) throw new ArgumentException("One picture a window size is needed.", nameof(pixels));
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[WindowSizes.Length];
            for (var i = 0; i < WindowSizes.Length; i++)
                images[i] = Raw(handles[i].AddrOfPinnedObject(), WindowSizes[i]);
            Raylib.SetWindowIcons(images, WindowSizes.Length); // the pixels are copied before it returns
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }

    /// <summary>The icon at <paramref name="size"/> as a PNG file's bytes.</summary>
    public static byte[] Png(int size) => EncodePng(Pixels(size), size);

    private static unsafe byte[] EncodePng(byte[] rgba, int size)
    {
        fixed (byte* data = rgba)
        fixed (byte* ext = ".png\0"u8)
        {
            var length = 0;
            var png = Raylib.ExportImageToMemory(Raw((IntPtr)data, size), (sbyte*)ext, &length);
            if (png == null || length <= 0) throw new InvalidOperationException($"The icon of {size} pixels could not be encoded as PNG.");
            try
            {
                return new ReadOnlySpan<byte>(png, length).ToArray();
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
    }

    private static unsafe Image Raw(IntPtr rgba, int size) => new()
    {
        Data = (void*)rgba,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// A Windows icon file with the sizes 16 to 256: the small ones as 32-bit bitmaps with alpha (what every
    /// part of Windows reads), 256 as PNG (as Windows keeps its large icons).
    /// </summary>
    public static byte[] Ico(Func<int, byte[]>? paint = null)
    {
        paint ??= Pixels;
        var sizes = new[] { 16, 24, 32, 48, 64, 128, 256 };
        var images = sizes.Select(s => s >= 256 ? EncodePng(paint(s), s) : IcoBitmap(paint(s), s)).ToArray();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)sizes.Length);
        var offset = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i])); // 0 stands for 256
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits a pixel
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>One image of an .ico as a bitmap: its header, the rows bottom up in BGRA, and an empty mask.</summary>
    private static byte[] IcoBitmap(byte[] rgba, int size)
    {
        var maskRow = (size + 31) / 32 * 4;
        var bytes = new byte[40 + size * size * 4 + maskRow * size];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(s, 40);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(s[8..], size * 2); // the colours and the mask
        BinaryPrimitives.WriteInt16LittleEndian(s[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(s[20..], size * size * 4 + maskRow * size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var from = (y * size + x) * 4;
            var to = 40 + ((size - 1 - y) * size + x) * 4;
            bytes[to] = rgba[from + 2];
            bytes[to + 1] = rgba[from + 1];
            bytes[to + 2] = rgba[from];
            bytes[to + 3] = rgba[from + 3];
        }
        return bytes; // the mask stays zero: the alpha says what shows
    }

    /// <summary>The macOS icon types and the pixels each holds (PNG in all of them).</summary>
    private static readonly (string Type, int Size)[] IcnsTypes =
    {
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    };

    /// <summary>A macOS icon file (.icns) with every size from 16 to 1024, each as PNG.</summary>
    public static byte[] Icns(Func<int, byte[]>? png = null)
    {
        png ??= Png;
        var bySize = IcnsTypes.Select(t => t.Size).Distinct().ToDictionary(s => s, png);
        var length = 8 + IcnsTypes.Sum(t => 8 + bySize[t.Size].Length);
        var bytes = new byte[length];
        var at = 0;
        void Head(string type, int size)
        {
            System.Text.Encoding.ASCII.GetBytes(type, bytes.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), size);
            at += 8;
        }
        Head("icns", length);
        foreach (var (type, size) in IcnsTypes)
        {
            var data = bySize[size];
            Head(type, 8 + data.Length);
            data.CopyTo(bytes, at);
            at += data.Length;
        }
        return bytes;
    }

    /// <summary>
    /// Writes the icon files of a release into <paramref name="folder"/>: a PNG of every size of
    /// <see cref="FileSizes"/>, the .ico and the .icns. Returns the program's exit code.
    /// </summary>
    public static int WriteFiles(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var pngs = FileSizes.AsParallel().Select(s => (Size: s, Png: Png(s))).ToDictionary(p => p.Size, p => p.Png);
            foreach (var (size, png) in pngs) File.WriteAllBytes(Path.Combine(folder, PngName(size)), png);
            File.WriteAllBytes(Path.Combine(folder, IcoName), Ico());
            File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(s => pngs[s]));
            output.WriteLine($"The icons are in {Path.GetFullPath(folder)}.");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error.WriteLine($"The icons could not be written to {folder}: {ex.Message}");
            return 1;
        }
    }
}

using System.IO.Compression;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The painted atlas pages kept on disk, so a start does not paint every sprite again. The file is keyed by a
/// hash of the painters' code and of the sprite list (names and sizes), the pixels per unit and the page size:
/// when any of them changes the key changes and the pages are painted again. The pages are kept packed with
/// zlib. A file that is damaged (cut short, changed, of another format, a page that does not unpack) fails its
/// checksum or its reading, is logged and painted again.
/// </summary>
public static class AtlasCache
{
    public const string FileName = "atlas.cache";
    private static readonly byte[] Magic = "CMATLAS3"u8.ToArray();
    private const int HashLength = 32;

    private static readonly Lazy<string> PainterHash = new(HashPainterCode);

    /// <summary>
    /// A hash of the painters' code: the instructions of every method of every type of the art toolkit and
    /// its painter sets (closures included), in a fixed order. The window's icon is not in the atlas and not in the hash.
    /// </summary>
    public static string PainterFingerprint => PainterHash.Value;

    /// <summary>The key of a set of sprites painted with painters of <paramref name="painterFingerprint"/>.</summary>
    public static string Key(IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, int pageSize, string painterFingerprint)
    {
        var text = new StringBuilder();
        text.Append(painterFingerprint).Append('|').Append(pixelsPerUnit.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
            .Append('|').Append(pageSize).Append('|').Append(AtlasBuilder.Padding);
        foreach (var (name, size) in sprites.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append('\n').Append(name).Append('=').Append(size.X.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append('x').Append(size.Y.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// The pages from the cache file in <paramref name="folder"/> when it holds the pages of this key;
    /// otherwise paints them and writes the file (a folder that cannot be written only costs the next start).
    /// </summary>
    public static AtlasPages LoadOrBuild(string? folder, IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log,
        int pageSize = 2048, string? painterFingerprint = null) =>
        LoadOrBuild(folder, sprites, pixelsPerUnit, log, out _, pageSize, painterFingerprint, saveInBackground: false);

    /// <summary>
    /// As <see cref="LoadOrBuild(string?, IReadOnlyDictionary{string, Vector2}, float, ILog, int, string?)"/>; with
    /// <paramref name="saveInBackground"/> newly painted pages are written by <paramref name="saving"/> while the
    /// caller goes on (the caller may change the returned page list; the task keeps its own).
    /// </summary>
    public static AtlasPages LoadOrBuild(string? folder, IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log,
        out Task? saving, int pageSize = 2048, string? painterFingerprint = null, bool saveInBackground = false)
    {
        saving = null;
        var key = Key(sprites, pixelsPerUnit, pageSize, painterFingerprint ?? PainterFingerprint);
        if (folder == null) return AtlasBuilder.Build(sprites, pixelsPerUnit, pageSize);
        var path = Path.Combine(folder, FileName);
        var cached = TryLoad(path, key, log);
        if (cached != null) return cached;
        var pages = AtlasBuilder.Build(sprites, pixelsPerUnit, pageSize);
        if (!saveInBackground)
        {
            TrySave(path, key, pages, log);
            return pages;
        }
        var snapshot = new AtlasPages(pages.PageSize);
        snapshot.Pages.AddRange(pages.Pages);
        foreach (var (name, slot) in pages.Slots) snapshot.Slots[name] = slot;
        snapshot.Missing.AddRange(pages.Missing);
        saving = Task.Run(() =>
        {
            try
            {
                TrySave(path, key, snapshot, log);
            }
            finally
            {
                snapshot.Pages.Clear(); // the finished task keeps its closure: the pages must not stay with it
            }
        });
        return pages;
    }

    /// <summary>The cached pages of <paramref name="key"/>, or null (no file, another key, or a damaged file).</summary>
    public static AtlasPages? TryLoad(string path, string key, ILog log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The art cache {path} could not be read ({ex.Message}); the art is painted again.");
            return null;
        }
        try
        {
            if (bytes.Length < Magic.Length + HashLength || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
                throw new InvalidDataException("not an art cache of this version");
            var body = bytes.AsSpan(0, bytes.Length - HashLength);
            if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashLength)))
                throw new InvalidDataException("its checksum does not match");
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length - Magic.Length, writable: false));
            if (reader.ReadString() != key) return null; // painted by other painters or for other sprites
            var pageSize = reader.ReadInt32();
            var pageCount = reader.ReadInt32();
            var slotCount = reader.ReadInt32();
            if (pageSize is < 64 or > 16384 || pageCount is < 0 or > 64 || slotCount < 0) throw new InvalidDataException("its sizes are out of range");
            var pages = new AtlasPages(pageSize);
            for (var i = 0; i < slotCount; i++)
            {
                var name = reader.ReadString();
                var slot = new AtlasSlot(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());
                if (slot.Page < 0 || slot.Page >= pageCount || slot.X < 0 || slot.Y < 0 || slot.Width <= 0 || slot.Height <= 0
                    || slot.X + slot.Width > pageSize || slot.Y + slot.Height > pageSize || !(slot.PixelsPerUnit > 0f))
                    throw new InvalidDataException($"the place of \"{name}\" is out of range");
                pages.Slots[name] = slot;
            }
            var missing = reader.ReadInt32();
            if (missing < 0 || missing > slotCount) throw new InvalidDataException("its list of unpainted sprites is out of range");
            for (var i = 0; i < missing; i++) pages.Missing.Add(reader.ReadString());
            // Each page is packed on its own (see TrySave): their places first, then they are unpacked side by side.
            var packed = new (int Start, int Length)[pageCount];
            var at = reader.BaseStream.Position + Magic.Length;
            for (var i = 0; i < pageCount; i++)
            {
                var length = reader.ReadInt32();
                if (length <= 0 || length > body.Length) throw new InvalidDataException("the length of a page is out of range");
                packed[i] = (0, length);
            }
            at += 4 * pageCount;
            for (var i = 0; i < pageCount; i++)
            {
                packed[i].Start = (int)Math.Min(at, int.MaxValue);
                at += packed[i].Length;
            }
            if (at != body.Length) throw new InvalidDataException(at > body.Length ? "it ends early" : "it has bytes after its pages");
            pages.Pages.AddRange(Unpack(bytes, packed, pageSize * pageSize * 4));
            return pages;
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            log.Warning($"The art cache {path} is damaged ({ex.Message}); the art is painted again.");
            return null;
        }
    }

    /// <summary>The pages packed at <paramref name="packed"/> in <paramref name="bytes"/>, unpacked side by side.</summary>
    private static byte[][] Unpack(byte[] bytes, (int Start, int Length)[] packed, int pageBytes)
    {
        var pages = new byte[packed.Length][];
        var failures = new Exception?[packed.Length];
        Parallel.For(0, packed.Length, i =>
        {
            try
            {
                var page = new byte[pageBytes];
                using var inflate = new ZLibStream(new MemoryStream(bytes, packed[i].Start, packed[i].Length, writable: false), CompressionMode.Decompress);
                inflate.ReadExactly(page);
                // Reading on to the stream's end checks its own checksum; a page has nothing after its pixels.
                if (inflate.ReadByte() >= 0) throw new InvalidDataException("a page holds more than its pixels");
                pages[i] = page;
            }
            catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
            {
                failures[i] = ex;
            }
        });
        if (failures.FirstOrDefault(f => f != null) is { } failure)
            throw new InvalidDataException(failure is EndOfStreamException ? "a page ends early" : "a page cannot be unpacked: " + failure.Message, failure);
        return pages;
    }

    /// <summary>
    /// Writes the pages under <paramref name="key"/>; the file is replaced whole, never left half written. Each
    /// page is packed on its own with zlib (the pages are mostly empty: 64 MiB of pixels take about 3 MiB),
    /// so a start can unpack them side by side.
    /// </summary>
    public static bool TrySave(string path, string key, AtlasPages pages, ILog log)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            // Files a game that ended while writing left behind (an hour old: not being written now).
            foreach (var old in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*.tmp"))
                if (File.GetLastWriteTimeUtc(old) < DateTime.UtcNow.AddHours(-1)) File.Delete(old);
            var packed = new byte[pages.Pages.Count][];
            Parallel.For(0, packed.Length, i => packed[i] = Pack(pages.Pages[i]));
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 20))
            using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                var head = new MemoryStream();
                using (var w = new BinaryWriter(head, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(key);
                    w.Write(pages.PageSize);
                    w.Write(pages.Pages.Count);
                    w.Write(pages.Slots.Count);
                    foreach (var (name, s) in pages.Slots.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        w.Write(name);
                        w.Write(s.Page); w.Write(s.X); w.Write(s.Y); w.Write(s.Width); w.Write(s.Height); w.Write(s.PixelsPerUnit);
                    }
                    w.Write(pages.Missing.Count);
                    foreach (var name in pages.Missing) w.Write(name);
                    foreach (var page in packed) w.Write(page.Length);
                }
                Write(head.GetBuffer().AsSpan(0, (int)head.Length));
                foreach (var page in packed) Write(page);
                file.Write(hash.GetHashAndReset());

                void Write(ReadOnlySpan<byte> data)
                {
                    hash.AppendData(data);
                    file.Write(data);
                }
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The art cache {path} could not be written ({ex.Message}); the next start paints the art again.");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    private static byte[] Pack(byte[] page)
    {
        var packed = new MemoryStream(page.Length / 8);
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(page);
        return packed.ToArray();
    }

    /// <summary>
    /// The texts a method's instructions load (their tokens alone would not change when a text does). A byte
    /// that only looks like the load instruction adds a text that is there anyway, which does no harm.
    /// </summary>
    private static void AppendStrings(IncrementalHash hash, Module module, byte[] il)
    {
        const byte loadString = 0x72;
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != loadString || il[i + 4] != 0x70) continue;
            var token = BitConverter.ToInt32(il, i + 1);
            try
            {
                hash.AppendData(Encoding.UTF8.GetBytes(module.ResolveString(token)));
            }
            catch (ArgumentException)
            {
                // not a text token after all
            }
        }
    }

    private static string HashPainterCode()
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var art = typeof(AtlasCache).Namespace!;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var types = typeof(AtlasCache).Assembly.GetTypes()
            .Where(t => t.Namespace == art && t != typeof(AtlasCache) && t != typeof(GameIcon) && t.DeclaringType != typeof(GameIcon))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in types)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(type.FullName!));
            var members = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all))
                .Select(m => (Name: m.ToString() ?? m.Name, Body: m.GetMethodBody()?.GetILAsByteArray()))
                .OrderBy(m => m.Name, StringComparer.Ordinal);
            foreach (var (name, body) in members)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name));
                if (body == null) continue;
                hash.AppendData(body);
                AppendStrings(hash, type.Module, body);
            }
            foreach (var field in type.GetFields(all).Where(f => f.IsLiteral).OrderBy(f => f.Name, StringComparer.Ordinal))
                hash.AppendData(Encoding.UTF8.GetBytes(field.Name + "=" + field.GetRawConstantValue()));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}

namespace Engine.Rendering;

/// <summary>
/// A picture the renderer can draw. Holds either its encoded file bytes, a file path or raw RGBA pixels; the
/// window backend uploads it on first draw. Headless code only needs its size.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;

    private Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Where the picture was read from, when it came from a file.</summary>
    public string? SourcePath { get; private init; }

    /// <summary>PNG or JPEG bytes, when the picture came from memory.</summary>
    public byte[]? EncodedBytes { get; private set; }

    /// <summary>Raw pixels, four bytes per pixel (R, G, B, A), rows top to bottom.</summary>
    public byte[]? Pixels => _pixels;

    /// <summary>Bumped whenever the contents change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned upload of this texture.</summary>
    public object? BackendHandle { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Frees the backend's upload; the next draw uploads again.</summary>
    public void Release()
    {
        if (BackendHandle is IDisposable upload) upload.Dispose();
        BackendHandle = null;
    }

    public static Texture FromPixels(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        var texture = new Texture(width, height) { _pixels = pixels ?? new byte[width * height * 4] };
        if (texture._pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        return texture;
    }

    /// <summary>
    /// A texture from a PNG file; null when the file is missing, not a PNG or damaged (a truncated or corrupt
    /// file would otherwise upload half drawn or not at all).
    /// </summary>
    public static Texture? FromFile(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!ImageHeader.TryReadSize(bytes, out var w, out var h) || !PngCheck.IsIntact(bytes)) return null;
            return new Texture(w, h) { SourcePath = path, Name = Path.GetFileNameWithoutExtension(path) };
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the contents with an encoded PNG or JPEG picture and takes its size.
    /// Returns false (and keeps the old contents) when the bytes are not a picture we can read.
    /// </summary>
    public bool LoadImage(byte[] bytes)
    {
        if (!ImageHeader.TryReadSize(bytes, out var w, out var h)) return false;
        Width = w;
        Height = h;
        EncodedBytes = bytes;
        _pixels = null;
        Version++;
        return true;
    }

    public static Texture? FromEncoded(byte[] bytes)
    {
        if (!ImageHeader.TryReadSize(bytes, out var w, out var h)) return null;
        return new Texture(w, h) { EncodedBytes = bytes };
    }

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        _pixels = pixels;
        EncodedBytes = null;
        Version++;
    }
}

/// <summary>Reads the pixel size from the first bytes of a PNG or JPEG file.</summary>
public static class ImageHeader
{
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length >= 24 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G')
        {
            width = (data[16] << 24) | (data[17] << 16) | (data[18] << 8) | data[19];
            height = (data[20] << 24) | (data[21] << 16) | (data[22] << 8) | data[23];
            return width > 0 && height > 0;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
        {
            var i = 2;
            while (i + 9 < data.Length)
            {
                if (data[i] != 0xFF) return false;
                var marker = data[i + 1];
                var length = (data[i + 2] << 8) | data[i + 3];
                // Start-of-frame markers carry the size; the others are skipped by their length.
                if (marker is >= 0xC0 and <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC)
                {
                    height = (data[i + 5] << 8) | data[i + 6];
                    width = (data[i + 7] << 8) | data[i + 8];
                    return width > 0 && height > 0;
                }
                i += 2 + length;
            }
        }
        return false;
    }
}

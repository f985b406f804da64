using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LullabyLane.Engine.Rendering;

/// <summary>Writes 8-bit RGBA PNG files: textures to look at, screenshots for the desktop.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes a texture; its bottom row (row 0) ends up at the bottom of the picture.</summary>
    public static void Write(Texture texture, Stream output) => Write(output, texture.Width, texture.Height, RowsFromTop(texture));

    /// <summary>The texture's pixels as RGBA bytes with the top row first, as picture files and window icons want them.</summary>
    public static byte[] RowsFromTop(Texture texture)
    {
        var rgba = new byte[texture.Width * texture.Height * 4];
        for (int y = 0; y < texture.Height; y++)
        {
            // PNG stores the top row first; ours is the bottom one.
            int src = (texture.Height - 1 - y) * texture.Width;
            for (int x = 0; x < texture.Width; x++)
            {
                var p = texture.Pixels[src + x];
                int o = (y * texture.Width + x) * 4;
                rgba[o] = p.R;
                rgba[o + 1] = p.G;
                rgba[o + 2] = p.B;
                rgba[o + 3] = p.A;
            }
        }
        return rgba;
    }

    public static void Write(Texture texture, string path)
    {
        // Replaces a file already at this path.
        using var file = File.Create(path);
        Write(texture, file);
    }

    /// <summary>Writes raw RGBA bytes given top row first, the order screen captures come in.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgbaTopRowFirst)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int stride = width * 4;
        // Checked before the first write, so a wrong length leaves the stream untouched.
        if (rgbaTopRowFirst.Length != stride * height)
            throw new ArgumentException($"a {width}x{height} RGBA picture needs {stride * height} bytes, not {rgbaTopRowFirst.Length}");

        output.Write(Signature);

        // Bytes 10 to 12 stay 0: deflate compression, the standard filter set and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing this stream writes the last compressed bytes, so it must close before the
            // length is read; leaveOpen keeps the memory stream usable afterwards.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // row filter: none
                    zlib.Write(rgbaTopRowFirst.Slice(y * stride, stride));
                }
            }
            // GetBuffer returns the whole backing array, which may be longer than the data, hence
            // the cut to Length.
            WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }

        WriteChunk(output, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; feeding the first result into the
        // second call treats both as one run of bytes.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts bring c to 1 and the eighth step gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

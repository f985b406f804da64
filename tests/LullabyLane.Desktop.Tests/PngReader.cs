/*
 * Decodes a PNG held in memory into four bytes per pixel, so that tests can compare sizes and
 * colours. Decode walks the chunks, takes the size and colour type from IHDR, joins the IDAT
 * bodies and inflates them as one zlib stream. Unfilter then undoes the row filters, with Paeth as
 * one of the predictors, and widens RGB to RGBA. Checksums and the file signature are not checked.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LullabyLane.Desktop.Tests;

/// <summary>Reads the 8-bit RGB/RGBA, non-interlaced PNGs the game writes, so tests can look at pixels.</summary>
public sealed class PngReader
{
    private PngReader(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows lie top to bottom without padding: in an image 540 wide, pixel (2, 1) starts at
        // byte (540 + 2) * 4 = 2168. An x beyond the width is not caught here and may read from a
        // later row.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>
    /// Counts different RGBA values but stops once stopAt are found, so the result is a lower bound
    /// capped at stopAt and not the full number of colours.
    /// </summary>
    public static int DistinctColours(byte[] png, int stopAt)
    {
        var image = Decode(png);
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Rgba.Length && seen.Count < stopAt; i += 4)
            seen.Add(BitConverter.ToInt32(image.Rgba, i));
        return seen.Count;
    }

    public static PngReader Decode(byte[] png)
    {
        // The first 8 bytes are the PNG signature; chunks start right after it.
        int pos = 8, width = 0, height = 0, channels = 0;
        var data = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Byte 8 of the header is the bit depth and byte 12 the interlace method. Unfilter
                // assumes one byte per channel and rows in plain order, so other kinds are refused
                // here.
                if (body[8] != 8 || body[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            // A chunk is 4 bytes of length, 4 of type, the body and 4 of checksum; length counts
            // the body alone, hence the 12.
            pos += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngReader(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each inflated row is one filter byte followed by stride bytes of samples, so rows are
        // stride + 1 apart in raw but stride apart in rows.
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left (a), above (b) and above left (c) come from rows
                // already restored, which is why the loops must run left to right and top to
                // bottom. Outside the image they count as 0.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                int v = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low 8 bits, as the filters work modulo 256: 250 + 10 gives 4.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rows.Length; i += 3, j += 4)
        {
            rgba[j] = rows[i];
            rgba[j + 1] = rows[i + 1];
            rgba[j + 2] = rows[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, the distances are 5, 5 and 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

/*
 * Checks PngWriter by taking its output apart again with code that shares nothing with the writer.
 * The first test writes a small texture, splits the bytes into chunks with ReadChunks, which
 * verifies each checksum through Crc32, and then inflates the pixel data to compare it byte by
 * byte. The second covers the length check on raw input.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class PngWriterTests
{
    [Fact]
    public void Texture_is_written_as_a_valid_png_with_its_bottom_row_last()
    {
        var t = new Texture(3, 2);
        // Pixels are given bottom row first: 1 to 12 are row 0, 13 to 24 are row 1.
        t.SetPixels32([new(1, 2, 3, 4), new(5, 6, 7, 8), new(9, 10, 11, 12), new(13, 14, 15, 16), new(17, 18, 19, 20), new(21, 22, 23, 24)]);
        using var stream = new MemoryStream();
        PngWriter.Write(t, stream);
        var png = stream.ToArray();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png.AsSpan(8).ToArray());
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));

        var header = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // After width and height come 8 bits per channel, colour type 6 (RGBA), then compression,
        // filter and interlace, all 0.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        // Each row starts with its filter byte (0); the texture's top row (row 1) comes first.
        byte[] expected = [0, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
        Assert.Equal(expected, raw.ToArray());
    }

    [Fact]
    public void Raw_pictures_of_the_wrong_length_are_refused()
    {
        using var stream = new MemoryStream();
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, 2, 2, new byte[15]));
        // A 2x2 picture needs 16 bytes. The length must be checked before the signature goes out,
        // or a refused picture would leave a broken start in the stream.
        Assert.Equal(0, stream.Length);
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] bytes)
    {
        var chunks = new List<(string, byte[])>();
        int at = 0;
        while (at < bytes.Length)
        {
            // The length counts the data alone, while the checksum covers type and data. With 4
            // bytes each for length, type and checksum, a chunk takes 12 + length bytes, so an
            // empty IEND takes 12.
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var typeAndData = bytes.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            Assert.Equal(Crc32(typeAndData), crc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        return chunks;
    }

    // Bit-by-bit CRC-32 as the PNG format defines it, independent of the writer's table.
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}

/*
 * Turns a PNG file into its size, channel count and one flat array of pixel bytes, rows in file
 * order. Read walks the chunks after the signature, checks each against Crc32, takes the layout
 * from IHDR and gathers the IDAT data. It inflates only after the walk, because one zlib stream
 * may be split over several IDAT chunks.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stage.Desktop.Tests;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the game writes, checking every chunk's CRC on the way.</summary>
internal static class PngReader
{
    public static (int Width, int Height, int Channels, byte[] Pixels) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        var at = 8;
        while (at < bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            // The CRC covers the type and the data but not the length field, hence 4 + length
            // bytes from at + 4.
            Assert.Equal(Crc32(bytes.AsSpan(at + 4, 4 + length)), crc);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                packed.Write(data);
            }
            // Length, type and CRC take four bytes each, so a chunk with 13 bytes of data moves at
            // on by 25.
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing to read.
        packed.Position = 0;
        using var z = new ZLibStream(packed, CompressionMode.Decompress);
        var stride = width * channels;
        var pixels = new byte[height * stride];
        // One filter byte stands before each row's pixels and is dropped when the row is copied.
        var row = new byte[stride + 1];
        for (var y = 0; y < height; y++)
        {
            z.ReadExactly(row);
            Assert.Equal(0, row[0]); // the game writes rows unfiltered
            row.AsSpan(1).CopyTo(pixels.AsSpan(y * stride));
        }
        return (width, height, channels, pixels);
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}

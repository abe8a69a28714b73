/*
 * Encodes raw pixel rows as a PNG: the signature, then one header chunk, one chunk of compressed
 * rows and an empty end chunk. Save makes the folder and file and hands the stream to Write, which
 * checks the sizes and sends each chunk through WriteChunk. WriteChunk frames the data with its
 * length and a checksum from Crc, which reads a table built once for the class. The compressed
 * rows are gathered in memory first, because a chunk's length is written ahead of its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stage.Desktop;

/// <summary>Writes 8-bit RGB or RGBA pictures as PNG files.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Saves pixels whose rows run from the top down, <paramref name="channels"/> bytes each (3 or 4).</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        // Extra bytes past the picture are accepted and ignored; too few are refused before
        // anything is written. A 2 × 2 picture of 3 channels needs 12 bytes.
        if (channels is not (3 or 4) || pixels.Length < width * height * channels)
        {
            throw new ArgumentException($"{pixels.Length} bytes do not hold {width} × {height} pixels of {channels} channels", nameof(pixels));
        }
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        WriteChunk(output, "IHDR", header);

        using var packed = new MemoryStream();
        // This inner block must end before packed is read: disposing the compressor writes its
        // last bytes. leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = width * channels;
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(pixels.Slice(y * stride, stride));
            }
        }
        // GetBuffer avoids a copy but may return an array longer than what was written, so it is
        // cut to Length.
        WriteChunk(output, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        WriteChunk(output, "IEND", []);
    }

    public static void Save(string path, ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        // Taking the full path first lets a bare file name resolve to the current folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var file = File.Create(path);
        Write(file, pixels, width, height, channels);
    }

    /// <summary>
    /// One running value goes through the type and then the data, as if they were joined; the
    /// chunk's length is not part of it.
    /// </summary>
    internal static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in type)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// The type must hold at least four ASCII characters. The same four-byte buffer serves first
    /// for the length and then for the checksum.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            name[i] = (byte)type[i];
        }
        output.Write(name);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(name, data));
        output.Write(word);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}

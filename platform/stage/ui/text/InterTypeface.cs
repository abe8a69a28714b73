using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Stage;

/// <summary>
/// Reads the interface's typeface files out of the library they ship in: its one manifest resource holds an index
/// (version, count, and per file a path, an offset and a size) followed by the files themselves.
/// </summary>
internal static class InterTypeface
{
    public const string BoldFile = "Inter-Bold.ttf";
    public const string MediumFile = "Inter-Medium.ttf";
    private const string LibraryResource = "Stage.Fonts.Inter.dll";
    private const string IndexResource = "!AvaloniaResources";

    /// <summary>The bytes of one font file, by its file name.</summary>
    public static byte[] Read(string fileName)
    {
        using var library = typeof(InterTypeface).Assembly.GetManifestResourceStream(LibraryResource)
            ?? throw new InvalidOperationException("The typeface library is not built in");
        var resources = ManifestResource(library, IndexResource);
        return Extract(resources, fileName);
    }

    /// <summary>One file from the resource's index and data.</summary>
    internal static byte[] Extract(byte[] resource, string fileName)
    {
        using var reader = new BinaryReader(new MemoryStream(resource));
        var indexLength = reader.ReadInt32();
        var dataStart = 4 + indexLength;
        reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (path.EndsWith("/" + fileName, StringComparison.Ordinal) || path == fileName)
            {
                return resource.AsSpan(dataStart + offset, size).ToArray();
            }
        }
        throw new InvalidOperationException($"The typeface library holds no {fileName}");
    }

    private static byte[] ManifestResource(Stream library, string name)
    {
        using var pe = new PEReader(library);
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (metadata.GetString(resource.Name) != name)
            {
                continue;
            }
            var block = pe.GetSectionData(directory.RelativeVirtualAddress + (int)resource.Offset);
            var reader = block.GetReader();
            var length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        throw new InvalidOperationException($"The typeface library has no resource {name}");
    }
}

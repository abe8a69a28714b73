/*
 * Turns the bytes of one stored preference value back into a boxed primitive, a string or an
 * enumeration value. Read decodes the stream into a record and picks the result by the record's
 * kind; a class record goes to ReadEnum, which asks ResolveEnum for a type already known to the
 * program. Refused kinds and decoding failures surface as SerializationException, so callers have
 * one type to handle.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>
/// Reads the binary object streams of preference entries. Only the kinds the writer makes are accepted; the
/// decoder creates no type named in the stream and trusts none of its lengths, so a hostile entry is just an error.
/// </summary>
internal static class ObjectStreamReader
{
    private static readonly Assembly Framework = typeof(ObjectStreamReader).Assembly;
    /// <summary>
    /// The assembly scan is put off until a stream first names a framework enumeration, and its
    /// result is then reused.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Type>> FrameworkEnums = new(FindFrameworkEnums);

    /// <param name="expectedEnum">An enumeration outside the framework that the caller expects and so may be read.</param>
    public static object Read(byte[] bytes, Type? expectedEnum = null)
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream, new PayloadOptions());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SerializationException($"The stored value does not decode: {e.Message}", e);
        }
        // The decoder presents numbers, flags and decimals as primitive records, although they are
        // written as classes with members, so an enumeration is what remains for the ClassRecord
        // case.
        return root switch
        {
            PrimitiveTypeRecord<string> r => r.Value,
            PrimitiveTypeRecord<bool> r => r.Value,
            PrimitiveTypeRecord<int> r => r.Value,
            PrimitiveTypeRecord<float> r => r.Value,
            PrimitiveTypeRecord<double> r => r.Value,
            PrimitiveTypeRecord<decimal> r => r.Value,
            ClassRecord r => ReadEnum(r, expectedEnum),
            _ => throw new SerializationException($"A stored value of kind {root.RecordType} is not accepted"),
        };
    }

    private static object ReadEnum(ClassRecord record, Type? expectedEnum)
    {
        var typeName = record.TypeName;
        var memberNames = record.MemberNames.ToArray();
        // An enumeration value is stored as a class whose sole member is value__; another member
        // list means another kind of object.
        if (memberNames is not ["value__"])
        {
            throw new SerializationException($"The stored {typeName.FullName} is not an enumeration value");
        }
        var type = ResolveEnum(typeName.FullName, typeName.AssemblyName?.Name, expectedEnum)
            ?? throw new SerializationException($"The stored type {typeName.AssemblyQualifiedName} is not an accepted enumeration");
        int value;
        try
        {
            value = record.GetInt32("value__");
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            throw new SerializationException($"The stored {typeName.FullName} holds no 32-bit value", e);
        }
        // For an enumeration over uint this reverses the writer's cast: a stored -1 comes back as
        // 4294967295. The number need not match a declared name.
        return Enum.ToObject(type, value);
    }

    private static Type? ResolveEnum(string fullName, string? assemblyName, Type? expectedEnum)
    {
        // Only the simple assembly name is compared, so an entry written under another assembly
        // version still resolves. The caller's enumeration is tried before the framework's.
        if (expectedEnum is { IsEnum: true } && expectedEnum.FullName == fullName && expectedEnum.Assembly.GetName().Name == assemblyName)
        {
            return expectedEnum;
        }
        if (assemblyName != Framework.GetName().Name)
        {
            return null;
        }
        return FrameworkEnums.Value.GetValueOrDefault(fullName);
    }

    private static Dictionary<string, Type> FindFrameworkEnums()
    {
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in Framework.GetTypes())
        {
            // An enumeration nested in an open generic type has no values of its own until the
            // type is closed, so it is left out.
            if (type.IsEnum && type.FullName is { } name && !type.ContainsGenericParameters)
            {
                found[name] = type;
            }
        }
        return found;
    }
}

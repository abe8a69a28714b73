/*
 * Encodes one preference value as a self-contained binary object stream that ObjectStreamReader
 * can decode. Write puts down the header, lets WriteRoot choose the record by the value's runtime
 * type, and closes with the end record. The helpers describe a value's class and members before
 * its data, because a reader needs that description to know how many bytes follow. Field order and
 * integer widths are therefore part of the format, and the header and the root record must carry
 * the same id.
 */
using System.Runtime.Serialization;
using System.Text;

namespace Orvane.Programming.Serialization;

/// <summary>
/// Writes the binary object streams of preference entries: a header, the one record of a text, a number, a flag,
/// a decimal or an enumeration value, and the end record. Entries written by older builds stay readable because
/// these bytes never change.
/// </summary>
internal static class ObjectStreamWriter
{
    internal const byte HeaderRecord = 0;
    internal const byte SystemClassWithMembersAndTypes = 4;
    internal const byte ClassWithMembersAndTypes = 5;
    internal const byte StringRecord = 6;
    internal const byte EndRecord = 11;
    internal const byte LibraryRecord = 12;

    internal const byte PrimitiveBinaryType = 0;
    internal const byte BooleanPrimitive = 1;
    internal const byte DoublePrimitive = 6;
    internal const byte Int32Primitive = 8;
    internal const byte SinglePrimitive = 11;

    private const int RootId = 1;
    /// <summary>
    /// Must differ from RootId, since objects and libraries are referred to by id within the same
    /// stream.
    /// </summary>
    private const int LibraryId = 2;

    public static byte[] Write(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            // The header takes 17 bytes: the record byte and four 32-bit integers. A stored true
            // is 53 bytes in all, from this header to the end record.
            w.Write(HeaderRecord);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            WriteRoot(w, value);
            w.Write(EndRecord);
        }
        return buffer.ToArray();
    }

    private static void WriteRoot(BinaryWriter w, object value)
    {
        // A boxed enumeration does not match the int case even when int underlies it, so it
        // reaches the Enum case. Types without a case, such as long, are refused.
        switch (value)
        {
            case string text:
                w.Write(StringRecord);
                w.Write(RootId);
                // BinaryWriter puts the UTF-8 byte count before the text, in the variable-length
                // form the format uses: "abc" becomes 3 and then three bytes.
                w.Write(text);
                break;
            case bool flag:
                WriteSystemValue(w, "System.Boolean", BooleanPrimitive);
                w.Write(flag);
                break;
            case int number:
                WriteSystemValue(w, "System.Int32", Int32Primitive);
                w.Write(number);
                break;
            case float number:
                WriteSystemValue(w, "System.Single", SinglePrimitive);
                w.Write(number);
                break;
            case double number:
                WriteSystemValue(w, "System.Double", DoublePrimitive);
                w.Write(number);
                break;
            case decimal number:
                WriteDecimal(w, number);
                break;
            case Enum:
                WriteEnum(w, value);
                break;
            default:
                throw new SerializationException($"A {value.GetType().FullName} cannot be stored as a preference value");
        }
    }

    /// <summary>
    /// Writes only the description of a one-member system class; the caller must write the value
    /// straight after it, in the width that the primitive code announces.
    /// </summary>
    private static void WriteSystemValue(BinaryWriter w, string className, byte primitive)
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(className);
        w.Write(1);
        w.Write("m_value");
        w.Write(PrimitiveBinaryType);
        w.Write(primitive);
    }

    private static void WriteDecimal(BinaryWriter w, decimal number)
    {
        // decimal.GetBits gives lo, mid, hi, flags; the stream orders the members flags, hi, lo, mid.
        var bits = decimal.GetBits(number);
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write("System.Decimal");
        w.Write(4);
        foreach (var name in (ReadOnlySpan<string>)["flags", "hi", "lo", "mid"])
        {
            w.Write(name);
        }
        // The format groups the member descriptions: all names, then all kinds, then all primitive
        // codes, and only then the values. Pairing each kind with its code would shift what a
        // reader takes for data.
        for (var i = 0; i < 4; i++)
        {
            w.Write(PrimitiveBinaryType);
        }
        for (var i = 0; i < 4; i++)
        {
            w.Write(Int32Primitive);
        }
        // For 1.5 the bits are lo 15, mid 0, hi 0 and flags 65536, so the stream gets 65536, 0,
        // 15, 0.
        w.Write(bits[3]);
        w.Write(bits[2]);
        w.Write(bits[0]);
        w.Write(bits[1]);
    }

    private static void WriteEnum(BinaryWriter w, object value)
    {
        var type = value.GetType();
        var underlying = Enum.GetUnderlyingType(type);
        if (underlying != typeof(int) && underlying != typeof(uint))
        {
            throw new SerializationException($"Only enumerations of 32-bit values can be stored; {type.FullName} is of {underlying.Name}");
        }
        // The library record comes before the class record, which names its assembly only through
        // LibraryId.
        w.Write(LibraryRecord);
        w.Write(LibraryId);
        w.Write(type.Assembly.FullName!);
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(type.FullName!);
        w.Write(1);
        w.Write("value__");
        w.Write(PrimitiveBinaryType);
        w.Write(Int32Primitive);
        w.Write(LibraryId);
        // Both underlying types are stored as Int32, the code announced above. The unchecked cast
        // keeps the bit pattern, so 4294967295 is written as -1 rather than overflowing.
        w.Write(underlying == typeof(int) ? (int)value : unchecked((int)(uint)value));
    }
}

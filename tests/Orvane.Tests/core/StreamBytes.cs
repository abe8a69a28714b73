using System.Text;

namespace Orvane.Tests.Core;

/// <summary>Builds expected binary object streams record by record, independently of the framework's writer.</summary>
internal sealed class StreamBytes
{
    private readonly List<byte> _bytes = [];

    public static byte[] Root(Action<StreamBytes> root)
    {
        var s = new StreamBytes();
        s.Byte(0).Int(1).Int(-1).Int(1).Int(0);
        root(s);
        s.Byte(11);
        return [.. s._bytes];
    }

    public static byte[] Text(string text) => Root(s => s.Byte(6).Int(1).Lps(text));

    /// <summary>A system class of one "m_value" member of the given primitive type, then its raw value.</summary>
    public static byte[] SystemValue(string className, byte primitive, byte[] value) =>
        Root(s => s.Byte(4).Int(1).Lps(className).Int(1).Lps("m_value").Byte(0).Byte(primitive).Raw(value));

    public static byte[] EnumValue(string library, string typeName, int value) =>
        Root(s => s.Byte(12).Int(2).Lps(library).Byte(5).Int(1).Lps(typeName).Int(1).Lps("value__").Byte(0).Byte(8).Int(2).Int(value));

    public StreamBytes Byte(byte b)
    {
        _bytes.Add(b);
        return this;
    }

    public StreamBytes Int(int v) => Raw(BitConverter.GetBytes(v));

    public StreamBytes Raw(byte[] raw)
    {
        Assert.True(BitConverter.IsLittleEndian);
        _bytes.AddRange(raw);
        return this;
    }

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, low group first.</summary>
    public StreamBytes Lps(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            _bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }
        _bytes.Add((byte)length);
        _bytes.AddRange(utf8);
        return this;
    }
}

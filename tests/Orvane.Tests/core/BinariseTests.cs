/*
 * Checks that values turned into base64 text by Binarise match hand-built byte streams exactly,
 * and that Debinarise gives back an equal value of the same type. The expected bytes come from
 * StreamBytes, so writer and reader are each held to a layout and not merely to each other. One
 * theory feeds accepted kinds, another feeds streams that must end in a SerializationException,
 * and single facts pin a literal text, the decimal layout and the errors for unlisted kinds.
 */
using System.Runtime.Serialization;
using Orvane.Programming.Pooling;

namespace Orvane.Tests.Core;

public sealed class BinariseTests
{
    /// <summary>
    /// Assembly name written into the enum streams. The accepted enum and the refused BaseData row
    /// both use it, so only the type differs between them.
    /// </summary>
    private const string Framework = "Orvane, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Pairs each value with the full stream it must produce. The 100 'é' take 200 bytes in UTF-8,
    /// so a length counted in characters would not match.
    /// </summary>
    public static TheoryData<object, byte[]> Streams => new()
    {
        { "abc", StreamBytes.Text("abc") },
        { new string('é', 100), StreamBytes.Text(new string('é', 100)) },
        { true, StreamBytes.SystemValue("System.Boolean", 1, [1]) },
        { -2, StreamBytes.SystemValue("System.Int32", 8, BitConverter.GetBytes(-2)) },
        { 1.5f, StreamBytes.SystemValue("System.Single", 11, BitConverter.GetBytes(1.5f)) },
        { 0.1, StreamBytes.SystemValue("System.Double", 6, BitConverter.GetBytes(0.1)) },
        { ObjectPool.ExtensionMethod.Double, StreamBytes.EnumValue(Framework, "Orvane.Programming.Pooling.ObjectPool+ExtensionMethod", 1) },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void Values_are_written_byte_for_byte_and_read_back(object value, byte[] expected)
    {
        var text = value.Binarise();
        Assert.Equal(Convert.ToBase64String(expected), text);
        Assert.Equal(value, text.Debinarise());
        Assert.Equal(value.GetType(), text.Debinarise().GetType());
    }

    [Fact]
    public void A_key_has_the_documented_text()
    {
        Assert.Equal("AAEAAAD/////AQAAAAAAAAAGAQAAAANhYmML", "abc".Binarise());
    }

    [Fact]
    public void A_decimal_stores_flags_hi_lo_mid()
    {
        // The digits are 2^96 - 1 with three decimals and a minus sign, so all 96 bits are set and
        // the flags word carries both scale and sign.
        var value = -79228162514264337593543950.335m;
        var bits = decimal.GetBits(value);
        var expected = StreamBytes.Root(s =>
        {
            s.Byte(4).Int(1).Lps("System.Decimal").Int(4).Lps("flags").Lps("hi").Lps("lo").Lps("mid");
            s.Byte(0).Byte(0).Byte(0).Byte(0).Byte(8).Byte(8).Byte(8).Byte(8);
            // GetBits returns lo, mid, hi, flags at indices 0 to 3; the stream wants flags, hi,
            // lo, mid, hence 3, 2, 0, 1.
            s.Int(bits[3]).Int(bits[2]).Int(bits[0]).Int(bits[1]);
        });
        Assert.Equal(Convert.ToBase64String(expected), value.Binarise());
        Assert.Equal(value, value.Binarise().Debinarise());
    }

    /// <summary>
    /// The first row differs from the accepted enum of Streams in its assembly name alone.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "an enumeration of another library", StreamBytes.EnumValue("Evil, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", "Orvane.Programming.Pooling.ObjectPool+ExtensionMethod", 1) },
        { "a class that is not an enumeration", StreamBytes.EnumValue(Framework, "Orvane.SaveSystem.BaseData", 1) },
        { "a system type outside the list", StreamBytes.SystemValue("System.Int64", 9, BitConverter.GetBytes(5L)) },
        { "a length beyond the stream", StreamBytes.Root(s => s.Byte(6).Int(1).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0x7F)) },
        { "an array root", StreamBytes.Root(s => s.Byte(15).Int(1).Int(2).Byte(8).Int(1).Int(2)) },
        { "a truncated stream", StreamBytes.Text("abc")[..^3] },
        { "no stream at all", [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Streams_outside_the_accepted_kinds_fail_with_a_serialisation_error(string what, byte[] stream)
    {
        Assert.False(string.IsNullOrEmpty(what));
        Assert.Throws<SerializationException>(() => Convert.ToBase64String(stream).Debinarise());
    }

    [Fact]
    public void Text_that_is_not_base64_is_a_format_error_and_unlisted_kinds_cannot_be_written()
    {
        // The '!' is outside the base64 alphabet, so decoding fails before there is a stream to
        // judge.
        Assert.Throws<FormatException>(() => "not base64!".Debinarise());
        Assert.Throws<SerializationException>(() => 5L.Binarise());
        Assert.Throws<SerializationException>(() => new object().Binarise());
    }
}

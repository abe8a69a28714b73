using System.Xml;
using System.Xml.Serialization;

namespace Orvane.SaveSystem;

/// <summary>The XML codec of the progress record.</summary>
public static class Serializer
{
    internal static readonly XmlReaderSettings ReaderSettings = new()
    {
        // A record is plain elements; a document type could pull in entities or files, so none is read.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>
    /// Makes the codec of a record type now, on the calling thread, so that the first load or store of the type does
    /// not stop to make it; the runtime keeps it for the rest of the process.
    /// </summary>
    public static void Prepare(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _ = new XmlSerializer(type);
    }

    public static string Serialize(object toSerialize, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        new XmlSerializer(type).Serialize(writer, toSerialize);
        return writer.ToString();
    }

    /// <summary>The record in the text, read as the registered record type; null for a null root.</summary>
    public static T? Deserialize<T>(string text)
    {
        var type = Save.m_SaveType ?? typeof(T);
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
        return (T?)new XmlSerializer(type).Deserialize(reader);
    }
}

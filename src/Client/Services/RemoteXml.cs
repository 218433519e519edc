using System.Xml;

namespace Ironlark.Client;

/// <summary>Reads XML that came from a server.</summary>
public static class RemoteXml
{
    /// <summary>Parses a document; type declarations, through which it could expand without bound, are refused.</summary>
    public static XmlDocument Parse(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text));
        var document = new XmlDocument();
        document.Load(reader);
        return document;
    }

    /// <summary>Whether an exception says that a document, or a number in it, is not what it should be.</summary>
    public static bool IsMalformed(Exception error) => error is XmlException or FormatException or OverflowException;

    /// <summary>The child elements, without the comments and text between them.</summary>
    public static IEnumerable<XmlElement> Elements(this XmlElement parent) => parent.ChildNodes.OfType<XmlElement>();
}

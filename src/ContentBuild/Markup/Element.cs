using System.Xml;
using System.Xml.Linq;

namespace Ironlark.ContentBuild;

/// <summary>An XML element that knows where it was written and which of its attributes have been read.</summary>
internal sealed class Element(string tag, Place place)
{
    private readonly HashSet<string> _asked = [];

    public string Tag { get; set; } = tag;
    public Place Place { get; set; } = place;
    public string Text { get; set; } = "";
    public OrderedDictionary<string, string> Attributes { get; } = [];
    public List<Element> Children { get; } = [];

    /// <summary>An attribute, or null; setting null removes it.</summary>
    public string? this[string name]
    {
        get
        {
            _asked.Add(name);
            return Attributes.GetValueOrDefault(name);
        }
        set
        {
            if (value is null)
                Attributes.Remove(name);
            else
                Attributes[name] = value;
        }
    }

    public static Element Parse(string xml, string file)
    {
        try
        {
            return From(XDocument.Parse(xml, LoadOptions.SetLineInfo).Root!, file);
        }
        catch (XmlException error)
        {
            throw new Place(file, error.LineNumber).Error(error.Message);
        }
    }

    /// <summary>Looks at an attribute without marking it as read, which is safe on shared elements.</summary>
    public string? Peek(string name) => Attributes.GetValueOrDefault(name);

    /// <summary>Removes an attribute and returns it.</summary>
    public string? Take(string name) => Attributes.Remove(name, out var value) ? value : null;

    public string Require(string name) => this[name] ?? throw Place.Error($"<{Tag}> needs '{name}'");

    public T Get<T>(string name, T fallback) => this[name] is { } text ? Values.Parse<T>(text, Place) : fallback;

    /// <summary>Fails on an attribute that nothing has read.</summary>
    public void RejectUnread()
    {
        if (Attributes.Keys.FirstOrDefault(name => !_asked.Contains(name)) is { } unread)
            throw Place.Unknown("attribute", unread, _asked);
    }

    public Element Add(string childTag)
    {
        var child = new Element(childTag, Place);
        Children.Add(child);
        return child;
    }

    /// <summary>Sets attributes from values of any type that prints as it is parsed; null is skipped.</summary>
    public Element With(params ReadOnlySpan<(string Name, object? Value)> attributes)
    {
        foreach (var (name, value) in attributes)
        {
            if (value is not null)
                this[name] = value is Vector2 vector ? $"{vector.X} {vector.Y}" : $"{value}";
        }
        return this;
    }

    public IEnumerable<Element> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public Element Copy()
    {
        var copy = new Element(Tag, Place) { Text = Text };
        foreach (var (name, value) in Attributes)
            copy[name] = value;
        copy.Children.AddRange(Children.Select(child => child.Copy()));
        return copy;
    }

    private static Element From(XElement source, string file)
    {
        var element = new Element(source.Name.LocalName, new Place(file, ((IXmlLineInfo)source).LineNumber))
        {
            Text = string.Concat(source.Nodes().OfType<XText>().Select(text => text.Value)).Trim(),
        };
        foreach (var attribute in source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
            element[attribute.Name.LocalName] = attribute.Value;
        element.Children.AddRange(source.Elements().Select(child => From(child, file)));
        return element;
    }
}

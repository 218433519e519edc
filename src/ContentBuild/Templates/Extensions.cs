namespace Ironlark.ContentBuild;

/// <summary>A further element of the template language. Every implementation in this assembly is used.</summary>
internal interface ITemplateElement
{
    string Tag { get; }

    /// <summary>Acts on an element that stands in <paramref name="parent"/>, or at the top of its file when that is null.</summary>
    void Read(TemplateReader reader, Element element, Node? parent);
}

/// <summary>Supplies the assets that templates name. Every implementation in this assembly is asked.</summary>
internal interface IAssetSource
{
    /// <summary>Null unless this source has an asset of that type and name.</summary>
    Asset? Find(Job job, Type type, string name);
}

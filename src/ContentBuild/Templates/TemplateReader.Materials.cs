namespace Ironlark.ContentBuild;

internal sealed partial class TemplateReader
{
    private const int VectorSize = 4;

    /// <summary>
    /// A material's attributes are its shader, its keywords and that shader's own properties. One given a name where
    /// it is used can be used again by that name further on, so that two components share it; a later one of the same
    /// name takes its place for what follows.
    /// </summary>
    private Material FillMaterial(Material material, Element element)
    {
        Place place = element.Place;
        string name = element.Require("Shader");
        material.Shader =
            Shader.Find(name) ?? throw place.Unknown("shader", name, Shaders.All.Select(known => known.Name));
        if (element.Take(nameof(Asset.Name)) is { } given)
        {
            material.Name = given;
            _assets[(typeof(Material), given)] = material;
        }
        material.Queue = element.Get(nameof(Material.Queue), material.Queue);
        foreach (string keyword in Values.Words(element.Take("Keywords") ?? ""))
        {
            if (!material.Shader.Keywords.Contains(keyword))
                throw place.Unknown($"keyword of {name}", keyword, material.Shader.Keywords);
            material.SetKeyword(keyword, true);
        }
        foreach (MaterialProperty property in material.Shader.Properties)
        {
            if (element.Take(property.Name) is { } text)
                SetProperty(material, property.Name, text, place);
        }
        element.RejectUnread();
        return material;
    }

    private void SetProperty(Material material, string name, string text, Place place)
    {
        if (name.EndsWith("Tex", StringComparison.Ordinal))
        {
            material.SetTexture(name, (Texture)FindAsset(typeof(Texture), text, place));
        }
        else if (text.StartsWith('#'))
        {
            material.SetColor(name, Values.Parse<Color>(text, place));
        }
        else
        {
            var padded = Values.Words(text).Concat(Enumerable.Repeat("0", VectorSize)).Take(VectorSize);
            material.SetVector(name, Values.Parse<Vector4>(string.Join(' ', padded), place));
        }
    }
}

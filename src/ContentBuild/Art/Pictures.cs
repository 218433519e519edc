namespace Ironlark.ContentBuild;

/// <summary>Gives templates the drawings of art/pictures as textures.</summary>
internal sealed class PictureSource : IAssetSource
{
    public Asset? Find(Job job, Type type, string name) =>
        type == typeof(Texture) && job.Shared(Gallery.Pictures).Find(name) is { } drawing
            ? Raster.Of(job, drawing).ToTexture(name)
            : null;
}

/// <summary>Puts every drawing of a folder into the bundle, and publishes the names as "pictures/" + folder.</summary>
internal sealed class PicturesElement : ITemplateElement
{
    public string Tag => "pictures";

    public void Read(TemplateReader reader, Element element, Node? parent)
    {
        string folder = element.Require("folder");
        element.RejectUnread();
        foreach (var drawing in Gallery.Read(reader.Job, $"{Gallery.PictureFolder}/{folder}", 1))
        {
            var texture = Raster.Of(reader.Job, drawing).ToTexture(drawing.Name);
            foreach (string name in drawing.Names)
            {
                reader.Job.Add(name, texture, drawing.Place);
                reader.Job.Publish($"{Tag}/{folder}", name, "", drawing.Place);
            }
        }
    }
}

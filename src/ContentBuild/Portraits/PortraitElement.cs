namespace Ironlark.ContentBuild;

/// <summary>
/// Adds a picture of templates of the bundle, or of the nodes written in it. With a folder it joins the pictures of
/// that folder, as a drawing there would.
/// </summary>
internal sealed class PortraitElement : ITemplateElement
{
    public string Tag => "portrait";

    public void Read(TemplateReader reader, Element element, Node? parent)
    {
        string[] names = Values.Words(element.Require("name"));
        var own = Node.CreateTemplate(names[0]);
        element.Children.ForEach(child => reader.ReadChild(child, own));
        var texture = Portrait
            .Draw(element, [own, .. Values.Words(element["of"] ?? "").Select(Find)])
            .ToTexture(names[0]);
        string? folder = element["folder"];
        element.RejectUnread();
        foreach (string name in names)
        {
            reader.Job.Add(name, texture, element.Place);
            if (folder is not null)
                reader.Job.Publish($"pictures/{folder}", name, "", element.Place);
        }

        Node Find(string name) =>
            reader.FindTemplate(name) ?? throw element.Place.Error($"no template '{name}' comes before this portrait");
    }
}

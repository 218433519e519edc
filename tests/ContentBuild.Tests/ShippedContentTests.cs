namespace Ironlark.ContentBuild.Tests;

public sealed class ShippedContentTests
{
    private const string Screen = "windows/Theme/ThemeSheet.xml";

    /// <summary>
    /// An edit costs the one bundle that holds it, which is what keeps a rebuild quick; the time itself a loaded
    /// machine stretches, so it is not what is judged.
    /// </summary>
    [Fact]
    public void Editing_one_shipped_layout_rebuilds_its_bundle_alone()
    {
        using var workshop = new Workshop(samples: false);
        foreach (string folder in Directory.GetDirectories(Workshop.ShippedPath("")))
            workshop.CopyShipped(Path.GetFileName(folder));
        Assert.Empty(workshop.Build([.. Plugins<IContentStep>.All]).Errors);

        string layout = File.ReadAllText(workshop.PathOf(Screen));
        workshop.Write(Screen, layout.Replace("width=\"760\"", "width=\"800\""));
        var result = workshop.Build([.. Plugins<IContentStep>.All]);

        Assert.Empty(result.Errors);
        Assert.Equal(["resui_theme"], result.Built.Select(output => output.Name));
    }
}

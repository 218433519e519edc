using System.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

public sealed class ShippedContentTests
{
    private const string Screen = "windows/Theme/ThemeSheet.xml";

    [Fact]
    public void Editing_one_shipped_layout_rebuilds_its_bundle_alone_in_under_five_seconds()
    {
        using var workshop = new Workshop(samples: false);
        foreach (string folder in Directory.GetDirectories(Workshop.ShippedPath("")))
            workshop.CopyShipped(Path.GetFileName(folder));
        Assert.Empty(workshop.Build([.. Plugins<IContentStep>.All]).Errors);

        string layout = File.ReadAllText(workshop.PathOf(Screen));
        workshop.Write(Screen, layout.Replace("width=\"760\"", "width=\"800\""));
        var clock = Stopwatch.StartNew();
        var result = workshop.Build([.. Plugins<IContentStep>.All]);
        clock.Stop();

        Assert.Empty(result.Errors);
        Assert.Equal(["resui_theme"], result.Built.Select(output => output.Name));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
    }
}

/*
 * Gives a test its own content folder under a temporary root, with the output folder beside it,
 * and runs the content builder on it. A test fills the folder through Write and CopyShipped, then
 * calls Build to look at mistakes, or Rebuilt to insist that there are none, and reads the results
 * through Open or OutputPathOf. Shipped files are only read from the repository, so a test may
 * spoil its copies. Dispose deletes the root with everything in it.
 */
using Ironlark.Protocol;

namespace Ironlark.ContentBuild.Tests;

/// <summary>A scratch content folder with the real theme, built as `dotnet build` builds the real one.</summary>
internal sealed class Workshop : IDisposable
{
    private static readonly string Repository = Path.GetFullPath(Path.Combine(BuiltContent.Root, "../.."));

    private readonly string _root = Directory.CreateTempSubdirectory("ironlark-content-").FullName;

    /// <param name="samples">Whether to add a text and two sprites that the tests can count on.</param>
    public Workshop(bool samples = true)
    {
        CopyShipped("theme");
        if (!samples)
            return;
        Write("texts/Test.csv", "id,name,english\n7,Greeting,Hello, pilot\n");
        Write(
            "art/sprites/Test/Shapes.svg",
            """
            <svg>
              <symbol id="Button" viewBox="0 0 8 8" data-border="2"><rect width="8" height="8" /></symbol>
              <symbol id="Dot" viewBox="0 0 40 20"><rect width="40" height="20" fill="#F00" /></symbol>
            </svg>
            """
        );
    }

    private string Output => Path.Combine(_root, "output");

    public string PathOf(string file) => Path.Combine(_root, "content", file);

    public string OutputPathOf(string file) => Path.Combine(Output, file);

    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }

    public static string ShippedPath(string file) => Path.Combine(Repository, "content", file);

    public static string SourcePath(string folder) => Path.Combine(Repository, "src", folder);

    public static string TestsPath(string file) => Path.Combine(Repository, "tests", file);

    public void CopyShipped(string folder)
    {
        // Overwrites what is there, so copy a folder before changing its files; a later copy would
        // undo the change.
        foreach (string file in Directory.GetFiles(ShippedPath(folder), "*", SearchOption.AllDirectories))
        {
            // The path is taken relative to the whole content folder, not to the copied one, so
            // that theme/x lands in theme/x again.
            string copy = PathOf(Path.GetRelativePath(ShippedPath(""), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    public BuildResult Build() => Build(new TextStep(), new AtlasStep(), new LayoutStep(), new TemplateStep());

    /// <summary>
    /// Takes its steps from the caller, for tests that need others than the four above; mistakes
    /// come back in the result.
    /// </summary>
    public BuildResult Build(params IContentStep[] steps) =>
        new Builder(PathOf(""), Path.Combine(Repository, "src/ContentBuild"), Output).Run(steps);

    /// <summary>Builds, expects no mistake, and names what was made anew.</summary>
    public string[] Rebuilt()
    {
        var result = Build();
        Assert.Empty(result.Errors);
        // Sorted by ordinal, so that a test can compare the names with a fixed list whatever order
        // the steps ran in.
        return [.. result.Built.Select(output => output.Name).Order(StringComparer.Ordinal)];
    }

    public Bundle Open(Output output) => Bundle.Open(File.ReadAllBytes(OutputPathOf(OutputFolder.FileOf(output)!)));

    /// <summary>Builds an item of 1000 x 400 units and reads it back from its bundle.</summary>
    public Node Item(string body)
    {
        // The body goes into the XML as it is, so it must be well formed. A second call replaces
        // the file, and with it the item of the first.
        Write("windows/Test/Item.xml", $"<item name='Item' size='1000 400'>{body}</item>");
        Rebuilt();
        // The type is qualified because Output alone would mean this class's own path property
        // here.
        return Open(ContentBuild.Output.Bundle("resui_test")).Load<Node>("Item")!;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}

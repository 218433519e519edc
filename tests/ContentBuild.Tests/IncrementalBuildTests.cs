/*
 * Checks that a repeated build redoes just the outputs whose inputs changed, using a small content
 * folder that a Workshop holds. Each test changes files there and calls Rebuilt, which builds and
 * gives the names of the outputs made anew. Every such call also sets the state that the next one
 * is compared with, so the order of writes and builds within a test matters.
 */
using System.Xml.Linq;
using Ironlark.Protocol;

namespace Ironlark.ContentBuild.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so every test starts from its own freshly built
/// workshop and disposes of it afterwards.
/// </summary>
public sealed class IncrementalBuildTests : IDisposable
{
    /// <summary>
    /// Tests derive their variants by replacing "100" or "Dot", so both have to stay in this text;
    /// otherwise Replace would change nothing.
    /// </summary>
    private const string Plain = "<item name='A' size='100'><sprite src='Dot' /></item>";

    private readonly Workshop _workshop = new();

    public IncrementalBuildTests()
    {
        _workshop.Write("windows/One/A.xml", Plain);
        _workshop.Write("windows/Two/B.xml", "<item name='B' size='100'><label text='@Greeting' /></item>");
        _workshop.Write(
            "templates/Index.xml",
            "<templates bundle='index' stage='Index'><repeat over='items'><template name='{key}' /></repeat></templates>"
        );
        // The first build makes everything; running it here leaves only later changes for the
        // tests to see.
        _workshop.Rebuilt();
    }

    public void Dispose() => _workshop.Dispose();

    [Fact]
    public void Only_what_read_a_changed_file_is_rebuilt()
    {
        // Nothing was written since the constructor's build, so nothing may be redone.
        Assert.Empty(_workshop.Rebuilt());

        _workshop.Write("windows/One/A.xml", Plain.Replace("100", "200"));
        Assert.Equal(["resui_one"], _workshop.Rebuilt());

        // The server's table of texts reads them all too.
        _workshop.Write("texts/Test.csv", "id,name,english\n7,Greeting,Hi\n");
        Assert.Equal(["resui_two", "servertexts", "texts"], _workshop.Rebuilt());

        // A new item changes the keys that the index template repeats over, and its include makes
        // resui_one read a file of the other window.
        _workshop.Write("windows/One/C.xml", "<item name='C' size='100'><include item='B' /></item>");
        Assert.Equal(["index", "resui_one"], _workshop.Rebuilt());

        // Both bundles now read B.xml. The index stays, as no item was added or removed.
        _workshop.Write("windows/Two/B.xml", "<item name='B' size='90' />");
        Assert.Equal(["resui_one", "resui_two"], _workshop.Rebuilt());
    }

    [Fact]
    public void A_version_follows_the_bytes()
    {
        string? first = VersionOf("resui_one");

        _workshop.Write("windows/One/A.xml", Plain.Replace("100", "200"));
        _workshop.Rebuilt();
        Assert.NotEqual(first, VersionOf("resui_one"));

        // The remark changes the source but not the built bundle, so the version has to return to
        // its first value.
        _workshop.Write("windows/One/A.xml", $"<!-- Only a remark. -->{Plain}");
        _workshop.Rebuilt();
        Assert.Equal(first, VersionOf("resui_one"));
    }

    [Fact]
    public void Outputs_come_back_when_lost_and_go_with_their_source()
    {
        string bundle = _workshop.OutputPathOf($"{BuiltContent.DataFolder}/resui_one.bundle");
        File.Delete(bundle);
        Assert.Equal(["resui_one"], _workshop.Rebuilt());

        // Removing the source must take away both the bundle and its entry in the patch list.
        File.Delete(_workshop.PathOf("windows/One/A.xml"));
        _workshop.Rebuilt();
        Assert.False(File.Exists(bundle));
        Assert.Null(VersionOf("resui_one"));
    }

    [Fact]
    public void A_failed_build_keeps_failing_until_it_is_mended()
    {
        _workshop.Write("windows/One/A.xml", Plain.Replace("Dot", "Gone"));
        Assert.NotEmpty(_workshop.Build().Errors);
        // The second build sees unchanged files and must still report the error, not take the
        // failed step as done.
        Assert.NotEmpty(_workshop.Build().Errors);

        _workshop.Write("windows/One/A.xml", Plain);
        Assert.Equal(["resui_one"], _workshop.Rebuilt());
    }

    [Fact]
    public void A_step_depends_on_the_code_that_it_mentions_and_no_other()
    {
        _workshop.Write("code/Models/A.cs", "internal sealed class ModelStep { Loft _loft; }");
        _workshop.Write("code/Shapes/B.cs", "internal sealed record Loft;");
        _workshop.Write("code/Sounds/C.cs", "internal sealed class SoundStep { }");
        // Both fingerprints are asked for after the edit below, so BuildCode has to take in the
        // files when it is constructed.
        var before = new BuildCode(_workshop.PathOf("code"));

        _workshop.Write("code/Shapes/B.cs", "internal sealed record Loft(int Rings);");
        var after = new BuildCode(_workshop.PathOf("code"));

        Assert.NotEqual(before.Fingerprint("ModelStep"), after.Fingerprint("ModelStep"));
        Assert.Equal(before.Fingerprint("SoundStep"), after.Fingerprint("SoundStep"));
    }

    [Fact]
    public void A_bundle_is_rebuilt_when_a_class_that_it_holds_changes_shape()
    {
        string path = _workshop.OutputPathOf($"{OutputFolder.Receipts}/{Output.Bundle("resui_two")}.json");
        var receipt = Receipt.Load(path)!;
        string shape = Facts.Shape(typeof(Client.zelUILanguage));
        Assert.Contains(shape, receipt.Facts);
        Assert.DoesNotContain(Facts.ClientCode, receipt.Facts);

        // Altering the recorded shape stands for a change of the class itself, which a running
        // test cannot make.
        receipt.Facts[shape] = "an earlier shape";
        File.WriteAllBytes(path, receipt.ToBytes());

        Assert.Equal(["resui_two"], _workshop.Rebuilt());
    }

    /// <summary>
    /// Gives null when the patch list has no entry of that name, and throws when it has two.
    /// </summary>
    private string? VersionOf(string bundle) =>
        XElement
            .Load(_workshop.OutputPathOf(PatchList.FileName))
            .Elements()
            .SingleOrDefault(entry => (string?)entry.Attribute("name") == bundle)
            ?.Attribute("version")
            ?.Value;
}

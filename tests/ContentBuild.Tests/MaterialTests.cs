/*
 * Checks that materials written in a template file come out of the build with their shader,
 * keywords and properties, and that names a shader lacks are reported. Both tests wrap their
 * markup with Write into the one file templates/A.xml; the first rebuilds and loads the bundle,
 * the second reads the build's errors.
 */
namespace Ironlark.ContentBuild.Tests;

public sealed class MaterialTests : IDisposable
{
    private readonly Workshop _workshop = new();

    public void Dispose() => _workshop.Dispose();

    [Fact]
    public void A_material_is_written_as_its_shader_and_properties()
    {
        Write(
            """
            <RenderTexture Name='Silhouettes' Width='512' Height='512' />
            <Material Name='Spark' Shader='Additive' Keywords='STAR' _Core='0.8' _Color='#FF0000' _MainTex='Silhouettes' />
            <template name='Air'>
              <Atmosphere><Sky Shader='Sky' _SunDirection='1 2 3' /></Atmosphere>
              <ParticleSystem Materials='Spark' SizeOverLife='0, 1' ColorOverLife='#FFFFFF, #FFFFFF00' />
            </template>
            """
        );
        _workshop.Rebuilt();
        var air = _workshop.Open(Output.Bundle("a")).Load<Node>("Air")!;

        var spark = air.Require<ParticleSystem>().SharedMaterial!;
        Assert.Equal((true, 0.8f, Color.Red), (spark.HasKeyword(Shaders.Star), spark.GetFloat("_Core"), spark.Color));
        Assert.Equal(512, Assert.IsType<RenderTexture>(spark.MainTexture).Width);
        // Sky writes its material inline, with no Material element to name. Three numbers fill a
        // vector of four, and the last stays 0.
        Assert.Equal(new Vector4(1, 2, 3, 0), air.Require<Atmosphere>().Sky!.GetVector("_SunDirection"));
    }

    [Theory]
    [InlineData("Shader='Skye'", "Skye")]
    [InlineData("Shader='Sky' _Core='1'", "_Core")]
    [InlineData("Shader='Sky' Keywords='STAR'", "STAR")]
    public void What_the_shader_does_not_know_fails_the_build(string attributes, string culprit)
    {
        Write($"<Material Name='Odd' {attributes} />");
        // STAR is accepted for Additive in the test above, so its failure here shows that keywords
        // are checked against the material's own shader.
        Assert.Contains(culprit, Assert.Single(_workshop.Build().Errors).Message);
    }

    private void Write(string body) => _workshop.Write("templates/A.xml", $"<templates bundle='a'>{body}</templates>");
}

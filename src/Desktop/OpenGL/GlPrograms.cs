using System.Text;
using Silk.NET.OpenGL;
using Shader = Ironlark.Engine.Shader;

namespace Ironlark.Desktop;

/// <summary>What a draw needs of its program. Each one is a symbol, so that a draw pays only for what it uses.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Skinned = 1,
    Textured = 2,
    Lamps = 4,
    Shadowed = 8,
    Dissolving = 16,
    Clipped = 32,
    Panorama = 64,
    Image = 128,

    /// <summary>An image effect, or a surface hidden by the scene, that reads the depth of a multisampled picture.</summary>
    DepthSamples = 256,

    /// <summary>A surface that is left out where the 3D picture's depth lies in front of it.</summary>
    SceneDepth = 512,
}

/// <summary>Compiles each variant of a shader when it is first drawn.</summary>
internal sealed class GlPrograms(GL gl) : IDisposable
{
    private readonly Dictionary<Variant, GlProgram> _compiled = [];

    public GlProgram For(Material material, int pass, Features features)
    {
        string[] keywords = material.Shader.Keywords;
        int enabled = 0;
        for (int i = 0; i < keywords.Length; i++)
        {
            if (material.HasKeyword(keywords[i]) || Graphics.Globals.HasKeyword(keywords[i]))
                enabled |= 1 << i;
        }

        var variant = new Variant(material.Shader, pass, features, enabled);
        if (!_compiled.TryGetValue(variant, out GlProgram? program))
            _compiled[variant] = program = new GlProgram(gl, material.Shader.Name, Source(variant));
        return program;
    }

    public void Dispose()
    {
        foreach (GlProgram program in _compiled.Values)
            program.Dispose();
    }

    private static string Source(Variant variant)
    {
        IEnumerable<string?> symbols = Enum.GetValues<Features>()
            .Where(feature => (variant.Features & feature) != 0)
            .Select(feature => feature.ToString().ToUpperInvariant())
            .Concat(variant.Shader.Keywords.Where((_, index) => (variant.Keywords & (1 << index)) != 0))
            .Append(variant.Shader.Symbol)
            .Append($"PASS {variant.Pass}");

        var source = new StringBuilder();
        foreach (string symbol in symbols.OfType<string>())
            source.AppendLine($"#define {symbol}");
        source.Append(Read("common"));
        if (variant.Features.HasFlag(Features.Image))
            source.Append(Read("image"));
        source.AppendLine("#line 1").Append(Read(variant.Shader.Program));
        if (variant.Features.HasFlag(Features.SceneDepth))
            source.Append(Read("scene-depth"));
        return source.ToString();
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(GlPrograms).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private readonly record struct Variant(Shader Shader, int Pass, Features Features, int Keywords);
}

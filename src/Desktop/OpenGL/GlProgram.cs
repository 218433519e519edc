/*
 * Compiles and links one shader variant and gives typed access to its uniforms. The constructor
 * attaches both stages, links, looks up the backend's uniforms by enum name, assigns the fixed
 * texture units and lists the material properties. Afterwards the backend calls Set with a
 * Uniform, and ApplyMaterial walks Properties. Set writes to whichever program is current, so this
 * one must be in use first.
 */
using Silk.NET.OpenGL;

namespace Ironlark.Desktop;

/// <summary>The uniforms that the backend fills. In the shaders each name has a "u" in front.</summary>
internal enum Uniform
{
    /// <summary>
    /// Each member's value is its index in the table of locations, and its name is looked up in the
    /// shader, so a rename here must be made there too.
    /// </summary>
    ViewProjection,
    World,
    Bones,
    Eye,
    Forward,
    FogColor,
    FogRange,
    Ambient,
    ProbeLight,
    Reflection,
    TowardsSun,
    SunColor,
    LampPlaces,
    LampColors,
    ShadowMatrix,
    ShadowStrength,
    Opacity,
    Tiling,
    Clip,
    ClipSharpness,
    Texel,
    DepthRange,
    SceneScale,
}

/// <summary>The samplers that the backend fills, by texture unit. Those of materials take the units after them.</summary>
internal enum FixedUnit
{
    Source,
    Depth,
    ShadowMap,
    Panorama,
}

/// <summary>A uniform that a material property fills: a value, a texture in its unit, or a texture's tiling.</summary>
internal readonly record struct PropertyBinding(
    string Property,
    int Location,
    UniformType Type,
    int Unit,
    bool IsTiling
);

/// <summary>One linked variant of a shader.</summary>
internal sealed class GlProgram : IDisposable
{
    private const string TilingSuffix = "_ST";

    private readonly GL _gl;
    /// <summary>
    /// Locations by Uniform value. One that the variant does not use is -1, which OpenGL silently
    /// ignores, so callers can set uniforms without asking whether they exist.
    /// </summary>
    private readonly int[] _locations;

    public GlProgram(GL gl, string name, string source)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        // Both stages share one source, and this symbol tells it which stage is being compiled.
        Attach(ShaderType.VertexShader, name, "#define VERTEX\n" + source);
        Attach(ShaderType.FragmentShader, name, source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");

        // Sampler units are written to the current program, here and in FindProperties.
        gl.UseProgram(Handle);
        _locations = Array.ConvertAll(
            Enum.GetNames<Uniform>(),
            uniform => gl.GetUniformLocation(Handle, "u" + uniform)
        );
        foreach (FixedUnit unit in Enum.GetValues<FixedUnit>())
            gl.Uniform1(gl.GetUniformLocation(Handle, "u" + unit), (int)unit);
        // Spreading into an array runs the lazy search at once, while this program is still in
        // use.
        Properties = [.. FindProperties()];
    }

    public uint Handle { get; }

    public PropertyBinding[] Properties { get; }

    /// <summary>The draw list whose camera and atmosphere its uniforms hold.</summary>
    public long ListNumber { get; set; }

    public void Set(Uniform uniform, float value) => _gl.Uniform1(_locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector2 value) => _gl.Uniform2(_locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector3 value) => _gl.Uniform3(_locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector4 value) => _gl.Uniform4(_locations[(int)uniform], value);

    /// <summary>
    /// Rows are sent as they lie in memory and OpenGL reads them as columns. The shader thus sees
    /// the transpose, which suits a matrix on the left of a column vector.
    /// </summary>
    public unsafe void Set(Uniform uniform, Matrix4x4 value) =>
        _gl.UniformMatrix4(_locations[(int)uniform], 1, false, (float*)&value);

    public unsafe void Set(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            _gl.Uniform4(_locations[(int)uniform], (uint)values.Length, (float*)first);
    }

    public void Dispose() => _gl.DeleteProgram(Handle);

    private void Attach(ShaderType stage, string name, string source)
    {
        uint shader = _gl.CreateShader(stage);
        // The version must come before everything else in the source, so it is added here, ahead
        // of any symbols.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"Shader {name} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(Handle, shader);
        // OpenGL keeps an attached shader until its program is deleted, so this just gives up our
        // own hold on it.
        _gl.DeleteShader(shader);
    }

    private IEnumerable<PropertyBinding> FindProperties()
    {
        int unit = Enum.GetValues<FixedUnit>().Length;
        for (uint i = 0; i < _gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = _gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            // An underscore marks a material property, while the backend's own uniforms start with
            // "u".
            if (!name.StartsWith('_'))
                continue;
            int location = _gl.GetUniformLocation(Handle, name);
            // The unit is stored in the program once, so applying a material only has to bind
            // textures. With four fixed units, the first sampler gets 5.
            if (type == UniformType.Sampler2D)
                _gl.Uniform1(location, ++unit);
            bool isTiling = name.EndsWith(TilingSuffix, StringComparison.Ordinal);
            // "_MainTex_ST" is filed under "_MainTex", so the tiling is read from the same
            // property as its texture.
            string property = string.Intern(isTiling ? name[..^TilingSuffix.Length] : name);
            yield return new PropertyBinding(property, location, type, unit, isTiling);
        }
    }
}

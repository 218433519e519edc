/*
 * Fills a program's material uniforms and binds textures to units for all the drawing paths.
 * ApplyMaterial walks the bindings that the program found when it was linked, and sends textures
 * through BindTexture and tilings through Upright.
 */
using Silk.NET.OpenGL;
using Texture = Ironlark.Engine.Texture;

namespace Ironlark.Desktop;

internal sealed partial class GlBackend
{
    private void ApplyMaterial(GlProgram program, Material material)
    {
        // The program must already be in use, because these calls write to the current one. A
        // property that the material lacks is looked up among the globals.
        foreach (PropertyBinding binding in program.Properties)
        {
            if (!material.TryGet(binding.Property, out MaterialProperty property))
                Graphics.Globals.TryGet(binding.Property, out property);

            if (binding.Type == UniformType.Sampler2D)
                BindTexture(binding.Unit, property.Texture);
            else if (binding.Type == UniformType.Float)
                _gl.Uniform1(binding.Location, property.Value.X);
            else
                _gl.Uniform4(
                    binding.Location,
                    binding.IsTiling ? Upright(property.Texture, property.Value) : property.Value
                );
        }
    }

    private void BindTexture(int unit, Texture? texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A missing texture, or the target being drawn to, is replaced by the blank one: OpenGL
        // leaves reading from the texture under the brush undefined.
        if (!texture.IsAlive || texture == _target)
        {
            _textures[_blank].Bind();
        }
        else if (texture is RenderTexture picture)
        {
            GlTarget target = _targets[picture];
            target.Resolve(ClearBufferMask.ColorBufferBit);
            _gl.BindTexture(TextureTarget.Texture2D, target.Color);
        }
        else
        {
            _textures[texture!].Bind();
        }
    }

    /// <summary>Turns a tiling over for a render texture, whose rows run from the bottom.</summary>
    private static Vector4 Upright(Texture? texture, Vector4 tiling) =>
        texture is RenderTexture ? new Vector4(tiling.X, -tiling.Y, tiling.Z, 1 - tiling.W) : tiling;
}

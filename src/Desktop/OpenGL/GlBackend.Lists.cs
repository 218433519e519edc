/*
 * Draws one list of items, both meshes and quads, into a render texture or the screen. Draw aims
 * at the target, sets the viewport, clears if asked and exposes the scene's depth, then uploads
 * the quads and binds the shared textures before it walks the items. For each item, DrawItem turns
 * its needs into features, picks the matching program variant and sets what differs per item. Use
 * remembers the bound program and material, and a list number stamped on each program tells
 * whether it already holds this list's camera and atmosphere.
 */
using Silk.NET.OpenGL;

namespace Ironlark.Desktop;

internal sealed partial class GlBackend
{
    private const float ShadowStrengthPerPower = 0.3f;
    private const float HardClipSharpness = 1000;
    private static readonly Vector3 StudioAmbient = new(0.52f, 0.55f, 0.64f);

    /// <summary>
    /// Goes up at the start of each Draw, so the first list is 1. A new program still has 0 and
    /// therefore gets its view on first use.
    /// </summary>
    private long _listNumber;
    /// <summary>
    /// The pair that Use bound last. Draw forgets both at its start, because Blit binds programs
    /// without recording them here.
    /// </summary>
    private GlProgram? _program;
    private Material? _material;
    private Features _sceneDepth;
    private Vector2 _sceneScale;

    public void Draw(DrawList list, RenderTexture? target)
    {
        _listNumber++;
        (_program, _material) = (null, null);
        // Aiming comes before any texture is bound, since BindTexture compares each texture with
        // the target recorded here.
        PixelArea area = Aim(target);
        if (target is { IsScreen: false })
            _targets[target].IsDrawn = true;
        BeginView(list, area);
        _sceneDepth = list.Scene is { } scene ? ExposeSceneDepth(scene, area) : Features.None;
        // The items hold ranges into this one upload, so it has to precede the loop.
        _quads.Upload(list.QuadVertices);
        // Bound once for the whole list: material textures take other units and so leave these two
        // in place.
        BindTexture((int)FixedUnit.ShadowMap, list.Projector?.Material?.GetTexture("_ShadowTex"));
        BindTexture((int)FixedUnit.Panorama, list.Reflections?.Panorama);
        for (int i = 0; i < list.Count; i++)
        {
            if (!list.IsLeftOut(i))
                DrawItem(list, list[i]);
        }
    }

    private void BeginView(DrawList list, PixelArea area)
    {
        Rect part = list.Camera.Viewport;
        // The camera's viewport is a fraction of the area. In an area 1280 wide at 0, a part with
        // X 0.5 and Width 0.5 gives x 640 and width 640. Sizes below zero become zero before the
        // cast to unsigned.
        int x = area.X + (int)MathF.Round(part.X * area.Width);
        int y = area.Y + (int)MathF.Round(part.Y * area.Height);
        uint width = (uint)Math.Max(0, MathF.Round(part.Width * area.Width));
        uint height = (uint)Math.Max(0, MathF.Round(part.Height * area.Height));
        _gl.Viewport(x, y, width, height);
        if (!list.Clears)
            return;

        if (list.ClearColor is { } color)
        {
            // Only a camera's own target keeps transparency; on the screen the colour shows whatever its alpha.
            float alpha = list.Camera.Target is null ? 1 : color.A;
            // Colour is multiplied by alpha to match the premultiplied blending set up in the
            // constructor: a red of 0.8 with alpha 0.5 is stored as 0.4.
            _gl.ClearColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
        }
        // A clear obeys the depth mask, which a transparent item drawn earlier leaves off; without
        // this the old depth would stay.
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.ScissorTest);
        // A clear ignores the viewport but obeys the scissor, so this keeps it inside the camera's
        // part.
        _gl.Scissor(x, y, width, height);
        _gl.Clear(ClearBufferMask.DepthBufferBit | (list.ClearColor is null ? 0 : ClearBufferMask.ColorBufferBit));
        // Puts back the confined area's scissor, or turns the test off, so that the camera's
        // rectangle does not linger.
        Confine();
    }

    private void DrawItem(DrawList list, in DrawItem item)
    {
        Features features = FeaturesOf(list, item);
        GlProgram program = _programs.For(item.Material, item.Pass, features);
        Use(program, item.Material, list);
        SetState(item.Material.Shader.IsTransparent, item.Sheet?.TestsDepth ?? item.Material.Shader.TestsDepth);

        ReadOnlySpan<Matrix4x4> bones = list.Bones.Slice(item.BoneStart, item.BoneCount);
        // A mirroring transform has a negative determinant and swaps the winding of its triangles.
        // A mirrored list does the same, so the two together cancel out. For a skinned item the
        // first bone stands for all of them.
        bool isTurnedOver = list.IsMirrored != (bones.IsEmpty ? item.World : bones[0]).GetDeterminant() < 0;
        _gl.FrontFace(isTurnedOver ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (bones.IsEmpty)
            program.Set(Uniform.World, item.World);
        else
            SetBones(program, bones);
        if (item.Material.Shader.IsLit)
            SetLights(program, item.Light);
        if (item.Sheet is { } sheet)
            SetSheet(program, sheet, item.Texture);

        if (item.Mesh is null)
            _quads.Draw(item.Start, item.Count);
        else
            _meshes[item.Mesh].Draw(item.Start, item.Count);
        // A mesh counts indices, three to a triangle, so 36 adds 12. A quad item's count is
        // halved, so 4 adds 2.
        Count(item.Mesh is null ? item.Count / 2 : item.Count / 3);
    }

    /// <summary>Binds the depth of the 3D picture for surfaces that it hides, and works out how its pixels line up.</summary>
    /// <returns>The features of the programs that read it.</returns>
    private Features ExposeSceneDepth(RenderTexture scene, PixelArea area)
    {
        GlTarget picture = _targets[scene];
        _gl.ActiveTexture(TextureUnit.Texture0 + (int)FixedUnit.Depth);
        if (picture.DepthSamples != 0)
        {
            // A multisampled depth is bound as it is, and the DepthSamples feature selects a
            // program that reads it that way. Otherwise the depth is resolved first and bound as a
            // plain texture.
            _gl.BindTexture(TextureTarget.Texture2DMultisample, picture.DepthSamples);
        }
        else
        {
            picture.Resolve(ClearBufferMask.DepthBufferBit);
            _gl.BindTexture(TextureTarget.Texture2D, picture.Depth);
        }
        _gl.ActiveTexture(TextureUnit.Texture0);
        // Scene pixels per target pixel: a scene 960 wide under an area 1920 wide gives 0.5.
        _sceneScale = new Vector2((float)scene.Width / area.Width, (float)scene.Height / area.Height);
        return Features.SceneDepth | (picture.DepthSamples != 0 ? Features.DepthSamples : Features.None);
    }

    private Features FeaturesOf(DrawList list, in DrawItem item)
    {
        Material material = item.Material;
        bool isActor = material.Shader.Name == Shaders.Actor;
        // Each distinct set of features is compiled as its own program, so a flag is raised just
        // when the item needs it. The item's own texture goes before the material's, and an actor
        // is not given Shadowed even if it receives shadow.
        return _sceneDepth
            | When(item.BoneCount > 0, Features.Skinned)
            | When((item.Texture ?? material.MainTexture) is not null, Features.Textured)
            | When(material.Shader.IsLit && item.Light.HasLamps, Features.Lamps)
            | When(material.Shader.IsLit && !isActor && item.ReceivesShadow, Features.Shadowed)
            | When(isActor && material.GetFloat("_DissolveValue") < 1.1f, Features.Dissolving)
            | When(isActor && list.Reflections?.Panorama is not null, Features.Panorama)
            | When(item.Sheet?.Clip is not null, Features.Clipped);

        static Features When(bool condition, Features feature) => condition ? feature : Features.None;
    }

    private void Use(GlProgram program, Material material, DrawList list)
    {
        // Material values are stored in the program, so a change of either one calls for applying
        // them again.
        if (program == _program && material == _material)
            return;
        (_program, _material) = (program, material);
        _gl.UseProgram(program.Handle);
        ApplyMaterial(program, material);
        // A program keeps its uniforms while others are in use, so the view is sent once per
        // program and list, however often the items switch back to it.
        if (program.ListNumber != _listNumber)
            SetView(program, list);
        program.ListNumber = _listNumber;
    }

    private void SetView(GlProgram program, DrawList list)
    {
        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection.
        program.Set(Uniform.ViewProjection, list.View * list.Projection);
        if (list.Scene is not null)
            program.Set(Uniform.SceneScale, _sceneScale);
        program.Set(Uniform.Forward, list.Forward);
        // Parallel rays look as though they came from very far away.
        program.Set(Uniform.Eye, list.Camera.Orthographic ? list.Eye - list.Forward * 1e5f : list.Eye);

        Atmosphere? air = list.Atmosphere;
        program.Set(Uniform.Ambient, air is null ? StudioAmbient : Rgb(air.Ambient));
        program.Set(Uniform.ProbeLight, air?.ProbeLight ?? default);
        program.Set(Uniform.Reflection, list.Reflections?.Intensity ?? 1);
        program.Set(Uniform.FogColor, air is null ? default : Rgb(air.FogColor));
        // Holds the start and the inverse length of the fog, so 10 to 60 becomes (10, 0.02). The
        // lower limit of 0.01 prevents a division by zero when both ends meet, and without fog
        // both numbers are zero.
        program.Set(
            Uniform.FogRange,
            air is { HasFog: true }
                ? new Vector2(air.FogStart, 1 / Math.Max(0.01f, air.FogEnd - air.FogStart))
                : default
        );

        if (list.Projector is { Material: { } shadow } projector)
        {
            program.Set(Uniform.ShadowMatrix, projector.ViewProjection);
            // A power of 2 gives 0.6, while 4 would give 1.2 and is cut to 1.
            program.Set(
                Uniform.ShadowStrength,
                Math.Min(1, shadow.GetFloat("_LightMapPower") * ShadowStrengthPerPower)
            );
        }
    }

    // The last column of a bone's matrix is always the same, so only the other three are sent.
    private static void SetBones(GlProgram program, ReadOnlySpan<Matrix4x4> bones)
    {
        Span<Vector4> columns = stackalloc Vector4[3 * bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            // After transposing, each row is a column of the bone's matrix, with one part of the
            // translation in its W.
            Matrix4x4 turned = Matrix4x4.Transpose(bones[i]);
            (columns[3 * i], columns[3 * i + 1], columns[3 * i + 2]) = (turned.X, turned.Y, turned.Z);
        }
        program.Set(Uniform.Bones, columns);
    }

    private static void SetLights(GlProgram program, in Illumination light)
    {
        program.Set(Uniform.TowardsSun, light.TowardsSun);
        program.Set(Uniform.SunColor, light.SunRadiance);
        // FeaturesOf leaves out the Lamps feature under the same condition, so the lamp uniforms
        // have no use here.
        if (!light.HasLamps)
            return;
        program.Set(Uniform.LampPlaces, [Place(light.First), Place(light.Second)]);
        program.Set(Uniform.LampColors, [new Vector4(light.First.Radiance, 0), new Vector4(light.Second.Radiance, 0)]);

        // W carries the inverse square of the range, 0.04 for a range of 5. A range of zero or
        // less gives 0 instead of a division by zero.
        static Vector4 Place(Lamp lamp) => new(lamp.Position, lamp.Range > 0 ? 1 / (lamp.Range * lamp.Range) : 0);
    }

    private void SetSheet(GlProgram program, QuadLayer sheet, Engine.Texture? texture)
    {
        BindTexture((int)FixedUnit.Source, texture);
        // Starts from a tiling that changes nothing; for a render texture it becomes (1, -1, 0,
        // 1), which flips the picture.
        program.Set(Uniform.Tiling, Upright(texture, new Vector4(1, 1, 0, 0)));
        program.Set(Uniform.Opacity, sheet.Opacity);
        if (sheet.Clip is not { } clip)
            return;
        Vector2 half = new Vector2(clip.Width, clip.Height) / 2;
        // Sent as centre and half size: X 10 with Width 100 becomes centre 60 and half 50.
        program.Set(Uniform.Clip, new Vector4(clip.X + half.X, clip.Y + half.Y, half.X, half.Y));
        // The inverse of the softness on each axis, so 20 gives 0.05. A softness of zero is raised
        // to 0.001, which gives the hard edge's 1000 and avoids dividing by zero.
        program.Set(
            Uniform.ClipSharpness,
            Vector2.One / Vector2.Max(sheet.ClipSoftness, new Vector2(1 / HardClipSharpness))
        );
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}

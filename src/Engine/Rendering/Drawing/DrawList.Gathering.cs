/*
 * Refills the draw list for one camera. Begin empties the buffers and takes over the camera's
 * state; it must run first, because culling, lighting and distances read the view and axes it
 * sets. Then the scene, the sheets or both append items and keys, and the final sort puts only the
 * keys in order, since each key holds its item's index.
 */
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

public sealed partial class DrawList
{
    private RenderSystem _system = null!;
    /// <summary>
    /// Null without a usable projector, and then no draw is marked as receiving its shadow.
    /// </summary>
    private Frustum? _projected;

    /// <summary>Fills the list with what a camera sees now, or with one part of it.</summary>
    public void Gather(Camera camera, DrawnPart part = DrawnPart.Everything)
    {
        Begin(camera);
        // Sheets go over a picture that is already there, so this list must not clear it.
        if (part == DrawnPart.Sheets)
            (ClearColor, Clears) = (null, false);
        else
            AddScene();

        if (part != DrawnPart.Scene && camera.Replacement is null)
        {
            foreach (QuadLayer sheet in _system.Sheets)
                AddSheet(sheet);
        }
        CollectionsMarshal.AsSpan(_keys).Sort();
    }

    private void AddScene()
    {
        var frustum = new Frustum(View * Projection);
        CasterReach? casters = Camera.Replacement is null ? null : Camera.Casters;
        // Built once here, not anew for each renderer.
        Frustum? viewer = casters?.Viewer is { } seer ? new Frustum(seer.View * seer.Projection) : null;
        List<Renderer> renderers = _system.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!Camera.Sees(renderer.Node.Layer))
                continue;
            Bounds bounds = renderer.Bounds;
            if (!frustum.Touches(bounds))
                continue;
            if (casters is { } reach && !reach.Holds(bounds, Forward, viewer))
                continue;
            // A camera with a replacement material draws nothing that a renderer could prepare for, such as a mirror.
            if (Camera.Replacement is null)
                renderer.AnnounceDraw(Camera);
            renderer.AddTo(this, bounds);
        }
        if (Camera.Replacement is null)
            AddSky();
    }

    private void Begin(Camera camera)
    {
        _items.Clear();
        _keys.Clear();
        _bones.Clear();
        _quadVertices.Clear();
        _leftOut.Clear();
        _system = RenderSystem.Current;

        Camera = camera;
        // Depth leaves the colour null but still sets Clears, so only the depth is reset.
        ClearColor = camera.Clear is CameraClear.Sky or CameraClear.Color ? camera.Background : null;
        Clears = camera.Clear != CameraClear.Nothing;
        View = camera.View;
        Projection = camera.Projection;
        IsMirrored = View.GetDeterminant() < 0;
        // The inverse of the view is the camera's pose: its rows hold the axes and the position.
        Matrix4x4.Invert(View, out Matrix4x4 pose);
        (Right, Up, Forward, Eye) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3(), pose.Translation);

        // A model in a window stands outside the scene's fog and light.
        Atmosphere = camera.Orthographic ? null : _system.Atmosphere;
        Reflections = _system.ReflectionProbes is [.., var probe] ? probe : null;
        // Only the last projector counts; if it has no material, an earlier one does not step in.
        Projector = _system.Projectors is [.., { Material: not null } projector] ? projector : null;
        _projected = Projector is null ? null : new Frustum(Projector.ViewProjection);
    }

    private void Illuminate(ref DrawItem item, Renderer owner, in Bounds bounds)
    {
        // Points up, left and back from the camera; its length is about 1.05 before normalizing.
        Vector3 overShoulder = Vector3.Normalize(0.7f * Up - 0.5f * Right - 0.6f * Forward);
        item.Light = Illumination.For(_system.Lights, owner.Node.Layer, bounds, overShoulder, _system.LampLimit);
        item.ReceivesShadow = _projected is { } projected && projected.Touches(bounds);
    }

    private void AddSky()
    {
        // The camera's own sky goes before the atmosphere's, and is the only one an orthographic
        // camera can have.
        if (Camera.Clear != CameraClear.Sky || (Camera.Sky ?? Atmosphere?.Sky) is not { } sky)
            return;
        Mesh dome = _system.SkyMesh;
        // Each sub-mesh of the dome is drawn with the material pass of the same number.
        for (int pass = 0; pass < dome.SubMeshCount; pass++)
        {
            SubMesh part = dome.GetSubMesh(pass);
            var item = new DrawItem
            {
                Material = sky,
                Pass = pass,
                Mesh = dome,
                Start = part.Start,
                Count = part.Count,
                World = Matrix4x4.Identity,
            };
            Append(item, 0, RenderQueue.Sky, 0);
        }
    }

    private void AddSheet(QuadLayer sheet)
    {
        if (sheet.Opacity <= 0 || !sheet.Node.IsAlive || !Camera.Sees(sheet.Node.Layer))
            return;
        // A living viewer keeps the sheet to itself; once it is dead, any camera whose mask fits
        // draws the sheet.
        if (sheet.Viewer is { IsAlive: true } viewer && viewer != Camera)
            return;
        sheet.AnnounceDraw();
        Matrix4x4 world = sheet.Node.LocalToWorld;
        // Zero lets orthographic sheets of equal order keep the order they were added in.
        // Otherwise the distance is negated below, so a sheet 10 away (-10) comes before one 3
        // away (-3).
        float distance = Camera.Orthographic ? 0 : Vector3.Dot(world.Translation - Eye, Forward);
        foreach (QuadBatch batch in sheet.Batches)
        {
            var item = new DrawItem
            {
                Material = batch.Material is { Shader.Name: Shaders.Interface } own ? own : _system.InterfaceMaterial,
                Start = QuadVertexCount,
                Count = batch.Vertices.Length,
                World = world,
                Sheet = sheet,
                Texture = batch.Texture,
            };
            // Must follow the item, whose Start is the vertex count before this batch is added.
            _quadVertices.AddRange(batch.Vertices);
            Append(item, sheet.Order, RenderQueue.Transparent, -distance);
        }
    }
}

/*
 * Renders a planar reflection each time the surface's renderer is about to be drawn. OnEnable
 * hooks Reflect to that event; Reflect readies a camera for the viewer, copies its lens settings,
 * mirrors its view through the plane, renders into a texture and hands that to the materials. Each
 * viewer has its own camera but they share one texture, and OnDisable destroys both.
 */
namespace Ironlark.Client;

/// <summary>Draws the scene mirrored in its node's level plane, for the "_ReflectionTex" of the node's materials.</summary>
public sealed class zelMirrorReflectionManager : Component
{
    private const string ReflectionProperty = "_ReflectionTex";
    private const int WaterLayer = 4;
    private const int DepthBits = 16;

    // Mirrors do not refresh one another from inside a reflection.
    private static bool s_InsideRendering;

    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    public int m_ReflectLayers = Layers.All;

    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    private RenderTexture? m_ReflectionTexture;
    private Renderer? _surface;

    public static Matrix4x4 CalculateReflectionMatrix(Plane aPlane) => Matrix4x4.CreateReflection(aPlane);

    protected override void OnEnable()
    {
        _surface = Node.Get<Renderer>();
        _surface?.WillDraw += Reflect;
    }

    protected override void OnDisable()
    {
        _surface?.WillDraw -= Reflect;
        m_ReflectionTexture?.Destroy();
        m_ReflectionTexture = null;
        foreach (Camera camera in m_ReflectionCameras.Values)
            camera.Node.OrNull()?.DestroyNow();
        m_ReflectionCameras.Clear();
    }

    private void Reflect(Camera aViewer)
    {
        if (s_InsideRendering || _surface?.SharedMaterial is null)
            return;
        // Saved before the try so that the finally block can restore it. The flag is static, so if
        // it stayed set after an exception, every mirror would stop reflecting.
        int lampLimit = Graphics.LampLimit;
        s_InsideRendering = true;
        try
        {
            if (m_DisablePixelLights)
                Graphics.LampLimit = 0;
            Camera mirrored = CreateMirrorObjects(aViewer);
            UpdateCameraModes(aViewer, mirrored);
            AimThroughSurface(aViewer, mirrored);
            mirrored.Render();
        }
        finally
        {
            Graphics.LampLimit = lampLimit;
            s_InsideRendering = false;
        }

        foreach (Material? material in _surface.SharedMaterials)
        {
            if (material?.HasProperty(ReflectionProperty) == true)
                material.SetTexture(ReflectionProperty, m_ReflectionTexture);
        }
    }

    private Camera CreateMirrorObjects(Camera aViewer)
    {
        // A missing texture has a null width, which differs from any size, so this covers the
        // first draw as well as a changed m_TextureSize.
        if (m_ReflectionTexture?.Width != m_TextureSize)
        {
            m_ReflectionTexture?.Destroy();
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, DepthBits)
            {
                Name = "__MirrorReflection" + Id,
            };
        }
        // A destroyed camera counts as missing, and its entry is replaced.
        return m_ReflectionCameras.GetValueOrDefault(aViewer).OrNull()
            ?? (m_ReflectionCameras[aViewer] = CreateCamera(aViewer));
    }

    private Camera CreateCamera(Camera aViewer) =>
        new Node($"Mirror Refl Camera id{Id} for {aViewer.Id}")
        {
            Position = Node.Position,
            Rotation = Node.Rotation,
        }.Add<Camera>(camera => camera.Enabled = false);

    private static void UpdateCameraModes(Camera aSource, Camera aDestination)
    {
        (aDestination.Clear, aDestination.Background, aDestination.Sky) = (
            aSource.Clear,
            aSource.Background,
            aSource.Sky
        );
        (aDestination.Near, aDestination.Far, aDestination.Aspect) = (aSource.Near, aSource.Far, aSource.Aspect);
        (aDestination.Orthographic, aDestination.OrthographicSize) = (aSource.Orthographic, aSource.OrthographicSize);
        aDestination.FieldOfView = aSource.FieldOfView;
    }

    // The engine takes the eye's place and the triangles' winding from the view matrix.
    private void AimThroughSurface(Camera aViewer, Camera aMirrored)
    {
        // A plane holds the points p where Dot(normal, p) + D = 0. With the default offset, a
        // level node at height 2 gives D = -2.07, which puts the plane 0.07 above the surface.
        var surface = new Plane(Node.Up, -Vector3.Dot(Node.Up, Node.Position) - m_ClipPlaneOffset);
        // With row vectors the left matrix applies first: the world is mirrored, then seen from
        // the viewer.
        aMirrored.View = CalculateReflectionMatrix(surface) * aViewer.View;
        // The plane is moved into the mirrored camera's view space, where the oblique projection
        // clips along it.
        Plane seen = Plane.Transform(surface, aMirrored.View);
        aMirrored.Projection = Lens.Oblique(aViewer.Projection, new Vector4(seen.Normal, seen.D));
        // Clears bit 4 (1 << 4 = 16), so objects on that layer stay out of the reflection whatever
        // m_ReflectLayers holds.
        aMirrored.LayerMask = m_ReflectLayers & ~(1 << WaterLayer);
        aMirrored.Target = m_ReflectionTexture;
    }
}

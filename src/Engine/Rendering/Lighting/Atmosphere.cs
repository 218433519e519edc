namespace Ironlark.Engine;

/// <summary>A scene's sky, fog and ambient light.</summary>
[RunOrder(-1)]
public sealed class Atmosphere : Component
{
    /// <summary>Drawn by cameras that clear to the sky; without it they clear to their background.</summary>
    public Material? Sky;

    /// <summary>The colour of the shaded side of things.</summary>
    public Color Ambient = new(0.42f, 0.46f, 0.58f, 1);

    public bool HasFog;
    public Color FogColor = new(0.13f, 0.24f, 0.42f, 1);
    public float FogStart = 20;
    public float FogEnd = 120;

    /// <summary>Kept for the maps that swap them. No shader reads them: scenery bakes its shade into vertices.</summary>
    public LightMap[] LightMaps = [];

    /// <summary>Baked samples of the light around the scene; their mean adds to the ambient light of actors.</summary>
    public LightProbe[] LightProbes = [];

    /// <summary>The atmosphere in force. A scene without one is given one, which goes with the scene.</summary>
    public static Atmosphere Current => RenderSystem.Current.Atmosphere ?? new Node("Atmosphere").Add<Atmosphere>();

    public Vector3 ProbeLight
    {
        get
        {
            Vector3 sum = default;
            foreach (LightProbe probe in LightProbes)
                sum += probe.Constant;
            return sum / Math.Max(1, LightProbes.Length);
        }
    }

    protected override void OnEnable() => RenderSystem.Current.Atmospheres.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Atmospheres.Remove(this);
}

/// <summary>The two images of one baked light map.</summary>
public sealed class LightMap
{
    public Texture? Far;
    public Texture? Near;
}

/// <summary>The light at one place, as nine spherical-harmonic coefficients for each of red, green and blue.</summary>
public sealed class LightProbe
{
    public const int CoefficientsPerChannel = 9;

    public float[] Coefficients = new float[3 * CoefficientsPerChannel];

    public Vector3 Constant =>
        new(Coefficients[0], Coefficients[CoefficientsPerChannel], Coefficients[2 * CoefficientsPerChannel]);
}

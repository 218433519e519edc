/*
 * Copies the chain's settings into shader state, from OnEnable and again when zelPostFx binds its
 * camera. Init stores the camera and target, stops if either is gone or the device lacks support,
 * then runs one step per group of effects. The steps choose their shader keywords before any early
 * return, so that an effect switched off is off in the material too. A setting that is not read
 * per frame takes effect at the next Init.
 */
namespace Ironlark.Client;

public sealed partial class zelPostFxSystem
{
    private const float FaintestGrain = 0.001f;

    private Material? _composite;

    /// <summary>Made when first used after the chain was switched on.</summary>
    private Material _mat => _composite ??= new(Shaders.PostComposite);

    internal Material Composite => _mat;

    // A scene that gives no grain images would have each frame pick one from an empty list and fail; its grain is off.
    private bool HasGrain => FilmGrainIntensity >= FaintestGrain && _filmGrainTextures.Count > 0;

    /// <summary>Binds the chain to a camera and a focus target, and hands the settings to the shaders.</summary>
    public void Init(Camera? aCamera, Node? aTarget)
    {
        (m_EffectCamera, m_DOFTarget) = (aCamera, aTarget);
        if (!aCamera.IsAlive || !aTarget.IsAlive || !CheckSupport())
            return;

        KeywordPairs.ChooseRangeOf(aCamera);
        // The flag is raised and never lowered here: a camera that already keeps its depth goes on
        // doing so with both effects off.
        aCamera.KeepsDepth |= DOFEnabled || ColorEffectsEnabled;
        SetUpFocus(aCamera, aTarget);
        SetUpBloom();
        SetUpLens();
        SetUpFilm();
        SetUpColorEffects();
    }

    /// <summary>Zooms in far enough that bending the picture shows nothing beyond its corners.</summary>
    public void UpdateLensCurvatureZoom() =>
        _mat.SetFloat(
            "_LensCurvatureZoom",
            1 / ApplyLensCurvature(Vector2.One, LensCurvaturePower, LensCurvaturePrecise).X
        );

    /// <summary>Where the barrel distortion takes a point given in texture coordinates.</summary>
    public Vector2 ApplyLensCurvature(Vector2 aPoint, float aPower, bool aPrecise)
    {
        Vector2 fromCenter = aPoint * 2 - Vector2.One;
        // m_EffectCamera must be set. With an aspect of 1.5 the corner (1, 1) has the radius √(3²
        // + 1²), about 3.16; at power 1.1 the fast way scales it by 1.216, which puts X at 1.108,
        // and UpdateLensCurvatureZoom then sets about 0.902.
        float radius = (fromCenter * new Vector2(2 * m_EffectCamera!.Aspect, 1)).Length();
        // The fast way blends the radius with its square, which is exact at powers 1 and 2; powers
        // outside that range are clamped to it.
        float bent = aPrecise
            ? MathF.Pow(radius, aPower)
            : float.Lerp(radius, radius * radius, Maths.Clamp01(aPower - 1));
        // The centre stays where it is, as 0 / 0 would give NaN.
        return radius == 0 ? aPoint : (fromCenter * (bent / radius) + Vector2.One) / 2;
    }

    private void SetUpFocus(Camera aCamera, Node aTarget)
    {
        _mat.Choose(DOFEnabled, "DOF_ENABLED", "DOF_DISABLED");
        if (!DOFEnabled)
            return;
        (DOFParams.EffectCamera, DOFParams.Target) = (aCamera, aTarget);
        // The clamped value is stored back, so RunFocus scales its distance by the same
        // compression that SetDepthScale gets.
        DOFParams.DepthCompression = FocusBlur.ClampCompression(DOFParams.DepthCompression);
        FocusBlur.SetDepthScale(aCamera, DOFParams.DepthCompression);
        FocusBlur.SetRadius(DOFParams.DoubleIntensityBlur ? (IsFast ? 5 : 10) : (IsFast ? 3 : 5));
    }

    private void SetUpBloom()
    {
        _mat.Choose(BloomEnabled, "BLOOM_ENABLED", "BLOOM_DISABLED");
        // The tint is handed over at Init, while RunBloom reads the other bloom settings in each
        // frame.
        Bloom.Material.SetColor("_BloomTint", BloomParams.Tint);
        _mat.SetFloat("_DirtIntensity", MathF.Exp(LensDirtIntensity) - 1);
        bool dirt = LensDirtTexture is not null && LensDirtIntensity > 0;
        _mat.Choose(dirt, "LENS_DIRT_ON", "LENS_DIRT_OFF");
        if (dirt)
            _mat.SetTexture("_LensDirtTex", LensDirtTexture);
    }

    private void SetUpLens()
    {
        _mat.Choose(ChromaticAberration, "CHROMATIC_ABERRATION_ON", "CHROMATIC_ABERRATION_OFF");
        _mat.SetFloat("_ChromaticAberrationOffset", ChromaticAberrationOffset);
        // An intensity above 1 means no vignetting; 0 still counts as on.
        _mat.Choose(VignettingIntensity <= 1, "VIGNETTING_ON", "VIGNETTING_OFF");
        if (VignettingIntensity <= 1)
            _mat.SetFloat("_VignettingIntensity", VignettingIntensity);
        if (!LensCurvatureEnabled)
            return;
        UpdateLensCurvatureZoom();
        _mat.SetFloat("_LensCurvatureBarrelPower", LensCurvaturePower);
    }

    private void SetUpFilm()
    {
        _mat.SetFloat("_SCurveIntensity", SCurveIntensity);
        // The keyword is chosen at Init, so grain images added later to an empty list show after
        // the next one.
        _mat.Choose(HasGrain, "FILM_GRAIN_ON", "FILM_GRAIN_OFF");
        if (FilmGrainIntensity < FaintestGrain)
            return;
        _mat.SetFloat("_FilmGrainIntensity", FilmGrainIntensity);
        _mat.SetFloat("_FilmGrainTiling", FilmGrainTiling);
    }

    private void SetUpColorEffects()
    {
        _mat.Choose(ColorEffectsEnabled, "COLOR_FX_ON", "COLOR_FX_OFF");
        if (!ColorEffectsEnabled)
            return;
        _mat.SetColor("_CloseTint", CloseTint);
        _mat.SetColor("_FarTint", FarTint);
        _mat.SetFloat("_CloseTintStrength", CloseTintStrength);
        _mat.SetFloat("_FarTintStrength", FarTintStrength);
        _mat.SetFloat("_DesaturateDarksStrength", DesaturateDarksStrength);
        _mat.SetFloat("_DesaturateFarObjsStrength", DesaturateFarObjsStrength);
        _mat.SetColor("_FogTint", FogTint);
        _mat.SetFloat("_FogStrength", FogStrength);
    }
}

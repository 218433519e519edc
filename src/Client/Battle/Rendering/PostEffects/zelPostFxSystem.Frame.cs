/*
 * Draws the chain for one frame: zelPostFx.Apply reaches DoRenderEffects through the delegate that
 * its DoInit took. The colour and curvature passes make the full-size picture, a reduced copy of
 * it feeds focus and bloom, and the stages leave their results as textures on _mat for the closing
 * composite pass. Those textures are lent by _pool and must stay lent until that pass has run, so
 * they go back together at the end. A visualised stage writes to the destination itself and ends
 * the chain.
 */
namespace Ironlark.Client;

public sealed partial class zelPostFxSystem
{
    private const int CompositePass = 0;
    private const int AberrationPass = 2;
    private const int PreciseCurvaturePass = 3;
    private const int FastCurvaturePass = 4;
    private const int ColorEffectsPass = 5;
    private const int GrainChoices = 3;

    private readonly zelRenderTextureManager _pool = new();
    private readonly Material _tapMat = new(Shaders.FourTap);
    private EffectDice _grainDice;

    internal zelRenderTextureManager Pool => _pool;

    private FocusBlur? _focus;
    private BloomPasses? _bloom;

    private FocusBlur Focus => _focus ??= new FocusBlur(_pool);

    private BloomPasses Bloom => _bloom ??= new BloomPasses(_pool);

    public void DoRenderEffects(RenderTexture aSource, RenderTexture aDestination)
    {
        if (!m_EffectCamera.IsAlive)
            return;
        if (!m_DOFTarget.IsAlive)
        {
            // Without a target there is nothing to focus on, so the last bound zelPostFx is
            // switched off; the destination is left unwritten this time.
            zelPostFx.ms_CurrentPostFx.OrNull()?.Enabled = false;
            return;
        }

        aSource.PointFiltered = false;
        UpdateFilmGrain();
        RunChain(aSource, aDestination);
        _pool.ReleaseAllRenderTextures();
    }

    public void UpdateFilmGrain()
    {
        if (!HasGrain)
            return;
        Vector4 channel = default;
        // One channel of the grain image gets the weight 1 and the others 0, so a draw of 1 gives
        // (0, 1, 0, 0).
        channel[(int)_grainDice.Between(0, GrainChoices)] = 1;
        _mat.SetVector("_FilmGrainChannel", channel);
        _mat.SetTexture(
            "_FilmGrainTex",
            _filmGrainTextures[(int)_grainDice.Between(0, Math.Min(GrainChoices, _filmGrainTextures.Count))]
        );
    }

    /// <summary>
    /// When off, the input itself comes back, so the full picture in RunChain can be the caller's
    /// own source. That must not be released to the pool, which would take it and could lend it out
    /// to be drawn over.
    /// </summary>
    public RenderTexture ApplyColorEffects(RenderTexture aInput) =>
        ColorEffectsEnabled ? _pool.Process(aInput, _mat, ColorEffectsPass) : aInput;

    public RenderTexture ApplyLensCurvature(RenderTexture aInput) =>
        LensCurvatureEnabled
            ? _pool.Process(aInput, _mat, LensCurvaturePrecise ? PreciseCurvaturePass : FastCurvaturePass)
            : aInput;

    public RenderTexture? ApplyChromaticAberration(RenderTexture aInput)
    {
        if (!ChromaticAberration)
            return null;
        RenderTexture split = _pool.Process(aInput, _mat, AberrationPass);
        _mat.SetTexture("_ChromAberrTex", split);
        return split;
    }

    public RenderTexture DownsampleTex(RenderTexture aInput, float aDivisor) =>
        _pool.Process(aInput, _tapMat, 0, aDivisor);

    private void RunChain(RenderTexture aSource, RenderTexture aDestination)
    {
        RenderTexture full = ApplyLensCurvature(ApplyColorEffects(aSource));
        RenderTexture reduced = DownsampleTex(full, 2);
        // The second reduction is drawn before SafeAssign frees the first: 1920 x 1080 gives 960 x
        // 540, then 480 x 270.
        if (Quality == zelDoF.EffectsQualityType.Fastest)
            _pool.SafeAssign(ref reduced, DownsampleTex(reduced, 2));

        if (DOFEnabled && !RunFocus(reduced, aDestination))
            return;
        ApplyChromaticAberration(ChromaticAberrationPrecise ? full : reduced);
        if (BloomEnabled && !RunBloom(reduced, aDestination))
            return;

        Graphics.Blit(full, aDestination, _mat, CompositePass);
    }

    /// <returns>Whether the chain goes on.</returns>
    private bool RunFocus(RenderTexture aReduced, RenderTexture aDestination)
    {
        // Init fills these in while DOFEnabled is on, so a chain whose focus is first switched on
        // later needs another Init.
        if (DOFParams is not { EffectCamera: { } camera, Target: { } target })
        {
            Log.Error("null == DOFParams.camera");
            return false;
        }

        // A target 20 deep with a far plane of 100 has the share 0.2; multiplier 1.72 and
        // compression 4 then make the focus distance 1.376.
        float share = FocusBlur.DepthOf(target, camera) / camera.Far;
        Focus.Focus(
            share * DOFParams.FocalDistMultiplier * DOFParams.DepthCompression,
            DOFParams.FocalLengthMultiplier
        );
        // The chain's depth of field is a renderer of its own, not the camera's component, so it draws its measure
        // and its blur in as few passes as give the same picture.
        RenderTexture coc = _pool.RequestLike(aReduced);
        Focus.DrawSoftCocAtOnce(aReduced, coc, FocusBlur.CocBlurScale(BlurCOCTexture));
        if (VisualizeCOC)
        {
            Focus.ShowCoc(coc, aDestination);
            return false;
        }

        RenderTexture blurred = _pool.RequestLike(aReduced);
        Focus.DrawBlurAtOnce(blurred, coc, size: 1);
        _mat.SetTexture("_DOFTex", blurred);
        _mat.SetTexture("_COCTex", coc);
        return true;
    }

    /// <returns>Whether the chain goes on.</returns>
    private bool RunBloom(RenderTexture aReduced, RenderTexture aDestination)
    {
        var recipe = new BloomRecipe(
            BloomParams.Threshold,
            BloomParams.Intensity,
            BloomParams.Softness,
            Divisor: 2,
            Rounds: IsFast ? 1 : 2,
            IsCheap: IsFast,
            FoldsOneRound: true,
            Radius: BloomParams.Radius
        );
        RenderTexture worked = Bloom.Draw(aReduced, aReduced, recipe);
        RenderTexture bloom = _pool.RequestLike(aReduced);
        Graphics.Blit(worked, bloom);
        // Freed after the copy, since RequestLike could otherwise have handed out the same texture
        // as the copy's destination.
        _pool.ReleaseRenderTexture(worked);
        _mat.SetTexture("_BloomTex", bloom);
        if (VisualizeBloom)
            Graphics.Blit(bloom, aDestination);
        return !VisualizeBloom;
    }
}

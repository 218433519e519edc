namespace Ironlark.Client.Tests;

/// <summary>The passes that depth of field draws a frame with, in their order, as a backend receives them.</summary>
public sealed class DepthOfFieldPassTests : LoggedWorld
{
    private readonly PassRecorder _backend = new();

    // "tap" halves the picture; "coc", "blur" and "view" are the passes of the helper's material with the offsets that
    // they are drawn with, a blur of the colour with the passes that drew what it blurs and the measure that it is
    // given, and "composite" the last pass onto the screen, with the passes that drew the blur and the measure that it
    // is given. "picture" is the frame itself.
    [Theory]
    [InlineData(
        zelDoF.EffectsQualityType.Normal,
        true,
        1f,
        false,
        "coc0 coc2(1.5,0) coc2(0,1.5) blur1(1,0)[picture,coc] blur1(0,1)[blur,coc] composite0[blur,coc]"
    )]
    [InlineData(
        zelDoF.EffectsQualityType.Fastest,
        false,
        2f,
        false,
        "tap0 coc0 coc2(0,0) coc2(0,0) blur1(2,0)[tap,coc] blur1(0,2)[blur,coc] composite0[blur,coc]"
    )]
    [InlineData(
        zelDoF.EffectsQualityType.Fast,
        true,
        0.001f,
        false,
        "coc0 blur1(0.001,0)[picture,coc] blur1(0,0.001)[blur,coc] composite0[blur,coc]"
    )]
    [InlineData(
        zelDoF.EffectsQualityType.High,
        false,
        1f,
        true,
        "coc0 coc2(0,0) coc2(0,0) blur4[picture,coc] composite0[blur,coc]"
    )]
    public void AFrameIsDrawnWithTheHelpersPassesInTurn(
        zelDoF.EffectsQualityType aQuality,
        bool aBlurCoc,
        float aBlurSize,
        bool aBokeh,
        string aPasses
    )
    {
        var camera = new Node("Camera").Add<Camera>(camera => camera.Clear = CameraClear.Sky);
        camera.Node.Add<zelDoFHelper>(helper => (helper.m_DOFBlurSize, helper.m_BokehEnabled) = (aBlurSize, aBokeh));
        camera.Node.Add<zelDoF>(dof => (dof.Quality, dof.DOFEnabled, dof.BlurCOCTexture) = (aQuality, true, aBlurCoc));

        RenderSystem.Current.Draw(_backend);

        Assert.Equal(aPasses, string.Join(" ", _backend.Passes));
    }

    // The post-effect chain's depth of field works at the size of the chain's reduced picture, a quarter of the
    // screen's sides at the fastest grade and a half otherwise, and takes its softened measure in one pass; at the
    // smallest radius, that of the fast grades, its blur is one pass too. "end" is the chain's last pass, given the
    // blur and the measure.
    [Theory]
    [InlineData(
        zelDoF.EffectsQualityType.Fastest,
        true,
        "tap0@640 tap0@320 coc5(1.5,1.5)@320 blur6(1,1)@320 end0[blur,coc]@1280"
    )]
    [InlineData(zelDoF.EffectsQualityType.Fast, false, "tap0@640 coc0@640 blur6(1,1)@640 end0[blur,coc]@1280")]
    [InlineData(
        zelDoF.EffectsQualityType.Normal,
        true,
        "tap0@640 coc5(1.5,1.5)@640 blur1(1,0)[coc,coc]@640 blur1(0,1)[blur,coc]@640 end0[blur,coc]@1280"
    )]
    public void TheChainsDepthOfFieldDrawsTheReducedPictureInTheFewestPasses(
        zelDoF.EffectsQualityType aQuality,
        bool aBlurCoc,
        string aPasses
    )
    {
        var effects = zelGlobalData.ms_Quality_Special_Effects;
        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        try
        {
            new Node("Chain").Add<zelPostFxSystem>(chain =>
            {
                (chain.Quality, chain.BlurCOCTexture) = (aQuality, aBlurCoc);
                chain.BloomEnabled = chain.ColorEffectsEnabled = chain.LensCurvatureEnabled = false;
                chain.ChromaticAberration = false;
            });
            var camera = new Node("Camera").Add<Camera>(camera => camera.Clear = CameraClear.Sky);
            camera.Node.Add<zelPostFx>(post => (post.m_EffectCamera, post.m_DOFTarget) = (camera, new Node("Focus")));

            RenderSystem.Current.Draw(_backend);

            Assert.Equal(
                aPasses,
                string.Join(" ", _backend.Passes.Zip(_backend.Widths, (pass, width) => $"{pass}@{width}"))
            );
        }
        finally
        {
            zelGlobalData.ms_Quality_Special_Effects = effects;
            zelPostFx.ms_CurrentPostFx = null;
        }
    }

    // Drawn alone, the helper shows its measure through its own pass, and then lets every texture of the pool go,
    // a texture that another took before included.
    [Fact]
    public void TheHelperAloneShowsItsMeasureAndThenLetsThePoolGo()
    {
        var camera = new Node("Camera").Add<Camera>(camera => camera.Clear = CameraClear.Sky);
        var helper = camera.Node.Add<zelDoFHelper>(helper =>
            (helper.m_EffectCamera, helper.m_DOFBlurSize) = (camera, 0)
        );
        camera.Node.Add<Shown>(shown => shown.Helper = helper);
        zelRenderTextureManager pool = zelRenderTextureManager.Instance;
        RenderTexture taken = pool.RequestRenderTexture(13, 7, 0, RenderTextureFormat.Default);

        RenderSystem.Current.Draw(_backend);

        Assert.Equal("coc0 view3", string.Join(" ", _backend.Passes));
        Assert.Same(taken, pool.RequestLike(taken));
        pool.ReleaseAllRenderTextures();
    }

    private sealed class Shown : Component, IImageEffect
    {
        public zelDoFHelper Helper = null!;

        public void Apply(RenderTexture source, RenderTexture destination) =>
            Helper.RenderEffect(source, destination, aVisualizeCOC: true);
    }

    private sealed class PassRecorder : IGraphicsBackend
    {
        public List<string> Passes { get; } = [];

        /// <summary>The width of each pass's target; 0 for the screen.</summary>
        public List<int> Widths { get; } = [];

        /// <summary>The last pass drawn into each target, so that what the last pass is given can be told apart.</summary>
        private readonly Dictionary<Texture, string> _drawnBy = [];

        public void Clear(RenderTexture? target) { }

        public void Draw(DrawList list, RenderTexture? target) { }

        public void ExposeDepth(RenderTexture picture, Camera camera) { }

        public void Blit(Texture source, RenderTexture? target, Material? material, int pass)
        {
            string? name = material?.Shader.Name switch
            {
                Shaders.FourTap => "tap",
                Shaders.FocusComposite => "composite",
                Shaders.PostComposite => "end",
                Shaders.FocusBlur => pass switch
                {
                    0 or 2 or 5 => "coc",
                    1 or 4 or 6 => "blur",
                    _ => "view",
                },
                _ => null,
            };
            if (name is null)
                return;
            Vector4 offsets = material!.GetVector("_SeparableBlurOffsets");
            string given = name switch
            {
                "composite" or "end" =>
                    $"[{DrawnBy(material.GetTexture("_DOFTex"))},{DrawnBy(material.GetTexture("_COCTex"))}]",
                _ when pass is 1 or 4 => $"[{DrawnBy(source)},{DrawnBy(material.GetTexture("_COCTex"))}]",
                _ => "",
            };
            Passes.Add(
                (pass is 1 or 2 or 5 or 6 ? $"{name}{pass}({Number(offsets.X)},{Number(offsets.Y)})" : $"{name}{pass}")
                    + given
            );
            Widths.Add(target?.Width ?? 0);
            if (target is not null)
                _drawnBy[target] = name;
        }

        private string DrawnBy(Texture? texture) =>
            texture is null ? "none" : _drawnBy.GetValueOrDefault(texture, "picture");

        private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

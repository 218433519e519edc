namespace Ironlark.Client.Tests;

/// <summary>The passes that depth of field draws a frame with, in their order, as a backend receives them.</summary>
public sealed class DepthOfFieldPassTests : LoggedWorld
{
    private readonly PassRecorder _backend = new();

    // "tap" halves the picture; "coc", "blur" and "view" are the passes of the helper's material with the offsets that
    // they are drawn with, and "composite" the last pass onto the screen.
    [Theory]
    [InlineData(
        zelDoF.EffectsQualityType.Normal,
        true,
        1f,
        false,
        "coc0 coc2(1.5,0) coc2(0,1.5) blur1(1,0) blur1(0,1) composite0"
    )]
    [InlineData(
        zelDoF.EffectsQualityType.Fastest,
        false,
        2f,
        false,
        "tap0 coc0 coc2(0,0) coc2(0,0) blur1(2,0) blur1(0,2) composite0"
    )]
    [InlineData(zelDoF.EffectsQualityType.Fast, true, 0.001f, false, "coc0 blur1(0.001,0) blur1(0,0.001) composite0")]
    [InlineData(zelDoF.EffectsQualityType.High, false, 1f, true, "coc0 coc2(0,0) coc2(0,0) blur4 composite0")]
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

        public void Clear(RenderTexture? target) { }

        public void Draw(DrawList list, RenderTexture? target) { }

        public void ExposeDepth(RenderTexture picture, Camera camera) { }

        public void Blit(Texture source, RenderTexture? target, Material? material, int pass)
        {
            string? name = material?.Shader.Name switch
            {
                Shaders.FourTap => "tap",
                Shaders.FocusComposite => "composite",
                Shaders.FocusBlur => pass switch
                {
                    0 or 2 => "coc",
                    1 or 4 => "blur",
                    _ => "view",
                },
                _ => null,
            };
            if (name is null)
                return;
            Vector4 offsets = material!.GetVector("_SeparableBlurOffsets");
            Passes.Add(pass is 1 or 2 ? $"{name}{pass}({Number(offsets.X)},{Number(offsets.Y)})" : $"{name}{pass}");
        }

        private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

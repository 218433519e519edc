namespace Ironlark.Client.Tests;

public sealed class RenderingTests : LoggedWorld
{
    private readonly QualityLevel _quality = zelGlobalData.ms_QualityLevel;
    private readonly SingleInGameCameraType _view = zelGameSystem.ms_SingleInGameCameraType;
    private readonly Material _stone;

    // Made once the world is: a field's initialiser would run before it.
    public RenderingTests() => _stone = new(Shaders.Scenery);

    public override void Dispose()
    {
        base.Dispose();
        (zelGlobalData.ms_QualityLevel, zelGameSystem.ms_SingleInGameCameraType) = (_quality, _view);
    }

    [Theory]
    [InlineData(SingleInGameCameraType.Normal, QualityLevel.Low, 100)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Best, 101)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Medium, 103)]
    [InlineData(SingleInGameCameraType.Action, QualityLevel.Low, 104)]
    [InlineData(SingleInGameCameraType.None, QualityLevel.Best, null)]
    public void AMapSettingFollowsTheCameraAndTheQuality(SingleInGameCameraType view, QualityLevel quality, int? fogEnd)
    {
        (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_QualityLevel) = (view, quality);
        zelMapRender map = AddMap();
        Renderer floor = map.m_BGRenderList[0]!;
        map.m_MapSettingList[0]!.m_MaterialList.Add(
            new() { m_RenderData = floor, m_Material = new Material(Shaders.Mirror) }
        );

        map.DoPlayInit(0);

        Assert.Equal(fogEnd, Atmosphere.Current.HasFog ? (int)Atmosphere.Current.FogEnd : null);
        Assert.Equal(quality == QualityLevel.Low, floor.SharedMaterial == _stone);
    }

    [Fact]
    public void TheMapFadesToTheCounterColourAndNeverKeepsIt()
    {
        AddBattle();
        zelMapRender map = AddMap();
        Assert.Single(map.m_MaterialList);

        map.DoReflectionSystemShaderOn(0);
        World.Step(0.3125f / 2);
        Assert.Equal(new Color(1, 0.5f, 0.5f), _stone.GetColor("_EndColor"));
        map.DoReflectionSystemShaderOff(0);
        World.Step(0.32f);
        Assert.Equal(Color.White, _stone.GetColor("_EndColor"));

        map.DoReflectionSystemShaderOn(0);
        World.Step(0.32f);
        map.Node.DestroyNow();
        Assert.Equal(Color.White, _stone.GetColor("_EndColor"));
    }

    [Theory]
    [InlineData(69.9f, true)]
    [InlineData(70f, false)]
    [InlineData(null, true)]
    public void CullingMeasuresToTheSurface(float? distance, bool shown)
    {
        AddBattle();
        var tower = new Node("Tower");
        var culling = new Node("Map").Add<zelMapDraw>(draw =>
            draw.m_DrawStateObjectList.Add(new() { m_IdleObject = tower, m_Radius = 10 })
        );
        Assert.False(tower.ActiveSelf);

        culling.m_Target = distance is { } x ? new Node("Player") { Position = new Vector3(x, 0, 0) } : null;
        World.Step(0.1f);

        Assert.Equal(shown, tower.ActiveSelf);
    }

    [Fact]
    public void ThePoolHandsOutTheLatestFreeTextureOfAShape()
    {
        var pool = new zelRenderTextureManager();
        (RenderTexture first, RenderTexture second) = (Request(8), Request(8));
        pool.ReleaseRenderTexture(first);
        pool.ReleaseRenderTexture(second);
        pool.ReleaseRenderTexture(second);

        Assert.Equal(4, Request(4).Width);
        Assert.Equal([second, first], [Request(8), Request(8)]);
        pool.ReleaseAllRenderTextures();
        pool.Dispose();
        Assert.False(first.IsAlive);
        Assert.True(Request(8).IsAlive);

        RenderTexture Request(int size) => pool.RequestRenderTexture(size, size, 0, RenderTextureFormat.Default);
    }

    // A picture of a pixel halved still asks for a pixel: the texture it gets matches the next frame's request, where
    // one of no pixels would be made anew in every frame.
    [Fact]
    public void A_picture_halved_below_a_pixel_takes_the_same_texture_each_frame()
    {
        var pool = new zelRenderTextureManager();
        var tiny = new RenderTexture(1, 1, 0);

        RenderTexture first = pool.RequestLike(tiny, 2);
        pool.ReleaseAllRenderTextures();

        Assert.Same(first, pool.RequestLike(tiny, 2));
        Assert.Single(pool.AllTextures);
    }

    // The same holds for a glow bloomed from a picture smaller than its divisor.
    [Fact]
    public void A_bloom_of_a_picture_below_its_divisor_takes_the_same_texture_each_frame()
    {
        var pool = new zelRenderTextureManager();
        var passes = new BloomPasses(pool);
        var recipe = new BloomRecipe(0.25f, 0.75f, 0.5f, 4, 0, false);
        var tiny = new RenderTexture(2, 2, 0);

        RenderTexture first = passes.Draw(tiny, tiny, recipe);
        pool.ReleaseAllRenderTextures();

        Assert.Same(first, passes.Draw(tiny, tiny, recipe));
        Assert.Single(pool.AllTextures);
    }

    // Before its first request the pool keeps no lists, so a texture given back then is not kept; one given back
    // later joins the free ones, though the pool did not make it and does not free it.
    [Fact]
    public void ATextureGivenBackBeforeTheFirstRequestIsNotHandedOut()
    {
        var pool = new zelRenderTextureManager();
        var early = new RenderTexture(8, 8, 0);
        pool.ReleaseRenderTexture(early);
        pool.ReleaseAllRenderTextures();

        RenderTexture made = Request();
        Assert.NotSame(early, made);
        var late = new RenderTexture(8, 8, 0);
        pool.ReleaseRenderTexture(late);
        Assert.Same(late, Request());
        pool.ReleaseRenderTexture(late);
        pool.Dispose();
        Assert.Equal((false, true), (made.IsAlive, late.IsAlive));
        Assert.NotSame(late, Request());

        RenderTexture Request() => pool.RequestRenderTexture(8, 8, 0, RenderTextureFormat.Default);
    }

    // At the fastest grade the picture is halved twice, each time from the one before. The scene gives no grain
    // images, so the frames also run with the grain off.
    [Theory]
    [InlineData(zelDoF.EffectsQualityType.Fast, new[] { 32 })]
    [InlineData(zelDoF.EffectsQualityType.Fastest, new[] { 32, 16 })]
    public void TheChainWorksOnAPictureHalvedOnceOrTwice(zelDoF.EffectsQualityType aQuality, int[] aSides)
    {
        var chain = new Node("Chain").Add<zelPostFxSystem>(chain =>
        {
            (chain.Quality, chain.ColorEffectsEnabled, chain.LensCurvatureEnabled) = (aQuality, false, false);
            (chain.DOFEnabled, chain.BloomEnabled, chain.ChromaticAberration) = (false, false, false);
        });
        (chain.m_EffectCamera, chain.m_DOFTarget) = (new Node("Play").Add<Camera>(), new Node("Focus"));

        chain.DoRenderEffects(new RenderTexture(64, 64), new RenderTexture(64, 64));

        Assert.Equal(aSides, chain.Pool.AllTextures.Select(texture => texture.Width));
    }

    // The bloom comes back at the size of the reduced picture, whatever size it is worked out at.
    [Theory]
    [InlineData(zelDoF.EffectsQualityType.Normal, 32)]
    [InlineData(zelDoF.EffectsQualityType.Fastest, 16)]
    public void TheBloomIsBoundAtTheSizeOfTheReducedPicture(zelDoF.EffectsQualityType aQuality, int aSide)
    {
        var chain = new Node("Chain").Add<zelPostFxSystem>(chain =>
        {
            (chain.Quality, chain.DOFEnabled, chain.ChromaticAberration) = (aQuality, false, false);
        });
        (chain.m_EffectCamera, chain.m_DOFTarget) = (new Node("Play").Add<Camera>(), new Node("Focus"));

        chain.DoRenderEffects(new RenderTexture(64, 64), new RenderTexture(64, 64));

        Texture bloom = chain.Composite.GetTexture("_BloomTex")!;
        Assert.Equal((aSide, aSide), (bloom.Width, bloom.Height));
    }

    // The post effects are not for the iPhone: there a camera's own switch goes off as it is made, at any quality.
    [Theory]
    [InlineData(RuntimePlatform.Windows, true)]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhone, false)]
    public void ACamerasPostEffectsSwitchThemselvesOffOnTheIPhone(RuntimePlatform aPlatform, bool aOn)
    {
        var effects = zelGlobalData.ms_Quality_Special_Effects;
        (zelGlobalData.ms_Quality_Special_Effects, ((HeadlessPlatform)Device.Platform).RunsOn) = (
            Quality_Special_Effects.Best,
            aPlatform
        );
        try
        {
            var camera = new Node("Play").Add<Camera>();
            var post = camera.Node.Add<zelPostFx>(post =>
                (post.m_EffectCamera, post.m_DOFTarget) = (camera, new Node("Focus"))
            );

            Assert.Equal((aOn, aOn ? post : null), (post.Enabled, zelPostFx.ms_CurrentPostFx));
        }
        finally
        {
            zelGlobalData.ms_Quality_Special_Effects = effects;
            zelPostFx.ms_CurrentPostFx = null;
        }
    }

    // The last camera bound is let go of with its scene: held on to, it would keep the whole of a battle left behind.
    [Fact]
    public void ThePostEffectsOfACameraThatIsGoneAreLetGo()
    {
        var effects = zelGlobalData.ms_Quality_Special_Effects;
        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        try
        {
            var camera = new Node("Play").Add<Camera>();
            var post = camera.Node.Add<zelPostFx>(post =>
                (post.m_EffectCamera, post.m_DOFTarget) = (camera, new Node("Focus"))
            );
            Assert.Same(post, zelPostFx.ms_CurrentPostFx);

            camera.Node.Destroy();
            Step();

            Assert.Null(zelPostFx.ms_CurrentPostFx);
        }
        finally
        {
            zelGlobalData.ms_Quality_Special_Effects = effects;
            zelPostFx.ms_CurrentPostFx = null;
        }
    }

    public static TheoryData<string, Action<zelPostFxSystem>, string[]> StagesSwitchedOff =>
        new()
        {
            {
                "lens dirt of no strength",
                chain => (chain.LensDirtTexture, chain.LensDirtIntensity) = (new RenderTexture(4, 4), 0),
                ["_LensDirtTex"]
            },
            {
                "no lens curvature",
                chain => chain.LensCurvatureEnabled = false,
                ["_LensCurvatureBarrelPower", "_LensCurvatureZoom"]
            },
            { "no grain", chain => chain.FilmGrainIntensity = 0.0009f, ["_FilmGrainIntensity", "_FilmGrainTiling"] },
            { "no vignetting", chain => chain.VignettingIntensity = 1.01f, ["_VignettingIntensity"] },
            {
                "no colour effects",
                chain => chain.ColorEffectsEnabled = false,
                [
                    "_CloseTint",
                    "_FarTint",
                    "_CloseTintStrength",
                    "_FarTintStrength",
                    "_DesaturateDarksStrength",
                    "_DesaturateFarObjsStrength",
                    "_FogTint",
                    "_FogStrength",
                ]
            },
        };

    // A stage switched off gets only its keywords: its values stay with the composite as they were.
    [Theory]
    [MemberData(nameof(StagesSwitchedOff))]
    public void A_stage_switched_off_leaves_its_values_as_they_were(
        string aStage,
        Action<zelPostFxSystem> aSwitchOff,
        string[] aUntouched
    )
    {
        var chain = new Node("Chain").Add<zelPostFxSystem>(chain => chain.Enabled = false);
        aSwitchOff(chain);

        chain.Init(new Node("Play").Add<Camera>(), new Node("Focus"));

        Assert.Empty(aUntouched.Where(name => chain.Composite.TryGet(name, out _)).Select(name => $"{aStage}: {name}"));
        Assert.True(chain.Composite.TryGet("_SCurveIntensity", out _), "the chain was set up");
    }

    // A device that cannot draw image effects is told of as the chain starts and each time it is bound to a camera,
    // and the chain goes off without touching the camera.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void AChainOnADeviceWithoutImageEffectsSaysSoAndGoesOff(bool aSupported, int aLines)
    {
        var platform = (HeadlessPlatform)Device.Platform;
        platform.Graphics = platform.Graphics with { SupportsImageEffects = aSupported };
        var chain = new Node("Chain").Add<zelPostFxSystem>();
        Step();
        var camera = new Node("Play").Add<Camera>();

        chain.Init(camera, new Node("Focus"));

        Assert.Equal((aSupported, aSupported), (chain.Enabled, camera.KeepsDepth));
        Assert.Equal(Enumerable.Repeat("Image effects are not supported on this platform.", aLines), ErrorLines);
    }

    // A glow on a device that cannot draw image effects says so, goes off and lets the camera's picture through.
    [Fact]
    public void AGlowOnADeviceWithoutImageEffectsGoesOffAndPassesThePictureThrough()
    {
        var platform = (HeadlessPlatform)Device.Platform;
        platform.Graphics = platform.Graphics with { SupportsImageEffects = false };
        var glow = new Node("Glow").Add<zelGlowSkillEffect>(effect =>
            effect.m_GlowRenderTexture = new RenderTexture(16, 16)
        );

        glow.Apply(new RenderTexture(64, 64), new RenderTexture(64, 64));

        Assert.Equal((false, null), (glow.Enabled, glow.BloomMaterial));
        Assert.Equal(["The glow of Glow is switched off: this device cannot draw image effects."], Lines);
    }

    public static TheoryData<string, Action<RenderTexture>> EffectsOnACamerasPicture =>
        new()
        {
            {
                "glow",
                picture =>
                    new Node("Glow")
                        .Add<zelGlowSkillEffect>(effect => effect.m_GlowRenderTexture = new RenderTexture(16, 16))
                        .Apply(picture, new RenderTexture(64, 64))
            },
            {
                "depth of field",
                picture => new Node("Focus").Add<zelDoF>().RenderEffects(picture, new RenderTexture(64, 64))
            },
            {
                "chain",
                picture =>
                {
                    var chain = new Node("Chain").Add<zelPostFxSystem>();
                    (chain.m_EffectCamera, chain.m_DOFTarget) = (new Node("Play").Add<Camera>(), new Node("Focus"));
                    chain.DoRenderEffects(picture, new RenderTexture(64, 64));
                }
            },
        };

    // Each effect reads the camera's picture smoothly, however it was given.
    [Theory]
    [MemberData(nameof(EffectsOnACamerasPicture))]
    public void An_effect_reads_its_cameras_picture_smoothly(string aEffect, Action<RenderTexture> aApply)
    {
        var picture = new RenderTexture(64, 64) { PointFiltered = true };

        aApply(picture);

        Assert.False(picture.PointFiltered, aEffect);
    }

    // Switching the chain or the glow off lets their materials go at once; switching them on again makes new ones.
    [Fact]
    public void SwitchingTheEffectsOffLetsTheirMaterialsGo()
    {
        var chain = new Node("Chain").Add<zelPostFxSystem>();
        var glow = new Node("Glow").Add<zelGlowSkillEffect>(effect =>
            effect.m_GlowRenderTexture = new RenderTexture(16, 16)
        );
        glow.Apply(new RenderTexture(64, 64), new RenderTexture(64, 64));
        (Material composite, Material bloom) = (chain.Composite, glow.BloomMaterial!);

        (chain.Enabled, glow.Enabled) = (false, false);
        Assert.Equal((false, false, null), (composite.IsAlive, bloom.IsAlive, glow.BloomMaterial));

        chain.Enabled = true;
        Assert.True(chain.Composite.IsAlive);
        Assert.NotSame(composite, chain.Composite);
    }

    // A camera whose glow image the scene never gave has nothing to bloom: its picture passes through as it is,
    // where drawing the missing image would fail.
    [Fact]
    public void AGlowWithoutItsImagePassesThePictureThrough()
    {
        var glow = new Node("Glow").Add<zelGlowSkillEffect>();

        glow.Apply(new RenderTexture(64, 64), new RenderTexture(64, 64));

        Assert.False(glow.CheckResources());
        Assert.Null(glow.BloomMaterial);
    }

    [Fact]
    public void FocusIsScaledByTheFarDistanceAndTheCompression()
    {
        var helper = new Node("Camera").Add<zelDoFHelper>();
        (helper.m_EffectCamera, helper.m_Target) = (
            helper.Node.Add<Camera>(),
            new Node("Target") { Position = new Vector3(7, 0, 50) }
        );

        helper.CalculateAndUpdateFocalDist();

        Assert.Equal(0.2f, helper.m_Material.GetFloat("_FocalDist"), 5);
        Assert.Equal(0.066f, helper.m_Material.GetFloat("_FocalLength"), 5);
    }

    // The focus looks as far ahead as there is anything to see: something beyond the physics' usual reach still holds
    // it, and with nothing ahead it rests at the camera's far distance.
    [Theory]
    [InlineData(true, 1499.5f)]
    [InlineData(false, 3000f)]
    public void Auto_focus_finds_what_lies_ahead_however_far(bool aWall, float aDistance)
    {
        var helper = new Node("Camera").Add<zelDoFHelper>();
        helper.m_EffectCamera = helper.Node.Add<Camera>(camera => camera.Far = 3000);
        if (aWall)
            new Node("Wall") { Position = new(0, 0, 1500) }.Add<BoxCollider>();

        Assert.Equal(aDistance, helper.CalculateAutoFocusDist(), 1);
    }

    // Set up on a camera, the helper reads that camera's depth and keeps its settings in range; with no camera it
    // touches nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_focus_helper_is_set_up_on_its_cameras_depth(bool aCamera)
    {
        var helper = new Node("Camera").Add<zelDoFHelper>(helper =>
            (helper.m_FocalLengthMultiplier, helper.m_DepthCompression) = (2, 20)
        );
        if (aCamera)
            helper.m_EffectCamera = helper.Node.Add<Camera>(camera => camera.Far = 500);

        helper.Init();

        var material = helper.m_Material;
        Assert.Equal(
            aCamera ? (true, false, 0.99f, 10f) : (false, false, 2f, 20f),
            (
                material.HasKeyword("USE_CAMERA_DEPTH_TEXTURE"),
                material.HasKeyword("DONT_USE_CAMERA_DEPTH_TEXTURE"),
                helper.m_FocalLengthMultiplier,
                helper.m_DepthCompression
            )
        );
        if (aCamera)
            Assert.Equal(
                (10f, 0.002f),
                (Graphics.Globals.GetFloat("_OneOverDepthScale"), Graphics.Globals.GetFloat("_OneOverDepthFar"))
            );
    }

    /// <summary>Each camera composes with its own material, so one camera's depth of field leaves another's frame be.</summary>
    [Fact]
    public void A_camera_without_depth_of_field_keeps_its_composite_off_beside_one_with_it()
    {
        var focused = new Node("Focused");
        focused.Add<Camera>();
        focused.Add<zelDoFHelper>();
        var sharp = new Node("Sharp");
        sharp.Add<Camera>();
        var plain = sharp.Add<zelDoF>();
        var blurred = focused.Add<zelDoF>(dof => dof.DOFEnabled = true);

        Assert.Equal(
            (true, false),
            (blurred.m_Material.HasKeyword("DOF_ENABLED"), blurred.m_Material.HasKeyword("DOF_DISABLED"))
        );
        Assert.Equal(
            (false, true),
            (plain.m_Material.HasKeyword("DOF_ENABLED"), plain.m_Material.HasKeyword("DOF_DISABLED"))
        );
    }

    // Depth of field switched on without a helper to focus it leaves the composite's keywords as they were.
    [Fact]
    public void Depth_of_field_without_a_helper_leaves_the_composites_keywords_alone()
    {
        var node = new Node("Camera");
        node.Add<Camera>();
        var dof = node.Add<zelDoF>(dof => dof.DOFEnabled = true);

        Assert.Equal(
            (false, false),
            (dof.m_Material.HasKeyword("DOF_ENABLED"), dof.m_Material.HasKeyword("DOF_DISABLED"))
        );
    }

    // A hit while the flash runs does not restart it, and the last frame of the flash keeps its tint until the next.
    [Fact]
    public void AHitFlashIsNotRestartedAndKeepsItsLastFramesTint()
    {
        var node = new Node("Flash");
        var renderer = node.Add<MeshRenderer>(quad => quad.SharedMaterial = new Material(Shaders.ScreenTint));
        var flash = node.Add<zelScreenQuadEffect>(flash => flash.m_HitCurve = Curve.Linear(0, 1, 0.25f, 0));

        float[] alphas = [Hit(), Hit(), Hit(), Later()];

        Assert.Equal([1, 0.6f, 0.2f, 0.2f], alphas, (expected, actual) => Math.Abs(expected - actual) < 0.001f);

        float Hit()
        {
            flash.DoHit();
            return Later();
        }

        float Later()
        {
            World.Step(0.1f);
            return renderer.SharedMaterial!.GetColor("_TintColor").A;
        }
    }

    [Fact]
    public void ASmoothDestructionFadesTheParticlesFirst()
    {
        var effect = new Node("Effect");
        var particles = effect.AddChild("Smoke").Add<ParticleSystem>();
        effect.Add<zelAutoDestroyController>().m_SmoothDestroy = true;

        Run(12);
        Assert.InRange(particles.Opacity, 0.5f, 0.8f);
        Run(5);
        Assert.True(effect.IsAlive);
        Run(1);
        Assert.False(effect.IsAlive);

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
                World.Step(0.125f);
        }
    }

    [Theory]
    [InlineData(QualityLevel.Low, false)]
    [InlineData(QualityLevel.None, false)]
    [InlineData(QualityLevel.High, true)]
    public void CostlyPartsExistOnlyAtTheirQuality(QualityLevel quality, bool exists)
    {
        zelGlobalData.ms_QualityLevel = quality;
        var effect = new Node("Effect");
        var sparks = effect.AddChild("Sparks").Add<zelQualityModeEffect>(flags => flags.m_High = true);

        effect.Add<zelQualityModeEffectControll>();
        World.Step(0.1f);

        Assert.Equal(exists, sparks.IsAlive);
    }

    // A glowing object only marks itself: the cameras run for the objects that are added while glow is allowed.
    [Fact]
    public void TheGlowCamerasRunForTheAddedObjectsWhileGlowIsAllowed()
    {
        bool allowed = zelGlobalData.ms_GlowAble;
        try
        {
            var glow = new Node("Glow").Add<zelGlowPostEffectManager>(manager =>
                (manager.m_EndCamera, manager.m_GlowCamera) = (Camera("End"), Camera("Glow"))
            );
            bool Running() => glow.m_EndCamera!.Node.ActiveSelf && glow.m_GlowCamera!.Node.ActiveSelf;
            var shot = new Node("Shot").Add<zelGlowPostEffectController>();
            Assert.False(Running());

            glow.TurnGlowEffect(false);
            glow.Add(shot);
            Assert.False(Running());
            glow.TurnGlowEffect(true);
            Assert.False(Running());
            glow.Add(shot);
            Assert.True(Running());
            glow.Remove(shot);
            Assert.False(Running());

            glow.Add(shot);
            shot.Node.DestroyNow();
            World.Step(0.1f);
            Assert.False(Running());

            // Taking away an object the manager does not hold still brings the cameras in line with its list.
            glow.m_EndCamera!.Node.SetActive(true);
            glow.m_GlowCamera!.Node.SetActive(true);
            glow.Remove(new Node("Spark").Add<zelGlowPostEffectController>());
            Assert.False(Running());
        }
        finally
        {
            zelGlobalData.ms_GlowAble = allowed;
        }

        static Camera Camera(string name) => new Node(name).Add<Camera>();
    }

    private static void AddBattle() => new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

    private zelMapRender AddMap() =>
        new Node("Map").Add<zelMapRender>(map =>
        {
            map.m_BGRenderList = [Background(), Background()];
            map.m_LightProbesList = [new()];
            map.m_MapSettingList =
            [
                new()
                {
                    m_FogSetting =
                    [
                        .. Enumerable.Range(100, 5).Select(end => new zelMapRender.FogSetting(Color.Blue, 10, end)),
                    ],
                },
            ];
        });

    private Renderer Background() => new Node("Floor").Add<MeshRenderer>(floor => floor.SharedMaterial = _stone);
}

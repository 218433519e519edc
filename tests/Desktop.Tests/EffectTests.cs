/*
 * Draws small scenes on a Stage and checks single pixels of the picture, at places worked out from
 * where the cards and models stand. Mostly a test compares two states, such as an effect on and
 * off or a narrow and a wide glow, or a point inside a shape with one outside it. The quality of
 * special effects is a global setting, so the tests of the post effects set it themselves before
 * they rely on it. AddProjector builds the shadow rig for the projector's test.
 */
namespace Ironlark.Desktop.Tests;

public sealed class EffectTests
{
    [WindowFact]
    public void AMirrorShowsWhatIsAboveItAndNothingBelow()
    {
        using var stage = new Stage();
        stage.Camera.Node.Position = new Vector3(0, 3, -6);
        // Black and fully reflective, so that any colour seen on the floor comes from the
        // reflection.
        var polished = new Material(Shaders.Mirror) { Color = Color.Black };
        polished.SetFloat("_Reflectivity", 1);
        Stage.Place(Models.Floor(), polished, Vector3.Zero, new Vector3(40)).Node.Add<zelMirrorReflectionManager>();
        Stage.Card(Color.Red, new Vector3(-2, 1, 4));
        Stage.Card(Color.Green, new Vector3(2, -1, 4));

        Screenshot picture = stage.Shoot("mirror");

        // The floor lies at y 0, so the red card at y 1 appears mirrored at y -1.
        Stage.AssertColor(Color.Red, stage.ColorAt(picture, new Vector3(-2, -1, 4)));
        // The column runs through where the green card, at x 2 and below the floor, would show. It
        // is searched from top to bottom, so neither the card nor a wrong reflection of it can
        // hide.
        Assert.All(Enumerable.Range(0, picture.Height), y => Assert.Equal(0, picture[765, y].G));
    }

    [WindowFact]
    public void TheProjectorShadesTheGroundOnlyWhileItIsAllowedAndNeeded()
    {
        using var stage = new Stage();
        stage.Camera.Node.Position = new Vector3(0, 3, -8);
        Stage.Place(Models.Floor(), new Material(Shaders.Scenery), Vector3.Zero, new Vector3(40));
        Node caster = Stage.Place(Models.Orb(Color.Red), new Material(Shaders.Actor), new Vector3(2, 3, 1)).Node;
        caster.Layer = 9;
        caster.Add<zelProjectorController>();
        zelProjectorManager manager = AddProjector(caster.Layer);
        // Puts the projector 10 units up, looking straight down, so the shadow falls right below
        // the caster at (2, 0, 1).
        manager.SetProjectorPos(new() { m_YposCam = 10, m_XrotCam = 90 });

        Assert.InRange(Shade(), 0.4f, 0.7f);
        manager.TurnProjector(false);
        Assert.Equal(1, Shade());
        // Switched on again first, so that the missing shadow below can only come from the missing
        // caster.
        manager.TurnProjector(true);
        caster.Get<zelProjectorController>()!.DestroyComponentNow();
        Assert.Equal(1, Shade());

        // Divides the ground's red under the caster by that at the mirrored spot across the
        // camera's middle. Both are equally far away, so 1 means no shadow and less means a darker
        // ground.
        float Shade()
        {
            Screenshot picture = stage.Shoot();
            return stage.ColorAt(picture, new Vector3(2, 0, 1)).R / stage.ColorAt(picture, new Vector3(-2, 0, 1)).R;
        }
    }

    [WindowFact]
    public void DepthOfFieldBlursOnlyWhatIsOutOfFocus()
    {
        using var stage = new Stage();
        // One unit wide, the card ends at x -0.5, so the point at -0.52 lies just inside its edge
        // and would darken if it were blurred.
        Node near = Stage.Card(Color.White, new Vector3(-1, 0, 5)).Node;
        // Ten units wide around x 10, the card starts at x 5. The point at 4.85 lies just outside
        // and is lit only if the card's edge is smeared over it.
        Stage.Card(Color.White, new Vector3(10, 0, 50), size: 10);
        var helper = stage.Camera.Node.Add<zelDoFHelper>(helper => (helper.m_Target, helper.m_DOFBlurSize) = (near, 2));
        stage.Camera.Node.Add<zelDoF>(focus => (focus.DOFEnabled, focus.BlurCOCTexture) = (true, true));

        foreach (bool bokeh in (bool[])[false, true])
        {
            helper.m_BokehEnabled = bokeh;
            Screenshot picture = stage.Shoot();
            Assert.True(stage.ColorAt(picture, new Vector3(-0.52f, 0, 5)).R > 0.9f);
            Assert.InRange(stage.ColorAt(picture, new Vector3(4.85f, 0, 50)).R, 0.1f, 0.6f);
        }
    }

    [WindowFact]
    public void TheChainRunsOnlyAtTheBestQuality()
    {
        using var stage = new Stage();
        stage.Camera.Background = Color.Grey;
        Node lamp = Stage.Card(Color.White, new Vector3(0, 0, 5)).Node;
        var system = new Node("Effects").Add<zelPostFxSystem>();
        (system._filmGrainTextures, system.LensDirtTexture) = ([new Texture(1, 1)], new Texture(1, 1));
        // Below the best quality the chain must leave the picture alone, which the untouched grey
        // of the corner shows.
        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.High;
        var effects = stage.Camera.Node.Add<zelPostFx>(effects =>
            (effects.m_EffectCamera, effects.m_DOFTarget) = (stage.Camera, lamp)
        );
        Stage.AssertColor(Color.Grey, stage.Shoot()[5, 5]);

        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        // The component was set up under the lower quality, so it is initialised anew after the
        // change.
        effects.DoInit(true);
        Screenshot picture = stage.Shoot("chain");

        // A spot left of the lamp, beyond its halo, gives the level to compare with: the corner
        // must be darker, and the point close to the lamp at 544 brighter.
        float plain = picture[440, 360].G;
        Assert.True(picture[5, 5].G < plain - 0.1f, "The corner is not darkened.");
        Assert.True(picture[544, 360].G > plain + 0.03f, "The lamp has no halo.");
    }

    /// <summary>
    /// Each pilot of a set piece tunes the bloom of its camera; the larger her radius, the further it glows, also where
    /// the cheap bloom is drawn in one pass.
    /// </summary>
    [WindowTheory]
    [InlineData(zelDoF.EffectsQualityType.Normal)]
    [InlineData(zelDoF.EffectsQualityType.Fastest)]
    public void ASetPiecesLargerBloomRadiusSpreadsTheGlowFurther(zelDoF.EffectsQualityType aQuality)
    {
        using var stage = new Stage();
        Node lamp = Stage.Card(Color.White, new Vector3(0, 0, 5)).Node;
        stage.Camera.Node.Add<zelPostFxSystem>(chain =>
        {
            // Curvature, fringes, grain and colour changes are turned off, so that they do not
            // disturb the glow being measured.
            chain.Quality = aQuality;
            (chain.ColorEffectsEnabled, chain.LensCurvatureEnabled, chain.ChromaticAberration) = (false, false, false);
            (chain.VignettingIntensity, chain.FilmGrainIntensity, chain.SCurveIntensity) = (2, 0, 0);
        });
        zelGlobalData.ms_Quality_Special_Effects = Quality_Special_Effects.Best;
        stage.Camera.Node.Add<zelPostFx>(effects =>
            (effects.m_EffectCamera, effects.m_DOFTarget) = (stage.Camera, lamp)
        );
        var anchor = new Node("Pos_Costume").Add<zelLobbyPos>(anchor =>
            (anchor.m_MainCamera, anchor.m_PCPosList) = (
                stage.Camera.Node,
                [Entry(PCType.Ghost, 1), Entry(PCType.Rory, 3)]
            )
        );

        (float[] narrow, float[] wide) = (
            Glow(PCType.Ghost, $"bloom-{aQuality}-radius-1"),
            Glow(PCType.Rory, $"bloom-{aQuality}-radius-3")
        );

        // At the lamp's edge both glow; further out only the wide one still reaches.
        Assert.True(narrow[0] > 0.05f, $"The narrow bloom gives no glow at the lamp's edge: {narrow[0]}.");
        // With the lamp's edge at x 0.5, the three samples lie 0.05, 0.25 and 0.4 units outside
        // it. This one is the middle sample, the next the farthest.
        Assert.True(wide[1] > narrow[1] + 0.05f, $"Out there the wide bloom gives {wide[1]}, the narrow {narrow[1]}.");
        Assert.True(narrow[2] < 0.02f && wide[2] > 0.02f, $"Far out: narrow {narrow[2]}, wide {wide[2]}.");

        // The two pilots differ in the radius alone, so a difference between their pictures comes
        // from it.
        static zelLobbyPos.PosData Entry(PCType aPilot, float aRadius) =>
            new()
            {
                m_PCType = aPilot,
                m_Threshold = 0.5f,
                m_SoftKnee = 1,
                m_Raidus = aRadius,
                m_Intensity = 1,
            };

        float[] Glow(PCType aPilot, string aName)
        {
            // The position is thrown away. The call is made for its effect on the camera's bloom,
            // since nothing else changes between the two pictures.
            anchor.GetPos(aPilot, out _);
            Screenshot picture = stage.Shoot(aName);
            return [.. ((float[])[0.55f, 0.75f, 0.9f]).Select(x => stage.ColorAt(picture, new Vector3(x, 0, 5)).R)];
        }
    }

    [WindowFact]
    public void GlowSpreadsBeyondItsSource()
    {
        using var stage = new Stage();
        var glow = new Texture(320, 180);
        // Fills the left half of the texture with opaque white, four bytes to a pixel. Stretched
        // over 1280 pixels, its edge falls at 640.
        glow.Write(0, 0, 160, 180, Enumerable.Repeat((byte)255, 160 * 180 * 4).ToArray());
        var effect = stage.Camera.Node.Add<zelGlowSkillEffect>(effect =>
            (effect.m_GlowRenderTexture, effect.blurIterations) = (glow, 0)
        );
        Screenshot sharp = stage.Shoot();
        effect.blurIterations = 3;
        Screenshot blurred = stage.Shoot();

        // What exceeds the threshold of 0.25, at an intensity of 0.75.
        Assert.Equal(0.5625f, sharp[300, 360].R, 0.01f);
        // Ten pixels past the edge nothing may show without blur; three passes must carry some
        // light there.
        Assert.Equal(0, sharp[650, 360].R);
        Assert.InRange(blurred[650, 360].R, 0.05f, 0.3f);
    }

    [WindowFact]
    public void GlowBehindAWallStaysHidden()
    {
        using var stage = new Stage();
        const int GlowLayer = 7;
        // The main camera skips the glowing cards, so whatever is seen of them comes through the
        // glow texture.
        stage.Camera.LayerMask = ~(1 << GlowLayer);
        // The wall spans x -2.5 to -0.5 at depth 5. The glowing card behind it, at x -2 to -1 and
        // depth 8, is seen through x -1.25 to -0.63 there, so it is covered whole.
        Stage.Card(Color.Grey, new Vector3(-1.5f, 0, 5), size: 2);
        Stage.Card(Color.White, new Vector3(-1.5f, 0, 8)).Node.Layer = GlowLayer;
        Stage.Card(Color.White, new Vector3(1.5f, 0, 8)).Node.Layer = GlowLayer;
        var glow = new RenderTexture(320, 180, depthBits: 0);
        var glowing = new Node("Glow").Add<Camera>(camera =>
            (camera.FollowsMain, camera.HiddenByScene, camera.Target) = (true, true, glow)
        );
        (glowing.Clear, glowing.Background, glowing.LayerMask) = (CameraClear.Color, Color.Clear, 1 << GlowLayer);
        // Draws no nodes and clears nothing; it comes after the main camera only to lay the glow
        // over the finished picture.
        var blooming = new Node("Bloom").Add<Camera>(camera =>
            (camera.FollowsMain, camera.Depth, camera.Clear, camera.LayerMask) = (true, 1, CameraClear.Nothing, 0)
        );
        blooming.Node.Add<zelGlowSkillEffect>(effect =>
            (effect.m_GlowRenderTexture, effect.blurIterations) = (glow, 0)
        );

        Screenshot picture = stage.Shoot("glow-behind-a-wall");

        // What exceeds the threshold of 0.25, at an intensity of 0.75, where nothing stands in front.
        Assert.Equal(0.5625f, stage.ColorAt(picture, new Vector3(1.5f, 0, 8)).R, 0.02f);
        Stage.AssertColor(Color.Grey, stage.ColorAt(picture, new Vector3(-1.5f, 0, 8)));
    }

    private static zelProjectorManager AddProjector(int casterLayer)
    {
        // The camera draws the casters' silhouettes into this texture, and the projector's
        // material throws it on the ground.
        var silhouettes = new RenderTexture(256, 256, depthBits: 0);
        var shadow = new Material(Shaders.ProjectedShadow);
        shadow.SetTexture("_ShadowTex", silhouettes);
        var root = new Node("Shadows");
        var projector = root.AddChild("Projector").Add<Projector>(projector => projector.Material = shadow);
        var camera = root.AddChild("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, projector.OrthographicSize);
        (camera.Target, camera.Background, camera.LayerMask) = (silhouettes, Color.Clear, 1 << casterLayer);
        camera.Replacement = new Material(Shaders.Silhouette);
        return root.Add<zelProjectorManager>(manager =>
            (manager.m_ProjectCamera, manager.m_Projector) = (camera, projector)
        );
    }
}

namespace Ironlark.Client.Tests;

/// <summary>The navy stage's opening as built: its clip, not a clock of its own, calls each of its moments.</summary>
public sealed class NavyIntroTests : LoggedWorld
{
    private const string Clip = "ani_BattleShip_intro";

    private readonly Node _intro;
    private readonly Moments _moments;

    public NavyIntroTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            World.Mount(Bundle.Open(File.ReadAllBytes(file)));
        var stages = Bundle.Open(
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, "resstage_1.1.1" + BuiltContent.BundleExtension))
        );
        World.Mount(stages);
        // Only the opening: the rest of the stage belongs to a battle.
        var stage = stages.Load<Node>("Stage_Navy")!.Instantiate();
        _intro = stage.FindDeep("BattleShipIntro")!;
        _intro.SetParent(null);
        stage.DestroyNow();
        _moments = _intro.Add<Moments>();
        _intro.SetActive(true);
    }

    [Fact]
    public void TheClipPlacesEachFleetInTurnAndEndsOnTheBattlesView()
    {
        var camera = _intro.FindDeep("Intro_Camera")!;
        var (rest, restTurn) = (camera.LocalPosition, camera.LocalRotation);
        var intro = _intro.Get<zelBattleShipIntro>()!;
        intro.DoIntroStart();
        World.Step(1 / 30f);
        Assert.True(Vector3.Distance(rest, camera.LocalPosition) > 10, "it opens away from the side view");
        for (int frame = 0; frame < 120; frame++)
            World.Step(1 / 30f);

        Assert.Equal(
            ["Callback_SpwanRed", "Callback_SpwanBlue", "CallBack_IntroFinish"],
            _moments.Heard.Select(m => m.Call)
        );
        Assert.Equal([0.3f, 1.3f, 2.8f], _moments.Heard.Select(m => MathF.Round(m.At * 10) / 10));
        Assert.True(Vector3.Distance(rest, camera.LocalPosition) < 0.01f, $"the camera ends at {camera.LocalPosition}");
        Assert.True(Quaternion.Dot(restTurn, camera.LocalRotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void ASkipRunsTheRestOfTheClipAtOnceButNotBeforeItBegins()
    {
        var intro = _intro.Get<zelBattleShipIntro>()!;
        intro.DoSkip();
        Assert.False(intro.m_Skip);

        intro.DoIntroStart();
        World.Step(1 / 30f);
        intro.DoSkip();
        // Its speeds are in whole clips a second: a hundred at the skip, one again at the end.
        var clip = intro.m_Ani![Clip]!;
        Assert.Equal(100 * clip.Length, clip.Speed);
        World.Step(1 / 30f);
        World.Step(1 / 30f);

        Assert.Equal(3, _moments.Heard.Count);
        Assert.True(intro.m_Skip, "the skip also leaves out the pause before the battle");
        Assert.Equal(clip.Length, clip.Speed);
    }

    /// <summary>Hears the clip's calls beside the intro, and when they came.</summary>
    private sealed class Moments : Component
    {
        public List<(string Call, float At)> Heard { get; } = [];

        public void Callback_SpwanRed() => Heard.Add((nameof(Callback_SpwanRed), Clock));

        public void Callback_SpwanBlue() => Heard.Add((nameof(Callback_SpwanBlue), Clock));

        public void CallBack_IntroFinish() => Heard.Add((nameof(CallBack_IntroFinish), Clock));

        private float Clock => Node.Get<AnimationPlayer>()![Clip]!.Time;
    }
}

namespace Ironlark.Client;

/// <summary>The first scene: plays the opening movie and goes on to the logos.</summary>
public sealed class zelGoogleMain : Component
{
    public string m_MovieName = "";

    protected override void OnStart() =>
        StartRoutine(Movie.Play(m_MovieName, () => Scenes.Load(zelMainSystem.LogoScene)));
}

/// <summary>The logo scene: starts the game's flow.</summary>
public sealed class zelCIMain : Component
{
    protected override void OnStart() => StartRoutine(zelMainSystem.Instance.DoFirstStart());
}

/// <summary>Plays the intro movie and goes on to the patch.</summary>
public sealed class zelIntroMovieMain : Component
{
    protected override void OnStart() =>
        StartRoutine(
            Movie.Play(Movie.Intro, () => zelMainSystem.LoadScene(zelMainSystem.PatchScene, "", GameState.Patch, false))
        );
}

/// <summary>Plays the intro movie once, and removes itself in the frame after it.</summary>
public sealed class zelMovie : Component
{
    private bool m_AutoDestroy;

    protected override void OnStart() => StartRoutine(Movie.Play(Movie.Intro, () => m_AutoDestroy = true));

    protected override void OnUpdate()
    {
        if (!m_AutoDestroy)
            return;
        Node.Destroy();
        m_AutoDestroy = false;
    }
}

/// <summary>The title scene, which only has its music to set.</summary>
public sealed class zelTitleMain : Component
{
    protected override void OnCreate() => SceneMusic.ApplySetting(Node);
}

/// <summary>The restart scene: forgets the player and the content, and starts again from the logos.</summary>
public sealed class zelReCIMain : Component
{
    protected override void OnStart() => StartRoutine(StartAgain());

    private static Routine StartAgain()
    {
        DebugLog.Write("ReCI Scene!>>   ");
        zelGlobalData.Clear();
        zelMainSystem.Instance.Clear();
        yield return Wait.For(zelAssetbundleLoader.Instance!.Clear());
        zelGlobalData.MarkSdkRestart();
        yield return Wait.For(zelMainSystem.Instance.DoFirstStart());
    }
}

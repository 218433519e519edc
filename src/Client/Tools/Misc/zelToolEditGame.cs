namespace Ironlark.Client;

/// <summary>
/// Brings the content up to date from the development patch server, then moves on to loading and starting a made-up
/// character's game. Those two steps do nothing yet beyond marking the view; the tool draws nothing of its own.
/// </summary>
public sealed class zelToolEditGame : Component
{
    private zelToolPatch? _patch;

    public enum ViewMode
    {
        None,
        Patch,
        LoadGame,
        StartGame,
    }

    public ViewMode m_ViewMode { get; private set; }

    /// <summary>
    /// The development patch server's base address. The version file's address joins it to the deployment with one
    /// more slash, so the default asks for "/local//" and the deployment's name. Left unset, it is the development
    /// server's "/local/", read as the patch starts so that it names the server of the game that runs now.
    /// </summary>
    public string? m_PatchURL;

    private zelToolPatch Patch =>
        _patch ??= new zelToolPatch(
            this,
            new zelToolPatch.Settings { CheckDelay = 0.1f },
            _ => { },
            () => SetViewMode(ViewMode.LoadGame)
        );

    public void SetViewMode(ViewMode aViewMode)
    {
        m_ViewMode = aViewMode;
        switch (aViewMode)
        {
            case ViewMode.Patch:
                m_PatchURL ??= ToolScenes.DevServer + "/local/";
                Patch.Start(m_PatchURL);
                break;
            case ViewMode.LoadGame:
                StartRoutine(LoadGame());
                break;
            case ViewMode.StartGame:
                StartRoutine(DoStartGame());
                break;
        }
    }

    protected override void OnCreate() => Patch.Listen();

    protected override void OnStart() => SetViewMode(ViewMode.Patch);

    private static Routine LoadGame()
    {
        yield return Wait.Frame;
    }

    private static Routine DoStartGame()
    {
        yield return Wait.Frame;
    }
}

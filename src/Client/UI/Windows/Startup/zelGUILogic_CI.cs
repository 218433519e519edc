/*
 * Runs the start of the game as a chain of states. DoShow enters CI, whose routine shows the logos
 * one after another and then enters SDKInit. From there the steps follow each other within a
 * single call, each making its plug-in call and setting the next state, until Movie loads the
 * patch scene. A developer login or a plug-in restart goes from SDKInit straight to Movie.
 */
namespace Ironlark.Client;

/// <summary>Shows the logos, introduces the game to the publisher's plug-in and goes on to the patch.</summary>
public sealed class zelGUILogic_CI : WindowLogic
{
    private const float LogoSeconds = 2;
    private const float GameInfoSeconds = 3;
    private const float ClosingPause = 0.1f;

    public enum State
    {
        None,
        CI,
        SDKInit,
        SDKLanguage,
        SDKPermission,
        Movie,
    }

    /// <summary>Whether the game runs on an Apple platform, which shows no game-information screen.</summary>
    public static bool OnApplePlatform { get; set; } = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();

    private Node m_BrevoltCI;
    private Node m_RidovorodCI;
    private Node m_GameInfoCI;
    private State m_state;

    protected override string WindowName => "FrmBrevoltCI";

    private static bool IsDeveloperLogin => zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop;

    protected override void Bind(WindowBinder window)
    {
        m_BrevoltCI = window.Find("BrevoltCI_BG");
        m_RidovorodCI = window.Find("RidovorodCI_BG");
        m_GameInfoCI = window.Find("GameInfoCI_BG");
    }

    /// <summary>Starts the logos, unless they are already running.</summary>
    public void DoShow()
    {
        Array.ForEach([m_BrevoltCI, m_RidovorodCI, m_GameInfoCI], screen => screen.SetActive(false));
        m_Window.DoShow();
        SetState(State.CI);
    }

    public void SetState(State aState)
    {
        DebugLog.Write("State : " + aState);
        if (aState == m_state)
            return;

        // Stored before the step runs, because steps call SetState themselves. Stored afterwards,
        // the outer calls would overwrite Movie with earlier states as they return.
        m_state = aState;
        switch (aState)
        {
            case State.CI:
                Restart(DoState_CI());
                break;
            case State.SDKInit:
                DoState_SDKInit();
                break;
            case State.SDKLanguage:
                DoState_SDKLanguage();
                break;
            case State.SDKPermission:
                DoState_SDKPermission();
                break;
            case State.Movie:
                DoState_Movie();
                break;
        }
    }

    /// <summary>
    /// Takes 2 + 2 + 3 + 0.1 = 7.1 seconds, or 4.1 on an Apple platform, where the game-information
    /// screen is left out.
    /// </summary>
    private Routine DoState_CI()
    {
        yield return Wait.For(Present(m_BrevoltCI, LogoSeconds));
        yield return Wait.For(Present(m_RidovorodCI, LogoSeconds));
        if (!OnApplePlatform)
            yield return Wait.For(Present(m_GameInfoCI, GameInfoSeconds));

        yield return Wait.Seconds(ClosingPause);
        SetState(State.SDKInit);
    }

    private static Routine Present(Node aScreen, float aSeconds)
    {
        aScreen.SetActive(true);
        yield return Wait.Seconds(aSeconds);
        aScreen.SetActive(false);
    }

    private void DoState_SDKInit()
    {
        if (IsDeveloperLogin || zelGlobalData.ms_BrevoltSDKReStart)
        {
            SetState(State.Movie);
            return;
        }
        // Without a plug-in instance the call is skipped but the chain goes on, here and in the
        // next two steps.
        zelMoblieBrevolt.Instance?.Brevolt_SetListener();
        SetState(State.SDKLanguage);
    }

    private void DoState_SDKLanguage()
    {
        // SDKInit has already sent developer logins to Movie, so this only matters when the state
        // is set from elsewhere; the chain then ends here.
        if (IsDeveloperLogin)
            return;
        zelMoblieBrevolt.Instance?.Brevolt_SetSDKLanguage();
        DebugLog.Write("Android SDKPermission!");
        SetState(State.SDKPermission);
    }

    private void DoState_SDKPermission()
    {
        if (IsDeveloperLogin)
            return;
        zelMoblieBrevolt.Instance?.Brevolt_SetPermission();
        SetState(State.Movie);
    }

    private void DoState_Movie() =>
        zelMainSystem.LoadScene(zelMainSystem.PatchScene, WindowName, GameState.Patch, false);
}

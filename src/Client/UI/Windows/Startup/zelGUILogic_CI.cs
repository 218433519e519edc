namespace Ironlark.Client;

/// <summary>Shows the logos, introduces the game to the publisher's plug-in and goes on to the patch.</summary>
public sealed class zelGUILogic_CI : WindowLogic
{
    private const float LogoSeconds = 2;
    private const float GameInfoSeconds = 3;
    private const float ClosingPause = 0.1f;

    private Node m_BrevoltCI;
    private Node m_RidovorodCI;
    private Node m_GameInfoCI;

    protected override string WindowName => "FrmBrevoltCI";

    protected override void Bind(WindowBinder window)
    {
        m_BrevoltCI = window.Find("BrevoltCI_BG");
        m_RidovorodCI = window.Find("RidovorodCI_BG");
        m_GameInfoCI = window.Find("GameInfoCI_BG");
    }

    public void DoShow()
    {
        Array.ForEach([m_BrevoltCI, m_RidovorodCI, m_GameInfoCI], screen => screen.SetActive(false));
        m_Window.DoShow();
        Restart(DoState_CI());
    }

    private Routine DoState_CI()
    {
        yield return Wait.For(Present(m_BrevoltCI, LogoSeconds));
        yield return Wait.For(Present(m_RidovorodCI, LogoSeconds));
        if (!OperatingSystem.IsMacOS())
            yield return Wait.For(Present(m_GameInfoCI, GameInfoSeconds));

        yield return Wait.Seconds(ClosingPause);
        DoState_SDKInit();
        zelMainSystem.LoadScene(zelMainSystem.PatchScene, WindowName, GameState.Patch, false);
    }

    private static Routine Present(Node aScreen, float aSeconds)
    {
        aScreen.SetActive(true);
        yield return Wait.Seconds(aSeconds);
        aScreen.SetActive(false);
    }

    private static void DoState_SDKInit()
    {
        if (zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop || zelGlobalData.ms_BrevoltSDKReStart)
            return;

        var publisher = zelMoblieBrevolt.Instance;
        publisher.Brevolt_SetListener();
        publisher.Brevolt_SetSDKLanguage();
        DebugLog.Write("Android SDKPermission!");
        publisher.Brevolt_SetPermission();
    }
}

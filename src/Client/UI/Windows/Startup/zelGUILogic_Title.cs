/*
 * Puts up the title screen and turns a touch into a sign-in. DoShow clears the touch flag, writes
 * the version line, may start the warning window, and then shows its own. A touch on the box goes
 * one of two ways by login type: a developer login opens the login window, any other goes straight
 * to SignIn. m_IsTouch joins the two halves, holding back further touches until it is cleared, as
 * DoBuild does on each show.
 */
namespace Ironlark.Client;

/// <summary>The title screen, where a touch signs the player in.</summary>
public sealed class zelGUILogic_Title : WindowLogic
{
    /// <summary>Set while a sign-in is under way, so that further touches start no other.</summary>
    [Unsaved]
    public bool m_IsTouch;

    private Label m_Version;

    protected override void Bind(WindowBinder window)
    {
        m_Version = window.Label("Version");
        window.OnClick("BoxCollider", OnClick_BoxCollder);
        window.Button("Rink_Btn", OnClick_AccountLink);
        window.Button("Option", () => Flow.ShowGameSetupPopup().Run());
    }

    public void DoShow()
    {
        DebugLog.Write("TitleMain    >>  ");
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Signs in with the account that the publisher, or the developer's login, has left in the player state.</summary>
    internal static void SignIn()
    {
        // The lock goes up before the request and is not lifted here. The outcome goes to
        // OnResponseEvent_AuthLogin, so callers learn nothing from this method.
        zelMainSystem.ShowLock();
        HttpNetwork.Instance.Send_AuthLogin(
            zelGlobalData.ms_AuthID,
            zelGlobalData.ms_PrivateKey,
            HttpObject.Instance.OnResponseEvent_AuthLogin
        );
    }

    private static bool IsDeveloperLogin => zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop;

    private void DoBuild()
    {
        m_IsTouch = false;
        // A null or empty server name leaves the whole "servername" part out of the version line.
        string server = zelGlobalData.ms_server_Name is { Length: > 0 } name ? "  servername: " + name : "";
        m_Version.Text = $"Ver {zelGlobalData.GetVersion()}  QL : {zelGlobalData.ms_QualityLevel}{server}";

        zelGlobalData.LoadWarningShown();
        if (zelGlobalData.ms_MannerMode_IOS)
        {
            DebugLog.Write("MannerMode IOS       >>      ");
            foreach (var option in Enum.GetValues<MannerModeOption>())
                zelGlobalData.SetMannerMode(option, false);

            // With this flag set, the manner options are switched off and the warning below is not
            // considered.
            return;
        }

        DebugLog.Write("ShowWarning  >>   " + zelGlobalData.ms_ShowWarning);
        if (zelGlobalData.ms_ShowWarning == 0)
            Flow.Open<zelGUILogic_Warning>(warning => warning.DoShow()).Run();
    }

    private void OnClick_BoxCollder()
    {
        if (m_IsTouch)
            return;

        m_IsTouch = true;
        if (IsDeveloperLogin)
            Flow.Open<zelGUILogic_LoginWindow>(login => login.DoShow()).Run();
        else
            SignIn();
    }

    private static void OnClick_AccountLink()
    {
        // Under a developer login the button does nothing, and a missing instance is passed over.
        if (!IsDeveloperLogin)
            zelMoblieBrevolt.Instance?.Brevolt_ShowLinking();
    }
}

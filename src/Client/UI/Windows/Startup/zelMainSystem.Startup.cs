namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public const string LogoScene = "1.CI";
    public const string PatchScene = "3.Patch";
    public const string RestartScene = "6.ReCI";

    /// <summary>The story pages of the patch screen, as a popup.</summary>
    public Routine ShowWorldView() =>
        Open<zelGUILogic_Patch>(story => story.DoShow(zelGUILogic_Patch.UIState.WorldView));

    /// <summary>Starts again from the logos, once the account is no longer the one that signed in.</summary>
    public void Restart()
    {
        DebugLog.Write("재시작    >>  ");
        TCPObject.Instance.m_TCPChatting.DisConnect();
        TCPObject.Instance.m_TCPGame.DisConnect();
        HttpNetwork.ForgetAnySession();

        // At once, so that nothing goes on checking the lobby of a player who is being forgotten.
        (m_GameState, m_RefreshMissionRewardedDay) = (GameState.ReCI, 0);
        RemovePrevGameStateAll();
        LoadScene(RestartScene, "", GameState.None, true);
    }

    [Opens(GameState.CI)]
    private static Routine OpenLogos(StateChange change)
    {
        yield return change.Open<zelGUILogic_CI>(logos => logos.DoShow());
    }

    [Opens(GameState.Patch)]
    private static Routine OpenPatch(StateChange change)
    {
        zelPatchMain.Instance.DoInit();
        var patch = change.Load<zelGUILogic_Patch>();
        patch.DoShow(zelGUILogic_Patch.UIState.Patch);
        change.Exempt(patch);
        // The server list is made here, hidden, for the sign-in to show.
        change.Prepare<zelGUILogic_ServerSelectPopup>();
        change.HideTheRest();
        yield break;
    }

    [Opens(GameState.Title)]
    private static Routine OpenTitle(StateChange change)
    {
        yield return change.Open<zelGUILogic_Title>(title => title.DoShow());
    }
}

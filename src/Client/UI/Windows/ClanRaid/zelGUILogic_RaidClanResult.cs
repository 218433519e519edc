namespace Ironlark.Client;

/// <summary>
/// The end of a clan raid battle. No such battle is played yet, so the window shows as its layout stands and only
/// its way back to the raid's stages and to the lobby lead anywhere.
/// </summary>
public sealed class zelGUILogic_RaidClanResult : WindowLogic
{
    protected override void Bind(WindowBinder window)
    {
        window.Button("RETRY_Btn", () => NotBuilt.Reach("ClanRaidBattle"));
        // As the raid's other results do, the way back leads through the lobby scene.
        window.Button("EXIT_Btn", () => zelMainSystem.Instance.GoLobbyScene(GameState.ClanRaid_List));
        window.Button("Lobby_Btn", () => zelMainSystem.Instance.GoLobbyScene());
    }

    public void DoShow()
    {
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }
}

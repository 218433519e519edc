namespace Ironlark.Client;

/// <summary>
/// The end of a clan raid battle. No such battle is played yet, so the window shows as its layout stands and its
/// buttons lead nowhere.
/// </summary>
public sealed class zelGUILogic_RaidClanResult : WindowLogic
{
    protected override void Bind(WindowBinder window)
    {
        window.Button("RETRY_Btn", () => NotBuilt.Reach("ClanRaidBattle"));
        window.Button("EXIT_Btn", () => NotBuilt.Reach("ClanRaidBattle"));
        window.Button("Lobby_Btn", () => NotBuilt.Reach("ClanRaidBattle"));
    }

    public void DoShow()
    {
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }
}

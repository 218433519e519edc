using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The two starts: the chosen raid's briefing, where rooms are made and joined, and the quick start over the page.
public sealed partial class zelGUILogic_RaidMain
{
    private void OnClick_RaidStart()
    {
        if (TCPObject.IsAliveRaid())
            OpenBriefing();
        else
            RaidLink.ConnectToListed(OpenBriefing);
    }

    private void OpenBriefing()
    {
        ChooseRaidDungeon(m_SelectRaidDungeonType);
        zelMainSystem.SetGameState(GameState.RaidReal_Popup, aShowLoading: true);
    }

    private void OnClick_RaidSpeedStart() => RaidChecks.GearAndRoom(RaidCheck_SpeedStart);

    private void RaidCheck_SpeedStart()
    {
        if (TCPObject.IsAliveRaid())
            Flow.ShowRaidMainPopup().Run();
        else
            RaidLink.ConnectToListed(() => Flow.ShowRaidMainPopup().Run());
    }
}

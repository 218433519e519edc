using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_RewardAlarmPopup
{
    private static readonly Dictionary<TutorialGroupState, int> TutorialNames = new()
    {
        [TU_F_Episode_EpisodePlay] = Text.TutorialNameFirstSortie,
        [TU_F_Skill_EpisodePlay] = Text.Skills,
        [TU_F_EquipmentDrone_EpisodePlay] = Text.Drones,
        [TU_F_Mission_Lobby] = Text.Missions,
        [TU_F_SuperNova] = Text.Supernova,
        [TU_Episode] = Text.Equipment,
        [TU_Outpost] = Text.Outpost,
        [TU_Training] = Text.Training,
        [TU_PVPVS1] = Text.Duel,
        [TU_Raid] = Text.Raid,
        [TU_PVPDrone] = Text.DroneArena,
        [TU_Ship] = Text.Fleet,
        [TU_EquipmentShip] = Text.ShipManagement,
        [TU_Equipment_OptionChange] = Text.TutorialNameOptions,
        [TU_Equipment_Awaken] = Text.Awakening,
        [TU_Equipment_SocketChange] = Text.TutorialNameSockets,
        [TU_Inventory] = Text.TutorialNameInventory,
        [TU_Clan] = Text.Clan,
        [TU_Friend] = Text.TutorialNameFriends,
        [TU_Costume] = Text.Costumes,
        [TU_Scenario] = Text.Scenario,
        [TU_MOTOP] = Text.TutorialNameMotop,
        [TU_Remains] = Text.SupplyBase,
        [TU_Hall_Fame] = Text.HallOfFame,
        [TU_Clan_Battle] = Text.ClanBattle,
        [TU_Stage_Chapter] = Text.TutorialNameEpisodeSelect,
        [TU_Lab] = Text.Laboratory,
        [TU_Lab_Equip] = Text.TutorialNameLaboratoryGrowth,
    };

    private void ReportTutorial()
    {
        var group = zelGlobalData.ms_TutorialComplete;
        if (group == None || zelGlobalData.IsDoneTutorial(group))
            CallBack_TutorialDone();
        else
            Flow.Send_TutorialDone(group, CallBack_TutorialDone, GoOnUnshown);
    }

    // The rewards show only once the server has taken the lesson. Refused, the popup never shows, yet the screen that
    // waits for its close goes on, or the lobby behind it would never answer its buttons; the lesson stays finished
    // and unreported, so that its next showing asks again.
    private void GoOnUnshown()
    {
        var then = m_CallBack_End;
        m_CallBack_End = null;
        then?.Invoke();
    }

    private void CallBack_TutorialDone()
    {
        var group = zelGlobalData.ms_TutorialComplete;
        // A lesson without a name of its own leaves the name empty, and the line reads on from the blank.
        string name = Str(TutorialNames.GetValueOrDefault(group));
        zelGlobalData.ForgetCompletedLesson();
        string message = Str(Text.TutorialCompleteMessage, Markup.Coloured("00FF0C", name));
        Show(Str(Text.TutorialCompleteTitle), message);
    }
}

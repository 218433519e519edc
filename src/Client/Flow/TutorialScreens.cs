using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

/// <summary>A screen that takes part in its own tutorial.</summary>
public interface ITutorialScreen
{
    /// <summary>For each picture page, what the screen beneath does when the player turns to it.</summary>
    IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [];
}

/// <summary>Which tutorial groups belong to which screens.</summary>
public static class TutorialScreens
{
    private static readonly TutorialGroupState[] EpisodeGroups =
    [
        TU_F_Episode,
        TU_F_Skill_Lobby,
        TU_F_EquipmentDrone_LobbySecond,
        TU_F_EquipmentDrone_Equip,
        TU_F_SuperNova,
        TU_Episode,
        TU_EpisodePlay,
        TU_Stage_Chapter,
    ];

    // The group that the help button replays, and the others that may be shown in that state.
    private static readonly Dictionary<GameState, (TutorialGroupState Help, TutorialGroupState[] Others)> Groups = new()
    {
        [GameState.Costume] = (TU_Costume, []),
        [GameState.Shop] = (TU_Shop, []),
        [GameState.EquipMain] = (TU_Equipment, [TU_Equipment_OptionChange]),
        [GameState.EquipSocket] = (TU_Equipment_SocketChange, []),
        [GameState.EquipAwaken] = (TU_Equipment_Awaken, []),
        [GameState.Skill] = (
            TU_Skill,
            [TU_F_Skill, TU_F_Skill_LevelUp, TU_F_Skill_Equip, TU_F_Skill_Lobby, TU_F_Skill_EpisodePlay]
        ),
        [GameState.Mission] = (TU_Mission, [TU_F_Mission_Lobby]),
        [GameState.Drone] = (TU_Drone, [TU_F_EquipmentDrone_LobbyFirst]),
        [GameState.Inventory] = (TU_Inventory, []),
        [GameState.EpisodeMain] = (TU_Episode, EpisodeGroups),
        [GameState.Single_Ready] = (TU_EpisodePlay, EpisodeGroups),
        [GameState.EpisodeZone] = (None, [TU_Stage_Chapter]),
        [GameState.EpisodeSuperNova_Ready] = (None, [TU_F_SuperNova]),
        [GameState.DroneShop] = (None, [TU_F_EquipmentDrone, TU_F_EquipmentDrone_Shop]),
        [GameState.TotalRank] = (TU_Hall_Fame, []),
        [GameState.Laboratory] = (TU_Lab, []),
        [GameState.LaboratoryEquipment] = (TU_Lab_Equip, []),
        [GameState.ClanMain] = (None, [TU_Clan]),
        [GameState.ClanPVPDrone_Main] = (TU_Clan_Battle, []),
        [GameState.Single_IngameResult] = (
            None,
            [TU_F_Episode_EpisodePlay, TU_F_Skill_EpisodePlay, TU_F_EquipmentDrone_EpisodePlay, TU_F_SuperNova]
        ),
        [GameState.Outpost_Ready] = (TU_Outpost, []),
        [GameState.Training_Ready] = (TU_Training, []),
        // The scenario's lesson is admitted on its screen, as every other help lesson is on its own: left out, the
        // help button there and the lesson that the scenario alarm leads to would only write an error and show nothing.
        [GameState.Scenario_Main] = (TU_Scenario, []),
        [GameState.Supply_Ready] = (TU_Remains, []),
        [GameState.PVPDrone_Main] = (TU_PVPDrone, []),
        [GameState.RaidReal_Main] = (TU_Raid, []),
        [GameState.PVPRealVS_Main] = (TU_PVPVS1, []),
        [GameState.Navy_Main] = (TU_Ship, []),
        [GameState.Navy_Management] = (TU_EquipmentShip, []),
    };

    public static bool Admits(GameState state, TutorialGroupState group) =>
        state == GameState.Lobby
        || (
            group != None && Groups.TryGetValue(state, out var own) && (own.Help == group || own.Others.Contains(group))
        );

    public static TutorialGroupState HelpOf(GameState state) => Groups.GetValueOrDefault(state).Help;

    /// <summary>The screen that follows the pages of a group, if one does.</summary>
    public static ITutorialScreen? ScreenOf(TutorialGroupState group) =>
        LogicNameOf(group) is { } name ? zelGUISystem.Instance.GetGUILogic<WindowLogic>(name) as ITutorialScreen : null;

    private static string? LogicNameOf(TutorialGroupState group) =>
        group switch
        {
            TU_F_Skill or TU_Skill => "GUILogic_Skill",
            TU_F_EquipmentDrone_LobbyFirst or TU_Drone => "GUILogic_Drone",
            TU_Episode => "GUILogic_EpisodeMain",
            TU_PVPVS1 => "GUILogic_ArenaVSMain",
            TU_PVPDrone => "GUILogic_ArenaMain",
            TU_Ship => "GUILogic_ShipMain",
            TU_Shop => "GUILogic_Shop",
            _ => null,
        };
}

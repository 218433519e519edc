/*
 * Maps a game state to the title text and the help button of the bar. ShowState asks TitleOf for
 * the title, except in LaboratoryEquipment, where it asks LabTitle, and then passes the same state
 * to HasHelp. Nothing is stored here: TitleOf and HasHelp go by their argument, LabTitle by the
 * global ms_MoveLabGroupType.
 */
using static Ironlark.Client.GameState;

namespace Ironlark.Client;

// The title that the bar shows over each screen, and whether that screen has a help tutorial.
public sealed partial class zelGUILogic_TopMenu
{
    /// <summary>
    /// Null means that the state has no title: ShowState then logs an error and the label keeps the
    /// previous screen's text, so a new screen needs an arm here. Lobby and LaboratoryEquipment
    /// have none because ShowState handles both before it asks. States that belong to one place
    /// share an arm, as EquipMain and EquipAwaken do.
    /// </summary>
    private static string? TitleOf(GameState aGameState) =>
        aGameState switch
        {
            Costume => Str(Text.Costumes),
            Shop => Str(Text.ShopTitle),
            ShopSpecial => Str(Text.BlackShopTitle),
            EquipMain or EquipAwaken => Str(Text.Equipment),
            EquipLevelUp => Str(Text.EquipLevelUpTitle),
            EquipRankUp => Str(Text.EquipRankUpTitle),
            EquipTranscend => Str(Text.EquipTranscendTitle),
            EquipSocket => Str(Text.EquipSocketTitle),
            Skill => Str(Text.Skills),
            Mail => Str(Text.MailTitle),
            Mission => Str(Text.Missions),
            Drone => Str(Text.DronesTitle),
            DroneLab => Str(Text.DroneLabTitle),
            Inventory => Str(Text.InventoryTitle),
            BattleZone => Str(Text.BattleZoneTitle),
            PvpZone => Str(Text.ArenaZoneTitle),
            EpisodeMain or Single_Ready or EpisodeZone or EpisodeSuperNova_Ready => Str(Text.EpisodesTitle),
            BookEquip => Str(Text.EquipBookTitle),
            DroneShop => Str(Text.DroneShopTitle),
            TotalRank => Str(Text.TotalRankTitle),
            Laboratory => Str(Text.Laboratory),
            LottoShop => Str(Text.LottoShopTitle),
            OtherUserMain => Str(Text.PilotProfileTitle),
            ClanMain => Str(Text.Clan),
            ClanPVPDrone_Main or ClanPVPDrone_List or ClanPVPDrone_Ready or ClanPVPDrone_IngameResult => Str(
                Text.ClanArenaTitle
            ),
            ClanRaid_Main or ClanRaid_List or ClanRaid_InfoPopup or ClanRaid_IngameResult => Str(Text.ClanRaidTitle),
            Outpost_Ready => Str(Text.Outpost),
            Training_Ready => Str(Text.Training),
            Scenario_Main or Scenario_Achievements => Str(Text.OpenedScenario),
            Supply_Ready => Str(Text.SupplyBase),
            PVPDrone_Info => Str(Text.DroneArenaInfoTitle),
            PVPDrone_Main or PVPDrone_Ready => Str(Text.DroneArena),
            RaidReal_Main or RaidReal_Popup or RaidReal_UserRoom or RaidReal_IngameResult => Str(Text.Raid),
            PVPRealVS_Main => Str(Text.DuelTitle),
            AUnitReal_Main or AUnitReal_Ready or AUnitReal_IngameResult => Str(Text.AUnitTitle),
            Navy_Main or Navy_Ready => Str(Text.Fleet),
            Navy_Management => Str(Text.ShipManagement),
            Navy_Shop => Str(Text.ShipShopTitle),
            _ => null,
        };

    /// <summary>
    /// The research screen is one game state for several groups, so its title hangs on
    /// ms_MoveLabGroupType, which must be set before ShowState runs. Another group gives null, and
    /// ShowState keeps the old title without an error.
    /// </summary>
    private static string? LabTitle() =>
        zelGlobalData.ms_MoveLabGroupType switch
        {
            LabGroupType.Weapon => Str(Text.WeaponLabTitle),
            LabGroupType.Armor => Str(Text.ArmourLabTitle),
            LabGroupType.Accessory => Str(Text.AccessoryLabTitle),
            _ => null,
        };

    /// <summary>
    /// This list is separate from the titles and has to be kept up by hand: EquipLevelUp has a
    /// title but no help, while LaboratoryEquipment has help but no arm in TitleOf. A state left
    /// out simply hides the button.
    /// </summary>
    private static bool HasHelp(GameState aGameState) =>
        aGameState
            is Costume
                or Shop
                or EquipMain
                or EquipAwaken
                or EquipSocket
                or Skill
                or Mission
                or Drone
                or DroneLab
                or Inventory
                or EpisodeMain
                or Single_Ready
                or TotalRank
                or Laboratory
                or LaboratoryEquipment
                or ClanPVPDrone_Main
                or Outpost_Ready
                or Training_Ready
                or Supply_Ready
                or PVPDrone_Main
                or RaidReal_Main
                or PVPRealVS_Main
                or AUnitReal_Main
                or AUnitReal_Ready
                or AUnitReal_IngameResult
                or Navy_Main
                or Navy_Management;
}

/*
 * Turns a quick link into a change of screen. ShortCutByQuickLink looks the link's type up in two
 * tables, for plain states and for shop tabs, and only then tries the cases that need a stage, a
 * clan or an unlock check. Those checks either enter the screen or end in Refuse, which tells the
 * player why and lowers the input lock.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>
    /// Links listed here are entered with no unlock check, so a screen that a stage must open first
    /// belongs in a case that goes through IfOpen.
    /// </summary>
    private static readonly Dictionary<QuickLinkType, GameState> LinkedStates = new()
    {
        [QuickLinkType.Arena_Drone] = GameState.PVPDrone_Main,
        [QuickLinkType.Arena_Pvp] = GameState.PVPRealVS_Main,
        [QuickLinkType.Shop_Drone] = GameState.DroneShop,
        [QuickLinkType.Inventory] = GameState.Inventory,
        [QuickLinkType.MainLobby] = GameState.Lobby,
        [QuickLinkType.Character_Skill] = GameState.Skill,
        [QuickLinkType.Laboratory] = GameState.Laboratory,
    };

    /// <summary>The shop tab that each link to the shop opens; the drone shop and the black shop are screens of their own.</summary>
    public static readonly Dictionary<QuickLinkType, ShopTabType> LinkedShopTabs = new()
    {
        [QuickLinkType.Shop_Package] = ShopTabType.Package,
        [QuickLinkType.Shop_Mineral] = ShopTabType.Mineral,
        [QuickLinkType.Shop_Gold] = ShopTabType.Gold,
        [QuickLinkType.Shop_Equip] = ShopTabType.Equipment,
        [QuickLinkType.Shop_SingleHonor] = ShopTabType.Pvp_Honor,
        [QuickLinkType.Shop_DroneHonor] = ShopTabType.DronePvp_Honor,
        [QuickLinkType.Shop_Energy] = ShopTabType.Energy,
        [QuickLinkType.Shop_Clan] = ShopTabType.Clan,
    };

    /// <summary>Takes the player to where a link points, or tells them why that is not open yet.</summary>
    public void ShortCutByQuickLink(zelTableQuickLink.QuickLink aQuickLink)
    {
        var type = aQuickLink.m_Type;
        // Cases are tried from the top, so a type found in either table never reaches its own case
        // below, and one found in both would change state rather than open a shop tab.
        switch (type)
        {
            case var _ when LinkedStates.TryGetValue(type, out var state):
                // The laboratory alone is entered without the loading cover; the other linked
                // states raise the input lock while they open.
                SetGameState(state, aShowLoading: state != GameState.Laboratory);
                break;
            case var _ when LinkedShopTabs.TryGetValue(type, out var tab):
                GoShop(tab);
                break;
            case QuickLinkType.Episode:
                GoEpisode(aQuickLink.m_Stage_index);
                break;
            case QuickLinkType.Training or QuickLinkType.Supply or QuickLinkType.OutPost:
                GoBattleZoneMode(type);
                break;
            case QuickLinkType.Raid_Real:
                IfOpen(OpenContentsType.Raid_Real, () => GoBattleZoneMode(type));
                break;
            case QuickLinkType.Ship_Main:
                IfOpen(OpenContentsType.Navy, () => SetGameState(GameState.Navy_Main, aShowLoading: true));
                break;
            case QuickLinkType.Ship_Shop:
                IfOpen(OpenContentsType.Navy, () => SetGameState(GameState.Navy_Shop, aShowLoading: true));
                break;
            case QuickLinkType.ClanPvp:
                GoClanBattle();
                break;
            case QuickLinkType.EquipMain:
                GoEquipMain();
                break;
            case QuickLinkType.Friend:
                ShowFriend().Run();
                break;
            case QuickLinkType.Drone_PartsUp or QuickLinkType.Drone_GradeUp or QuickLinkType.Drone_SkillUp:
                GoDroneTab(type);
                break;
            case QuickLinkType.Shop_Special:
                Windows.Get<zelGUILogic_Lobby>()?.Enter_BlackShop();
                break;
            // The range compares the enum's numeric values, so a member later numbered between
            // these two also ends here unless an earlier case takes it.
            case (>= QuickLinkType.Aunit_Real and <= QuickLinkType.ClanRaid_City) or QuickLinkType.Scenario_Mode:
                Log.Error("Not Setting! : " + type);
                break;
            default:
                Log.Error("QuickLink is not Connect! : " + type);
                break;
        }
    }

    private static void GoEpisode(int aStageIndex)
    {
        // Index 0 names no stage and opens the map as it is; any other index must be in the stage
        // table, or the player stays where they are.
        if (aStageIndex != 0)
        {
            if (zelTableStage.Instance.GetStageByIndex(aStageIndex) is not { } stage)
            {
                Log.Error("StageTable is Null! : " + aStageIndex);
                return;
            }
            // Has to come before the change of state, so that the map opens with the stage already
            // chosen.
            zelGlobalData.ReturnToStage(stage);
        }
        SetGameState(GameState.EpisodeMain, aShowLoading: true);
    }

    /// <summary>
    /// The checks run in order: no clan, clan data not there, level too low. A level equal to
    /// CLANPVP_OPENLEVEL is enough. Missing data is only logged, but the lock is still lowered
    /// because no screen follows.
    /// </summary>
    private static void GoClanBattle()
    {
        if (zelGlobalData.ms_Userinfo.clan_idx == 0)
            Refuse(Str(Text.JoinClanFirst));
        else if (zelGlobalData.ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfo is Null!");
            HideLock();
        }
        else if (clan.level < zelGameDefines.CLANPVP_OPENLEVEL)
            Refuse(Str(Text.NeedsClanLevel, zelGameDefines.CLANPVP_OPENLEVEL));
        else
            SetGameState(GameState.ClanPVPDrone_Main, aShowLoading: true);
    }

    /// <summary>
    /// Runs aEnter at once if the player has an episode record for the stage that opens the
    /// content; otherwise refuses and changes nothing.
    /// </summary>
    private static void IfOpen(OpenContentsType aContent, Action aEnter)
    {
        // A kind that no stage opens has no row to name, and would end the click in an exception on it.
        if (zelTableStage.Instance.GetStageByOpenStage(aContent) is not { } stage)
            Refuse(Str(Text.NotAvailableYet));
        // The stage is named as the map's tabs name it, not by the table's division, which names acts that the map
        // never shows and would send the player looking for a stage that cannot be found.
        else if (stage.m_Index == 0 || zelGlobalData.GetEpisode(stage.m_Index) is null)
            Refuse(Str(Text.OpensAtStage, stage.GetShownActName(), stage.m_Stage_id));
        else
            aEnter();
    }

    /// <summary>
    /// A refused link opens no new screen that could take the input lock away, so it is lowered
    /// here.
    /// </summary>
    private static void Refuse(string aReason)
    {
        Popups.Alarm(aReason);
        HideLock();
    }
}

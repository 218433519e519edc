using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One place where a drone or material can be had; its button goes there, or says when it opens.</summary>
[BindsIn("PF_QuickLink_ListItem")]
public sealed class zelGUI_QuickLinkItem : ListRow
{
    private const float LockSeconds = 3;

    private Label m_Title;
    private Label m_SubTitle;
    private Node m_QuickLink;
    private Node m_Lock;
    private Label m_LockLevel;

    [Unsaved]
    public int m_QuickLinkIndex;

    protected override void Bind(WindowBinder row)
    {
        m_Title = row.Label("Title_Label");
        m_SubTitle = row.Label("Subtitle_Label");
        m_QuickLink = row.Button("QuickLink_Btn", OnClick_QuickLink).Node;
        m_Lock = row.Find("QuickLink_Lock");
        m_LockLevel = row.Label("QuickLink_LockLevel");
        Node.SetActive(true);
    }

    public void SetData(int aQuickLinkIndex)
    {
        m_QuickLinkIndex = aQuickLinkIndex;
        m_QuickLink.SetActive(false);
        if (zelTableQuickLink.Instance.GetQuickLinkByIndex(aQuickLinkIndex) is not { } link)
        {
            Log.Error("not find TableQuickLink index: " + aQuickLinkIndex);
            return;
        }
        m_Title.Text = link.GetLink_title();
        m_SubTitle.Text = link.GetLink_subtitle();
        m_QuickLink.SetActive(link.m_Link_button == 1);

        var opener = LockedBy(link);
        m_Lock.SetActive(opener is not null);
        if (opener is not null)
            m_LockLevel.Text = opener.GetUnlockText();
    }

    /// <summary>The stage that opens the link's place, while the player has not cleared it.</summary>
    private static zelTableStage.Stage? LockedBy(zelTableQuickLink.QuickLink aLink) =>
        zelTableStage.Instance.GetStageLimitByDungeon((int)aLink.m_Type) is { m_Index: not 0 } opener
        && GetEpisode(opener.m_Index) is null
            ? opener
            : null;

    public void OnClick_QuickLink()
    {
        if (zelTableQuickLink.Instance.GetQuickLinkByIndex(m_QuickLinkIndex) is not { } link)
            return;
        // The row shows its place locked, and keeps its button, yet the ways into training, the supply base, the
        // outposts and the arenas went in all the same, into a mode whose stage the player had not cleared. A locked
        // place answers as the raid's does: it names the stage that opens it.
        if (LockedBy(link) is { } opener)
        {
            Refuse(zelGlobalData.Str(Text.OpensAtStage, opener.GetShownActName(), opener.m_Stage_id));
            return;
        }
        switch (link.m_Type)
        {
            case QuickLinkType.Episode:
                GoEpisode(link.m_Stage_index);
                break;
            case QuickLinkType.Training or QuickLinkType.Supply or QuickLinkType.OutPost:
                zelMainSystem.GoBattleZoneLink(link.m_Type);
                break;
            case QuickLinkType.Arena_Drone:
                ChangeTo(GameState.PVPDrone_Main);
                break;
            case QuickLinkType.Arena_Pvp:
                ChangeTo(GameState.PVPRealVS_Main);
                break;
            case QuickLinkType.Raid_Real:
                IfOpen(OpenContentsType.Raid_Real, () => zelMainSystem.GoBattleZoneLink(link.m_Type), hideLock: true);
                break;
            case QuickLinkType.ClanPvp:
                GoClanBattle();
                break;
            case QuickLinkType.Shop_Drone:
                ChangeTo(GameState.DroneShop);
                break;
            case var type when zelMainSystem.LinkedShopTabs.TryGetValue(type, out var tab):
                Flow.GoShop(tab);
                break;
            case QuickLinkType.Inventory:
                ChangeTo(GameState.Inventory);
                break;
            case QuickLinkType.MainLobby:
                ChangeTo(GameState.Lobby);
                break;
            case QuickLinkType.Character_Skill:
                ChangeTo(GameState.Skill);
                break;
            case QuickLinkType.Laboratory:
                zelMainSystem.SetGameState(GameState.Laboratory);
                break;
            case QuickLinkType.Shop_Special:
                Windows.Get<zelGUILogic_Lobby>()?.Enter_BlackShop();
                break;
            case QuickLinkType.Ship_Main:
                IfOpen(OpenContentsType.Navy, () => ChangeTo(GameState.Navy_Main), hideLock: false);
                break;
            case QuickLinkType.Ship_Shop:
                IfOpen(OpenContentsType.Navy, () => ChangeTo(GameState.Navy_Shop), hideLock: false);
                break;
            default:
                Log.Error("QuickLinkType is not Setting! : " + link.m_Type);
                break;
        }
    }

    /// <summary>A stage further on than the next one to play cannot be shown yet.</summary>
    private static void GoEpisode(int aStageIndex)
    {
        if (aStageIndex > ms_PlayEpisodeList.Count + 1)
        {
            Popups.Ok(zelGlobalData.Str(Text.Notice), zelGlobalData.Str(Text.StageNotReached));
            return;
        }
        if (aStageIndex != 0)
        {
            if (zelTableStage.Instance.GetStageByIndex(aStageIndex) is not { } stage)
            {
                Log.Error("StageTable is Null! : " + aStageIndex);
                return;
            }
            ReturnToStage(stage);
        }
        ChangeTo(GameState.EpisodeMain);
    }

    private static void GoClanBattle()
    {
        if (ms_Userinfo.clan_idx == 0)
            Refuse(zelGlobalData.Str(Text.JoinClanFirst));
        else if (ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfo is Null!");
            zelMainSystem.HideLock();
        }
        else if (clan.level >= zelGameDefines.CLANPVP_OPENLEVEL)
            ChangeTo(GameState.ClanPVPDrone_Main);
        else
            Refuse(zelGlobalData.Str(Text.NeedsClanLevel, zelGameDefines.CLANPVP_OPENLEVEL));
    }

    /// <summary>Goes on once the stage that opens the content is cleared; until then says which stage that is.</summary>
    private static void IfOpen(OpenContentsType aContent, Action aEnter, bool hideLock)
    {
        var stage = zelTableStage.Instance.GetStageByOpenStage(aContent);
        if (stage is { m_Index: not 0 } && GetEpisode(stage.m_Index) is not null)
        {
            aEnter();
            return;
        }
        // Without a stage that opens it, the content is simply not there yet.
        string reason = stage is null
            ? zelGlobalData.Str(Text.NotAvailableYet)
            : zelGlobalData.Str(Text.OpensAtStage, stage.GetShownActName(), stage.m_Stage_id);
        Popups.Alarm(reason, LockSeconds);
        if (hideLock)
            zelMainSystem.HideLock();
    }

    private static void Refuse(string aReason)
    {
        Popups.Alarm(aReason, LockSeconds);
        zelMainSystem.HideLock();
    }

    private static void ChangeTo(GameState aState) => zelMainSystem.SetGameState(aState, aShowLoading: true);
}

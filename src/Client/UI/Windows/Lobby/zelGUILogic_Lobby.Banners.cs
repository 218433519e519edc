/*
 * Runs the lobby's banner slots as small slide shows and sends a touch to wherever the picture now
 * shown points. SetLobbyBanner gives each slot its group and enters the loop: CheckBannerLimit
 * wraps the position, SetBannerInfo shows the picture and books the slot's UpdateBanner method,
 * which comes back to CheckBannerLimit. SetBannerInfo also copies the picture's target into the
 * slot, and OnClick_Banner reads that copy. BindBanners has to fill m_BannerList first.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The three banners, each turning through the pictures of its group, and where a touch on one leads.
public sealed partial class zelGUILogic_Lobby
{
    private const float BannerSeconds = 10;

    /// <summary>One banner slot and the picture of its group that it shows now.</summary>
    public sealed class Banner
    {
        public Button m_Btn;
        public Picture m_Texture;
        public Node m_NewIcon;
        public int m_ID;
        public int m_MoveType;
        public string m_Url = "";
        /// <summary>
        /// Index of the picture to show next, not of the one on screen; it may equal the group's
        /// size until CheckBannerLimit wraps it.
        /// </summary>
        public int m_Count;
        public LobbyBanner? m_LobbyBanner;
    }

    [Unsaved]
    public List<Banner> m_BannerList = [];

    private void BindBanners(WindowBinder window)
    {
        m_BannerList = window
            .Series("Banner0{0}_Btn")
            .Select(
                (button, slot) =>
                    new Banner
                    {
                        m_Btn = button.Get<Button>()!,
                        m_Texture = window.Find<Picture>($"Banner0{slot + 1}_Texture"),
                        m_NewIcon = window.Find($"Banner0{slot + 1}_NewIcon"),
                    }
            )
            .ToList();
        foreach (var banner in m_BannerList)
            Menu(banner.m_Btn.Node, () => OnClick_Banner(banner.m_Btn.Node));
    }

    private void HideBanners()
    {
        foreach (var banner in m_BannerList)
        {
            banner.m_Btn.Node.SetActive(false);
            banner.m_NewIcon.SetActive(false);
            banner.m_Count = 0;
        }
    }

    /// <summary>Gives each slot its group from the configuration, and starts it on the group's first picture.</summary>
    public void SetLobbyBanner()
    {
        foreach (var (slot, banner) in m_BannerList.Index())
        {
            banner.m_Texture.Node.SetActive(false);
            // Slot 0 looks for banner id 1. A group with an empty list is refused here because
            // SetBannerInfo indexes the list unchecked.
            if (GetLobbyBannerByID(slot + 1) is not { m_Show: true, m_BannerDataList.Count: > 0 } group)
            {
                banner.m_Btn.Node.SetActive(false);
                continue;
            }
            banner.m_LobbyBanner = group;
            banner.m_Count = 0;
            CheckBannerLimit(slot);
        }
    }

    /// <summary>Shows a slot's next picture; the turning stops while the player is away from the lobby.</summary>
    public void CheckBannerLimit(int aNum)
    {
        // Returning here books no further call, so a slot that has stopped turning needs a call
        // from outside the loop, such as SetLobbyBanner, to start again.
        if (zelMainSystem.Instance.m_GameState != GameState.Lobby || m_BannerList[aNum].m_LobbyBanner is not { } group)
            return;
        // With three pictures the count is 1, 2, then 3 after each showing; 3 is past the last
        // index and becomes 0. A group of one shows the same picture again each time.
        if (m_BannerList[aNum].m_Count >= group.m_BannerDataList.Count)
            m_BannerList[aNum].m_Count = 0;
        SetBannerInfo(aNum);
    }

    /// <summary>
    /// Needs a slot with a group and a count below the group's size, which CheckBannerLimit has
    /// made sure of.
    /// </summary>
    public void SetBannerInfo(int index)
    {
        var banner = m_BannerList[index];
        var picture = banner.m_LobbyBanner!.m_BannerDataList[banner.m_Count];
        (banner.m_ID, banner.m_MoveType, banner.m_Url) = (picture.m_ID, picture.m_MoveType, picture.m_URL);
        banner.m_Texture.Texture = picture.m_Tex;
        banner.m_Texture.Node.SetActive(picture.m_Tex is not null);
        banner.m_Btn.Node.SetActive(true);
        banner.m_Count++;
        Action[] turns = [UpdateBanner01_Img, UpdateBanner02_Img, UpdateBanner03_Img];
        if (index < turns.Length)
        {
            // The pending call is found by method name, which is why each slot has a named method
            // of its own. Without the cancel, a restart by SetLobbyBanner would leave two calls
            // pending and the pictures would turn too early.
            CancelCalls(turns[index].Method.Name);
            CallLater(turns[index], BannerSeconds);
        }
    }

    public void UpdateBanner01_Img() => CheckBannerLimit(0);

    public void UpdateBanner02_Img() => CheckBannerLimit(1);

    public void UpdateBanner03_Img() => CheckBannerLimit(2);

    /// <summary>A banner with an address opens it; otherwise it leads to its mode or event, once that is open.</summary>
    public void OnClick_Banner(Node aButton)
    {
        // These names have to match the ones BindBanners binds; any other name counts as the first
        // slot.
        int slot = aButton.Name switch
        {
            "Banner02_Btn" => 1,
            "Banner03_Btn" => 2,
            _ => 0,
        };
        var banner = m_BannerList[slot];
        if (banner.m_Url.Length > 0)
        {
            DebugLog.Write("URL 이동       >>      " + banner.m_Url);
            Popups.OpenPage(banner.m_Url);
            return;
        }

        var moveType = (LobbyBannerMoveType)banner.m_MoveType;
        switch (moveType)
        {
            case LobbyBannerMoveType.Episode:
                Enter_BannerMoveType(moveType, slot);
                break;
            case LobbyBannerMoveType.ClienNote:
                break;
            case LobbyBannerMoveType.Event_Popup:
                if (m_NewCheckState_Event != NewCheckState.None)
                    break;
                LookAtEvents();
                // Chosen before the window opens; with no row for the id, ms_CheckEventMissionData
                // keeps its earlier value.
                if (zelTableMissionEvent.Instance.GetMissionEventByMissionID(banner.m_ID) is { } row)
                    ms_CheckEventMissionData = row;
                Flow.ShowEvent().Run();
                break;
            default:
                // The move type's number is passed as a stage type, as IsOpen does with StageType,
                // and the banner leads on only if GetEpisode has an entry for the stage returned.
                zelTableStage.Instance.GetStageLimitByDungeon(banner.m_MoveType, out int stage, out _, out _);
                if (GetEpisode(stage) is not null)
                    Enter_BannerMoveType(moveType, slot);
                // A kind that no stage opens has no stage to name: its alarm would send the player looking for a
                // stage "0-0" that does not exist, so such a banner says nothing.
                else if (zelTableStage.Instance.GetStageByIndex(stage) is { } opener)
                    ShowLocked(opener);
                break;
        }
    }

    public void Enter_BannerMoveType(LobbyBannerMoveType aLobbyBannerMoveType, int aNum)
    {
        switch (aLobbyBannerMoveType)
        {
            case LobbyBannerMoveType.Episode:
                ChangeTo(GameState.EpisodeMain);
                break;
            case LobbyBannerMoveType.Training:
                EnterTrainingFromLobby(m_BannerList[aNum].m_ID);
                zelMainSystem.GoBattleZoneLink(QuickLinkType.Training);
                break;
            case LobbyBannerMoveType.Supply:
                ChangeTo(GameState.Supply_Ready);
                break;
            case LobbyBannerMoveType.OutPost:
                zelMainSystem.GoBattleZoneLink(QuickLinkType.OutPost);
                break;
            case LobbyBannerMoveType.Arena_Drone:
                ChangeTo(GameState.PVPDrone_Main);
                break;
            case LobbyBannerMoveType.Arena_Pvp:
                ChangeTo(GameState.PVPRealVS_Main);
                break;
            case LobbyBannerMoveType.Raid_Real:
                zelMainSystem.GoBattleZoneLink(QuickLinkType.Raid_Real);
                break;
            case LobbyBannerMoveType.Navy:
                ChangeTo(GameState.Navy_Main);
                break;
            default:
                // Reached by a move type whose stage is open but which has no case above; the
                // player stays in the lobby.
                Log.Error("MoveType is Not Setting     >>      " + aLobbyBannerMoveType);
                break;
        }
    }

    /// <summary>
    /// Marks the event banner while an event mission waits for its reward, a change mission can be handed in, or the
    /// accumulated play time has earned something.
    /// </summary>
    public void SetEvnetMissionNewMark()
    {
        // The order counts from 1, so order 2 marks slot 1; zero or less, or an order beyond the
        // slots, leaves the marks as they are.
        int order = GetLobbyBannerOrderIdByMoveType(LobbyBannerMoveType.Event_Popup);
        if (order <= 0 || order - 1 >= m_BannerList.Count)
            return;
        var mark = m_BannerList[order - 1].m_NewIcon;
        mark.SetActive(false);
        foreach (int id in ms_MissionListCompleteUnrewarded)
        {
            // Skips a mission whose event group is not in ms_EventMissionList; one without an
            // event row still goes on to the view type check.
            if (
                zelTableMissionEvent.Instance.GetMissionEventByMissionID(id) is { } row
                && !ms_EventMissionList.Exists(evt => evt.group_id == row.m_Group_id)
            )
                continue;
            if (zelTableMission.Instance.GetMissionByID(id)?.m_View_type == MissionViewType.Event)
            {
                mark.SetActive(true);
                return;
            }
        }

        bool changes = false;
        foreach (var doing in ms_MissionListDoing)
        {
            if (
                zelTableMission.Instance.GetMissionByID(doing.id)
                is not { m_Complete_type: EventMissionCompleteType.Change } row
            )
                continue;
            changes = true;
            // If the material is not in the inventory the amount is null and the comparison is
            // false, so this mission does not light the mark.
            if (GetInventoryInfo(UserAssetType.Material, row.m_Mission_sub_type)?.amount >= row.m_Mission_value)
            {
                mark.SetActive(true);
                return;
            }
        }
        // Reached when nothing above lit the mark. Any change mission in progress, even one short
        // of material, keeps it off, and SetAccumulateNewMark is then not called.
        mark.SetActive(!changes && SetAccumulateNewMark());
    }
}

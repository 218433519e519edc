namespace Ironlark.Client;

/// <summary>The stages of the clan's raid of one kind and level, beside the members' ranking in it.</summary>
public sealed class zelGUILogic_RaidClanList : WindowLogic
{
    public const string m_RaidStageListItem = "PF_RaidClanList_Stage_ListItem";
    public const string m_UserRankListItem = "PF_RaidClanListDungeonSelect_ListItem";

    private const float StageGap = 7;

    /// <summary>The level's stages; only the cells in view exist, filled again as the list scrolls.</summary>
    private ListView<zelTableStage.Stage> m_RaidStageList;
    private RowGrid m_UserRankList;
    private Label m_RaidStageName;
    private readonly List<HttpResponse.ClanRaidMembers.Result> m_ClanRaidMembers = [];

    protected override void Bind(WindowBinder window)
    {
        m_RaidStageList = window.List<zelGUI_RaidClanList_Stage_ListItem, zelTableStage.Stage>(
            "Panel01",
            m_RaidStageListItem,
            (row, stage) => row.SetClanRaidStage(stage.m_Index),
            gap: StageGap
        );
        m_UserRankList = window.Grid("Panel02_Grid", scroll: "Panel02");
        m_RaidStageName = window.Label("RoomInfo_Label");
        window.Button("Ready_Btn", OnClick_Ready);
    }

    /// <summary>The lock that the requests put up is lifted at once: the lists are asked for with the input free.</summary>
    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
        zelMainSystem.HideLock();
    }

    private void DoBuild()
    {
        if (ClanRaidLook.TitleOf(zelGlobalData.ms_ClanRaidType) is { } title)
            m_RaidStageName.Text = Str(title);
        m_ClanRaidMembers.Clear();
        int clan = zelGlobalData.ms_Userinfo.clan_idx;
        int kind = (int)zelGlobalData.ms_ClanRaidType;
        bool membersIn = false;
        // Each reply lifts the lock as often as its own answer does: a refused member list only by the error popup,
        // which lifts it itself; the clear list, stored or refused, by a lift of its own besides.
        zelMainSystem.ShowLock();
        RequestChain
            .Of(
                ChainStep.Ask<HttpResponse.ClanRaidMembers>(
                    then => HttpNetwork.Instance.Send_ClanRaidMembers(clan, kind, then),
                    reply =>
                    {
                        m_ClanRaidMembers.AddRange(reply.result);
                        zelGlobalData.ForgetClanRaidClearList();
                        membersIn = true;
                    }
                ),
                ChainStep.Ask<HttpResponse.ClanRaidClearList>(
                    then => HttpNetwork.Instance.Send_ClanRaidClearList(clan, kind, then),
                    zelGlobalData.StoreClanRaidClearList
                )
            )
            .LogsAs(LogKind.Developer)
            .WhenRefused(() =>
            {
                if (membersIn)
                    zelMainSystem.HideLock();
            })
            .Start(() =>
            {
                LoadRaidClanStageList();
                zelMainSystem.HideLock();
            });
    }

    // The table's stages come last first, so the first stage stands at the list's end, where the list opens.
    private void LoadRaidClanStageList()
    {
        var stages = zelTableStage.Instance.GetStageListByTypeandDivision(
            zelGlobalData.ms_ClanRaidType,
            zelGlobalData.ms_ClanRaidDivision
        );
        m_RaidStageList.Show(stages);
        if (stages.Count > 0)
            m_RaidStageList.SetFocus(stages.Count - 1);
        LoadRaidClanUserRankList();
    }

    // The ranking's rows are made afresh for every showing, not recycled: a recycled row keeps the level, name and
    // badge of the member it showed last where the one it shows now is not in the clan's list, and so names another.
    private void LoadRaidClanUserRankList() =>
        m_UserRankList.Show<zelGUI_RaidClanListDungeonSelect_ListItem, HttpResponse.ClanRaidMembers.Result>(
            m_UserRankListItem,
            m_ClanRaidMembers,
            (row, member) => row.SetClanRaidUserRankInfo(zelGlobalData.ms_ClanRaidDivision, member)
        );

    private static void OnClick_Ready() => zelMainSystem.SetGameState(GameState.ClanRaid_InfoPopup, aShowLoading: true);
}

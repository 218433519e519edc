using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_ItemResultPopup
{
    private static readonly UserAssetType[] AllClearKinds =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.Battery,
        UserAssetType.Material,
        UserAssetType.Equipment,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
    ];

    /// <summary>The top of the counter: the floor of the pilot's outpost stage, or the number of tickets.</summary>
    public int m_RewardProgress_MaxFloor;

    /// <summary>The rows that the result lists.</summary>
    public int RewardRows => m_Reward_Grid.Node.Children.Length;

    private void DoBuild_OutPost()
    {
        m_ProgressTitle.Text = Localized.Str(Text.OutpostAllClearProgress);
        m_Title.Text = Localized.Str(Text.OutpostAllClearTitle);
        m_RewardTitle.SetActive(true);
        BuildCommon();
        HttpNetwork.Instance.Send_PlayOutpostSweep(
            ms_LastSelect_CharacterID,
            // A refused all-clear changes nothing; the player closes the empty popup.
            Reply
                .LiftsLock<HttpResponse.PlayOutpostSweep>(OnResponseEvent_OutpostAutoPopup)
                .WhenRefused(EnableOutpost)
                .Explain(InventoryRefusals.OutpostSweep)
                .LogsAs(LogKind.Developer)
                .On(HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
        );
    }

    private static void EnableOutpost() => Windows.Bound<zelGUILogic_Outpost>()?.SetEnabled(true);

    /// <summary>
    /// What today's next all-clear costs in minerals: the first is free. A price list shorter than the paid all-clears
    /// charges nothing for those beyond it, as the server does; read past its end, it would throw in the reply, and
    /// leave unbooked an all-clear that the server has paid.
    /// </summary>
    public static int AllClearPrice(int aSweepsDone, IReadOnlyList<int> aPrices) =>
        aSweepsDone is >= 1 and <= 3 && aSweepsDone - 1 < aPrices.Count ? aPrices[aSweepsDone - 1] : 0;

    private void OnResponseEvent_OutpostAutoPopup(HttpResponse.PlayOutpostSweep aReply)
    {
        SetMissionDoingValueByViewType(MissionType.OutPost_Sweep, 0, 1);
        var outpost = ms_OutpostInfo;
        SpendUserAsset(
            UserAssetType.Mineral,
            0,
            AllClearPrice(outpost.sweep, zelTableCommon.Instance.m_Outpost_AllClear_Price),
            true
        );
        CountOutpostSweep();
        var result = aReply.result;
        // The server grants a reached level's energy and skill points with the experience, and no ticket list or
        // level-up page follows an all-clear: left unbooked, the client would hold less of both than the player has.
        int levelBefore = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        ModeEnd.BookClear(result.clear, aReportsLevels: false, aLogsLevels: false);
        int levelAfter = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        for (int reached = levelBefore + 1; reached <= levelAfter; reached++)
        {
            if (zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(reached) is { } row)
                AddUserAsset(UserAssetType.JobPoint, 0, row.m_Reward_jp, true);
        }
        ModeEnd.ApplyDrops(
            result.drop,
            ModeEnd.Listing.Merged,
            AllClearKinds,
            [UserAssetType.Material],
            "Not Setting UserAssetType! : "
        );
        ShowAllClearProgress();
        EnableOutpost();
    }

    private void ShowAllClearProgress()
    {
        if (ms_OutpostInfo.stage_idx == 0)
            return;
        m_ProgressBar.Value = 0;
        m_ProgressFloor.Text = AllClearFirstFloor();
        m_ProgressPopup.SetActive(true);
        m_RewardProgress_MaxFloor = zelTableStage.Instance.GetStageByIndex(ms_OutpostInfo.stage_idx)!.m_Stage_id;
        m_fLerpValue_RewardProgress = 0;
        m_IsRewardProgress = true;
    }

    private void SetRewardProgress()
    {
        m_ProgressBar.Value = m_fLerpValue_RewardProgress;
        int floor = (int)(m_fLerpValue_RewardProgress * m_RewardProgress_MaxFloor + 1);
        m_ProgressFloor.Text = Localized.Str(Text.OutpostFloor, floor);
    }

    private void ShowAllClearRewardPopup()
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.PopupError);
        m_ProgressPopup.SetActive(false);
        m_Reward_MinFloor.Text = "1";
        m_Reward_MaxFloor.Text = zelTableStage
            .Instance.GetStageByIndex(ms_OutpostInfo.stage_idx)!
            .m_Stage_id.ToString();
        ShowResultRows();
    }

    /// <summary>The counter of an all-clear's progress as it starts.</summary>
    public static string AllClearFirstFloor() => Localized.Str(Text.OutpostFirstFloor);
}

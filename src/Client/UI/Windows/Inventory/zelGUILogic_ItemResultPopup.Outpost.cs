using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_ItemResultPopup
{
    // The floors count up over this long, however many there are.
    private const float FloorCountSeconds = 2.5f;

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

    /// <summary>The top floor that the all-clear reaches: the floor of the pilot's outpost stage.</summary>
    public int m_RewardProgress_MaxFloor;

    /// <summary>The rows that the result lists.</summary>
    public int RewardRows => m_Reward_Grid.Node.Children.Length;

    private void DoBuild_OutPost()
    {
        m_ProgressTitle.Text = Localized.Str(Text.OutpostAllClearProgress);
        m_Title.Text = Localized.Str(Text.OutpostAllClearTitle);
        m_RewardTitle.SetActive(true);
        m_ProgressPopup.SetActive(false);
        m_RewardPopup.SetActive(false);
        m_Reward_Close.SetActive(false);
        m_ProgressBar.Value = 0;
        m_Reward_Grid.Clear();
        HttpNetwork.Instance.Send_PlayOutpostSweep(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<HttpResponse.PlayOutpostSweep>(OnResponseEvent_OutpostAutoPopup)
                .Explain(InventoryRefusals.OutpostSweep)
                .On(HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
                .WhenRefused(ShowClosable)
        );
    }

    // A refused all-clear changes nothing; the player closes the empty popup.
    private void ShowClosable() => m_Reward_Close.SetActive(true);

    /// <summary>What today's next all-clear costs in minerals: the first is free.</summary>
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
        var result = aReply.result ?? new PlayReward();
        // The levels reached pay their energy as after a play, and their skill points, which after a play the
        // level-up window books; the server books both with the experience.
        int levelBefore = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        ModeEnd.BookClear(result.clear, aReportsLevels: false);
        int levelAfter = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        for (int reached = levelBefore + 1; levelBefore > 0 && reached <= levelAfter; reached++)
        {
            if (zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(reached) is { } row)
                AddUserAsset(UserAssetType.JobPoint, 0, row.m_Reward_jp, true);
        }
        ModeEnd.ApplyDrops(result.drop, ModeEnd.Listing.Merged, AllClearKinds, [], "Not Setting UserAssetType! : ");
        ShowAllClearProgress();
    }

    private void ShowAllClearProgress()
    {
        if (ms_OutpostInfo.stage_idx == 0)
        {
            ShowClosable();
            return;
        }
        m_ProgressBar.Value = 0;
        m_ProgressFloor.Text = Localized.Str(Text.OutpostAllClearStarting);
        m_ProgressPopup.SetActive(true);
        m_RewardProgress_MaxFloor = zelTableStage.Instance.GetStageByIndex(ms_OutpostInfo.stage_idx)?.m_Stage_id ?? 0;
        Restart(CountFloors());
    }

    private Routine CountFloors()
    {
        float progress = 0;
        while (progress < 1)
        {
            yield return Wait.Frame;
            progress += Time.DeltaTime / FloorCountSeconds;
            SetRewardProgress(progress);
        }
        ShowAllClearRewardPopup();
    }

    private void SetRewardProgress(float aProgress)
    {
        m_ProgressBar.Value = Math.Min(aProgress, 1);
        int floor = Math.Min((int)(aProgress * m_RewardProgress_MaxFloor) + 1, m_RewardProgress_MaxFloor);
        m_ProgressFloor.Text = Localized.Str(Text.OutpostFloor, floor);
    }

    private void ShowAllClearRewardPopup()
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.PopupError);
        m_ProgressPopup.SetActive(false);
        m_Reward_MinFloor.Text = "1";
        m_Reward_MaxFloor.Text = m_RewardProgress_MaxFloor.ToString();
        m_Reward_Grid.Show(
            ms_IngameResultDrop,
            (_, drop) => AddResultRow((int)drop.m_UserAssetType, drop.m_ID, drop.m_Amount)
        );
        m_RewardPopup.SetActive(true);
        m_Reward_Close.SetActive(true);
    }
}

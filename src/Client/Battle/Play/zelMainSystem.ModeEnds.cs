using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The ends of the supply base, outpost and scenario plays: won or timed out through the result wait, lost through a
// death. Each books the server's reply, reports the kill missions and opens the mode's result.
public sealed partial class zelMainSystem
{
    private static readonly UserAssetType[] CurrencyKinds =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.Battery,
    ];

    private static readonly UserAssetType[] SupplyKinds =
    [
        .. CurrencyKinds,
        UserAssetType.Material,
        UserAssetType.GachaTicket,
        UserAssetType.GachaTicket_10,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
        UserAssetType.SelectGachaTicket,
        UserAssetType.Equipment,
    ];

    private static readonly UserAssetType[] ScenarioKinds =
    [
        .. CurrencyKinds,
        UserAssetType.Material,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
        UserAssetType.Equipment,
    ];

    private const string NotSet = "UserAssetType is Not Set!! : ";
    private const string NotSetting = "Not Setting! : ";

    public Routine ShowInGameResult_Supply(InGameWinType aIsWin)
    {
        yield return Wait.For(ShowLoading());
        zelGlobalData.BookResultOutcome(aIsWin);
        HttpNetwork.Instance.Send_PlaySupplyEnd(
            aIsWin == InGameWinType.Win ? 1 : 0,
            Reply.Unlocked<PlaySupplyEnd>(OnResponseEvent_PlaySupplyEnd).OncePopupShown(HideLock)
        );
    }

    /// <summary>A won run clears its sector and spends its buffs; the rest is booked however the run ended.</summary>
    private void OnResponseEvent_PlaySupplyEnd(PlaySupplyEnd aReply)
    {
        if (zelGlobalData.ms_IsIngameResultWin == InGameWinType.Win)
        {
            zelGlobalData.BookSupplySectorCleared();
            var stages = zelTableStage.Instance;
            if (stages.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is { } played)
            {
                zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)played.m_Type, 1);
                zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, played.m_Index, 1);
                zelGlobalData.SetMissionDoingValueByViewType(
                    MissionType.Supply_ParticularStage_Clear,
                    played.m_Index,
                    1
                );
            }
        }
        var result = aReply.result;
        if (ModeEnd.BookClear(result.clear, aReportsLevels: false, aPaysLevelEnergy: false))
            zelGlobalData.BookSupplyDroneTraining(result.clear.exp);
        BookSupplyDrops(result.drop);
        StartMonsterMissions(Send_MonsterMissionBySupply);
    }

    /// <summary>The supply base grants every drop under its own id, drones too: none is an item group.</summary>
    internal static void BookSupplyDrops(List<GrantedItem> aDrops) =>
        ModeEnd.ApplyDrops(aDrops, ModeEnd.Listing.Apart, SupplyKinds, [], NotSet);

    public Routine SetIngameDie_Supply()
    {
        yield return Wait.For(ShowLoading());
        HttpNetwork.Instance.Send_PlaySupplyEnd(
            0,
            Reply
                .Unlocked<PlaySupplyEnd>(_ =>
                {
                    DoShow_IngameDie(true, zelGameSystem.GetCurrentStageType()).Run();
                    HideLock();
                })
                .OncePopupShown(HideLock)
                .Explain(PlayRefusals.SupplyEnd)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    public Routine ShowInGameResult_Outpost(InGameWinType aIsWin)
    {
        zelGlobalData.BookResultOutcome(aIsWin);
        yield return Wait.For(ShowLoading());
        HttpNetwork.Instance.Send_PlayOutpostEnd(
            aIsWin == InGameWinType.Win ? 1 : 0,
            Reply
                .Unlocked<PlayOutpostEnd>(OnResponseEvent_PlayOutpostEnd)
                .LogsAs(LogKind.DeveloperError)
                .On(ResultCodeType.NOT_START_OUTPOST, _ => OutpostNotStarted())
                .OncePopupShown(HideLock)
        );
    }

    /// <summary>Only a won climb moves the outpost on and pays; one that was not won ends in the defeat window.</summary>
    private void OnResponseEvent_PlayOutpostEnd(PlayOutpostEnd aReply)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.ClearStageResult();
        if (zelGlobalData.ms_IsIngameResultWin != InGameWinType.Win)
        {
            DoShow_IngameDie(true, zelGameSystem.GetCurrentStageType()).Run();
            HideLock();
            return;
        }
        zelGlobalData.BookOutpostFloorCleared();
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_OutpostInfo.stage_idx) is { } stage)
        {
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, stage.m_Index, 1);
        }
        var result = aReply.result;
        ModeEnd.BookClear(result.clear, aReportsLevels: false, aPaysLevelEnergy: false);
        ModeEnd.ApplyDrops(result.drop, ModeEnd.Listing.Merged, SupplyKinds, [UserAssetType.Material], NotSet);
        StartMonsterMissions(Send_MonsterMissionByOutpost);
    }

    // The server never saw this climb start: the missions hear of nothing, and the result shows what was left.
    private void OutpostNotStarted()
    {
        RefusalCatalogue.Tell(ResultCodeType.NOT_START_OUTPOST);
        HideLock();
        if (zelGameSystem.InstanceOrNull is { } battle)
            (battle.m_KillNormalMonster, battle.m_KillBossMonster) = (0, 0);
        RefreshTicketsForResult(OpenResult, aCountsEpisode: false);
    }

    public Routine SetIngameDie_Outpost()
    {
        yield return Wait.For(ShowLoading());
        void defeat() => DoShow_IngameDie(true, zelGameSystem.GetCurrentStageType()).Run();
        // The defeat window follows whatever the server answers.
        HttpNetwork.Instance.Send_PlayOutpostEnd(
            0,
            Reply
                .Unlocked<PlayOutpostEnd>(_ =>
                {
                    defeat();
                    HideLock();
                })
                .OncePopupShown(() =>
                {
                    defeat();
                    HideLock();
                })
                .Explain(PlayRefusals.OutpostEnd)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    public Routine ShowInGameResult_Scenario()
    {
        yield return Wait.For(ShowLoading());
        // The same end closes a death, so the server is told which it was: only a win clears the stage and pays.
        bool won = zelGameSystem.InstanceOrNull is { m_InGameWin: InGameWinType.Win };
        HttpNetwork.Instance.Send_PlayScenarioEnd(
            won ? 1 : 0,
            Reply
                .Unlocked<PlayScenarioEnd>(OnResponseEvent_PlayScenarioEnd)
                // The result window opens in any case, with what the last booked end left.
                .WhenRefused(() => PresentScenarioResult(aLifts: false))
                .OncePopupShown(HideLock)
                .Explain(PlayRefusals.ScenarioEnd)
        );
    }

    private void OnResponseEvent_PlayScenarioEnd(PlayScenarioEnd aReply)
    {
        var result = aReply.result;
        ModeEnd.BookClear(result.clear, aReportsLevels: true);
        ModeEnd.ApplyDrops(
            result.drop,
            ModeEnd.Listing.Merged,
            ScenarioKinds,
            [UserAssetType.Material, UserAssetType.Drone],
            NotSetting
        );
        // The server lists a won stage as cleared: left out here, the scenario map would offer the stage as still to
        // be cleared, and keep its next stage shut, until the next sign-in.
        if (zelGameSystem.InstanceOrNull is { m_InGameWin: InGameWinType.Win })
            zelGlobalData.BookScenarioClear(zelGlobalData.ms_PlayStageIndex);
        StartMonsterMissions(Send_MonsterMissionByScenario);
    }

    public Routine SetIngameDie_Scenario()
    {
        yield return Wait.For(ShowLoading());
        void defeat() => DoShow_IngameDie(true, zelGameSystem.GetCurrentStageType()).Run();
        // A death pays nothing, and nothing of its reply is booked; the defeat window comes first, whatever the answer.
        HttpNetwork.Instance.Send_PlayScenarioEnd(
            0,
            Reply
                .Unlocked<PlayScenarioEnd>(_ =>
                {
                    defeat();
                    HideLock();
                })
                .WhenRefused(defeat)
                .OncePopupShown(HideLock)
                .Explain(PlayRefusals.ScenarioEnd)
        );
    }

    private void PresentScenarioResult() => PresentScenarioResult(aLifts: true);

    /// <summary>
    /// Clears the battle's interface and opens the scenario's result over the field; after a refusal the lock stays up
    /// until the popup that tells of it is shown.
    /// </summary>
    private void PresentScenarioResult(bool aLifts)
    {
        if (zelGameSystem.InstanceOrNull is { } battle)
            (battle.m_KillNormalMonster, battle.m_KillBossMonster) = (0, 0);
        if (aLifts)
            HideLock();
        // The result covers only part of the field: left up, the finished play's HUD would stay live beside it, its
        // stick, skills and pause menu still taking input, and its pilot's old level beside her new one.
        zelGUIResManager.Instance.HideAll([]);
        ShowScenarioResult().Run();
    }

    /// <summary>The scenario's own result window, whose close leads back to the scenario map.</summary>
    public Routine ShowScenarioResult() => Open<zelGUILogic_ScenarioResult>(result => result.DoShow());
}

using System.Globalization;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using Dungeon = Ironlark.Protocol.ServerDungeon;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_BattleZone
{
    /// <summary>A mode that is entered through its Ready screen once the server takes play.</summary>
    private sealed record ReadyMode(
        Func<zelGUILogic_BattleZone, bool> IsOpen,
        Dungeon Dungeon,
        GameState Ready,
        Refusals Refusals
    );

    private static readonly ReadyMode OutpostMode = new(
        hub => hub.m_IsOpenOutpost,
        Dungeon.Outpost,
        GameState.Outpost_Ready,
        ZoneRefusals.Outpost
    );
    private static readonly ReadyMode TrainingMode = new(
        hub => hub.m_IsOpenTraining,
        Dungeon.Training,
        GameState.Training_Ready,
        ZoneRefusals.Training
    );
    private static readonly ReadyMode SupplyMode = new(
        hub => hub.m_IsOpenSupply,
        Dungeon.Supply,
        GameState.Supply_Ready,
        ZoneRefusals.Supply
    );

    public void EnterOutPost() => Enter(OutpostMode);

    public void EnterTraining() => Enter(TrainingMode);

    public void EnterSupply() => Enter(SupplyMode);

    public void EnterRaid()
    {
        if (m_CheckState == CheckState.Finish)
            AskRaid();
        else
            Wait(GameState.RaidReal_Main);
    }

    public void EnterPVPZone() => EnterOrWait(GameState.PvpZone);

    public void EnterShip() => EnterOrWait(GameState.Navy_Main);

    /// <summary>The scenario opens on the chapters open now; with none open the player is told so.</summary>
    // The tile opens the scenario rather than telling that it is not open yet: no other screen leads to the
    // scenario's windows, so with that notice a player could never reach them. The chapters' answer is the
    // scenario's own check, so it enters at once, as the raid's answer does: left to wait for the end of the hub's
    // check, a touch made while the marks were still being read found no way on there, logged an error and reached
    // nothing.
    public void EnterScenario() =>
        HttpNetwork.Instance.Send_PlayChapterOpen(
            Reply
                .Locked<HttpResponse.PlayChapterOpen>(reply =>
                {
                    StoreChapterOpen(reply);
                    if (ms_ChapterOpenList.Count > 0)
                    {
                        m_CheckState = CheckState.None;
                        zelMainSystem.SetGameState(GameState.Scenario_Main, aShowLoading: true);
                    }
                    else
                        Popups.Notice(Text.NoOpenChapter);
                })
                // A refusal keeps the player here with the general error popup, which lifts the lock itself.
                .LiftedByGeneralPopup()
        );

    public void EnterAUnit() => Popups.Notice(AUnitAnswer);

    /// <summary>What the A-unit tile tells, as every mode that is not available does.</summary>
    internal static int AUnitAnswer => Text.NotAvailableYet;

    /// <summary>
    /// Enters a mode as the check found it; after the server's day has turned since the hub was shown, the server is
    /// asked again first.
    /// </summary>
    private void Enter(ReadyMode aMode)
    {
        if (GetServerNowTime().Day != m_DateTime.Day)
        {
            DebugLog.Write($"BattleZone: the day has turned, {aMode.Dungeon} is asked again");
            EnterThroughServer(aMode);
            return;
        }
        if (!aMode.IsOpen(this))
        {
            zelMainSystem.HideLock();
            Popups.Notice(Text.ModeClosedNow);
            return;
        }
        if (aMode == TrainingMode)
            ForgetTrainingDivisionUnlessFromLobby();
        EnterOrWait(aMode.Ready);
    }

    private void EnterOrWait(GameState aState)
    {
        if (m_CheckState == CheckState.Finish)
            zelMainSystem.SetGameState(aState, aShowLoading: true);
        else
            Wait(aState);
    }

    private void Wait(GameState aState)
    {
        zelMainSystem.ShowLock();
        m_GameState = aState;
    }

    public void QuickLink_EnterOutPost() => EnterThroughServer(OutpostMode);

    public void QuickLink_EnterTraining() => EnterThroughServer(TrainingMode);

    public void QuickLink_EnterRaid() => AskRaid();

    /// <summary>
    /// The supply base as its tile enters it. While no check runs, as before the hub's first showing, the server is
    /// asked at once: the tile's way would leave the entry waiting under the input lock for a check that never comes,
    /// and before that showing the day of the last check, never set, reads as the first of a month, so on such a day
    /// the tile's own ask after a turn of the day does not come either.
    /// </summary>
    public void QuickLink_Supply()
    {
        if (m_CheckState == CheckState.None)
            EnterThroughServer(SupplyMode);
        else
            EnterSupply();
    }

    /// <summary>
    /// Asks the server whether the mode takes play, reads the rewarded missions of account and pilot, then the mode's
    /// own lists, and enters it.
    /// </summary>
    /// <remarks>Only the server's no to the mode drops an entry that waits for the hub's check.</remarks>
    private void EnterThroughServer(ReadyMode aMode)
    {
        bool taken = false;
        RequestChain
            .Of(EntrySteps(aMode, () => taken = true))
            .Explain(aMode.Refusals)
            .WhenRefused(() =>
            {
                if (!taken)
                    m_GameState = GameState.None;
            })
            .Locked()
            .Start(() => Arrive(aMode));
    }

    private static IEnumerable<ChainStep> EntrySteps(ReadyMode aMode, Action aTaken)
    {
        int pilot = ms_LastSelect_CharacterID;
        yield return new ChainStep(
            then => HttpNetwork.Instance.Send_ServerDungeon((int)aMode.Dungeon, then),
            _ => aTaken()
        );
        foreach (var step in RewardedMissionsOfBoth(pilot))
            yield return step;
        if (aMode == SupplyMode)
            yield return ChainStep.Ask<PlaySupplyList>(
                then => HttpNetwork.Instance.Send_PlaySupplyList(pilot, then),
                StorePlaySupplyList
            );
        else if (aMode == OutpostMode)
            yield return ChainStep.Ask<PlayOutpostList>(
                then => HttpNetwork.Instance.Send_PlayOutpostList(pilot, then),
                StorePlayOutpostList
            );
        else
            foreach (var step in TrainingLists(pilot))
                yield return step;
    }

    private static void Arrive(ReadyMode aMode)
    {
        if (aMode != TrainingMode)
        {
            zelMainSystem.SetGameState(aMode.Ready, aShowLoading: true);
            return;
        }
        ForgetTrainingDivisionUnlessFromLobby();
        // From a training battle's result the lobby's scene comes back first.
        if (zelLobbyMain.InstanceOrNull is not null)
            zelMainSystem.SetGameState(GameState.Training_Ready, aShowLoading: true);
        else
            zelMainSystem.LoadScene(
                zelMainSystem.LobbyScene,
                zelMainSystem.LoadingGameWindow,
                GameState.Training_Ready,
                aClearTable: true
            );
    }

    private void AskRaid()
    {
        HttpNetwork.Instance.Send_ServerDungeon(
            (int)Dungeon.Raid,
            Reply
                .Locked<HttpResponse.ServerDungeon>(_ =>
                {
                    m_CheckState = CheckState.None;
                    zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);
                })
                .Explain(ZoneRefusals.Raid)
                .OnAnyOther(
                    reply =>
                        Popups.Ok(
                            Localized.Str(Text.Error),
                            Localized.Str(Text.RaidErrorCode, reply.result_code.ToString(CultureInfo.InvariantCulture))
                        ),
                    logged: false
                )
                .WhenRefused(() => m_GameState = GameState.None)
        );
    }
}

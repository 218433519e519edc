using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;
using Dungeon = Ironlark.Protocol.ServerDungeon;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_BattleZone
{
    /// <summary>The hub's check: which modes take play, then the data that the tiles' marks read.</summary>
    public enum CheckState
    {
        None = 0,
        OpenCheck = 1,
        Work = 2,
        Finish = 3,
    }

    public CheckState m_CheckState;

    /// <summary>The screen that a touch before the end of the check waits to open; None when nothing waits.</summary>
    public GameState m_GameState;

    // Nothing is known to be closed before the first check.
    public bool m_IsOpenOutpost = true,
        m_IsOpenTraining = true,
        m_IsOpenRaid = true,
        m_IsOpenSupply = true;

    public void DoCheckState(CheckState aState)
    {
        switch (aState)
        {
            case CheckState.OpenCheck:
                (m_IsOpenOutpost, m_IsOpenTraining, m_IsOpenRaid, m_IsOpenSupply) = (false, false, false, false);
                (m_CheckState, m_GameState) = (CheckState.OpenCheck, GameState.None);
                OpenCheck(0);
                break;
            case CheckState.Work:
                m_CheckState = CheckState.Work;
                RequestChain.Of(Work()).WhenRefused(DropPendingEntry).Start(() => DoCheckState(CheckState.Finish));
                break;
            case CheckState.Finish:
                m_CheckState = CheckState.Finish;
                SetNewMark();
                if (m_GameState != GameState.None)
                {
                    zelMainSystem.HideLock();
                    Move_BattleZone();
                }
                break;
        }
    }

    /// <summary>One mode that the server may close: the zone that opens it, its closed codes, and its flag.</summary>
    private sealed record OpenCheckStep(
        StageType Zone,
        Dungeon Mode,
        Action<zelGUILogic_BattleZone, bool> SetOpen,
        ResultCodeType[] Closed,
        bool OrUnlocked = false
    );

    /// <summary>
    /// The four modes that the server may close, in order. A mode whose opening stage the player has not played is
    /// not asked; the supply base is asked as well when no stage opens it.
    /// </summary>
    private static readonly OpenCheckStep[] OpenChecks =
    [
        new(
            StageType.Dungeon_Supply,
            Dungeon.Supply,
            (hub, open) => hub.m_IsOpenSupply = open,
            [OATOOL_PROHIBIT_SUPPLYPLAY],
            OrUnlocked: true
        ),
        new(
            StageType.Dungeon_Outpost,
            Dungeon.Outpost,
            (hub, open) => hub.m_IsOpenOutpost = open,
            [OATOOL_PROHIBIT_OUTPOSTPLAY]
        ),
        new(
            StageType.Dungeon_Training,
            Dungeon.Training,
            (hub, open) => hub.m_IsOpenTraining = open,
            [OATOOL_PROHIBIT_TRAINING]
        ),
        new(
            StageType.Raid_Real,
            Dungeon.Raid,
            (hub, open) => hub.m_IsOpenRaid = open,
            [FAIL_BYTOOLSETTTING_RAID, FAIL_BYRANK_RAID, FAIL_BYPLAYTIME_RAID]
        ),
    ];

    /// <summary>
    /// Asks the first mode from <paramref name="aStep"/> on whose stage is played, under the input lock; after the
    /// last, the lock is lifted and the work phase begins.
    /// </summary>
    private void OpenCheck(int aStep)
    {
        for (; aStep < OpenChecks.Length; aStep++)
        {
            var check = OpenChecks[aStep];
            if (!IsPlayed((int)check.Zone, check.OrUnlocked))
                continue;
            zelMainSystem.ShowLock();
            int step = aStep;
            HttpNetwork.Instance.Send_ServerDungeon(
                (int)check.Mode,
                (_, command, reply) => OnResponseEvent_ServerDungeon(step, command, reply)
            );
            return;
        }
        zelMainSystem.HideLock();
        DoCheckState(CheckState.Work);
    }

    /// <summary>
    /// A mode's own refusals close it without a word; any other answer closes it too, and is told once the check has
    /// gone on.
    /// </summary>
    // Each mode hears only its own closed code. Were a closed code always to close its own mode and rerun the step
    // after that mode, a server answering the outpost with the supply base's code would have the outpost asked again
    // and again without end, under an input lock that never lifts.
    private void OnResponseEvent_ServerDungeon(int aStep, HttpRequest.CommandType aCommand, Response aReply)
    {
        if (aCommand != HttpRequest.CommandType.ServerDungeon)
            return;
        var check = OpenChecks[aStep];
        var code = aReply.GetResultCode();
        check.SetOpen(this, code == SUCCESS);
        OpenCheck(aStep + 1);
        if (code != SUCCESS && !check.Closed.Contains(code))
            Refusals.None.Answer(HttpRequest.CommandType.ServerDungeon, code);
    }

    private static bool IsPlayed(int aOpenZone, bool orUnlocked = false)
    {
        zelTableStage.Instance.GetStageLimitByDungeon(aOpenZone, out int index);
        return (orUnlocked && index == 0) || GetEpisode(index) is not null;
    }

    /// <summary>What the outpost and training tiles' marks read.</summary>
    private static IEnumerable<ChainStep> Work()
    {
        yield return ChainStep.Ask<PlayOutpostList>(
            then => HttpNetwork.Instance.Send_PlayOutpostList(ms_LastSelect_CharacterID, then),
            StorePlayOutpostList
        );
        foreach (var step in TrainingLists(ms_LastSelect_CharacterID))
            yield return step;
    }

    /// <summary>
    /// A refused work phase never reaches its end, so an entry that waits for it would never come: the entry is
    /// dropped. The marks stay hidden, but the tiles are entered from now on as after the end, or every later touch
    /// would wait for good under the lock. The general error popup that tells the refusal lifts the lock itself.
    /// </summary>
    private void DropPendingEntry() => (m_CheckState, m_GameState) = (CheckState.Finish, GameState.None);

    public void SetNewMark()
    {
        for (int index = 0; index < m_BattleZone.Count; index++)
        {
            var tile = m_BattleZone[index];
            if (!tile.m_IsOpen)
                continue;
            switch (index)
            {
                case Outpost:
                    tile.m_Alarm.SetActive(ms_OutpostInfo.sweep == 0);
                    break;
                case Training:
                    tile.m_Alarm.SetActive(IsTrainingLeft());
                    break;
                case Raid:
                    tile.m_Alarm.SetActive(m_IsOpenRaid);
                    break;
                case Supply:
                    tile.m_Alarm.SetActive(ms_SupplyInfo is { buy_count: 0 });
                    break;
            }
        }
    }

    /// <summary>Opens the screen that a touch left waiting for the check.</summary>
    public void Move_BattleZone()
    {
        switch (m_GameState)
        {
            case GameState.PvpZone
            or GameState.Outpost_Ready
            or GameState.Training_Ready
            or GameState.Supply_Ready
            or GameState.Navy_Main:
                m_CheckState = CheckState.None;
                zelMainSystem.SetGameState(m_GameState, aShowLoading: true);
                break;
            case GameState.RaidReal_Main:
                AskRaid();
                break;
            default:
                Log.Error("Not Setting!    >>  " + m_GameState);
                break;
        }
    }
}

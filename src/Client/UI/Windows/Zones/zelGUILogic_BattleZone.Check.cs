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
                // Each question puts the input lock up; after the last, asked or not, it comes down, and with it the
                // cover that the change of screen put up.
                RequestChain
                    .Of(OpenCheck())
                    .Start(() =>
                    {
                        zelMainSystem.HideLock();
                        DoCheckState(CheckState.Work);
                    });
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

    /// <summary>
    /// The four modes that the server may close, in order. A mode whose opening stage the player has not played is
    /// not asked; the supply base is asked as well when no stage opens it.
    /// </summary>
    private IEnumerable<ChainStep> OpenCheck()
    {
        if (IsPlayed((int)StageType.Dungeon_Supply, orUnlocked: true))
            yield return Check(Dungeon.Supply, open => m_IsOpenSupply = open, OATOOL_PROHIBIT_SUPPLYPLAY);
        if (IsPlayed((int)StageType.Dungeon_Outpost))
            yield return Check(Dungeon.Outpost, open => m_IsOpenOutpost = open, OATOOL_PROHIBIT_OUTPOSTPLAY);
        if (IsPlayed((int)StageType.Dungeon_Training))
            yield return Check(Dungeon.Training, open => m_IsOpenTraining = open, OATOOL_PROHIBIT_TRAINING);
        if (IsPlayed((int)StageType.Raid_Real))
            yield return Check(
                Dungeon.Raid,
                open => m_IsOpenRaid = open,
                FAIL_BYTOOLSETTTING_RAID,
                FAIL_BYRANK_RAID,
                FAIL_BYPLAYTIME_RAID
            );
    }

    private static bool IsPlayed(int aOpenZone, bool orUnlocked = false)
    {
        zelTableStage.Instance.GetStageLimitByDungeon(aOpenZone, out int index);
        return (orUnlocked && index == 0) || GetEpisode(index) is not null;
    }

    /// <summary>
    /// Asks whether one mode takes play. Its own refusals close it without a word; any other answer closes it too,
    /// and is told, while the check goes on.
    /// </summary>
    private static ChainStep Check(Dungeon aMode, Action<bool> aOpen, params ResultCodeType[] aClosed) =>
        new(
            then =>
            {
                zelMainSystem.ShowLock();
                HttpNetwork.Instance.Send_ServerDungeon((int)aMode, then);
            },
            reply =>
            {
                var code = reply.GetResultCode();
                aOpen(code == SUCCESS);
                if (code != SUCCESS && !aClosed.Contains(code))
                    Refusals.None.Answer(HttpRequest.CommandType.ServerDungeon, code);
            }
        )
        {
            Accepts = _ => true,
        };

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
    /// A refused work phase never reaches its end, so an entry that waits for it would never come and the lock would
    /// stay up: the entry is dropped and the lock lifted. The marks stay hidden, but the tiles are entered from now on
    /// as after the end, or every later touch would wait for good.
    /// </summary>
    private void DropPendingEntry()
    {
        m_CheckState = CheckState.Finish;
        if (m_GameState == GameState.None)
            return;
        m_GameState = GameState.None;
        zelMainSystem.HideLock();
    }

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

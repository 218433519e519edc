using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// After the server has taken a play's end, each running kill mission hears of the play's monsters, one at a time.
public sealed partial class zelMainSystem
{
    private const int NormalMonsters = 1;
    private const int BossMonsters = 3;

    public List<zelTableMission.Mission> m_MonsterMissionList = [];

    /// <summary>Monsters of a play as the missions count them: those that the stage is built with.</summary>
    public readonly record struct MonsterCounts(int Normal, int Boss)
    {
        public static MonsterCounts Of(int aStageIndex) =>
            zelTableStage.Instance.GetStageByIndex(aStageIndex) is { } stage
                ? new(stage.m_Nor_mon_count, stage.m_Boss_mon_count)
                : default;
    }

    /// <summary>Reports a finished episode to the kill missions, then refreshes the tickets and shows the result.</summary>
    public void Send_MonsterMissionByEpisode(int aCout) =>
        ReportMonsterMission(
            aCout,
            MonsterCounts.Of(zelGlobalData.ms_PlayStageIndex),
            normal => normal,
            () => RefreshTicketsForResult(AfterEpisodeTickets, aCountsEpisode: true, ReportCombo)
        );

    /// <summary>The same for a supernova play, whose normal monsters are the total less its bosses.</summary>
    public void Send_MonsterMissionByNovaEpisode(int aCout)
    {
        var counts = MonsterCounts.Of(zelGlobalData.ms_SelectStageIndex);
        int total = zelGlobalData.ms_SuperNovaKillCount;
        ReportMonsterMission(
            aCout,
            counts,
            _ => total > counts.Boss ? total - counts.Boss : 0,
            () => RefreshTicketsForResult(OpenResult)
        );
    }

    /// <summary>
    /// The supply base's reports, then the tickets and the result window. Their refusals, as the outpost's, are the
    /// developers' errors.
    /// </summary>
    public void Send_MonsterMissionBySupply(int aCout) =>
        ReportMonsterMission(
            aCout,
            PlayCounts,
            normal => normal,
            () => RefreshTicketsForResult(OpenResult, aCountsEpisode: false),
            aKind: LogKind.DeveloperError
        );

    public void Send_MonsterMissionByOutpost(int aCout) => Send_MonsterMissionBySupply(aCout);

    /// <summary>The scenario's reports, then its own result window.</summary>
    public void Send_MonsterMissionByScenario(int aCout) =>
        ReportMonsterMission(
            aCout,
            PlayCounts,
            normal => normal,
            PresentScenarioResult,
            aRefused: () => PresentScenarioResult(aLifts: false)
        );

    /// <summary>
    /// Training reports the targets destroyed, less the bosses, and goes to the result without the tickets. Its end is
    /// booked before the reports, so they run with the input free.
    /// </summary>
    public void Send_MonsterMissionByTraining(int aCout)
    {
        var counts = PlayCounts;
        int total = m_MonsterTraining;
        ReportMonsterMission(
            aCout,
            counts,
            _ => total > counts.Boss ? total - counts.Boss : 0,
            () =>
            {
                SpendPlayCounts();
                m_MonsterTraining = 0;
                zelGlobalData.Send_MissionUpdateData();
                OpenResult();
            }
        );
    }

    private static MonsterCounts PlayCounts =>
        zelGameSystem.InstanceOrNull is { } battle
            ? new(battle.m_KillNormalMonster, battle.m_KillBossMonster)
            : MonsterCounts.Of(zelGlobalData.ms_PlayStageIndex);

    /// <summary>
    /// Reports passed runs of a stage, whose monsters are counted as the stage is built, then goes on. The pass is
    /// booked already, so these reports run in the background, with the input free.
    /// </summary>
    public void Send_MonsterMissionByEpisodePass(int aNormal, int aBoss, Action aThen)
    {
        zelGlobalData.RestartMonsterMissionCount();
        m_MonsterMissionList = zelGlobalData.GetMonsterMissionIDList();
        ReportMonsterMission(0, new MonsterCounts(aNormal, aBoss), normal => normal, aThen, aPassed: true);
    }

    /// <summary>Starts the reports after a play's end has been booked; the member goes on to the result.</summary>
    public void StartMonsterMissions(Action<int> aMember)
    {
        zelGlobalData.RestartMonsterMissionCount();
        m_MonsterMissionList = zelGlobalData.GetMonsterMissionIDList();
        aMember(0);
    }

    private void ReportMonsterMission(
        int aCout,
        MonsterCounts aCounts,
        Func<int, int> aNormalReported,
        Action aClose,
        Action? aRefused = null,
        bool aPassed = false,
        LogKind aKind = LogKind.Error
    )
    {
        for (int index = aCout; index < m_MonsterMissionList.Count; index = zelGlobalData.NextMonsterMission())
        {
            var mission = m_MonsterMissionList[index];
            // A kill mission of a kind that counts neither normal nor boss monsters is passed over, not the end of the
            // reports: the play is booked already, and stopping here would leave the player without its result.
            int count = mission.m_Mission_sub_type switch
            {
                BossMonsters => aCounts.Boss,
                NormalMonsters => aNormalReported(aCounts.Normal),
                _ => 0,
            };
            if (count < 1)
                continue;
            int character = mission.m_Division == 1 ? zelGlobalData.ms_LastSelect_CharacterID : 0;
            // The server counts a report up to the monsters that the stage is built with, so the progress here takes
            // the same: the supernova and training totals may say more, and a short training play less, which the
            // stage's count alone would show as kills that the server never booked.
            int counted = Math.Min(count, mission.m_Mission_sub_type == BossMonsters ? aCounts.Boss : aCounts.Normal);
            Action<MissionUpdate> reported = _ =>
            {
                // The server counts the report for this one mission, so only it moves on here.
                zelGlobalData.SetMissionDoingValueByViewType(
                    MissionType.Kill_Monsters,
                    mission.m_Mission_sub_type,
                    counted,
                    mission.m_Id
                );
                ReportMonsterMission(
                    zelGlobalData.NextMonsterMission(),
                    aCounts,
                    aNormalReported,
                    aClose,
                    aRefused,
                    aPassed,
                    aKind
                );
            };
            var reply = Reply
                .Unlocked(reported)
                .Explain(PlayRefusals.MonsterMission)
                .LogsAs(aKind)
                .OncePopupShown(HideLock);
            // A refused report of a play's end ends the chain where it is. Passed runs go on: the pass is booked
            // already, and ending here would leave the energy it spent unbooked here, since the ticket list that books
            // it is what comes next, and the pass without its result.
            HttpNetwork.Instance.Send_MissionUpdate(
                character,
                mission.m_Id,
                count,
                aPassed ? reply.AfterRefusal(aClose) : reply.WhenRefused(() => aRefused?.Invoke())
            );
            return;
        }
        aClose();
    }

    private void RefreshTicketsForResult(Action aThen) => RefreshTicketsForResult(aThen, aCountsEpisode: true);

    /// <param name="aBooked">What follows the tickets' booking, before the cover is lifted.</param>
    private void RefreshTicketsForResult(Action aThen, bool aCountsEpisode, Action? aBooked = null)
    {
        SpendPlayCounts();
        SendTicketsForResult(aThen, aCountsEpisode, aBooked);
    }

    /// <summary>Once the missions have heard of a play, its monster counts are spent.</summary>
    private static void SpendPlayCounts()
    {
        if (zelGameSystem.InstanceOrNull is { } battle)
            (battle.m_KillNormalMonster, battle.m_KillBossMonster) = (0, 0);
    }

    private void SendTicketsForResult(Action aThen, bool aCountsEpisode, Action? aBooked) =>
        HttpNetwork.Instance.Send_TicketList(
            zelGlobalData.ms_LastSelect_CharacterID,
            Reply
                .Unlocked<TicketList>(reply =>
                {
                    if (aCountsEpisode)
                        zelGlobalData.SetTicketList(reply);
                    else
                        zelGlobalData.SetTicketList(reply, TicketType.Battery);
                    aBooked?.Invoke();
                    HideLock();
                    if (aCountsEpisode)
                    {
                        zelGlobalData.BookEpisodeSuccess();
                        Preferences.SetInt("_EpisodeSuccess", zelGlobalData.ms_EpisodeSuccessCount);
                        Preferences.Save();
                    }
                    aThen();
                })
                .OncePopupShown(HideLock)
        );

    /// <summary>The first plays end in a tutorial step: the training sortie leads to the lobby, the next to the result.</summary>
    private void AfterEpisodeTickets()
    {
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ingame))
        {
            // The training sortie has no way out of its own: a refused report still takes the player to the lobby,
            // where the sortie is offered again, or she would be left in a finished battle.
            Send_TutorialDone(TutorialGroupState.TU_Ingame, CallBack_TutorialDone_TU_Ingame, () => GoLobbyScene());
            return;
        }
        foreach (
            var (group, then) in ((TutorialGroupState, CallBack_TutorialDone)[])
                [
                    (TutorialGroupState.TU_F_Episode, CallBack_TutorialDone_TU_Episode),
                    (TutorialGroupState.TU_F_Skill_Lobby, CallBack_TutorialDone_TU_Skill_Lobby),
                    (TutorialGroupState.TU_F_EquipmentDrone_Equip, CallBack_TutorialDone_TU_F_EquipmentDrone_Equip),
                ]
        )
        {
            if (zelGlobalData.IsDoneTutorial(group))
                continue;
            // A refused report ends the chain with its popup; the group is reported again next time.
            Send_TutorialDone(group, then);
            return;
        }
        OpenResult();
    }

    // The play's combo counts for its mission once the tickets are booked.
    private static void ReportCombo()
    {
        zelGlobalData.Save_MissionUpdateData(MissionType.Episode_Achievement_Combo, 0, zelGlobalData.ms_KillComboCount);
        zelGlobalData.Send_MissionUpdateData();
    }

    public void CallBack_TutorialDone_TU_Ingame() => GoLobbyScene();

    public void CallBack_TutorialDone_TU_Episode() => OpenResult();

    public void CallBack_TutorialDone_TU_Skill_Lobby() => OpenResult();

    public void CallBack_TutorialDone_TU_F_EquipmentDrone_Equip() => OpenResult();

    private void OpenResult() => ShowIngameResult().Run();
}

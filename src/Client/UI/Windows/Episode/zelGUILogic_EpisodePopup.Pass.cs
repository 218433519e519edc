using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// Passing a cleared stage once or five times: the checks, the request and the chain that follows its reply.
public sealed partial class zelGUILogic_EpisodePopup
{
    public zelGUILogic_EpisodePass.EpisodePassType m_EpisodePassType;
    public int m_NormalMonster;
    public int m_BossMonster;

    public void OnClick_Paas_1() => CheckPass(1, m_Pass1_State);

    public void OnClick_Paas_5() => CheckPass(PassesForFive, m_Pass5_State);

    private void CheckPass(int aTimes, PassState aState)
    {
        if (aState == PassState.Limit_PassCount)
        {
            Popups.Alarm(Str(Text.PassTicketsShort));
            return;
        }
        if (aState == PassState.Limit_StarCount)
        {
            Popups.Alarm(Str(Text.BettingNeedsThreeStars));
            return;
        }
        if (zelGlobalData.ms_NovaBetting != 0)
        {
            Popups.Alarm(Str(Text.PassWhileBetting));
            return;
        }
        m_EpisodePassType =
            aTimes == 1
                ? zelGUILogic_EpisodePass.EpisodePassType.Reward_1
                : zelGUILogic_EpisodePass.EpisodePassType.Reward_5;
        if (CanPassFromBriefing(aTimes))
            Popups.Ask(Str(Text.Notice), Str(Text.PassQuestion), () => SendPass(aTimes));
    }

    // The briefing's own checks, which differ from those of the pass result's Sweep again
    // (zelGUILogic_EpisodePass.CanPass) as the two screens' rules do: its pass locks have counted the pass tickets
    // already, a single pass asks for no booster count, and for the item booster's room only where one is held.
    private static bool CanPassFromBriefing(int aTimes)
    {
        bool five = aTimes > 1;
        if (!EpisodeRooms.HasBatteries(zelGlobalData.ms_UseBattery * aTimes))
        {
            EpisodeRooms.OfferBattery();
            return false;
        }
        int room = EpisodeRooms.PassRoom(aTimes);
        if (!EpisodeRooms.HasEquipmentRoom(room))
        {
            EpisodeRooms.AskForEquipmentRoom(room);
            return false;
        }
        foreach (int booster in zelGlobalData.ms_BoosterList_Pass)
        {
            var owned = zelGlobalData.GetInventoryInfo(UserAssetType.Material, booster);
            if (five && (owned is null || owned.amount < aTimes))
            {
                Popups.Ask(Str(Text.BoostersShortTitle), Str(Text.BoostersShort), () => { });
                return false;
            }
            int itemRoom = EpisodeRooms.ItemBoosterRoom(aTimes);
            if (booster == (int)BoosterType.ITEM && owned is not null && !EpisodeRooms.HasEquipmentRoom(itemRoom))
            {
                EpisodeRooms.AskForEquipmentRoom(itemRoom);
                return false;
            }
        }
        return true;
    }

    /// <summary>Sends a pass, whose reply this popup books whichever window asked for it.</summary>
    public void SendPass(int aTimes)
    {
        var (character, stage) = (zelGlobalData.ms_LastSelect_CharacterID, zelGlobalData.ms_SelectStageIndex);
        var boosters = zelGlobalData.ms_BoosterList_Pass;
        if (aTimes == 1)
            HttpNetwork.Instance.Send_PlayEpisodePass1(
                character,
                stage,
                boosters,
                PassReply<PlayEpisodePass1>(reply => OnPassed(1, [reply.result]))
                    .Explain(EpisodeStartRefusals.LockedForPass)
                    .LogDetail(ResultCodeType.NONE_ACT_OR_EPISODEID, () => ", ID: " + stage)
            );
        else
            HttpNetwork.Instance.Send_PlayEpisodePass5(
                character,
                stage,
                boosters,
                PassReply<PlayEpisodePass5>(reply => OnPassed(PassesForFive, reply.result))
                    .Explain(EpisodeStartRefusals.Locked)
            );
    }

    private static Reply<T> PassReply<T>(Action<T> aOnSuccess)
        where T : Response =>
        Reply
            .Locked(aOnSuccess)
            .ExplainStartRefusals()
            .Explain(EpisodeStartRefusals.Pass)
            .ExplainFullWallet()
            .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow());

    private void OnPassed(int aTimes, List<PlayReward> aResults)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_SelectStageIndex);
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is not { } stage)
            return;
        EpisodePassBooking.Book(stage, aTimes, aResults);
        (m_NormalMonster, m_BossMonster) = (stage.m_Nor_mon_count * aTimes, stage.m_Boss_mon_count * aTimes);
        SetBooster();
        SetReplayCount();
        // The pass is booked: the input is free while the missions and the tickets are asked after it.
        Flow.Send_MonsterMissionByEpisodePass(m_NormalMonster, m_BossMonster, Send_TicketList);
    }

    private void Send_TicketList()
    {
        (m_NormalMonster, m_BossMonster) = (0, 0);
        HttpNetwork.Instance.Send_TicketList(
            zelGlobalData.ms_LastSelect_CharacterID,
            Reply
                .Unlocked<TicketList>(reply =>
                {
                    // A pass renews only the energy's charge time; the arena tickets keep theirs.
                    zelGlobalData.SetTicketList(reply, TicketType.Battery);
                    Windows.Get<zelGUILogic_TopMenu>()?.SetTicket();
                    if (m_EpisodePassType != zelGUILogic_EpisodePass.EpisodePassType.None)
                        Flow.ShowEpisodePass(m_EpisodePassType).Run();
                })
                .OncePopupShown(zelMainSystem.HideLock)
        );
    }
}

using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Books what the server granted for a won episode play, as the server booked it.</summary>
public static class EpisodeEnd
{
    /// <returns>False when a missing stage row or pilot record stopped the booking short.</returns>
    public static bool Book(EpisodeEndReply.Result aResult, bool aRepeat)
    {
        int index = zelGlobalData.ms_PlayStageIndex;
        zelGlobalData.SendTracking_EndStage(index);
        var clear = aResult.clear;
        // A repeated play books its gold before it looks at the stage, so a missing row still pays what was won.
        if (aRepeat)
            BookClear(clear);
        else
        {
            zelGlobalData.ms_IsSendEpisodeEnd = true;
            zelGlobalData.ForgetOpenedContent();
        }
        if (zelTableStage.Instance.GetStageByIndex(index) is not { } stage)
        {
            if (aRepeat)
                Log.Error("StageTable is Null!: " + index);
            return false;
        }
        // The landing drill is played as an episode stage but counts as none, as the server counts it: otherwise the
        // missions of cleared episode stages would show one clear more than the player made.
        if (stage.m_Index != zelTableStage.Instance.m_Tutorial_StageID)
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, stage.m_Index, 1);
        AddClearPoint(stage.m_Stage_grade);
        if (!aRepeat)
        {
            RecordProgress(stage);
            BookClear(clear);
        }
        if (!GrowCharacter(clear.exp, aRepeat))
            return false;
        GrowDrones(clear.exp);

        zelGlobalData.ms_IngameResultDrop = [];
        ApplyRewards(aResult.drop, EpisodeDropType.Episode, merges: true);
        ApplyRewards(aResult.nova, EpisodeDropType.Nova, merges: false);
        ApplyRewards(aResult.nova_fail, EpisodeDropType.Betting_NotNova, merges: false);
        RecordNova(index, aResult);
        return true;
    }

    private static void BookClear(ClearReward aClear)
    {
        zelGlobalData.ms_StageResult = new zelGlobalData.StageClearResult { m_Exp = aClear.exp, m_Gold = aClear.gold };
        zelGlobalData.AddUserAsset(UserAssetType.Gold, 0, aClear.gold, true);
    }

    private static void AddClearPoint(int aGrade)
    {
        if (zelGlobalData.GetPlayEpisodePoint(aGrade) is not { } points)
        {
            points = new PlayEpisodePointList.Result { type = aGrade, clear_point = 0 };
            zelGlobalData.ms_PlayEpisodePointList.Add(points);
        }
        points.clear_point++;
    }

    private static void RecordProgress(zelTableStage.Stage aStage)
    {
        int stars = zelGlobalData.ms_StageStarCount;
        if (zelGlobalData.GetEpisode(aStage.m_Index) is { } record)
        {
            record.star = Math.Max(record.star, stars);
            return;
        }
        if (aStage.m_Index != zelTableStage.Instance.m_Tutorial_StageID)
            zelGlobalData.ms_PlayEpisodeList.Add(
                new PlayEpisodeList.Result { episode_idx = aStage.m_Index, star = stars }
            );
        zelGlobalData.AddCanPurchaseDroneList(aStage.m_Index);
        zelGlobalData.NoteOpenedContent(aStage.m_Open_zone);
    }

    // False when the pilot's record is missing, which ends the booking.
    private static bool GrowCharacter(int aExp, bool aRepeat)
    {
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is not { } pilot)
        {
            Log.Error("CharInfo is Null! : " + zelGlobalData.ms_LastSelect_CharacterID);
            return false;
        }
        zelGlobalData.KeepGearScoreBeforePlay();
        if (aRepeat)
        {
            DebugLog.Write($"1. Level : {pilot.level}, Exp : {pilot.exp}");
            DebugLog.Write($"2. Level : {pilot.level}, Exp : {pilot.exp + aExp}");
        }
        // The levels' energy comes with the ticket list that the chain asks for next.
        PilotGrowth.Climb(pilot, aExp, aPaysEnergy: false);
        if (aRepeat)
            DebugLog.Write($"3. Level : {pilot.level}, Exp : {pilot.exp}");
        zelGlobalData.SetMaxBatteryByLevel(pilot.level);
        return true;
    }

    private static void GrowDrones(int aExp)
    {
        int pilotLevel = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
        foreach (var (drone, birth) in PilotGrowth.EpisodeDrones())
            PilotGrowth.TrainDrone(drone, birth, aExp, pilotLevel);
    }

    private static void ApplyRewards(List<GrantedItem>? aLines, EpisodeDropType aDrop, bool merges)
    {
        foreach (var line in aLines ?? [])
        {
            var type = (UserAssetType)line.item_type;
            switch (type)
            {
                case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                    zelGlobalData.AddUserAsset(type, 0, line.amount, true);
                    Record(line, aDrop, merges, entry => entry.m_UserAssetType == type);
                    break;
                case UserAssetType.Material:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, true);
                    // A material merges only with a line of the same type and id: added to another kind's line that
                    // shares the id, it would vanish from the result and swell that line's count.
                    Record(line, aDrop, merges, entry => entry.m_UserAssetType == type && entry.m_ID == line.item_id);
                    break;
                case UserAssetType.Equipment:
                    zelGlobalData.AddEquipment(line);
                    Record(line, aDrop, merges: false, _ => false);
                    break;
                case UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket
                or UserAssetType.Drone:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, true);
                    Record(line, aDrop, merges: false, _ => false);
                    break;
                case UserAssetType.DronePiece:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, false);
                    Record(line, aDrop, merges: false, _ => false);
                    break;
                default:
                    Log.Error("Not Setting! : " + type);
                    break;
            }
        }
    }

    private static void Record(
        GrantedItem aLine,
        EpisodeDropType aDrop,
        bool merges,
        Predicate<zelGlobalData.IngameResultDrop> aSame
    ) => zelGlobalData.ListResultDrop(aLine, aDrop, merges ? zelGlobalData.ms_IngameResultDrop.Find(aSame) : null);

    private static void RecordNova(int aIndex, EpisodeEndReply.Result aResult)
    {
        zelGlobalData.ms_IsNovaTicketGet = aResult.nova_ticket == 1;
        bool episode = zelGlobalData.ms_NovaStageType == NovaStageType.Episode;
        if (zelGlobalData.GetNovaByStageIdx(aIndex) is { } nova)
        {
            nova.rate = episode ? nova.rate + aResult.nova_rate : 0;
            if (nova.ticket != 1)
                nova.ticket = aResult.nova_ticket;
            return;
        }
        zelGlobalData.ms_PlayEpisodeNovaList.Add(
            new PlayEpisodeNova.Result
            {
                episode_idx = aIndex,
                rate = episode ? aResult.nova_rate : 0,
                ticket = aResult.nova_ticket,
            }
        );
    }
}

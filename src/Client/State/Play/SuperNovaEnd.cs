using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Books what the server granted for a supernova play, as the server booked it.</summary>
public static class SuperNovaEnd
{
    public static void Book(PlayNovaEnd.Result aResult)
    {
        int index = zelGlobalData.ms_SelectStageIndex;
        zelGlobalData.SendTracking_EndStage(index);
        zelGlobalData.ms_IsSendEpisodeEnd = true;
        var clear = aResult.clear;
        zelGlobalData.ms_StageResult = new zelGlobalData.StageClearResult { m_Exp = clear.exp, m_Gold = clear.gold };
        zelGlobalData.AddUserAsset(UserAssetType.Gold, 0, clear.gold, true);
        if (GrowPilot(clear.exp) is { } pilotLevel)
            GrowDrones(clear.exp, pilotLevel);
        if (zelTableStage.Instance.GetStageByIndex(index) is { } stage)
        {
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, stage.m_Index, 1);
        }
        zelGlobalData.ms_IngameResultDrop = [];
        Apply(aResult.supernova, EpisodeDropType.SuperNova);
        Apply(aResult.nova, EpisodeDropType.SuperNova);
        Apply(aResult.drop, EpisodeDropType.Episode);
        // The lesson is flown without the act's keys, and the server leaves them where they were.
        if (!zelGlobalData.IsSuperNovaLessonDue)
            SpendActTickets(zelGlobalData.ms_SuperNovaAct);
    }

    // The pilot's level after the play, or none without her record.
    private static int? GrowPilot(int aExp)
    {
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is not { } pilot)
        {
            Log.Error("CharInfo is Null! : " + zelGlobalData.ms_LastSelect_CharacterID);
            return null;
        }
        // The level-up page after the result compares the gear score with this one: without it, the page would show
        // the score kept by some earlier play as the one before this play.
        zelGlobalData.KeepGearScoreBeforePlay();
        // The levels' energy comes with the ticket list that the chain asks for next.
        PilotGrowth.Climb(pilot, aExp, aPaysEnergy: false);
        zelGlobalData.SetMaxBatteryByLevel(pilot.level);
        return pilot.level;
    }

    private static void GrowDrones(int aExp, int aPilotLevel)
    {
        foreach (var (drone, birth) in PilotGrowth.EpisodeDrones(LogKind.Developer))
            PilotGrowth.TrainDrone(drone, birth, aExp, aPilotLevel);
    }

    private static void Apply(List<GrantedItem>? aLines, EpisodeDropType aDrop)
    {
        foreach (var line in aLines ?? [])
        {
            var type = (UserAssetType)line.item_type;
            switch (type)
            {
                case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                    zelGlobalData.AddUserAsset(type, 0, line.amount, true);
                    zelGlobalData.ListResultDrop(
                        line,
                        aDrop,
                        zelGlobalData.ms_IngameResultDrop.Find(entry => entry.m_UserAssetType == type)
                    );
                    break;
                case UserAssetType.Material:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, true);
                    // Dropped materials merge with a line of the same material only, never with another kind's id.
                    var same =
                        aDrop == EpisodeDropType.Episode
                            ? zelGlobalData.ms_IngameResultDrop.Find(entry =>
                                entry.m_UserAssetType == type && entry.m_ID == line.item_id
                            )
                            : null;
                    zelGlobalData.ListResultDrop(line, aDrop, same);
                    break;
                case UserAssetType.Equipment:
                    zelGlobalData.AddEquipment(line);
                    zelGlobalData.ListResultDrop(line, aDrop, null);
                    break;
                case UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.Drone
                or UserAssetType.SelectGachaTicket:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, true);
                    zelGlobalData.ListResultDrop(line, aDrop, null);
                    break;
                case UserAssetType.DronePiece:
                    zelGlobalData.AddUserAsset(type, line.item_id, line.amount, false);
                    zelGlobalData.ListResultDrop(line, aDrop, null);
                    break;
                default:
                    Log.Error("Not Setting! : " + type);
                    break;
            }
        }
    }

    private static void SpendActTickets(int aAct)
    {
        foreach (var stage in zelTableStage.Instance.GetStageListByDivision(aAct))
        {
            if (zelGlobalData.GetNovaByStageIdx(stage.m_Index) is { } nova)
                nova.ticket = 0;
            else
                DebugLog.Write("NovaList is None! : " + stage.m_Index);
        }
    }
}

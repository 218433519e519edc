using static Ironlark.Protocol.HttpResponse;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client;

/// <summary>Books the passes of a stage as the server granted them, and keeps each pass's yield for its window.</summary>
public static class EpisodePassBooking
{
    public static void Book(zelTableStage.Stage aStage, int aTimes, List<PlayReward> aResults)
    {
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)aStage.m_Type, aTimes);
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, aStage.m_Index, aTimes);
        if (aTimes > 1)
            zelGlobalData.KeepGearScoreBeforePlay();
        foreach (int booster in zelGlobalData.ms_BoosterList_Pass)
            Spend(booster, aTimes);
        Spend((int)BoosterType.PASS, aTimes);
        zelGlobalData.ms_PlayStageBoosterList = [.. zelGlobalData.ms_BoosterList_Pass.Cast<BoosterType>()];
        AddClearPoints(aStage.m_Stage_grade, aTimes);
        // Five passes show the drones' bars from where they stood before the first.
        if (aTimes > 1)
            foreach (var (drone, _) in PilotGrowth.EpisodeDrones(aMissing: null))
                (drone.before_level, drone.before_exp) = (drone.level, drone.exp);

        zelGlobalData.ms_EpisodePassDropList.Clear();
        foreach (var result in aResults)
        {
            var clear = result.clear;
            var pass = new zelGlobalData.EpisodePassDrop
            {
                m_ClearResult = new zelGlobalData.StageClearResult { m_Exp = clear.exp, m_Gold = clear.gold },
            };
            zelGlobalData.AddUserAsset(UserAssetType.Gold, 0, clear.gold, true);
            if (GrowPilot(clear.exp, aKeepsGearScore: aTimes == 1) is { } pilotLevel)
                GrowDrones(clear.exp, pilotLevel, keepSnapshot: aTimes > 1);
            AddDrops(result.drop, pass.m_DropList);
            zelGlobalData.ms_EpisodePassDropList.Add(pass);
        }
    }

    private static void Spend(int aMaterial, int aTimes)
    {
        if (zelGlobalData.GetInventoryInfo(UserAssetType.Material, aMaterial) is not null)
            zelGlobalData.SpendUserAsset(UserAssetType.Material, aMaterial, aTimes, false);
    }

    private static void AddClearPoints(int aGrade, int aTimes)
    {
        if (zelGlobalData.GetPlayEpisodePoint(aGrade) is not { } points)
        {
            points = new PlayEpisodePointList.Result { type = aGrade, clear_point = 0 };
            zelGlobalData.ms_PlayEpisodePointList.Add(points);
        }
        points.clear_point += aTimes;
    }

    // The pilot's level after the pass, or none without her record; her drones never outgrow a level she lacks.
    // A single pass takes the gear score before its experience, once the pilot's record is found.
    private static int? GrowPilot(int aExp, bool aKeepsGearScore)
    {
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is not { } pilot)
        {
            Log.Error("CharInfo is Null! : " + zelGlobalData.ms_LastSelect_CharacterID);
            return null;
        }
        if (aKeepsGearScore)
            zelGlobalData.KeepGearScoreBeforePlay();
        // The energy that the levels bring comes with the ticket list at the end of the pass's chain.
        PilotGrowth.Climb(pilot, aExp, aPaysEnergy: false);
        return pilot.level;
    }

    private static void GrowDrones(int aExp, int aPilotLevel, bool keepSnapshot)
    {
        foreach (var (drone, birth) in PilotGrowth.EpisodeDrones())
        {
            var (level, exp) = (drone.before_level, drone.before_exp);
            PilotGrowth.TrainDrone(drone, birth, aExp, aPilotLevel);
            if (keepSnapshot)
                (drone.before_level, drone.before_exp) = (level, exp);
        }
    }

    /// <summary>Books one pass's drops; within the pass, currencies and materials of one kind share a line.</summary>
    public static void AddDrops(List<GrantedItem> aDrops, List<Drop> aLines)
    {
        foreach (var drop in aDrops)
        {
            var type = (UserAssetType)drop.item_type;
            switch (type)
            {
                case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                    zelGlobalData.AddUserAsset(type, 0, drop.amount, true);
                    Merge(aLines, drop, line => line.m_UserAssetType == type);
                    break;
                case UserAssetType.Material:
                    zelGlobalData.AddUserAsset(type, drop.item_id, drop.amount, true);
                    // A material shares a line only with the same material: added to a ticket of the same id, it would
                    // show the ticket's line with the wrong amount and the material not at all.
                    Merge(aLines, drop, line => line.m_UserAssetType == type && line.m_ID == drop.item_id);
                    break;
                case UserAssetType.Equipment:
                    zelGlobalData.AddEquipment(drop);
                    aLines.Add(LineOf(drop));
                    break;
                case UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.SelectGachaTicket:
                    zelGlobalData.AddUserAsset(type, drop.item_id, drop.amount, false);
                    aLines.Add(LineOf(drop));
                    break;
                default:
                    Log.Error("UserAssetType is Not Setting! : " + type);
                    break;
            }
        }
    }

    private static void Merge(List<Drop> aLines, GrantedItem aDrop, Predicate<Drop> aSame)
    {
        if (aLines.Find(aSame) is { } line)
            line.m_Amount += aDrop.amount;
        else
            aLines.Add(LineOf(aDrop));
    }

    private static Drop LineOf(GrantedItem aDrop) =>
        new()
        {
            m_UserAssetType = (UserAssetType)aDrop.item_type,
            m_ID = aDrop.item_id,
            m_Amount = aDrop.amount,
            m_ItemIdx = (UserAssetType)aDrop.item_type == UserAssetType.Equipment ? aDrop.item_idx : "",
        };
}

using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The rank-up, part and skill upgrades: each is checked here, sent, and booked from the same rows that priced it.
public sealed partial class zelGUILogic_Drone
{
    private const int LastRank = 4;

    private void OnClick_GradeUp()
    {
        if (m_Lack_DronePiece)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughDronePieces));
            return;
        }
        if (PilotGold < m_GradeUp_Price)
        {
            Popups.OfferGold();
            return;
        }
        BlockTouches(true);
        m_GradeUp.Interactable = false;
        HttpNetwork.Instance.Send_DroneRankup(
            ms_LastSelect_CharacterID,
            m_DroneID,
            Reply
                .Locked<HttpResponse.DroneRankup>(_ => OnRankedUp())
                .Explain(DroneRefusals.RankUp)
                .WhenRefused(() =>
                {
                    m_GradeUp.Interactable = true;
                    BlockTouches(false);
                })
        );
    }

    private void OnClick_PartUp()
    {
        if (m_LevelLimit)
        {
            Popups.Alarm(Localized.Str(Text.DroneLevelFirst, m_DroneName));
            return;
        }
        if (m_Lack_Material)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughPartMaterials));
            return;
        }
        if (PilotGold < m_PartUp_Price)
        {
            Popups.OfferGold();
            return;
        }
        m_PartUp.Interactable = false;
        HttpNetwork.Instance.Send_DronePartInc(
            ms_LastSelect_CharacterID,
            m_DroneID,
            m_SelPartIdx + 1,
            Reply
                .Locked<HttpResponse.DronePartInc>(_ => OnPartRaised())
                .Explain(DroneRefusals.PartUp)
                .WhenRefused(() => m_PartUp.Interactable = true)
        );
    }

    /// <summary>Asks for as many levels as the step or the "all" button offers, for their price.</summary>
    private void OnClick_SkillUp(int aLevels, int aPrice)
    {
        if (m_LevelLimit)
        {
            Popups.Alarm(Localized.Str(Text.DroneLevelFirst, m_DroneName));
            return;
        }
        if (PilotGold < aPrice || aLevels < 1)
        {
            Popups.OfferGold();
            return;
        }
        (int levels, int price) = (aLevels, aPrice);
        SetSkillButtons(false);
        HttpNetwork.Instance.Send_DroneSkillInc(
            ms_LastSelect_CharacterID,
            m_DroneID,
            m_SelSkillIdx + 1,
            levels,
            Reply
                .Locked<HttpResponse.DroneSkillInc>(_ => OnSkillRaised(levels, price))
                .Explain(DroneRefusals.SkillUp)
                .WhenRefused(() => SetSkillButtons(true))
        );
    }

    private void SetSkillButtons(bool aEnabled) =>
        m_SkillUp_Total.Interactable = m_SkillUp_Step.Interactable = aEnabled;

    private void OnRankedUp()
    {
        SetMissionDoingValueByViewType(MissionType.Drone_RankUp, 0, 1);
        Flow.ShowMissionComplete().Run();
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        var alarm = ms_DroneGearScoreAlarmData;
        alarm.Reset();
        alarm.m_GearScore_Before = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Drone_RankUp);
        m_IsGrdeUp = false;
        m_BeforeDroneID = m_DroneID;
        var offer = zelTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade);
        if (offer is not null && drone.rank_level is >= 0 and <= LastRank)
        {
            var (pieces, gold) = RankStep(offer, drone.rank_level);
            SpendUserAsset(UserAssetType.DronePiece, row.m_Group, pieces, false);
            if (drone.rank_level < LastRank)
                drone.rank_level++;
            else if (Promote(drone, row) is { } promoted)
                m_DroneID = promoted;
            SpendUserAsset(UserAssetType.Gold, 0, gold, true);
        }

        RefreshDroneList();
        m_IsFirst = false;
        SetGradeBG();
        FillSelectedDrone(m_DroneID);
        SetSelOnDroneList(m_DroneID);
        m_AfterDroneID = m_DroneID;
        alarm.m_GearScore_After = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        alarm.m_ShowPopup = true;
        Flow.ShowGearScoreAlarmPopup().Run();
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
        Restart(ShowGradeUpEff(m_IsGrdeUp));
    }

    /// <summary>The drone takes its group's next grade, which opens a skill, and every place keeps it under its new id.</summary>
    private int? Promote(HttpResponse.DroneList.Result aDrone, zelTableDrone.Drone aRow)
    {
        if (zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aRow.m_Group, aRow.m_Grade + 1) is not { } next)
            return null;
        m_IsGrdeUp = true;
        Restart(ShowDroneModel(next.m_Index));
        int old = aDrone.drone_id;
        (aDrone.rank_level, aDrone.drone_id) = (0, next.m_Index);
        switch (next.m_Grade)
        {
            case DroneGrade.E:
                aDrone.skill1 = Math.Max(1, aDrone.skill1);
                break;
            case DroneGrade.D:
                aDrone.skill2 = Math.Max(1, aDrone.skill2);
                break;
            case DroneGrade.C:
                aDrone.skill3 = Math.Max(1, aDrone.skill3);
                break;
            case DroneGrade.B:
                aDrone.skill4 = Math.Max(1, aDrone.skill4);
                break;
            case DroneGrade.A:
                aDrone.skill5 = Math.Max(1, aDrone.skill5);
                break;
            case DroneGrade.S:
                aDrone.skill6 = Math.Max(1, aDrone.skill6);
                break;
        }
        RenameDrone(old, next.m_Index);
        return next.m_Index;
    }

    private void OnPartRaised()
    {
        SetMissionDoingValueByViewType(MissionType.Drone_PartsEnhance, 0, 1);
        Flow.ShowMissionComplete().Run();
        m_PartUp.Interactable = true;
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        var pilotAlarm = ms_GearScoreAlarmData;
        pilotAlarm.Reset();
        pilotAlarm.m_PlayType = EquipmentPlayType.Episode;
        pilotAlarm.Before(EquipmentPlayType.Episode);
        var droneAlarm = ms_DroneGearScoreAlarmData;
        droneAlarm.Reset();
        droneAlarm.m_GearScore_Before = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        var effect = m_DroneParts[m_SelPartIdx].m_Fx;
        effect.SetActive(false);
        effect.SetActive(true);

        int level = PartLevel(drone, m_SelPartIdx);
        SetPartLevel(drone, m_SelPartIdx, level + 1);
        if (
            zelTableDronePart.Instance.GetDronePartByIndex(PartRows(row)[m_SelPartIdx]) is { } part
            && zelTableDronePartLevel.Instance.GetDronePartLevelByGradeNlevel(part.m_Grade, level) is { } cost
        )
        {
            foreach (var (id, amount) in Materials(cost))
                SpendUserAsset(UserAssetType.Material, id, amount, true);
            SpendUserAsset(UserAssetType.Gold, 0, cost.m_Need_gold, true);
        }

        RefreshDroneList();
        SetPartsBG();
        SetSelPart(m_SelPartIdx);
        FillSelectedDrone(m_DroneID);
        pilotAlarm.After(EquipmentPlayType.Episode);
        droneAlarm.m_GearScore_After = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        droneAlarm.m_ShowPopup = true;
        Flow.ShowGearScoreAlarmPopup().Run();
        CheckEventMissionClear(null, true);
    }

    private static IEnumerable<(int Id, int Amount)> Materials(zelTableDronePartLevel.DronePartLevel aCost) =>
        new[]
        {
            (aCost.m_Material_id1, aCost.m_Material_amount1),
            (aCost.m_Material_id2, aCost.m_Material_amount2),
            (aCost.m_Material_id3, aCost.m_Material_amount3),
        }.Where(material => material.Item1 != 0);

    private static void SetPartLevel(HttpResponse.DroneList.Result aDrone, int aIndex, int aLevel)
    {
        switch (aIndex)
        {
            case 0:
                aDrone.part1 = aLevel;
                break;
            case 1:
                aDrone.part2 = aLevel;
                break;
            default:
                aDrone.part3 = aLevel;
                break;
        }
    }

    private void OnSkillRaised(int aLevels, int aPrice)
    {
        SetMissionDoingValueByViewType(MissionType.Drone_SkillEnhance, 0, 1);
        Flow.ShowMissionComplete().Run();
        SetSkillButtons(true);
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        var alarm = ms_DroneGearScoreAlarmData;
        alarm.Reset();
        alarm.m_GearScore_Before = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        var effect = m_DroneSkill[m_SelSkillIdx].m_LevelUpEff;
        effect.SetActive(false);
        effect.SetActive(true);

        int slot = m_SelSkillIdx + 1;
        int skillId = SkillOf(row, slot);
        if (
            zelTableSkillDes.Instance.GetSkillDesBySkillID(skillId).OrLog("SkillDesTable is Null! : " + skillId) is
            { } skill
        )
        {
            int level = SkillLevel(drone, slot);
            if (zelTableSkillLevel.Instance.GetSkillLevelData(skill.m_Level_type, level) is null)
            {
                Log.Error($"SkilllevelTable is None! LevelType: {skill.m_Level_type}, skilllevel: {level}");
                return;
            }
            SetSkillLevel(drone, slot, level + aLevels);
        }
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);

        RefreshDroneList();
        SetSkillBG();
        FillSelectedDrone(m_DroneID);
        alarm.m_GearScore_After = GetDroneGearScore(m_DroneID, drone.level, drone.rank_level);
        alarm.m_ShowPopup = true;
        Flow.ShowGearScoreAlarmPopup().Run();
        SetDroneMissionValueByViewType([DroneMissionViewType.Skill], CallBackEvent_DroneMission);
    }

    private static void SetSkillLevel(HttpResponse.DroneList.Result aDrone, int aSlot, int aLevel)
    {
        switch (aSlot)
        {
            case 1:
                aDrone.skill1 = aLevel;
                break;
            case 2:
                aDrone.skill2 = aLevel;
                break;
            case 3:
                aDrone.skill3 = aLevel;
                break;
            case 4:
                aDrone.skill4 = aLevel;
                break;
            case 5:
                aDrone.skill5 = aLevel;
                break;
            default:
                aDrone.skill6 = aLevel;
                break;
        }
    }

    private void CallBackEvent_DroneMission() => CheckEventMissionClear(null, true);
}

/*
 * Carries the drone window's three upgrades from tap to redraw. Each tap handler stops at the
 * first unmet condition, judged by flags and prices set beforehand, then switches its button off
 * and sends the request. A refusal only switches the controls back on. Success runs the matching
 * handler, which counts the mission, measures the gear score, books the change in the local data,
 * redraws and measures again. The booking has to stay between the two measurements. The handlers
 * read m_DroneID and the selected index again when the answer arrives, so both must still name
 * what was sent.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The rank-up, part and skill upgrades: each is checked here, sent, and booked from the same rows that priced it.
public sealed partial class zelGUILogic_Drone
{
    /// <summary>
    /// Relies on SetGradeBG having run for the selected drone, as it sets both the lack of pieces
    /// and the price tested here.
    /// </summary>
    private void OnClick_GradeUp()
    {
        if (m_Lack_DronePiece)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughDronePieces));
            return;
        }
        // Gold equal to the price is enough: at a price of 500, 500 goes on and 499 brings up the
        // offer.
        if (PilotGold < m_GradeUp_Price)
        {
            Popups.OfferGold();
            return;
        }
        // Touches stay blocked beyond the answer: on success ShowGradeUpEff lifts the block once
        // its effect has played, on refusal the callback below does.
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
        // The request numbers parts from 1 while m_SelPartIdx counts from 0, so the first part
        // goes out as 1.
        HttpNetwork.Instance.Send_DronePartInc(
            ms_LastSelect_CharacterID,
            m_DroneID,
            m_SelPartIdx + 1,
            Reply
                .Locked<HttpResponse.DronePartInc>(_ => OnPartRaised())
                .Explain(DroneRefusals.PartUp)
                .WhenRefused(() => m_PartUp.Interactable = true)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    /// <summary>Asks for the levels that the step or the "all" button offers, for their price; another asks for none.</summary>
    internal void OnClick_SkillUp(int aLevels, int aPrice)
    {
        if (m_LevelLimit)
        {
            Popups.Alarm(Localized.Str(Text.DroneLevelFirst, m_DroneName));
            return;
        }
        if (PilotGold < aPrice)
        {
            Popups.OfferGold();
            return;
        }
        (int levels, int price) = (aLevels, aPrice);
        SetSkillButtons(false);
        // The callback keeps the levels and price of this tap, so the booking uses what was asked
        // for and not what the buttons offer by then.
        HttpNetwork.Instance.Send_DroneSkillInc(
            ms_LastSelect_CharacterID,
            m_DroneID,
            m_SelSkillIdx + 1,
            levels,
            Reply
                .Locked<HttpResponse.DroneSkillInc>(_ => OnSkillRaised(levels, price))
                .Explain(DroneRefusals.SkillUp)
                .WhenRefused(() => SetSkillButtons(true))
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    private void SetSkillButtons(bool aEnabled) =>
        m_SkillUp_Total.Interactable = m_SkillUp_Step.Interactable = aEnabled;

    private void OnRankedUp()
    {
        SetMissionDoingValueByViewType(MissionType.Drone_RankUp, 0, 1);
        zelMainSystem.ShowMissionComplete();
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        var alarm = ms_DroneGearScoreAlarmData;
        // Taken before the booking, which changes the rank that the score is worked out from.
        alarm.StartWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Drone_RankUp);
        m_IsGrdeUp = false;
        m_BeforeDroneID = m_DroneID;
        // Keeps the id that the list's icons still carry, because a promotion moves m_DroneID to
        // another table row.
        int shown = row.m_Index;
        // A row comes back only when the step led to a new grade; otherwise the drone keeps its id
        // and m_IsGrdeUp stays false.
        if (BookDroneRankUp(drone, row) is { } promoted)
        {
            m_IsGrdeUp = true;
            Restart(ShowDroneModel(promoted.m_Index));
            m_DroneID = promoted.m_Index;
        }

        // Needs m_DroneID already updated: if drone 101 became 102, the icons showing 101 are
        // refilled as 102. The selection mark below then looks for the new id.
        RefreshDroneIcons(shown);
        m_IsFirst = false;
        SetGradeBG();
        FillSelectedDrone(m_DroneID);
        SetSelOnDroneList(m_DroneID);
        m_AfterDroneID = m_DroneID;
        alarm.EndWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelMainSystem.ShowGearScoreAlarmPopup();
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
        // The flag picks the popup that follows the effect: the success popup for a new grade, the
        // rank-up popup for a rank within the same grade.
        Restart(ShowGradeUpEff(m_IsGrdeUp));
    }

    /// <summary>The drone takes its group's next grade, which opens a skill, and every place keeps it under its new id.</summary>
    private void OnPartRaised()
    {
        SetMissionDoingValueByViewType(MissionType.Drone_PartsEnhance, 0, 1);
        zelMainSystem.ShowMissionComplete();
        // Comes before the lookups, so that the early return cannot leave the button switched off.
        m_PartUp.Interactable = true;
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        // A part upgrade compares the pilot's own score for the episode set as well as the
        // drone's; the rank and skill upgrades compare the drone's alone.
        var pilotAlarm = ms_GearScoreAlarmData;
        pilotAlarm.Start(EquipmentPlayType.Episode);
        var droneAlarm = ms_DroneGearScoreAlarmData;
        droneAlarm.StartWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        var effect = m_DroneParts[m_SelPartIdx].m_Fx;
        // Switched off first so that the effect starts over when an earlier upgrade left it
        // active.
        effect.SetActive(false);
        effect.SetActive(true);

        BookDronePartUp(drone, row, m_SelPartIdx);

        // Every icon is refilled with its own drone, as the materials spent may change what each can grow.
        RefreshDroneIcons();
        SetPartsBG();
        SetSelPart(m_SelPartIdx);
        FillSelectedDrone(m_DroneID);
        pilotAlarm.After(EquipmentPlayType.Episode);
        droneAlarm.EndWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, true);
    }

    private void OnSkillRaised(int aLevels, int aPrice)
    {
        SetMissionDoingValueByViewType(MissionType.Drone_SkillEnhance, 0, 1);
        zelMainSystem.ShowMissionComplete();
        SetSkillButtons(true);
        if (
            GetDroneInfo(m_DroneID) is not { } drone
            || zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } row
        )
            return;
        var alarm = ms_DroneGearScoreAlarmData;
        alarm.StartWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        var effect = m_DroneSkill[m_SelSkillIdx].m_LevelUpEff;
        effect.SetActive(false);
        effect.SetActive(true);

        // Skills are booked by their number from 1, unlike parts, which are booked by index. When
        // the booking fails, the icons, page and drone information are not redrawn.
        if (!BookDroneSkillUp(drone, row, m_SelSkillIdx + 1, aLevels, aPrice))
            return;

        RefreshDroneIcons(row.m_Index);
        SetSkillBG();
        FillSelectedDrone(m_DroneID);
        alarm.EndWith(GetDroneGearScore(m_DroneID, drone.level, drone.rank_level));
        zelMainSystem.ShowGearScoreAlarmPopup();
        SetDroneMissionValueByViewType([DroneMissionViewType.Skill], CallBackEvent_DroneMission);
    }

    /// <summary>
    /// Handed to the drone mission update, whereas the part upgrade calls the same event check
    /// directly.
    /// </summary>
    private void CallBackEvent_DroneMission() => CheckEventMissionClear(null, true);
}

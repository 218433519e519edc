/*
 * Carries one level-up from the tap to the redrawn page. OnClick_LevelUpBtn takes the skill from
 * Chosen, checks level and gold and sends the request; OnLevelUp books the cost and the new level
 * and starts ShowEffect, which redraws the page when it ends. Two flags guard the attempt:
 * m_ResearchLevelUpStart from the request until the effect ends or the attempt fails, and
 * m_Listening, which is down while the effect plays.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// One level-up attempt of a research skill, its effect and what its reply books.
public sealed partial class zelGUILogic_LaboratoryEquipment
{
    /// <summary>
    /// Held so that a new reply can stop an effect still playing before it starts its own.
    /// </summary>
    private RoutineHandle m_Effect;

    /// <summary>The skill chosen on the page that shows, with its description row and level.</summary>
    private (int SkillID, zelTableLapDes.LapDes? Des, int Level)? Chosen() =>
        m_TabType switch
        {
            TabType.BaseAttribute or TabType.AddOption => (
                m_SelectBaseSkillID,
                zelTableLapDes.Instance.GetLapDesBySkillID(m_SelectBaseSkillID),
                LevelOf(m_SelectBaseSkillID)
            ),
            TabType.Socket
                when m_SelSocketIdx < m_EquipSocketSlot.Count
                    && m_EquipSocketSlot[m_SelSocketIdx] is { m_LapDesData: { } des } slot => (
                des.m_Skill_id,
                des,
                slot.m_Level
            ),
            _ => null,
        };

    /// <summary>
    /// Research points are not checked here, because the pages already switch the button off when
    /// they fall short; gold is checked, since the attribute page lets the tap through without it.
    /// </summary>
    private void OnClick_LevelUpBtn()
    {
        if (!m_Listening)
            return;
        // Null comes from the tabs without a skill page and from a socket slot that has no
        // description row.
        if (Chosen() is not var (skill, des, level))
        {
            DebugLog.Write("Not Setting! >>  " + m_TabType);
            return;
        }
        // The top level itself counts as finished: at a maximum of 10, level 10 stops here and
        // level 9 goes on.
        if (des is not null && level >= des.m_Max_level)
        {
            Popups.Alarm(Localized.Str(Text.SkillAlreadyHighest));
            return;
        }
        // The price stands in the row of the level to be reached, so a skill at level 3 is checked
        // against row 4.
        if (
            zelTableLapSkill.Instance.GetLapSkillBySkillID(skill, level + 1) is { } next
            && GetCharacterByType(ms_LastSelect_CharacterID) is { } pilot
            && pilot.gold < next.m_Need_gold
        )
        {
            Popups.OfferGoldShop();
            return;
        }
        // m_SelectBaseSkillID stands at 0 until a skill has been shown, so 0 means that nothing is
        // chosen.
        if (skill == 0)
        {
            DebugLog.Error("SkillID is Error!   >>   ");
            return;
        }
        // Both are set before sending, so a second tap cannot send the request again while the
        // first is unanswered. A refusal puts them back below.
        m_LevelUpBtn.Interactable = false;
        m_ResearchLevelUpStart = true;
        HttpNetwork.Instance.Send_ResearchSkillInc(
            ms_LastSelect_CharacterID,
            skill,
            Reply
                .Locked<HttpResponse.ResearchSkillInc>(reply => OnLevelUp(reply.result, skill, des, level))
                .Explain(LaboratoryRefusals.SkillLevelUp)
                .WhenRefused(() =>
                {
                    m_LevelUpBtn.Interactable = true;
                    m_ResearchLevelUpStart = false;
                })
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnLevelUp(
        HttpResponse.ResearchSkillInc.Result aResult,
        int aSkill,
        zelTableLapDes.LapDes? aDes,
        int aLevel
    )
    {
        ms_GearScoreAlarmData.Reset();
        // The scores are noted before the new level is stored, because After in ShowEffect needs
        // the old ones to compare with.
        ms_GearScoreAlarmData.Before(EquipmentPlayType.Episode);
        m_Effect.Stop();
        // Chosen gives a result on the socket tab just when the slot has a row, so aDes is not
        // null in that branch.
        var group = m_TabType == TabType.Socket ? aDes!.m_Group : m_LabGroupType;
        // Spent whatever the outcome, and by the level held at the tap: from level 3 the cost of
        // row 4 is taken, even if the reply leaves the level at 3.
        if (zelTableLapSkill.Instance.GetLapSkillBySkillID(aSkill, aLevel + 1) is { } paid)
        {
            SpendUserAsset(UserAssetType.ResearchPoint, (int)group, paid.m_Need_point, true);
            SpendUserAsset(UserAssetType.Gold, 0, paid.m_Need_gold, true);
        }
        // The slot keeps its own copy of the level, which UpdateSocketLevel prints later; without
        // this the label would show the old one.
        if (m_TabType == TabType.Socket && m_SelSocketIdx < m_EquipSocketSlot.Count)
            m_EquipSocketSlot[m_SelSocketIdx].m_Level = aResult.level;
        // Stored before the worn pieces are scored again, so that their scores can take in the new
        // level.
        SetResearchSkill(group, new() { skill_id = aSkill, level = aResult.level });
        RescoreWornItems();
        zelMainSystem.HideLock();
        if (aResult.success is Succeeded or Failed)
            m_Effect = StartRoutine(ShowEffect(aResult.success == Succeeded, aSkill));
        else
        {
            // With no effect to run, nothing else would release the button and the flag, so it
            // happens here.
            m_LevelUpBtn.Interactable = true;
            m_ResearchLevelUpStart = false;
            DebugLog.Error("result.success is Error!    >>  " + aResult.success);
        }
    }

    /// <summary>Research strengthens what is worn, so every worn piece counts its gear score again.</summary>
    private static void RescoreWornItems()
    {
        // A piece worn in several of the three lists is scored once, and empty slots are left out.
        var worn = ms_EquipmentListSlots_Episode
            .Concat(ms_EquipmentListSlots_Battle)
            .Concat(ms_EquipmentListSlots_Raid)
            .Select(slot => slot.equip_idx)
            .Where(idx => !string.IsNullOrEmpty(idx) && idx != EmptySlot)
            .Distinct();
        foreach (var idx in worn)
            RescoreEquipment(idx);
    }

    private Routine ShowEffect(bool aSuccess, int aSkill)
    {
        DisconnectOnClickEvent();
        m_LevelUp_Eff.SetActive(true);
        m_LevelUpBtn.Interactable = false;
        yield return Wait.Seconds(EffectSeconds);
        m_LevelUp_Eff.SetActive(false);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(
            aSuccess ? SoundGameState.Laboratory_LevelUp_Success : SoundGameState.Laboratory_LevelUp_Fail
        );
        (aSuccess ? m_LevelUp_Success_Eff : m_LevelUp_Fail_Eff).SetActive(true);
        yield return Wait.Seconds(EffectSeconds);
        m_LevelUp_Success_Eff.SetActive(false);
        m_LevelUp_Fail_Eff.SetActive(false);
        // Switched on before the redraw, which may switch it off again when the next level costs
        // too much.
        m_LevelUpBtn.Interactable = true;
        if (m_TabType is TabType.BaseAttribute or TabType.AddOption)
            UpdateBaseAttributeLevel(m_SelectBaseSkillID);
        else if (m_TabType == TabType.Socket)
            UpdateSocketLevel(aSkill);
        else
            DebugLog.Write("Not Setting! >>  " + m_TabType);
        m_ResearchLevelUpStart = false;
        // Closes the comparison that OnLevelUp opened with Before, and has to precede the popup
        // that reports it.
        ms_GearScoreAlarmData.After(EquipmentPlayType.Episode);
        zelMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, true);
        ConnectOnClickEvent();
    }

    private void UpdateSocketLevel(int aSkillID)
    {
        // Looked up by skill rather than by the selected index, so the slot redrawn is the one
        // whose skill was raised.
        if (m_EquipSocketSlot.Find(slot => slot.m_LapDesData?.m_Skill_id == aSkillID) is { m_LapDesData: { } des } slot)
        {
            slot.m_LevelLabel.Text = $"Lv.{slot.m_Level}";
            slot.m_SocketIcon.Texture = des.GetGroupIconImage();
            ShowLevelEffects(slot.m_LvFXList, aSkillID, slot.m_Level);
        }
        ShowPoints();
        SetSocketInfo();
    }

    private void UpdateBaseAttributeLevel(int aSkillID)
    {
        if (zelTableLapDes.Instance.GetLapDesBySkillID(aSkillID) is not { } des)
        {
            DebugLog.Error("LapDesTable is Null!    >>  " + aSkillID);
            return;
        }
        foreach (var row in m_BaseGrid.Rows<zelGUI_LaboratoryEquipment_ListItem>())
            if (row.m_LapDes.m_Skill_id == aSkillID)
                row.DoBuild(des, m_LabGroupType);
        ShowPoints();
        // Runs after the rows are rebuilt, so that it marks the chosen row and works out the price
        // of the following level.
        SetBaseAttributeInfo(des, m_LabGroupType);
    }
}

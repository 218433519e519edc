/*
 * Sends the skill window's requests and books their results on the client. Each action checks what
 * it can locally, disables its button and sends; Answer enables the button again on success and on
 * refusal. A success handler then books the change, reloads the skill list and redraws the slots,
 * in that order. Between request and answer, m_MainSubNum holds the pressed sub slot and
 * m_SendEquipSkillID the module concerned.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Levelling up, fitting and taking out modules, resetting a set-up, and what the server answers to each.
public sealed partial class zelGUILogic_Skill
{
    private void OnClick_SkillLevelUp(Node _) => SkillLevelUp();

    private void OnClick_SkillMax(Node _) => Popups.Alarm(Localized.Str(Text.SkillAlreadyHighest));

    /// <summary>
    /// Finds the sub slot by its button. A button found in none gives -1, which Math.Max turns into
    /// slot 0.
    /// </summary>
    private void OnClick_SkillEquip(Node aButton) =>
        ClickSkillEquip(Math.Max(0, m_SubSlot.FindIndex(slot => slot.m_EquipBtn!.Node == aButton)));

    private void OnClick_SkillPoint(Node _) => Flow.ShowSkillPointBuy(m_SkillPlayType).Run();

    private void OnClick_SkillChange(Node _) => Flow.ShowSkillChange(m_SkillPlayType).Run();

    /// <summary>
    /// Checks in turn for a point to spend, a table row, the skill's lock and its highest level;
    /// the first that fails ends the call before anything is sent. With a highest level of 10, a
    /// stored level of 9 goes on and 10 shows the notice.
    /// </summary>
    public void SkillLevelUp()
    {
        if (m_SkillPoint < 1)
        {
            Popups.Alarm(Localized.Str(Text.NoSkillPoints));
            return;
        }
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(m_CurSkillID) is not { } row)
        {
            DebugLog.Write("SkillDesID is None: " + m_CurSkillID);
            return;
        }
        if (IsLocked(row))
        {
            Popups.Alarm(Localized.Str(Text.SkillNotOpenYet));
            return;
        }
        if (StoredLevel(m_CurSkillID) >= row.m_Max_level)
        {
            Popups.Notice(Text.SkillAtItsCap);
            return;
        }

        OffSkillIncFx();
        m_SkillLevelUpBtn.Interactable = false;
        HttpNetwork.Instance.Send_SkillInc(
            CharacterType,
            (int)m_SkillPlayType,
            m_CurSkillID,
            Answer<HttpResponse.SkillInc>(_ => OnLevelledUp(), () => m_SkillLevelUpBtn.Interactable = true)
                .Explain(SkillRefusals.LevelUp)
        );
        // The lesson is reported right after the level-up request, without waiting for its answer.
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill))
            Flow.Send_TutorialDone(TutorialGroupState.TU_F_Skill, CallBack_TutorialDone_TU_Skill);
    }

    private void OnLevelledUp()
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_DroneAndSkill);
        DoSkillLevelUp();
    }

    /// <summary>Fits the module of a sub slot into its tab, or takes it out when it is the one fitted.</summary>
    public void ClickSkillEquip(int aSlotNum)
    {
        // Kept for the answer: EnableEquipButton uses it to find the button that was disabled
        // here.
        m_MainSubNum = aSlotNum;
        if (aSlotNum >= m_SubSlot.Count || m_SubSlot[aSlotNum].m_SkillDesData is not { } row)
            return;
        var slot = m_SubSlot[aSlotNum];
        m_SendEquipSkillID = row.m_Skill_id;
        // m_MainSkillNum counts from 0 and the server's tabs from 1, so the first main skill is
        // tab 1.
        int tab = m_MainSkillNum + 1;
        // Taking out needs only the tab, and the lock is not checked for it; fitting checks the
        // lock and sends the module's slot id as well.
        if (slot.m_IsEquip)
        {
            slot.m_EquipBtn!.Interactable = false;
            HttpNetwork.Instance.Send_SkillTabRelease(
                CharacterType,
                (int)m_SkillPlayType,
                tab,
                Answer<HttpResponse.SkillTabRelease>(_ => OnReleased(), EnableEquipButton)
                    .Explain(SkillRefusals.Release)
                    .LogDetail(ERROR_SKILLTAB_INDEX, () => $", Tab: {m_TabType}")
            );
        }
        else if (IsLocked(row))
        {
            Popups.Alarm(Localized.Str(Text.SkillNotOpenYet));
        }
        else
        {
            slot.m_EquipBtn!.Interactable = false;
            HttpNetwork.Instance.Send_SkillTabEquip(
                CharacterType,
                (int)m_SkillPlayType,
                tab,
                row.m_Slot_id,
                Answer<HttpResponse.SkillTabEquip>(_ => OnFitted(), EnableEquipButton).Explain(SkillRefusals.Fit)
            );
        }
    }

    private void EnableEquipButton()
    {
        if (m_MainSubNum < m_SubSlot.Count)
            m_SubSlot[m_MainSubNum].m_EquipBtn!.Interactable = true;
    }

    /// <summary>
    /// During the lesson this returns before the mission check, the sound and the booking, and
    /// leaves the rest to the lesson's callback.
    /// </summary>
    private void OnFitted()
    {
        EnableEquipButton();
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill_LevelUp))
        {
            // In the lesson the module is booked once the lesson is.
            Flow.Send_TutorialDone(TutorialGroupState.TU_F_Skill_LevelUp, CallBack_TutorialDone_TU_LevelUp);
            return;
        }
        CheckEventMissionClear(null, true);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Equip);
        DoSkillEquip();
    }

    private void OnReleased()
    {
        EnableEquipButton();
        // Booked before the list is loaded and the slots are drawn, which would otherwise still
        // work from the state with the module fitted.
        BookSkillModuleReleased(m_MainSkillNum + 1, m_SkillPlayType);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Release);
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        m_SendEquipSkillID = 0;
    }

    private void OnClick_SkillReset(Node _)
    {
        // An ability at level 3 counts 2, a passive at level 2 counts 2 and a skill of another
        // type 0, so these three give 4. A sum of 0 means there is nothing to give back, and no
        // question is asked.
        int spent = m_SkillList.Sum(SpentOn);
        if (spent < 1)
        {
            Popups.Alarm(Localized.Str(Text.NothingToReset));
            return;
        }
        int price = zelTableCommon.Instance.m_SkillInitPrice;
        Popups.Ask(
            Localized.Str(Text.ResetSkillsTitle),
            Localized.Str(Text.ResetSkillsQuestion, price),
            ResetIfAffordable
        );
    }

    /// <summary>The points that a learned skill took: a module's levels above its base, a passive's levels.</summary>
    private static int SpentOn(HttpResponse.SkillList.Result aSkill)
    {
        // Without the check on the level, an ability at level 0 would count as -1 and lower the
        // sum.
        if (aSkill.level < 1 || zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkill.id) is not { } row)
            return 0;
        return row.m_Skill_type switch
        {
            SkillDesType.Ability => aSkill.level - 1,
            SkillDesType.Passive => aSkill.level,
            _ => 0,
        };
    }

    /// <summary>
    /// The minerals are checked only after the question, so a player who is short still sees the
    /// price first. A balance equal to the price is enough.
    /// </summary>
    private void ResetIfAffordable()
    {
        if (ms_Userinfo.cash < zelTableCommon.Instance.m_SkillInitPrice)
        {
            Popups.OfferMinerals();
            return;
        }
        m_SkillResetBtn.Interactable = false;
        HttpNetwork.Instance.Send_SkillPointInit(
            CharacterType,
            (int)m_SkillPlayType,
            Answer<HttpResponse.SkillPointInit>(OnReset, () => m_SkillResetBtn.Interactable = true)
                .Explain(SkillRefusals.Reset)
        );
    }

    /// <summary>
    /// Builds the reply handling that the requests here share. aEnable runs on both outcomes, so a
    /// refused request does not leave its button disabled.
    /// </summary>
    private Reply<T> Answer<T>(Action<T> aOnSuccess, Action aEnable)
        where T : HttpResponse.Response =>
        Reply
            .Locked<T>(reply =>
            {
                // Enabled before the handler runs, so that whatever the handler's redraw does to
                // the button has the last word.
                aEnable();
                aOnSuccess(reply);
            })
            .WhenRefused(aEnable)
            // The answer lifts the lock even where its handler sent the lesson's report, which locked again.
            .LiftsLockWhoeverPutItUp()
            .LogsAs(LogKind.DeveloperError);

    /// <summary>Books a level that the server took one point for, and shows the level-up and its gear score.</summary>
    private void DoSkillLevelUp()
    {
        BookSkillPointSpent(m_SkillPlayType);
        SetSkillPoint();
        var row = zelTableSkillDes.Instance.GetSkillDesBySkillID(m_CurSkillID);
        var notice = ms_GearScoreAlarmData;
        // Start comes before the level is booked and After follows it, so that the notice covers
        // the change between them. Without a table row neither is called and no gear score is
        // shown.
        if (row is not null)
            notice.Start((EquipmentPlayType)m_SkillPlayType);

        if (BookSkillLevel(m_CurSkillID, m_SkillPlayType, row) && row is null)
        {
            LoadSkillListByPlayType();
            SetSkillSlotInfo();
            return;
        }

        if (row is not null)
        {
            LevelUpEffectOf(row)?.SetActive(true);
            notice.After(notice.m_PlayType);
            zelMainSystem.ShowGearScoreAlarmPopup();
        }
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
    }

    private Node? LevelUpEffectOf(zelTableSkillDes.SkillDes aRow)
    {
        // Turns a slot id into a list index: abilities start at slot 5 and passives at slot 1, so
        // ability slot 6 gives 1 and passive slot 1 gives 0. An index outside its list gives no
        // effect.
        int index = aRow.m_Skill_type == SkillDesType.Ability ? aRow.m_Slot_id - 5 : aRow.m_Slot_id - 1;
        // Tested before the skill types, because the common passive has a single slot of its own
        // and needs no index.
        if (aRow.m_Job_type == CommonPassiveTab)
            return m_PassiveSlot.m_Fx;
        if (aRow.m_Skill_type == SkillDesType.Ability)
            return index >= 0 && index < m_SubSlot.Count ? m_SubSlot[index].m_Fx : null;
        if (aRow.m_Skill_type == SkillDesType.Passive)
            return index >= 0 && index < m_MainSkillPassiveSlot.Count ? m_MainSkillPassiveSlot[index].m_Fx : null;
        return null;
    }

    /// <summary>Books the module that the server fitted into the selected main skill's tab.</summary>
    private void DoSkillEquip()
    {
        int tab = m_MainSkillNum + 1;
        // Relies on the id that ClickSkillEquip stored when it sent the request, and clears it
        // once the module is booked. A missing row is logged, and the booking is still called,
        // with null.
        var row = zelTableSkillDes.Instance.GetSkillDesBySkillID(m_SendEquipSkillID);
        if (row is null)
            DebugLog.Write("SkillDesTable is Null! : " + m_SendEquipSkillID);
        BookSkillModule(tab, m_SkillPlayType, row);
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        m_SendEquipSkillID = 0;
    }

    /// <summary>Books the reset: every tuning and passive back to 0, every other skill to 1, with the server's count.</summary>
    private void OnReset(HttpResponse.SkillPointInit aReply)
    {
        int price = zelTableCommon.Instance.m_SkillInitPrice;
        // The price is read from the same table value that the balance was checked against.
        SpendUserAsset(UserAssetType.Mineral, 0, price, true);
        var notice = ms_GearScoreAlarmData;
        notice.Start((EquipmentPlayType)m_SkillPlayType);
        StoreSkillPointReset(m_SkillPlayType, aReply);
        // The argument is evaluated before After is entered, so the skills are already reset when
        // After runs, and the result of the booking decides aShow. Moving BookSkillReset below
        // this call would leave After with the old levels.
        notice.After(notice.m_PlayType, aShow: BookSkillReset(m_SkillPlayType));
        zelMainSystem.ShowGearScoreAlarmPopup();
        SetSkillPoint();
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
    }
}

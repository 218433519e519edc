/*
 * Sends the laboratory's requests to the server and applies the replies to the stored research
 * data and the page. OnClick_Select checks the picks and may ask first, then ResearchGroupEquip
 * sends them; the reply runs StartEffect, which ends in DoResearchGroup. A claim goes from
 * OnClick_GetLabPoint to StartEffect_GetPoint in the same way. Buttons are disabled before a
 * request and enabled again by the refusal handler or at the end of the effect, so a new way out
 * of these paths must enable them too.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Feeding the picked pieces, claiming research points, and the way to the research skills.
public sealed partial class zelGUILogic_Laboratory
{
    private const float FeedSeconds = 1.2f;
    private const float ClaimSeconds = 1.5f;
    private const float BonusSeconds = 1.2f;
    private static readonly EquipGrade WarnGrade = EquipGrade.B;
    /// <summary>
    /// Serves just the wording of the questions. The test in OnClick_Select is written as a level
    /// above 1, which means 2 or more, so the two must be changed together.
    /// </summary>
    private const int WarnLevel = 2;

    /// <summary>On the group page, goes to the material page; there, feeds the picks, asking first about good ones.</summary>
    private void OnClick_Select()
    {
        // The first press just turns to the material page. The button goes off with it, and
        // UpdateLaboratoryExp turns it on again once a piece is picked.
        if (m_LabState == LabState.LabList)
        {
            m_LabState = LabState.ItemList;
            m_ArrowBtn.Node.SetActive(true);
            m_SelectBtn.Interactable = false;
            m_SelectFx.SetActive(false);
            m_ItemListFx.SetActive(false);
            DoTween(true);
            return;
        }
        if (ms_LaboratoryMatIdxList.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.ChooseMaterialPiece));
            return;
        }
        if (ms_LaboratoryMatIdxList.Count > MostPicks)
        {
            Popups.Alarm(Localized.Str(Text.ResearchPickLimit));
            return;
        }
        bool highGrade = false;
        bool enhanced = false;
        foreach (var idx in ms_LaboratoryMatIdxList)
        {
            if (
                GetEquipInfoByIdx(idx) is not { } owned
                || zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row
            )
                continue;
            // One piece is enough to set a flag, and different pieces can set the two. A grade B
            // piece at level 1 with a lower-grade piece at level 3 gives both, and so the combined
            // question.
            highGrade |= row.m_Grade >= WarnGrade;
            enhanced |= owned.level > 1;
        }
        (m_LimitState, string? question) = (highGrade, enhanced) switch
        {
            (true, true) => (
                LimitState.LimitGradeAndLevel,
                Localized.Str(Text.ResearchBothQuestion, WarnGrade.ToString(), WarnLevel)
            ),
            (true, false) => (
                LimitState.LimitGrade,
                Localized.Str(Text.ResearchHighGradeQuestion, WarnGrade.ToString())
            ),
            (false, true) => (LimitState.LimitLevel, Localized.Str(Text.ResearchEnhancedQuestion, WarnLevel)),
            _ => (LimitState.None, null),
        };
        // Without a question the pieces are sent at once; otherwise ResearchGroupEquip is handed
        // to the popup as its answer.
        if (question is null)
            ResearchGroupEquip();
        else
            Popups.Ask(Localized.Str(Text.WarningTitle), question, ResearchGroupEquip);
    }

    private void ResearchGroupEquip()
    {
        m_TankAddFx.SetActive(false);
        // Leaves before the buttons and the blocking panel are touched, since no reply would come
        // to restore them.
        if (Group is not (LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory))
        {
            DebugLog.Write("Not Setting!    >>      " + Group);
            return;
        }
        SetButtonEnable(false);
        m_PanelColl.SetActive(true);
        // The request gets its own copy, because the shared list is emptied when the reply is
        // applied.
        List<string> fed = [.. ms_LaboratoryMatIdxList];
        // The three replies share the base ResearchFeedReply, so one handler serves whichever
        // request is sent.
        Action<HttpResponse.ResearchFeedReply> done = reply =>
            StartRoutine(StartEffect(reply.result.level, reply.result.exp));
        void Undo()
        {
            SetButtonEnable(true);
            m_PanelColl.SetActive(false);
        }
        var network = HttpNetwork.Instance;
        switch (Group)
        {
            case LabGroupType.Weapon:
                network.Send_ResearchGroupWeapon(
                    ms_LastSelect_CharacterID,
                    fed,
                    Feed<HttpResponse.ResearchGroupWeapon>(done, Undo)
                );
                break;
            case LabGroupType.Armor:
                network.Send_ResearchGroupArmor(
                    ms_LastSelect_CharacterID,
                    fed,
                    Feed<HttpResponse.ResearchGroupArmor>(done, Undo)
                );
                break;
            // The guard above lets three groups through, so what remains here is Accessory.
            default:
                network.Send_ResearchGroupAccessories(
                    ms_LastSelect_CharacterID,
                    fed,
                    Feed<HttpResponse.ResearchGroupAccessories>(done, Undo)
                );
                break;
        }
    }

    /// <summary>
    /// Builds the same reply handling for the three requests: success goes to aDone, a refusal is
    /// explained from LaboratoryRefusals.Feed and then runs aUndo.
    /// </summary>
    private static Reply<T> Feed<T>(Action<HttpResponse.ResearchFeedReply> aDone, Action aUndo)
        where T : HttpResponse.ResearchFeedReply =>
        Reply
            .Locked<T>(reply => aDone(reply))
            .Explain(LaboratoryRefusals.Feed)
            .WhenRefused(aUndo)
            .LogsAs(LogKind.DeveloperError);

    private Routine StartEffect(int aLevel, int aExp)
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Laboratory_IngExp);
        // Animates the slots of the fed pieces while they are still listed; the stored data
        // changes after the wait, in DoResearchGroup.
        foreach (var slot in CandidateSlots)
            if (ms_LaboratoryMatIdxList.Contains(slot.m_EquipIdx))
                slot.OnSlotAni();
        yield return Wait.Seconds(FeedSeconds);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Laboratory_GetExp);
        CheckEventMissionClear(null, true);
        DoResearchGroup(aLevel, aExp);
    }

    private void DoResearchGroup(int aLevel, int aExp)
    {
        // Order matters here. The fed pieces leave the equipment while the picks still name them,
        // and before SetLaboratoryInfo rebuilds the candidates, or they would be listed again. The
        // new level is stored before RefreshRow and SetLaboratoryInfo, which show the stored
        // record. The picks are emptied before UpdateLaboratoryExp, so that their experience is
        // not counted on top of the new total.
        RemoveEquipmentList(ms_LaboratoryMatIdxList);
        m_TankAddFx.SetActive(true);
        StoreResearchGroup((int)Group, aLevel, aExp);
        RefreshRow();
        SetLaboratoryInfo(m_Laboratory!);
        ms_LaboratoryMatIdxList.Clear();
        SetButtonEnable(true);
        m_PanelColl.SetActive(false);
        UpdateLaboratoryExp();
    }

    private void RefreshRow()
    {
        foreach (var row in m_Grid.Rows<zelGUI_Laboratory_ListItem>())
            if (row.m_Group == Group)
                row.SetLaboratoryPoint(row.m_Laboratory);
    }

    private void OnClick_GetLabPoint()
    {
        // Level 1 is the starting level, shown as 0 on the tank, and has no points to claim.
        if (m_LabLevel < 2)
        {
            Popups.Alarm(Localized.Str(Text.ResearchNeedsLevel));
            return;
        }
        InitLabMatList();
        m_TankGetFx.SetActive(false);
        SetButtonEnable(false);
        // Level and points are noted before the request, so the reply can be compared with them.
        // Without a record this is null, and no bonus is announced.
        var before = GetResearchGroupByGroupID((int)Group) is { } record
            ? (record.level, record.point)
            : ((int Level, int Point)?)null;
        HttpNetwork.Instance.Send_ResearchGroupPoint(
            ms_LastSelect_CharacterID,
            (int)Group,
            Reply
                .Locked<HttpResponse.ResearchGroupPoint>(reply =>
                    StartRoutine(StartEffect_GetPoint(reply.result.level, reply.result.exp, reply.result.point, before))
                )
                .Explain(LaboratoryRefusals.Claim)
                .WhenRefused(() => SetButtonEnable(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private Routine StartEffect_GetPoint(int aLevel, int aExp, int aPoint, (int Level, int Point)? aBefore)
    {
        m_TankGetFx.SetActive(true);
        yield return Wait.Seconds(ClaimSeconds);
        if (aBefore is { } before && zelTableLapPoint.Instance.GetLapPointByLevel(Group, before.Level) is { } row)
        {
            // What the reply holds beyond the old points and the level's regular points is the
            // bonus. With 10 points before, 5 for the level and 18 in the reply, the bonus is 3.
            int bonus = aPoint - (before.Point + row.m_Point);
            if (bonus > 0)
                Flow.ShowAlarmTitlePopup(
                        Localized.Str(Text.ResearchBonusTitle),
                        Localized.Str(Text.ResearchBonusMessage, bonus),
                        BonusSeconds
                    )
                    .Run();
        }
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Laboratory_GetPoint);
        // Stores the points too, which the feeding path leaves out, and does so before the row and
        // the tank are redrawn from the record.
        StoreResearchGroup((int)Group, aLevel, aExp, aPoint);
        RefreshRow();
        m_ResultLevel = aLevel;
        SetButtonEnable(true);
        // Comes after SetButtonEnable, so the claim button ends up following the new level.
        SetLaboratoryInfo(m_Laboratory!);
    }

    private void OnClick_Skill()
    {
        // The group is noted before the state change, so that it is already set when the next
        // screen opens.
        ms_MoveLabGroupType = Group;
        if (Group is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory)
            Flow.SetGameState(GameState.LaboratoryEquipment, "", false).Run();
    }
}

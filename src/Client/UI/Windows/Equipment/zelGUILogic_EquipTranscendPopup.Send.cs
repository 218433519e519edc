/*
 * Keeps the feeding tray of an open slot and sends the open, raise and exchange requests.
 * ms_EquipTranscendMatIdxList is the tray's content: adding or removing a piece changes it,
 * SetItemEquipList redraws the places from it, and UpdateTranscendData turns it into the price and
 * resulting level that EquipTranscendInc later uses. Each sender copies what its reply needs into
 * locals before the call, and the success handler books from those copies. In each handler the
 * score notice starts before the piece's record changes and ends after it.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The materials of a slot's level-up and its preview, the three requests and what each success books here.
public sealed partial class zelGUILogic_EquipTranscendPopup
{
    private const float OpenEffectSeconds = 3;

    /// <summary>
    /// Refuses a piece when the places are full or the preview already stands at the top level. The
    /// level tested is the one from before this piece, so the piece that carries the slot to the
    /// top is still taken and the next one is refused. False means that the list is unchanged.
    /// </summary>
    public bool AddItemEquip(string aEquipIdx)
    {
        if (ms_EquipTranscendMatIdxList.Count >= Places)
        {
            Popups.Alarm(Localized.Str(Text.EnchantPlacesFull));
            return false;
        }
        if (m_ResultLevel >= Top)
        {
            Popups.Alarm(Localized.Str(Text.EnchantPastTopLevel));
            return false;
        }
        ms_EquipTranscendMatIdxList.Add(aEquipIdx);
        SetItemEquipList();
        return true;
    }

    /// <summary>
    /// Later pieces move up one place, because the places are redrawn in list order. The redraw
    /// runs even when the piece wasn't in the list.
    /// </summary>
    public bool RemoveItemEquip(string aEquipIdx)
    {
        bool removed = ms_EquipTranscendMatIdxList.Remove(aEquipIdx);
        SetItemEquipList();
        return removed;
    }

    public bool IsContainMat(string aEquipIdx) => ms_EquipTranscendMatIdxList.Contains(aEquipIdx);

    /// <summary>
    /// Takes the check off in the equipment screen as well as the piece out of the tray, so that
    /// the two agree. A null or empty index is ignored.
    /// </summary>
    public void OnClickMat(string aMatIdx)
    {
        if (string.IsNullOrEmpty(aMatIdx))
            return;
        Windows.Bound<zelGUILogic_EquipMain>()!.SetCheckOff_SelectedEquipItem(aMatIdx, false);
        RemoveItemEquip(aMatIdx);
    }

    /// <summary>A touch on a column gives back its lowest material.</summary>
    private void OnClick_TouchItem(Node go)
    {
        int column = m_TouchItem.FindIndex(area => area == go);
        int columns = m_TouchItem.Count;
        if (column < 0)
            return;
        // Places are numbered row by row, so those of one column lie m_TouchItem.Count apart. With
        // five columns, column 1 tries index 11, then 6, then 1, and stops at the first that is
        // visible and holds a piece.
        foreach (int index in new[] { column + 2 * columns, column + columns, column })
        {
            var place = m_TranscendMatList[index];
            if (place.m_ItemParent.ActiveSelf && place.m_Item is { m_EquipIdx: { Length: > 0 } idx })
            {
                OnClickMat(idx);
                return;
            }
        }
    }

    public void SetItemEquipList()
    {
        // Hiding every place first clears those past the end of a list that has become shorter.
        SetActiveAllEquipItem(false);
        foreach (var (index, idx) in ms_EquipTranscendMatIdxList.Index().Take(m_TranscendMatList.Count))
        {
            var place = m_TranscendMatList[index];
            if (place.m_Item is { } slot)
            {
                slot.DoInit();
                slot.SetEquipItemByEquipIdx(idx);
            }
            place.m_ItemParent.SetActive(true);
        }
        UpdateTranscendData();
    }

    private void SetActiveAllEquipItem(bool bActive) =>
        m_TranscendMatList.ForEach(place => place.m_ItemParent.SetActive(bActive));

    /// <summary>What the chosen materials give the selected slot: level, experience, price and value.</summary>
    private void UpdateTranscendData()
    {
        if (!Main(out var owned, out var row, out _) || m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        var line = m_TranscendOptionList[m_SelectOptionNumber];
        int slot = SelectedSlot;
        m_ResultLevel = line.m_Level;
        (int gained, m_TotalEnhancePrice) = GrowthFeed.Of(row, ms_EquipTranscendMatIdxList);
        // The sum starts from the slot's saved level and experience, not from the last preview, so
        // a removed piece drops out by itself. If the saved point is 130 and the pieces give 100,
        // the total is 230; if level 3 begins at 200, the preview is level 3 with 30.
        m_TotalExp = Acc(slot, line.m_Level, line.m_Exp) + gained;
        int level = LevelOf(slot, m_TotalExp);
        // At the top the experience is set to the full last step, so a surplus doesn't enter the
        // result.
        int exp = level < Top ? m_TotalExp - Acc(slot, level, 0) : Need(slot, level);
        if (level < Top)
        {
            line.m_Levellb.Text = $"Lv.{level}";
            int need = Need(slot, level + 1);
            // The cast keeps the division from being done in whole numbers, and a step of 0 leaves
            // the bar empty instead of dividing by it.
            line.m_ExpSlider.Value = need == 0 ? 0 : (float)exp / need;
        }
        else
            ShowFull(line);
        (m_ResultLevel, m_ResultExp) = (level, exp);
        m_EnhanceCountlb.Text = $"{ms_EquipTranscendMatIdxList.Count}/{zelTableCommon.Instance.m_BeyondMaxMatCount}";
        m_EnhancePricelb.Text = $"{m_TotalEnhancePrice:n0}";
        m_EnhancePricelb.Color = GetLabelColorByColorType(
            Gold < m_TotalEnhancePrice ? ColorType.Red : ColorType.Active
        );
        ShowOption(line, owned, row, slot, level);
        // From here OnLateUpdate takes the bar over and runs it towards m_TotalExp.
        m_IsExpBarUpdate = true;
    }

    /// <summary>
    /// Relies on the lack flags, amounts and price that LoadNotOpenTranscend left in the fields.
    /// Missing materials are reported before missing gold, so one click brings up one message.
    /// </summary>
    private void OnClick_TranscendOpen(Node go)
    {
        if (m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        if (m_IsLackMaterial)
        {
            Popups.Alarm(Localized.Str(Text.NotEnoughMaterials));
            return;
        }
        if (m_IsLackGold)
        {
            Popups.OfferGold();
            return;
        }
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        string main = m_MainEquipIdx;
        // ToList reads the places now. A lazy query would read them only when the reply is
        // handled, with whatever they hold by then.
        var spent = m_MaterialOpenList
            .Where(place => place.m_ID > 0)
            .Select(place => (place.m_ID, place.m_NeedAmount))
            .ToList();
        int price = m_OpenPrice,
            number = m_SelectOptionNumber;
        // The protocol counts slots from 1 and the lists here count from 0, hence number + 1.
        HttpNetwork.Instance.Send_EquipmentBeyondSlot(
            ms_LastSelect_CharacterID,
            main,
            number + 1,
            Reply
                .Locked<HttpResponse.EquipmentBeyondSlot>(_ => OnSlotOpened(main, number, spent, price))
                .Explain(EquipmentRefusals.Transcend)
        );
    }

    /// <summary>
    /// Books an opened slot. The score has to be noted while the entry still holds its old level,
    /// and worked out again once the entry is at level 1, the lowest that SetEquipTranscendOption
    /// treats as open.
    /// </summary>
    private void OnSlotOpened(string aMain, int aNumber, List<(int ID, int Need)> aSpent, int aPrice)
    {
        m_OpenFx.SetActive(false);
        bool worn = NoteScoreBefore(aMain);
        foreach (var (id, need) in aSpent)
            SpendUserAsset(UserAssetType.Material, id, need, true);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        m_TranscendOptionList[aNumber].m_TranscendSlotState = TranscendSlotState.TranscendOpen;
        if (GetEquipmentBeyond(aMain)?.beyond.Find(slot => slot.slot == aNumber + 1) is { } entry)
            (entry.level, entry.exp) = (1, 0);
        NoteScoreAfter(aMain, worn);
        StartRoutine(StartOpenAnimation());
    }

    /// <summary>
    /// Runs as a routine: the effect stays on for OpenEffectSeconds, and only then is the release
    /// screen shown and waited for.
    /// </summary>
    private Routine StartOpenAnimation()
    {
        m_OpenFx.SetActive(true);
        yield return Wait.Seconds(OpenEffectSeconds);
        m_OpenFx.SetActive(false);
        yield return Wait.For(Flow.ShowEquipTranscend_FX(zelGUILogic_EquipTranscend_FX.State.Release, m_MainEquipIdx));
    }

    /// <summary>
    /// Sends nothing itself: EquipTranscendInc is handed to the warning as the step to go on with.
    /// The limit comes back as a number and is cast to LimitState.
    /// </summary>
    private void OnClick_TranscendEnhance(Node go)
    {
        if (m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        GrowthMaterialWarning.Confirm(
            ms_EquipTranscendMatIdxList,
            m_TotalEnhancePrice,
            limit => m_LimitState = (LimitState)limit,
            EquipTranscendInc
        );
    }

    private void EquipTranscendInc()
    {
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        string main = m_MainEquipIdx;
        // The tray clears and refills the shared list, so a copy keeps the pieces removed on
        // success equal to the ones sent.
        List<string> spent = [.. ms_EquipTranscendMatIdxList];
        int price = m_TotalEnhancePrice,
            number = m_SelectOptionNumber;
        // Success books this previewed level and experience; the content of the reply isn't read.
        var (level, exp) = (m_ResultLevel, m_ResultExp);
        HttpNetwork.Instance.Send_EquipmentBeyondInc(
            ms_LastSelect_CharacterID,
            main,
            number + 1,
            spent,
            Reply
                .Locked<HttpResponse.EquipmentBeyondInc>(_ => OnSlotRaised(main, number, spent, price, level, exp))
                .Explain(EquipmentRefusals.Transcend)
        );
    }

    private void OnSlotRaised(string aMain, int aNumber, List<string> aSpent, int aPrice, int aLevel, int aExp)
    {
        RemoveEquipmentList(aSpent);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        SetActiveAllEquipItem(false);

        bool worn = NoteScoreBefore(aMain);
        // Stays 0 when the record has no entry for the slot, and the effect popup then starts from
        // 0.
        int before = 0;
        if (GetEquipmentBeyond(aMain)?.beyond.Find(slot => slot.slot == aNumber + 1) is { } entry)
        {
            before = entry.level;
            (entry.level, entry.exp) = (aLevel, aExp);
        }
        // The row keeps its own copy of what the record holds. UpdateTranscendData reads the row
        // and SetEquipTranscendOption reads the record, so both have to change together.
        var line = m_TranscendOptionList[aNumber];
        line.m_TranscendSlotState = aLevel >= Top ? TranscendSlotState.Max : TranscendSlotState.TranscendOpen;
        (line.m_Level, line.m_Exp) = (aLevel, aExp);
        NoteScoreAfter(aMain, worn);
        List<Node> spentSlots = GrowthMatPlace.Filled(m_TranscendMatList, aSpent.Count);
        ms_EquipTranscendMatIdxList.Clear();
        // The equipment screen is set again only after the record is updated and the tray emptied,
        // so that it doesn't meet the old level or the spent pieces.
        Windows.Bound<zelGUILogic_EquipMain>()!.SetState(zelGUILogic_EquipMain.LabState.Transcend, aMain, true);
        Flow.ShowEquipEnchantPopup_FX(
                zelGUILogic_EquipEnchantPopup_FX.EnterType.EquipTranscend,
                aMain,
                spentSlots,
                before,
                aLevel
            )
            .Run();
    }

    private void OnClick_TranscendMax(Node go)
    {
        string main = m_MainEquipIdx;
        HttpNetwork.Instance.Send_EquipmentBeyondChange(
            ms_LastSelect_CharacterID,
            main,
            Reply
                .Locked<HttpResponse.EquipmentBeyondChange>(reply => OnExchanged(main, reply.result.item_id))
                .Explain(EquipmentRefusals.Transcend)
        );
    }

    /// <summary>
    /// Whether the piece is worn, its score and its level are read before BookTranscendExchange,
    /// because they belong to the old form. Grade, missions and rescoring come after it and concern
    /// the new one. The success popup gets the old level and 1.
    /// </summary>
    private void OnExchanged(string aMain, int aNewID)
    {
        ms_GearScoreAlarmData.Reset();
        // The notice compares the set that the equipment screen shows, the one the piece was found in, and names it:
        // the episode set's score would be compared for a piece worn only in another set, and the notice would show
        // a change that set never had.
        var shown = EquipReplies.ShownPlayType;
        bool worn = GetEquipmentListSlot(aMain, shown) is not null;
        if (worn)
        {
            ms_GearScoreAlarmData.Name(shown);
            ms_GearScoreAlarmData.Before(shown);
        }
        var owned = GetEquipInfoByIdx(aMain)!;
        int before = owned.level;
        BookTranscendExchange(owned, aMain, aNewID);
        var grade = (int)zelTableItem.Instance.GetEquipItemByID(aNewID)!.m_Grade;
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, grade, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp_CertainClasses, grade, 1);
        ForgetTranscendReady(aMain);
        RescoreEquipment(owned.equipment_idx);
        if (worn)
        {
            ms_GearScoreAlarmData.After(shown);
        }
        Equip_AddNewAsset(aMain);
        Flow.ShowEquipTranscendSuccessPopup(
                zelGUILogic_EquipTranscendSuccessPopup.StateType.TranscendRankUp,
                aMain,
                before,
                1
            )
            .Run();
    }

    /// <summary>Starts the gear-score notice of a piece worn in the episode set.</summary>
    private static bool NoteScoreBefore(string aMain)
    {
        // The reset runs for an unworn piece too, so no earlier notice is left over. The result
        // has to be passed on to NoteScoreAfter, which completes the notice only if it was started
        // here.
        ms_GearScoreAlarmData.Reset();
        bool worn = GetEquipmentListSlot(aMain, EquipmentPlayType.Episode) is not null;
        if (worn)
            ms_GearScoreAlarmData.Before(EquipmentPlayType.Episode);
        return worn;
    }

    /// <summary>
    /// The piece is rescored whether worn or not; only the notice depends on aWorn.
    /// </summary>
    private static void NoteScoreAfter(string aMain, bool aWorn)
    {
        RescoreEquipment(aMain);
        if (!aWorn)
            return;
        ms_GearScoreAlarmData.After(EquipmentPlayType.Episode);
    }

    /// <summary>
    /// Empties the hand-picked tray before the automatic popup opens, so that the two choices don't
    /// mix.
    /// </summary>
    public void AutoTranscendEnhance()
    {
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        SetInitItemEquip_Transcend();
        Flow.ShowEquipAutoEnchantPopup(m_MainEquipIdx, zelGUILogic_EquipAutoEnchantPopup.EnterType.Transcend).Run();
    }
}

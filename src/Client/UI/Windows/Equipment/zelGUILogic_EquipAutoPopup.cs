/*
 * Fills a popup that compares the gear worn for one play type with a proposed set, then sends the
 * proposal to the server piece by piece. DoShow stores the play type and hands an array of
 * equipment ids to SetAutoEquip, which turns it into m_AutoEquipList and draws icons, scores and
 * stats before and after. That list is then the queue of requests: OK calls SendAutoEquip, the
 * answer is booked in OnEquipped, which takes its entry off and calls SendAutoEquip again until
 * none is left. Places count from 0 on screen; slots are the numbers sent in the request.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// Proposes the better unworn pieces of a play type, place by place, with the gear score and the three headline stats
/// before and after; OK wears them one request at a time.
/// </summary>
public sealed class zelGUILogic_EquipAutoPopup : WindowLogic
{
    private const int Places = 10;

    /// <summary>The second earring and the second ring, proposed with the kind of the first.</summary>
    private static readonly int[] SecondOfPair = [7, 9];

    /// <summary>One change still to send.</summary>
    public sealed class AutoEquipList
    {
        public string m_EquipIdx = "";
        /// <summary>
        /// Place in the window from 0, taken from the position in the array given to SetAutoEquip.
        /// It picks the icon and is not part of the request.
        /// </summary>
        public int m_ArrayNum;
        public int m_Slot;
    }

    /// <summary>One line of the comparison.</summary>
    public sealed record AutoEquipValue(
        Label m_OptionName,
        Label m_OptionBefore,
        Label m_OptionAfter,
        Label m_OptionDiffer
    );

    private readonly record struct Totals(int Attack, int Defense, int HP)
    {
        /// <summary>
        /// Row numbers follow the order attack, defence, HP, which the bases array and the labels
        /// 02 to 04 must share. Any row but 0 and 1 reads HP.
        /// </summary>
        public int this[int row] =>
            row switch
            {
                0 => Attack,
                1 => Defense,
                _ => HP,
            };
    }

    public List<AutoEquipList> m_AutoEquipList = [];
    public EquipmentPlayType m_EquipmentPlayType;

    private Label m_GS_Before;
    private Label m_GS_After;
    private Label m_GS_Differ;
    private readonly List<AutoEquipValue> m_AutoEquipValueList = [];
    private readonly List<SlotHolder> m_EquipIcon = [];
    private readonly List<Node> m_EquipIconOutline = [];
    private readonly string m_ListEquipItem = "PF_Equip_Item_Slot_Pack";

    protected override void Bind(WindowBinder window)
    {
        m_GS_Before = window.Label("Option_01_Before_Label");
        m_GS_After = window.Label("Option_01_After_Label");
        m_GS_Differ = window.Label("Option_01_DataUp_Label");
        m_AutoEquipValueList.Clear();
        foreach (var n in new[] { "02", "03", "04" })
            m_AutoEquipValueList.Add(
                new(
                    window.Label($"Option_{n}_Label"),
                    window.Label($"Option_{n}_Before_Label"),
                    window.Label($"Option_{n}_After_Label"),
                    window.Label($"Option_{n}_DataUp_Label")
                )
            );
        m_EquipIcon.Clear();
        m_EquipIconOutline.Clear();
        for (int place = 1; place <= Places; place++)
        {
            m_EquipIcon.Add(window.Holder($"Equip{place}_Position"));
            m_EquipIconOutline.Add(window.Find($"Equip{place}_Outline"));
        }
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(string?[] aAutoEquipIdxList, EquipmentPlayType aEquipmentPlayType)
    {
        // ShowProposal only switches outlines on, so those of the last showing must go off first.
        // The play type must also be stored before SetAutoEquip, which reads it to find the worn
        // pieces.
        m_EquipIconOutline.ForEach(outline => outline.SetActive(false));
        m_EquipmentPlayType = aEquipmentPlayType;
        SetAutoEquip(aAutoEquipIdxList);
        m_Window.DoShow();
    }

    public void SetAutoEquip(string?[] aAutoEquipIdxList)
    {
        var pilot = GetCharacterByType(ms_LastSelect_CharacterID)!;
        var character = zelTableCharacter.Instance.GetDataByCharType((PCType)ms_LastSelect_CharacterID, pilot.level);

        m_AutoEquipList.Clear();
        foreach (var (place, idx) in aAutoEquipIdxList.Index())
        {
            // An empty entry means no proposal for that place, and an id that is not found among
            // the owned pieces is passed over. Either way the place keeps the piece worn there
            // now.
            if (string.IsNullOrEmpty(idx) || GetEquipInfoByIdx(idx) is not { } owned)
                continue;
            var row = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
            // Both places of a pair hold the same kind, so place 7 or 9 adds 1 to reach the second
            // slot. A kind of 12 gives slot 12 at place 6 and 13 at place 7, as SlotOfPlace does.
            m_AutoEquipList.Add(
                new()
                {
                    m_EquipIdx = idx,
                    m_ArrayNum = place,
                    m_Slot = (int)row.m_Kind + (SecondOfPair.Contains(place) ? 1 : 0),
                }
            );
        }

        // Before: what is worn now. Every piece counts its base values, whether it has added options or not: the after
        // side counts them for every piece, and a piece without added options that stays in its place would show a
        // gain where nothing changes.
        int scoreBefore = 0;
        var before = new Totals();
        foreach (var slot in GetEquipmentSlots(m_EquipmentPlayType))
        {
            // Drone slots and slots whose piece is not found stay out of the sum; the after side
            // adds up only the ten places of the window.
            if (IsDroneSlot(slot.slot_id) || GetEquipInfoByIdx(slot.equip_idx) is not { } worn)
                continue;
            before = Add(before, worn);
            scoreBefore += (int)worn.m_GearScoreAll;
        }

        m_EquipIcon.ForEach(holder => holder.Clear());
        int scoreAfter = 0;
        var after = new Totals();
        for (int place = 0; place < m_EquipIcon.Count; place++)
        {
            // A place with a change counts the proposed piece, any other place the piece worn
            // there. A place with neither adds nothing.
            var change = m_AutoEquipList.Find(entry => entry.m_ArrayNum == place);
            HttpResponse.EquipmentListEquipments.Result? item;
            if (change is not null)
            {
                item = GetEquipInfoByIdx(change.m_EquipIdx);
                ShowProposal(place, change.m_EquipIdx);
            }
            else
                item = GetEquipmentListSlotBySlotID(SlotOfPlace(place), m_EquipmentPlayType) is { } slot
                    ? GetEquipInfoByIdx(slot.equip_idx)
                    : null;
            if (item is null)
                continue;
            scoreAfter += (int)item.m_GearScoreAll;
            after = Add(after, item);
        }

        // These scores do not depend on the proposal, so they go on both sides, and the difference
        // is taken from the equipment alone.
        float others =
            GetCharacterGS((PCType)ms_LastSelect_CharacterID, pilot.level, ms_DroneMissionList, 0)
            + GetSkillGS(m_EquipmentPlayType, GearScoreType.All)
            + GetCostumeGS(ms_CostumeMissionInfoList, GearScoreType.All);
        m_GS_Before.Text = $"{scoreBefore + others:n0}";
        m_GS_After.Text = $"{scoreAfter + others:n0}";
        ShowDifference(m_GS_Differ, scoreAfter - scoreBefore, "    -", grouped: true);

        // The character's own stats also go on both sides. Without a table row they count as 0,
        // and the differences still hold because they use only the item sums.
        int[] bases = character is null
            ? [0, 0, 0]
            : [character.m_AttackPower, character.m_DefensivePower, character.m_HP];
        foreach (var (row, line) in m_AutoEquipValueList.Index())
        {
            line.m_OptionBefore.Text = $"{before[row] + bases[row]}";
            line.m_OptionAfter.Text = $"{after[row] + bases[row]}";
            ShowDifference(line.m_OptionDiffer, after[row] - before[row], " -", grouped: false);
        }
    }

    /// <summary>
    /// Places 0 to 4 are slots 1 to 5 and places 5 to 9 are slots 11 to 15, so place 7 gives slot
    /// 13. Slots 6 to 10 have no place here.
    /// </summary>
    private static int SlotOfPlace(int aPlace) => aPlace < 5 ? aPlace + 1 : aPlace + 6;

    private void ShowProposal(int aPlace, string aEquipIdx)
    {
        // Without the slot resource the place gets neither icon nor outline, though SetAutoEquip
        // still counts the piece in the after sums.
        if (zelGUIResManager.Instance.GetUIRes(m_ListEquipItem) is null)
            return;
        var slot = m_EquipIcon[aPlace].Show<zelGUI_EquipItem>(m_ListEquipItem);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
        slot.DoInit();
        slot.SetEquipItemByEquipIdx(aEquipIdx);
        m_EquipIconOutline[aPlace].SetActive(true);
    }

    /// <summary>
    /// The arrow carries the sign, so a loss is negated before printing: -20 becomes 20 after a
    /// down arrow. aNone is the text for no change, and grouped adds thousands separators.
    /// </summary>
    private static void ShowDifference(Label aLabel, int aDifference, string aNone, bool grouped)
    {
        var (color, text) = aDifference switch
        {
            >= 1 => (ColorType.Green, grouped ? $"▲{aDifference:n0}" : $"▲{aDifference}"),
            0 => (ColorType.Gray, aNone),
            _ => (ColorType.Red, grouped ? $"▼{-aDifference:n0}" : $"▼{-aDifference}"),
        };
        aLabel.Color = GetLabelColorByColorType(color);
        aLabel.Text = text;
    }

    /// <summary>Adds an item's base attack, defence and HP, with limit breaks, beyond levels and research.</summary>
    private static Totals Add(Totals aTotals, HttpResponse.EquipmentListEquipments.Result aItem)
    {
        if (zelTableItem.Instance.GetEquipItemByID(aItem.equip_id) is not { } row)
            return aTotals;
        var beyond = GetEquipmentBeyond(aItem.equipment_idx);
        var (attack, defense, hp) = (aTotals.Attack, aTotals.Defense, aTotals.HP);
        foreach (var (offset, index) in row.BaseOptionIndices.Index())
        {
            // A missing option is logged and skipped while the others still count. The offset
            // moves on regardless, which keeps the beyond slots below matched to their options.
            if (
                zelTableItemBaseOption
                    .Instance.GetBaseOptionByIndex(index)
                    .OrLog("baseoption is null _index : " + index)
                is not { } option
            )
                continue;
            // Grade value, limit breaks and beyond levels are summed before research is applied to
            // the whole. With 100 by grade and level, 2 limit breaks of 10 and 1 beyond level of
            // 5, research is given 125.
            int value = option.GetTotalGradeValue(row.m_Grade, aItem.level);
            if (aItem.limit_level >= 1)
                value += option.GetLimitBreakValue() * aItem.limit_level;
            // Beyond entries name their option by position from 1, so offset 0 looks for slot 1.
            // No record, or no entry for the slot, means level 0.
            int level = beyond?.beyond.FirstOrDefault(entry => entry.slot == offset + 1)?.level ?? 0;
            if (level >= 1)
                value += option.GetBeyondValue() * level;
            int raised = (int)GetEquipmentBaseOptionAddResearchSkill(row.m_Group, option.m_Option_type, value);
            switch (option.m_Option_type)
            {
                case OptionType.Attack:
                    attack += raised;
                    break;
                case OptionType.HP:
                    hp += raised;
                    break;
                case OptionType.Defense:
                    defense += raised;
                    break;
            }
        }
        return new(attack, defense, hp);
    }

    private void OnClick_OK()
    {
        if (m_AutoEquipList.Count == 0)
        {
            DoHide();
            return;
        }
        // Started once, before the first request, so that the closing notice spans the whole chain
        // and not just its last piece.
        ms_GearScoreAlarmData.Start(m_EquipmentPlayType);
        SendAutoEquip();
    }

    /// <summary>Sends the first change that is not worn yet; with none left, refreshes and closes.</summary>
    public void SendAutoEquip()
    {
        // SetAutoEquip does not filter out pieces that are already worn, so they are dropped here
        // without a request.
        while (
            m_AutoEquipList.Count > 0
            && GetEquipmentListSlot(m_AutoEquipList[0].m_EquipIdx, m_EquipmentPlayType) is not null
        )
            m_AutoEquipList.RemoveAt(0);
        if (m_AutoEquipList.Count == 0)
        {
            if (Flow.m_GameState == GameState.EquipMain)
            {
                zelMainSystem.ShowLock();
                RefreshEquipMain();
                zelMainSystem.HideLock();
            }
            DoHide();
            return;
        }

        var change = m_AutoEquipList[0];
        if (ms_WriteLog)
            DebugLog.Write($"Slot : {change.m_ArrayNum}EquipIdx : {change.m_EquipIdx}");
        // The lambda captures this change, so the answer books the entry it was sent for and does
        // not depend on what heads the list by then.
        var reply = Reply
            .Locked<HttpResponse.EquipmentEquip>(_ => OnEquipped(change))
            .Explain(EquipmentRefusals.AutoEquip);
        HttpNetwork.Instance.Send_EquipmentEquip(
            ms_LastSelect_CharacterID,
            change.m_Slot,
            (int)m_EquipmentPlayType,
            change.m_EquipIdx,
            reply
        );
    }

    /// <summary>Books one change, and sends the next or ends with the gear-score notice.</summary>
    private void OnEquipped(AutoEquipList aChange)
    {
        StoreSlotWornOrAdded(m_EquipmentPlayType, aChange.m_Slot, aChange.m_EquipIdx);
        RemoveObtainBestEquip(aChange.m_EquipIdx);
        Equip_DeleteNewAsset(aChange.m_EquipIdx);
        m_AutoEquipList.Remove(aChange);
        if (m_AutoEquipList.Count > 0)
        {
            // The lock stays up over the next request rather than lifting at each answer: with the popup still
            // open, a second press of its button would send the piece under way again and restart the notice's
            // score before the chain is done.
            SendAutoEquip();
            return;
        }
        if (Flow.m_GameState == GameState.EquipMain)
            RefreshEquipMain();
        DoHide();
        var notice = ms_GearScoreAlarmData;
        notice.After(notice.m_PlayType);
        zelMainSystem.ShowGearScoreAlarmPopup();
    }

    private static void RefreshEquipMain()
    {
        // The equipment window must be bound here; both callers check for the EquipMain state
        // first. The lobby may be absent, and then only the window is refreshed.
        var window = Windows.Bound<zelGUILogic_EquipMain>()!;
        window.SetEquipSlot();
        window.SetEquipList(true);
        window.UserInfoSetting();
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.UpdateCharacter());
    }
}

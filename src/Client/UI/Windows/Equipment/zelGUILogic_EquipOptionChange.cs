/*
 * Runs one change of a piece's added options from display to result. DoShow fills the "before"
 * rows, and SetTabType sets the currency and price for the chosen tab. The change button hands
 * EquipReroll.Buy three senders, whose replies all meet in OnChanged: it pays, stores the new
 * options and starts the effect routine. When that ends, SetAfterData fills the "after" rows,
 * while the "before" rows keep the old texts until OK or a tab press runs TakeNewValues. Both
 * sides read the same option store through Added, so the old values survive only in the labels.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// Rolls a piece's added options anew: all of them for a full ticket or Minerals, or the ticked ones for a ticket
/// each. The server draws the new options, which are kept at once and shown beside the old.
/// </summary>
public sealed class zelGUILogic_EquipOptionChange : WindowLogic
{
    public const float EffectSeconds = 1;
    private const string ItemSlotTemplate = "PF_Equip_Item_Slot_Pack";
    /// <summary>
    /// Added options start at this position, so a row's index is its position minus 4: position 5
    /// is row 1.
    /// </summary>
    private const int FirstAddedPosition = 4;
    /// <summary>
    /// These two enum values serve as material ids in inventory and table lookups.
    /// </summary>
    private const int OneTicket = (int)EquipOptionMat.OptionChange_One;
    private const int AllTicket = (int)EquipOptionMat.OptionChange_Total;

    public enum OptionChangeType
    {
        Change_Total,
        Change_Single,
    }

    /// <summary>
    /// The "after" rows are built without m_Check or m_Select, so tick handling must stay with the
    /// "before" rows.
    /// </summary>
    public sealed class EquipOption : TickRow
    {
        public Node m_Obj = null!;
        public Label m_Type = null!;
        public Label m_Value = null!;
        public OptionType aOptionType;
    }

    private SlotHolder m_ItemPos;
    private List<Button> m_Tab = [];
    private List<Node> m_TabActive = [];
    public List<EquipOption> m_BeforeOption = [];
    private Node m_AfterOption;
    public List<EquipOption> m_AfterOptionValue = [];
    private Button m_ChangeBtn;
    private Node m_PriceIcon;
    private Label m_PriceLabel;
    private Node m_TotalIcon;
    private Node m_SingleIcon;
    private Label m_MaterialNum;
    private Node m_ChangeEffect;
    private Button m_OK;
    private Button m_Close;

    public OptionChangeType m_OptionChangeType;
    public string m_EquipIdx = "";
    public int m_EquipGrade;
    /// <summary>
    /// Becomes the ticket price in single mode; a switch to that mode sets it back to 0.
    /// </summary>
    public int m_SelectCount;
    /// <summary>
    /// Position of the row last tapped, from 4 to 6. Starting at 4 keeps the row index in
    /// SetTabType valid when the single tab is opened before any tick.
    /// </summary>
    public int m_SelectNum = FirstAddedPosition;
    /// <summary>
    /// Positions, not row indexes; SendOne sends them as they stand here.
    /// </summary>
    public List<int> m_OptionChangeList = [];
    /// <summary>
    /// The unit depends on the mode: tickets in single mode, Minerals in full mode, and 0 in full
    /// mode when a full ticket is held.
    /// </summary>
    public int m_Price;
    public bool m_IsHaveMaterial;
    public EquipGroupType m_EquipGroupType;

    protected override void Bind(WindowBinder window)
    {
        m_Tab = [.. window.Series("Tab0{0}_Btn").Select(tab => window.Button(tab.Name, OnClick_Tab))];
        m_TabActive = window.Series("Btn_Select{0}");
        m_ItemPos = window.Holder("Item_Slot_Big_Position");
        // Each row's click handler captures its own n, so row 2 reports position 4 + 2 - 1 = 5.
        m_BeforeOption =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n => new EquipOption
                {
                    m_Obj = window.Find($"Before_Option0{n}"),
                    m_Type = window.Label($"Before_Option_Type_0{n}"),
                    m_Value = window.Label($"Before_Option_Label_0{n}"),
                    m_Check = window.Find($"Before_CheckIcon0{n}"),
                    m_Select = window.Button(
                        $"Before_CheckBtn0{n}",
                        () => OnClick_OptionCheck(FirstAddedPosition + n - 1)
                    ),
                }),
        ];
        m_AfterOption = window.Find("After");
        m_AfterOptionValue =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n => new EquipOption
                {
                    m_Obj = window.Find($"After_Option_Type_0{n}"),
                    m_Type = window.Label($"After_Option_Type_0{n}"),
                    m_Value = window.Label($"After_Option_Label_0{n}"),
                }),
        ];
        m_ChangeBtn = window.Button("OptionChange_Btn", OnClick_ChangeBtn);
        m_PriceIcon = window.Find("Price_Icon");
        m_PriceLabel = window.Label("Price_Label");
        m_TotalIcon = window.Find("TotalTicket_Icon");
        m_SingleIcon = window.Find("SingleTicket_Icon");
        m_MaterialNum = window.Label("MaterialHave_Num");
        m_ChangeEffect = window.Find("Change_FX");
        m_OK = window.Button("Okay_Btn", OnClick_OK);
        m_Close = window.Button("Close_Btn", DoHide);
    }

    /// <summary>
    /// The piece must be owned and in the item table, since SetBeforeData uses both lookups without
    /// a null check. Filling comes before showing, so the window opens with this piece's data.
    /// </summary>
    public void DoShow(string aEquipIdx)
    {
        SetBeforeData(aEquipIdx);
        TutorialCheck();
        m_Window.DoShow();
    }

    /// <summary>
    /// Hides every row and returns to full mode. Rows of a previous piece would otherwise stay
    /// visible when the next one has fewer added options, because SetBeforeData only switches rows
    /// on.
    /// </summary>
    private void UIInit()
    {
        foreach (var (k, row) in m_BeforeOption.Index())
        {
            row.m_Check!.SetActive(true);
            row.m_Obj.SetActive(false);
            row.m_IsCheck = false;
            row.m_Select!.Interactable = false;
            m_AfterOptionValue[k].m_Type.Node.SetActive(false);
            m_AfterOptionValue[k].m_Value.Node.SetActive(false);
        }
        m_AfterOption.SetActive(false);
        m_TabActive[0].SetActive(true);
        m_TabActive[1].SetActive(false);
        m_ChangeBtn.Node.SetActive(true);
        m_OK.Node.SetActive(false);
        m_ChangeEffect.SetActive(false);
        m_OptionChangeType = OptionChangeType.Change_Total;
    }

    /// <summary>The piece's added options, at positions 4 and up, research included.</summary>
    private IEnumerable<(HttpResponse.EquipmentListOptions.Option Option, zelTableItemOption.ItemOption Row)> Added()
    {
        // A piece with no stored options yields nothing. The iterator reads the store afresh each
        // time it is enumerated, which is how SetAfterData gets the new options after
        // StoreChangedOptions.
        foreach (var option in GetEquipOptionsByIdx(m_EquipIdx)?.option ?? [])
        {
            if (option.position < FirstAddedPosition)
                continue;
            // An option whose index the table lacks has no name or scale to show, and is passed over.
            if (zelTableItemOption.Instance.GetItemOptionByIndex(option.index) is { } row)
                yield return (option, row);
        }
    }

    private void Write(
        EquipOption aRow,
        HttpResponse.EquipmentListOptions.Option aOption,
        zelTableItemOption.ItemOption aTable
    )
    {
        // The displayed number includes the research bonus for this equipment group, with any
        // fraction dropped by the cast. m_EquipGroupType must therefore be set before the first
        // call.
        int shown = (int)GetEquipmentAddOptionAddResearchSkill(m_EquipGroupType, aTable.m_Option_type, aOption.value);
        aRow.aOptionType = aTable.m_Option_type;
        aRow.m_Type.Text = GetStringIdxByOptionType(aTable.m_Option_type);
        aRow.m_Value.Text = GetSignString(shown, aTable.m_Option_type, aTable.m_Sign_type);
    }

    private void SetBeforeData(string aEquipIdx)
    {
        UIInit();
        m_EquipIdx = aEquipIdx;
        var owned = GetEquipInfoByIdx(aEquipIdx)!;
        var item = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        if (m_ItemPos.TryShow<zelGUI_EquipItem>(ItemSlotTemplate) is { } slot)
        {
            slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BigSlotMain;
            slot.DoInit();
            slot.SetEquipItemByEquipIdx(aEquipIdx);
            slot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
        }
        // Set ahead of the loop because Write needs the group for the research bonus.
        m_EquipGroupType = item.m_Group;
        // At most three options are shown, filled from the top; rows without an option stay
        // hidden, as UIInit left them. The "after" rows get the same texts because a tab press
        // runs TakeNewValues even when nothing has been rolled, and that would otherwise copy over
        // texts that are not this piece's.
        foreach (var (k, (option, row)) in Added().Take(m_BeforeOption.Count).Index())
        {
            var before = m_BeforeOption[k];
            before.m_Obj.SetActive(true);
            GetOptionMinMaxColor(before.m_Type, option.value, row.m_Max_value, row.m_Min_value);
            GetOptionMinMaxColor(before.m_Value, option.value, row.m_Max_value, row.m_Min_value);
            Write(before, option, row);
            Write(m_AfterOptionValue[k], option, row);
        }
        m_EquipGrade = (int)item.m_Grade;
        // Comes last because the Mineral price is looked up by m_EquipGrade.
        SetTabType();
    }

    private void SetTabType()
    {
        if (m_OptionChangeType == OptionChangeType.Change_Total)
        {
            // In full mode every row shows its check mark and none can be tapped. The marks are
            // display only here: m_IsCheck is not touched.
            foreach (var row in m_BeforeOption)
            {
                row.m_Check!.SetActive(true);
                row.m_Select!.Interactable = false;
            }
            m_TotalIcon.SetActive(true);
            m_SingleIcon.SetActive(false);
            EquipReroll.ShowMineralsIcon(m_PriceIcon);
            // A held full ticket makes the change free of Minerals, so the price reads 0. Without
            // one, the price comes from the piece's grade and m_IsHaveMaterial is false, which Buy
            // receives along with the ticket and Mineral senders.
            if (GetInventoryInfo(UserAssetType.Material, AllTicket) is { } ticket)
            {
                m_IsHaveMaterial = true;
                m_MaterialNum.Text = $"{ticket.amount}";
                m_Price = 0;
            }
            else
            {
                m_IsHaveMaterial = false;
                m_Price = zelTableCommon.Instance.GetEquipOptionChangePriceByGrade(m_EquipGrade);
                m_MaterialNum.Text = "0";
            }
            m_PriceLabel.Text = $"{m_Price:n0}";
            return;
        }
        // Passes the last tapped row with its position and the list that SendOne will send. This
        // also runs straight after a tab switch, when no row has been tapped in the new mode.
        EquipReroll.NoteTick(m_BeforeOption[m_SelectNum - FirstAddedPosition], m_SelectNum, m_OptionChangeList);
        m_TotalIcon.SetActive(false);
        m_SingleIcon.SetActive(true);
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(OneTicket) is not null)
            SetIconSpriteName(m_PriceIcon, UserAssetType.Material, OneTicket, true);
        m_MaterialNum.Text = $"{GetInventoryInfo(UserAssetType.Material, OneTicket)?.amount ?? 0}";
        // One ticket per ticked option, so a count of 2 gives a price of 2.
        m_Price = m_SelectCount;
        m_PriceLabel.Text = $"{m_Price}";
    }

    private void OnClick_Tab(Node aTapped)
    {
        // A null result leaves the mode as it is; true means single, false means full.
        if (EquipReroll.SelectTab(aTapped, m_TabActive, m_BeforeOption) is { } single)
        {
            if (single)
                m_SelectCount = 0;
            m_OptionChangeType = single ? OptionChangeType.Change_Single : OptionChangeType.Change_Total;
        }
        TakeNewValues();
        // Cleared before SetTabType, which hands this list to NoteTick; positions ticked under the
        // previous tab must not be sent later.
        m_OptionChangeList.Clear();
        SetTabType();
    }

    /// <summary>The new options become the current ones, and the window is ready for the next change.</summary>
    private void TakeNewValues()
    {
        foreach (var (k, before) in m_BeforeOption.Index())
        {
            var after = m_AfterOptionValue[k];
            Take(before.m_Type, after.m_Type);
            Take(before.m_Value, after.m_Value);
        }
        m_AfterOption.SetActive(false);
        m_ChangeBtn.Node.SetActive(true);
        m_OK.Node.SetActive(false);
    }

    /// <summary>
    /// Colour and gradient go along with the text because they carry the colouring by the option's
    /// range.
    /// </summary>
    private static void Take(Label aInto, Label aFrom) =>
        (aInto.Text, aInto.Color, aInto.Gradient) = (aFrom.Text, aFrom.Color, aFrom.Gradient);

    private void OnClick_OptionCheck(int aPosition)
    {
        m_SelectNum = aPosition;
        m_SelectCount += EquipReroll.Toggle(m_BeforeOption[aPosition - FirstAddedPosition]);
        SetTabType();
    }

    private void OnClick_ChangeBtn() =>
        EquipReroll.Buy(
            m_OptionChangeType == OptionChangeType.Change_Single,
            m_OptionChangeList.Count,
            Text.PickOptionsFirst,
            OneTicket,
            m_Price,
            Text.NotEnoughTuningTickets,
            m_IsHaveMaterial,
            SendOne,
            SendFull,
            SendMinerals
        );

    private void SendOne()
    {
        // The price is held in a local because the reply arrives later and SetTabType may have
        // rewritten m_Price by then. The positions are likewise sent as a new collection, not as
        // the live list.
        int tickets = m_Price;
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentOptionChangeOne(
            ms_LastSelect_CharacterID,
            m_EquipIdx,
            [.. m_OptionChangeList],
            Reply
                .Locked<HttpResponse.EquipmentOptionChangeOne>(reply =>
                    OnChanged(reply.result, () => EquipReroll.SpendTicket(OneTicket, tickets, m_MaterialNum))
                )
                .Explain(EquipmentRefusals.TicketOptionChange)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>
    /// Sends no positions, since all added options are rolled, and spends exactly one full ticket
    /// on success.
    /// </summary>
    private void SendFull()
    {
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentOptionChangeMaterial(
            ms_LastSelect_CharacterID,
            m_EquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentOptionChangeMaterial>(reply =>
                    OnChanged(reply.result, () => EquipReroll.SpendTicket(AllTicket, 1, m_MaterialNum))
                )
                .Explain(EquipmentRefusals.TicketOptionChange)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void SendMinerals()
    {
        // Keeps the amount as it was when sent, for the deduction in the reply.
        int minerals = m_Price;
        SetBtnEnabled(false);
        HttpNetwork.Instance.Send_EquipmentOptionChange(
            ms_LastSelect_CharacterID,
            m_EquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentOptionChange>(reply =>
                    OnChanged(reply.result, () => SpendUserAsset(UserAssetType.Mineral, 0, minerals, true))
                )
                .Explain(EquipmentRefusals.MineralOptionChange)
                .WhenRefused(() => SetBtnEnabled(true))
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>
    /// Common end of the three requests; aPay deducts whatever that request cost. The score is
    /// taken before StoreChangedOptions and again after it, since the popup compares the two;
    /// swapping these steps would lose the old score. Only a piece worn in the Episode set raises
    /// the popup, though the alarm data is reset either way.
    /// </summary>
    private void OnChanged(List<HttpResponse.EquipmentListOptions.Option> aResult, Action aPay)
    {
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Change);
        aPay();
        ms_GearScoreAlarmData.Reset();
        bool worn = GetEquipmentListSlot(m_EquipIdx, EquipmentPlayType.Episode) is not null;
        if (worn)
            ms_GearScoreAlarmData.Before(EquipmentPlayType.Episode);
        StoreChangedOptions(m_EquipIdx, aResult);
        if (worn)
        {
            ms_GearScoreAlarmData.After(EquipmentPlayType.Episode);
            zelMainSystem.ShowGearScoreAlarmPopup();
        }
        StartRoutine(OptionChangeEffect());
    }

    /// <summary>
    /// The buttons disabled by the sender come back here after a success; a refusal enables them
    /// through WhenRefused. Nothing is yielded between enabling them and SetAfterData, so the
    /// change button is hidden before it can be pressed again.
    /// </summary>
    private Routine OptionChangeEffect()
    {
        m_ChangeEffect.SetActive(true);
        yield return Wait.Seconds(EffectSeconds);
        m_ChangeEffect.SetActive(false);
        SetBtnEnabled(true);
        SetAfterData();
    }

    private void SetAfterData()
    {
        m_AfterOption.SetActive(true);
        m_ChangeBtn.Node.SetActive(false);
        m_OK.Node.SetActive(true);
        foreach (var (k, (option, row)) in Added().Take(m_AfterOptionValue.Count).Index())
        {
            var after = m_AfterOptionValue[k];
            after.m_Type.Node.SetActive(true);
            after.m_Value.Node.SetActive(true);
            Write(after, option, row);
            // The colour is judged on the rolled value, without research. If 10 is rolled and
            // research lifts the display to 12, it is 10 that is compared with the table's range.
            GetOptionMinMaxColor(after.m_Type, option.value, row.m_Max_value, row.m_Min_value);
            GetOptionMinMaxColor(after.m_Value, option.value, row.m_Max_value, row.m_Min_value);
        }
        // An equipment popup that is open gets its option display refreshed, as it would still
        // show the old values.
        Windows.Shown<zelGUILogic_EquipPopup>()?.SetRandomOption(m_EquipGroupType);
        Windows.Shown<zelGUILogic_EquipPopupSub>()?.SetRandomOption(m_EquipGroupType);
    }

    /// <summary>
    /// Ticks, m_OptionChangeList and m_SelectCount are left alone, so in single mode the next
    /// change covers the same positions unless the player alters them.
    /// </summary>
    private void OnClick_OK() => TakeNewValues();

    public void SetBtnEnabled(bool aEnabled) => EquipReroll.SetButtons(m_Tab, aEnabled, m_ChangeBtn, m_OK, m_Close);

    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_OptionChange))
            Flow.TutorialCheck(TutorialGroupState.TU_Equipment_OptionChange, OnTutoCompleteEvent);
    }

    private void OnTutoCompleteEvent(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_Equipment_OptionChange);
        Popups.LessonRewards();
    }
}

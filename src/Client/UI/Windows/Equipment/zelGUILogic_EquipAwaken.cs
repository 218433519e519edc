/*
 * Holds the state of the awakening window and redraws it from the player's records and the item
 * tables. DoShow stores the piece and the element through DoBuild, SetTab picks the level to start
 * on, and UpdateData draws each part for it. Record, ItemRow, MaxGrade and GradeRow look their
 * data up at each use, so once an awakening is booked, the next redraw shows it without any copy
 * to renew. m_SelectGrade, m_LackMaterial and m_AwakenRate are the shared state: the drawing
 * methods set the last two, and a press of the awaken button reads them.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

/// <summary>
/// One piece and one element: the levels of its awakening, and for the level chosen its materials, bonuses and
/// price. Only the next level of the piece's own element can be awakened; every other level is a preview.
/// </summary>
public sealed partial class zelGUILogic_EquipAwaken : WindowLogic
{
    /// <summary>
    /// Must agree with the five pairs that Materials returns and with the nodes Material_Slot1 to
    /// Material_Slot5. It also sizes m_MaterialIDList.
    /// </summary>
    public const int MaterialSlots = 5;
    /// <summary>
    /// First level, counted from 1, at which the skill box shows the level before beside the chosen
    /// one.
    /// </summary>
    private const int SkillPairGrade = 5;

    private static readonly Color GradeLocked = FromBytes(131, 131, 131);
    private static readonly Color GradeNext = FromBytes(226, 226, 226);
    private static readonly Color GradeReached = FromBytes(255, 180, 0);
    private static readonly Color SecondSkill = FromBytes(255, 204, 0);

    public sealed class MatIcon
    {
        public Node m_Slot = null!;
        public Node m_Item = null!;
        public Node m_Icon = null!;
        public Label m_NeedCount = null!;
    }

    /// <summary>
    /// One row of the ladder. Its position in m_SkillGradeList plus 1 is its level.
    /// </summary>
    public sealed class SkillGrade
    {
        public Node m_SkillGradeBG = null!;
        public Sprite m_OpenIcon = null!;
        public Label m_GradeLabel = null!;
        public Node m_SkillStateBG = null!;
        public Label m_SkillState = null!;
        public Node m_Select = null!;
    }

    public List<MatIcon> m_MatIconList = [];
    private RewardTooltip m_ItemInfo;
    public Node m_EquipItem;
    private Picture m_EquipIcon;
    private Picture m_EquipFrame;
    private Sprite m_EquipGrade;
    private Label m_EquipLevel;
    private Label m_EquipName;
    private Node m_EquipLockIcon;
    private Sprite m_EquipAwakenIcon;
    private Label m_AwakenLevel;
    private Node m_EquipGradeEffect;
    private Label m_BoxAwakenSkillTitle;
    private Node m_BoxAwakenSkillBG;
    private Sprite m_BoxAwakenSkillIcon;
    private Label m_BoxAwakenSkillName;
    private Label m_BoxAwakenSkillDesc1;
    private Label m_BoxAwakenSkillDesc2;
    private Node m_BoxAwakenSetBG;
    private Sprite m_BoxAwakenSetIcon;
    private List<Label> m_BoxAwakenSetDesc = [];
    public List<SkillGrade> m_SkillGradeList = [];
    private Label m_AbilityDesc;
    private Node m_ResistBG;
    private Sprite m_ResistIcon;
    private Label m_ResistDesc;
    public Button m_AwakenBtn;
    private Label m_AwakenPrice;

    public string m_EquipIdx = "";
    /// <summary>
    /// The element on show, which can differ from the one in the piece's record. When they differ,
    /// SetAwakenBtn keeps the button off.
    /// </summary>
    public AwakenType m_AwakenType;
    /// <summary>
    /// Counts from 1; 0 stands for no choice, and ShownGrade then falls back on the record.
    /// </summary>
    public int m_SelectGrade;
    /// <summary>
    /// Written afresh by each SetMaterial. It does not disable the button: a tap reads it and tells
    /// the player of the shortage.
    /// </summary>
    public bool m_LackMaterial;
    /// <summary>
    /// Item ids by slot from 0, for the link opened by a tap on a material. SetMaterial writes an
    /// id only where the material table has a row for it.
    /// </summary>
    public List<int> m_MaterialIDList = [.. new int[MaterialSlots]];
    /// <summary>
    /// Success rate of the chosen level as a whole percentage, set by SetAbility and quoted in the
    /// question before the request.
    /// </summary>
    public int m_AwakenRate;

    protected override void Bind(WindowBinder window)
    {
        // Node names count from 1 and list positions from 0, hence n - 1 in the handler. Each call
        // of the lambda has its own n, so every slot keeps its own number.
        m_MatIconList =
        [
            .. Enumerable
                .Range(1, MaterialSlots)
                .Select(n => new MatIcon
                {
                    m_Slot = window.OnClick($"Material_Slot{n}", () => OnClick_MaterialSlot(n - 1)),
                    m_Item = window.Find($"Slot{n}"),
                    m_Icon = window.Find($"MaterialSlot{n}_Item_Icon"),
                    m_NeedCount = window.Label($"MaterialSlot{n}_Num_Label"),
                }),
        ];
        m_ItemInfo = RewardTooltip.Bind(window, panel: "ItemInfoPanel", backdrop: "ItemInfoCol");
        // The handler is tied to the object that m_ItemInfo holds at this moment, so the tooltip
        // must be bound first.
        window.OnClick("ItemInfoCol", m_ItemInfo.Hide);
        m_EquipItem = window.Find("AwakenItem");
        m_EquipIcon = window.Find<Picture>("Awaken_Item_Icon");
        m_EquipFrame = window.Find<Picture>("Awaken_Item_BackGround");
        m_EquipGrade = window.Sprite("Awaken_Grade_Icon");
        m_EquipLevel = window.Label("Awaken_ItemLevel_Label");
        m_EquipName = window.Label("AwakenItemName_Label");
        m_EquipLockIcon = window.Find("Awaken_LockIcon");
        m_EquipAwakenIcon = window.Sprite("SkillIcon_AwakenMainSubSlot");
        m_AwakenLevel = window.Label("AwakenNum_Label");
        m_EquipGradeEffect = window.Find("Awaken_Item_Sprite_Effect");
        m_BoxAwakenSkillTitle = window.Label("BoxAwakenSkillTitle");
        m_BoxAwakenSkillBG = window.Find("AwakenSkillInfo");
        m_BoxAwakenSkillIcon = window.Sprite("SkillInfo_Skill_slot");
        m_BoxAwakenSkillName = window.Label("SkillInfo_Type");
        m_BoxAwakenSkillDesc1 = window.Label("SkillInfo_Label1");
        m_BoxAwakenSkillDesc2 = window.Label("SkillInfo_Label2");
        m_BoxAwakenSetBG = window.Find("AwakenSetInfo");
        m_BoxAwakenSetIcon = window.Sprite("SetInfo_slot");
        m_BoxAwakenSetDesc = window.Series<Label>("SetInfo_Label{0}");
        window.Find("Disable_BoxAwakenSkill");
        // The number of rows comes from the SkillLevel nodes found in the window, not from the
        // table, so a level may have no row; SetSelectGrade checks for that.
        m_SkillGradeList =
        [
            .. window
                .Series("SkillLevel{0}")
                .Select(
                    (row, i) =>
                        new SkillGrade
                        {
                            m_SkillGradeBG = row,
                            m_OpenIcon = window.Sprite($"SkillOpen{i + 1}"),
                            m_GradeLabel = window.Label($"Grade_Label{i + 1}"),
                            m_SkillStateBG = window.Find($"SkillState{i + 1}"),
                            m_SkillState = window.Label($"SkillState{i + 1}_Label"),
                            m_Select = window.Find($"SkillLevel_Select{i + 1}"),
                        }
                ),
        ];
        // The rows share one handler, which tells them apart by the tapped node.
        foreach (var grade in m_SkillGradeList)
            Listener.Of(grade.m_SkillGradeBG).Click = OnClick_SkillGrade;
        m_AbilityDesc = window.Label("AbilityInfo_Label");
        m_ResistBG = window.Find("Defence");
        m_ResistIcon = window.Sprite("DefenceSpriteSkill_Slot");
        m_ResistDesc = window.Label("DefenceInfo_Label");
        m_AwakenBtn = window.Button("EquipAwaken_Btn", OnClick_AwakenBtn);
        m_AwakenPrice = window.Label("Gold_Label");
    }

    public void DoShow(string aEquipIdx, int aAwakenType)
    {
        m_Window.DoShow();
        DoBuild(aEquipIdx, (AwakenType)aAwakenType);
        TutorialCheck();
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// The order counts: SetTab reads the record of the piece and the top level of the element, so
    /// both must be stored before it, and UpdateData draws the level that SetTab picks.
    /// </summary>
    private void DoBuild(string aEquipIdx, AwakenType aAwakenType)
    {
        m_EquipIdx = aEquipIdx;
        m_AwakenType = aAwakenType;
        m_ItemInfo.Hide();
        SetTab();
        UpdateData();
    }

    /// <summary>
    /// Null for a piece without an awakening record. A record may also exist at level 0, so callers
    /// test the level as well.
    /// </summary>
    private HttpResponse.EquipmentListAwaken.Result? Record => GetEquipmentAwakenByIdx(m_EquipIdx);

    private zelTableItem.Item? ItemRow =>
        GetEquipInfoByIdx(m_EquipIdx) is { } owned ? zelTableItem.Instance.GetEquipItemByID(owned.equip_id) : null;

    /// <summary>
    /// Top level of the element on show, not of the record's element. It is 0 when the piece or its
    /// table row is not found.
    /// </summary>
    private int MaxGrade =>
        ItemRow is { } item ? zelTableItemAwaken.Instance.GetMaxLevelByType(item.m_Awaken_id, m_AwakenType) : 0;

    /// <summary>
    /// Null when the piece is not found or the table lacks the level. The drawing methods take that
    /// as nothing to draw, and SetAwakenBtn as a reason to disable the button.
    /// </summary>
    private zelTableItemAwaken.ItemAwaken? GradeRow(int aGrade) =>
        ItemRow is { } item
            ? zelTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, m_AwakenType, aGrade)
            : null;

    /// <summary>The level chosen, or before any choice the record's own level, or the first.</summary>
    private int ShownGrade =>
        m_SelectGrade != 0 ? m_SelectGrade
        : Record is { awaken_level: not 0 } record ? record.awaken_level
        : 1;

    /// <summary>The next level to reach, or the top one when all are reached.</summary>
    private void SetTab()
    {
        // With a top level of 5, a record at level 3 gives 4 and one at level 5 stays at 5. The
        // record's level counts whatever its element.
        if (Record is not { } record)
            m_SelectGrade = 1;
        else
            m_SelectGrade = record.awaken_level < MaxGrade ? record.awaken_level + 1 : MaxGrade;
    }

    /// <summary>Draws the whole window again for the piece, the element and the chosen level.</summary>
    public void UpdateData()
    {
        // SetAwakenBtn comes last and decides whether the button can be pressed, so this is only a
        // starting value.
        m_AwakenBtn.Interactable = true;
        SetMainIcon();
        SetMaterial();
        SetBoxSkillInfo();
        SetGradeList();
        SetSelectGrade();
        SetAbility();
        SetAwakenBtn();
    }

    private void SetMainIcon()
    {
        // The piece must be owned and have a table row here; the other drawing methods can do
        // without, this one cannot.
        var owned = GetEquipInfoByIdx(m_EquipIdx)!;
        var item = ItemRow!;
        SetIconSpriteName(m_EquipIcon.Node, UserAssetType.Equipment, owned.equip_id, false);
        GetEquipGradeSprite(m_EquipGrade, m_EquipFrame, m_EquipGradeEffect, item.m_Grade, item.m_Grade_type);
        m_EquipLevel.Text = $"LV.{owned.level}";
        m_EquipName.Text = item.GetName();
        m_EquipLockIcon.SetActive(owned.locked == 1);
        // Hidden before the lookup, so that a piece without an awakening returns below with no
        // mark left from the piece shown before.
        m_AwakenLevel.Node.SetActive(false);
        m_AwakenLevel.Text = "";
        m_EquipAwakenIcon.Node.SetActive(false);
        // The row is sought by the record's own element and level, not by the element on show, so
        // previewing another element does not change the mark on the piece.
        if (
            Record is not { } record
            || zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)record.awaken_type,
                record.awaken_level
            )
                is not { } row
        )
            return;
        // A record at level 0 has an element but no level reached, so it shows the element row's
        // icon without a number. From level 1 the number appears, such as +3, with the set icon
        // for armour or the skill icon for a weapon.
        if (record.awaken_level < 1)
            m_EquipAwakenIcon.SpriteName = row.m_Popup_icon;
        else
        {
            m_AwakenLevel.Node.SetActive(true);
            m_AwakenLevel.Text = $"+{record.awaken_level}";
            if (item.m_Group == EquipGroupType.Armor)
                m_EquipAwakenIcon.SpriteName = zelTableItemSetOption
                    .Instance.GetItemSetOptionBySetID(row.m_Set_id)!
                    .m_Set_icon;
            else if (item.m_Group == EquipGroupType.Weapon)
                m_EquipAwakenIcon.SpriteName = zelTableSkillDes
                    .Instance.GetSkillDesBySkillID(row.m_Action_skill)!
                    .m_Skill_icon;
        }
        m_EquipAwakenIcon.Node.SetActive(true);
    }

    /// <summary>
    /// Starts the lesson only while it is not marked done. Its completion handler marks it and then
    /// shows the rewards, so a finished lesson does not start again here.
    /// </summary>
    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_Awaken))
            Flow.TutorialCheck(TutorialGroupState.TU_Equipment_Awaken, OnTutoCompleteEvent_TU_Equipment_Awaken);
    }

    private void OnTutoCompleteEvent_TU_Equipment_Awaken(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_Equipment_Awaken);
        Popups.LessonRewards();
    }
}

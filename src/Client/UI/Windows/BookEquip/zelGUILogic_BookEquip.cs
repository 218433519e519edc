/*
 * Runs the equipment book window. DoShow and the main tab buttons go through SetMainTab, which
 * picks the tab's data, and LoadSubTab, which lays out the sub tabs and ends in ChangeSubTab; that
 * one refills the list, and the sub tab rows call it too when tapped. ClickEquipItem marks an
 * item, refreshes an open detail and puts the item on the model through ShowModel. The selected
 * id, the worn items in m_EquipList and the open state of the detail are shared by all these
 * steps, so each entry resets what it must before it draws.
 */
namespace Ironlark.Client;

/// <summary>
/// The equipment book: every book item of a pilot or of all of them, by group, worn by a model of the tab's pilot
/// and described at its grade's top level. It reads tables only and sends nothing.
/// </summary>
public sealed partial class zelGUILogic_BookEquip : WindowLogic
{
    public const string m_ListEquipItem = Slots.EquipmentInBothSizes;
    public const string m_BookTabItem = "PF_BookTab_ListItem";
    private const string BigSlot = "PF_Big_Equip_Item_Slot";

    /// <summary>
    /// The order matters, because the numbers are used in sums: a value less 1 is the place of its
    /// tab highlight, and a pilot's value plus 1 is her PCType. Samurai is 3, so she has highlight
    /// 2 and PCType 4.
    /// </summary>
    public enum BookEquipMainTabType
    {
        None,
        Ghost,
        Rory,
        Samurai,
        Common,
    }

    /// <summary>One base option line of the detail.</summary>
    public sealed class OptionValue
    {
        public Label m_BaseOptionType;
        public Label m_BaseOptionValue;
    }

    private BookEquipData? m_Data;

    public BookEquipMainTabType m_BookEquipMainTabType = BookEquipMainTabType.Ghost;
    /// <summary>
    /// The pilot whose model stands in the book. It parts from the tab type when Common is tapped,
    /// since that tab keeps the last pilot.
    /// </summary>
    public BookEquipMainTabType m_CurPCType = BookEquipMainTabType.Ghost;
    private RowGrid m_TabGrid;

    /// <summary>The group's items; only the slots in view exist, filled again as the list scrolls.</summary>
    private ListView<zelTableItem.Item> m_ItemList;
    /// <summary>
    /// Runs parallel to m_MainTabBtnList: the same place in both lists belongs to the same tab.
    /// </summary>
    private readonly List<Node> m_MainTabActiveBtnList = [];
    private readonly List<Button> m_MainTabBtnList = [];
    private Node m_DetailPopup;
    private Label m_EquipName;
    private Label m_EquipTarn;
    private Label m_GearScore;
    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private readonly List<OptionValue> m_BaseOptionValue = [];
    private readonly List<Label> m_OptionType = [];
    private List<Node> m_Rune = [];
    private Button m_DetailBtn;
    /// <summary>
    /// Null when the tab has no items; the list is then shown empty.
    /// </summary>
    private BookEquipData.EquipByCharData? m_CurEquipByCharData;
    /// <summary>
    /// The item marked in the list, 0 for none. Change it through SetCurSelectEquipID, which keeps
    /// the detail button in step.
    /// </summary>
    public int m_CurSelectEquipID;
    /// <summary>
    /// Item ids by place on the model, 0 for nothing worn: 0 weapon, 2 suit, 3 pants, 4 gloves.
    /// ClickEquipItem never fills place 1.
    /// </summary>
    public readonly int[] m_EquipList = new int[5];
    private bool m_DetailPopupActive;

    /// <summary>The book, read from the item table on first use and kept: the tables do not change in play.</summary>
    public BookEquipData Data => m_Data ??= BookEquipData.Load(zelTableItem.Instance.m_Item);

    public BookEquipData.EquipByGroupData? CurrentGroup => m_CurEquipByCharData?.m_CurEquipByGroupData;

    // The slots are drawn at 0.8 of their size and laid 37 into each other across and along the list.
    private const float RowScale = 0.8f;
    private static readonly Vector2 ItemPadding = new(-37, -37);

    protected override void Bind(WindowBinder window)
    {
        m_ItemList = window.List<zelGUI_EquipItem, zelTableItem.Item>(
            "Panel",
            m_ListEquipItem,
            OnUpdateItem_ItemList,
            ItemPadding
        );
        // Buttons are counted from 0 but highlights are named from 1, so the button at place 0
        // goes with Btn_Select1.
        foreach (var (i, button) in window.Series("Tab0{0}_Btn").Index())
        {
            int position = i;
            m_MainTabBtnList.Add(window.Button(button.Name, () => OnClick_MainTabBtnList(position)));
            m_MainTabActiveBtnList.Add(window.Find($"Btn_Select{i + 1}"));
        }
        m_DetailBtn = window.Button("View_Btn", OnClick_DetailBtn);
        window.Find("ColPanel").SetActive(false);
        window.Button("BackAgainBtn", OnClick_BackAgainBtn);
        m_DetailPopup = window.Find("part1");
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipTarn = window.Label("Item_Tarn_Label");
        m_GearScore = window.Label("GearScore_Label");
        m_BigItemSlot_Parent = window.Find("Item_Slot_Big_Position");
        // Both lists are filled in the order of the numbered labels, which SetPopup relies on when
        // it pairs them with the item's three options.
        for (int n = 1; n <= 3; n++)
        {
            m_BaseOptionValue.Add(
                new()
                {
                    m_BaseOptionType = window.Label($"Option_0{n}_Label"),
                    m_BaseOptionValue = window.Label($"Option_0{n}_Data_Label"),
                }
            );
            m_OptionType.Add(window.Label($"Add_Option_0{n}_Type"));
        }
        m_Rune = window.Series("RuneBG_0{0}");
        window.Button("Close_Btn", OnClick_DetailPopup_Close);
        // Only the sideways part of a drag counts; it turns the model.
        Listener.Of(window.Find("DragArea")).Drag = (_, delta) => zelLobbyMain.Instance.RotateBookEquip(delta.X);
        m_TabGrid = window.Grid("Sub_Tab");
    }

    public void DoShow(BookEquipMainTabType aBookEquipMainTabType)
    {
        // None stands for no wish and opens on Ghost.
        m_BookEquipMainTabType = m_CurPCType =
            aBookEquipMainTabType == BookEquipMainTabType.None ? BookEquipMainTabType.Ghost : aBookEquipMainTabType;
        // Worn items and selection outlast a closed window, so they are cleared before anything is
        // drawn.
        Array.Clear(m_EquipList);
        SetCurSelectEquipID(0);
        m_CurEquipByCharData = Data.m_EquipByCharDataList.FirstOrDefault();
        HidePopup();
        if (m_CurEquipByCharData is { } first)
            first.m_CurEquipByGroupData = first.m_EquipByGroupDataList.FirstOrDefault();
        // Points m_CurEquipByCharData at the tab being opened, in place of the first entry taken
        // above.
        SetMainTab();
        ShowModel();
        m_Window.DoShow();
        // The lock is lifted last, when tabs, list and window are already in place.
        zelMainSystem.HideLock();
    }

    private void SetMainTab()
    {
        foreach (var highlight in m_MainTabActiveBtnList)
            highlight.SetActive(false);
        // None would give place -1 and throw. DoShow turns it into Ghost and the tab buttons give
        // only 1 to 4, so it does not get here.
        m_MainTabActiveBtnList[(int)m_BookEquipMainTabType - 1].SetActive(true);
        m_CurEquipByCharData = Data.GetEquipByCharData(m_BookEquipMainTabType);
        LoadSubTab();
    }

    /// <summary>The sub tabs: as many as the book's highest group, named by the tab's groups or as all items.</summary>
    private void LoadSubTab()
    {
        var data = Data;
        // Sub tabs carry the ids 1 to count, gaps included. If the pilots' groups end at 6,
        // m_MaxGroupID is 7 and a pilot's tab shows 1 to 7, the last for all items; if the
        // accessories end at 4, Common shows 1 to 4.
        int count = m_BookEquipMainTabType == BookEquipMainTabType.Common ? data.m_AccMaxGroupID : data.m_MaxGroupID;
        m_TabGrid.Show<zelGUI_BookTab_ListItem, int>(
            m_BookTabItem,
            Enumerable.Range(1, count),
            (row, group) =>
            {
                row.m_GroupID = group;
                if (group == data.m_MaxGroupID)
                    row.Name = Localized.Str(Text.BookAllItems);
                else if (m_CurEquipByCharData?.GetEquipByGroupData(group) is { } named)
                    row.Name = Localized.Str(named.m_GroupNameString);
            }
        );
        // The groups are sorted by id, so this opens the lowest. A tab without data passes 0,
        // which no row carries: nothing is lit and the list is empty.
        ChangeSubTab(m_CurEquipByCharData?.m_EquipByGroupDataList.FirstOrDefault()?.m_GroupID ?? 0);
    }

    /// <summary>Shows a group's items; a group the tab lacks keeps the list as it was, its tab lit.</summary>
    public void ChangeSubTab(int aGroupID)
    {
        m_CurEquipByCharData?.ChangeCurEquipByGroupData(aGroupID);
        // The selection is dropped before the list is built, because each slot reads it as it is
        // filled. Worn items are left alone, so a pilot can be dressed from several groups.
        SetCurSelectEquipID(0);
        HidePopup();
        foreach (var row in m_TabGrid.Rows<zelGUI_BookTab_ListItem>())
            row.SetActive(row.m_GroupID == aGroupID);
        DoBuild();
    }

    private void DoBuild() => m_ItemList.Show(CurrentGroup?.m_ItemList ?? []);

    /// <summary>
    /// Slots are reused while the list scrolls, so everything an item shows is set anew here. The
    /// check comes after the id, since it compares the slot's own m_EquipID.
    /// </summary>
    private void OnUpdateItem_ItemList(zelGUI_EquipItem aSlot, zelTableItem.Item aItem)
    {
        aSlot.Node.LocalScale = new Vector3(RowScale);
        aSlot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BookEquip;
        aSlot.SetEquipItemBigSlotByEquipID(aItem.m_Id);
        aSlot.SetCheck(m_CurSelectEquipID == aSlot.m_EquipID);
    }

    /// <summary>A listed item is touched: it is checked, described if the detail is open, and worn if it can be.</summary>
    public void ClickEquipItem(int aEquipID)
    {
        // Set first, because ShowCheckIcon compares the slots with it.
        SetCurSelectEquipID(aEquipID);
        ShowCheckIcon();
        if (m_DetailPopupActive)
            SetPopup(aEquipID);
        // The id must be in the item table, as the result of the lookup is used without a null
        // test.
        int place = zelTableItem.Instance.GetEquipItemByID(aEquipID)!.m_Kind switch
        {
            EquipKindType.Weapon => 0,
            EquipKindType.Suit => 2,
            EquipKindType.Pants => 3,
            EquipKindType.Gloves => 4,
            _ => -1,
        };
        // Accessories and other kinds without a place are only marked and described; the model
        // stays as it is.
        if (place < 0)
            return;
        // Replaces only what was worn in the same place, so a new suit leaves the weapon on.
        m_EquipList[place] = aEquipID;
        ShowModel();
    }

    /// <summary>
    /// Touches only the slots that exist now; the others get their check from OnUpdateItem_ItemList
    /// when they scroll into view.
    /// </summary>
    private void ShowCheckIcon()
    {
        foreach (var cell in m_ItemList.GetList())
        {
            var slot = ListRow.Of<zelGUI_EquipItem>(cell.m_GameObject);
            slot.SetCheck(slot.m_EquipID == m_CurSelectEquipID);
        }
    }

    private void SetCurSelectEquipID(int aEquipID)
    {
        m_CurSelectEquipID = aEquipID;
        // Without a selection there is nothing to describe, so the button is hidden.
        m_DetailBtn.Node.SetActive(aEquipID != 0);
    }

    private void ShowModel()
    {
        var lobby = zelLobbyMain.Instance;
        // Ghost is 1 here and 2 as a PCType, hence the 1 added. If the book was opened straight on
        // Common there is no pilot, and PCType.None is passed.
        var pilot = m_CurPCType is >= BookEquipMainTabType.Ghost and <= BookEquipMainTabType.Samurai
            ? (PCType)((int)m_CurPCType + 1)
            : PCType.None;
        // The routine gets a copy of the worn items, so a later tap or clear does not change the
        // array it was given.
        lobby.StartRoutine(lobby.MakePC_BookEquipActor(pilot, [.. m_EquipList]));
    }

    private void OnClick_MainTabBtnList(int aPosition)
    {
        Array.Clear(m_EquipList);
        SetCurSelectEquipID(0);
        // Places 0 to 2 are the pilots. The one after them is Common, which leaves m_CurPCType
        // alone.
        if (aPosition < 3)
            m_BookEquipMainTabType = m_CurPCType = (BookEquipMainTabType)(aPosition + 1);
        else
            m_BookEquipMainTabType = BookEquipMainTabType.Common;
        SetMainTab();
        // On Common the model is not rebuilt: it stays as it stood, though the worn list is
        // already empty.
        if (m_BookEquipMainTabType != BookEquipMainTabType.Common)
            ShowModel();
    }

    private void OnClick_DetailBtn()
    {
        if (m_CurSelectEquipID == 0)
            return;
        SetPopup(m_CurSelectEquipID);
        m_DetailPopup.SetActive(true);
        m_DetailPopupActive = true;
    }

    private void OnClick_DetailPopup_Close() => HidePopup();

    /// <summary>
    /// The node and the flag change together, because ClickEquipItem goes by the flag to decide
    /// whether to refill the detail.
    /// </summary>
    private void HidePopup()
    {
        m_DetailPopup.SetActive(false);
        m_DetailPopupActive = false;
    }

    /// <summary>Takes everything off the model; an open detail stays open.</summary>
    private void OnClick_BackAgainBtn()
    {
        Array.Clear(m_EquipList);
        SetCurSelectEquipID(0);
        // With the selection at 0 no listed item matches, so this takes every check off.
        ShowCheckIcon();
        ShowModel();
    }

    /// <summary>The item at its grade's top level: name, mark of a rare make, gear score, options and runes.</summary>
    private void SetPopup(int aEquipID)
    {
        var item = zelTableItem.Instance.GetEquipItemByID(aEquipID)!;
        // The level follows from the grade alone, so two items of one grade are described at the
        // same level.
        int level = zelTableItemLevel.Instance.GetMaxLevelByGrade(item.m_Grade);
        m_EquipName.Text = item.GetName();
        m_EquipTarn.Text = item.m_Grade_type == EquipGradeType.Rare ? "[T.A.R.N]" : "";
        m_GearScore.Text = $"{item.GetGearScore_BookEquip(level, zelGlobalData.GearScoreType.All):n0}";
        // The big slot is spawned for the first item described and then reused; later calls only
        // give it a new item.
        if (m_BigItemSlot is null)
        {
            m_BigItemSlot = Windows.Spawn<zelGUI_EquipItem>(BigSlot, m_BigItemSlot_Parent);
            m_BigItemSlot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BigSlot;
            zelGlobalData.SetParticleMaterial(m_BigItemSlot.Node);
        }
        m_BigItemSlot.SetEquipItemAtLevel(aEquipID, level);
        int[] baseOptions = [item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3];
        foreach (var (line, id) in m_BaseOptionValue.Zip(baseOptions))
        {
            // Each of the three base options must be in the option table, since the result is used
            // without a null test.
            var option = zelTableItemBaseOption.Instance.GetBaseOptionByIndex(id)!;
            line.m_BaseOptionType.Text = zelGlobalData.GetStringIdxByOptionType(option.m_Option_type);
            // A flat stat such as Attack at 1250 reads 1250, while a rate of 1250 is divided by
            // 100 and reads 12.5%.
            line.m_BaseOptionValue.Text = BookEquipData.OptionValueText(
                option.m_Option_type,
                option.GetTotalGradeValue(item.m_Grade, level)
            );
        }
        int[] addOptions = [item.m_Add_option_1, item.m_Add_option_2, item.m_Add_option_3];
        // Here an id of 0 means no option, and the label is emptied so that the previous item's
        // text does not stay.
        foreach (var (label, id) in m_OptionType.Zip(addOptions))
            label.Text = id != 0 ? Localized.Str(Text.BookExtraOption) : "";
        // The grade's number is how many runes are lit: a grade of 3 lights places 0, 1 and 2 and
        // puts out the others.
        foreach (var (i, rune) in m_Rune.Index())
            rune.SetActive(i < (int)item.m_Grade);
    }
}

/*
 * Runs the inventory window: it files the player's stacks into category lists, shows one tab
 * through a filter and keeps the detail panel on a selected stack. DoShow resets tab and filter
 * and calls DoBuild; SaveMaterialList then refills the category lists from ms_InventoryList, and
 * LoadInventoryList sorts, filters and displays. Tab and filter clicks only repeat that last step,
 * so the category lists must already match the holdings. Popups that change a stack therefore
 * update those lists through AddItemInList, RemoveItemInList or m_GachaList, or have them rebuilt
 * by SaveMaterialList. InventoryOrder supplies the tab, filter and sort rules.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The player's stacks other than equipment: materials, tickets and drone pieces, by tab and filter, with the one
/// selected in detail and the ways to combine, sell or use it.
/// </summary>
public sealed partial class zelGUILogic_Inventory : WindowLogic
{
    public const string m_InvenListItem = "PF_Material_Slot";

    /// <summary>
    /// The order is relied on twice: a tab button's position is cast to this type, and the value
    /// minus 1 indexes CategoryLists. A new member needs its button and its list at the matching
    /// place.
    /// </summary>
    public enum InventoryType
    {
        All,
        Rune,
        AwakenStone,
        Booster,
        DroneMaterial,
        Gacha,
    }

    /// <summary>
    /// The values do not follow the buttons' order, so OnClick_Filter translates between them.
    /// </summary>
    public enum FilterType
    {
        All,
        Finished,
        Piece,
    }

    public sealed class MaterialSlot
    {
        public Node m_Icon = null!;
        public Node m_MaterialIcon = null!;
        public Picture m_Frame = null!;
        public Label m_Total = null!;
        public Label m_Title = null!;
        public Label m_Des = null!;
        public Label m_Comment = null!;
    }

    private MaterialSlot m_MaterialSlot = new();
    private Node m_MaterialNone = null!;
    private Node m_MaterialPop = null!;
    private Node m_CombineBtn = null!;
    private Node m_CombineNewIcon = null!;
    private Node m_SellBtn = null!;
    private Node m_UseBtn = null!;
    private Label m_Uselb = null!;
    private List<TabPart> m_InventoryTab = [];
    private List<Node> m_FilterMarks = [];
    private ListView<HttpResponse.InventoryList.Result> m_List = null!;

    public InventoryType m_InventoryType;
    public FilterType m_FilterType;
    public HttpResponse.InventoryList.Result m_ItemData = new();
    public HttpResponse.InventoryList.Result m_InventoryData = new();
    public List<HttpResponse.InventoryList.Result> m_RuneList = [];
    public List<HttpResponse.InventoryList.Result> m_AwakenStoneList = [];
    public List<HttpResponse.InventoryList.Result> m_BoosterList = [];
    public List<HttpResponse.InventoryList.Result> m_DroneList = [];
    public List<HttpResponse.InventoryList.Result> m_GachaList = [];
    /// <summary>
    /// The stacks now on display, after tab and filter; LoadInventoryList empties and refills it on
    /// each call.
    /// </summary>
    public List<HttpResponse.InventoryList.Result> m_InvenListByPanel = [];

    private sealed record TabPart(Node Tab, Node Active, Node NewIcon);

    protected override void Bind(WindowBinder window)
    {
        m_MaterialSlot = new()
        {
            m_Icon = window.Find("Item_Icon"),
            m_MaterialIcon = window.Find("Material_Icon"),
            m_Frame = window.Find<Picture>("Item_BackGround"),
            m_Total = window.Label("Num_Label"),
            m_Title = window.Label("Item_Title_Label"),
            m_Des = window.Label("Info_01_Label"),
            m_Comment = window.Label("Info_02_Label"),
        };
        m_MaterialNone = window.Find("Tip_Label");
        m_MaterialPop = window.Find("Item_InfoPop");
        m_CombineBtn = window.Button("Btn_ItemSlot_Combine", OnClick_Combine).Node;
        m_CombineNewIcon = window.Find("Combine_NewIcon");
        m_SellBtn = window.Button("Sell_Btn", OnClick_Sell).Node;
        m_UseBtn = window.Button("Equip_Btn", OnClick_Use).Node;
        m_Uselb = window.Label("Equip_Label");
        // Parts are paired by position, with names counted from 1: the first tab goes with
        // Btn_Select1 and Tab01_NewIcon.
        m_InventoryTab =
        [
            .. window
                .Series("Tab0{0}_Btn")
                .Select(
                    (tab, i) => new TabPart(tab, window.Find($"Btn_Select{i + 1}"), window.Find($"Tab0{i + 1}_NewIcon"))
                ),
        ];
        // Each pass has its own i, so each handler keeps the number of its tab: 0 opens All, 5
        // opens Gacha.
        foreach (var (tab, i) in m_InventoryTab.Select((tab, i) => (tab, i)))
            Listener.Of(tab.Tab).Click = _ => OnClick_Inventory((InventoryType)i);
        window.Buttons("Filter_Btn{0}", OnClick_Filter);
        m_FilterMarks = window.Series("Filter_Select{0}");
        // The callback reads m_ItemData when a row is filled, not when the window is bound, so
        // rows get the selection of that moment.
        m_List = window.List<zelGUI_MaterialItem, HttpResponse.InventoryList.Result>(
            "Main_Panel",
            m_InvenListItem,
            (row, entry) => row.SetInventoryItem(entry, m_ItemData),
            gap: 5
        );
    }

    /// <summary>
    /// The tutorial check comes first because it may build the window on the Rune tab; resetting to
    /// All afterwards would undo that. Otherwise the lock taken here is released by
    /// LoadInventoryList at the end of DoBuild.
    /// </summary>
    public void DoShow()
    {
        var lesson = TutorialCheck();
        m_Window.DoShow();
        if (lesson)
            return;
        zelMainSystem.ShowLock();
        ResetUITab(InventoryType.All);
        DoBuild();
    }

    private void DoBuild()
    {
        m_CombineNewIcon.SetActive(false);
        // This first choice counts stacks of any amount; LoadInventoryList corrects it once the
        // filtered list is known.
        ShowPanel(ms_InventoryList.Count > 0);
        SaveMaterialList();
    }

    private void ShowPanel(bool aShow)
    {
        m_MaterialPop.SetActive(aShow);
        m_MaterialNone.SetActive(!aShow);
    }

    /// <summary>Sorts the stacks of each tab anew from the player's holdings, and shows the current one.</summary>
    public void SaveMaterialList()
    {
        // The lists outlive a single opening of the window, so without clearing them each rebuild
        // would list the stacks twice.
        foreach (var list in CategoryLists)
            list.Clear();
        foreach (var entry in ms_InventoryList.Where(entry => entry.amount >= 1))
        {
            switch (entry.m_UserAssetType)
            {
                case UserAssetType.Material:
                    if (
                        zelTableItemMaterial
                            .Instance.GetItemMaterialByID(entry.id)
                            .OrNote($"MaterialID is None: {entry.id}") is
                        { } row
                    )
                        AddToTab(entry, row);
                    break;
                case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                    m_GachaList.Add(entry);
                    break;
                case UserAssetType.DronePiece:
                    m_DroneList.Add(entry);
                    break;
                default:
                    DebugLog.Write($"UserAssetType is not Setting! : {entry.m_UserAssetType}");
                    break;
            }
        }
        LoadInventoryList();
    }

    /// <summary>
    /// Each read makes a new array around the same five lists, so changes to a list last. The order
    /// follows InventoryType without All: Rune (1) is at index 0 and Gacha (5) at index 4.
    /// </summary>
    private List<HttpResponse.InventoryList.Result>[] CategoryLists =>
        [m_RuneList, m_AwakenStoneList, m_BoosterList, m_DroneList, m_GachaList];

    /// <summary>
    /// Null stands for All, which has no list of its own; LoadInventoryList then falls back to
    /// ms_InventoryList.
    /// </summary>
    private List<HttpResponse.InventoryList.Result>? CategoryList(InventoryType aType) =>
        aType == InventoryType.All ? null : CategoryLists[(int)aType - 1];

    /// <summary>A stack that a popup added joins its tab; one without a row joins none.</summary>
    public void AddItemInList(HttpResponse.InventoryList.Result aEntry)
    {
        // The id is looked up as a material id whatever the stack's kind, so pass materials only.
        // The stack goes to the end of its list, and LoadInventoryList must run before it is
        // sorted and seen.
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(aEntry.id) is { } row)
            AddToTab(aEntry, row);
    }

    private void AddToTab(HttpResponse.InventoryList.Result aEntry, zelTableItemMaterial.ItemMaterial aRow)
    {
        // TabOf never answers All, so the category list is never null here.
        if (InventoryOrder.TabOf(aRow.m_Type) is { } tab)
            CategoryList(tab)!.Add(aEntry);
    }

    /// <summary>
    /// Handles materials only; GachaBooking takes an empty ticket stack out of m_GachaList
    /// directly. The display stays as it is until the next LoadInventoryList.
    /// </summary>
    public void RemoveItemInList(HttpResponse.InventoryList.Result aEntry)
    {
        if (aEntry.m_UserAssetType != UserAssetType.Material)
            return;
        if (
            zelTableItemMaterial.Instance.GetItemMaterialByID(aEntry.id).OrNote($"ItemMaterial is Null! : {aEntry.id}")
            is not { } row
        )
            return;
        if (InventoryOrder.TabOf(row.m_Type) is { } tab)
            CategoryList(tab)!.Remove(aEntry);
    }

    public static void ArrayInventoryList(List<HttpResponse.InventoryList.Result> aList) =>
        aList.Sort(InventoryOrder.Compare);

    /// <summary>Lists the current tab through the filter; the first listed stack is selected and shown.</summary>
    public void LoadInventoryList()
    {
        m_InvenListByPanel.Clear();
        // An undefined tab would index past CategoryLists, so it is stopped here. This exit must
        // release the lock as well, or the one taken in DoShow would remain.
        if (!Enum.IsDefined(m_InventoryType))
        {
            DebugLog.Write($"InventoryType is not Setting! : {m_InventoryType}");
            m_List.Empty();
            m_List.m_ItemList!.Require<ScrollView>().ResetPosition();
            zelMainSystem.HideLock();
            return;
        }
        // A tab's list is the window's own; the whole inventory is the state's, which sorts it itself.
        if (CategoryList(m_InventoryType) is { } tab)
            ArrayInventoryList(tab);
        else
            SortInventory(InventoryOrder.Compare);
        var source = CategoryList(m_InventoryType) ?? ms_InventoryList;
        // The category lists left out empty stacks when they were filled; All reads the raw
        // holdings and has to skip them here.
        foreach (var entry in source.Where(entry => m_InventoryType != InventoryType.All || entry.amount > 0))
        {
            // False has no case, as a stack that the filter hides is normal and drops out
            // silently. Null means an unknown stack, and the two null cases log whether its
            // material row or its kind is the cause.
            switch (InventoryOrder.Admits(m_FilterType, entry))
            {
                case true:
                    m_InvenListByPanel.Add(entry);
                    break;
                case null when entry.m_UserAssetType == UserAssetType.Material:
                    DebugLog.Write($"MaterialID is None: {entry.id}");
                    break;
                case null:
                    DebugLog.Write($"UserAssetType is not Setting! : {entry.m_UserAssetType}");
                    break;
            }
        }
        // A list that shows no stack says so, also when every stack held is at 0: the panel would otherwise go on
        // describing a stack that is no longer listed.
        if (m_InvenListByPanel.Count == 0)
            ShowPanel(false);
        else
            SetItemInfo(m_InvenListByPanel[0]);
        // Comes after SetItemInfo, which sets the m_ItemData that the rows receive; shown earlier,
        // they would be filled with the previous selection.
        m_List.Show(m_InvenListByPanel);
        zelMainSystem.HideLock();
    }

    public void SetSelectOffInIventory()
    {
        foreach (var row in m_Window.Node.GetAllInChildren<zelGUI_MaterialItem>())
            row.SetActiveSelectEff(false);
    }

    private void OnClick_Inventory(InventoryType aType)
    {
        m_InventoryType = aType;
        MarkTab((int)aType);
        LoadInventoryList();
    }

    private void OnClick_Filter(int aButton)
    {
        // The second button lists pieces, the third finished items.
        m_FilterType = aButton switch
        {
            1 => FilterType.Piece,
            2 => FilterType.Finished,
            _ => FilterType.All,
        };
        // Marks go by button position, not by filter value: button 1 is Piece, whose value is 2.
        MarkFilter(aButton);
        LoadInventoryList();
    }

    private void MarkTab(int aChosen)
    {
        for (var i = 0; i < m_InventoryTab.Count; i++)
            m_InventoryTab[i].Active.SetActive(i == aChosen);
    }

    private void MarkFilter(int aChosen)
    {
        for (var i = 0; i < m_FilterMarks.Count; i++)
            m_FilterMarks[i].SetActive(i == aChosen);
    }

    /// <summary>
    /// Sets the choice and its marks without listing anything, so callers follow it with DoBuild.
    /// </summary>
    private void ResetUITab(InventoryType aType)
    {
        MarkFilter(0);
        foreach (var tab in m_InventoryTab)
            tab.NewIcon.SetActive(false);
        (m_InventoryType, m_FilterType) = (aType, FilterType.All);
        MarkTab((int)aType);
    }
}

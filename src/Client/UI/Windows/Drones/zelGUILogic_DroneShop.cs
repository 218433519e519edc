namespace Ironlark.Client;

/// <summary>
/// The drones on sale for one pilot at a time, and the one touched in detail: its grade, maker, stats at level 1,
/// parts and skills, and its model in the lobby behind. The rows do the buying.
/// </summary>
public sealed partial class zelGUILogic_DroneShop : WindowLogic
{
    public const string m_StrListItemName = "PF_DroneShop_ListItem";

    // Tooltips of the last skill cards and of the parts open to the left, to stay on the screen.
    private const float TipShiftLeft = -300;

    // The drones stand side by side, this far apart.
    private static readonly Vector2 RowPadding = new(5, 0);

    private static readonly PCType[] TabPilots = [PCType.Ghost, PCType.Rory, PCType.Samurai];

    public enum FilterType
    {
        AllType,
        GetType,
    }

    /// <summary>A touchable card of a skill or part, with what it shows.</summary>
    public sealed class DroneSkillCard
    {
        public Node m_BtnInfoMsg = null!;
        public Sprite? m_SprIcon;
        public Picture? m_TexIcon;
        public Sprite? m_SprGrade;
        public Node? m_Lock;
        public Label? m_LblLock;
    }

    public sealed class Tab
    {
        public Node m_Tab = null!;
        public Node m_ActiveTab = null!;
    }

    /// <summary>One row of the list: a catalogue row and the drone it sells to the pilot shown.</summary>
    public sealed record DroneInfo(int m_ShopID, int m_DroneID)
    {
        public bool m_IsGet { get; set; }
    }

    public List<DroneSkillCard> m_ListSuportSKills = [];
    public List<DroneSkillCard> m_ListParts = [];
    public List<DroneSkillCard> m_ListSkills = [];
    public List<Tab> m_ListMainTab = [];
    public List<Tab> m_ListFilterTab = [];
    public List<DroneInfo> m_ListDronInfo = [];

    private Node m_PassiveTitle = null!;
    private Label m_LblDronName = null!;
    private Label m_LblDroneBelongto = null!;
    private Label m_LblDroneType = null!;
    private Label m_LblDroneBirthGrade = null!;
    private Sprite m_SprDroneGrade = null!;
    private Label m_LblGearScore = null!;
    private Label m_LblAttValue = null!;
    private Label m_LblDefValue = null!;
    private Label m_LblHPValue = null!;
    private Node m_ToolTip = null!;
    private Node m_TipClose = null!;
    private Label m_LblTipName = null!;
    private Label m_LblTipInfo = null!;
    private ListView<DroneInfo> m_CUIListView = null!;

    public FilterType m_CurFilterType;
    public PCType m_CurPCType;
    public int m_CurDroneID;

    /// <summary>The detail popup is open for the shop, and follows the rows touched.</summary>
    public bool m_IsVIewDetail;

    protected override void Bind(WindowBinder window)
    {
        m_ListSuportSKills = [.. Enumerable.Range(1, 2).Select(n => SupportCard(window, n))];
        m_PassiveTitle = window.Find("Support02Title_Label");
        m_ListSkills =
        [
            .. window
                .Series("Skill_0{0}")
                .Select(
                    (button, i) =>
                        new DroneSkillCard
                        {
                            m_BtnInfoMsg = button,
                            m_TexIcon = window.Find<Picture>($"Skill0{i + 1}_Icon"),
                            m_LblLock = window.Label($"Skill_0{i + 1}_Lock_Label"),
                            m_Lock = window.Find($"Skill_0{i + 1}_Lock"),
                        }
                ),
        ];
        m_ListParts =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n => new DroneSkillCard
                {
                    m_BtnInfoMsg = window.Find($"DroneParts_0{n}"),
                    m_SprIcon = window.Sprite($"DroneParts0{n}_Icon"),
                }),
        ];
        m_ListMainTab =
        [
            .. Enumerable
                .Range(1, TabPilots.Length)
                .Select(n => new Tab
                {
                    m_Tab = window.Find($"Tab0{n}_Background"),
                    m_ActiveTab = window.Find($"Tab0{n}_Active"),
                }),
        ];
        m_ListFilterTab =
        [
            new() { m_Tab = window.Find("All_Btn"), m_ActiveTab = window.Find("All_ActiveLine") },
            new() { m_Tab = window.Find("Nit_Btn"), m_ActiveTab = window.Find("Nit_ActiveLine") },
        ];
        m_LblDronName = window.Label("DroneName_Label");
        m_LblDroneBelongto = window.Label("Drone_Belongto_Label");
        m_LblDroneType = window.Label("JobType_Label");
        m_LblDroneBirthGrade = window.Label("BirthGrade_Label");
        m_LblTipName = window.Label("Info_MasgeName_Label");
        m_LblTipInfo = window.Label("Info_Masge_Label");
        m_LblAttValue = window.Label("Drone_Att_Value");
        m_LblDefValue = window.Label("Drone_Def_Value");
        m_LblHPValue = window.Label("Drone_Hp_Value");
        m_LblGearScore = window.Label("Drone_GearScore_Value");
        m_SprDroneGrade = window.Sprite("Drone_Grade");
        m_ToolTip = window.Find("Info_Message");
        m_TipClose = window.Find("BlackBg");
        m_CUIListView = window.List<zelGUI_DroneShop_ListItem, DroneInfo>(
            "Panel",
            m_StrListItemName,
            (row, info) => row.SetData(info.m_ShopID, info.m_DroneID, info.m_IsGet),
            RowPadding
        );

        foreach (var card in m_ListSuportSKills)
            Listener.Of(card.m_BtnInfoMsg).Click = OnClick_SuportSkill;
        foreach (var card in m_ListSkills)
            Listener.Of(card.m_BtnInfoMsg).Click = OnClick_Skill;
        foreach (var card in m_ListParts)
            Listener.Of(card.m_BtnInfoMsg).Click = OnClick_Parts;
        foreach (var tab in m_ListMainTab)
            Listener.Of(tab.m_Tab).Click = OnClick_MainTab;
        foreach (var tab in m_ListFilterTab)
            Listener.Of(tab.m_Tab).Click = OnClick_FilterTab;
        Listener.Of(m_TipClose).Click = _ => OnClickToolTipClose();
        window.Button("Detail_Btn", OnClick_Detail);
        Listener.Of(window.Find("DroneDragArea")).Drag = (_, delta) =>
            zelLobbyMain.InstanceOrNull?.RotateDroneShop(delta.X);
    }

    private static DroneSkillCard SupportCard(WindowBinder window, int n) =>
        new()
        {
            m_BtnInfoMsg = window.Find($"Support_0{n}"),
            m_SprGrade = window.Sprite($"Support0{n}_Grade_Icon"),
            m_TexIcon = window.Find<Picture>($"Support0{n}_Icon"),
        };

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        m_Window.DoShow();
        Flow.HideLoading().Run();
    }

    /// <summary>A new visit: the current pilot's drones, all of them, the first in detail.</summary>
    public void DoBuild()
    {
        ShowToolTip(false);
        m_CurPCType = (PCType)zelGlobalData.ms_LastSelect_CharacterID;
        MarkTab(m_ListMainTab, Array.IndexOf(TabPilots, m_CurPCType));
        // The list starts over with every drone, so its filter's mark does too: the mark of the last visit's filter
        // would tell the player that the owned drones listed are hidden.
        MarkTab(m_ListFilterTab, 0);
        SetDroneList(FilterType.AllType);
        if (m_ListDronInfo.Count > 0)
            SetData(m_ListDronInfo[0].m_DroneID);
    }

    /// <summary>The catalogue's drones for the pilot shown, by their sort order; owned ones only under "all".</summary>
    public void SetDroneList(FilterType aFilterType)
    {
        m_CurFilterType = aFilterType;
        m_ListDronInfo.Clear();
        foreach (
            var row in zelTableShopPaid
                .Instance.GetShopPaidListByShopType(ShopType.Drone_Shop)
                .OrderBy(row => row.m_Sort_id)
        )
        {
            var droneID = zelTableItemGroup.Instance.GetItemByIndex((int)m_CurPCType, row.m_Item_type_id);
            var drone = zelTableDrone.Instance.GetDroneDataByID(droneID);
            var owned = drone is not null && zelGlobalData.GetDroneByGroupID(drone.m_Group) is not null;
            if (owned && aFilterType != FilterType.AllType)
                continue;
            m_ListDronInfo.Add(new(row.m_Shop_id, droneID) { m_IsGet = owned });
        }
        m_CUIListView.Show(m_ListDronInfo);
    }

    /// <summary>Marks the entry of a bought row as owned; the row redraws itself.</summary>
    public void RefreshDroneBuy(int aBuyShopID)
    {
        if (m_ListDronInfo.Find(info => info.m_ShopID == aBuyShopID) is { } bought)
            bought.m_IsGet = true;
    }

    private static void MarkTab(List<Tab> aTabs, int aChosen)
    {
        for (var i = 0; i < aTabs.Count; i++)
            aTabs[i].m_ActiveTab.SetActive(i == aChosen);
    }

    private void OnClick_MainTab(Node aTapped)
    {
        var i = m_ListMainTab.FindIndex(tab => tab.m_Tab == aTapped);
        if (i < 0)
            return;
        m_CurPCType = TabPilots[i];
        MarkTab(m_ListMainTab, i);
        SetDroneList(m_CurFilterType);
    }

    private void OnClick_FilterTab(Node aTapped)
    {
        var i = m_ListFilterTab.FindIndex(tab => tab.m_Tab == aTapped);
        if (i < 0)
            return;
        MarkTab(m_ListFilterTab, i);
        SetDroneList(i == 0 ? FilterType.AllType : FilterType.GetType);
    }

    private void OnClick_Detail()
    {
        m_IsVIewDetail = true;
        Flow.ShowCommonDronePopup(m_CurDroneID, zelGUILogic_CommonDronePopup.PopupState.DroneShop).Run();
    }
}

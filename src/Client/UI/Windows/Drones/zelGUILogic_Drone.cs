using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The pilot's drone collection: every drone that her job may fly, owned or not, one of them on show behind the
/// window, and five pages on it: what it is, its level, its parts, its grade and its skills.
/// </summary>
public sealed partial class zelGUILogic_Drone : WindowLogic, ITutorialScreen
{
    public enum TabType
    {
        None = 0,
        DroneInfo = 1,
        DroneLevel = 2,
        PartsEnhance = 3,
        GradeUp = 4,
        SkillEnhace = 5,
    }

    public const string m_ListDroneItem = "PF_DroneMain_List_Slot";

    /// <summary>The rows overlap by this much along the list: each row's template keeps a margin above and below its card.</summary>
    private static readonly Vector2 RowPadding = new(0, -22);

    /// <summary>The developer's list of every drone keeps its rows a little apart across.</summary>
    private static readonly Vector2 EditorRowPadding = new(4, 0);

    private const int Tabs = 5;
    private const int ValueCount = 5;

    /// <summary>One of the two skills of the information page: the ball skill, then the passive.</summary>
    public sealed class DroneSkillInfo
    {
        public Node m_BG;
        public Sprite m_Grade;
        public Picture m_Icon;
        public Label m_SkillName;
        public Label m_SkillDes;
    }

    /// <summary>A drone of the selected drone's team.</summary>
    public sealed class TeamDrone
    {
        public Node m_BG;
        public Picture m_Icon;
        public Sprite m_Grade;
        public Picture m_Frame;
        public Node m_Lock;
    }

    /// <summary>The top, body or leg part.</summary>
    public sealed class DroneParts
    {
        public Node m_Part;
        public Node m_SelectBG;
        public Node m_LevelUpBG;
        public Node m_Fx;
        public Label m_Levellb;
        public Label m_Part_Name;
        public Label m_Part_Des;
        public Sprite m_Icon;
    }

    /// <summary>A material of the selected part's next level.</summary>
    public sealed class DronePartMat
    {
        public Node m_MatBG;
        public Sprite m_MatIconBG;
        public Label m_MatCount;
        public int m_MatID;
    }

    /// <summary>One of the six skill slots.</summary>
    public sealed class DroneSkill
    {
        public Node m_BG;
        public Picture m_Icon;
        public Label m_SkillLevel;
        public Node m_LevelUpBG;
        public Node m_Lock;
        public Label m_LockLimit;
        public Node m_SelBG;
        public Node m_LevelUpEff;
    }

    /// <summary>A memory core on the level page, with how many of it the player has chosen.</summary>
    public sealed class DroneMedic
    {
        public Node m_BG;
        public Sprite m_Icon;
        public Label m_Total;
        public Label m_Namelb;
        public Label m_Uselb;
        public Node m_SliderBG;
        public Button m_MinusBtn;
        public Button m_PlusBtn;
        public Node m_ThumbBtn;
        public Slider m_Slider;
        public int m_ID;
        public int m_UseCount;
        public int m_TotalCount;
        public int m_Exp;
    }

    /// <summary>A row of the list: one drone group.</summary>
    public sealed class DroneSort
    {
        public int m_ID;
        public int m_GroupID;
        public int m_Obtain;
        public int m_Birth;
        public int m_Index;
        public bool m_IsEquip;
        public bool m_IsUse;
    }

    private ListView<DroneSort> m_DroneList;
    private bool m_IsEditorList;
    public readonly List<DroneSort> m_DroneSortList = [];
    private Node m_DroneDragArea;
    private Node m_Lock;
    private Node m_DetailPopup;
    private TweenPosition m_DetailTween;
    public bool m_IsShow_DetailPopup;
    private readonly List<Node> m_Tab = [];
    private readonly List<Node> m_TabActive = [];
    private readonly List<Node> m_TabNew = [];
    private Node m_InfoBG;
    private Node m_PartBG;
    private Node m_GradeBG;
    private Node m_SkillBG;
    private Node m_LevelBG;
    private Label m_GearScore;
    private Sprite m_TypeIcon;
    private Label m_DroneLevel;
    private Label m_DroneNamelb;
    private ProgressBar m_DroneExpSlider;
    private Label m_Company;
    private Label m_JobTypelb;
    private Label m_Gradelb;
    private readonly List<DroneSkillInfo> m_DroneSkillInfo = [];
    private readonly List<TeamDrone> m_TeamDroneList = [];
    private Label m_TeamAbility;
    private Node m_Collider;
    public bool m_IsCollider = true;

    /// <summary>The open page. A caller may set it before the drone state opens; a plain opening shows the first.</summary>
    public TabType m_CurTabType;

    public int m_DroneID;
    public int m_DroneTeamID;
    public string m_DroneName = "";
    public int m_RankLevel;
    public int m_Level;
    public int m_DroneBallSkillID;
    public int m_DronePassiveID;

    /// <summary>A drone group or drone that another window asks to select; it holds for one opening.</summary>
    public int m_UseDroneIndex;

    public bool m_IsFirst = true;
    public readonly List<int> m_BeforeDroneValue = [.. new int[ValueCount]];
    public readonly List<int> m_AfterDroneValue = [.. new int[ValueCount]];

    private zelLobbyMain? m_LobbyMain => zelLobbyMain.InstanceOrNull;

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages =>
        [TutorialPageEvent_Tab1, TutorialPageEvent_Tab2, TutorialPageEvent_Tab3, TutorialPageEvent_Tab4];

    protected override void Bind(WindowBinder window)
    {
        m_DroneList = window.List<zelGUI_DroneSlot, DroneSort>(
            "List_Panel",
            m_ListDroneItem,
            OnUpdateItem_DroneList,
            RowPadding
        );
        m_DroneDragArea = window.Find("DroneDragArea");
        window.Button("DroneAchievement_Btn", OnClick_DroneAchive);
        window.Button("DroneShop_Btn", OnClick_DroneShop);
        m_Lock = window.Find("DroneLock_Info");
        window.Button("Detail_Btn", OnClick_DescPopup);
        m_DetailPopup = window.Find("Part 2");
        // The layout gives the panel the way it slides off, clear of the screen; it slides in to where the layout put it.
        m_DetailTween = m_DetailPopup.Require<TweenPosition>();
        (m_DetailTween.From, m_DetailTween.To) = (
            m_DetailPopup.LocalPosition + m_DetailTween.To,
            m_DetailPopup.LocalPosition
        );
        m_DetailTween.Enabled = false;
        for (int i = 1; i <= Tabs; i++)
        {
            m_Tab.Add(window.Button($"Tab0{i}_Btn", OnClick_Tab).Node);
            m_TabActive.Add(window.Find($"Tab0{i}_Active"));
            m_TabNew.Add(window.Find($"Tab0{i}_NewIcon"));
        }
        (m_InfoBG, m_PartBG, m_GradeBG, m_SkillBG, m_LevelBG) = (
            window.Find("Drone_Info"),
            window.Find("Parts"),
            window.Find("Grade"),
            window.Find("SKill"),
            window.Find("Level")
        );
        m_GearScore = window.Label("GearScorel_Label");
        m_TypeIcon = window.Sprite("Type_Icon");
        m_DroneLevel = window.Label("Level_Label");
        m_DroneNamelb = window.Label("DroneName_Label");
        m_DroneExpSlider = window.Find<ProgressBar>("DroneEXP_Bar");
        m_Company = window.Label("Drone_Belongto_Label");
        m_JobTypelb = window.Label("JobType_Label");
        m_Gradelb = window.Label("BirthGrade_Label");
        BindInformation(window);
        BindParts(window);
        BindGrade(window);
        BindSkills(window);
        BindLevel(window);
        BindAbilities(window);
        m_Collider = window.OnClick("Collider", OnClick_AllClear_Collider);
        Listener.Of(m_DetailPopup).Click = _ => OnClick_AllClear_Collider();
        var drag = Listener.Of(m_DroneDragArea);
        drag.Drag = (_, delta) => OnDrag_DroneDragArea(delta);
        drag.Click = _ => OnClick_DroneDragArea();
        m_Window.OnHide += OnHide;
    }

    private void BindInformation(WindowBinder window)
    {
        for (int i = 1; i <= 2; i++)
            m_DroneSkillInfo.Add(
                new()
                {
                    m_BG = window.Find($"Skill0{i}"),
                    m_Grade = window.Sprite($"DroneSkill0{i}_Grade_Icon"),
                    m_Icon = window.Find<Picture>($"DroneSkill0{i}_Icon"),
                    m_SkillName = window.Label($"DroneSkill0{i}_Label"),
                    m_SkillDes = window.Label($"DroneSkill0{i}_InfoLabel"),
                }
            );
        for (int i = 1; i <= 3; i++)
        {
            var team = new TeamDrone
            {
                m_BG = window.Find($"Team_0{i}"),
                m_Icon = window.Find<Picture>($"Team_0{i}_Icon"),
                m_Grade = window.Sprite($"Team_0{i}_Grade"),
                m_Frame = window.Find<Picture>($"Team_0{i}_BG"),
                m_Lock = window.Find($"Team_0{i}_Lock"),
            };
            int entry = i - 1;
            Listener.Of(team.m_BG).Click = _ => OnClick_TeamDrone(entry);
            m_TeamDroneList.Add(team);
        }
        m_TeamAbility = window.Label("Team_Ability_Label");
    }

    public void DoShow()
    {
        InitUI();
        TutorialCheck();
        DoBuild();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    private void OnHide(zelGUIWindow aWindow) => m_CurTabType = TabType.None;

    public void InitUI()
    {
        m_IsCollider = true;
        m_Collider.SetActive(false);
        m_TabNew.ForEach(mark => mark.SetActive(false));
        m_DroneSkillInfo.ForEach(skill => skill.m_BG.SetActive(false));
        foreach (var part in m_DroneParts)
            ItemSlot.Show(false, part.m_SelectBG, part.m_LevelUpBG, part.m_Fx);
        m_GradeUpEff.SetActive(false);
        foreach (var skill in m_DroneSkill)
            ItemSlot.Show(false, skill.m_SelBG, skill.m_LevelUpBG, skill.m_LevelUpEff);
        m_IsFirst = true;
        if (m_CurTabType == TabType.None)
            m_CurTabType = TabType.DroneInfo;
        m_Tab.ForEach(tab => tab.SetActive(true));
        (m_DroneExpUp, m_IsClickUse, m_FirstMedic) = (0, false, true);
        m_SkillUp.Node.SetActive(false);
        ItemSlot.Show(true, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
    }

    /// <summary>Chooses the drone to select: one that another window asked for, else the best owned, else the first.</summary>
    public void DoBuild()
    {
        m_DroneID = 0;
        DroneListSort();
        int candidate = m_DroneSortList.FirstOrDefault()?.m_Index ?? 0;
        if (SelectDroneID() is not 0 and var owned)
            candidate = owned;
        if (m_UseDroneIndex != 0)
        {
            candidate = m_UseDroneIndex;
            m_UseDroneIndex = 0;
        }
        if (ms_EnhanceDroneID >= 1)
            candidate = ms_EnhanceDroneID;

        m_DroneID = candidate;
        LoadDroneList();
        SetDroneOwn();
        SetSelDroneData(candidate);
        // The list does not touch its first row as it is built: that marked the first row while another drone was the
        // one chosen. The chosen drone's row is marked instead.
        SetSelOnDroneList(candidate);
        SetDroneTabInfo(m_CurTabType);
        Restart(ShowDroneModel(candidate));
    }

    private void OnDrag_DroneDragArea(Vector2 aDelta) => m_LobbyMain?.RotateDrone(aDelta.X);

    private void OnClick_DroneDragArea() => m_LobbyMain?.DroneTouchMotion();

    private void OnClick_DescPopup()
    {
        m_Collider.SetActive(true);
        if (!m_DetailPopup.ActiveInHierarchy)
            m_DetailPopup.SetActive(true);
        m_DetailTween.PlayForward();
    }

    private void OnClick_AllClear_Collider()
    {
        if (!m_IsCollider)
            return;
        m_Collider.SetActive(false);
        m_DetailTween.PlayReverse();
    }

    /// <summary>Blocks every touch while a rank-up is under way, until its effect has played.</summary>
    private void BlockTouches(bool aBlock)
    {
        m_IsCollider = !aBlock;
        m_Collider.SetActive(aBlock);
    }

    private void OnClick_DroneAchive() => Flow.ShowDroneMission().Run();

    private void OnClick_DroneShop() => Flow.SetGameState(GameState.DroneShop, "", aShowLoading: true).Run();
}

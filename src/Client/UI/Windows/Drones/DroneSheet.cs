namespace Ironlark.Client;

/// <summary>
/// The presentation of one drone that the drone detail windows share: big icon, name, gear score, the headline stats,
/// one row per option, the three parts, six skills, support and passive skill, a tooltip for any of them and a second
/// panel with the option rows that slides in and out. It reads a drone row and one growth record and sends nothing.
/// </summary>
public sealed partial class DroneSheet
{
    public const string m_PF_BigDrone = "PF_Drone_Item_Slot_Big";

    private static readonly Vector3 SixthSkillTip = new(325, -172, 0);

    /// <summary>The growth of the drone shown: levels of the drone, its rank, three parts and six skills.</summary>
    public sealed class CommonDroneData : DroneBuild
    {
        public int[] Parts => [part1, part2, part3];

        public int[] Skills => [skill1, skill2, skill3, skill4, skill5, skill6];

        public static CommonDroneData Of(IDroneBuild aDrone) => aDrone.CopyAs<CommonDroneData>();
    }

    /// <summary>The widgets of one part, skill, support or passive button; each kind uses some of them.</summary>
    public sealed class DroneOptionIcon
    {
        public Node m_Btn = null!;
        public Sprite? m_IconBG;
        public Picture? m_Icon;
        public Label? m_Level;
        public Node? m_Lock;
        public Sprite? m_Grade;
    }

    /// <summary>Which gear score the sheet writes.</summary>
    public enum GearScoreForm
    {
        /// <summary>As the player would have the drone at that level and rank.</summary>
        Own,

        /// <summary>With the growth record's own parts and skills.</summary>
        OtherUser,

        /// <summary>A value that the window already holds (<see cref="m_HeldGearScore" />).</summary>
        Held,
    }

    /// <summary>How the option rows are written.</summary>
    public enum RowWriting
    {
        /// <summary>The rows of the detail windows that carry a value; the others keep "0" or "0%".</summary>
        Filled,

        /// <summary>Every row, as the own-drone popups write them.</summary>
        All,
    }

    public SlotHolder m_BigSlotPos;
    public zelGUI_DroneSlot? m_BigSlot;
    public Label m_DroneName;
    public Label m_DroneEx;
    public Label m_DroneGS;
    public Label m_DroneAtk;
    public Label m_DroneDef;
    public Label m_DroneHp;
    public List<DroneOptionIcon> m_PartsIcon;
    public List<DroneOptionIcon> m_SkillIcon;
    public DroneOptionIcon m_SupportSkill;
    public DroneOptionIcon m_PassiveSkill;
    public Node m_SkillTip;
    public Label m_SkillName;
    public Label m_SkillDes;
    public Node m_Collider;
    public Node m_DescInfoBtn;
    public Node m_DronePart2;
    public TweenPosition m_DronePart2Tween;

    /// <summary>One label per option row of this window, in the order of the option table.</summary>
    public Dictionary<OptionType, Label> m_OptionLabel;

    /// <summary>The sums of the last fill, one per option row.</summary>
    public Dictionary<OptionType, int> m_OptionValue;

    public int m_DroneID;
    public CommonDroneData m_CommonDroneData = new();
    public GearScoreForm m_GearScoreForm;
    public RowWriting m_RowWriting;
    public int m_HeldGearScore;

    /// <summary>
    /// The player's own drone: its options come from the player's record, the skill icons from its group's top grade,
    /// and a locked skill keeps its icon but hides its level.
    /// </summary>
    public bool m_OwnDrone;

    /// <param name="window">The window that lays the sheet out.</param>
    /// <param name="rows">The option rows that the window has.</param>
    public DroneSheet(WindowBinder window, IReadOnlyList<OptionType> rows)
    {
        m_BigSlotPos = window.Holder("Item_Slot_Big_Position");
        m_DroneName = window.Label("Item_Title_Label");
        m_DroneGS = window.Label("GearScore_Label");
        m_DroneEx = window.Label("DroneInfo_Label");
        m_DroneAtk = window.Label("Option_01_Data_Label");
        m_DroneDef = window.Label("Option_02_Data_Label");
        m_DroneHp = window.Label("Option_03_Data_Label");
        m_PartsIcon =
        [
            .. Enumerable
                .Range(1, PartCount)
                .Select(n => new DroneOptionIcon
                {
                    m_Btn = window.Find($"Parts_0{n}_Btn"),
                    m_IconBG = window.Sprite($"Parts_0{n}_Icon"),
                    m_Level = window.Label($"Parts_0{n}_Level_Label"),
                }),
        ];
        m_SkillIcon =
        [
            .. Enumerable
                .Range(1, SkillCount)
                .Select(n => new DroneOptionIcon
                {
                    m_Btn = window.Find($"Skill_0{n}_Btn"),
                    m_Icon = window.Find<Picture>($"Skill_0{n}_Icon"),
                    m_Level = window.Label($"Skill_0{n}_Level_Label"),
                    m_Lock = window.Find($"Skill_0{n}_Lock"),
                }),
        ];
        m_SupportSkill = SubSkill(window, "Support_Skill");
        m_PassiveSkill = SubSkill(window, "Passive_Skill");
        m_SkillTip = window.Find("ToolTip");
        m_SkillName = window.Label("TipTitle_Label");
        m_SkillDes = window.Label("TipSub_Label");
        m_Collider = window.Find("Background_Collider");
        m_DescInfoBtn = window.Find("DescInfo_Btn");
        m_DronePart2 = window.Find("Part 2");
        m_DronePart2Tween = m_DronePart2.Get<TweenPosition>()!;
        m_OptionLabel = rows.ToDictionary(type => type, type => window.Label(LayoutName.FromData(type.ToString())));
        m_OptionValue = rows.ToDictionary(type => type, _ => 0);
    }

    public const int PartCount = 3;
    public const int SkillCount = 6;

    /// <summary>Sets the taps of the sheet's buttons; null clears them.</summary>
    public void ConnectClicks(bool aConnect)
    {
        foreach (var icon in m_SkillIcon)
            Listener.Of(icon.m_Btn).Click = aConnect ? OnClick_SkillIcon : null;
        foreach (var icon in m_PartsIcon)
            Listener.Of(icon.m_Btn).Click = aConnect ? OnClick_Parts : null;
        Listener.Of(m_Collider).Click = aConnect ? OnClick_Collider : null;
        Listener.Of(m_SupportSkill.m_Btn).Click = aConnect ? OnClick_SkillSub : null;
        Listener.Of(m_PassiveSkill.m_Btn).Click = aConnect ? OnClick_SkillSub : null;
        Listener.Of(m_DescInfoBtn).Click = aConnect ? OnClick_DescInfoBtn : null;
    }

    /// <summary>Closes the second panel, the tooltip and the collider, the panel back at its start.</summary>
    public void InitUI()
    {
        m_DronePart2Tween.Enabled = false;
        m_DronePart2Tween.Progress = 0;
        m_DronePart2Tween.Sample(0);
        m_DronePart2.SetActive(false);
        m_SkillTip.SetActive(false);
        m_Collider.SetActive(false);
    }

    /// <summary>Puts the second panel at a start point and has it slide to an end point when opened.</summary>
    public void PlaceSecondPanel(float aStartX, float aEndX)
    {
        var at = m_DronePart2.LocalPosition;
        m_DronePart2.LocalPosition = new(aStartX, at.Y, 0);
        m_DronePart2Tween.From = new(aStartX, at.Y, 0);
        m_DronePart2Tween.To = new(aEndX, at.Y, 0);
    }

    private static DroneOptionIcon SubSkill(WindowBinder window, string name) =>
        new()
        {
            m_Btn = window.Find(name),
            m_Icon = window.Find<Picture>(name + "_Icon"),
            m_Grade = window.Sprite(name + "_Grade"),
        };

    /// <summary>
    /// The drone row that a touch reads; the detail windows log its absence, the own-drone popups only stop, as a
    /// touch without its row has nothing to show.
    /// </summary>
    private zelTableDrone.Drone? ClickedDrone() =>
        m_OwnDrone
            ? zelTableDrone.Instance.GetDroneDataByID(m_DroneID)
            : zelTableDrone.Instance.GetDroneDataByID(m_DroneID).OrLog($"Drone is Null!! : {m_DroneID}");

    /// <summary>The level of a part (from 0) that its tooltip names, when the window takes it elsewhere than the fill.</summary>
    public Func<int, int>? m_PartTipLevel;
}

/*
 * Holds the window's state and binds it to the layout. Bind looks up nodes by name, groups them
 * into MainSkill, SubSkill and SkillSlot records, and ends in WireEntries, which attaches the
 * selection clicks. After that the selection fields, such as m_TabType, m_SkillType and the
 * indexes, are the shared state: clicks and lessons write them, and the page and detail methods
 * read them to redraw. Position in a list carries meaning, as index i stands for job type i + 1 on
 * the main page, so the layout's numbering must match the table.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The selected pilot's skills for one play type at a time: the main skills with their tunings and fitted modules,
/// and the passives that all pilots share. Points are spent here one level at a time.
/// </summary>
public sealed partial class zelGUILogic_Skill : WindowLogic, ITutorialScreen
{
    /// <summary>
    /// Which category page is open. LoadSkillListByTabType does nothing for None and pairs Skill
    /// with category mark 0 and Passive with mark 1.
    /// </summary>
    public enum TabType
    {
        None = 0,
        Skill = 1,
        Passive = 2,
    }

    /// <summary>
    /// Which detail view is open. It is kept apart from TabType because the skill tab leads to two
    /// views, MainSkill and SubSkill.
    /// </summary>
    public enum SkillType
    {
        None = 0,
        MainSkill = 1,
        SubSkill = 2,
        Passive = 3,
    }

    /// <summary>
    /// Passed as the job type when the common passives are looked up, in the place where main
    /// skills pass 1 and up.
    /// </summary>
    private const int CommonPassiveTab = 5;

    /// <summary>A main skill of the skill page.</summary>
    public sealed class MainSkill
    {
        public Node m_BG;
        public Picture m_Icon;
        public Label m_Level;
        public Node m_Lock;
        public Label m_LockLevel;
        public Node m_Equip;
        public Node m_Select;
        /// <summary>
        /// Null until SetSkillSlotList finds an active row, so readers test it first.
        /// </summary>
        public zelTableSkillDes.SkillDes? m_SkillDesData;
        /// <summary>
        /// Rows of type Ability and, below, Passive for this main skill. Both lists are rebuilt
        /// when the skill page is filled, and their order decides which slot shows which row.
        /// </summary>
        public List<zelTableSkillDes.SkillDes> m_SubSkillList = [];
        public List<zelTableSkillDes.SkillDes> m_PassiveList = [];
    }

    /// <summary>A module fitted in a tab, or a common passive.</summary>
    public sealed class SubSkill
    {
        public Node m_BG;
        public Node? m_Slot;
        public Picture m_Icon;
        public Label m_Level;
        public Node? m_Lock;
        public Label? m_LockLevel;
        public Node? m_Equip;
        public Node m_Select;
        public zelTableSkillDes.SkillDes? m_SkillDesData;
    }

    /// <summary>A large slot, a module of the selected main skill or one of its tunings.</summary>
    public sealed class SkillSlot
    {
        public Node m_BG;
        public Picture m_Icon;
        public Label m_Level;
        public Node? m_Lock;
        public Label? m_LockLevel;
        public Node? m_Equip;
        public Node? m_Select;
        /// <summary>
        /// Null for the main slot only, since that one is bound without an effect.
        /// </summary>
        public Node? m_Fx;
        public zelTableSkillDes.SkillDes? m_SkillDesData;
        /// <summary>
        /// Set by BindSubSlot alone, like m_EquipActive, so code that uses it without a null check
        /// must stay with m_SubSlot.
        /// </summary>
        public Button? m_EquipBtn;
        public Node? m_EquipActive;
        public bool m_IsEquip;
    }

    private readonly List<Node> m_ModeBtn = [];
    private readonly List<Node> m_ModeNewIcon = [];
    private readonly List<Node> m_ModeActive = [];
    /// <summary>
    /// This list and m_ModeLock skip the first mode, which has no lock: index 0 belongs to Mode2,
    /// not Mode1.
    /// </summary>
    private readonly List<Node> m_ModeIcon = [];
    private readonly List<Node> m_ModeLock = [];
    private readonly List<Node> m_CategoryBtn = [];
    private readonly List<Node> m_CategoryActive = [];
    private Node m_SkillPage;
    /// <summary>
    /// This list and m_SubSkill run in parallel: the same index is one main skill and the module
    /// fitted to it.
    /// </summary>
    private List<MainSkill> m_MainSkill = [];
    private List<SubSkill> m_SubSkill = [];
    private Node m_PassivePage;
    private List<SubSkill> m_PassiveSkill = [];
    private Node m_MainSlotPage;
    private Node m_SubSlotPage;
    private Node m_PassiveSlotPage;
    private SkillSlot m_MainSlot;
    private List<SkillSlot> m_SubSlot = [];
    private SkillSlot m_PassiveSlot;
    private Label m_SkillName;
    private Label m_SkillDes;
    private Label m_SkillCoolTime;
    private Node m_SkillInfoPage;
    private Label m_SkillPrevGrade;
    private Label m_SkillPrevGradeDes;
    private Label m_SkillNextGrade;
    private Label m_SkillNextGradeDes;
    private Node m_MainSKillPassivePage;
    private List<SkillSlot> m_MainSkillPassiveSlot = [];
    private Label m_MainSkilPassiveName;
    private Label m_MainSkillPassiveDes;
    private Button m_SkillResetBtn;
    private Button m_SkillPointBtn;
    private Label m_SkillPointNum;
    private Button m_SkillChangeBtn;
    private Button m_SkillLevelUpBtn;
    private Button m_SkillMax;

    public TabType m_TabType;
    public SkillType m_SkillType;
    public SkillPlayType m_SkillPlayType;
    public int m_MainSkillNum;
    public int m_MainPassiveNum;
    public int m_MainSubNum;
    public int m_PassiveNum;
    /// <summary>
    /// One-time request to SetSubSkill to select the fitted module; cleared once one is found.
    /// </summary>
    public bool m_IsSubSkillClick;
    /// <summary>
    /// Id of the skill the detail view last selected. The three views write it, and it keeps its
    /// old value when a selection has no row.
    /// </summary>
    public int m_CurSkillID;
    public int m_SendEquipSkillID;
    public int m_SkillPoint;
    private List<HttpResponse.SkillList.Result> m_SkillList = [];
    /// <summary>
    /// Elements can be null for empty slots, as they are in this new array; IsSlotted allows for
    /// that.
    /// </summary>
    private HttpResponse.SkillSlotList.Result[] m_SkillSlotList = new HttpResponse.SkillSlotList.Result[3];

    private static int CharacterType => ms_LastSelect_CharacterID;
    /// <summary>
    /// Read anew at every use, so it follows the selected pilot. That pilot must be found in the
    /// character data, or the read throws.
    /// </summary>
    private static int CharacterLevel => GetCharacterByType(ms_LastSelect_CharacterID)!.level;

    protected override void Bind(WindowBinder window)
    {
        BindModes(window);
        m_SkillPage = window.Find("Skill_Page");
        m_PassivePage = window.Find("Passive_Page");
        m_MainSkill = window.Series("MainSkill{0}").ConvertAll(node => BindMainSkill(window, node.Name));
        m_SubSkill = window.Series("SubSkill{0}").ConvertAll(node => BindSubSkill(window, node.Name, node.Name));
        // The click target and its parts have different prefixes here: the parts of the first
        // entry are named PassiveSkill1_Icon and so on, so the number is built from the position.
        m_PassiveSkill = window
            .Series("Passive_Skill{0}")
            .Select((node, i) => BindSubSkill(window, node.Name, $"PassiveSkill{i + 1}"))
            .ToList();
        m_MainSlotPage = window.Find("Main_Slot");
        m_SubSlotPage = window.Find("Sub_Slot");
        m_PassiveSlotPage = window.Find("Passive_Slot");
        m_MainSlot = BindSlot(window, "Main_Slot", "MainSlot", fx: null);
        m_SubSlot = window
            .Series("SubSlot_Skill{0}")
            .Select((node, i) => BindSubSlot(window, node.Name, i + 1))
            .ToList();
        m_PassiveSlot = BindSlot(window, "Passive_Slot", "PassiveSlot", "PassiveSlot_Levelup_FX");
        m_SkillName = window.Label("Info_SkillName");
        m_SkillDes = window.Label("Info_SkillExplain");
        m_SkillCoolTime = window.Label("Info_SkilCoolDownTime");
        m_SkillInfoPage = window.Find("Part1");
        m_SkillPrevGrade = window.Label("Present_Grade");
        m_SkillPrevGradeDes = window.Label("Present_Damage");
        m_SkillNextGrade = window.Label("Next_Grade");
        m_SkillNextGradeDes = window.Label("Next_Damage");
        m_MainSKillPassivePage = window.Find("Part2");
        m_MainSkillPassiveSlot = window
            .Series("MainSkill_Passive{0}")
            .ConvertAll(node => BindSlot(window, node.Name, node.Name, node.Name + "_Levelup_FX"));
        m_MainSkilPassiveName = window.Label("MainSkill_Passive_Name");
        m_MainSkillPassiveDes = window.Label("MainSkill_Passive_Info");
        m_SkillResetBtn = window.Find<Button>("SkillReset_Btn");
        m_SkillPointBtn = window.Find<Button>("SkillPointBuy_Btn");
        m_SkillPointNum = window.Label("Skill_Point_Number");
        m_SkillChangeBtn = window.Find<Button>("Info_SkillChange_Btn");
        m_SkillLevelUpBtn = window.Find<Button>("Info_SkillLevelUP_Btn");
        m_SkillMax = window.Find<Button>("LevelMAX");
        // Comes last because it attaches handlers to the entries of the lists filled above.
        WireEntries();
    }

    private void BindModes(WindowBinder window)
    {
        foreach (var (index, button) in window.Series("Mode{0}_Btn").Index())
        {
            int number = index + 1;
            m_ModeBtn.Add(button);
            m_ModeActive.Add(window.Find($"Mode{number}_Active"));
            m_ModeNewIcon.Add(window.Find($"Mode{number}_NewIcon"));
            // Lock and icon are looked up from the second mode on, so Mode2_Lock lands at index 0.
            if (number < 2)
                continue;
            m_ModeIcon.Add(window.Find($"Mode{number}_Icon"));
            m_ModeLock.Add(window.Find($"Mode{number}_Lock"));
        }
        foreach (var (index, button) in window.Series("Category{0}_Btn").Index())
        {
            m_CategoryBtn.Add(button);
            m_CategoryActive.Add(window.Find($"Category{index + 1}_Active"));
        }
    }

    private static MainSkill BindMainSkill(WindowBinder window, string aName) =>
        new()
        {
            m_BG = window.Find(aName),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.Find(aName + "_Lock"),
            m_LockLevel = window.Label(aName + "_LimitLabel"),
            m_Equip = window.Find(aName + "_EquipIcon"),
            m_Select = window.Find(aName + "_SelectLine"),
        };

    private static SubSkill BindSubSkill(WindowBinder window, string aTarget, string aName) =>
        new()
        {
            m_BG = window.Find(aTarget),
            m_Slot = window.TryFind(LayoutName.InSome(aName + "_Slot")),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.TryFind(LayoutName.InSome(aName + "_Lock")),
            m_LockLevel = window.TryFind(LayoutName.InSome(aName + "_LimitLabel"))?.Get<Label>(),
            m_Equip = window.TryFind(LayoutName.InSome(aName + "_EquipIcon")),
            m_Select = window.Find(aName + "_SelectLine"),
        };

    /// <summary>
    /// aTarget names the node that takes clicks and aName the prefix of the parts; they differ for
    /// the large slots. The selection mark may carry either of two name endings.
    /// </summary>
    private static SkillSlot BindSlot(WindowBinder window, string aTarget, string aName, string? fx) =>
        new()
        {
            m_BG = window.Find(aTarget),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.TryFind(LayoutName.InSome(aName + "_Lock")),
            m_LockLevel = window.TryFind(LayoutName.InSome(aName + "_LimitLabel"))?.Get<Label>(),
            m_Equip = window.TryFind(LayoutName.InSome(aName + "_EquipIcon")),
            m_Select =
                window.TryFind(LayoutName.InSome(aName + "_Select"))
                ?? window.TryFind(LayoutName.InSome(aName + "_SelectLine")),
            m_Fx = fx is null ? null : window.Find(fx),
        };

    private static SkillSlot BindSubSlot(WindowBinder window, string aName, int aNumber)
    {
        var slot = BindSlot(window, aName, aName, aName + "_Levelup_FX");
        // The equip button and label are named by slot number, not by the slot's own name, so
        // Skill1Equip_Btn belongs to the first slot.
        slot.m_EquipBtn = window.Find<Button>($"Skill{aNumber}Equip_Btn");
        slot.m_EquipActive = window.Find($"Skill{aNumber}Active_Label");
        return slot;
    }

    /// <summary>
    /// Entry handlers find their entry by comparing the clicked node with m_BG, so the wired node
    /// must be that same one. DisconnectOnClickEvent does not touch these handlers.
    /// </summary>
    private void WireEntries()
    {
        m_ModeBtn.ForEach(button => Listener.Of(button).Click = OnClick_Mode);
        m_CategoryBtn.ForEach(button => Listener.Of(button).Click = OnClick_Category);
        m_MainSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_MainSkill);
        m_SubSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_SubSkill);
        m_PassiveSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_PassiveSkill);
        m_SubSlot.ForEach(slot => Listener.Of(slot.m_BG).Click = OnClick_SubSlot);
        m_MainSkillPassiveSlot.ForEach(slot => Listener.Of(slot.m_BG).Click = OnClick_MainSkillPassiveSlot);
    }
}

/*
 * Binds the widgets of the drone window's parts, grade and skill pages and holds the state they
 * share. Bind calls BindParts, BindGrade and BindSkills, which look nodes up by name, keep them in
 * fields and lists, and attach the click handlers. Several handlers read the selected drone, a
 * material or a skill price from fields at the moment of the click, so those fields must be
 * brought up to date whenever the selection changes. Selected turns m_DroneID into the table row
 * and the player's own drone.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The parts, grade and skill pages: their widgets and what each next step costs. Each page is filled in its own
// file: Parts, Grade and Skills.
public sealed partial class zelGUILogic_Drone
{
    private const float GradeUpEffectSeconds = 1.2f;
    private static readonly float[] RankBar = [0, 0.21f, 0.41f, 0.59f, 0.79f];
    /// <summary>
    /// The blank fills place 0, so the letters count from 1: index 1 gives E and index 6 gives S.
    /// An index of 7 would throw.
    /// </summary>
    private static readonly string[] GradeLetters = ["", "E", "D", "C", "B", "A", "S"];

    /// <summary>
    /// Filled in the order of the node names, so entry 0 is Parts_01. BindParts only appends, so a
    /// second call would double the entries here and in m_DronePartMat.
    /// </summary>
    private readonly List<DroneParts> m_DroneParts = [];
    private readonly List<DronePartMat> m_DronePartMat = [];
    private Button m_PartUp;
    private Label m_PartUp_Price_Label;
    private Sprite m_Grade_DroneGrade;
    private ProgressBar m_Grade_LevelSlider;
    private Label m_Grade_Level;
    private Label m_Grade_Desc_Att_After;
    private Label m_Grade_Desc_Def_After;
    private Label m_Grade_Desc_Hp_After;
    private Picture m_Grade_DroneIcon;
    private Label m_Grade_DroneCount;
    private Label m_GradeUp_Price_Label;
    private Button m_GradeUp;
    private Node m_GradeUpEff;
    private Node m_GradeMaxLabel;
    private Node m_GradeMaxBtn;
    private readonly List<DroneSkill> m_DroneSkill = [];
    private Label m_SkillName;
    private Label m_Skill_Desc;
    private Label m_SkillLevelUp_Desc;
    private Label m_SkillTypelb;
    private Button m_SkillUp;
    private Label m_SkillUp_Total_Pricelb;
    private Button m_SkillUp_Total;
    private Label m_SkillUp_Step_Pricelb;
    private Button m_SkillUp_Step;

    public int m_PartUp_Price;
    public int m_GradeUp_Price;
    /// <summary>
    /// Goes to OnClick_SkillUp together with m_SkillUp_TotalLevel, so the two must be set as a
    /// pair; otherwise the price would belong to another number of levels.
    /// </summary>
    public int m_SkillUp_TotalPrice;
    public int m_SkillUp_TotalLevel;
    public int m_SkillUp_Price;
    public bool m_Lack_Material;
    public bool m_Lack_DronePiece;

    // What the refusals of the two buttons name: the first material short and by how much, and the pieces short.
    public bool m_LevelLimit;
    public int m_SelPartIdx;
    public int m_SelSkillIdx;
    public bool m_IsGrdeUp;
    public int m_BeforeDroneID;
    public int m_AfterDroneID;

    /// <summary>
    /// Looked up again at each use, so it follows a change of pilot. It needs a selected pilot that
    /// can be found: a null from the lookup throws here.
    /// </summary>
    private static int PilotGold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    private void BindParts(WindowBinder window)
    {
        // Node names count from 1 and the lists from 0. The same round binds one part and one
        // material slot, but the two are independent: the materials belong to whichever part is
        // selected.
        for (int i = 1; i <= 3; i++)
        {
            var part = new DroneParts
            {
                m_Part = window.Find($"Parts_0{i}"),
                m_SelectBG = window.Find($"Parts_0{i}_Select"),
                m_LevelUpBG = window.Find($"Parts_0{i}_LevelUp"),
                m_Fx = window.Find($"Parts_0{i}_FX"),
                m_Levellb = window.Label($"Parts_0{i}_Level_Label"),
                m_Part_Name = window.Label($"Parts_0{i}_Label"),
                m_Part_Des = window.Label($"Parts_0{i}_InfoLabel"),
                m_Icon = window.Sprite($"Parts_0{i}_Icon"),
            };
            // The handler needs its own copy. A for loop has a single i for all its rounds, so a
            // handler that captured i would see 4 after the loop ended; with the copy, Parts_02
            // passes 1.
            int index = i - 1;
            Listener.Of(part.m_Part).Click = _ => SetSelPart(index);
            m_DroneParts.Add(part);

            var material = new DronePartMat
            {
                m_MatBG = window.Find($"Material_0{i}_BG"),
                m_MatIconBG = window.Sprite($"Material_0{i}_Icon"),
                m_MatCount = window.Label($"Material_Num_0{i}_Label"),
            };
            // m_MatID is read at the click, not here, so the slot opens the popup for the material
            // it holds at that time.
            Listener.Of(material.m_MatBG).Click = _ =>
                Flow.ShowQuickLinkPopup(UserAssetType.Material, material.m_MatID).Run();
            m_DronePartMat.Add(material);
        }
        m_PartUp = window.Button("PartsUp_Btn", OnClick_PartUp);
        m_PartUp_Price_Label = window.Label("PartsUp_Price_Label");
    }

    private void BindGrade(WindowBinder window)
    {
        m_Grade_DroneGrade = window.Sprite("Slider_Grade_Icon");
        m_Grade_LevelSlider = window.Find<ProgressBar>("Grade_Slider");
        m_Grade_Level = window.Label("Slider_Level_Label");
        m_Grade_Desc_Att_After = window.Label("Grade_Att_After_Label");
        m_Grade_Desc_Def_After = window.Label("Grade_Def_After_Label");
        m_Grade_Desc_Hp_After = window.Label("Grade_HP_After_Label");
        // Also reads m_DroneID at the click, so this one handler serves whichever drone is
        // selected.
        window.OnClick("Material_BG", () => Flow.ShowQuickLinkPopup(UserAssetType.DronePiece, m_DroneID).Run());
        m_Grade_DroneIcon = window.Find<Picture>("Material_Icon");
        m_Grade_DroneCount = window.Label("Material_Num_Label");
        m_GradeUp_Price_Label = window.Label("GradeUp_Price_Label");
        m_GradeUp = window.Button("GradeUp_Btn", OnClick_GradeUp);
        m_GradeUpEff = window.Find("Grade_FX");
        m_GradeMaxLabel = window.Find("Slider_MaxLevel_Label");
        m_GradeMaxBtn = window.Find("GradeMax_Btn");
    }

    private void BindSkills(WindowBinder window)
    {
        for (int i = 1; i <= 6; i++)
        {
            var skill = new DroneSkill
            {
                m_BG = window.Find($"Skill_0{i}"),
                m_Icon = window.Find<Picture>($"Skill_0{i}_Icon"),
                m_SkillLevel = window.Label($"Skill_0{i}_Level_Label"),
                m_LevelUpBG = window.Find($"Skill_0{i}_LevelUp"),
                m_Lock = window.Find($"Skill_0{i}_Lock"),
                m_LockLimit = window.Label($"Skill_0{i}_Lock_Label"),
                m_SelBG = window.Find($"Skill_0{i}_Select"),
                m_LevelUpEff = window.Find($"Skill_0{i}_FX"),
            };
            // A copy for each slot, for the same reason as in BindParts: Skill_06 passes 5.
            int index = i - 1;
            Listener.Of(skill.m_BG).Click = _ => OnClick_SkillIcon(index);
            m_DroneSkill.Add(skill);
        }
        m_SkillName = window.Label("Skill_Name_Label");
        m_Skill_Desc = window.Label("Skill_Tip_Label");
        m_SkillLevelUp_Desc = window.Label("Skill_State_Label");
        m_SkillTypelb = window.Label("Skill_Type");
        // Passes zeros where the two buttons below pass a number of levels and a price. InitUI
        // hides this button and shows those two.
        m_SkillUp = window.Button("SkillUp_Btn", () => OnClick_SkillUp(0, 0));
        m_SkillUp_Total_Pricelb = window.Label("SkillUp01_Price_Label");
        // The lambda reads both fields when pressed. Passing their values at binding time would
        // fix them at what they were before any skill was chosen.
        m_SkillUp_Total = window.Button(
            "SkillUp01_Btn",
            () => OnClick_SkillUp(m_SkillUp_TotalLevel, m_SkillUp_TotalPrice)
        );
        m_SkillUp_Step_Pricelb = window.Label("SkillUp02_Price_Label");
        m_SkillUp_Step = window.Button("SkillUp02_Btn", () => OnClick_SkillUp(1, m_SkillUp_Price));
    }

    /// <summary>
    /// Either half can be null, so callers must check both before use. Nothing is cached: a result
    /// kept while m_DroneID changes still describes the earlier drone.
    /// </summary>
    private (zelTableDrone.Drone? Row, HttpResponse.DroneList.Result? Owned) Selected() =>
        (zelTableDrone.Instance.GetDroneDataByID(m_DroneID), GetDroneInfo(m_DroneID));
}

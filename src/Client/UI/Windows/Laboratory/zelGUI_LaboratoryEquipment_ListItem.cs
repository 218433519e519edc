/*
 * Fills one row of the research skill list from a table row and its group, and hands that same
 * pair to the zelGUILogic_LaboratoryEquipment window when the row is clicked. Bind has to run
 * before DoBuild, since it finds the nodes that DoBuild writes to. DoBuild leaves the row
 * unselected; the mark is set from outside through SetActiveSelect.
 */
namespace Ironlark.Client;

/// <summary>One research skill of the list page: its picture, name and level.</summary>
[BindsIn("PF_LaboratoryEquipment_ListItem")]
public sealed class zelGUI_LaboratoryEquipment_ListItem : ListRow
{
    private Picture m_MainImg;
    private Label m_Namelb;
    private Label m_Levellb;
    private Node m_Select;
    private Picture m_BackGround;
    private List<Node> m_FxList = [];

    public zelTableLapDes.LapDes m_LapDes = new();
    public LabGroupType m_LabGroupType;

    protected override void Bind(WindowBinder row)
    {
        m_MainImg = row.Find<Picture>("MainImg");
        m_Namelb = row.Label("LabName");
        m_Levellb = row.Label("Level_Label");
        m_Select = row.Find("Select");
        m_BackGround = row.Find<Picture>("GroundImg");
        m_FxList = row.Series("LabSlot_Lv{0}");
        Listener.Of(Node).Click = _ => OnClick_Obj();
    }

    public void DoBuild(zelTableLapDes.LapDes? aLapDes, LabGroupType aLabGroupType)
    {
        // The mark and the effects are cleared ahead of the null check, so that a row given no
        // data shows neither.
        m_Select.SetActive(false);
        foreach (var effect in m_FxList)
            effect.SetActive(false);
        if (aLapDes is null)
            return;
        (m_LapDes, m_LabGroupType) = (aLapDes, aLabGroupType);
        m_MainImg.Texture = aLapDes.GetSkillIconImage();
        m_Namelb.Text = aLapDes.GetSkillName();
        m_BackGround.Texture = aLapDes.GetBackGroundImage();
        // A skill without a research record counts as level 0 and reads "Lv.0".
        int level = zelGlobalData.GetResearchSkillData(aLabGroupType, aLapDes.m_Skill_id)?.level ?? 0;
        m_Levellb.Text = $"Lv.{level}";
        zelGUILogic_LaboratoryEquipment.ShowLevelEffects(m_FxList, aLapDes.m_Skill_id, level);
    }

    public void SetActiveSelect(bool aActive) => m_Select.SetActive(aActive);

    private void OnClick_Obj()
    {
        var laboratory = Windows.Get<zelGUILogic_LaboratoryEquipment>();
        // A click is ignored during a level-up, so the skill on view cannot change under it.
        if (laboratory is null || laboratory.IsLevellingUp || m_LapDes.m_Skill_id == 0)
            return;
        laboratory.SetBaseAttributeInfo(m_LapDes, m_LabGroupType);
    }
}

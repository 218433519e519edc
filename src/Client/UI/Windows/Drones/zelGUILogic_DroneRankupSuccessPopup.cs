/*
 * Compares a drone before and after it gained a grade and presents the skill found for its new
 * grade. DoShow fills everything through DoBuild before the window appears, and the
 * DroneComparison made in Bind draws the two sides and receives the closing handler. Closing
 * refreshes the drone window's value, hides the popup and then checks the event missions.
 */
namespace Ironlark.Client;

/// <summary>A drone that a rank-up raised to the next grade, with the skill that the grade brings.</summary>
public sealed class zelGUILogic_DroneRankupSuccessPopup : WindowLogic
{
    /// <summary>
    /// Indexed by the grade's number, so the order must follow DroneGrade; the empty entry holds
    /// index 0.
    /// </summary>
    private static readonly string[] GradeLetters = ["", "E", "D", "C", "B", "A", "S"];

    private DroneComparison m_Comparison;
    private Picture m_SkillIcon;
    private Label m_SkillTitle;
    private Label m_SkillName;
    private Label m_SkillInfo;

    protected override void Bind(WindowBinder window)
    {
        m_Comparison = new DroneComparison(window, OnClick_BGCol, logsMissingSlot: false);
        m_SkillIcon = window.Find<Picture>("DroneSkill_Icon");
        m_SkillTitle = window.Label("Skill_Info_Label1");
        m_SkillName = window.Label("Skill_Info_Label2");
        m_SkillInfo = window.Label("Skill_Info_Label3");
    }

    public void DoShow(int aBeforeDroneID, int aAfterDroneID, List<int> aBefore, List<int> aAfter)
    {
        DoBuild(aBeforeDroneID, aAfterDroneID, aBefore, aAfter);
        m_Window.DoShow();
    }

    public void DoBuild(int aBeforeDroneID, int aAfterDroneID, List<int> aBefore, List<int> aAfter)
    {
        // Filled before the lookups, so a drone or skill missing from the tables is logged and
        // costs only the skill panel.
        m_Comparison.Fill(aBeforeDroneID, aAfterDroneID, aBefore, aAfter);
        if (
            zelTableDrone.Instance.GetDroneDataByID(aAfterDroneID).OrLog("DroneID is None! : " + aAfterDroneID)
            is not { } row
        )
            return;
        // The group and grade come from the drone after the rank-up, which makes this the new
        // grade's skill.
        int skillId = zelTableDrone.Instance.GetDroneSkillIDByDroneIDAndGrade(row.m_Group, row.m_Grade);
        if (
            zelTableSkillDes.Instance.GetSkillDesBySkillID(skillId).OrLog("SkillID is None! : " + skillId)
            is not { } skill
        )
            return;
        m_SkillIcon.Texture = skill.GetIconImage();
        m_SkillName.Text = skill.GetSkill_name();
        m_SkillInfo.Text = skill.GetSkill_des();
        m_SkillTitle.Text = SkillTitle(row.m_Grade);
    }

    /// <summary>The skill panel's title; a grade without a letter keeps the title with the letter left out.</summary>
    internal static string SkillTitle(DroneGrade aGrade) => Str(Text.DroneGradeSkillTitle, GradeLetter(aGrade));

    /// <summary>
    /// The range check keeps the index inside the array: a grade outside E to S gives an empty
    /// string instead of an exception.
    /// </summary>
    private static string GradeLetter(DroneGrade aGrade) =>
        aGrade is >= DroneGrade.E and <= DroneGrade.S ? GradeLetters[(int)aGrade] : "";

    private void OnClick_BGCol()
    {
        Windows.Get<zelGUILogic_Drone>()!.SetDroneValue();
        DoHide();
        zelGlobalData.CheckEventMissionClear(null, true);
    }
}

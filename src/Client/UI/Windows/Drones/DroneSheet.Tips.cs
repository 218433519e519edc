namespace Ironlark.Client;

// The tooltip of a touched skill or part, and the second panel.
public sealed partial class DroneSheet
{
    private static readonly Vector3 SupportTip = new(-169, 23, 0);
    private static readonly Vector3 PassiveTip = new(-24, 23, 0);
    private static readonly Vector3[] PartTips = [new(264, 23, 0), new(393, 23, 0), new(325, 23, 0)];

    /// <summary>Where the tooltip of skill slot i (from 0) stands; the last sits a little back to stay on the sheet.</summary>
    public static Vector3 SkillTipPosition(int i) => i < SkillCount - 1 ? new(-186 + 141 * i, -172, 0) : SixthSkillTip;

    public void OnClick_SkillIcon(Node aButton)
    {
        if (ClickedDrone() is not { } drone)
            return;
        var i = m_SkillIcon.FindIndex(icon => icon.m_Btn == aButton);
        if (i < 0)
            return;

        m_SkillTip.LocalPosition = SkillTipPosition(i);
        var ids = SkillIds(m_OwnDrone ? TopGradeOf(drone) : drone);
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(ids[i]) is not { } skill)
            return;
        m_SkillName.Text = skill.GetSkill_name();
        m_SkillDes.Text = skill.GetSkill_des();
        m_SkillTip.SetActive(true);
        m_Collider.SetActive(true);
    }

    public void OnClick_SkillSub(Node aButton)
    {
        if (ClickedDrone() is not { } drone)
            return;
        (Vector3 Position, int SkillID)? sub = aButton.Name switch
        {
            "Support_Skill" => (SupportTip, drone.m_Ball_Skill),
            "Passive_Skill" => (PassiveTip, drone.m_Passive),
            _ => null,
        };
        if (sub is not var (position, skillID))
            return;
        m_SkillTip.LocalPosition = position;
        m_SkillTip.SetActive(true);
        LoadDroneSkillInfoPop(skillID);
    }

    public void LoadDroneSkillInfoPop(int aSkillID)
    {
        if (
            zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID).OrLog($"SkillDesTable is Null! : {aSkillID}") is
            { } skill
        )
        {
            m_SkillName.Text = skill.GetSkill_name();
            m_SkillDes.Text = skill.GetSkill_des();
        }
        m_Collider.SetActive(true);
    }

    public void OnClick_Parts(Node aButton)
    {
        if (ClickedDrone() is not { } drone)
            return;
        var i = m_PartsIcon.FindIndex(icon => icon.m_Btn == aButton);
        if (i < 0)
        {
            m_Collider.SetActive(true);
            return;
        }

        m_SkillTip.LocalPosition = PartTips[i];
        m_SkillTip.SetActive(true);
        if (zelTableDronePart.Instance.GetDronePartByIndex(PartIndices(drone)[i]) is { } part)
        {
            m_SkillName.Text = part.GetName();
            m_SkillDes.Text = PartTipText(part, m_PartTipLevel?.Invoke(i) ?? m_CommonDroneData.Parts[i]);
        }
        m_Collider.SetActive(true);
    }

    /// <summary>The option a part gives at a level, as "Attack +120" or, for a rate, "Critical Rate +2.5%".</summary>
    /// <remarks>
    /// A rate is kept in hundredths of a percent, so it is written as the sheet's rows write it: as the bare number it
    /// would read a hundred times what the part gives.
    /// </remarks>
    public static string PartTipText(zelTableDronePart.DronePart aPart, int aLevel)
    {
        var value = aPart.GetValueByLevel(aLevel);
        var amount = IsFlatRow(aPart.m_Option_type) ? $"{value}" : Percent(value);
        return Str(Text.OptionGain, zelGlobalData.GetStringIdxByOptionType(aPart.m_Option_type), amount);
    }

    public void OnClick_Collider(Node aButton)
    {
        m_SkillTip.SetActive(false);
        m_Collider.SetActive(false);
        if (m_DronePart2.ActiveInHierarchy)
            m_DronePart2Tween.PlayReverse();
    }

    public void OnClick_DescInfoBtn(Node aButton)
    {
        m_Collider.SetActive(true);
        if (!m_DronePart2.ActiveInHierarchy)
        {
            m_DronePart2.SetActive(true);
            // The own-drone popups leave the tween where their fill put it.
            if (!m_OwnDrone)
            {
                m_DronePart2Tween.Restart();
                return;
            }
        }
        m_DronePart2Tween.PlayForward();
    }
}

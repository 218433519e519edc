/*
 * Writes one drone's table row and growth record into the sheet's widgets. LoadDroneInfo sums the
 * options into m_OptionValue before it writes the headline stats and option rows, which read those
 * sums, and then draws the parts and skills. m_CommonDroneData picks the table row and supplies
 * the levels, while m_DroneID picks the icon, the player's abilities and the computed gear scores,
 * so both must name the same drone before a fill. m_OwnDrone chooses the source of the options and
 * the way skills are drawn.
 */
namespace Ironlark.Client;

public sealed partial class DroneSheet
{
    /// <summary>Fills the whole sheet from the growth record; without the drone's row it keeps what it showed.</summary>
    public void LoadDroneInfo()
    {
        var data = m_CommonDroneData;
        if (
            zelTableDrone.Instance.GetDroneDataByID(data.drone_id).OrLog($"DroneID is None : {data.drone_id}")
            is not { } drone
        )
            return;

        ShowBigSlot();
        m_DroneName.Text = drone.GetName();
        m_DroneEx.Text = drone.GetSingle_Des();
        SumOptions(
            m_OwnDrone ? zelGlobalData.GetDroneAbility(m_DroneID) : DroneGrowth.Of(data.drone_id, data).Abilities()
        );

        var attack = drone.GetAbilityValue(OptionType.Attack, data.level, data.rank_level) + Sum(OptionType.Attack);
        var defence = drone.GetAbilityValue(OptionType.Defense, data.level, data.rank_level) + Sum(OptionType.Defense);
        var hp = drone.GetAbilityValue(OptionType.HP, data.level, data.rank_level) + Sum(OptionType.HP);
        m_DroneAtk.Text = $"{attack}";
        m_DroneDef.Text = $"{defence}";
        m_DroneHp.Text = $"{hp}";
        // The own-drone popups write the gear score as a plain number, the detail windows with separators.
        m_DroneGS.Text = m_OwnDrone ? $"{GearScore(data)}" : $"{GearScore(data):n0}";

        foreach (var (type, label) in m_OptionLabel)
        {
            // Attack, defence and HP already include the drone's table value. The other rows add
            // RowBase here: a Critical_Rate sum of 250 with an m_Cri_rate of 1300 gives 1550,
            // written as "15.5%".
            var value = type switch
            {
                OptionType.Attack => attack,
                OptionType.Defense => defence,
                OptionType.HP => hp,
                _ => Sum(type) + RowBase(drone, type),
            };
            label.Text = RowText(type, value, m_RowWriting);
        }

        ShowParts(drone, data);
        ShowSkills(drone, data);
        ShowSubSkills(drone);
    }

    /// <summary>
    /// Gives 0 for a type that has no row in this window, so callers need no check.
    /// </summary>
    private int Sum(OptionType aType) => m_OptionValue.GetValueOrDefault(aType);

    /// <summary>
    /// Clears the sums first, or a refill would add to the last one. Entries of one type add up, so
    /// Attack 100 and Attack 20 give 120; types without a row are dropped.
    /// </summary>
    private void SumOptions(List<zelGlobalData.DroneOptionType> aOptions)
    {
        // Only the values of existing keys change; adding a key inside this loop would break the
        // enumeration.
        foreach (var type in m_OptionValue.Keys)
            m_OptionValue[type] = 0;
        foreach (var option in aOptions)
        {
            if (m_OptionValue.ContainsKey(option.m_TypeIndex))
                m_OptionValue[option.m_TypeIndex] += option.m_Value;
        }
    }

    /// <summary>
    /// The form is independent of m_OwnDrone: a sheet with m_OwnDrone off can still use Own, a case
    /// that ShowBigSlot handles separately.
    /// </summary>
    private int GearScore(CommonDroneData aData) =>
        m_GearScoreForm switch
        {
            GearScoreForm.Own => zelGlobalData.GetDroneGearScore(m_DroneID, aData.level, aData.rank_level),
            GearScoreForm.OtherUser => zelGlobalData.GetDroneGearScoreOtherUser(
                m_DroneID,
                aData.level,
                aData.rank_level,
                aData
            ),
            _ => m_HeldGearScore,
        };

    private void ShowBigSlot()
    {
        m_BigSlot = m_BigSlotPos.Show<zelGUI_DroneSlot>(m_PF_BigDrone);
        m_BigSlot.Node.SetActive(true);
        if (m_OwnDrone)
        {
            m_BigSlot.SetData(zelGUI_DroneSlot.DroneIconState.DronePopup_BigSlot, m_DroneID);
            return;
        }
        m_BigSlot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
        m_BigSlot.SetOtherUserDroneItem(m_DroneID);
        // A drone of the tables, as the shop and the book show it, belongs to no other player: a touch on it would
        // ask the server for the drone of nobody, and show its refusal.
        if (m_GearScoreForm == GearScoreForm.Own)
            m_BigSlot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.Default;
    }

    /// <summary>
    /// Top, body, leg must stay in step with part1 to part3 in Parts and with m_PartsIcon, because
    /// ShowParts and OnClick_Parts use one index for all of them.
    /// </summary>
    private static int[] PartIndices(zelTableDrone.Drone aDrone) =>
        [aDrone.m_Top_part, aDrone.m_Body_part, aDrone.m_Leg_part];

    /// <summary>
    /// The position is the skill slot, shared with Skills, m_SkillIcon and the tooltip lookup, so
    /// the order must not change.
    /// </summary>
    private static int[] SkillIds(zelTableDrone.Drone aDrone) =>
        [aDrone.m_Skill1, aDrone.m_Skill2, aDrone.m_Skill3, aDrone.m_Skill4, aDrone.m_Skill5, aDrone.m_Skill6];

    private void ShowParts(zelTableDrone.Drone aDrone, CommonDroneData aData)
    {
        var indices = PartIndices(aDrone);
        var levels = aData.Parts;
        for (var i = 0; i < m_PartsIcon.Count && i < indices.Length; i++)
        {
            // Without a part row the icon stays as it was, but the level is still written.
            if (zelTableDronePart.Instance.GetDronePartByIndex(indices[i]) is { } part)
                m_PartsIcon[i].m_IconBG!.SpriteName = part.m_Icon_name;
            m_PartsIcon[i].m_Level!.Text = $"Lv{levels[i]}";
        }
    }

    private void ShowSkills(zelTableDrone.Drone aDrone, CommonDroneData aData)
    {
        if (m_OwnDrone)
        {
            ShowOwnSkills(aDrone, aData);
            return;
        }
        var ids = SkillIds(aDrone);
        var levels = aData.Skills;
        for (var i = 0; i < m_SkillIcon.Count && i < ids.Length; i++)
        {
            var icon = m_SkillIcon[i];
            var slot = i + 1;
            // Slot n opens once the grade's number reaches n: a grade numbered 3 opens slots 1 to
            // 3 and locks 4 to 6. Slot 1 is open at any grade.
            var open = slot == 1 || (int)aDrone.m_Grade >= slot;
            icon.m_Lock!.SetActive(!open);
            icon.m_Icon!.Enabled = open;
            icon.m_Level!.Enabled = open;
            if (!open)
                continue;
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(ids[i]) is { } skill)
                icon.m_Icon.Texture = skill.GetIconImage();
            if (levels[i] >= 1)
                icon.m_Level.Text = $"Lv{levels[i]}";
        }
    }

    /// <summary>All six icons of the group's top grade; the slots above the drone's grade are locked.</summary>
    private void ShowOwnSkills(zelTableDrone.Drone aDrone, CommonDroneData aData)
    {
        var ids = SkillIds(TopGradeOf(aDrone));
        var levels = aData.Skills;
        for (var i = 0; i < m_SkillIcon.Count && i < ids.Length; i++)
        {
            var icon = m_SkillIcon[i];
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(ids[i]) is { } skill)
                icon.m_Icon!.Texture = skill.GetIconImage();
            var open = (int)aDrone.m_Grade >= i + 1;
            icon.m_Icon!.Enabled = true;
            icon.m_Lock!.SetActive(!open);
            icon.m_Level!.Node.SetActive(open);
            if (levels[i] > 0)
                icon.m_Level.Text = $"Lv{levels[i]}";
        }
    }

    /// <summary>
    /// The result is used unchecked, so the group of a player's drone needs a row of grade S.
    /// OnClick_SkillIcon reads the same row, which keeps the tooltip on the skill whose icon is
    /// shown.
    /// </summary>
    private static zelTableDrone.Drone TopGradeOf(zelTableDrone.Drone aDrone) =>
        zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aDrone.m_Group, DroneGrade.S)!;

    private void ShowSubSkills(zelTableDrone.Drone aDrone)
    {
        ShowSubSkill(m_SupportSkill, aDrone.m_Ball_Skill, aDrone.m_Grade);
        ShowSubSkill(m_PassiveSkill, aDrone.m_Passive, aDrone.m_Grade);
    }

    private static void ShowSubSkill(DroneOptionIcon aIcon, int aSkillID, DroneGrade aGrade)
    {
        // Hidden first, so a skill ID without a description row leaves no button to touch; it
        // returns only after the icon and the drone's grade are set.
        aIcon.m_Btn.SetActive(false);
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID) is not { } skill)
            return;
        aIcon.m_Icon!.Texture = skill.GetIconImage();
        aIcon.m_Grade!.SpriteName = zelGlobalData.GetStringDroneGradeIcon(aGrade);
        aIcon.m_Btn.SetActive(true);
    }
}

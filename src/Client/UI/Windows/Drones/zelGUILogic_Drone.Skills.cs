/*
 * Draws the skill page of the selected drone and works out what raising a skill costs. SetSkillBG
 * redraws every slot and ends in SetSelSkill, which fills the description, the limit and the
 * prices for the slot in m_SelSkillIdx; a click on an icon changes that index and runs only the
 * second half. The index counts from 0, while skill slots count from 1 and are compared with the
 * grade's number to tell whether they are open.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The skill page: which skills the grade has opened, their levels, and what raising the selected one a
// level, or as many as the gold covers, costs.
public sealed partial class zelGUILogic_Drone
{
    public void SetSkillBG()
    {
        SetSkillButtons(true);
        var (row, owned) = Selected();
        if (row is null)
            return;
        var top = zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);
        for (int i = 0; i < m_DroneSkill.Count; i++)
        {
            var entry = m_DroneSkill[i];
            int slot = i + 1;
            // Entries are reused from drone to drone, so the locks and marks of the last one are
            // cleared before the new state is set.
            ItemSlot.Show(false, entry.m_Lock, entry.m_LockLimit.Node, entry.m_LevelUpBG);
            entry.m_LockLimit.Text = GetEquipRankOpenByGrade((EquipGrade)slot);
            entry.m_SkillLevel.Text = "Lv.1";
            entry.m_SkillLevel.Node.SetActive(true);
            // The grade's number is the last open slot: with grade number 2, slots 1 and 2 are
            // open and 3 is locked.
            if ((int)row.m_Grade < slot)
            {
                entry.m_SkillLevel.Node.SetActive(false);
                ItemSlot.Show(true, entry.m_Lock, entry.m_LockLimit.Node);
            }
            // A group without a top-grade row keeps its icons; the levels still show.
            if (top is not null)
            {
                // The icon comes from the group's top-grade row, so a slot that is still locked
                // shows its skill too.
                int skillId = DroneSkillOf(top, slot);
                if (
                    zelTableSkillDes
                        .Instance.GetSkillDesBySkillID(skillId)
                        .OrNote("SkillDesTable is Null! " + skillId) is
                    { } skill
                )
                    entry.m_Icon.Texture = skill.GetIconImage();
            }
            int level = DroneSkillLevel(owned, slot);
            // A drone not owned keeps the "Lv.1" set above. For an owned one the mark shows while
            // the skill trails the drone: 4 under a drone of level 7 has it, 7 does not.
            if (owned is not null && (int)row.m_Grade >= slot && level >= 1)
            {
                entry.m_SkillLevel.Text = $"Lv.{level}";
                entry.m_LevelUpBG.SetActive(level < owned.level);
            }
        }
        SetSelSkill();
    }

    public void SetSelSkill()
    {
        int slot = m_SelSkillIdx + 1;
        for (int i = 0; i < m_DroneSkill.Count; i++)
            m_DroneSkill[i].m_SelBG.SetActive(i == m_SelSkillIdx);
        m_SkillLevelUp_Desc.Text = "";
        m_SkillLevelUp_Desc.Node.SetActive(true);
        var (row, owned) = Selected();
        if (row is null)
            return;
        int level = DroneSkillLevel(owned, slot);
        if (owned is not null && level < 1)
            m_SkillLevelUp_Desc.Text = Localized.Str(Text.DroneSkillOpensAtGrade, GradeLetters[slot]);
        m_SkillTypelb.Text = "";
        var top = zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);
        zelTableSkillDes.SkillDes? description;
        // A skill with a row at its level is described from that row; otherwise the text of the
        // group's top-grade skill is used, so the player can read about a skill not yet open.
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(DroneSkillOf(row, slot), level) is { } skill)
        {
            m_Skill_Desc.Text = Localized.Str(skill.m_SkillLevel_Des_String);
            description = zelTableSkillDes
                .Instance.GetSkillDesBySkillID(skill.m_ID)
                .OrNote("SkillDes is Null! : " + skill.m_ID);
            m_SkillTypelb.Text = GetSkillCategoryType(skill.m_Category);
        }
        else
        {
            int topSkill = top is null ? 0 : DroneSkillOf(top, slot);
            description = zelTableSkillDes
                .Instance.GetSkillDesBySkillID(topSkill)
                .OrNote("SkillDes is Null! : " + topSkill);
            if (description is not null)
                m_Skill_Desc.Text = description.GetSkill_des();
        }
        if (description is not null)
            m_SkillName.Text = description.GetSkill_name();

        if (owned is null)
        {
            ItemSlot.Show(false, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
            return;
        }
        // The index counts from 0, so "less than" is right here: with grade number 2, indexes 0
        // and 1 can be raised.
        ItemSlot.Show(m_SelSkillIdx < (int)row.m_Grade, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
        m_LevelLimit = level >= owned.level;
        if (description is null)
            return;

        (m_SkillUp_TotalLevel, m_SkillUp_TotalPrice) = AffordableLevels(
            description.m_Level_type,
            level,
            owned.level,
            GetCharacterByType(ms_LastSelect_CharacterID)?.gold
        );
        var step = zelTableSkillLevel.Instance.GetSkillLevelData(description.m_Level_type, level + 1);
        // When the gold covers no level the total is 0, and the next level's price is shown
        // instead. With 50 gold and a step of 80, the count stays 0 and the price reads 80.
        if (m_SkillUp_TotalPrice < 1 && step is not null)
            m_SkillUp_TotalPrice = step.m_Gold;
        m_SkillUp_Total_Pricelb.Text = $"{m_SkillUp_TotalPrice:n0}";
        if (step is null)
            return;
        m_SkillUp_Price = step.m_Gold;
        m_SkillUp_Step_Pricelb.Text = $"{m_SkillUp_Price:n0}";
    }

    /// <summary>How many levels after the current one, up to the drone's, the gold covers, and what they cost.</summary>
    internal static (int Levels, int Price) AffordableLevels(int aLevelType, int aLevel, int aDroneLevel, int? aGold)
    {
        int levels = 0,
            price = 0;
        // Stops at the drone's own level, which no skill may pass; a level without a row adds
        // neither to the count nor to the price.
        for (int next = aLevel + 1; next <= aDroneLevel; next++)
        {
            if (zelTableSkillLevel.Instance.GetSkillLevelData(aLevelType, next) is not { } row)
                continue;
            // From level 3 under a drone of level 6, with steps of 100, 150 and 200 and 260 gold,
            // two levels fit for 250 and the third would need 450. Null gold sets no limit, so
            // every level up to the drone's is counted.
            if (aGold is { } gold && gold < price + row.m_Gold)
                break;
            levels++;
            price += row.m_Gold;
        }
        return (levels, price);
    }

    /// <summary>
    /// Only the selection changes, so the slots' locks and levels need no redraw.
    /// </summary>
    private void OnClick_SkillIcon(int aIndex)
    {
        m_SelSkillIdx = aIndex;
        SetSelSkill();
    }
}

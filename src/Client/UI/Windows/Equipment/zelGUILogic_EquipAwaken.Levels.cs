/*
 * Draws the level-dependent parts of the window from two sources: the piece's awakening record,
 * which says what is reached, and m_SelectGrade, which says what is looked at. A tap on a row goes
 * through OnClick_SkillGrade, which changes m_SelectGrade and redraws what hangs on it; UpdateData
 * runs the same methods for a full redraw. The table row of the chosen level comes from GradeRow,
 * and without one the boxes keep what they showed. SetAbility also leaves the success rate in
 * m_AwakenRate for the question asked before awakening.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The ladder of awakening levels: which are reached, the one chosen, its abilities, and the skill that a
// weapon gains or the set pieces that armour gains at it.
public sealed partial class zelGUILogic_EquipAwaken
{
    /// <summary>A weapon gains a skill at each level; armour gains the pieces of a set.</summary>
    private void SetBoxSkillInfo()
    {
        if (ItemRow is not { } item || GradeRow(m_SelectGrade) is not { } row)
            return;
        if (item.m_Group == EquipGroupType.Armor)
        {
            m_BoxAwakenSkillTitle.Text = Localized.Str(Text.AwakeningSetCaption);
            m_BoxAwakenSkillBG.SetActive(false);
            m_BoxAwakenSetBG.SetActive(true);
            // Emptied before the set is looked up, so that a level without a set does not keep the
            // lines of the level shown before.
            foreach (var line in m_BoxAwakenSetDesc)
                line.Text = "";
            if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(row.m_Set_id) is not { } set)
                return;
            m_BoxAwakenSetIcon.SpriteName = set.m_Set_icon;
            (OptionType Type, int Value, int Sign)[] pieces =
            [
                (set.m_Piece_option_type2, set.m_Piece_value2, set.m_Piece_sign_type2),
                (set.m_Piece_option_type3, set.m_Piece_value3, set.m_Piece_sign_type3),
                (set.m_Piece_option_type4, set.m_Piece_value4, set.m_Piece_sign_type4),
            ];
            foreach (var (k, line) in m_BoxAwakenSetDesc.Index().Take(pieces.Length))
            {
                var (type, value, sign) = pieces[k];
                line.Text = Localized.Str(
                    Text.AwakeningSetLine,
                    k + 2,
                    GetStringIdxByOptionType(type),
                    GetSignString(value, type, sign)
                );
                line.Node.SetActive(true);
            }
        }
        else if (item.m_Group == EquipGroupType.Weapon)
        {
            m_BoxAwakenSkillTitle.Text = Localized.Str(Text.AwakeningSkillCaption);
            m_BoxAwakenSkillBG.SetActive(true);
            m_BoxAwakenSetBG.SetActive(false);
            m_BoxAwakenSkillDesc1.Text = "";
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill) is { } skill)
            {
                m_BoxAwakenSkillIcon.SpriteName = skill.m_Skill_icon;
                m_BoxAwakenSkillName.Color = GetColorByAwakenType(row.m_Awaken_type);
                m_BoxAwakenSkillName.Text = skill.GetSkill_name();
                m_BoxAwakenSkillDesc1.Text = m_BoxAwakenSkillDesc2.Text = skill.GetSkill_des();
            }
            // Below SkillPairGrade one description is enough. From there on the first label is
            // overwritten with the skill of the level before, and the second keeps the chosen one:
            // at level 5 they show levels 4 and 5.
            if (m_SelectGrade < SkillPairGrade)
                m_BoxAwakenSkillDesc2.Text = "";
            else
            {
                var before = GradeRow(m_SelectGrade - 1) is { } previous
                    ? zelTableSkillDes.Instance.GetSkillDesBySkillID(previous.m_Action_skill)
                    : null;
                m_BoxAwakenSkillDesc1.Text = before?.GetSkill_des() ?? "";
                m_BoxAwakenSkillDesc2.Color = SecondSkill;
            }
        }
    }

    private void SetGradeList()
    {
        var record = Record;
        foreach (var (i, grade) in m_SkillGradeList.Index())
        {
            var row = GradeRow(i + 1);
            grade.m_OpenIcon.Greyscale = true;
            grade.m_GradeLabel.Color = GradeLocked;
            // A record in another element reaches nothing here, so the whole ladder stays locked.
            if (record is not null && record.awaken_type == (int)m_AwakenType)
            {
                // The index runs from 0 and the level from 1, so the index equal to the level is
                // the next row. At level 3, rows 0 to 2 are reached, row 3 is next and the rest
                // stay locked.
                if (i == record.awaken_level)
                    grade.m_GradeLabel.Color = GradeNext;
                else if (i < record.awaken_level)
                {
                    grade.m_OpenIcon.Greyscale = false;
                    grade.m_GradeLabel.Color = GradeReached;
                }
            }
            string state = row?.GetGrade_des() ?? "";
            // The table's text may be empty or a plain 0, and both count as no note.
            grade.m_SkillStateBG.SetActive(state is not ("" or "0"));
            grade.m_SkillState.Text = state;
        }
    }

    private void SetSelectGrade()
    {
        foreach (var grade in m_SkillGradeList)
            grade.m_Select.SetActive(false);
        // The choice counts from 1 and can be 0 when the table has no levels for the element; then
        // no row is marked.
        if (m_SelectGrade > 0 && m_SelectGrade <= m_SkillGradeList.Count)
            m_SkillGradeList[m_SelectGrade - 1].m_Select.SetActive(true);
    }

    private void SetAbility()
    {
        if (GradeRow(m_SelectGrade) is not { } row)
            return;
        m_AbilityDesc.Text = AbilityText(row);
        m_ResistBG.SetActive(false);
        if (row.m_Popup_icon != "")
        {
            m_ResistIcon.SpriteName = row.m_Popup_icon;
            m_ResistDesc.Text = row.GetOption_type_add_text();
            m_ResistBG.SetActive(true);
        }
        // Integer division drops the remainder, so a rate of 4550 becomes 45.
        m_AwakenRate = row.m_Rate / 100;
    }

    /// <summary>The three bonuses of a level on one line, each closing the colour its value may open.</summary>
    public static string AbilityText(zelTableItemAwaken.ItemAwaken aRow) =>
        Localized.Str(
            Text.AwakeningBonuses,
            GetStringIdxByOptionType(aRow.m_Option_type_1),
            GetSignString(aRow.m_Value_1, aRow.m_Option_type_1, aRow.m_Sign_type_1),
            GetStringIdxByOptionType(aRow.m_Option_type_2),
            GetSignString(aRow.m_Value_2, aRow.m_Option_type_2, aRow.m_Sign_type_2),
            GetStringIdxByOptionType(aRow.m_Option_type_3),
            GetSignString(aRow.m_Value_3, aRow.m_Option_type_3, aRow.m_Sign_type_3)
        );

    private void OnClick_SkillGrade(Node aTapped)
    {
        // A node that matches no row leaves the choice as it was. SetGradeList is not among the
        // calls below, because a choice changes nothing in the record that it draws.
        int found = m_SkillGradeList.FindIndex(grade => grade.m_SkillGradeBG == aTapped);
        if (found >= 0)
            m_SelectGrade = found + 1;
        SetSelectGrade();
        SetMaterial();
        SetAbility();
        SetAwakenBtn();
        SetBoxSkillInfo();
    }
}

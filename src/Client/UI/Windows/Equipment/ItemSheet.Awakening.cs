using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// A weapon's awakening block: the skill's icon and texts of the first and fifth steps, the element's icon,
// and the options that a step's information box lists.
public partial class ItemSheet
{
    /// <summary>The weapon's awakening block, before the skill texts are written.</summary>
    public void BeginWeapon()
    {
        m_SetOption.SetActive(false);
        m_AwakenSkillOpen.SetActive(true);
        m_AwakenSkillDesc.SetActive(true);
        m_AwakenIcon.Node.SetActive(false);
        m_AwakenSkillIcon.Node.SetActive(false);
        m_AwakenSkillDescBG.SetActive(false);
    }

    /// <summary>The names and descriptions of the first and fifth awakening steps of a weapon.</summary>
    public void ShowWeaponSkillTexts(int aAwakenID, AwakenType aType, int aLevel)
    {
        var first = zelTableItemAwaken.Instance.GetItemAwakenDataByID(aAwakenID, aType, 1);
        if (first is not null && zelTableSkillDes.Instance.GetSkillDesBySkillID(first.m_Action_skill) is { } skill)
        {
            m_AwakenSKillTitle.Color = zelGlobalData.GetColorByAwakenType(first.m_Awaken_type);
            m_AwakenSKillTitle.Text = skill.GetSkill_name();
            m_AwakenSkillDesc1.Text = skill.GetSkill_des();
        }
        var fifth = zelTableItemAwaken.Instance.GetItemAwakenDataByID(aAwakenID, aType, 5);
        if (fifth is not null && zelTableSkillDes.Instance.GetSkillDesBySkillID(fifth.m_Action_skill) is { } last)
            m_AwakenSkillDesc2.Text = last.GetSkill_des();
        if (aLevel >= 5)
            m_AwakenSkillDesc2.Color = Faded;
        else
            m_AwakenSkillDesc2.Text = "";
    }

    /// <summary>The awakening skill's icon, on the sheet and in the skill block.</summary>
    public void ShowSkillIcon(string aSkillIcon)
    {
        foreach (var icon in new[] { m_AwakenIcon, m_AwakenSkillDesc_Icon })
            icon.SpriteName = aSkillIcon;
    }

    public void ShowPopupIcon(zelTableItemAwaken.ItemAwaken aRow)
    {
        if (aRow.m_Popup_icon == "")
        {
            m_AwakenSkillIcon.Node.SetActive(false);
            return;
        }
        m_AwakenSkillIcon.SpriteName = aRow.m_Popup_icon;
        m_AwakenSkillIcon.Node.SetActive(true);
    }

    /// <summary>The three options of an awakening step, as its icon's information box lists them.</summary>
    public static string AwakeningOptions(zelTableItemAwaken.ItemAwaken aRow) =>
        Localized.Str(
            Text.AwakeningOptionList,
            zelGlobalData.GetOptionText(aRow.m_Option_type_1, aRow.m_Value_1, aRow.m_Sign_type_1),
            zelGlobalData.GetOptionText(aRow.m_Option_type_2, aRow.m_Value_2, aRow.m_Sign_type_2),
            zelGlobalData.GetOptionText(aRow.m_Option_type_3, aRow.m_Value_3, aRow.m_Sign_type_3)
        );

    /// <summary>The same options as the player's own sheet lists them: each value closes the colour it may open.</summary>
    public static string AwakeningOptionsClosed(zelTableItemAwaken.ItemAwaken aRow) =>
        Localized.Str(
            Text.AwakeningBonuses,
            zelGlobalData.GetStringIdxByOptionType(aRow.m_Option_type_1),
            zelGlobalData.GetSignString(aRow.m_Value_1, aRow.m_Option_type_1, aRow.m_Sign_type_1),
            zelGlobalData.GetStringIdxByOptionType(aRow.m_Option_type_2),
            zelGlobalData.GetSignString(aRow.m_Value_2, aRow.m_Option_type_2, aRow.m_Sign_type_2),
            zelGlobalData.GetStringIdxByOptionType(aRow.m_Option_type_3),
            zelGlobalData.GetSignString(aRow.m_Value_3, aRow.m_Option_type_3, aRow.m_Sign_type_3)
        );
}

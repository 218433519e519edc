using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The parts page: each part's level and what it gives the drone and the pilot, and the materials and
// gold that the selected part's next level costs.
public sealed partial class zelGUILogic_Drone
{
    public void SetPartsBG()
    {
        var (row, owned) = Selected();
        if (row is null)
            return;
        m_PartUp.Node.SetActive(owned is not null);
        for (int i = 0; i < m_DroneParts.Count; i++)
        {
            var entry = m_DroneParts[i];
            int level = DronePartLevel(owned, i);
            entry.m_LevelUpBG.SetActive(owned is not null && level < owned.level);
            entry.m_Levellb.Text = $"Lv.{level}";
            if (zelTableDronePart.Instance.GetDronePartByIndex(DronePartRows(row)[i]) is not { } part)
                continue;
            entry.m_Part_Name.Text = part.GetName();
            entry.m_Icon.SpriteName = part.m_Icon_name;
            entry.m_Part_Des.Text = PartText(part, level, GetCharacterName(ms_LastSelect_CharacterID));
        }
    }

    /// <summary>
    /// What a part gives the drone, and what it gives the pilot, at a level. The values grow from the first level's by
    /// the part's step per level, as the stats that the part adds do; a plain multiple of the first level's value would
    /// show another figure than the one the drone and pilot get.
    /// </summary>
    internal static string PartText(zelTableDronePart.DronePart aPart, int aLevel, string aPilot)
    {
        int own = aPart.GetValueByLevel(aLevel);
        int pilot = aPart.m_Bot_value + (aLevel - 1) * aPart.m_Bot_level_value;
        return Localized.Str(
            Text.DronePartBonuses,
            GetOptionText(aPart.m_Option_type, own, aPart.m_Sign_type),
            aPilot,
            GetStringIdxByOptionType(aPart.m_Bot_option_type),
            GetSignString(pilot, aPart.m_Bot_option_type, aPart.m_Bot_sign_type)
        );
    }

    public void SetSelPart(int aIndex)
    {
        m_SelPartIdx = aIndex;
        for (int i = 0; i < m_DroneParts.Count; i++)
            m_DroneParts[i].m_SelectBG.SetActive(i == aIndex);
        m_Lack_Material = false;
        var (row, owned) = Selected();
        if (row is null)
            return;
        int level = DronePartLevel(owned, aIndex);
        if (owned is not null)
            m_LevelLimit = level >= owned.level;
        if (zelTableDronePart.Instance.GetDronePartByIndex(DronePartRows(row)[aIndex]) is not { } part)
            return;
        if (
            zelTableDronePartLevel
                .Instance.GetDronePartLevelByGradeNlevel(part.m_Grade, level)
                .OrNote($"DronePartLevelTable is Null! : {part.m_Grade}, {level}")
            is not { } cost
        )
            return;

        (int Id, int Amount)[] materials =
        [
            (cost.m_Material_id1, cost.m_Material_amount1),
            (cost.m_Material_id2, cost.m_Material_amount2),
            (cost.m_Material_id3, cost.m_Material_amount3),
        ];
        for (int k = 0; k < m_DronePartMat.Count && k < materials.Length; k++)
        {
            var slot = m_DronePartMat[k];
            var (id, amount) = materials[k];
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(id) is not { } material)
            {
                slot.m_MatBG.SetActive(false);
                continue;
            }
            slot.m_MatID = id;
            slot.m_MatIconBG.SpriteName = material.m_Icon;
            int held = GetRealMaterialCount(id);
            slot.m_MatCount.Text = $"{held} / {amount}";
            slot.m_MatCount.Color = GetLabelColorByColorType(held < amount ? ColorType.Default : ColorType.Active);
            m_Lack_Material |= held < amount;
            slot.m_MatBG.SetActive(true);
        }
        m_PartUp_Price = cost.m_Need_gold;
        m_PartUp_Price_Label.Text = $"{m_PartUp_Price:n0}";
    }
}

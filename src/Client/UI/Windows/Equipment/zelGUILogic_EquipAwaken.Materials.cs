using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The five materials of the chosen level, what the player holds of each, and the box that names one.
public sealed partial class zelGUILogic_EquipAwaken
{
    private void SetMaterial()
    {
        m_LackMaterial = false;
        if (GradeRow(ShownGrade) is not { } row)
            return;
        foreach (var (slot, (id, needed)) in m_MatIconList.Zip(Materials(row)).Select((pair, i) => (i, pair.Second)))
        {
            var icon = m_MatIconList[slot];
            int held = GetInventoryInfo(UserAssetType.Material, id)?.amount ?? 0;
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(id) is not null)
            {
                SetIconSpriteName(icon.m_Icon, UserAssetType.Material, id, true);
                m_MaterialIDList[slot] = id;
            }
            icon.m_NeedCount.Text = $"{held}/{needed}";
            icon.m_NeedCount.Color = GetLabelColorByColorType(held < needed ? ColorType.Default : ColorType.Active);
            if (held < needed)
                m_LackMaterial = true;
        }
    }

    /// <summary>The five materials of a level, in the order of the slots.</summary>
    public static (int Id, int Amount)[] Materials(zelTableItemAwaken.ItemAwaken aRow) =>
        [
            (aRow.m_Need_book, aRow.m_Need_book_value),
            (aRow.m_Need_stone, aRow.m_Need_stone_value),
            (aRow.m_Need_rune1, aRow.m_Need_rune1_value),
            (aRow.m_Need_rune2, aRow.m_Need_rune2_value),
            (aRow.m_Need_rune3, aRow.m_Need_rune3_value),
        ];

    private void OnClick_MaterialSlot(int aSlot) =>
        StartRoutine(Flow.ShowQuickLinkPopup(UserAssetType.Material, m_MaterialIDList[aSlot]));

    /// <summary>Names and describes a material in a box beside the point given.</summary>
    public void SetItemInfoPopup(int aID, float aPos_x, float aPos_y, float aPos_z)
    {
        var place = new Vector3(aPos_x - 309, aPos_y - 131, 0);
        if (!m_ItemInfo.ShowInPlace(UserAssetType.Material, aID, place, orEmpty: true, quiet: true))
            DebugLog.Write("Material is None: " + aID);
    }
}

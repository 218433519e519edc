/*
 * Fills the page of a closed slot and keeps what the open button needs later.
 * LoadNotOpenTranscend, reached through SetEquipmentTranscendPage, compares the player's holdings
 * with the table costs and leaves the lack flags, price, IDs and amounts in fields.
 * OnClick_TranscendOpen works from those fields, and so do the click handlers that
 * OnClick_MaterialOpen makes.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// A closed slot's page: the alloy, crystal and blueprint that open it, what the player holds of each,
// and the gold it costs.
public sealed partial class zelGUILogic_EquipTranscendPopup
{
    private void LoadNotOpenTranscend(int aNumber)
    {
        if (!Main(out _, out var row, out _))
            return;
        var offer = zelTableItemOffer.Instance.GetItemOfferByGroupAndGrade(row.m_Group, row.m_Grade);
        var materials = zelTableItemMaterial.Instance;
        (zelTableItemMaterial.ItemMaterial? Row, int Need)[] needs =
        [
            (
                materials.GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)row.m_Group),
                offer?.m_Beyond_evolution_value ?? 0
            ),
            (materials.GetItemMaterialByType(MaterialType.Transcend_Crystal), offer?.m_Beyond_crystal_value ?? 0),
            (materials.GetItemMaterialByID(BookOf(row, aNumber)), 1),
        ];
        // Needs and places pair up by position, so the order of the array decides which widget
        // shows what. Take stops at the last bound place.
        foreach (var (index, (material, need)) in needs.Index().Take(m_MaterialOpenList.Count))
        {
            if (material is null)
                continue;
            var place = m_MaterialOpenList[index];
            SetIconSpriteName(place.m_Icon, UserAssetType.Material, material.m_Id, true);
            int owned = GetInventoryInfo(UserAssetType.Material, material.m_Id)?.amount ?? 0;
            // Holding exactly the need is enough: 5 of 5 gets the active colour, 4 of 5 marks the
            // place as lacking.
            place.m_LackMat = owned < need;
            place.m_Numlb.Text = $"{owned}/{need}";
            place.m_Numlb.Color = GetLabelColorByColorType(place.m_LackMat ? ColorType.Default : ColorType.Active);
            (place.m_ID, place.m_NeedAmount) = (material.m_Id, need);
            place.m_Slot.SetActive(true);
        }
        m_IsLackMaterial = m_MaterialOpenList.Exists(place => place.m_LackMat);
        m_IsLackGold = false;
        m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Gold);
        if (offer is null)
            return;
        if (Gold < offer.m_Beyond_price)
        {
            m_IsLackGold = true;
            m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Red);
        }
        m_OpenPrice = offer.m_Beyond_price;
        m_OpenPricelb.Text = $"{m_OpenPrice:n0}";
    }

    private static int BookOf(zelTableItem.Item aRow, int aNumber) =>
        aNumber switch
        {
            0 => aRow.m_Beyond_book_1,
            1 => aRow.m_Beyond_book_2,
            _ => aRow.m_Beyond_book_3,
        };

    /// <summary>
    /// The handler is made while the window binds but reads the ID when clicked, so it follows the
    /// material shown at that moment. With an ID of 0 it does nothing.
    /// </summary>
    private Action OnClick_MaterialOpen(int aIndex) =>
        () =>
        {
            if (aIndex < m_MaterialOpenList.Count && m_MaterialOpenList[aIndex].m_ID > 0)
                Flow.ShowQuickLinkPopup(UserAssetType.Material, m_MaterialOpenList[aIndex].m_ID).Run();
        };
}

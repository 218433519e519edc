/*
 * Fills the three pages of the rank-up popup and switches between them. Each load method shows the
 * main piece, prepares the slots its page needs and looks up the cost by the piece's grade and
 * group. The costs end in shared fields, m_TotalPrice for gold and m_MaterialPrice for material
 * pieces, which the click handler checks and the requests later book. Loading the random or
 * limit-break page also drops the chosen material, so a piece has to be chosen after the page is
 * loaded.
 */
using static Ironlark.Client.zelGlobalData;
using SlotSize = Ironlark.Client.zelGUILogic_EquipMain.SlotSizeState;
using SlotState = Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Client;

// The three pages, random rank-up, rank-up with materials and limit break: what each needs and costs, the
// tabs between them, and the box that names a material.
public sealed partial class zelGUILogic_EquipRankupPopup
{
    public void LoadRandomRankUp()
    {
        m_MainEquip_Part1Slot = ShowMain(m_Part1_MainEquip_Pos, m_MainEquip_Part1Slot);
        // The slot is built on the first load and reused afterwards; only its contents change.
        m_MatEquip_Part1Slot ??= MakeSlot(m_Part1_MatEquip_Pos, SlotState.SelectedRankUpMat);
        // Choose refuses a second material while this idx is set, so clearing it lets the page
        // accept a new one.
        m_MatEquipIdx = "";
        m_Part1_MatEquip_Pos.SetActive(false);
        if (MainRow() is not { } row)
            return;
        // The result frame previews one grade above the main piece's own, which is what a rank-up
        // leads to.
        GetEquipGradeSprite(
            m_Part1_ResultEquip_Grade,
            m_Part1_ResultEquip_Frame,
            m_Part1_GradeEffect,
            row.m_Grade + 1,
            EquipGradeType.Normal
        );
        ShowPrice(zelTableItemOffer.Instance.GetRandomEvolutionPriceByGradeAndGroup(row.m_Grade, row.m_Group));
    }

    public void LoadLockRankup()
    {
        m_MainEquip_Part2Slot = ShowMain(m_Part2_MainEquip_Pos, m_MainEquip_Part2Slot);
        if (MainRow() is { } row)
        {
            if (
                zelTableItemMaterial.Instance.GetItemMaterialByTypeAndSlotType(
                    MaterialType.Equip_RankUp,
                    (int)row.m_Group
                ) is
                { } alloy
            )
            {
                m_Part2_MatID = alloy.m_Id;
                SetIconSpriteName(m_Part2_Material_Icon, UserAssetType.Material, alloy.m_Id, true);
                // When no stack is held the count must drop to 0, or the number from an earlier
                // load would still pass for the player's stock.
                if (GetInventoryInfo(UserAssetType.Material, alloy.m_Id) is { } held)
                    (m_MaterialID, m_MaterialCount) = (held.id, held.amount);
                else
                    m_MaterialCount = 0;
            }
            else
                DebugLog.Write("ItemMaterial is Null! : " + MaterialType.Equip_RankUp);
            var offers = zelTableItemOffer.Instance;
            // Despite its name this is a number of material pieces, not gold; the gold goes to
            // m_TotalPrice.
            m_MaterialPrice = offers.GetLockEvolutionMaterialByGradeAndGroup(row.m_Grade, row.m_Group);
            m_TotalPrice = offers.GetLockEvolutionPriceByGradeAndGroup(row.m_Grade, row.m_Group);
        }
        m_ResultEquip_Part2Slot ??= MakeSlot(m_Part2_ResultEquip_Pos, SlotState.RankUpResult, ownMaterials: true);
        ShowInSlot(m_ResultEquip_Part2Slot, m_MainEquipIdx);
        ShowPrice(m_TotalPrice);
        // Holding exactly the needed number is enough: 5 of 5 gets the EnoughMaterial colour, 4 of
        // 5 the ShortMaterial one.
        m_Part2_Material_Num.Color = m_MaterialCount < m_MaterialPrice ? ShortMaterial : EnoughMaterial;
        m_Part2_Material_Num.Text = $"{m_MaterialCount}/{m_MaterialPrice}";
    }

    public void LoadLimitBreak()
    {
        m_MainEquip_Part3Slot = ShowMain(m_Part3_MainEquip_Pos, m_MainEquip_Part3Slot);
        m_MatEquip_Part3Slot ??= MakeSlot(m_Part3_MatEquip_Pos, SlotState.SelectedLimitBreakMat);
        m_MatEquipIdx = "";
        m_Part3_MatEquip_Pos.SetActive(false);
        m_ResultEquip_Part3Slot ??= MakeSlot(
            m_Part3_ResultEquip_Pos,
            SlotState.SelectedLimitBreakResult,
            ownMaterials: true
        );
        ShowInSlot(m_ResultEquip_Part3Slot, m_MainEquipIdx);
        m_RankUpPrice.Text = "0";
        if (MainRow() is not { } row)
            return;
        ShowPrice(zelTableItemOffer.Instance.GetLimitOpenPriceByGradeAndGroup(row.m_Grade, row.m_Group));
    }

    private void OnClick_RankUpTab(Node go)
    {
        // Marks and pages are all switched off first, so each case only turns on its own. The tab
        // is recognised by its node's name, which must match the strings below.
        m_RankUpTab.ForEach(tab => tab.m_Acitve.SetActive(false));
        m_Part1.SetActive(false);
        m_Part2.SetActive(false);
        m_Collider.SetActive(false);
        switch (go.Name)
        {
            case "Tab_Btn1":
                m_RankUpType = RankUpType.Random;
                m_RankUpTab[0].m_Acitve.SetActive(true);
                m_Part1.SetActive(true);
                LoadRandomRankUp();
                break;
            case "Tab_Btn2":
                m_RankUpType = RankUpType.Lock;
                m_RankUpTab[1].m_Acitve.SetActive(true);
                m_Part2.SetActive(true);
                m_Collider.SetActive(true);
                // This page takes a stack of material instead of a chosen piece, so the piece
                // chosen earlier is unmarked in the list and forgotten.
                SetCheckBG();
                LoadLockRankup();
                break;
            case "Tab_Btn3":
                // The limit-break page is the only one that its tab shows; it stays as it is.
                m_RankUpTab[2].m_Acitve.SetActive(true);
                break;
        }
    }

    /// <summary>A material that the tables lack opens the box empty, and the log names it.</summary>
    public void SetItemInfoPopup(int aID)
    {
        if (!m_ItemInfo.ShowInPlace(UserAssetType.Material, aID, InfoPlace, orEmpty: true, quiet: true))
            DebugLog.Write("Material is None: " + aID);
    }

    private void ShowPrice(int aPrice)
    {
        // The shown price and the one that OnClick_RankUp checks are set together here, so they
        // can't differ. Gold equal to the price still counts as payable.
        m_TotalPrice = aPrice;
        m_RankUpPrice.Text = $"{aPrice:n0}";
        m_RankUpPrice.Color = Gold < aPrice ? ShortGold : PayableGold;
    }
}

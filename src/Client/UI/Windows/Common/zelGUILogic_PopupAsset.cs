/*
 * Shows an item with its price and handles the confirm button for two purposes, selling equipment
 * and synthesising a drone. DoShow stores the purpose and runs the matching build method, which
 * sets the captions through Begin and then fills the question, the slot and the price. The confirm
 * button reads the stored purpose again, together with the equipment index or the drone price that
 * the build left in the fields.
 */
namespace Ironlark.Client;

/// <summary>Confirms the sale of a piece of equipment or the synthesis of a drone, showing it with its price.</summary>
public sealed class zelGUILogic_PopupAsset : WindowLogic
{
    public enum OpenType
    {
        None,
        Equip_Sell,
        Drone_Synthesize,
    }

    /// <summary>
    /// Set at each DoShow and read at the click, it must match the content on screen, as it alone
    /// decides what the confirm button does.
    /// </summary>
    private OpenType m_OpenType;
    private Label m_Title;
    private Label m_MainTxt;
    private SlotHolder m_ItemPos;
    private Label m_PriceTxt;
    private Label m_Price;
    private Label m_SellTxt;
    private string m_EquipIdx = "";
    /// <summary>
    /// Kept as a number beside the label's text, since ConfirmSynthesis compares it with the
    /// character's gold.
    /// </summary>
    private int m_DroneMixGold;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        m_MainTxt = window.Label("Main_Label");
        m_ItemPos = window.Holder("Item_Slot_Position");
        m_PriceTxt = window.Label("ItemNum_Label");
        m_Price = window.Label("Price_Label");
        m_SellTxt = window.Label("OkayLabel");
        window.Button("Okay_Btn", OnClick_Sell);
        window.Button("Close_Btn", DoHide);
    }

    /// <summary>
    /// Only one of the two identifiers is used: aEquipIdx for a sale, aDroneID for a synthesis.
    /// With None nothing is rebuilt and the confirm button does nothing.
    /// </summary>
    public void DoShow(string aEquipIdx, int aDroneID, OpenType aOpenType)
    {
        m_OpenType = aOpenType;
        if (aOpenType == OpenType.Equip_Sell)
            DoBuild_Equip(aEquipIdx);
        else if (aOpenType == OpenType.Drone_Synthesize)
            DoBuild_Drone(aDroneID);
        m_Window.DoShow();
    }

    private void DoBuild_Equip(string aEquipIdx)
    {
        m_EquipIdx = aEquipIdx;
        Begin(Text.SellEquipmentTitle, Text.SellPriceCaption, Text.SellAction);
        m_MainTxt.Text = Str(Text.SellEquipmentQuestion);

        // The index must name equipment the player owns and whose ID is in the item table; both
        // lookups are taken as found, without a null check.
        var item = zelTableItem.Instance.GetEquipItemByID(zelGlobalData.GetEquipInfoByIdx(aEquipIdx)!.equip_id)!;
        m_ItemPos.Show(node => Slots.AddOwnedEquipment(node, aEquipIdx));
        // The price depends on grade and group alone, and n0 writes it with group separators and
        // no decimals, so 12500 reads 12,500 in an English culture.
        m_Price.Text = $"{zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group):n0}";
    }

    private void DoBuild_Drone(int aDroneID)
    {
        Begin(Text.SynthesiseTitle, Text.SynthesisePriceCaption, Text.SynthesiseAction);
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } drone)
        {
            Log.Error("DroneTable is Null! : " + aDroneID);
            return;
        }
        m_MainTxt.Text = Str(Text.SynthesiseQuestion, drone.GetName());
        m_ItemPos.Show(node => Slots.AddDronePiece(node, aDroneID));
        if (zelTableDroneOffer.Instance.GetDroneOfferByGrade((DroneGrade)drone.m_Birth) is { } offer)
            m_DroneMixGold = offer.m_Mix_gold;
        m_Price.Text = $"{m_DroneMixGold:n0}";
    }

    /// <summary>
    /// The three captions that differ between sale and synthesis are passed as string indices and
    /// looked up here.
    /// </summary>
    private void Begin(int aTitle, int aPriceCaption, int aAction)
    {
        m_Title.Text = Str(aTitle);
        m_PriceTxt.Text = Str(aPriceCaption);
        m_SellTxt.Text = Str(aAction);
    }

    private void OnClick_Sell()
    {
        if (m_OpenType == OpenType.Equip_Sell)
            Flow.SellEquip(m_EquipIdx);
        else if (m_OpenType == OpenType.Drone_Synthesize)
            ConfirmSynthesis();
    }

    private void ConfirmSynthesis()
    {
        // Having exactly the price is enough; with less, the popup stays open and the offer of
        // gold is raised.
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold >= m_DroneMixGold)
            DoHide();
        else
            Popups.OfferGold();
    }
}

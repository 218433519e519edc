/*
 * Draws one black market offer and carries its purchase through. SetItemListInfo stores the offer
 * in m_ShopVisit and fills the row, and SetGrade and the click handlers read it from there, so it
 * has to run before the row is pressed. A press on the buy button checks the balance and the
 * equipment room, then asks. A confirmed question sends the request, and OnBought books the price
 * and the goods on the client and marks the row as sold.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>One slot of the black market: its goods, grade and price, a sale badge, and a mark once it is sold.</summary>
[BindsIn("PF_ShopSpecial_ListItem")]
public sealed class zelGUI_ShopSpecial_ListItem : ListRow
{
    /// <summary>
    /// Types that may show the m_Material mark. SetGrade also wants m_Slot_type 1, so being in this
    /// list is not enough by itself.
    /// </summary>
    private static readonly MaterialType[] MarkedMaterials =
    [
        MaterialType.Booster_Exp,
        MaterialType.Booster_Gold,
        MaterialType.Booster_Item,
        MaterialType.PassTicket,
        MaterialType.Making_Method,
        MaterialType.AwakenStone,
        MaterialType.Aunit_Item,
        MaterialType.SocketChange_One,
        MaterialType.Event,
        MaterialType.OptionChange_Total,
        MaterialType.SocketChange_Total,
        MaterialType.OptionChange_One,
        MaterialType.Transcend_Recipe,
    ];

    /// <summary>
    /// On for a slot that is already sold: set from the slot list when the row is filled, and
    /// directly by OnBought after a purchase.
    /// </summary>
    private Node m_Disable;
    private Label m_ItemLabel;
    private Node m_ItemIcon;
    private Picture m_ItemFrame;
    private Sprite m_ItemGrade;
    private Node m_Material;
    private Sprite m_PriceIcon;
    private Label m_PriceLabel;
    private Node m_Sale;
    private Label m_Salelb;
    /// <summary>
    /// The offer shown now. The price in it is the one checked, sent for and spent.
    /// </summary>
    public zelTableShopVisit.ShopVisit m_ShopVisit = new();

    /// <summary>
    /// The strings are node names of the row's template, so odd spellings such as Itme_Icon have to
    /// stay the same as there. That one node serves twice, as the holder of the icon and as a touch
    /// area.
    /// </summary>
    protected override void Bind(WindowBinder row)
    {
        m_Disable = row.Find("Disable_Item");
        m_ItemLabel = row.Label("Item_Tiltle_Label");
        m_ItemIcon = row.Find("Itme_Icon");
        m_ItemFrame = row.Find<Picture>("Item_Frame");
        m_ItemGrade = row.Sprite("Item_Grade");
        m_Material = row.Find("Item_Material");
        row.Button("Buy_Btn", OnClick_ItemBuy);
        m_PriceIcon = row.Sprite("Buy_Icon");
        m_PriceLabel = row.Label("BuyGold_Label");
        m_Sale = row.Find("Sale");
        m_Salelb = row.Label("Sale_Label");
        row.OnClick("Itme_Icon", OnClick_ItemIcon);
    }

    /// <summary>
    /// Fills the row from an offer; aSlotList holds the slot ids to be marked as sold. The marks
    /// and the sale text are cleared first, so a row filled a second time keeps nothing of its
    /// former offer.
    /// </summary>
    public void SetItemListInfo(zelTableShopVisit.ShopVisit aShopList, List<int> aSlotList)
    {
        m_Disable.SetActive(false);
        m_Material.SetActive(false);
        m_Sale.SetActive(false);
        m_Salelb.Text = "";
        // Stored before SetGrade is called, because SetGrade takes the item's type and id from
        // this field and not from a parameter.
        m_ShopVisit = aShopList;
        SetIconSpriteName(m_ItemIcon, aShopList.m_Item_type, aShopList.m_Item_type_id, true);
        SetAssetTypeFormat(m_ItemLabel, aShopList.m_Item_type, aShopList.m_Item_type_id, aShopList.m_Amount);
        SetGrade();
        m_PriceLabel.Text = $"{aShopList.m_Price:n0}";
        m_PriceIcon.SpriteName = aShopList.m_Price_type switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            _ => "",
        };
        m_Disable.SetActive(aSlotList.Contains(aShopList.m_Slot_id));
        // A sale of 30 shows "30%", while 0 leaves the badge hidden. The badge changes no amount:
        // the price label, the balance checks and the spending use m_Price as it stands.
        if (aShopList.m_Sale < 1)
            return;
        m_Sale.SetActive(true);
        m_Salelb.Text = $"{aShopList.m_Sale}%";
    }

    /// <summary>
    /// Chooses the frame, the grade badge and the material mark by the kind of item. A material's
    /// id is looked up directly, while equipment and drones first go through the item group table.
    /// An id without a table row is logged and ends the method before the grade is drawn.
    /// </summary>
    private void SetGrade()
    {
        int character = ms_LastSelect_CharacterID;
        int id = m_ShopVisit.m_Item_type_id;
        switch (m_ShopVisit.m_Item_type)
        {
            case UserAssetType.Material:
                Show(frame: true, grade: false);
                if (zelTableItemMaterial.Instance.GetItemMaterialByID(id) is not { } material)
                {
                    DebugLog.Write("ItemMaterialTable is Null! : " + id);
                    return;
                }
                SetMaterialFrame(m_ItemFrame, (int)material.m_Grade);
                // Both conditions must hold: a Booster_Exp with m_Slot_type 1 gets the mark, with
                // any other slot type it does not.
                m_Material.SetActive(MarkedMaterials.Contains(material.m_Type) && material.m_Slot_type == 1);
                break;
            case UserAssetType.Equipment:
                Show(frame: true, grade: true);
                // The offer's id is an index into the item group table, not an equipment id.
                // Together with the selected character it gives the real id, so one offer can
                // stand for a different item for each pilot.
                int equipID = zelTableItemGroup.Instance.GetItemByIndex(character, id);
                if (zelTableItem.Instance.GetEquipItemByID(equipID) is not { } item)
                {
                    DebugLog.Write("EquipItem Table is Null! " + equipID);
                    return;
                }
                GetEquipGradeSprite(m_ItemGrade, m_ItemFrame, null, item.m_Grade, item.m_Grade_type);
                break;
            case UserAssetType.Drone:
                Show(frame: true, grade: true);
                int droneID = zelTableItemGroup.Instance.GetItemByIndex(character, id);
                if (zelTableDrone.Instance.GetDroneDataByID(droneID) is not { } drone)
                {
                    DebugLog.Write("DroneTable is Null! : " + droneID);
                    return;
                }
                GetDroneGradeSprite(m_ItemGrade, m_ItemFrame, drone.m_Grade);
                break;
            case UserAssetType.DronePiece:
                // A drone piece has neither frame nor grade and shows the material mark without
                // any further condition.
                Show(frame: false, grade: false);
                m_Material.SetActive(true);
                break;
            default:
                Show(frame: false, grade: false);
                break;
        }
    }

    /// <summary>
    /// Every case of SetGrade sets both nodes through here, so a row that changes from equipment to
    /// a material does not keep the old grade badge.
    /// </summary>
    private void Show(bool frame, bool grade)
    {
        m_ItemFrame.Node.SetActive(frame);
        m_ItemGrade.Node.SetActive(grade);
    }

    /// <summary>
    /// Checks the balance, then the equipment room, then asks for confirmation; the first check
    /// that fails shows its own question and ends the press. A balance equal to the price is
    /// enough: 500 gold buys an offer of 500. Price types other than gold and minerals pass the
    /// switch without a check here.
    /// </summary>
    private void OnClick_ItemBuy()
    {
        var visit = m_ShopVisit;
        switch (visit.m_Price_type)
        {
            // Gold is kept for each character, so the selected one's is compared; minerals are
            // read from the user's own record.
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)!.gold < visit.m_Price:
                Popups.Ask(
                    Localized.Str(Text.NotEnoughGoldTitle),
                    Localized.Str(Text.NotEnoughGoldQuestion),
                    zelGUILogic_ShopSpecial.CallBack_OnPopupClickEvent_GoShop_Gold
                );
                return;
            case UserAssetType.Mineral when ms_Userinfo.cash < visit.m_Price:
                Popups.Ask(
                    Localized.Str(Text.NotEnoughMineralsTitle),
                    Localized.Str(Text.NotEnoughMineralsQuestion),
                    zelGUILogic_ShopSpecial.CallBack_OnPopupClickEvent_GoShop_Mineral
                );
                return;
        }
        // Only equipment is held against the character's slot count. With 50 slots, 49 pieces let
        // the purchase go on and 50 lead to the question about making room.
        if (
            visit.m_Item_type == UserAssetType.Equipment
            && ms_EquipmentList.Count >= GetCharacterByType(ms_LastSelect_CharacterID)!.slot
        )
        {
            AskToMakeRoom(EquipmentRoom.Question(1));
            return;
        }
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.BlackShopBuyQuestion, GetStringAssetName(visit.m_Item_type, visit.m_Item_type_id)),
            CallBack_OnPopupClickEvent_PurchaseCheck
        );
    }

    /// <summary>
    /// Shared by the check before the purchase and by the server's refusal for a full inventory. OK
    /// leads to the equipment window; any other answer changes nothing.
    /// </summary>
    private static void AskToMakeRoom(string aMessage) =>
        Popups.Ask(
            Localized.Str(Text.Notice),
            aMessage,
            aOK =>
            {
                if (aOK)
                    zelMainSystem.Instance.GoEquipMain();
            }
        );

    /// <summary>
    /// Runs when the purchase question is answered, and sends nothing unless it was confirmed.
    /// </summary>
    internal void CallBack_OnPopupClickEvent_PurchaseCheck(bool aOK)
    {
        if (!aOK)
            return;
        // Read once, so that the request and the booking of its answer work from the same offer.
        var visit = m_ShopVisit;
        // The room was checked on the client before the question, but the server can still answer
        // MAXIMUM_EQUIPMENT. That code opens the question about making room; the other refusals
        // take their texts from ShopRefusals.SpecialBuy.
        HttpNetwork.Instance.Send_ShopBlackBuy(
            ms_LastSelect_CharacterID,
            visit.m_Group_id,
            visit.m_Slot_id,
            Reply
                .Locked<HttpResponse.ShopBlackBuy>(reply => OnBought(visit, reply))
                .Explain(ShopRefusals.SpecialBuy)
                .OnUnlogged(Code.MAXIMUM_EQUIPMENT, _ => AskToMakeRoom(EquipmentRoom.Question()))
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    /// <summary>
    /// Books a successful purchase on the client. The price comes from the offer that was sent, but
    /// the goods come from the reply, whose type, id and amount decide what is added.
    /// </summary>
    private void OnBought(zelTableShopVisit.ShopVisit aVisit, HttpResponse.ShopBlackBuy aReply)
    {
        SpendUserAsset(aVisit.m_Price_type, 0, aVisit.m_Price, true);
        CheckEventMissionClear(null, true);
        var item = aReply.result;
        var type = (UserAssetType)item.item_type;
        switch (type)
        {
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.Drone
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
                AddUserAsset(type, item.item_id, item.amount, false);
                break;
            // Equipment is passed on as the whole result, where the kinds above need only an id
            // and an amount.
            case UserAssetType.Equipment:
                AddEquipment(item);
                break;
            default:
                DebugLog.Write("Not AssetType! : " + type);
                break;
        }
        // Marks the row at once, without filling it again. The next SetItemListInfo decides the
        // mark anew from its slot list.
        m_Disable.SetActive(true);
    }

    /// <summary>
    /// Hands the item and the row's own position to the shop window; when that window is not there,
    /// the press does nothing.
    /// </summary>
    private void OnClick_ItemIcon() =>
        Windows
            .Get<zelGUILogic_ShopSpecial>()
            ?.SetShopItemInfo(m_ShopVisit.m_Item_type, m_ShopVisit.m_Item_type_id, Node.LocalPosition);
}

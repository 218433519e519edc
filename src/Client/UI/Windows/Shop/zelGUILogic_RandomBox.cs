using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The card reveal of a crate or a draw: the crate opens, the cards lie under covers that hint at their grades, and
/// the player turns them one by one or all at once; a crate from the shop may then be bought again.
/// </summary>
public sealed partial class zelGUILogic_RandomBox : WindowLogic
{
    public enum ShowType
    {
        None,
        Equip_1,
        Equip_10,
        Drone_1,
        Drone_10,
        Material_1,
        Material_10,
        Etc_1,
        Etc_10,
    }

    public enum EffectType
    {
        None,
        Silver,
        Gold,
        Platinum,
        Red,
    }

    /// <summary>One card of a reveal.</summary>
    public sealed class ItemInfo
    {
        public UserAssetType m_UserAssetType;
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public bool m_Bonus;
    }

    private const int SlotCount = 11;
    private const float StandardOpening = 9.6f;
    private const float MannerOpening = 7.2f;

    private Node m_AOSBG;
    private Node m_IOSBG;
    private Node m_1_Item3DModel;
    private Node m_10_Item3DModel;
    private Node m_1_Iteem3DHeart;
    private Node m_10_Iteem3DHeart;
    private Node m_1_ItemCard;
    private Node m_10_ItemCard;
    private ItemData m_1_Item;
    private List<ItemData> m_10_Item = [];
    private Button m_1_Item_Skip;
    private Button m_10_Item_Skip;
    private Button m_AllHatch;
    private Button m_OK;
    private Button m_ReBtn;
    private Sprite m_ReIcon;
    private Label m_RePrice;
    private Node m_ShowTarnAlarm;

    public ShowType m_ShowType;
    public List<ItemInfo> m_ItemInfoList = [];
    public zelTableShopPaid.ShopPaid? m_ShopPaid;
    public float m_3DAniTime = StandardOpening;
    public bool m_IsApply;
    public bool m_IsShow;
    public bool m_IsDiscount;
    public int m_DiscountPrice;
    public bool m_IsShowTarnAlarm;
    public int m_TarnShowShopID;

    private static bool IsSingle(ShowType aShowType) =>
        aShowType is ShowType.Equip_1 or ShowType.Drone_1 or ShowType.Material_1 or ShowType.Etc_1;

    private static bool IsSlots(ShowType aShowType) =>
        aShowType is ShowType.Equip_10 or ShowType.Drone_10 or ShowType.Material_10 or ShowType.Etc_10;

    protected override void Bind(WindowBinder window)
    {
        m_AOSBG = window.Find("And");
        m_IOSBG = window.Find("Ios");
        ConnectUIByMannerMode();
        m_ReBtn = window.Button("Re_Btn", OnClick_ReBuy);
        m_ReIcon = window.Sprite("Re_Icon");
        m_RePrice = window.Label("ReData_Label");
        m_OK = window.Button("Okay_Btn", OnClick_OK);
        m_ShowTarnAlarm = window.Find("ShowTarnAlarm");
        m_Window.OnHide += OnHide;
    }

    /// <summary>The standard show, unless the player asked for a quieter one.</summary>
    private bool IsStandard()
    {
        (m_IsApply, m_IsShow) =
            OperatingSystem.IsAndroid() ? (ms_ShopGrilApply_Google, ms_ShopGrilShow_Google)
            : OperatingSystem.IsIOS() ? (ms_ShopGrilApply_IOS, ms_ShopGrilShow_IOS)
            : (false, false);
        return m_IsApply ? m_IsShow : GetMannerMode(MannerModeOption.GachaON);
    }

    /// <summary>Binds the layout of the chosen show, and its cards.</summary>
    private void ConnectUIByMannerMode()
    {
        bool standard = IsStandard();
        m_AOSBG.SetActive(standard);
        m_IOSBG.SetActive(!standard);
        m_3DAniTime = standard ? StandardOpening : MannerOpening;
        var layout = new WindowBinder(standard ? m_AOSBG : m_IOSBG);
        m_1_Item3DModel = layout.Find("1Item_3D");
        m_10_Item3DModel = layout.Find("10Item_3D");
        m_1_ItemCard = layout.Find("Ani_1Item");
        m_10_ItemCard = layout.Find("Ani_10Item");
        m_1_Iteem3DHeart = layout.Find("1Item_heart_item");
        m_10_Iteem3DHeart = layout.Find("10Item_heart_item");
        layout.Find("10Item_FX");
        m_1_Item = new ItemData(layout.Within("Ani_1Item").Find("Item_1"), layout.Within("1Item_FX"));
        m_10_Item =
        [
            .. Enumerable
                .Range(1, SlotCount)
                .Select(n => new ItemData(layout.Find($"Item_{n}"), layout.Within($"Fx_Item_{n}"))),
        ];
        m_1_Item_Skip = layout.Find<Button>("1Item_Skip_Btn");
        m_10_Item_Skip = layout.Find<Button>("10Item_Skip_Btn");
        m_AllHatch = layout.Find<Button>("AllHatchBtn");

        Listener.Of(m_1_Item.m_Item).Click = OnClick_1ItemClick;
        foreach (var slot in m_10_Item)
            Listener.Of(slot.m_Item).Click = OnClick_10ItemClick;
        Listener.Of(m_1_Item_Skip.Node).Click = OnClick_Skip;
        Listener.Of(m_10_Item_Skip.Node).Click = OnClick_Skip;
        Listener.Of(m_AllHatch.Node).Click = OnClick_AllHatch;
    }

    /// <summary>Sets every card back, so that nothing of the last show is left on it.</summary>
    private void DoInit()
    {
        ConnectUIByMannerMode();
        foreach (var hidden in new[] { m_ReBtn.Node, m_OK.Node, m_AllHatch.Node, m_ShowTarnAlarm })
            hidden.SetActive(false);
        m_ItemInfoList = [];
        foreach (
            var hidden in new[]
            {
                m_1_ItemCard,
                m_1_Item3DModel,
                m_1_Item.m_Item,
                m_10_ItemCard,
                m_10_Item3DModel,
                m_1_Iteem3DHeart,
                m_10_Iteem3DHeart,
            }
        )
            hidden.SetActive(false);
        m_1_Item.Reset();
        foreach (var slot in m_10_Item)
        {
            slot.Reset();
            slot.m_Item.SetActive(false);
        }
        // Only the cards of the coming show are closed again; a show of no kind closes none.
        if (IsSingle(m_ShowType))
            m_1_Item.Close();
        else if (IsSlots(m_ShowType))
            m_10_Item.ForEach(slot => slot.Close());
    }

    public void DoShow(ShowType aShowType, List<ItemInfo> aItemInfoList, zelTableShopPaid.ShopPaid? aShopPaidData)
    {
        ms_HideRaidInvite = true;
        StartRoutine(SetSkyBox());
        m_Window.DoShow();
        SetData(aShowType, aItemInfoList, aShopPaidData);
        StartRoutine(PlaySound());
    }

    /// <summary>Lays out the cards of a draw and starts the opening.</summary>
    public void SetData(ShowType aShowType, List<ItemInfo> aIDItemInfo, zelTableShopPaid.ShopPaid? aShopPaidData)
    {
        m_ShowType = aShowType;
        DoInit();
        m_ShopPaid = aShopPaidData;
        if (
            aShopPaidData is null
            || zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
                aShopPaidData.m_Shop_id
            )
                is null
        )
            m_IsShowTarnAlarm = false;
        HideNormalWindows();
        if (aShopPaidData is not null)
        {
            // A value the crate does not know is an error written always, as in the lotto windows; what the tables
            // lack is only the developers' note.
            if (zelGUI_ShopListItem.PriceSprite(aShopPaidData.m_Price_type) is { Length: > 0 } sprite)
                m_ReIcon.SpriteName = sprite;
            else
                Log.Error("UserAssetType is Not Setting! : " + aShopPaidData.m_Price_type);
        }
        // The bonus card comes last, and only the cards that the layout has are shown.
        m_ItemInfoList = [.. aIDItemInfo.Where(item => !item.m_Bonus), .. aIDItemInfo.Where(item => item.m_Bonus)];
        foreach (var slot in m_10_Item)
            slot.m_GradeEffect.SetActive(false);
        BuildCards();
        StopRoutines(nameof(ShowItemCard));
        StartRoutine(ShowItemCard());
    }

    private List<(ItemData Card, ItemInfo Item)> SlotsInUse =>
        [.. m_10_Item.Zip(m_ItemInfoList).Select(pair => (pair.First, pair.Second))];

    private void BuildCards()
    {
        switch (m_ShowType)
        {
            case ShowType.Equip_1:
                bool heart = m_1_Item.SetEquipment(m_ItemInfoList[0]);
                OpenSingle();
                m_1_Iteem3DHeart.SetActive(heart);
                break;
            case ShowType.Equip_10:
                bool anyHeart = false;
                foreach (var (card, item) in SlotsInUse)
                {
                    anyHeart |= card.SetEquipment(item);
                    card.m_Item.SetActive(true);
                }
                OpenSlots();
                m_10_Iteem3DHeart.SetActive(anyHeart);
                break;
            case ShowType.Drone_1:
                m_1_Item.SetDrone(m_ItemInfoList[0], aInSlot: false);
                OpenSingle();
                break;
            case ShowType.Drone_10:
                foreach (var (card, item) in SlotsInUse)
                {
                    if (card.SetDrone(item, aInSlot: true))
                        card.m_Item.SetActive(true);
                }
                OpenSlots();
                break;
            case ShowType.Material_1:
                m_1_Item.SetMaterial(m_ItemInfoList[0], EffectType.None);
                OpenSingle();
                StartRoutine(ShowOKBtn());
                break;
            case ShowType.Material_10:
                foreach (var (card, item) in SlotsInUse)
                    card.SetMaterial(item, EffectType.Silver);
                OpenSlots();
                break;
            case ShowType.Etc_1:
                m_1_Item.SetOther(m_ItemInfoList[0]);
                OpenSingle();
                StartRoutine(ShowOKBtn());
                break;
            case ShowType.Etc_10:
                foreach (var (card, item) in SlotsInUse)
                    card.SetOther(item);
                OpenSlots();
                break;
        }
    }

    private void OpenSingle()
    {
        StartRoutine(DelayShowCardItem([m_1_Item.m_Item]));
        m_1_ItemCard.SetActive(false);
        m_1_Item3DModel.SetActive(true);
    }

    /// <summary>
    /// Only the places that hold a card of this draw take part, and the others stay hidden: a place left over would
    /// show a card of an earlier draw, which the player does not get, and would have to be turned before the draw
    /// could be closed.
    /// </summary>
    private void OpenSlots()
    {
        StartRoutine(DelayShowCardItem([.. SlotsInUse.Select(slot => slot.Card.m_Item)]));
        m_10_Item3DModel.SetActive(true);
        m_10_ItemCard.SetActive(false);
        StartRoutine(ShowAllHatchBtn());
    }
}

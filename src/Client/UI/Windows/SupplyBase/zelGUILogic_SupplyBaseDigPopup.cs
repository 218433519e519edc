using System.Globalization;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The digging buffs for the open sector: one slot per buff of the remains shop, each with the steps bought, and a
/// buy whose price is the day's count's. After the day's last priced buy it counts down to local midnight.
/// </summary>
public sealed class zelGUILogic_SupplyBaseDigPopup : WindowLogic
{
    private static readonly Color Grey = Color.FromBytes(191, 191, 191);
    private static readonly Color Green = Color.FromBytes(110, 173, 126);

    /// <summary>One buff slot.</summary>
    public sealed class RemainsBuffItem
    {
        public Sprite m_Icon;
        public Label m_Name;
        public Label m_Buff;
        public Node m_Select;
        public Button m_SelectBtn;
        public bool m_IsSelect;
        public int m_RemainsShopId;

        public void IsSelect(bool aIsSelect)
        {
            m_IsSelect = aIsSelect;
            m_Select.SetActive(aIsSelect);
        }
    }

    private readonly List<RemainsBuffItem> m_RemainsBuffItemList = [];
    private Label m_EtherCount;
    private Label m_BuffPrice;
    private Sprite m_PriceIcon;
    private Node m_BuyFree;
    private Button m_RemainsBuffBuyBtn;

    protected override void Bind(WindowBinder window)
    {
        foreach (var (i, slot) in window.Series("Item{0}").Index())
        {
            int n = i + 1;
            var item = new RemainsBuffItem
            {
                m_Icon = window.Sprite($"Item{n}_Item_Icon"),
                m_Name = window.Label($"Item{n}_ItemName_Label"),
                m_Buff = window.Label($"Item{n}_BUFF_Label"),
                m_Select = window.Find($"Item{n}_Select_Check_Icon"),
            };
            item.m_SelectBtn = window.Button(slot.Name, () => OnClick_SelectBuff(item));
            m_RemainsBuffItemList.Add(item);
        }
        m_EtherCount = window.Label("EtherNum_Label");
        m_BuffPrice = window.Label("Price_Label");
        m_PriceIcon = window.Sprite("Icon");
        m_BuyFree = window.Find("Free");
        window.Button("Close_Btn", DoHide);
        m_RemainsBuffBuyBtn = window.Button("Get_Btn", OnClick_BuyBuff);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
    }

    /// <summary>Closing always redraws the base's sector, bought or not.</summary>
    public override void DoHide()
    {
        Windows.Get<zelGUILogic_SupplyBase>()!.RefreshStageInfo();
        base.DoHide();
    }

    private static int PriceRows => zelTableCommon.Instance.m_RemainsShopPrice.Count;

    private static int Price => zelTableCommon.Instance.GetRemainsShopPriceByCount(ms_SupplyInfo.buy_count);

    /// <summary>Redraws every slot, the balance and the price; the choice is dropped.</summary>
    public void DoBuild()
    {
        foreach (var item in m_RemainsBuffItemList)
        {
            (item.m_Buff.Text, item.m_Buff.Color) = ("0", Grey);
            item.IsSelect(false);
        }
        foreach (var (item, row) in m_RemainsBuffItemList.Zip(zelTableRemainsShop.Instance.m_RemainsShop))
        {
            item.m_RemainsShopId = row.m_Index;
            item.m_Icon.SpriteName = row.m_Shop_icon;
            item.m_Name.Text = Localized.Str(row.m_Shop_name_string);
            if (Array.IndexOf(StatSheet.Stats, row.m_Stat_type) < 0)
                continue;
            foreach (var bought in ms_SupplyInfo.buff.Where(buff => buff.index == row.m_Index))
            {
                item.m_Buff.Text = GetOptionText(row.m_Stat_type, row.m_Buff_value * bought.count, 2);
                item.m_Buff.Color = Green;
            }
        }
        m_EtherCount.Text = ms_Userinfo.cash.ToString(CultureInfo.InvariantCulture);
        int count = ms_SupplyInfo.buy_count;
        m_BuyFree.SetActive(count == 0);
        if (count == 0)
        {
            // The free buy writes its own price and shows the price mark: after the countdown has run out at
            // midnight the label would otherwise still read the countdown's last second beside the free mark.
            m_RemainsBuffBuyBtn.Interactable = true;
            m_PriceIcon.Node.SetActive(true);
            m_BuffPrice.Text = $"{Price:n0}";
            return;
        }
        bool canBuy = count < PriceRows;
        m_PriceIcon.Node.SetActive(canBuy);
        m_RemainsBuffBuyBtn.Interactable = canBuy;
        if (canBuy)
            m_BuffPrice.Text = $"{Price:n0}";
    }

    protected override void OnUpdate()
    {
        if (!m_Init || ms_SupplyInfo.buy_count < PriceRows)
            return;
        m_BuffPrice.Text = SupplyCalendar.BuyResetCountdown(Time.Now);
        if (!SupplyCalendar.BuyDayIsOver(Time.Now))
            return;
        StartSupplyBuyDay();
        DoBuild();
    }

    private void OnClick_SelectBuff(RemainsBuffItem aItem)
    {
        foreach (var item in m_RemainsBuffItemList)
            item.IsSelect(item == aItem);
    }

    private int SelectedShopID => m_RemainsBuffItemList.FirstOrDefault(item => item.m_IsSelect)?.m_RemainsShopId ?? 0;

    private void OnClick_BuyBuff()
    {
        if (SelectedShopID == 0)
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.SupplyChooseBuff));
            return;
        }
        int price = Price;
        if (ms_Userinfo.cash < price)
            Popups.Ask(
                Localized.Str(Text.NotEnoughMineralsTitle),
                Localized.Str(Text.NotEnoughMineralsQuestion),
                yes: () => Flow.GoShop(ShopTabType.Mineral),
                no: () => ShowPackageViewByViewType(PackageViewType.Lack_Mineral)
            );
        else if (price != 0)
            Popups.Ask(
                Localized.Str(Text.SupplyBuyTitle),
                Localized.Str(
                    Text.QuestionWithCount,
                    Localized.Str(Text.SupplyBuyPrice, price),
                    Localized.Str(Text.LeftToday, PriceRows - ms_SupplyInfo.buy_count)
                ),
                yes: Send_Buy
            );
        else
            Popups.Ask(Localized.Str(Text.SupplyBuyTitle), Localized.Str(Text.SupplyBuyFree), yes: Send_Buy);
    }

    private void Send_Buy()
    {
        int shop = SelectedShopID;
        if (shop == 0)
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.SupplyChooseBuff));
            return;
        }
        HttpNetwork.Instance.Send_PlaySupplyBuff(
            ms_LastSelect_CharacterID,
            shop,
            BuyReply(reply => OnBought(reply, shop))
        );
    }

    /// <summary>
    /// The answer to a buy: the codes that the popup words are told and logged, any other passes with nothing shown or
    /// logged.
    /// </summary>
    internal static Reply<PlaySupplyBuff> BuyReply(Action<PlaySupplyBuff> aBought) =>
        Reply
            .Locked(aBought)
            .Explain(SupplyBaseRefusals.Buff)
            .LogsAs(LogKind.Developer)
            .OnAnyOther(_ => { }, logged: false);

    /// <summary>Books the step, and tells the gear score that the open sector now counts with its buffs.</summary>
    private void OnBought(PlaySupplyBuff aReply, int aShopID)
    {
        StorePlaySupplyBuff(aReply, aShopID);
        var sheet = GetStat();
        int step = (int)SupplyBuffGearScore(sheet, aShopID, 1);
        int after = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) + (int)GetSupplyBuffGearScore();
        NoteSupplyBuffGearScore(after - step, after);
        zelMainSystem.ShowGearScoreAlarmPopup();
        DoBuild();
    }
}

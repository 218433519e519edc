/*
 * Loads the lotto through a chain of requests, each sent from the reply to the one before, then
 * fills the window from the data kept in zelGlobalData. DoBuild starts the chain and OnSeason,
 * RequestTickets, OnEntered and OnPreviousDraw carry it on. Its end either shows the window or
 * hands over to the prize popup, which comes back through DoShowLottoInfo. The Set methods and
 * LoadLottoPurcahseList send nothing and read stored data, so another window can store a reply and
 * call them to refresh the display, as the number popup does after an entry.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The lotto: the running season, this season's tickets, the player's wins so far and the last draw. Opening it loads
/// all of that first; prizes still to collect are handed out before it shows.
/// </summary>
public sealed class zelGUILogic_Lotto : WindowLogic
{
    public const string m_LottoPresentListItem = "PF_LottoPresentList_ListItem";
    /// <summary>
    /// Sizes m_OrderCounts and limits the labels that SetLottoResult fills; an order above this
    /// would fall outside the array.
    /// </summary>
    private const int Orders = 5;

    private Node m_LeftObj;
    private Node m_BottomObj;
    private List<Label> m_MyPrizeList = [];
    private List<Label> m_BeforePrizeNumList = [];
    private List<Label> m_BeforeMyPrizeList = [];
    private Label m_BeforeTitlelb;
    private Label m_BeforePrizeMoney;
    private Node m_NotEvent;
    private Node m_Event;
    private Label m_PresentTitlelb;
    private Label m_PresentTimelb;
    private Label m_PresentResultTimelb;
    private Node m_PresentMoney;
    private Label m_PresentMoneylb;
    private RowGrid m_Grid;
    private Label m_TicketNumlb;
    private Button m_TicketBuyBtn;
    private Button m_NumSelectBtn;

    /// <summary>
    /// The season the caller asked for. The display goes by ms_LottoSeasonID instead, and the two
    /// can differ.
    /// </summary>
    public int m_LottoSeasonID;
    public int m_NextTicket;
    /// <summary>
    /// Winning tickets of the last draw by order, with order 1 at index 0.
    /// </summary>
    private readonly int[] m_OrderCounts = new int[Orders];

    /// <summary>
    /// Controls are looked up by node name, so these strings, odd spellings included, have to match
    /// the window's content.
    /// </summary>
    protected override void Bind(WindowBinder window)
    {
        m_LeftObj = window.Find("LeftInfo");
        m_BottomObj = window.Find("BottomInfo");
        m_MyPrizeList = window.Series<Label>("MyPrize{0}_Number");
        var record = window.Within("BefroeRecord");
        m_BeforePrizeNumList = record.Series<Label>("Number0{0}_Label");
        m_BeforeMyPrizeList = window.Series<Label>("Before{0}_Number");
        m_BeforeTitlelb = window.Label("BeforePrize_Label");
        m_BeforePrizeMoney = window.Label("BeforePrizeMoney_Label");
        window.Button("Before_Btn", OnClick_BeforeResult);
        window.Button("Reward_Btn", OnClick_RewardInfo);
        window.Button("Honor_Btn", OnClick_Honor);
        m_NotEvent = window.Find("NotEvent_Label");
        m_Event = window.Find("Event");
        m_PresentTitlelb = window.Label("Present_Number");
        m_PresentTimelb = window.Label("Present_Label");
        m_PresentResultTimelb = window.Label("Period_Label");
        m_PresentMoney = window.Find("Prize_Money");
        m_PresentMoneylb = window.Label("Prize_MoneyNumber");
        m_Grid = window.Grid("Grid", scroll: "Panel");
        m_TicketNumlb = window.Label("Ticket_Number_Label");
        m_TicketBuyBtn = window.Button("TicketBuy_Btn", OnClick_TicketBuy);
        m_NumSelectBtn = window.Button("NumberSelect_Btn", OnClick_NumSelect);
        window.Button("Close_Btn", DoHide);
    }

    /// <summary>
    /// Only blanks the contents and starts the loading; the window itself appears at the end of the
    /// chain, in DoShowLottoInfo.
    /// </summary>
    public void DoShow(int aLottoSeasonID)
    {
        InitUI();
        DoBuild(aLottoSeasonID);
    }

    /// <summary>
    /// Hides both panels and resets what an earlier opening left; SetLottoInfo turns the panels on
    /// again once everything is loaded.
    /// </summary>
    public void InitUI()
    {
        m_LeftObj.SetActive(false);
        m_BottomObj.SetActive(false);
        m_PresentMoneylb.Text = m_PresentTimelb.Text = m_PresentResultTimelb.Text = m_TicketNumlb.Text = "";
        foreach (var label in m_MyPrizeList.Concat(m_BeforePrizeNumList).Concat(m_BeforeMyPrizeList))
            label.Text = "0";
        m_Grid.Clear();
        Array.Clear(m_OrderCounts);
    }

    /// <summary>Loads the season, the prizes that wait, the tickets, the last draw and the wins, one after another.</summary>
    public void DoBuild(int aLottoSeasonID)
    {
        m_LottoSeasonID = aLottoSeasonID;
        ForgetLottoSeason();
        // NOT_PROCESS_LOTTO goes to the same handler as a success, so the tickets, the last draw
        // and the wins still load; SetLottoInfo has a branch for a null ms_LottoInfo.
        HttpNetwork.Instance.Send_LottoInfo(
            Reply.Locked<LottoInfo>(OnSeason).OnUnlogged(ResultCodeType.NOT_PROCESS_LOTTO, OnSeason)
        );
    }

    private void OnSeason(LottoInfo aReply)
    {
        StoreLotto(aReply);
        // Opened with a later season than the server's, the window asks again which prizes wait.
        if (m_LottoSeasonID > ms_LottoSeasonID)
            HttpNetwork.Instance.Send_LottoRewardList(
                Reply.Locked<LottoRewardList>(reply =>
                {
                    // The chain goes on only after this is stored, because OnPreviousDraw decides
                    // by ms_LottoRewardList whether prizes come first.
                    StoreLottoRewards(reply);
                    RequestTickets();
                })
            );
        else
            RequestTickets();
    }

    private void RequestTickets()
    {
        ForgetLottoEntries();
        HttpNetwork.Instance.Send_LottoTicketList(
            Reply.Locked<LottoTicketList>(reply =>
            {
                StoreLottoTickets(reply);
                m_NextTicket = reply.next_ticket;
                // An entry needs a ticket, so with none left the button cannot be pressed;
                // SetLottoInfo applies the same rule when the window shows.
                m_NumSelectBtn.Interactable = ms_LottoTicket > 0;
                HttpNetwork.Instance.Send_LottoValueCurrent(Reply.Locked<LottoValueCurrent>(OnEntered));
            })
        );
    }

    private void OnEntered(LottoValueCurrent aReply)
    {
        StoreLottoEntries(aReply);
        // The last draw belongs to the season before the running one: with season 12 running, 11
        // is asked for. The local keeps that number for the refusal message, even if
        // ms_LottoSeasonID changes before the answer.
        int previous = ms_LottoSeasonID - 1;
        HttpNetwork.Instance.Send_LottoHistoryPrev(
            previous,
            Reply.Locked<LottoHistoryPrev>(OnPreviousDraw).ExplainSeason(() => previous)
        );
    }

    private void OnPreviousDraw(LottoHistoryPrev aReply)
    {
        StoreLottoDraw(aReply);
        HttpNetwork.Instance.Send_LottoHistoryPast(
            Reply.Locked<LottoHistoryPast>(reply =>
            {
                StoreLottoPast(reply);
                // CheckLottoReward reads the first item of the list, so it may be called only when
                // the list is not empty.
                if (ms_LottoRewardList.Count == 0)
                    DoShowLottoInfo();
                else
                    CheckLottoReward();
            })
        );
    }

    /// <summary>The prizes are handed out first; the prize popup shows this window after the last.</summary>
    public void CheckLottoReward() =>
        Flow.ShowLottoPrizePopup(ms_LottoRewardList[0], zelGUILogic_LottoPrizePopup.LottoOpen.LottoPopup).Run();

    /// <summary>
    /// Shows what is already stored without loading again, so the whole chain must have run before.
    /// </summary>
    public void DoShowLottoInfo()
    {
        m_Window.DoShow();
        SetLottoInfo();
    }

    public void SetLottoInfo()
    {
        m_LeftObj.SetActive(true);
        m_BottomObj.SetActive(true);
        // Both nodes go off first, and the branch below turns on the one that fits, so a reload
        // cannot leave the two showing together.
        m_NotEvent.SetActive(false);
        m_Event.SetActive(false);
        SetLottoTicket();
        // Stays false without a season, which hides both the buy and the number button further
        // down.
        bool onSale = false;
        if (ms_LottoInfo is { } season)
        {
            var (start, end, draw) = (
                ParseLottoTime(season.start_date),
                ParseLottoTime(season.end_date),
                ParseLottoTime(season.raffle_date)
            );
            m_Event.SetActive(true);
            m_PresentMoney.SetActive(true);
            m_PresentMoneylb.Text = $"{season.gather_money:n0}";
            m_PresentTitlelb.Text = $"{ms_LottoSeasonID}";
            m_BeforeTitlelb.Text = Localized.Str(Text.LottoSeasonResults, ms_LottoSeasonID - 1);
            m_PresentTimelb.Text = Localized.Str(
                Text.LottoOnSaleTimes,
                GetStringTime_Hour(start),
                GetStringTime_Hour(end)
            );
            m_PresentResultTimelb.Text = Localized.Str(Text.LottoDrawAt, GetStringTime_Hour(draw));
            onSale = IsLottoOnSale();
        }
        else
        {
            m_NotEvent.SetActive(true);
            m_BeforeTitlelb.Text = Localized.Str(Text.LottoDrawCaption);
            m_PresentMoney.SetActive(false);
        }
        // The sale decides whether the buttons are seen; the ticket count decides only whether the
        // number button can be pressed.
        m_TicketBuyBtn.Node.SetActive(onSale);
        m_NumSelectBtn.Node.SetActive(onSale);
        m_NumSelectBtn.Interactable = ms_LottoTicket > 0;
        SetHistoryMyResult();
        SetLottoResult();
        LoadLottoPurcahseList();
    }

    public void SetHistoryMyResult()
    {
        // Label 0 shows order 1, and so on. An order with no entry among the past wins shows 0, so
        // no label keeps an old count.
        for (int i = 0; i < m_MyPrizeList.Count; i++)
            m_MyPrizeList[i].Text = $"{ms_LottoHistoryPast.Find(win => win.order == i + 1)?.count ?? 0}";
    }

    /// <summary>The last draw, the player's tickets in it by order, and the gold they won.</summary>
    public void SetLottoResult()
    {
        for (int i = 0; i < ms_LottoHistoryPrevValueList.Count; i++)
        {
            // Drawn numbers beyond the last label are logged and left out; the log gives the
            // index, counted from 0.
            if (i < m_BeforePrizeNumList.Count)
                m_BeforePrizeNumList[i].Text = $"{ms_LottoHistoryPrevValueList[i]}";
            else
                Log.Error("LottoValue is Over! :" + i);
        }
        // Cleared here too, since a reload from AskToReload skips InitUI; without this the counts
        // would grow with each reload.
        Array.Clear(m_OrderCounts);
        foreach (var ticket in ms_LottoHistoryPrev)
        {
            // The ticket's numbers are rated against the last draw, with GetLottoPrevValue as the
            // test for a single number. Zero means no prize; order 3, for example, is counted at
            // index 2.
            int order = GetLottoOrder(ticket.values, GetLottoPrevValue);
            if (order > 0)
                m_OrderCounts[order - 1]++;
        }
        int total = 0;
        for (int i = 0; i < m_BeforeMyPrizeList.Count; i++)
        {
            // A label past the last order has no count to read, so it is logged by its position
            // from 1 and skipped.
            if (i >= Orders)
            {
                Log.Error("Not Setting! : " + (i + 1));
                continue;
            }
            m_BeforeMyPrizeList[i].Text = $"{m_OrderCounts[i]}";
            // Each order adds its prize times its winning tickets: one ticket at 5,000 and two at
            // 1,000 make 7,000.
            total += GetLottoMoneyByOrder(i + 1) * m_OrderCounts[i];
        }
        m_BeforePrizeMoney.Text = $"{total:n0}";
    }

    public void SetLottoTicket() => m_TicketNumlb.Text = $"{ms_LottoTicket}";

    /// <summary>A row for each ticket of this season, and one more for the next.</summary>
    public void LoadLottoPurcahseList()
    {
        // Rebuilt from empty, so a call after each new entry does not double the rows.
        m_Grid.Clear();
        foreach (var ticket in ms_LottoValueCurrentList)
            m_Grid.Add<zelGUI_LottoPresentList_ListItem>(m_LottoPresentListItem).SetPurchasedList(ticket);
        m_Grid.Add<zelGUI_LottoPresentList_ListItem>(m_LottoPresentListItem).SetNotPurchased();
        m_Grid.Layout();
    }

    private void OnClick_BeforeResult() => Flow.ShowLottoResultPopup(ms_LottoSeasonID).Run();

    private void OnClick_RewardInfo() => Flow.ShowLottoRewardPopup().Run();

    /// <summary>
    /// Passes the running season; the popup itself steps back to the finished one, so subtracting
    /// here would skip a season.
    /// </summary>
    private void OnClick_Honor() => Flow.ShowLottoHonorPopup(ms_LottoSeasonID).Run();

    private void OnClick_TicketBuy()
    {
        // Checked again at the click, because the button keeps the visibility it got when
        // SetLottoInfo last ran.
        if (IsLottoOnSale())
            zelMainSystem.SetGameState(GameState.LottoShop, aShowLoading: true);
        else
            AskToReload();
    }

    private void OnClick_NumSelect()
    {
        if (IsLottoOnSale())
            Flow.ShowLottoNumberSelectPopup().Run();
        else
            AskToReload();
    }

    /// <summary>The sale ended while the window was open: a yes loads the window afresh.</summary>
    private void AskToReload() => Popups.Ask(Text.LottoSaleOver, () => DoBuild(ms_LottoSeasonID));
}

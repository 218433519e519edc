namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static int ms_LottoSeasonID;
    public static int ms_LottoTicket;
    public static List<HttpResponse.LottoValueCurrent.Result> ms_LottoValueCurrentList = [];
    public static List<HttpResponse.LottoHistoryPrev.Result> ms_LottoHistoryPrev = [];
    public static List<int> ms_LottoHistoryPrevValueList = [];
    public static List<HttpResponse.LottoHistoryPrev.Money> ms_LottoHistoryPrevMoneyList = [];
    public static int ms_LottoRewardMoney;
    public static List<HttpResponse.LottoHistoryPast.Result> ms_LottoHistoryPast = [];
    public static List<HttpResponse.LottoHistoryHonor.Result> ms_LottoHistoryHonorList = [];
    public static List<HttpResponse.LottoHistoryHonor.Money> ms_LottoHistoryHonorMoneyList = [];
    public static List<int> ms_LottoRewardList = [];
    public static List<HttpResponse.LottoShopList.Result> ms_LottoShopList = [];
    public static List<HttpResponse.LottoShopPurchased.Result> ms_LottoShopPurchasedList = [];

    /// <summary>The running season; none between seasons.</summary>
    public static HttpResponse.LottoInfo.Result? ms_LottoInfo = new();

    public static bool GetLottoPrevValue(int aValue) => ms_LottoHistoryPrevValueList.Contains(aValue);

    /// <summary>
    /// A ticket's prize order by its numbers that were drawn, each place of the ticket counted: five give the first
    /// prize, one the fifth, none or more than five no prize.
    /// </summary>
    public static int GetLottoOrder(IEnumerable<int> aNumbers, Func<int, bool> aIsDrawn)
    {
        int matches = aNumbers.Count(aIsDrawn);
        return matches is >= 1 and <= 5 ? 6 - matches : 0;
    }

    /// <summary>Whether the season's sale is still open; a date that does not read counts as no season.</summary>
    public static bool IsLottoOnSale() =>
        ms_LottoInfo is { } season && TryParseLottoTime(season.end_date, out var end) && ToDeviceTime(end) > Time.Now;

    /// <summary>A date of the lotto's replies, in the form the server writes it.</summary>
    public static DateTime ParseLottoTime(string aText) =>
        DateTime.Parse(aText, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A date of the lotto's replies, which the server writes in its own form.</summary>
    public static bool TryParseLottoTime(string? aText, out DateTime aTime) =>
        DateTime.TryParse(
            aText,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None,
            out aTime
        );

    public static int GetLottoMoneyByOrder(int aOrder) =>
        ms_LottoHistoryPrevMoneyList.Find(prize => prize.order == aOrder)?.money ?? 0;

    public static int GetLottoHonorMoneyByOrder(int aOrder) =>
        ms_LottoHistoryHonorMoneyList.Find(prize => prize.order == aOrder)?.money ?? 0;

    public static HttpResponse.LottoShopPurchased.Result? GetLottoShopPurchasedByShopID(int aShopID) =>
        ms_LottoShopPurchasedList.Find(purchase => purchase.shop_idx == aShopID);

    public static int GetLottoPurchasedCountByShopID(int aShopID) => GetLottoShopPurchasedByShopID(aShopID)?.count ?? 0;

    /// <summary>Asks whether the lotto is open, then for its season, then for prizes that wait.</summary>
    public static void CheckNew_Lotto()
    {
        DebugLog.Write("Send_LottoRewardList : CheckNew_Lotto >>  ");
        var reply = LottoReply<HttpResponse.ServerDungeon>(_ => AskLottoSeason())
            .OnUnlogged(HttpResponse.ResultCodeType.OATOOL_PROHIBIT_LOTTO, _ => { });
        HttpNetwork.Instance.Send_ServerDungeon((int)ServerDungeon.Lotto, reply);
    }

    /// <summary>Raised in the lobby when the lotto has been asked, with whether it is open.</summary>
    public static readonly StateEvent<bool> LottoChecked = new();

    public static void OnCheckNew_LottoFinish(bool aIsOpen)
    {
        if (IsInLobby)
            LottoChecked.Raise(aIsOpen);
    }

    /// <summary>Forgets the running season until its request answers: a request that fails leaves none known.</summary>
    public static void ForgetLottoSeason() => ms_LottoInfo = null;

    private static void AskLottoSeason()
    {
        ForgetLottoSeason();
        var reply = LottoReply<HttpResponse.LottoInfo>(
                season => AskLottoPrizes(season.season_idx, season.result),
                HttpResponse.ResultCodeType.NOT_PROCESS_LOTTO
            )
            .OnUnlogged(
                HttpResponse.ResultCodeType.NOT_PROCESS_LOTTO,
                pause =>
                {
                    DebugLog.Write($"로또 이번({pause.season_idx})회차는 진행중이지 않음.   >>  ");
                    AskLottoPrizes(pause.season_idx, null);
                }
            );
        HttpNetwork.Instance.Send_LottoInfo(reply);
    }

    private static void AskLottoPrizes(int aSeasonID, HttpResponse.LottoInfo.Result? aSeason)
    {
        (ms_LottoSeasonID, ms_LottoInfo) = (aSeasonID, aSeason);
        HttpNetwork.Instance.Send_LottoRewardList(
            LottoReply<HttpResponse.LottoRewardList>(prizes =>
            {
                ms_LottoRewardList = prizes.result;
                OnCheckNew_LottoFinish(true);
            })
        );
    }

    private static void ShowLottoClosed() => OnCheckNew_LottoFinish(false);

    /// <param name="aGoesOn">
    /// A code that is no refusal but another way on: it leaves the lotto's button and the input lock as they are.
    /// </param>
    private static Reply<TReply> LottoReply<TReply>(
        Action<TReply> aApply,
        HttpResponse.ResultCodeType aGoesOn = HttpResponse.ResultCodeType.SUCCESS
    )
        where TReply : HttpResponse.Response =>
        LobbyReply(
                aApply,
                () => { },
                () => Log.Error($"GameState is Not Lobby! : {zelMainSystem.Instance.m_GameState}")
            )
            .KeepsLockOn(aGoesOn)
            .LiftsLockWhen(code => code == HttpResponse.ResultCodeType.SUCCESS && !IsInLobby)
            .WhenRefused(code =>
            {
                if (code != aGoesOn)
                    ShowLottoClosed();
            });

    private static void ClearLotto()
    {
        ms_LottoSeasonID = 0;
        ms_LottoTicket = 0;
        ms_LottoValueCurrentList.Clear();
        ms_LottoHistoryPrev.Clear();
        ms_LottoHistoryPrevValueList.Clear();
        ms_LottoHistoryPrevMoneyList.Clear();
        ms_LottoRewardMoney = 0;
        ms_LottoHistoryPast.Clear();
        ms_LottoHistoryHonorList.Clear();
        ms_LottoHistoryHonorMoneyList.Clear();
        ms_LottoShopList.Clear();
        ms_LottoShopPurchasedList.Clear();
        ms_LottoInfo = new();
    }

    /// <summary>The season that the server names, and its draw when one is under way.</summary>
    public static void StoreLotto(HttpResponse.LottoInfo aReply)
    {
        ms_LottoSeasonID = aReply.season_idx;
        var isRunning = ChainStep.IsSuccess(aReply);
        ms_LottoInfo = isRunning ? aReply.result : null;
        if (!isRunning)
            DebugLog.Write($"로또 이번({aReply.season_idx})회차는 진행중이지 않음.   >>  ");
    }

    /// <summary>A season's draw as the player state keeps it: the tickets, the numbers in order, and the prizes.</summary>
    public static void StoreLottoDraw(HttpResponse.LottoHistoryPrev aReply)
    {
        ms_LottoHistoryPrev.Clear();
        ms_LottoHistoryPrevValueList.Clear();
        ms_LottoHistoryPrevMoneyList.Clear();
        ms_LottoHistoryPrev.AddRange(aReply.result);
        ms_LottoHistoryPrevValueList.AddRange(aReply.value_list.Order());
        ms_LottoHistoryPrevMoneyList.AddRange(aReply.money);
    }

    /// <summary>The draws before the last one.</summary>
    public static void StoreLottoPast(HttpResponse.LottoHistoryPast aReply) => ms_LottoHistoryPast = [.. aReply.result];

    /// <summary>A season's winners in the order of their prizes, and the prizes' money.</summary>
    public static void StoreLottoHonors(HttpResponse.LottoHistoryHonor aReply)
    {
        ms_LottoHistoryHonorList = [.. aReply.result.OrderBy(win => win.order)];
        ms_LottoHistoryHonorMoneyList = [.. aReply.money];
    }

    /// <summary>The prizes that wait for the player.</summary>
    public static void StoreLottoRewards(HttpResponse.LottoRewardList aReply) =>
        ms_LottoRewardList = [.. aReply.result];

    /// <summary>The tickets of this season that the player holds.</summary>
    public static void StoreLottoTickets(HttpResponse.LottoTicketList aReply) => ms_LottoTicket = aReply.current_ticket;

    /// <summary>The player's entries of this season, each with its numbers in order.</summary>
    public static void StoreLottoEntries(HttpResponse.LottoValueCurrent aReply)
    {
        ms_LottoValueCurrentList.Clear();
        foreach (var ticket in aReply.result)
        {
            ticket.values.Sort();
            ms_LottoValueCurrentList.Add(ticket);
        }
    }

    /// <summary>One more entry, which took a ticket.</summary>
    public static void StoreLottoEntry(HttpResponse.LottoTicketUse aReply, int aAuto)
    {
        aReply.result.Sort();
        ms_LottoValueCurrentList.Add(new() { auto = aAuto, values = aReply.result });
        ms_LottoTicket--;
    }

    /// <summary>Forgets the entries of the season, for a lotto window that asks for them again.</summary>
    public static void ForgetLottoEntries() => ms_LottoValueCurrentList.Clear();

    /// <summary>The prizes of the season that the result popup lists start again from nothing.</summary>
    public static void ForgetLottoPrizeMoney() => ms_LottoRewardMoney = 0;

    /// <summary>One more ticket's prize in the total that the result popup lists.</summary>
    public static void CountLottoPrizeMoney(int aMoney) => ms_LottoRewardMoney += aMoney;

    /// <summary>The prizes of the first season that waits have been collected.</summary>
    public static void BookLottoPrizesCollected() => ms_LottoRewardList.RemoveAt(0);

    /// <summary>Forgets the lotto shop and its purchases, for a shop that asks for them again.</summary>
    public static void ForgetLottoShop()
    {
        ms_LottoShopList.Clear();
        ms_LottoShopPurchasedList.Clear();
    }

    /// <summary>One more purchase of a lotto shop's offer.</summary>
    public static void BookLottoShopPurchase(int aShopID)
    {
        if (GetLottoShopPurchasedByShopID(aShopID) is { } known)
            known.count++;
        else
            ms_LottoShopPurchasedList.Add(new() { shop_idx = aShopID, count = 1 });
    }

    public static void StoreLottoShop(HttpResponse.LottoShopList aReply)
    {
        ms_LottoShopList.Clear();
        ms_LottoShopList.AddRange(aReply.result);
    }

    public static void StoreLottoShopPurchases(HttpResponse.LottoShopPurchased aReply)
    {
        ms_LottoShopPurchasedList.Clear();
        ms_LottoShopPurchasedList.AddRange(aReply.result);
    }
}

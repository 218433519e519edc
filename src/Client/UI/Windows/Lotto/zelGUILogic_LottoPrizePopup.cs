using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Hands out the prizes of the finished seasons not yet collected, one season after another and the best prize first.
/// The last prize of a season closed, the season is collected; its gold comes by mail.
/// </summary>
public sealed class zelGUILogic_LottoPrizePopup : WindowLogic
{
    public enum LottoOpen
    {
        None = 0,
        Lobby = 1,
        LottoPopup = 2,
    }

    /// <summary>One winning ticket.</summary>
    public sealed class LottoReward
    {
        public int m_Order;
        public int m_Moeny;
    }

    private Label m_Prizelb;
    private Label m_PrizeMoneylb;
    public List<LottoReward> m_LottoReward = [];
    public LottoOpen m_LottoOpen;
    public int m_SeasonID;
    private readonly List<LottoHistoryPrev.Result> m_LottoHistoryPrev = [];
    private readonly List<int> m_LottoHistoryPrevValueList = [];
    private readonly List<LottoHistoryPrev.Money> m_LottoHistoryPrevMoneyList = [];

    protected override void Bind(WindowBinder window)
    {
        m_Prizelb = window.Label("Prize_Label");
        m_PrizeMoneylb = window.Label("PrizeMoney_Label");
        window.Button("Close_Btn", OnClick_Close);
    }

    /// <summary>Fetches the season's draw; the popup shows with its first prize.</summary>
    public void DoShow(int aSeasonID, LottoOpen aLottoOpen)
    {
        m_LottoOpen = aLottoOpen;
        DoBuild(aSeasonID);
    }

    public void DoBuild(int aSeasonID)
    {
        m_SeasonID = aSeasonID;
        HttpNetwork.Instance.Send_LottoHistoryPrev(
            aSeasonID,
            Reply.Locked<LottoHistoryPrev>(OnDraw).ExplainSeason(() => m_SeasonID)
        );
    }

    private void OnDraw(LottoHistoryPrev aReply)
    {
        m_LottoHistoryPrev.Clear();
        m_LottoHistoryPrevValueList.Clear();
        m_LottoHistoryPrevMoneyList.Clear();
        m_LottoHistoryPrev.AddRange(aReply.result);
        m_LottoHistoryPrevValueList.AddRange(aReply.value_list.Order());
        m_LottoHistoryPrevMoneyList.AddRange(aReply.money);
        SetLottoRewardInfo();
    }

    public void SetLottoRewardInfo()
    {
        m_LottoReward =
        [
            .. m_LottoHistoryPrev
                .Select(ticket => GetLottoOrder(ticket.values, GetLottoPrevValue))
                .Where(order => order > 0)
                .Order()
                .Select(order => new LottoReward { m_Order = order, m_Moeny = GetLottoMoneyByOrder(order) }),
        ];
        // A season without a winning ticket has nothing to show, and is collected at once.
        if (m_LottoReward.Count == 0)
            Collect();
        else
            ShowLottoReward();
    }

    public void ShowLottoReward()
    {
        m_Prizelb.Text = $"{m_LottoReward[0].m_Order}";
        m_PrizeMoneylb.Text = $"{m_LottoReward[0].m_Moeny:n0}";
        m_Window.DoShow();
    }

    public bool GetLottoPrevValue(int aValue) => m_LottoHistoryPrevValueList.Contains(aValue);

    public int GetLottoMoneyByOrder(int aOrder) =>
        m_LottoHistoryPrevMoneyList.Find(prize => prize.order == aOrder)?.money ?? 0;

    /// <summary>The next prize; after the last, the claim. After a failed claim a close tries the claim again.</summary>
    private void OnClick_Close()
    {
        // After a refused claim the last prize stays on screen with none left to remove, and removing it would fail.
        if (m_LottoReward.Count > 0)
            m_LottoReward.RemoveAt(0);
        if (m_LottoReward.Count > 0)
            ShowLottoReward();
        else
            Collect();
    }

    private void Collect() =>
        HttpNetwork.Instance.Send_LottoRewardRecv(
            m_SeasonID,
            Reply
                .Locked<LottoRewardRecv>(_ => OnCollected())
                .ExplainSeason(() => m_SeasonID)
                .Explain(LottoRefusals.PrizeClaim)
        );

    private void OnCollected()
    {
        BookLottoPrizesCollected();
        if (ms_LottoRewardList.Count > 0)
        {
            DoBuild(ms_LottoRewardList[0]);
            return;
        }
        DoHide();
        if (m_LottoOpen == LottoOpen.LottoPopup)
            Windows.Bound<zelGUILogic_Lotto>()?.DoShowLottoInfo();
    }
}

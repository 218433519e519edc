/*
 * Sends the lotto commands for tickets, the shop, past seasons and rewards through the shared
 * Send. Some calls add a third argument, a short text holding the shop or season index; the
 * request itself is complete without it.
 */
namespace Ironlark.Client;

// Commands for the lotto.
public sealed partial class HttpNetwork
{
    public void Send_LottoInfo(OnResponseEvent? aOnResponse) => Send(new HttpRequest.LottoInfo(), aOnResponse);

    public void Send_LottoTicketList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoTicketList(), aOnResponse);

    /// <summary>
    /// Both values are put in the request whatever aAuto is, so the caller still supplies a list
    /// when it sets auto. The count, range and uniqueness of the numbers are not checked here.
    /// </summary>
    public void Send_LottoTicketUse(int aAuto, List<int> aNumbers, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoTicketUse { auto = aAuto, numbers = aNumbers }, aOnResponse);

    public void Send_LottoShopList(OnResponseEvent? aOnResponse) => Send(new HttpRequest.LottoShopList(), aOnResponse);

    public void Send_LottoShopPurchased(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoShopPurchased(), aOnResponse);

    /// <summary>
    /// The index appears twice, in the request and in the text: 7 gives shop_idx 7 and "ShopID :
    /// 7".
    /// </summary>
    public void Send_LottoShopBuy(int aShop_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoShopBuy { shop_idx = aShop_idx }, aOnResponse, $"ShopID : {aShop_idx}");

    public void Send_LottoValueCurrent(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoValueCurrent(), aOnResponse);

    public void Send_LottoHistoryPrev(int aSeason_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.LottoHistoryPrev { season_idx = aSeason_idx },
            aOnResponse,
            $"   Season_idx : {aSeason_idx}"
        );

    public void Send_LottoHistoryPast(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoHistoryPast(), aOnResponse);

    /// <summary>
    /// Takes a season like Send_LottoHistoryPrev, but passes no text to Send.
    /// </summary>
    public void Send_LottoHistoryHonor(int aSeason_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoHistoryHonor { season_idx = aSeason_idx }, aOnResponse);

    public void Send_LottoRewardList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.LottoRewardList(), aOnResponse);

    /// <summary>
    /// The season is the only selector, so one call cannot name a single reward within it.
    /// </summary>
    public void Send_LottoRewardRecv(int aSeason_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.LottoRewardRecv { season_idx = aSeason_idx },
            aOnResponse,
            $"   Season_idx : {aSeason_idx}"
        );
}

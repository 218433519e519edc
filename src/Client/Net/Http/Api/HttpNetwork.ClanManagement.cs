/*
 * Sends the requests for a clan's members, settings, marks, donations and history, each as a new
 * HttpRequest object handed to Send with the callback. Members and applicants are named by ulong
 * indexes, whereas clans are named by int indexes. The membership and settings commands carry no
 * clan index, so the request itself does not state which clan they act on. Mark, notice, join type
 * and join level have separate commands, so changing several settings takes several independent
 * requests.
 */
namespace Ironlark.Client;

// Commands for running a clan.
public sealed partial class HttpNetwork
{
    public void Send_ClanMemberRegisterList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberRegisterList(), aOnResponse);

    /// <summary>
    /// Answers one applicant per call, with the decision passed as an int. The request type shares
    /// the spelling Raegister, so a search for ClanMemberRegister finds only the list command.
    /// </summary>
    public void Send_ClanMemberRaegisterApply(ulong aReq_user_idx, int aApply, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberRaegisterApply { req_user_idx = aReq_user_idx, apply = aApply }, aOnResponse);

    public void Send_ClanMemberLeave(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberLeave(), aOnResponse);

    public void Send_ClanMemberKick(ulong aMember_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberKick { member_idx = aMember_idx }, aOnResponse);

    public void Send_ClanMemberPosition(ulong aMember_idx, int aNew_position, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanMemberPosition { member_idx = aMember_idx, new_position = aNew_position },
            aOnResponse
        );

    /// <summary>
    /// Skin and symbol travel together, so a caller that changes one still has to pass the current
    /// value of the other.
    /// </summary>
    public void Send_ClanManageMark(int aSkin, int aSymbol, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanManageMark { skin = aSkin, symbol = aSymbol }, aOnResponse);

    public void Send_ClanManageNotice(string aNotice, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanManageNotice { notice = aNotice }, aOnResponse);

    public void Send_ClanManageType(int aJoin_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanManageType { join_type = aJoin_type }, aOnResponse);

    public void Send_ClanManageLevel(int aJoin_level, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanManageLevel { join_level = aJoin_level }, aOnResponse);

    public void Send_ClanMarkBuy(int aMark_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMarkBuy { mark_id = aMark_id }, aOnResponse);

    /// <summary>
    /// Names a clan, unlike Send_ClanMarkBuy, which sends only the mark id.
    /// </summary>
    public void Send_ClanMarkList(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMarkList { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanMemberRewardList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberRewardList(), aOnResponse);

    public void Send_ClanMemberDonateCount(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberDonateCount(), aOnResponse);

    public void Send_ClanMemberDonate(int aCharacter_type, int aDonate_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanMemberDonate { character_type = aCharacter_type, donate_id = aDonate_id },
            aOnResponse
        );

    public void Send_ClanMemberReward(int aCharacter_type, int aDivision, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMemberReward { character_type = aCharacter_type, division = aDivision }, aOnResponse);

    /// <summary>
    /// Takes the same index as Send_ClanHistoryDonate; each history is fetched by its own request.
    /// </summary>
    public void Send_ClanHistoryManage(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanHistoryManage { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanHistoryDonate(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanHistoryDonate { clan_idx = aClan_idx }, aOnResponse);
}

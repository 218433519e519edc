/*
 * Handles the two buttons on a ranking's leader. The salute is checked on the client first, then
 * sent to the server, and is booked only once the server accepts it; the profile opens from the
 * leader's stored info.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The leader of the shown ranking: a salute once a day for the worship's gold, and her profile.
public sealed partial class zelGUILogic_TotalRank
{
    private void OnClick_BestUser_Worship()
    {
        if (HasHonouredToday)
        {
            Popups.Alarm(Localized.Str(Text.RankAlreadyHonoured));
            return;
        }
        var ranking = Current;
        // An empty ranking has no leader to salute, so nothing is sent.
        if (ranking.Rows is not [var leader, ..])
            return;
        // Taken before the request, so the reply names the pilot who was saluted.
        string name = leader.m_Nickname;
        HttpNetwork.Instance.Send_HonorLikeOther(
            ms_LastSelect_CharacterID,
            ranking.HonourType,
            leader.m_UserIdx,
            Reply
                .Locked<HonorLikeOther>(_ =>
                {
                    BookHonourLiked();
                    m_BestUser_Worship.Interactable = false;
                    Popups.Alarm(Localized.Str(Text.RankHonoured, name, zelTableCommon.Instance.m_WorshipReward));
                })
                .Explain(RankRefusals.Worship)
                .OnUnlogged(ResultCodeType.ALREADY_HONOR, _ => RefusalCatalogue.Alarm(ResultCodeType.ALREADY_HONOR))
        );
    }

    private void OnClick_BestUser_DetailBtn()
    {
        // Without a stored leader the click opens nothing, and the error is written only while
        // logging is on.
        if (m_BestUserInfo is { } best)
            TotalRankDetails.Open(best, aLeader: true);
        else if (ms_WriteLog)
            Log.Error("BestUserInfo is null!!!");
    }
}

using static Ironlark.Protocol.HttpResponse;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Refresh, the next page, the search and gifts to every friend.
public sealed partial class zelGUILogic_Friend
{
    /// <summary>Loads the current tab's first page again; the counts stay as they are.</summary>
    private void OnClick_Refresh()
    {
        m_IsSearchFriend = false;
        zelGlobalData.ForgetFriendSearch();
        switch (m_FriendTabType)
        {
            case FriendTabType.NormalFriend:
                zelGlobalData.ForgetFriends();
                break;
            case FriendTabType.RecommandFriend:
                zelGlobalData.ForgetFriendRecommendations();
                m_RecommandCount = 0;
                break;
            case FriendTabType.RequestFriend:
                zelGlobalData.ForgetFriendRequests();
                break;
            case FriendTabType.ResponseFried:
                zelGlobalData.ForgetFriendResponses();
                break;
        }
        SendPage(Paging.First);
        LoadFriendByTabType();
    }

    /// <summary>Past the end of the list, the next page of the current tab, unless it has none.</summary>
    private void OnDragFinishedEvent()
    {
        if (m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0 || IsAtEnd)
            return;
        SendPage(Paging.Next);
    }

    private bool IsAtEnd =>
        m_FriendTabType switch
        {
            FriendTabType.NormalFriend => m_IsNormalEnd,
            FriendTabType.RecommandFriend => m_IsRecommandEnd,
            FriendTabType.RequestFriend => m_IsRequestEnd,
            FriendTabType.ResponseFried => m_IsResponseEnd,
            _ => true,
        };

    private void SendPage(int aCont)
    {
        var net = HttpNetwork.Instance;
        switch (m_FriendTabType)
        {
            case FriendTabType.NormalFriend:
                net.Send_FriendListNormal(
                    aCont,
                    Reply.Locked<FriendListNormal>(reply => Paged(m_IsNormalFirst, 2, () => KeepFriends(reply)))
                );
                break;
            case FriendTabType.RecommandFriend:
                net.Send_FriendListRecommend(
                    aCont,
                    Reply.Locked<FriendListRecommend>(reply =>
                        Paged(m_IsRecommandFirst, 3, () => KeepRecommended(reply))
                    )
                );
                break;
            case FriendTabType.RequestFriend:
                net.Send_FriendListRequest(
                    aCont,
                    Reply.Locked<FriendListRequest>(reply => Paged(m_IsRequestFirst, 4, () => KeepSent(reply)))
                );
                break;
            case FriendTabType.ResponseFried:
                net.Send_FriendListResponse(
                    aCont,
                    Reply.Locked<FriendListResponse>(reply => Paged(m_IsResponseFirst, 5, () => KeepReceived(reply)))
                );
                break;
        }
    }

    // A later page is added where the player has scrolled to, in the order it came. When the opening stopped before
    // this list had its first page, the lists after it are loaded now, as the opening would have done.
    private void Paged(bool aWasFirst, int aNextStep, Action aKeep)
    {
        aKeep();
        if (aWasFirst)
        {
            RequestChain.Of(Opening().Skip(aNextStep)).Locked().Start(OnOpened);
            return;
        }
        view.Refresh(Rows());
    }

    private void OnClick_Search()
    {
        string nickname = m_FriendSearchInput.Value;
        if (nickname.Length == 0)
        {
            Popups.Notice(Text.FriendSearchEmpty);
            return;
        }
        zelGlobalData.ForgetFriendSearch();
        HttpNetwork.Instance.Send_FriendSearch(
            nickname,
            Reply.Locked<FriendSearch>(OnFound).Explain(FriendRefusals.Search).LogsAs(LogKind.Developer)
        );
    }

    private void OnFound(FriendSearch aReply)
    {
        m_IsSearchFriend = true;
        zelGlobalData.StoreFriendSearch(aReply);
        LoadFriendByTabType();
    }

    /// <summary>Sends points to every friend not yet given any today; the server sorts out who that is.</summary>
    private void OnClick_AllSend() =>
        HttpNetwork.Instance.Send_FriendPointSendAll(
            Reply.Locked<FriendPointSendAll>(_ =>
            {
                zelGlobalData.BookFriendGiftToAll();
                LoadFriendByTabType();
            })
        );
}

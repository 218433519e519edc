namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum NewCheckState
    {
        None,
        NewCheck_Lobby,
        NewCheck_Click,
        NewCheck_Click_Finish,
    }

    // While a check runs, the next visit to the lobby does not start it again.
    public static NewCheckState m_NewCheckState_Mission;
    public static NewCheckState m_NewCheckState_Event;
    public static NewCheckState m_NewCheckState_Friend;
    public static NewCheckState m_NewCheckState_Mail;
    public static List<HttpResponse.MailList.Result> ms_MailList = [];

    /// <summary>The mailbox being asked: 0 is the account's, the others are the characters'.</summary>
    private static int m_Send_NewMailIndex;

    private static bool IsInLobby => zelMainSystem.InstanceOrNull is { m_GameState: GameState.Lobby };

    /// <summary>Raised when the mailboxes have been asked: the top menu marks its mail.</summary>
    public static readonly StateEvent MailChecked = new();

    /// <summary>
    /// Raised when something bought has been sent by mail: the top menu marks its mail, which the mailboxes, asked
    /// only as the lobby opens, would not hold before the player next comes back to it.
    /// </summary>
    public static readonly StateEvent MailArrived = new();

    /// <summary>Raised in the lobby when friend requests wait for an answer.</summary>
    public static readonly StateEvent FriendRequestsWaiting = new();

    /// <summary>Raised in the lobby when the unclaimed missions have been asked.</summary>
    public static readonly StateEvent MissionsChecked = new();

    /// <summary>Asks one mailbox after another until one holds mail.</summary>
    public static void CheckNew_Mail()
    {
        m_NewCheckState_Mail = NewCheckState.NewCheck_Lobby;
        ms_MailList.Clear();
        AskMailbox(0);
    }

    public static void OnCheckNew_MailFinish()
    {
        m_NewCheckState_Mail = NewCheckState.None;
        MailChecked.Raise();
    }

    public static void CheckNew_Friend()
    {
        m_NewCheckState_Friend = NewCheckState.NewCheck_Lobby;
        HttpNetwork.Instance.Send_FriendListResponse(
            1,
            LobbyReply<HttpResponse.FriendListResponse>(OnFriendRequests, OnCheckNew_FriendFinish)
        );
    }

    public static void OnCheckNew_FriendFinish()
    {
        m_NewCheckState_Friend = NewCheckState.None;
        if (IsInLobby && ms_FriendResponseList.Count > 0)
            FriendRequestsWaiting.Raise();
    }

    /// <summary>Asks for the unclaimed missions of the account, then for those of the current character.</summary>
    public static void CheckNew_Mission()
    {
        m_NewCheckState_Mission = m_NewCheckState_Event = NewCheckState.NewCheck_Lobby;
        AskUnrewardedMissions(
            0,
            ofAccount =>
            {
                ms_MissionListCompleteUnrewarded = ofAccount;
                AskUnrewardedMissions(
                    ms_LastSelect_CharacterID,
                    ofCharacter =>
                    {
                        ms_MissionListCompleteUnrewarded.AddRange(ofCharacter);
                        OnCheckNew_MissionFinish();
                    }
                );
            }
        );
    }

    public static void OnCheckNew_MissionFinish()
    {
        m_NewCheckState_Mission = m_NewCheckState_Event = NewCheckState.None;
        if (IsInLobby)
            MissionsChecked.Raise();
    }

    private static void AskMailbox(int aCharacterType)
    {
        m_Send_NewMailIndex = aCharacterType;
        HttpNetwork.Instance.Send_MailList(
            aCharacterType,
            LobbyReply<HttpResponse.MailList>(
                OnMailbox,
                OnCheckNew_MailFinish,
                () => m_NewCheckState_Mail = NewCheckState.None
            )
        );
    }

    /// <summary>Adds a mailbox's mail, each marked with the box it came from.</summary>
    public static void StoreMailbox(List<HttpResponse.MailList.Result> aMails, int aBox)
    {
        foreach (var mail in aMails)
        {
            mail.m_CharacterType = aBox;
            ms_MailList.Add(mail);
        }
    }

    /// <summary>Forgets the mail, for a mail window that asks every box again.</summary>
    public static void ForgetMail() => ms_MailList.Clear();

    public static void SortMailNewestFirst() =>
        ms_MailList.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));

    /// <summary>A mail whose goods have been received.</summary>
    public static void BookMailReceived(HttpResponse.MailList.Result aMail) => ms_MailList.Remove(aMail);

    /// <inheritdoc cref="BookMailReceived(HttpResponse.MailList.Result)"/>
    public static void BookMailReceived(string aMailIdx)
    {
        if (ms_MailList.Find(mail => mail.mail_idx == aMailIdx) is { } taken)
            ms_MailList.Remove(taken);
    }

    // A window that loads what a check asks for finishes that check: the lobby does not start it again.
    public static void FinishFriendCheckByClick() => m_NewCheckState_Friend = NewCheckState.NewCheck_Click_Finish;

    public static void FinishMailCheckByClick() => m_NewCheckState_Mail = NewCheckState.NewCheck_Click_Finish;

    public static void FinishMissionCheckByClick() => m_NewCheckState_Mission = NewCheckState.NewCheck_Click_Finish;

    public static void FinishEventCheckByClick() => m_NewCheckState_Event = NewCheckState.NewCheck_Click_Finish;

    private static void OnMailbox(HttpResponse.MailList aReply)
    {
        StoreMailbox(aReply.result, m_Send_NewMailIndex);

        if (ms_MailList.Count == 0 && m_Send_NewMailIndex < (int)PCType.Samurai)
            AskMailbox(m_Send_NewMailIndex + 1);
        else
            OnCheckNew_MailFinish();
    }

    private static void OnFriendRequests(HttpResponse.FriendListResponse aReply)
    {
        // Added to what the list holds: the friend window empties it as it opens and asks for its own pages.
        StoreFriendResponses(aReply);
        OnCheckNew_FriendFinish();
    }

    private static void AskUnrewardedMissions(int aCharacterType, Action<List<int>> aThen) =>
        HttpNetwork.Instance.Send_MissionListCompleteUnrewared(
            aCharacterType,
            LobbyReply<HttpResponse.MissionListCompleteUnrewared>(
                reply => aThen(reply.result),
                OnCheckNew_MissionFinish
            )
        );

    /// <summary>
    /// A reply handler for a check that ends early when it is refused or the player has left the lobby.
    /// </summary>
    private static Reply<TReply> LobbyReply<TReply>(Action<TReply> aApply, Action aFinish, Action? aAbandon = null)
        where TReply : HttpResponse.Response =>
        Reply
            .Unlocked<TReply>(reply =>
            {
                if (IsInLobby)
                    aApply(reply);
                else
                    (aAbandon ?? aFinish)();
            })
            .WhenRefused(aFinish)
            .LiftsLockWhenRefused();

    /// <summary>The player opened the missions: the lobby's check of them waits until their window has looked.</summary>
    public static void LookAtMissions() => m_NewCheckState_Mission = NewCheckState.NewCheck_Click;

    /// <summary>The player opened the events: the lobby's check of them waits until their window has looked.</summary>
    public static void LookAtEvents() => m_NewCheckState_Event = NewCheckState.NewCheck_Click;

    /// <summary>The player opened the friends: the lobby's check of them waits until their window has looked.</summary>
    public static void LookAtFriends() => m_NewCheckState_Friend = NewCheckState.NewCheck_Click;

    /// <summary>The player opened the mail: the lobby's check of it waits until its window has looked.</summary>
    public static void LookAtMail() => m_NewCheckState_Mail = NewCheckState.NewCheck_Click;

    private static void ClearNewChecks()
    {
        m_NewCheckState_Mission = NewCheckState.None;
        m_NewCheckState_Event = NewCheckState.None;
        m_NewCheckState_Friend = NewCheckState.None;
        m_NewCheckState_Mail = NewCheckState.None;
        m_Send_NewMailIndex = 0;
        ms_MailList.Clear();
    }
}

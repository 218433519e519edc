using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Fills the player's state after signing in or changing pilots, and then opens the game.</summary>
[WhenMissing("Failed to get HttpObject Instance", Error = true)]
public sealed partial class HttpObject : SceneSingleton<HttpObject>
{
    private const int MaxSignInRepeats = 3;

    /// <summary>The tracking service's token for the creation of a first character.</summary>
    public string m_CreateCharacterToken = "";

    private int _signInRepeats;

    private static HttpNetwork Net => HttpNetwork.Instance;
    private static int Pilot => zelGlobalData.ms_LastSelect_CharacterID;

    /// <summary>Takes the reply to a sign-in, a first nickname, a first character or a choice of character.</summary>
    public void OnResponseEvent_AuthLogin(HttpNetwork aSender, HttpRequest.CommandType aCommand, Response aRecv)
    {
        HttpNetwork.OnResponseEvent? reply = aRecv switch
        {
            AuthLogin => SignInReply(),
            // A nickname that is taken is nobody's fault, and not logged.
            UserNickname => Answered<UserNickname>(_ => OnNicknameChosen()),
            CharacterInit => Answered<CharacterInit>(_ => OnFirstPilotMade()),
            // The window switches pilots before it asks: a refused choice is taken back, or every request after it
            // would speak for a pilot that the server never selected.
            CharacterChoice => Answered<CharacterChoice>(_ => OnPilotChosen())
                .WhenRefused(zelGlobalData.TakeBackPilotChoice),
            _ => null,
        };
        reply?.Invoke(aSender, aCommand, aRecv);
    }

    /// <summary>Makes sure that the pilots who are not selected are loaded, as the character select needs them.</summary>
    /// <param name="aPlayLists">False for the lobby's pilot change, which fetches only what the select shows.</param>
    public void LoadOtherPilots(Action aThen, bool aPlayLists = true)
    {
        var others = zelGlobalData
            .ms_CharacterList.ConvertAll(pilot => pilot.character_type)
            .FindAll(type => type != Pilot);
        if (others.TrueForAll(type => zelGlobalData.GetSubCharacter(type) != null))
        {
            aThen();
            return;
        }

        zelGlobalData.ForgetOtherPilots();
        Run(others.SelectMany(type => LoadOtherPilot(type, aPlayLists)), aThen, SignInRefusals.OtherPilots);
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    /// <summary>
    /// A known account goes on to its pilot, a new one first chooses a nickname. A sign-in that the server takes for
    /// one already under way is sent again a few times before the player is told: sent again without end, a server
    /// that keeps answering so would hold the title under the input lock for ever.
    /// </summary>
    private Reply<AuthLogin> SignInReply() =>
        Reply
            .Unlocked<AuthLogin>(reply => Enter(reply))
            .OnUnlogged(ResultCodeType.EMPTY_NICKNAME, reply => AskForNickname(reply))
            .OnUnlogged(ResultCodeType.DUPLICATE_USERIDX, reply => SignInAgain(reply))
            .On(ResultCodeType.FAIL, _ => RefuseSignIn(ResultCodeType.FAIL, Text.SignInFailed))
            .On(
                ResultCodeType.FAIL_PUBLISHER_ACCOUNT_CHECK,
                _ => RefuseSignIn(ResultCodeType.FAIL_PUBLISHER_ACCOUNT_CHECK, Text.AccountCheckFailed)
            )
            .Explain(SignInRefusals.All)
            .LiftsLockWhenRefused()
            .LiftedByGeneralPopup()
            .AfterRefusal(LeaveTitle);

    private static Reply<T> Answered<T>(Action<T> onSuccess)
        where T : Response =>
        Reply.Unlocked(onSuccess).Explain(SignInRefusals.All).LiftsLockWhenRefused().LiftedByGeneralPopup();

    private void Enter(AuthLogin reply)
    {
        if (reply.result is not { } account)
        {
            Unanswered(reply);
            return;
        }
        _signInRepeats = 0;
        zelMainSystem.HideLock();
        zelMainSystem.ShowLoadingGameTip();
        zelGlobalData.StoreAuthLogin(account);
        LoadAccountThenPilot();
    }

    private void AskForNickname(AuthLogin reply)
    {
        if (reply.result is not { } account)
        {
            Unanswered(reply);
            return;
        }
        _signInRepeats = 0;
        zelGlobalData.StoreNewAccount(account);
        zelMainSystem.Instance.ShowNicknamePopup(zelGUILogic_Nickname.NicknameType.Create).Run();
    }

    private void SignInAgain(AuthLogin reply)
    {
        // A few times only: a server that keeps giving this answer would otherwise be asked again for good, with the
        // player held under the lock.
        if (_signInRepeats++ < MaxSignInRepeats)
        {
            zelMainSystem.ShowLock();
            SignIn();
            return;
        }
        Unanswered(reply);
    }

    /// <summary>A reply that lacks its account, or a sign-in refused too often, gets the general error popup.</summary>
    private void Unanswered(AuthLogin reply)
    {
        LeaveTitle();
        zelMainSystem.Instance.ShowPopupByErrorCode(HttpRequest.CommandType.AuthLogin, reply.GetResultCode());
    }

    private void RefuseSignIn(ResultCodeType code, int reason)
    {
        LeaveTitle();
        Popups.Ok(Str(Text.Error), Str(Text.RefusedWithCode, Str(reason), (int)code));
    }

    /// <summary>
    /// The title takes a touch again, to sign in afresh: left untouchable, a refused sign-in would leave the player on
    /// a title that answers nothing, with no way on but to quit the game.
    /// </summary>
    private void LeaveTitle()
    {
        _signInRepeats = 0;
        Windows.Get<zelGUILogic_Title>()!.m_IsTouch = false;
    }

    private void OnNicknameChosen()
    {
        zelGlobalData.EnterAsNewPlayer();
        LoadAccountThenPilot();
    }

    private void OnFirstPilotMade()
    {
        zelGlobalData.DoSendTracking("Create_character");
        if (m_CreateCharacterToken != "")
            zelGlobalData.DoSendTracking(m_CreateCharacterToken);
        Run(SettleFirstPilot().Concat(LoadPilot()), FinishGoLobby);
    }

    private void OnPilotChosen()
    {
        zelGlobalData.SetPreviousPilotAside(Pilot);
        Run(LoadPilot(), FinishGoLobby);
    }

    private void SignIn() =>
        Net.Send_AuthLogin(zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey, OnResponseEvent_AuthLogin);

    private void LoadAccountThenPilot() =>
        Run(
            LoadAccount(),
            () =>
            {
                if (Pilot != 0)
                {
                    Run(LoadPilot(), FinishGoLobby);
                    return;
                }
                zelGlobalData.EnterAsNewPlayer();
                zelMainSystem.Instance.GoInitCharcterSelect();
            }
        );

    private void Run(IEnumerable<ChainStep> steps, Action then, Refusals? refusals = null)
    {
        // A refused step is offered again rather than ending the loading there: ended, it would leave the loading
        // screen standing with nothing to press. Signing in afresh is possible for as long as the title is up.
        var onTitle = zelMainSystem.Instance.m_GameState == GameState.Title;
        RequestChain
            .Of(steps)
            .Explain(refusals ?? SignInRefusals.All)
            .RetryOnRefusal(onTitle ? SignInAfresh : null)
            .Start(then);
    }

    private void SignInAfresh()
    {
        zelMainSystem.HideLoadingGameTip();
        SignIn();
    }

    private void FinishGoLobby()
    {
        var flow = zelMainSystem.Instance;
        if (zelGlobalData.ms_EnterCharacter == EnterCharacterType.Login)
            LoadOtherPilots(flow.GoInitCharcterSelect);
        else if (zelGlobalData.ms_EnterCharacter == EnterCharacterType.Lobby || zelGlobalData.ms_IsEnterSelectCharacter)
            zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
        else
            flow.GoLobbyScene();
    }
}

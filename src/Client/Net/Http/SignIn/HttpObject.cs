using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Fills the player's state after signing in or changing pilots, and then opens the game.</summary>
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
        switch (aRecv)
        {
            case AuthLogin reply:
                OnSignIn(reply);
                break;
            case UserNickname or CharacterInit when !ChainStep.IsSuccess(aRecv):
                Explain(aCommand, aRecv.GetResultCode());
                break;
            case UserNickname:
                zelGlobalData.ms_EnterCharacter = EnterCharacterType.New_Login;
                LoadAccountThenPilot();
                break;
            case CharacterInit:
                zelGlobalData.DoSendTracking("Create_character");
                if (m_CreateCharacterToken != "")
                    zelGlobalData.DoSendTracking(m_CreateCharacterToken);
                Run(SettleFirstPilot().Concat(LoadPilot()), FinishGoLobby);
                break;
            case CharacterChoice when !ChainStep.IsSuccess(aRecv):
                // The window switches pilots before it asks.
                if (zelGlobalData.ms_PrevCharacterID != 0)
                    zelGlobalData.ms_LastSelect_CharacterID = zelGlobalData.ms_PrevCharacterID;
                Explain(aCommand, aRecv.GetResultCode());
                break;
            case CharacterChoice:
                SetPreviousPilotAside();
                Run(LoadPilot(), FinishGoLobby);
                break;
        }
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

        zelGlobalData.ms_SubCharList.Clear();
        Run(others.SelectMany(type => LoadOtherPilot(type, aPlayLists)), aThen);
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    private void OnSignIn(AuthLogin reply)
    {
        var code = reply.GetResultCode();
        if (code == ResultCodeType.DUPLICATE_USERIDX && _signInRepeats++ < MaxSignInRepeats)
        {
            SignIn();
            return;
        }

        _signInRepeats = 0;
        if (code is not (ResultCodeType.SUCCESS or ResultCodeType.EMPTY_NICKNAME) || reply.result is null)
            Windows.Bound<zelGUILogic_Title>()?.m_IsTouch = false;

        switch (code, reply.result)
        {
            case (ResultCodeType.SUCCESS, { } account):
                zelMainSystem.HideLock();
                zelMainSystem.ShowLoadingGameTip();
                zelGlobalData.ms_UserIdx = account.user_idx;
                zelGlobalData.ms_Nickname = account.nickname;
                zelGlobalData.ms_EnterCharacter = EnterCharacterType.Login;
                LoadAccountThenPilot();
                break;
            case (ResultCodeType.EMPTY_NICKNAME, { } account):
                zelGlobalData.ms_UserIdx = account.user_idx;
                zelMainSystem.Instance.ShowNicknamePopup(zelGUILogic_Nickname.NicknameType.Create).Run();
                zelMainSystem.HideLock();
                break;
            case (ResultCodeType.FAIL or ResultCodeType.FAIL_PUBLISHER_ACCOUNT_CHECK, _):
                var reason = Str(code == ResultCodeType.FAIL ? Text.SignInFailed : Text.AccountCheckFailed);
                Refuse(HttpRequest.CommandType.AuthLogin, code, Text.Error, $"{reason}(ErrorCode : {(int)code})");
                break;
            default:
                Explain(HttpRequest.CommandType.AuthLogin, code);
                break;
        }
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
                zelGlobalData.ms_EnterCharacter = EnterCharacterType.New_Login;
                zelMainSystem.Instance.GoInitCharcterSelect();
            }
        );

    private void Run(IEnumerable<ChainStep> steps, Action then)
    {
        // Signing in afresh is possible for as long as the title is up.
        var onTitle = zelMainSystem.Instance.m_GameState == GameState.Title;
        RequestChain.Of(steps).Explain(SignInRefusals.All).RetryOnRefusal(onTitle ? SignInAfresh : null).Start(then);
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

    private static void Explain(HttpRequest.CommandType command, ResultCodeType code)
    {
        if (SignInRefusals.All.Find(command, code) is { } known)
            Refuse(command, code, known.Title, Str(known.Text));
        else
            zelMainSystem.Instance.ShowPopupByErrorCode(command, code);
    }

    private static void Refuse(HttpRequest.CommandType command, ResultCodeType code, int title, string message)
    {
        // A nickname that is taken is nobody's fault.
        if (command != HttpRequest.CommandType.UserNickname)
            Log.Error($"{command} recv Error: {(int)code}");
        Popups.Ok(Str(title), message);
        zelMainSystem.HideLock();
    }
}

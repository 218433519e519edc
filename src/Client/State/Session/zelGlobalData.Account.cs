namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static string ms_AuthID = "";
    public static string ms_PrivateKey = "";
    public static ulong ms_UserIdx;
    public static string ms_Nickname = "";
    public static EnterCharacterType ms_EnterCharacter;
    public static bool ms_IsEnterSelectCharacter;

    /// <summary>The account record; there is none before the sign-in.</summary>
    public static HttpResponse.UserInfo.Result ms_Userinfo;

    /// <summary>Set by the restart scene: the publisher's platform is already initialised.</summary>
    public static bool ms_BrevoltSDKReStart;

    /// <summary>The keys that the sign-in sends, from the login window or the publisher's platform.</summary>
    public static void StoreSignInKeys(string aAuthID, string aPrivateKey) =>
        (ms_AuthID, ms_PrivateKey) = (aAuthID, aPrivateKey);

    /// <summary>The nickname chosen for a new account, which the sign-in that follows sends.</summary>
    public static void ChooseNickname(string aNickname) => ms_Nickname = aNickname;

    /// <summary>A changed nickname, paid for in minerals.</summary>
    public static void BookNicknameChanged(string aNickname, int aPrice)
    {
        ms_Nickname = aNickname;
        SpendUserAsset(UserAssetType.Mineral, 0, aPrice, true);
    }

    private static void ClearAccount()
    {
        ms_AuthID = "";
        ms_PrivateKey = "";
        ms_UserIdx = 0;
        ms_Nickname = "";
        ms_EnterCharacter = EnterCharacterType.None;
        ms_IsEnterSelectCharacter = false;
        ms_Userinfo = null!;
    }

    /// <summary>Signs in as a player who is known: her index and name, from the sign-in's account.</summary>
    public static void StoreAuthLogin(HttpResponse.AuthLogin.Result aAccount)
    {
        ms_UserIdx = aAccount.user_idx;
        ms_Nickname = aAccount.nickname;
        ms_EnterCharacter = EnterCharacterType.Login;
    }

    /// <summary>An account that has no nickname yet: only its index is known.</summary>
    public static void StoreNewAccount(HttpResponse.AuthLogin.Result aAccount) => ms_UserIdx = aAccount.user_idx;

    /// <summary>The player goes on to make her first pilot.</summary>
    public static void EnterAsNewPlayer() => ms_EnterCharacter = EnterCharacterType.New_Login;

    /// <summary>The game starts over after the platform signed the player out.</summary>
    public static void MarkSdkRestart() => ms_BrevoltSDKReStart = true;
}

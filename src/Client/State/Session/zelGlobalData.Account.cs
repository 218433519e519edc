namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static string ms_AuthID = "";
    public static string ms_PrivateKey = "";
    public static ulong ms_UserIdx;
    public static string ms_Nickname = "";

    [SetByWindows]
    public static EnterCharacterType ms_EnterCharacter;
    public static bool ms_IsEnterSelectCharacter;

    /// <summary>The account record; there is none before the sign-in.</summary>
    public static HttpResponse.UserInfo.Result ms_Userinfo;

    /// <summary>Set by the restart scene: the publisher's platform is already initialised.</summary>
    public static bool ms_BrevoltSDKReStart;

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
}

/*
 * Carries the game through the plug-in's start-up: listener, language, permissions,
 * initialization, login and server list. Each step is a separate method that starts a plug-in call
 * and returns; nothing here chains them except Brevolt_SetServerInfo, which goes on to the last
 * connected server or straight to the patch. A failed step comes in through its Fail method, which
 * logs it and opens a popup, in most cases with a way to try again. Forward and Failed are shared
 * with the menu calls of the same class.
 */
using System.Runtime.CompilerServices;
using static Ironlark.Client.BrevoltCommon;
using static Ironlark.Client.BrevoltSDK;

namespace Ironlark.Client;

/// <summary>The game's one door to the publisher's platform. This file holds its share of the start-up.</summary>
[WhenMissing("Failed to get zelMoblieBrevolt Instance")]
public sealed partial class zelMoblieBrevolt : SceneSingleton<zelMoblieBrevolt>
{
    internal static readonly string[] RequiredPermissions =
    [
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.READ_EXTERNAL_STORAGE",
    ];
    internal static readonly string[] OptionalPermissions = ["android.permission.READ_PHONE_STATE"];

    /// <summary>The tracking service's token for the end of the logos.</summary>
    public string m_SplashToken = "h4729s";

    /// <summary>The adapter, or null where the scene has none.</summary>
    public static new zelMoblieBrevolt? Instance => InstanceOrNull;

    public void Brevolt_SetListener() => Forward(() => setListener(new BrevoltSDKSampleListener()));

    public void Brevolt_SetSDKLanguage()
    {
        // Has to come first, because the switch below reads the language type that this loads.
        zelGlobalData.LoadLanguage();
        // A language type without an arm of its own goes out as English.
        var language = zelGlobalData.ms_Languagetype switch
        {
            LanguageType.Korea or LanguageType.Japanese => GameLanguage.KOREAN,
            LanguageType.China => GameLanguage.SIMPLIFIED_CHINESE,
            LanguageType.Taiwan => GameLanguage.TRADITIONAL_CHINESE,
            _ => GameLanguage.ENGLISH,
        };
        DebugLog.Write("Language    >>   " + language);
        Brevolt.setSDKLanguage((int)language);
    }

    public void Brevolt_SetPermission() =>
        Forward(() => Brevolt.permissionWithUI(RequiredPermissions, OptionalPermissions));

    public void Brevolt_Initialize() => Forward(Brevolt.initialize);

    public void Brevolt_InitializeFail()
    {
        Failed();
        // Retrying runs the whole wrapper, so each new attempt is logged as well.
        Popups.Error(Text.NetworkUnstable, Brevolt_Initialize);
    }

    /// <summary>
    /// Both tracking events are sent before the login window opens, as they mark the end of the
    /// splash screen and not a successful login.
    /// </summary>
    public void Brevolt_Login() =>
        Forward(() =>
        {
            zelGlobalData.DoSendTracking("Complete_SplashScreen");
            zelGlobalData.DoSendTracking(m_SplashToken);
            Brevolt.loginWithUI();
        });

    public void Brevolt_LoginFail()
    {
        Failed();
        // Retries the plug-in's login directly and not through Brevolt_Login, which would send the
        // two splash events a second time.
        OfferRetry(Str(Text.PublisherLoginFailed), Brevolt.loginWithUI);
    }

    public void Brevolt_GetServerList() => Forward(Brevolt.getServerList);

    public void Brevolt_GetServerListFail(string aResult)
    {
        Failed();
        OfferRetry(aResult, Brevolt_GetServerList);
    }

    public void Brevolt_SetServerInfo(string aValue)
    {
        DebugLog.Write("Brevolt_SetServerInfo    >>  " + aValue);
        // A text that decodes to null is stored as an empty ServerList, so the check below has an
        // object to look at.
        zelGlobalData.StoreServerInfo(
            BrevoltSDKSampleListener.Decode<BrevoltSDKSampleListener.ServerList>(aValue) ?? new()
        );
        // The pattern matches a list with at least one entry. A null or an empty list both start
        // the patch without asking for the last connected server.
        if (zelGlobalData.ms_ServerInfo.serverlist is not [_, ..])
        {
            DebugLog.Write("     ms_ServerInfo is None!! JSon 이 안됨    >>  ");
            zelGlobalData.DoPatchStart();
            return;
        }

        DebugLog.Write("     ms_ServerInfo!! Json 성공    >>  ");
        Brevolt_LastConnectedServerId();
    }

    public void Brevolt_LastConnectedServerId() => Forward(Brevolt.getLastConnectedServerId);

    public void Brevolt_HealthCheckServer(string aServerID)
    {
        DebugLog.Write("Brevolt_HealthCheckServer!!    >>  ServerID: " + aServerID);
        Brevolt.getHealthCheckServer(aServerID);
    }

    /// <summary>
    /// Offers no retry: closing the popup sets the shutdown flag. A null result shows as an empty
    /// message.
    /// </summary>
    public void Brevolt_HealthCheckServerFail(string? aResult)
    {
        Failed();
        Popups.Ok(Str(Text.ServerCheck), aResult ?? "", () => zelMainSystem.ms_ShutDown = true);
    }

    public void Brevolt_OpenIntro() => Forward(Brevolt.openIntro);

    /// <summary>
    /// The adapter has to outlive the scene it was created in, since menus in later scenes call it
    /// too.
    /// </summary>
    protected override void OnCreate() => Node.KeepAcrossScenes();

    /// <summary>
    /// The compiler fills in operation with the name of the method that contains the Forward call,
    /// even when the action is a lambda: Brevolt_OpenIntro logs "Brevolt_OpenIntro    &gt;&gt;  ".
    /// Don't pass it by hand. An exception from the call goes on to the caller.
    /// </summary>
    private static void Forward(Action call, [CallerMemberName] string operation = "")
    {
        DebugLog.Write(operation + "    >>  ");
        call();
    }

    /// <summary>
    /// Goes to Log and not DebugLog, so failures are written even while the developers' switch is
    /// off.
    /// </summary>
    private static void Failed([CallerMemberName] string operation = "") => Log.Error(operation + "    >>  ");

    /// <summary>
    /// Tells a failed step of the sign-in under the error title. Closing it alone would leave the player at a start-up
    /// that goes no further, so the popup offers the step again, or quitting.
    /// </summary>
    private static void OfferRetry(string aMessage, Action aRetry) =>
        Popups.Choose(
            Str(Text.Error),
            aMessage,
            Str(Text.QuitGame),
            Str(Text.TryAgain),
            retry =>
            {
                // True comes from the try-again choice; false sets the shutdown flag.
                if (retry)
                    aRetry();
                else
                    zelMainSystem.ms_ShutDown = true;
            }
        );
}

/*
 * Builds the first sample screen, whose buttons mostly call the plug-in through BrevoltSDK.Brevolt
 * with fixed sample values. Bind sets a listener and then lays out the buttons; answers come back
 * later to BrevoltSDKSampleListener, which writes requestMessagae for Output to show. The static
 * import lets plug-in operations be named bare, as in OfferAll(initialize).
 */
using static Ironlark.Client.BrevoltCommon;
using static Ironlark.Client.BrevoltSDK.Brevolt;

namespace Ironlark.Client;

/// <summary>The first sample screen: login, pages, push and reports.</summary>
[BindsIn("HomeSample")]
public sealed class Home : SampleScreen
{
    /// <summary>
    /// Static so that the listener, which holds no reference to a screen, can write it; the text
    /// therefore outlives the screen.
    /// </summary>
    public static string requestMessagae = "";

    protected override string Output => Localized.Str(Text.SdkSampleHome, SDKVersion, requestMessagae);

    /// <summary>
    /// Named in full because the bare name would mean this override, which would then call itself
    /// without end.
    /// </summary>
    protected override void onBackPressed() => BrevoltSDK.Brevolt.onBackPressed();

    protected override void Bind(WindowBinder screen)
    {
        Setting.setSceenOrientationForSample();
        // Set before the buttons are offered, so that the answer to a press finds a listener. Each
        // Bind puts a new one in place of the last.
        BrevoltSDK.setListener(new BrevoltSDKSampleListener());
        OfferTop("KivoInfo", () => Open(nameof(KivoInfoSample)));
        OfferTop("KivoChat", () => Open(nameof(KivoChatSample)), 340);
        OfferAll(initialize);
        Offer("LoginWithUI", loginWithUI);
        OfferAll(
            showLinking,
            openIntro,
            openHomePage,
            openEvent,
            openHelp,
            setExitHandler,
            setWebViewExitHandler,
            getServerList,
            showAchievenment,
            loadAchievement,
            showleaderboard,
            unregister,
            facebookLinking,
            googlePlusLinking,
            setLinkingStatusListener
        );
        Offer("togglePushStatus", () => togglePushStatus((int)PushType.PUSH_DEFAULT));
        Offer("getPushStatus", () => getPushStatus((int)PushType.PUSH_DEFAULT));
        Offer("containBannedWord", () => containBannedWord((int)BannedWordType.CHARACTER, "젠장"));
        Offer("openHelp(menu)", () => openHelp((int)OpenHelpMenuID.RULES));
        Offer("getHealthCheckServer", () => getHealthCheckServer("999"));
        Offer(
            "permissionWithUI",
            () => permissionWithUI(zelMoblieBrevolt.RequiredPermissions, zelMoblieBrevolt.OptionalPermissions)
        );
        Offer("openNaverCafe", () => openNaverCafeWithMenuIndex(5));
        Offer("openDeep", () => openDeep((int)OpenDeepMenuID.MENU_ID_COUPON));
        Offer("setSDKLanguage_EN", () => SetLanguage(GameLanguage.ENGLISH));
        Offer("setSDKLanguage_KO", () => SetLanguage(GameLanguage.KOREAN));
        // Makes two calls, one for each string, in this order.
        Offer("sendTracking", () => Array.ForEach(["terms_complete", "w2tzk7"], sendTracking));
        // The id is read when the button is pressed, not when the screen is built.
        Offer("leaderboardSubmitScore", () => leaderboardSubmitScore(zelGlobalData.Instance.m_LeaderboardID, 100));
        // userdata is left null, so the plug-in gets "1001_" as the playerid.
        Offer("playerInfo", () => playerInfo(new("1001", "1") { name = "Sample", level = "10" }));
        Offer("coupon", () => coupon("SAMPLE-0000"));
        Offer("getLinkingMessage", () => getLinkingMessage(""));
        Offer("loadFromServer", () => loadFromServer(true));
        // Neither call is made on this platform; the buttons stand as the sample lays them out.
        Offer("isGamecenterLoginResult", () => { });
        Offer("gamecenterLinking", () => { });
    }

    private static void SetLanguage(GameLanguage language)
    {
        // setSDKLanguage goes through Call, which logs nothing, so the number is logged here: 20
        // for KOREAN.
        DebugLog.Write($"language = {(int)language}");
        setSDKLanguage((int)language);
    }
}

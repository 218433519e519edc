/*
 * Offers the plug-in's features as static methods that send a method name and arguments through
 * BrevoltSDKAndroidBinding. setListener has to run before answers arrive, since
 * BrevoltSDKEventListener logs an error for a message without a listener and drops it. Announce
 * logs the name before the call, some operations log a line of their own through logD, and a bare
 * Call logs nothing. Where nameof supplies the sent name, renaming the method changes what the
 * plug-in is asked to do. Sending throws InvalidOperationException when the binding found no
 * plug-in.
 */
namespace Ironlark.Client;

/// <summary>The calls into the publisher's plug-in. None returns a value: answers reach the listener later.</summary>
public static partial class BrevoltSDK
{
    /// <summary>
    /// Incoming messages go through the reference that BrevoltSDKEventListener holds, so assigning
    /// this field alone does not redirect them.
    /// </summary>
    public static BrevoltSDKInterface? mBrevoltSDKInterface;

    public static void setListener(BrevoltSDKInterface inter)
    {
        mBrevoltSDKInterface = inter;
        // The manager's OnCreate adds this receiver to its node, so the manager must already be in
        // the scenes: Instance throws where there is none. A later call replaces the listener.
        BrevoltSDKAndroidManager.Instance.Node.Require<BrevoltSDKEventListener>().setListener(inter);
    }

    /// <summary>One operation for each feature of the plug-in.</summary>
    public static partial class Brevolt
    {
        /// <summary>
        /// Resolved on each use: getInstance returns the live binding or adds one on a new node, so
        /// callers need no set-up step for it.
        /// </summary>
        private static BrevoltSDKAndroidBinding Binding => BrevoltSDKAndroidBinding.getInstance();

        /// <summary>
        /// The token is read from the manager at the moment of the call, so it must be set there
        /// first. Where the scenes hold no manager, Instance throws before anything is sent.
        /// </summary>
        public static void initialize() =>
            Binding.Announce(
                nameof(initialize),
                BrevoltSDKAndroidManager.Instance.token,
                Device.Platform,
                Device.Platform,
                ""
            );

        public static void setActivity() => Binding.Call(nameof(setActivity), Device.Platform);

        public static void loginWithUI() => Binding.logD("[LoginWithUI]").Call(nameof(loginWithUI));

        public static void openHelp(int menuId) =>
            Binding.logD($"[openHelp menuID ] : {menuId}").Call(nameof(openHelp), menuId);

        /// <summary>
        /// The 1 or 2 is for the log alone. The plug-in gets two arguments either way, the second
        /// null when no optional permissions are given.
        /// </summary>
        public static void permissionWithUI(string[] requiredPermissions, string[]? optionalPermission = null) =>
            Binding
                .logD($"[permissionWithUI param{(optionalPermission is null ? 1 : 2)}]")
                .Call(nameof(permissionWithUI), requiredPermissions, optionalPermission);

        /// <summary>
        /// nameof picks the parameter here, as it hides the method, so renaming the parameter alone
        /// would change the name that is sent.
        /// </summary>
        public static void playerInfo(PlayerInfo playerInfo) =>
            Binding.Announce(nameof(playerInfo), playerInfo.playerInfoConvertToJson());

        public static void showLinking() => Binding.Announce(nameof(showLinking));

        public static void openIntro() => Binding.Announce(nameof(openIntro));

        public static void openHomePage() => Binding.Announce(nameof(openHomePage));

        public static void openEvent() => Binding.Announce(nameof(openEvent));

        /// <summary>
        /// Sends the same name as the overload with a menu number; the empty argument list is what
        /// tells the two apart.
        /// </summary>
        public static void openHelp() => Binding.Announce(nameof(openHelp));

        public static void openCustomURLWebView(string url) => Binding.Announce(nameof(openCustomURLWebView), url);

        public static void setExitHandler() => Binding.Announce(nameof(setExitHandler));

        public static void setWebViewExitHandler() => Binding.Announce(nameof(setWebViewExitHandler));

        public static void onBackPressed() => Binding.Announce(nameof(onBackPressed));

        /// <summary>Asks whether the store is reviewing the game. The plug-in of this platform takes no such call.</summary>
        public static void isReview() { }

        /// <summary>Asks whether the player signed in with the game centre, which this platform's plug-in has not.</summary>
        public static void isGamecenterLogin() { }

        public static void getServerList() => Binding.Announce(nameof(getServerList));

        /// <summary>
        /// The sample listener goes on to GetServerCDNURL only when the success answer decodes with
        /// the result "1000"; otherwise it reports a failed check to the adapter, if there is one.
        /// </summary>
        public static void getHealthCheckServer(string serverId) =>
            Binding.Announce(nameof(getHealthCheckServer), serverId);

        public static void showSharedFromDevice(string title, string message, string imagePath) =>
            Binding.Announce(nameof(showSharedFromDevice), title, message, imagePath);

        public static void showSharedFromUrl(string title, string message, string url) =>
            Binding.Announce(nameof(showSharedFromUrl), title, message, url);

        public static void unregister() => Binding.Announce(nameof(unregister));

        public static void showAlert(string message) => Binding.Announce(nameof(showAlert), message);

        public static void showAlert(string title, string message) =>
            Binding.Announce(nameof(showAlert), title, message);

        public static void showToast(string message) => Binding.Announce(nameof(showToast), message);

        public static void isLinking() => Binding.Announce(nameof(isLinking));

        public static void setScreenshotListener() => Binding.Announce(nameof(setScreenshotListener));

        public static void containBannedWord(int type, string text) =>
            Binding.Announce(nameof(containBannedWord), type, text);

        public static void getIPCountry() => Binding.Announce(nameof(getIPCountry));

        public static void openNaverCafeWithMenuIndex(int index) =>
            Binding.Announce(nameof(openNaverCafeWithMenuIndex), index);

        /// <summary>
        /// This and the operations below it use Call, so the binding writes no log line for them.
        /// </summary>
        public static void showErrorPopup(int nStatusCode, string msg) =>
            Binding.Call(nameof(showErrorPopup), nStatusCode, msg);

        public static void openDeep(int menuId) => Binding.Call(nameof(openDeep), menuId);

        public static void setSDKLanguage(int language) => Binding.Call(nameof(setSDKLanguage), language);

        public static void sendTracking(string trackingType) => Binding.Call(nameof(sendTracking), trackingType);

        /// <summary>
        /// pushType is a number from PushType, so PUSH_DEFAULT is sent as 0.
        /// </summary>
        public static void togglePushStatus(int pushType) => Binding.Call(nameof(togglePushStatus), pushType);

        public static void getPushStatus(int pushType) => Binding.Call(nameof(getPushStatus), pushType);

        public static void coupon(string number) => Binding.Call(nameof(coupon), number);

        public static void showReview(string title, string message, int index) =>
            Binding.Call(nameof(showReview), title, message, index);

        /// <summary>
        /// The plug-in's name for this differs from the method's, so it is written out, here and
        /// for the other chat operations; renaming these methods leaves the sent names alone.
        /// </summary>
        public static void chatJoinChannel(string channel, int historyCount) =>
            Binding.Call("kivoChatJoin", channel, historyCount);

        public static void chatLeaveChannel(string channel) => Binding.Call("kivoChatLeaveChannel", channel);

        public static void chatAllLeaveChannel() => Binding.Call("kivoChatAllLeaveChannel");

        public static void chatSendMessage(string channel, string data) =>
            Binding.Call("kivoChatSendMessage", channel, data);

        public static void showAchievenment() => Binding.Call(nameof(showAchievenment));

        public static void loadAchievement() => Binding.Call(nameof(loadAchievement));

        public static void unlockAchievement(string achievementID) =>
            Binding.Call(nameof(unlockAchievement), achievementID);

        public static void showleaderboard() => Binding.Call(nameof(showleaderboard));

        public static void leaderboardSubmitScore(string leaderboardID, int score) =>
            Binding.Call(nameof(leaderboardSubmitScore), leaderboardID, score);

        public static void facebookLinking() => Binding.Call(nameof(facebookLinking));

        public static void googlePlusLinking() => Binding.Call(nameof(googlePlusLinking));

        public static void getLinkingMessage(string key) => Binding.Call(nameof(getLinkingMessage), key);

        public static void loadFromServer(bool key) => Binding.Call(nameof(loadFromServer), key);

        /// <summary>
        /// Sent as setStatusListener, so nameof would ask for a different method.
        /// </summary>
        public static void setLinkingStatusListener() => Binding.Call("setStatusListener");
    }
}

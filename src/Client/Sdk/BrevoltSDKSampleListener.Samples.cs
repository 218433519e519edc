/*
 * Logs plug-in answers that need no action in the game and shows many of them on a sample screen.
 * Plain Trace calls reach the log alone, TellHome also overwrites Home.requestMessagae, and the
 * chat results change KivoChatSample.value. Both are static, so an answer can be stored with no
 * screen at hand, and a later one replaces it.
 */
using System.Runtime.CompilerServices;

namespace Ironlark.Client;

// The answers that the game does not act on: they go to the log and to the sample screens.
public sealed partial class BrevoltSDKSampleListener
{
    private const string NoBannedWords = "금칙어가 없습니다.";

    /// <summary>
    /// Logged under the name given here, not the method's own, so search the log for
    /// onRequestPermissionsResult.
    /// </summary>
    public void onCheckPermissionResult() => Trace(name: "onRequestPermissionsResult");

    public void onPermissionWithUIResult() => Trace();

    public void onLinkingResult(string result) => Trace(result);

    public void onPlayerInfoSuccess(string result) => Trace(result);

    public void onLinkingSuccess(string result) => Trace(result);

    public void kivoChatOnRecived(string result) => Trace(result);

    public void kivoChatOnError(string result) => Trace(result);

    public void onShowSplashEnd() => TellHome(null);

    public void onExit() => TellHome(null);

    public void onDismiss() => TellHome(null);

    public void onWebviewExit() => TellHome(null);

    public void setNeedToPermission(string[] permisson) => TellHome(string.Join(", ", permisson));

    public void showErrorPopup(string msg) => TellHome(msg);

    public void onCouponSuccess(string result) => TellHome(result);

    public void onCouponFailure(string result) => TellHome(result);

    public void onMoveToLoginUI(string result) => TellHome(result, logged: true);

    public void onLoadFromServer(string result) => TellHome(result, logged: true);

    public void getLinkingMessageResult(string result) => TellHome(result, logged: true);

    public void onLinkingStatusChange(string result) => TellHome(result, logged: true);

    public void onLinkingResultSuccess(string result) => TellHome(result, logged: true);

    public void onLinkingResultFailure(string result) => TellHome(result, logged: true);

    public void onLoadAchievementSuccess(string result) => TellHome(result, logged: true);

    public void onLoadAchievementFailure(string result) => TellHome(result, logged: true);

    /// <summary>The log keeps its own words for no banned word; the home screen says it in English.</summary>
    public void onContainBannedWord(string result)
    {
        if (result != "")
        {
            TellHome(result, logged: true);
            return;
        }
        Trace(NoBannedWords);
        Home.requestMessagae = Localized.Str(Text.SdkSampleNoBannedWords, nameof(onContainBannedWord));
    }

    public void kivoChatJoinResult(string result)
    {
        Trace(result);
        // The old value goes into the new text as its argument, so it is read before it is
        // overwritten; an answer other than true leaves it alone.
        if (IsTrue(result))
            KivoChatSample.value = Localized.Str(Text.SdkSampleChannelJoined, KivoChatSample.value);
    }

    public void kivoChatLeaveChannelResult(string result)
    {
        Trace(result);
        if (IsTrue(result))
            KivoChatSample.value = "";
    }

    public void kivoChatSendMessageResult(string result)
    {
        Trace(result);
        // The test is turned round here: success leaves value as it is, and failure replaces it.
        if (!IsTrue(result))
            KivoChatSample.value = Localized.Str(Text.SdkSampleJoinAChannel, KivoChatSample.value);
    }

    /// <summary>
    /// TryParse ignores case and outer spaces, so "True" and "true" count; "1", empty text and null
    /// fail to parse and count as false.
    /// </summary>
    private static bool IsTrue(string text) => bool.TryParse(text, out bool value) && value;

    private static void TellHome(string? result, bool logged = false, [CallerMemberName] string name = "")
    {
        Trace(logged ? result : null, name);
        // A null result shows the name alone, as for onExit. onCouponSuccess with "ok" shows
        // "onCouponSuccess : ok", while its log line ends at "onCouponSuccess()".
        Home.requestMessagae = result is null ? name : $"{name} : {result}";
    }
}

/*
 * Wraps the plug-in's menu, achievement, push, linking and reporting calls for the game. Most
 * requests go through Forward, which logs the wrapper's own name and then makes the call. The Fail
 * methods log through Failed and then show a popup or notice. The review check is the one exchange
 * that keeps state: Brevolt_IsReviewCheck stores a callback and Brevolt_IsReview runs it.
 */
using static Ironlark.Client.BrevoltCommon;
using static Ironlark.Client.BrevoltSDK;

namespace Ironlark.Client;

// What the menus ask of the publisher, and what the game reports to it.
public sealed partial class zelMoblieBrevolt
{
    public delegate void OnReviewEvent();

    public string m_WebApiHost = "publisher.invalid";

    /// <summary>
    /// The last callback given that was not null. It stays after it has run, so each later "false"
    /// result runs it again.
    /// </summary>
    private OnReviewEvent? m_ReviewEvent;

    public void Brevolt_onBackPressed() => Forward(Brevolt.onBackPressed);

    public void Brevolt_OpenEvent() => Forward(Brevolt.openEvent);

    public void Brevolt_OpenHomePage() => Forward(Brevolt.openHomePage);

    public void Brevolt_OpenDeep() => Forward(() => Brevolt.openDeep((int)OpenDeepMenuID.MENU_ID_INDEX));

    public void Brevolt_OpenHelp() => Forward(Brevolt.openHelp);

    public void Brevolt_OpenHelp_ServiceCenter() => Forward(() => Brevolt.openHelp((int)OpenHelpMenuID.CONTACT));

    public void Brevolt_OpenHelp_Terms() => Forward(() => Brevolt.openHelp((int)OpenHelpMenuID.RULES));

    public void Brevolt_OpenWithdrawal() =>
        Forward(() => Brevolt.openCustomURLWebView($"https://{m_WebApiHost}/customer/withdrawal"));

    public void Brevolt_ShowAchievenment() => Forward(Brevolt.showAchievenment);

    public void Brevolt_UnlockAchievement(string aAchievementID) =>
        Forward(() => Brevolt.unlockAchievement(aAchievementID));

    public void Brevolt_Showleaderboard() => Forward(Brevolt.showleaderboard);

    public void Brevolt_LeaderboardSubmitScore(string aLeaderboardID, int aScore) =>
        Forward(() => Brevolt.leaderboardSubmitScore(aLeaderboardID, aScore));

    public void Brevolt_GetPushStatus() => Forward(() => Brevolt.getPushStatus((int)PushType.PUSH_DEFAULT));

    public void Brevolt_TogglePushStatus() => Forward(() => Brevolt.togglePushStatus((int)PushType.PUSH_DEFAULT));

    /// <summary>
    /// Calls HideLock before the popup opens, which the other failure handlers here do not do.
    /// </summary>
    public void Brevolt_TogglePushStatusFail(string aResult)
    {
        Failed();
        zelMainSystem.HideLock();
        Popups.Ok(Str(Text.Error), aResult);
    }

    public void Brevolt_IsGamecenterLogin() => Forward(Brevolt.isGamecenterLogin);

    public void Brevolt_ShowLinking() => Forward(Brevolt.showLinking);

    public void Brevolt_ShowLinkingFail(string aResult)
    {
        Failed();
        Popups.Ok(Str(Text.Error), aResult);
    }

    /// <summary>
    /// Calls nothing in the plug-in: Forward serves only to log the step. The popup takes the
    /// game's Restart as its action, because the linked account has changed.
    /// </summary>
    public void Brevolt_LinkingMove() =>
        Forward(() =>
            Popups.Ok(Str(Text.AccountLinkChanged), Str(Text.RestartAfterLinkChange), zelMainSystem.Instance.Restart)
        );

    public void Brevolt_Unregister() => Forward(Brevolt.unregister);

    /// <summary>
    /// Restarts the game at once, without a popup, since the account it was running with is gone.
    /// </summary>
    public void CallBack_Unregister_Success()
    {
        DebugLog.Write("CallBack_Unregister_Success  >>    ");
        zelMainSystem.Instance.Restart();
    }

    public void CallBack_Unregister_Fail()
    {
        Failed();
        Popups.Notice(Text.UnregisterFailed);
    }

    /// <summary>Names who is told whenever the plug-in says that the store is not reviewing the game.</summary>
    public void Brevolt_IsReviewCheck(OnReviewEvent? aCallBack)
    {
        Brevolt.isReview();
        Log.Info("IsReview Send");
        // Passing null asks again while keeping the callback already stored; passing another
        // callback replaces it.
        m_ReviewEvent = aCallBack ?? m_ReviewEvent;
    }

    public void Brevolt_IsReview(string result)
    {
        Log.Info("IsReview result : " + result);
        // Only the exact text "false" counts. "true", "False" or an empty string leaves the
        // callback alone.
        if (result == "false")
            m_ReviewEvent?.Invoke();
    }

    public void Brevolt_PlayerInfo()
    {
        DebugLog.Write(nameof(Brevolt_PlayerInfo) + "    >>  ");
        int type = zelGlobalData.ms_LastSelect_CharacterID;
        // The report needs the selected character's level, so when no character matches the id,
        // nothing is sent.
        if (zelGlobalData.GetCharacterByType(type).OrLog("CharInfo is Null! : " + type) is not { } pilot)
            return;

        // The numbers travel as text. The gold field carries the user's cash, and userdata carries
        // the id of the selected character.
        var info = new BrevoltSDK.PlayerInfo($"{zelGlobalData.ms_UserIdx}", zelGlobalData.ms_ServerLastest.id)
        {
            name = zelGlobalData.ms_Nickname,
            level = $"{pilot.level}",
            gold = $"{zelGlobalData.ms_Userinfo.cash}",
            userdata = $"{type}",
        };
        Brevolt.playerInfo(info);
    }

    public void Brevolt_PlayerInfoFail(string aResult)
    {
        Failed();
        Popups.Ok(Str(Text.Error), aResult);
    }

    /// <summary>Tracking is never worth interrupting the game for.</summary>
    public void Brevolt_SendTracking(string aTracking)
    {
        // Forward runs the call at once on this stack, so an exception thrown while sending ends
        // here as an error line and does not reach the caller.
        try
        {
            Forward(() => Brevolt.sendTracking(aTracking));
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}

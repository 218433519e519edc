/*
 * Sends the player's milestones to the publisher's platform: stage starts and ends, achievements,
 * leaderboard scores. The stage methods look the stage up and pass its two event names through
 * SendStageTracking to DoSendTracking, while achievements and scores go to zelMoblieBrevolt. The
 * game centre sign-in travels the other way, kept in a static flag and announced by an event.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // Identifiers that the publisher's services assign to a deployment.
    public string m_TutorialSkipToken = "tuskip";
    public string m_LeaderboardID = "leaderboard";

    public static bool ms_IosIsGameCenterLogin;

    /// <summary>
    /// Without a PublisherSdk the event is dropped silently.
    /// </summary>
    public static void DoSendTracking(string aTracking) => PublisherSdk?.Brevolt_SendTracking(aTracking);

    public static void SendTracking_StartStage(int iStageIdx)
    {
        if (zelTableStage.Instance.GetStageByIndex(iStageIdx) is { } stage)
            SendStageTracking(stage.m_Start_code, stage.m_Start_adjust);
    }

    public static void SendTracking_EndStage(int iStageIdx)
    {
        if (zelTableStage.Instance.GetStageByIndex(iStageIdx) is { } stage)
            SendStageTracking(stage.m_Complete_code, stage.m_Complete_adjust);
    }

    public static void DoAchievement(string aKey)
    {
        DebugLog.Write($"DoAchievement    >>  Key: {aKey}");
        zelMoblieBrevolt.Instance?.Brevolt_UnlockAchievement(aKey);
    }

    public static void DoLeaderBoard(int aScore)
    {
        DebugLog.Write($"DoLeaderBoard    >>  Key: {Instance.m_LeaderboardID}, Score: {aScore}");
        zelMoblieBrevolt.Instance?.Brevolt_LeaderboardSubmitScore(Instance.m_LeaderboardID, aScore);
    }

    /// <summary>Raised when the platform tells whether the player is signed in to its achievements.</summary>
    public static readonly StateEvent GameCenterLoginChanged = new();

    /// <summary>
    /// Only the exact text "True" counts as signed in; "true" gives false. The flag is set before
    /// the event, so listeners read the new value, and the event is raised even when nothing
    /// changed.
    /// </summary>
    public static void SetIosIsGameCenterLogin(string aResult)
    {
        ms_IosIsGameCenterLogin = aResult == "True";
        GameCenterLoginChanged.Raise();
    }

    private static void SendStageTracking(params ReadOnlySpan<string> aEvents)
    {
        foreach (var name in aEvents)
        {
            // A stage may lack either name; the other is still sent.
            if (string.IsNullOrEmpty(name))
                continue;
            DebugLog.Write(name);
            DoSendTracking(name);
        }
    }

    private static void ClearTracking()
    {
        ms_IosIsGameCenterLogin = false;
    }
}

/*
 * Keeps the player's episode records, the nova state, and the act, grade and stage range that the
 * episode map is to show, all in static fields. The Store methods put a reply's list in place of
 * the old one, and the lookups search the current list afresh on each call, so they answer from
 * the last reply stored. The ReturnTo methods fill the map's selection, and ForgetEpisodeAct
 * zeroes it. Storing a play list also forgets the selection, so a ReturnTo call has to come after
 * it to last.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.PlayEpisodeList.Result> ms_PlayEpisodeList = [];
    public static List<HttpResponse.PlayEpisodePointList.Result> ms_PlayEpisodePointList = [];
    public static List<HttpResponse.PlayEpisodeStarList.Result> ms_PlayEpisodeStarList = [];

    [SetByWindows]
    public static int ms_ShowEpisodeGrade;

    [SetByWindows]
    public static int ms_ShowEpisodeAct;

    /// <summary>
    /// This and ms_EpisodeEndID bound the chapter's stage range. The chapter table writes both
    /// directly as out arguments, and 0 in both stands for no chapter chosen.
    /// </summary>
    [SetByWindows]
    public static int ms_EpisodeStartID;

    [SetByWindows]
    public static int ms_EpisodeEndID;

    [SetByWindows]
    public static EpisodeStartType ms_EpisodeStartType;

    public static int ms_NovaBetting;
    public static NovaStageType ms_NovaStageType;
    public static int ms_NovaGroup;
    public static bool ms_IsNovaTicketGet;
    /// <summary>
    /// StoreNova sets this from the server's time together with the group and the nova list, so the
    /// three belong to one reply.
    /// </summary>
    public static DateTime ms_NovaDateTime;
    public static bool ms_IsNovaListCheck;
    public static List<HttpResponse.PlayEpisodeNova.Result> ms_PlayEpisodeNovaList = [];
    public static int ms_SuperNovaAct;
    public static bool ms_IsSuperNova;
    public static int ms_SuperNovaKillCount;
    public static IngameRankGradeType ms_SuperNovaRankGrade;

    /// <summary>
    /// Null when the list has no record of the stage, which callers have to allow for.
    /// </summary>
    public static HttpResponse.PlayEpisodeList.Result? GetEpisode(int aIndex) =>
        ms_PlayEpisodeList.Find(episode => episode.episode_idx == aIndex);

    /// <summary>
    /// Both ends count: with stages 11, 12 and 13 holding 3, 2 and 1 stars, the range 11 to 12
    /// gives 5. A stage without a record adds nothing, so a range without records gives 0.
    /// </summary>
    public static int GetEpisodeStarTotal(int aStartID, int aEndID) =>
        ms_PlayEpisodeList
            .Where(episode => episode.episode_idx >= aStartID && episode.episode_idx <= aEndID)
            .Sum(episode => episode.star);

    /// <summary>
    /// The result follows the order of aStageList, not that of the reply. A stage without a record
    /// is left out, so positions in the two lists need not match.
    /// </summary>
    public static List<HttpResponse.PlayEpisodeList.Result> GetClearStageListByStageList(
        List<zelTableStage.Stage> aStageList
    ) => [.. aStageList.SelectMany(stage => ms_PlayEpisodeList.Where(episode => episode.episode_idx == stage.m_Index))];

    public static HttpResponse.PlayEpisodeNova.Result? GetNovaByStageIdx(int aStageIdx) =>
        ms_PlayEpisodeNovaList.Find(nova => nova.episode_idx == aStageIdx);

    public static HttpResponse.PlayEpisodePointList.Result? GetPlayEpisodePoint(int aType) =>
        ms_PlayEpisodePointList.Find(points => points.type == aType);

    /// <summary>The star counts whose reward the player has taken in an act.</summary>
    public static List<int> GetEpiStarList(int aAct) =>
        [.. ms_PlayEpisodeStarList.Where(reward => reward.act_id == aAct).Select(reward => reward.star)];

    /// <summary>Has the episode map show this stage's act and difficulty when it opens again.</summary>
    public static void ReturnToActOf(zelTableStage.Stage aStage) =>
        ReturnToAct(aStage.m_Division, aStage.m_Stage_grade);

    /// <summary>Has the episode map open on a stage's act and difficulty, in the chapter that holds the stage.</summary>
    public static void ReturnToStage(zelTableStage.Stage aStage)
    {
        (ms_ShowEpisodeGrade, ms_ShowEpisodeAct) = (aStage.m_Stage_grade, aStage.m_Division);
        zelTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            aStage.m_Index,
            out ms_EpisodeStartID,
            out ms_EpisodeEndID
        );
    }

    /// <summary>Has the episode map show an act and difficulty, in the act's chapter, when it opens again.</summary>
    public static void ReturnToAct(int aAct, int aGrade)
    {
        ms_ShowEpisodeAct = aAct;
        ms_ShowEpisodeGrade = aGrade;
        // No stage is given here, so an index is worked out from the act: act 3 asks with 3 *
        // StagesPerAct. This relies on stage indexes running in blocks of that size, so that the
        // product falls in the act's chapter.
        zelTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            aAct * zelTableStageChapter.StagesPerAct,
            out ms_EpisodeStartID,
            out ms_EpisodeEndID
        );
    }

    /// <summary>The episode map opens on no chapter, act or difficulty of its own, but works them out again.</summary>
    public static void ForgetEpisodeAct() =>
        ms_ShowEpisodeAct = ms_ShowEpisodeGrade = ms_EpisodeStartID = ms_EpisodeEndID = 0;

    private static void ClearEpisodes()
    {
        // Clear empties the list object in place. A Store method takes that object from its reply
        // without copying it, so other holders of the same list see it emptied too.
        ms_PlayEpisodeList.Clear();
        ms_PlayEpisodePointList.Clear();
        ms_PlayEpisodeStarList.Clear();
        ms_ShowEpisodeGrade = 0;
        ms_ShowEpisodeAct = 0;
        ms_EpisodeStartType = EpisodeStartType.None;
        ms_NovaBetting = 0;
        ms_NovaStageType = NovaStageType.None;
        ms_NovaGroup = 0;
        ms_IsNovaTicketGet = false;
        ms_NovaDateTime = default;
        ms_IsNovaListCheck = false;
        ms_PlayEpisodeNovaList.Clear();
        ms_SuperNovaAct = 0;
        ms_IsSuperNova = false;
    }

    /// <summary>The stages played, the tutorial's left out, with no chapter chosen yet.</summary>
    public static void StorePlayEpisodeList(HttpResponse.PlayEpisodeList aReply)
    {
        ms_PlayEpisodeList = aReply.result;
        // The field and the reply now share one list, so the tutorial's record leaves
        // aReply.result as well, and star totals and lookups no longer meet it.
        ms_PlayEpisodeList.RemoveFirst(stage => stage.episode_idx == zelTableStage.Instance.m_Tutorial_StageID);
        ForgetEpisodeAct();
    }

    public static void StorePlayEpisodeStarList(HttpResponse.PlayEpisodeStarList aReply) =>
        ms_PlayEpisodeStarList = aReply.result;

    public static void StorePlayEpisodePointList(HttpResponse.PlayEpisodePointList aReply) =>
        ms_PlayEpisodePointList = aReply.result;
}

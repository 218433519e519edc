/*
 * Holds the training replies' lists and the division being played, and answers questions about one
 * division from them. A division can have several records, each with its own list of stages, so
 * TrainingRecords picks the division's records and ClearedTrainingStages flattens their stages;
 * the record, stage, count and highest-stage lookups build on these two.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static bool ms_Trainint_InLobby;
    public static int ms_PlayTrainingDivisionID;
    public static List<HttpResponse.PlayTrainingEvent.Result> ms_PlayTrainingEventList = [];
    public static List<HttpResponse.PlayTrainingDivision.Result> ms_PlayTrainingDivisionList = [];
    public static List<HttpResponse.PlayTrainingList.Result> ms_PlayTrainingList = [];
    public static List<zelTableStageRewardWeekly.StageRewardWeekly> ms_TrainingRewardList = [];
    public static IngameRankGradeType ms_TrainingRankGrade;

    /// <summary>The player goes to a training division from the lobby: no stage is chosen in it yet.</summary>
    public static void EnterTrainingFromLobby(int aDivision) =>
        (ms_Trainint_InLobby, ms_PlayTrainingDivisionID, ms_PlayStageIndex) = (true, aDivision, 0);

    public static HttpResponse.PlayTrainingEvent.Result? GetPlayTrainingEventByDivision(int aDivision) =>
        ms_PlayTrainingEventList.Find(training => training.division == aDivision);

    public static HttpResponse.PlayTrainingDivision.Result? GetPlayTrainingByDivision(int aDivision) =>
        ms_PlayTrainingDivisionList.Find(training => training.division == aDivision);

    /// <summary>
    /// Gives just the first record of the division, or null without one; GetTrainingPlayCount is
    /// the one that takes in them all.
    /// </summary>
    public static HttpResponse.PlayTrainingList.Result? GetClearPlayTraining(int aDivision) =>
        TrainingRecords(aDivision).FirstOrDefault();

    public static HttpResponse.PlayTrainingList.List? GetTrainingStageInfoByDivisionID(int aDivision, int aStageID) =>
        ClearedTrainingStages(aDivision).FirstOrDefault(stage => stage.stage_idx == aStageID);

    /// <summary>
    /// Two records with counts 2 and 3 give 5, and a division without records gives 0.
    /// </summary>
    public static int GetTrainingPlayCount(int aDivision) => TrainingRecords(aDivision).Sum(record => record.count);

    /// <summary>The highest stage cleared in a division, or 0.</summary>
    public static int GetTrainingStageIdxByDivision(int aDivision) =>
        ClearedTrainingStages(aDivision).Select(stage => stage.stage_idx).Append(0).Max();

    /// <summary>
    /// The filter runs only as the result is enumerated. The callers here use it up at once; one
    /// that kept it while the list changed would get the changed records, or an exception in
    /// mid-loop.
    /// </summary>
    private static IEnumerable<HttpResponse.PlayTrainingList.Result> TrainingRecords(int aDivision) =>
        ms_PlayTrainingList.Where(record => record.division == aDivision);

    /// <summary>
    /// Stages come out record by record, unsorted and with repeats kept. Each record's list must
    /// not be null, or the enumeration throws.
    /// </summary>
    private static IEnumerable<HttpResponse.PlayTrainingList.List> ClearedTrainingStages(int aDivision) =>
        TrainingRecords(aDivision).SelectMany(record => record.list);

    private static void ClearTraining()
    {
        ms_PlayTrainingDivisionID = 0;
        ms_PlayTrainingEventList.Clear();
        ms_PlayTrainingDivisionList.Clear();
        ms_PlayTrainingList.Clear();
        ms_TrainingRewardList.Clear();
        ms_TrainingRankGrade = IngameRankGradeType.None;
    }
}

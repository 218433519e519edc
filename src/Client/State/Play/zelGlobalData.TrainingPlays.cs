using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What training's replies book: the open divisions and events, each division's plays, and a started play.
public sealed partial class zelGlobalData
{
    // While no training is open the server may leave the division list out: no division is open then.
    public static void StorePlayTrainingDivision(PlayTrainingDivision aReply) =>
        ms_PlayTrainingDivisionList = aReply.result ?? [];

    public static void StorePlayTrainingEvent(PlayTrainingEvent aReply) => ms_PlayTrainingEventList = aReply.result;

    /// <summary>A division's plays, filed under the division that was asked for, whatever the reply says.</summary>
    public static void StorePlayTrainingList(int aDivision, PlayTrainingList aReply)
    {
        var record = aReply.result;
        record.division = aDivision;
        ms_PlayTrainingList.Add(record);
    }

    /// <summary>A play that the server started: its drops, the division and stage to come back to, its rewards.</summary>
    public static void StorePlayTrainingStart(int aDivision, int aStageIndex, PlayTrainingStart aReply)
    {
        SendTracking_StartStage(aStageIndex);
        StoreStartDrops(aReply.result);
        (ms_PlayTrainingDivisionID, ms_PlayStageIndex) = (aDivision, aStageIndex);
        ms_TrainingRewardList = zelTableStageRewardWeekly.Instance.GetStageRewardByStageID(aStageIndex);
    }

    /// <summary>Training is shown: a division chosen from the lobby has been taken up.</summary>
    public static void LeaveTrainingLobby() => ms_Trainint_InLobby = false;

    /// <summary>Another division is shown: none is to be reopened any more.</summary>
    public static void ForgetTrainingDivision() => ms_PlayTrainingDivisionID = 0;

    /// <summary>
    /// Everything training shows, loaded anew: the rewarded missions of account and pilot, then the training lists.
    /// </summary>
    public static IEnumerable<ChainStep> RefreshTraining(int aPilot) =>
        RewardedMissionsOfBoth(aPilot).Concat(TrainingLists(aPilot));

    /// <summary>The events and each event division's plays, then the open divisions and each one's plays.</summary>
    public static IEnumerable<ChainStep> TrainingLists(int aPilot)
    {
        ms_PlayTrainingList.Clear();
        yield return ChainStep.Ask<PlayTrainingEvent>(
            then => HttpNetwork.Instance.Send_PlayTrainingEvent(then),
            StorePlayTrainingEvent
        );
        foreach (int division in ms_PlayTrainingEventList.ConvertAll(training => training.division))
            yield return TrainingPlays(aPilot, division);
        yield return ChainStep.Ask<PlayTrainingDivision>(
            then => HttpNetwork.Instance.Send_PlayTrainingDivision(then),
            StorePlayTrainingDivision
        );
        foreach (int division in ms_PlayTrainingDivisionList.ConvertAll(training => training.division))
            yield return TrainingPlays(aPilot, division);
    }

    private static ChainStep TrainingPlays(int aPilot, int aDivision) =>
        ChainStep.Ask<PlayTrainingList>(
            then => HttpNetwork.Instance.Send_PlayTrainingList(aPilot, aDivision, then),
            reply => StorePlayTrainingList(aDivision, reply)
        );

    /// <summary>Forgets the training plays, before each division's are read again.</summary>
    public static void ClearPlayTrainingList() => ms_PlayTrainingList.Clear();

    /// <summary>A cleared training play's rating, B where none was given, kept where it beats the best.</summary>
    public static void BookTrainingRating(zelTableStage.Stage aStage, int aIndex)
    {
        if (ms_TrainingRankGrade == IngameRankGradeType.None)
            ms_TrainingRankGrade = IngameRankGradeType.B;
        var grade = ms_TrainingRankGrade;
        if (GetTrainingStageInfoByDivisionID(aStage.m_Division, aIndex) is { } best)
        {
            // The stage's record lies in a record of its division, so the division has one.
            GetClearPlayTraining(aStage.m_Division)!.count++;
            if ((int)grade >= best.rating)
                best.rating = (int)grade;
            return;
        }
        ms_PlayTrainingList.Add(
            new HttpResponse.PlayTrainingList.Result
            {
                division = aStage.m_Division,
                count = 1,
                list = [new HttpResponse.PlayTrainingList.List { stage_idx = aIndex, rating = (int)grade }],
            }
        );
    }
}

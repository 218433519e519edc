using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A supply base list: the base as it stands, and the monthly prize that it may announce.</summary>
    public static void StoreSupplyList(PlaySupplyList aReply)
    {
        ms_SupplyInfo = aReply.result;
        KeepSupplyMonthlyReward(aReply.result.monthly_reward);
    }

    public static void StoreOutpostList(PlayOutpostList aReply) => ms_OutpostInfo = aReply.result;

    /// <summary>The missions rewarded on the whole account and then on the pilot, as a mode's entry reads them.</summary>
    public static IEnumerable<ChainStep> RewardedMissionsOfBoth(int aPilot)
    {
        yield return RewardedMissions(0);
        yield return RewardedMissions(aPilot);
    }

    /// <summary>
    /// The training events and divisions, each followed by the plays of its divisions one after another; the plays
    /// are kept afresh.
    /// </summary>
    public static IEnumerable<ChainStep> TrainingLists(int aPilot)
    {
        ms_PlayTrainingList.Clear();
        yield return ChainStep.Ask<PlayTrainingEvent>(
            HttpNetwork.Instance.Send_PlayTrainingEvent,
            reply => ms_PlayTrainingEventList = [.. reply.result ?? []]
        );
        foreach (int division in ms_PlayTrainingEventList.ConvertAll(row => row.division))
            yield return TrainingPlays(aPilot, division);
        yield return ChainStep.Ask<PlayTrainingDivision>(
            HttpNetwork.Instance.Send_PlayTrainingDivision,
            reply => ms_PlayTrainingDivisionList = [.. reply.result ?? []]
        );
        foreach (int division in ms_PlayTrainingDivisionList.ConvertAll(row => row.division))
            yield return TrainingPlays(aPilot, division);
    }

    /// <summary>Training entered any other way than from the lobby's banner starts with no division chosen.</summary>
    public static void ForgetTrainingDivisionUnlessFromLobby()
    {
        if (!ms_Trainint_InLobby)
            ms_PlayTrainingDivisionID = 0;
    }

    /// <summary>Whether a division has plays to spare today.</summary>
    public static bool IsTrainingLeft()
    {
        for (int division = 1; division <= ms_PlayTrainingList.Count; division++)
        {
            int played = GetTrainingPlayCount(division);
            if (GetPlayTrainingByDivision(division)?.coin_max > played)
                return true;
            if (GetPlayTrainingEventByDivision(division)?.coin_max > played)
                return true;
        }
        return false;
    }

    // The reply does not name its division, so the one asked for is written in.
    private static ChainStep TrainingPlays(int aPilot, int aDivision) =>
        ChainStep.Ask<PlayTrainingList>(
            then => HttpNetwork.Instance.Send_PlayTrainingList(aPilot, aDivision, then),
            reply =>
            {
                reply.result.division = aDivision;
                ms_PlayTrainingList.Add(reply.result);
            }
        );
}

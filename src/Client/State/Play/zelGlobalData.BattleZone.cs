using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The missions rewarded on the whole account and then on the pilot, as a mode's entry reads them.</summary>
    public static IEnumerable<ChainStep> RewardedMissionsOfBoth(int aPilot)
    {
        yield return RewardedMissions(0);
        yield return RewardedMissions(aPilot);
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
}

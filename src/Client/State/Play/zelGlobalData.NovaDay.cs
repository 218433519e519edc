using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The replies that make up a supernova day, stored the same way by the sign-in and by the windows that refresh it.
public sealed partial class zelGlobalData
{
    /// <summary>The day's supernova stages and their group, as of now.</summary>
    public static void StoreNova(PlayEpisodeNova aReply)
    {
        ms_NovaGroup = aReply.nova_group;
        ms_PlayEpisodeNovaList = aReply.result;
        ms_NovaDateTime = GetServerNowTime();
    }

    /// <summary>The rewarded missions: the whole account's replace the list, a pilot's are added to it.</summary>
    public static void StoreRewardedMissions(int aHolder, MissionListCompleteRewarded aReply)
    {
        if (aHolder == 0)
            ms_MissionListCompleteRewarded = [.. aReply.result];
        else
            ms_MissionListCompleteRewarded.AddRange(aReply.result);
    }

    /// <summary>The requests that bring a new supernova day: the rewarded missions of account and pilot, then the stages.</summary>
    public static IEnumerable<ChainStep> RefreshNovaDay(int aPilot)
    {
        yield return RewardedMissions(0);
        yield return RewardedMissions(aPilot);
        yield return ChainStep.Ask<PlayEpisodeNova>(
            then => HttpNetwork.Instance.Send_PlayEpisodeNova(aPilot, then),
            StoreNova
        );
    }

    public static ChainStep RewardedMissions(int aHolder) =>
        ChainStep.Ask<MissionListCompleteRewarded>(
            then => HttpNetwork.Instance.Send_MissionListCompleteRewarded(aHolder, then),
            reply => StoreRewardedMissions(aHolder, reply)
        );
}

using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What a package window asks again once a package may have been bought elsewhere: the months that run, and the
// missions, through which a level package counts as owned.
public sealed partial class zelGlobalData
{
    /// <summary>
    /// The monthly packages that run, replacing those known once the reply has come. They are not emptied before the
    /// request: a refusal would leave the account with no running month at all, the ones bought shown as for sale
    /// again, until the next sign-in.
    /// </summary>
    public static ChainStep MonthlyPackages() =>
        ChainStep.Ask<ShopPackageMonthly>(
            HttpNetwork.Instance.Send_ShopPackageMonthly,
            reply => ms_ShopPackageMonthly = reply.result
        );

    /// <summary>
    /// The rewarded, unrewarded and running missions, each the account's and then the pilot's. They are kept only
    /// once all six have come: kept as each came, a refusal halfway would leave the account's missions standing for
    /// the whole list, and the pilot's lost until the lists are asked for again.
    /// </summary>
    public static IEnumerable<ChainStep> MissionLists(int aPilot)
    {
        int[] holders = [0, aPilot];
        List<int> rewarded = [];
        List<int> unrewarded = [];
        List<MissionListDoing.Result> doing = [];
        foreach (int holder in holders)
            yield return ChainStep.Ask<MissionListCompleteRewarded>(
                then => HttpNetwork.Instance.Send_MissionListCompleteRewarded(holder, then),
                reply => rewarded.AddRange(reply.result)
            );
        foreach (int holder in holders)
            yield return ChainStep.Ask<MissionListCompleteUnrewared>(
                then => HttpNetwork.Instance.Send_MissionListCompleteUnrewared(holder, then),
                reply => unrewarded.AddRange(reply.result)
            );
        foreach (int holder in holders)
            yield return ChainStep.Ask<MissionListDoing>(
                then => HttpNetwork.Instance.Send_MissionListDoing(holder, then),
                reply => doing.AddRange(reply.result)
            );
        (ms_MissionListCompleteRewarded, ms_MissionListCompleteUnrewarded, ms_MissionListDoing) = (
            rewarded,
            unrewarded,
            doing
        );
        FinishMissionCheckByClick();
    }
}

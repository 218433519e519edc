using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the outpost's replies book: its list and a started climb, and the requests of its daily refresh.
public sealed partial class zelGlobalData
{
    /// <summary>The floor cleared and the day's all-clears, as the server lists them.</summary>
    public static void StorePlayOutpostList(PlayOutpostList aReply) => ms_OutpostInfo = aReply.result;

    /// <summary>A climb that the server started: the floor to load, its drops and the energy it cost.</summary>
    public static void StorePlayOutpostStart(int aStageIndex, PlayOutpostStart aReply)
    {
        SendTracking_StartStage(aStageIndex);
        StoreStartDrops(aReply.result);
        if (zelTableStage.Instance.GetStageByIndex(aStageIndex) is not { } stage)
        {
            DebugLog.Write("StageTable is Null! : " + aStageIndex);
            return;
        }
        PlayStage(stage.m_Index);
        SpendUserAsset(UserAssetType.Battery, 0, stage.m_Coin, true);
    }

    /// <summary>The requests of a new outpost day: the rewarded missions of account and pilot, then the outpost.</summary>
    public static IEnumerable<ChainStep> RefreshOutpostDay(int aPilot)
    {
        yield return RewardedMissions(0);
        yield return RewardedMissions(aPilot);
        yield return ChainStep.Ask<PlayOutpostList>(
            then => HttpNetwork.Instance.Send_PlayOutpostList(aPilot, then),
            StorePlayOutpostList
        );
    }
}

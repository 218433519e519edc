namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The player's own honour places and whether she has honoured a leader today; her best drone first.</summary>
    public static void StoreHonorLikeMe(HttpResponse.HonorLikeMe aReply)
    {
        ms_HonorLikeMe = aReply.result;
        ms_HonorLikeMe?.drone?.Sort((a, b) => a.rank.CompareTo(b.rank));
    }

    /// <summary>A leader honoured: no more today, and the worship's gold is hers.</summary>
    public static void BookHonourLiked()
    {
        (ms_HonorLikeMe ??= new()).like = 1;
        AddUserAsset(UserAssetType.Gold, 0, zelTableCommon.Instance.m_WorshipReward, true);
    }

    public static bool HasHonouredToday => ms_HonorLikeMe is { like: not 0 };

    /// <summary>The ranked player whose drones the drone detail shows next.</summary>
    public static void ChooseRankedDrones(zelGUILogic_TotalRank.UserItemData aRow) => ms_SendUserDroneInfoData = aRow;
}

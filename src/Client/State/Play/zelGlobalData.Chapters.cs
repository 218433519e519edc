namespace Ironlark.Client;

// The scenario chapters as the server last listed them, and the drone explorations of finished ones.
public sealed partial class zelGlobalData
{
    /// <summary>The kinds that an exploration may bring back; anything else is an error of the log, and left out.</summary>
    private static readonly UserAssetType[] ExplorationKinds =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.Battery,
        UserAssetType.Material,
        UserAssetType.Equipment,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
    ];

    /// <summary>The kinds that an exploration's reward names by their item group.</summary>
    private static readonly UserAssetType[] ExplorationGroups = [UserAssetType.Drone, UserAssetType.DronePiece];

    /// <summary>The open chapters, lowest division first, each with the stages cleared of it.</summary>
    public static void StoreChapterOpen(HttpResponse.PlayChapterOpen aReply)
    {
        ms_ChapterOpenList = [.. aReply.result.OrderBy(chapter => chapter.division)];
        CountChapterProgress();
    }

    /// <summary>The cleared scenario stages, and so the progress of every open chapter.</summary>
    public static void StoreScenarioClears(HttpResponse.PlayScenarioList aReply)
    {
        ms_ScenarioClearList = [.. aReply.result];
        CountChapterProgress();
    }

    /// <summary>A scenario stage won: the server lists it as cleared from now.</summary>
    public static void BookScenarioClear(int aStageIdx)
    {
        if (!ms_ScenarioClearList.Contains(aStageIdx))
            ms_ScenarioClearList.Add(aStageIdx);
        CountChapterProgress();
    }

    /// <summary>A scenario stage started: its ticket is spent, and it is the stage that the battle plays.</summary>
    public static void BookScenarioStart(int aStageIdx, int aTicketID)
    {
        ms_PlayStageIndex = aStageIdx;
        SpendUserAsset(UserAssetType.Material, aTicketID, 1, true);
    }

    private static void CountChapterProgress()
    {
        foreach (var chapter in ms_ChapterOpenList)
            chapter.m_Progresscount = zelTableStage
                .Instance.GetScenarioStageByDivision(chapter.division)
                .Count(stage => GetScenarioClearList(stage.m_Index) != 0);
    }

    /// <summary>The explorations under way or over, in place of those known before.</summary>
    public static void StoreChapterSearches(HttpResponse.PlayChapterList aReply) =>
        ms_ChapterSearchList = [.. aReply.result];

    /// <summary>The drone groups that rest after an exploration.</summary>
    public static void StoreChapterDrones(HttpResponse.PlayChapterDrone aReply) =>
        ms_ChapterDroneCompleteList = [.. aReply.result];

    /// <summary>An exploration finished at once, for the minerals that the panel showed when it asked.</summary>
    public static void BookChapterSearchCleared(int aPrice) => SpendUserAsset(UserAssetType.Mineral, 0, aPrice, true);

    /// <summary>
    /// What a finished exploration brought back: booked, and listed for the result popup, with its drones and pieces
    /// named by their item group. The chapter's exploration is over and gone.
    /// </summary>
    public static void BookChapterReward(int aDivision, HttpResponse.PlayChapterReward aReply)
    {
        ModeEnd.ApplyDrops(
            aReply.result,
            ModeEnd.Listing.Merged,
            ExplorationKinds,
            ExplorationGroups,
            "UserAssetType is Not Link! : "
        );
        if (GetSearchingDroneByDivision(aDivision) is { } search)
            ms_ChapterSearchList.Remove(search);
        else
            DebugLog.Write("PlayChapterList is Null! : " + aDivision);
    }
}

/*
 * Cross-checks the general tables (common settings, shared resources, tips, quick links, dialogs)
 * and the tutorial tables against the ids they refer to. CheckCommon and CheckTutorials stand
 * apart from each other: each opens its tables and hands their rows to the class's helpers,
 * together with a set of known ids such as Stages or Drones. Those sets are built on first use and
 * then shared with the other checks.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private const int AUnitMonster = 9999996;

    /// <summary>Drops, health bars, the damage number, the action-key mark, the talk window and the card sounds.</summary>
    private static readonly int[] FixedResources = [3, 4, 5, 6, 7, 8, 9, 12, 13, 14, 24, 25, 26];

    private void CheckCommon()
    {
        var common = Open<zelTableCommon>();
        Must(common.m_LoadingCycleTime > 0, "loading pictures need a cycle time");
        Must(
            common.GetCharCreatePrice(2) is not null && common.GetCharCreatePrice(3) is not null,
            "the second and third pilot need a price"
        );
        Need(Materials, common.m_ScenarioTicketID);
        Each(common.m_RaidTexData, row => Need(Stages, row.m_StageIdx));
        Each(common.m_LoadingDataList, row => Need(Items, row.m_IDList));

        var resources = Open<zelTableCommonRes>().m_CommonResList;
        // The wanted ids are the fixed numbers plus each value of LobbyCommonRes cast to int, so a
        // new member of that enum is looked up here as well.
        May(
            Keys.Of("common resource", resources, row => row.m_ID),
            FixedResources.Concat(Enum.GetValues<LobbyCommonRes>().Cast<int>())
        );
        Unique(resources, row => row.m_CommonResPrefebName);

        Must(
            Open<zelTableTip>().m_Tip.Exists(row => row.m_Tip_type == zelTableTip.LoadingTip),
            "the loading screen needs a tip"
        );
        Each(Open<zelTableQuickLink>().m_QuickLink, row => May(Stages, row.m_Stage_index));
        // Player lines are skipped. A Monster line is looked up among monsters and any other type
        // among drones, so a new speaker type would count as a drone until this condition knows
        // it.
        Each(
            Open<zelTableDialog>().m_Dialog.Where(row => row.m_Player_type != ActorPlayerType.PC),
            row => Need(row.m_Player_type == ActorPlayerType.Monster ? Monsters : Drones, row.m_Player_id)
        );
        Must(Open<zelTableMonster>().GetMonsterByID(AUnitMonster) is not null, "the A-unit has no row");
    }

    private void CheckTutorials()
    {
        var tutorials = Open<zelTableTutorial>();
        Need(Drones, tutorials.m_TutoOutModelID);
        Need(Stages, tutorials.m_TutorialEndStageIndex);
        // The enum's numeric order decides which groups must have pages: those above TU_Ingame. A
        // member inserted at or below that value is not asked for.
        foreach (var group in Enum.GetValues<TutorialGroupState>().Where(group => group > TutorialGroupState.TU_Ingame))
            Must(tutorials.GetOut_TutorialGroupByIndex(group) is not null, $"{group} has no pages");

        Unique(tutorials.m_TutorialOutList, row => row.m_GroupIndex);
        Each(
            tutorials.m_TutorialOutList,
            row =>
                Counts(
                    $"the steps of {row.m_GroupIndex}",
                    row.m_TutorialItemList.Select(step => step.m_MainIndex),
                    1,
                    1
                )
        );

        var storyPilots = Keys.Of("story pilot", tables.Get<zelTableCharacter>().m_EpisodeStoryPCList, row => row.m_ID);
        Each(
            tutorials.m_TutorialInList.SelectMany(group => group.m_TutorialTalkList),
            page =>
            {
                foreach (var actor in new[] { page.m_Left, page.m_Right })
                {
                    // An actor type without a case gives null, and its id is then not looked up at
                    // all.
                    var cast = actor.m_ActorType switch
                    {
                        TutorialIngame_ActorType.PC => storyPilots,
                        TutorialIngame_ActorType.Monster => Monsters,
                        TutorialIngame_ActorType.Drone => Drones,
                        _ => null,
                    };
                    if (cast is not null)
                        May(cast, actor.m_ActorID);
                }
            }
        );
    }
}

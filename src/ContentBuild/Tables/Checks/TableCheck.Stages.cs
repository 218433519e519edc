/*
 * Checks the stage tables: the stages themselves, the episodes and chapters, the level scripts and
 * the rewards. CheckStages is the entry; it tests the fixed stage ids and each stage row, then
 * hands over to CheckEpisodes, CheckScripts and CheckStageRewards. Findings gather in the shared
 * error list, each at the place that Open or Each last set. That makes the order matter:
 * CheckEpisodes starts while the stage table is still the place, and only later opens the
 * chapters.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private const int Difficulties = 4;
    /// <summary>
    /// Comes from the table class, but the 5 in the message of CheckEpisodes and the star counts 5,
    /// 10 and 15 are written out and do not follow it.
    /// </summary>
    private const int ActLength = zelTableStageChapter.StagesPerAct;

    /// <summary>What stays shut for good unless a stage opens it.</summary>
    private static readonly OpenContentsType[] Unlocked =
    [
        .. Enum.GetValues<OpenContentsType>().Except([OpenContentsType.None, OpenContentsType.MOTOP]),
    ];

    private void CheckStages()
    {
        var stages = Open<zelTableStage>();
        Need(
            Stages,
            stages.m_Tutorial_StageID,
            stages.m_First_Supply_StageID,
            stages.m_DronePVPStageID,
            stages.m_PVPVS1_StageID,
            stages.m_First_Raid_StageID,
            stages.m_ClanPvpStageID,
            stages.m_First_SuperNova_StageID,
            stages.m_Navy_StageID
        );
        foreach (var content in Unlocked)
            Must(stages.GetStageByOpenStage(content) is not null, $"no stage opens {content}");
        // First and last are the same, so one supply stage is enough, but the list must start at
        // m_First_Supply_StageID and go on by ones: from 501, the list 501, 502 passes and 501,
        // 503 does not.
        Counts(
            "the supply stages",
            stages.GetStageListByType(StageType.Dungeon_Supply).Select(row => row.m_Index),
            stages.m_First_Supply_StageID,
            stages.m_First_Supply_StageID
        );
        Unique(stages.m_Stage, row => row.m_Index);
        Each(stages.m_Stage, CheckStage);

        CheckEpisodes(stages);
        CheckScripts();
        CheckStageRewards();
    }

    private void CheckStage(zelTableStage.Stage row)
    {
        Must(
            row.m_Grade_time.Count == 2 && row.m_Stage_Model != "" && row.m_Limit_Time > 0,
            "a stage needs two star times, a template and some time to play"
        );
        // The row checks use tables.Get because Open would move the place from the stage's row to
        // the other table, and later findings on this row would be reported there.
        Must(
            tables.Get<zelTableStageBackGround>().GetBGByIndex(row.m_BG_Model) is not null,
            $"there is no background {row.m_BG_Model}"
        );
        Must(
            tables.Get<zelTableStageLevel>().GetStageLevelByStageID(row.m_Index).Count > 0,
            $"stage {row.m_Index} has no level script"
        );
        May(Monsters, row.m_Boss_ID);
        May(Stages, row.m_Limit_index);
        May(StageRewards, [.. row.RewardDrops, row.m_First_reward]);
        May(Events, row.m_Quest);
        Need(Materials, row.m_Material_reward);
        row.m_Item_reward.ForEach(group => Grouped(Items, group));

        // The last episode points past the end, which tells the map that the chapter is finished.
        if (row.m_Type != StageType.Dungeon_Episode)
            May(Stages, row.m_Next_Index);
        if (row.m_Type == StageType.Scenario)
            Need(Materials, row.m_Coin);
        if (row.m_Type == StageType.Dungeon_Supply)
            Must(
                tables.Get<zelTableRemains>().GetRemainsByIndex(row.m_Index) is not null,
                $"stage {row.m_Index} has no sector"
            );
    }

    private void CheckEpisodes(zelTableStage stages)
    {
        // The tutorial stage is taken out first, so neither the count from 1 nor the index rule
        // below applies to it.
        var episodes = stages
            .GetStageListByType(StageType.Dungeon_Episode)
            .FindAll(row => row.m_Index != stages.m_Tutorial_StageID);
        var novas = tables.Get<zelTableStageNovaReward>();
        int[] novaGroups = [.. novas.m_StageNovaReward.Select(row => row.m_Group).Distinct()];
        // Two acts of five stages at four difficulties make 40, so indices 1 to 40 must be there
        // in table order; more may follow without a gap.
        Counts("the episode indices", episodes.Select(row => row.m_Index), 1, 2 * Difficulties * ActLength);
        // If the tutorial stage is missing, its act is null and differs from any number, so this
        // passes; the Need in CheckStages is what looks for that id.
        Must(
            episodes.All(row => row.m_Division != stages.GetStageByIndex(stages.m_Tutorial_StageID)?.m_Division),
            "the tutorial must not share an act with an episode"
        );
        Each(
            episodes,
            row =>
            {
                // Stage 2 of act 3 has index 5 x 2 + 2 = 12 and leads to 13. The range test is
                // needed because stage 6 of act 1 would also come to 6, the index of stage 1 in
                // act 2.
                Must(
                    row.m_Stage_id is >= 1 and <= ActLength
                        && row.m_Index == ActLength * (row.m_Division - 1) + row.m_Stage_id
                        && row.m_Next_Index == row.m_Index + 1,
                    "an episode's index is 5 x (act - 1) + stage, and it leads to the next"
                );
                Must(row.m_Subtitle.Contains('/'), "an act's subtitle is 'number/name'");
                Must(
                    row.m_Stage_id != ActLength || row is { m_Boss_mon_count: > 0, m_Final_boss_texture: not "" },
                    "an act's last stage is its boss's, with a boss to kill and the boss's picture"
                );
                // The list pattern matches exactly three counts in this order, so a missing, extra
                // or swapped one fails.
                Must(
                    tables.Get<zelTableStageRewardStar>().GetStarCountListByAct(row.m_Division) is [5, 10, 15],
                    $"act {row.m_Division} needs rewards at 5, 10 and 15 stars"
                );
                Must(
                    tables.Get<zelTableStageRewardClear>().GetMinPointByType(row.m_Stage_grade) > 0,
                    $"difficulty {row.m_Stage_grade} has no clear reward"
                );
                Must(
                    tables.Get<zelTableStageNovaRate>().GetNovaRateByDivisionAndRate(row.m_Division, 0) > 0,
                    $"act {row.m_Division} has no nova rate"
                );
                Must(
                    stages.GetSuperNovaStageByDivision(row.m_Division) is not null,
                    $"act {row.m_Division} has no supernova stage"
                );
            }
        );
        // Each nova group must cover each of these episodes and supernova stages, so a new group
        // or a new stage needs rows for the whole grid.
        Each(
            episodes.Concat(stages.GetStageListByType(StageType.Super_Nova)),
            row =>
                Must(
                    novaGroups.All(group => novas.GetStageNovaRewardByGroupAndStageIdx(group, row.m_Index) is not null),
                    $"a nova group has no reward for stage {row.m_Index}"
                )
        );

        var chapters = Open<zelTableStageChapter>();
        Must(chapters.GetStageChapterByIndex(1) is { m_Open: not 0 }, "chapter 1 must exist and be playable");
        Each(
            chapters.m_StageChapter.Where(row => row.m_Open != 0),
            row =>
            {
                May(Stages, row.m_Need_stage_id);
                var sizes = stages
                    .GetEpisodeStageListByStageIndex(row.m_Start_id, row.m_End_stage)
                    .CountBy(stage => stage.m_Stage_grade)
                    .ToList();
                // In a chapter from 1 to 40, each difficulty needs 10 stages: 10 is at least 2 x
                // 5, and 10 x 4 equals 40 - 1 + 1. Holding each size to a quarter of the span also
                // makes them equal. A difficulty without stages is not in the list, so the count
                // falls below four.
                Must(
                    sizes.Count == Difficulties
                        && sizes.All(size =>
                            size.Value >= 2 * ActLength
                            && size.Value * Difficulties == row.m_End_stage - row.m_Start_id + 1
                        ),
                    "a chapter has the same number of acts, at least two, at each difficulty"
                );
            }
        );
    }

    private void CheckScripts()
    {
        var scripts = Open<zelTableStageLevel>();
        var groups = Keys.Of("spawn group", scripts.m_SpwanGroupList, row => row.m_Spwan_id);
        var scenes = Keys.Of("cut-scene", tables.Get<zelTableSceneEffect>().m_SceneEffectList, row => row.m_ID);
        // A step is known by its stage and its index within it, so two stages may use the same
        // index.
        Unique(scripts.m_LevelList, row => (row.m_Stage_id, row.m_Index));
        Each(scripts.m_SpwanGroupList, row => Need(Monsters, row.m_Monster_id));
        Each(
            scripts.m_LevelList,
            row =>
            {
                // CheckStage asks that each stage has a script; this asks the reverse, that each
                // step belongs to a stage. The other ids of a step may be 0.
                Need(Stages, row.m_Stage_id);
                May(groups, row.m_Spawn_id);
                May(scenes, row.m_SpawnSceneEffect);
                May(Skills, row.m_Skill_id);
                May(Talks, row.m_TutoID);
                Must(row.m_Type != LevelDataType.None, "a step needs a type");
            }
        );
        Each(
            Open<zelTableStageStory>().m_StageStory,
            row =>
            {
                Need(Stages, row.m_Stage_id);
                Need(Talks, row.m_Tutorial_Group_Id);
            }
        );
    }

    private void CheckStageRewards()
    {
        var bets = Open<zelTableStageBetting>().m_StageBetting;
        // At least six steps are needed, 0 to 5, as many as the m_Betting columns of the nova
        // rewards below.
        Counts("the betting steps", bets.Select(row => row.m_Betting), 0, 5);
        // The sort is stable, so steps with the same m_Limit_level pass; a limit lower than the
        // one before it fails.
        Must(bets.SequenceEqual(bets.OrderBy(row => row.m_Limit_level)), "the betting steps must open in order");

        Each(Open<zelTableStageReward>().m_StageReward, row => Reward(row.reward_type, row.reward_id));
        Each(
            Open<zelTableStageRewardClear>().m_StageRewardClear,
            row => PlainReward(row.m_Reward_type, row.m_Reward_id)
        );
        Each(Open<zelTableStageRewardStar>().m_StageRewardStar, row => PlainReward(row.m_Reward_type, row.m_Reward_id));
        Each(Open<zelTableStageSearch>().m_StageSearch, row => DroneGroups(row.m_Reward_drone_piece));
        Each(
            Open<zelTableStageNovaReward>().m_StageNovaReward,
            row =>
                Pays(
                    row.m_Stage_index,
                    row.m_Betting_0,
                    row.m_Betting_1,
                    row.m_Betting_2,
                    row.m_Betting_3,
                    row.m_Betting_4,
                    row.m_Betting_5
                )
        );
        Each(Open<zelTableStageRewardSupernova>().m_StageRewardSupernova, row => Pays(row.m_Stage_id, row.m_Reward_id));
        Each(
            Open<zelTableStageRewardWeekly>().m_StageRewardWeekly,
            row => Pays(row.m_Stage_id, row.m_Reward_id1, row.m_Reward_id2, row.m_Reward_id3, row.m_Reward_id4)
        );
        Each(
            Open<zelTableStageRewardAunit>().m_StageRewardAunit,
            row =>
            {
                Pays(
                    row.m_Stage_id,
                    row.m_Reward_drop_1,
                    row.m_Reward_drop_2,
                    row.m_Reward_drop_3,
                    row.m_Reward_drop_4
                );
                Need(Drones, row.m_Drone_reward);
                Need(Materials, row.m_Material_reward);
            }
        );
    }

    /// <summary>
    /// Holds a reward row to a stage that exists, while a reward of 0 stands for none.
    /// </summary>
    private void Pays(int stage, params int[] rewards)
    {
        Need(Stages, stage);
        May(StageRewards, rewards);
    }
}

namespace Ironlark.Server;

/// <summary>What the stages of all modes have in common: their drops and what a clear brings.</summary>
internal static class Stages
{
    public static StageRow? Stage(this GameTables tables, int index) =>
        tables.Find<StageRow>(row => row.Index == index);

    /// <summary>Every line of a stage reward.</summary>
    public static List<Reward> StageReward(this GameTables tables, int id) =>
        tables
            .Where<StageRewardRow>(row => row.Id == id)
            .ConvertAll(row => new Reward(row.RewardType, row.RewardId, row.Amount));

    extension(Pilot pilot)
    {
        /// <summary>Whether the pilot's records hold a clear of the stage: its stars, or its scenario's.</summary>
        public bool HasCleared(int stageIndex) =>
            pilot.Tables.Stage(stageIndex) switch
            {
                { IsEpisode: true } => pilot.Get<EpisodeProgress>().Stars.ContainsKey(stageIndex),
                { Type: StageType.Scenario } => pilot.Get<ScenarioProgress>().Cleared.Contains(stageIndex),
                _ => false,
            };

        /// <summary>Draws one line from each of the stage's drop lists.</summary>
        public List<Reward> RollDrops(StageRow stage)
        {
            int[] lists = [stage.RewardDrop1, stage.RewardDrop2, stage.RewardDrop3, stage.RewardDrop4];
            var drawn = lists.Select(pilot.Tables.StageReward).Where(lines => lines.Count > 0).Select(pilot.Dice.Pick);
            return [.. drawn.Where(line => line.Type != UserAssetType.None && line.Amount > 0)];
        }

        /// <summary>Pays a clear's gold and experience, to the episode drones too, and counts it for the missions.</summary>
        public ClearReward BookClear(StageRow stage, ClearReward clear)
        {
            // The landing drill is flown as an episode stage, yet it is no stage of the story: missions that count
            // cleared stages leave it out.
            if (!stage.IsTutorial)
                pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)stage.Type);
            pilot.AdvanceMissions(MissionType.Stage_Particular_Clear, subType: stage.Index);
            pilot.Add(UserAssetType.Gold, clear.gold);
            pilot.GainExp(clear.exp);

            var worn = pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode];
            foreach (var slot in Armoury.DroneSlots)
            {
                if (Armoury.DroneIdOf(worn.GetValueOrDefault(slot)) is { } id && pilot.FindDrone(id) is { } drone)
                    pilot.TrainDrone(drone, clear.exp);
            }
            return clear;
        }
    }
}

namespace Ironlark.Server;

/// <summary>One episode stage's chance of a nova play, and whether its supernova key is held.</summary>
internal sealed class NovaCharge
{
    public int Rate { get; set; }
    public bool HasKey { get; set; }
}

/// <summary>Nova plays and keys. Gauges and keys last for one day, as does the group of rewards.</summary>
internal static class NovaRules
{
    extension(Pilot pilot)
    {
        public int NovaGroup()
        {
            var groups = pilot.Tables.Rows<NovaRewardRow>().Select(row => row.Group).Distinct().ToList();
            return groups.Count == 0 ? 0 : groups[DateOnly.FromDateTime(pilot.Now).DayNumber % groups.Count];
        }

        public NovaCharge Nova(StageRow stage)
        {
            var record = pilot.Get<NovaRecord>();
            if (record.Day < pilot.Now.Date)
                (record.Day, record.Stages) = (pilot.Now.Date, []);
            record.Stages.TryAdd(stage.Index, new NovaCharge());
            return record.Stages[stage.Index];
        }

        /// <summary>The rewards of all betting steps up to the one played.</summary>
        public List<Reward> NovaRewards(StageRow stage, int betting) =>
            [.. pilot.NovaSteps(stage).Take(betting + 1).SelectMany(pilot.Tables.StageReward)];

        /// <summary>
        /// What a supernova pays whatever its grade: the rewards that its own row lists, up to the first blank, which
        /// are the sure rewards that its popup shows.
        /// </summary>
        public List<Reward> SureRewards(StageRow supernova) =>
            [.. pilot.NovaSteps(supernova).TakeWhile(id => id != 0).SelectMany(pilot.Tables.StageReward)];

        /// <summary>The stage's rewards of the group in force, one for each betting step.</summary>
        private int[] NovaSteps(StageRow stage)
        {
            var group = pilot.NovaGroup();
            return pilot.Tables.Find<NovaRewardRow>(row => row.Group == group && row.StageIndex == stage.Index)?.Steps
                ?? [];
        }

        /// <summary>After a win: an ordinary play fills the gauge and a nova play empties it. Either may find the key.</summary>
        public (int RateGained, bool FoundKey) ChargeNova(StageRow stage, bool wasNova)
        {
            var charge = pilot.Nova(stage);
            var rates = pilot.Tables.Rows<NovaRateRow>().LastOrDefault(row => row.StageDivision == stage.Division);
            var gained = wasNova ? 0 : rates?.GrowthAt(charge.Rate) ?? 0;
            charge.Rate = wasNova ? 0 : charge.Rate + gained;

            var foundKey = !charge.HasKey && pilot.Dice.Chance(rates?.KeyChance(stage) ?? 0);
            if (foundKey)
            {
                charge.HasKey = true;
                pilot.AdvanceMissions(MissionType.SuperNovaKey_Obtain);
            }
            return (gained, foundKey);
        }
    }

    [Stored("nova")]
    private sealed class NovaRecord
    {
        public DateTime Day { get; set; }
        public Dictionary<int, NovaCharge> Stages { get; set; } = [];
    }
}

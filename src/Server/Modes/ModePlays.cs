namespace Ironlark.Server;

/// <summary>
/// The open plays of the modes beside the episodes, one each: an end request names no stage, so the start is kept
/// here until the end books it. A new start replaces what was open, as giving up sends nothing.
/// </summary>
[Stored("mode-plays")]
internal sealed class ModePlays
{
    public OpenPlay? Supply { get; set; }
    public OpenPlay? Outpost { get; set; }
    public OpenPlay? Scenario { get; set; }
    public OpenPlay? Training { get; set; }
}

/// <summary>What starting and ending a stage of these modes has in common.</summary>
internal static class ModePlay
{
    /// <summary>What a start of each mode is refused with while the common table closes the mode.</summary>
    private static readonly Dictionary<StageType, Code> Closed = new()
    {
        [StageType.Dungeon_Supply] = Code.OATOOL_PROHIBIT_SUPPLYPLAY,
        [StageType.Dungeon_Outpost] = Code.OATOOL_PROHIBIT_OUTPOSTPLAY,
        [StageType.Dungeon_Training] = Code.OATOOL_PROHIBIT_TRAINING,
        [StageType.Scenario] = Code.FAIL_BYTOOLSETTING_SCENARIO,
    };

    /// <summary>Refuses a play of a mode that the common table closes, as the mode's entry reports it.</summary>
    public static void RequireOpen(GameTables tables, StageType type) =>
        Require(tables.Common.IsOpen(type), Closed.GetValueOrDefault(type, Code.DISABLE_EPISODE));

    /// <summary>A stage of the given type, and a new open play for it whose drops are rolled now.</summary>
    public static OpenPlay Open(Pilot pilot, int stageIndex, StageType type)
    {
        var stage = pilot.Tables.Stage(stageIndex);
        Require(stage is not null && stage.Type == type, Code.NONE_ACT_OR_EPISODEID);
        pilot.RequireEquipmentRoom();
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)stage.Type);
        return new OpenPlay
        {
            Character = pilot.Type,
            StageIndex = stage.Index,
            Clear = new() { gold = stage.RewardGold, exp = stage.RewardExp },
            Drops = pilot.RollDrops(stage),
        };
    }

    public static List<AssetAmount> Describe(Pilot pilot, OpenPlay play) =>
        play.Drops.ConvertAll(drop => drop.Describe(pilot));

    /// <summary>Pays a won play's gold, experience and drops, and counts the clear for the missions.</summary>
    /// <param name="readAsGroups">The kinds whose item group the mode's end reader books, as for any grant.</param>
    public static PlayReward Settle(Account account, OpenPlay play, params UserAssetType[] readAsGroups)
    {
        var pilot = account.Pilot((int)play.Character);
        var stage = account.Tables.Stage(play.StageIndex)!;
        pilot.Transaction.AcquiredBy = ItemAcquirePathType.Episode;
        pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)stage.Type);
        pilot.AdvanceMissions(MissionType.Stage_Particular_Clear, subType: stage.Index);
        pilot.Add(UserAssetType.Gold, play.Clear.gold);
        pilot.GainExp(play.Clear.exp);
        return new PlayReward { clear = play.Clear.ToWire(), drop = pilot.Grant(play.Drops, readAsGroups) };
    }

    /// <summary>What a play that was not won brings: nothing.</summary>
    public static PlayReward Nothing() => new() { clear = new(), drop = [] };

    public static StageRow? Next(GameTables tables, int index) =>
        tables.Stage(index) is { } stage && stage.NextIndex != 0 ? tables.Stage(stage.NextIndex) : null;
}

/*
 * Builds a folder of small JSON game tables for the server's tests from rows held in code. WriteTo
 * joins the fixed Rows with a test's extra rows, finds the record types that carry TableAttribute
 * and groups them by its Asset, one file to a group. A record whose attribute has no Rows name
 * gives a file its top-level fields; the others fill the lists that Rows names. Tests and rows
 * share the constants, so an expected value and its table change together. Extra rows go into a
 * new array at each call and do not reach the shared Rows.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Ironlark.Protocol.UserAssetType;

namespace Ironlark.Server.Tests;

/// <summary>A few rows with round numbers, written as the content build writes its tables.</summary>
internal static class SmallTables
{
    /// <summary>
    /// RareRifle has to stay Rifle + 1: the row of RifleGroup names Rifle and Rifle + 1, 8002 and
    /// 8003, so moving either id alone would leave that group pointing at an item with no row.
    /// </summary>
    public const int Rifle = 8002,
        RifleGroup = 80,
        Scrap = 500,
        RareRifle = 8003,
        RareRifleGroup = 81,
        Blade = 8004,
        Drone = 50001,
        DroneGroup = 90,
        BetterDrone = 50002,
        BetterDroneGroup = 91;
    /// <summary>
    /// Used by the stage row, the sure rewards and the three grade rows alike, so they stay joined
    /// if the number changes.
    /// </summary>
    public const int Supernova = 100001;
    public const int Raid = 60001;
    public const int RaidGold = 6000;
    /// <summary>
    /// The other desert stages are counted from this one: DesertFirst + 1 is 61112 and DesertFirst
    /// + 10 is 61121. It doubles as the boss's id, under which the monster row holds DesertBossHp.
    /// </summary>
    public const int DesertFirst = 61111,
        DesertBossHp = 200000;
    /// <summary>
    /// SecondLevel names FirstLevel as its PrevMission, and DayTwo names DayOne. AllDailies has a
    /// target of 2, the count of the other daily missions, so a further daily row would upset that
    /// match.
    /// </summary>
    public const int DailyClear = 1,
        DailyKills = 2,
        AllDailies = 3,
        FirstLevel = 10,
        SecondLevel = 11,
        DayOne = 21,
        DayTwo = 22,
        Exchange = 30;

    /// <summary>
    /// Order counts only among rows that share a list, where it becomes the order in the JSON. Rows
    /// refer to one another by number: Blade's AwakenId of 1, for instance, meets the three
    /// ItemAwakenRow entries that begin with 1. A new row therefore needs an id that no test or
    /// neighbouring row already relies on.
    /// </summary>
    private static readonly object[] Rows =
    [
        // Energy enough for the tests' plays; the ships are left out, as no ship rows are.
        new StarterSettings(Batteries: 150),
        new PilotLevelRow(1, 0, 0, 0, 20),
        new PilotLevelRow(2, 100, 2, 5, 22),
        new PilotLevelRow(3, 200, 2, 5, 24),
        new CustomizingRow(21, PCType.Ghost, CustomizingType.Hair),
        new CustomizingRow(22, PCType.Ghost, CustomizingType.Face),
        new CustomizingRow(23, PCType.Ghost, CustomizingType.Hair),
        new CustomizingRow(31, PCType.Rory, CustomizingType.Hair),
        new CustomizingRow(32, PCType.Rory, CustomizingType.Face),
        new ItemGroupRow(RifleGroup, 0, Rifle, Rifle + 1, 0),
        new ItemGroupRow(RareRifleGroup, 0, RareRifle, RareRifle, 0),
        new ItemGroupRow(DroneGroup, 0, Drone, Drone, 0),
        new ItemGroupRow(BetterDroneGroup, 0, BetterDrone, BetterDrone, 0),
        new ItemRow(Rifle, EquipKindType.Weapon, EquipGroupType.Weapon, EquipGrade.B, 7, 0, 0),
        new ItemRow(RareRifle, EquipKindType.Weapon, EquipGroupType.Weapon, EquipGrade.S, 0, 0, 0),
        new ItemRow(Blade, EquipKindType.Weapon, EquipGroupType.Weapon, EquipGrade.A, 0, 0, 0) { AwakenId = 1 },
        new ItemOptionRow(71, 7, 10, 20),
        new ItemOfferRow(EquipGroupType.Weapon, EquipGrade.B, 300),
        new ItemOfferRow(EquipGroupType.Weapon, EquipGrade.S, 1200),
        new ItemOfferRow(EquipGroupType.Armor, EquipGrade.B, 7),
        new ItemAwakenRow(1, AwakenType.Fire, 0),
        new ItemAwakenRow(1, AwakenType.Fire, 1),
        new ItemAwakenRow(1, AwakenType.Ice, 0),
        new ItemAwakenRow(2, AwakenType.Lightning, 0),
        new DroneRow(Drone, DroneGroup, DroneGrade.D, 2),
        new DroneRow(BetterDrone, DroneGroup, DroneGrade.C, 2),
        new DroneOfferRow(DroneGrade.D, 10),
        new DroneOfferRow(DroneGrade.C, 30),
        new DroneLevelRow(2, 2, 50),
        new DroneLevelRow(2, 3, 50),
        new DroneLevelRow(2, 4, 50),
        new StageRow(StageRow.TutorialIndex, StageType.Dungeon_Episode, 5, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0),
        new StageRow(1, StageType.Dungeon_Episode, 5, 1, 1, 1, 100, 60, 1, 2, 3, 0, 30) { NorMonCount = 12 },
        new StageRow(2, StageType.Dungeon_Episode, 5, 1, 1, 2, 100, 10, 0, 0, 0, 0, 30),
        new StageRow(3, StageType.Dungeon_Episode, 5, 2, 2, 1, 0, 0, 5, 0, 0, 0, 30),
        new StageRow(Supernova, StageType.Super_Nova, 0, 1, 1, 1, 1000, 0, 0, 0, 0, 0, 0),
        new StageRow(Raid, StageType.Raid_Real, 0, 1, 1, 1, RaidGold, 0, 0, 0, 0, 0, 0),
        new StageRow(DesertFirst, StageType.ClanRaid_Desert, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0) { BossId = DesertFirst },
        new StageRow(DesertFirst + 1, StageType.ClanRaid_Desert, 0, 1, 1, 2, 0, 0, 0, 0, 0, 0, 0),
        new StageRow(DesertFirst + 10, StageType.ClanRaid_Desert, 0, 1, 2, 1, 0, 0, 0, 0, 0, 0, 0),
        new ClanRaidRow(StageType.ClanRaid_Desert, 1, 100, 50, 10000),
        new ClanRaidRow(StageType.ClanRaid_Desert, 2, 200, 100, 5000),
        new MonsterHpRow(DesertFirst, DesertBossHp),
        new StageRewardRow(1, Gold, 0, 40),
        new StageRewardRow(2, Material, Scrap, 3),
        new StageRewardRow(3, Equipment, RifleGroup, 1),
        new StageRewardRow(4, Mineral, 0, 7),
        new StageRewardRow(5, Equipment, RareRifleGroup, 1),
        new BettingRow(1, 1, 0, 5000, 5000),
        new BettingRow(2, 1, Dice.Whole, 0, 0),
        new BettingRow(3, 40, 0, 0, 0),
        new NovaRateRow(1, 0, 0, 0, 0, 0, Dice.Whole, Dice.Whole, 0, 0, 0),
        new NovaRewardRow(1, 1, 4, 4, 4, 0, 0, 0),
        // A supernova's sure rewards end at its first blank step.
        new NovaRewardRow(1, Supernova, 1, 4, 0, 4, 0, 0),
        // Grade B is held from the start; A and S are reached by kills.
        new SupernovaRewardRow(Supernova, IngameRankGradeType.B, 0, 5, 1000, 0),
        new SupernovaRewardRow(Supernova, IngameRankGradeType.A, 5, 20, 0, 0),
        new SupernovaRewardRow(Supernova, IngameRankGradeType.S, 10, 50, 0, 2),
        new StarRewardRow(1, 3, 0, Mineral, 0, 25),
        new ClearRewardRow(1, 1, 2, 0, Gold, 0, 500),
        Mission(DailyClear, MissionViewType.Daily, MissionType.Stage_Clear, (int)StageType.Dungeon_Episode, 1),
        Mission(DailyKills, MissionViewType.Daily, MissionType.Kill_Monsters, 1, 20),
        Mission(AllDailies, MissionViewType.Daily, MissionType.Mission_AllClear, 0, 2),
        Mission(FirstLevel, MissionViewType.Continuous, MissionType.Character_Achieve_Level, 0, 1) with
        {
            Division = 1,
        },
        Mission(SecondLevel, MissionViewType.Continuous, MissionType.Character_Achieve_Level, 0, 2) with
        {
            Division = 1,
            PrevMission = FirstLevel,
        },
        Mission(DayOne, MissionViewType.Attendance, MissionType.Attendance, 0, 1),
        Mission(DayTwo, MissionViewType.Attendance, MissionType.Attendance, 0, 1) with
        {
            PrevMission = DayOne,
        },
        Mission(Exchange, MissionViewType.Event, MissionType.Change, Scrap, 3),
        new EventMissionRow(5, Exchange),
        new MissionRewardRow(DailyClear, Mineral, 0, 10),
        new MissionRewardRow(FirstLevel, UserAssetType.Drone, DroneGroup, 1),
        new MissionRewardRow(DayOne, UserAssetType.Drone, DroneGroup, 1),
        new MissionRewardRow(DayTwo, UserAssetType.Drone, BetterDroneGroup, 1),
        // Clans of levels 1 to 3, holding 3, 4 and 8 members; level 2 at 100 experience, level 3 at 300.
        new ClanExpRow(1, 0, 3),
        new ClanExpRow(2, 100, 4),
        new ClanExpRow(3, 200, 8),
        new ClanDonateRow(1, 30, 10, 20, (int)Gold, 1000),
        new ClanDonateRow(2, 70, 30, 40, (int)Mineral, 5),
        new ClanDonateRewardRow(11, 1, 40, Gold, 500),
        new ClanDonateRewardRow(12, 1, 40, Mineral, 3),
        new ClanDonateRewardRow(21, 2, 80, Gold, 2000),
        new ClanMarkRow(ClanSkin, ClanMarkType.Skin, 1, 1, 0),
        new ClanMarkRow(ClanLevelSkin, ClanMarkType.Skin, 2, 2, 0),
        new ClanMarkRow(ClanSymbol, ClanMarkType.Symbol, 1, 1, 0),
        new ClanMarkRow(ClanBoughtSymbol, ClanMarkType.Symbol, 2, 1, 50),
        new ClanMarkRow(ClanUnsoldSymbol, ClanMarkType.Symbol, 2, 1, 0),
        new FilteringWordRow("Vile"),
    ];

    /// <summary>
    /// These can stand below Rows, which uses them, because constants are filled in at compile
    /// time. As static readonly fields they would still be zero while Rows is being built, since
    /// static fields are initialised in the order they are written.
    /// </summary>
    public const int ClanSkin = 1,
        ClanLevelSkin = 2,
        ClanSymbol = 101,
        ClanBoughtSymbol = 102,
        ClanUnsoldSymbol = 103;

    /// <summary>
    /// Kept out of Rows, because WriteTo falls back on it only when no extra row is a CommonTable.
    /// Such an extra row replaces it whole; the two are not merged field by field.
    /// </summary>
    public static readonly CommonTable Common = new(
        FirstRevivePrice: 600,
        ChangeNicknamePrice: 1500,
        CustomizingBuyPrice: 100,
        DroneMaxLevel: 50,
        [new(2, Gold, 20_000)],
        []
    )
    {
        EquipmentSlotPrice = 100,
        OutpostFreeSweepCount = 1,
        OutpostAddSweepCount = 3,
        OutpostAllClearPrice = [20, 40, 60],
        ClanCreatePrice = 5000,
    };

    /// <summary>
    /// Found by reflection, so a new record with the attribute gets its file or list without being
    /// registered here. The query is lazy and scans the assembly again at each enumeration.
    /// </summary>
    public static IEnumerable<Type> RecordTypes =>
        typeof(GameTables).Assembly.GetTypes().Where(type => type.IsDefined(typeof(TableAttribute)));

    /// <summary>A table without rows here is written empty.</summary>
    /// <param name="extraRows">Rows that only some tests want, such as the generated players', or a common table.</param>
    public static void WriteTo(string folder, IEnumerable<object>? extraRows = null)
    {
        // Extra rows come last, which lets them win wherever the last record is taken. In a list
        // they are only appended: an extra row with an id already in Rows stands beside the older
        // one and does not replace it.
        object[] rows = [.. Rows, .. extraRows ?? []];
        Directory.CreateDirectory(folder);
        // Several record types can name the same Asset, and they must be handled together, since a
        // second write to the same file would wipe out the first.
        foreach (var table in RecordTypes.GroupBy(type => TableOf(type).Asset))
        {
            // A common table among the extra rows takes the place of this one.
            var common = rows.OfType<CommonTable>().LastOrDefault() ?? Common;
            // A table's own fields are written from the last record of them among the rows.
            var own = rows.LastOrDefault(row => table.Contains(row.GetType()) && TableOf(row.GetType()).Rows == null);
            // The common table is tested for first, so it is written even when no row supplies it.
            // Otherwise the file starts from the table's own record, or from an empty object that
            // the lists are then added to.
            var json =
                table.Contains(typeof(CommonTable)) ? JsonSerializer.SerializeToNode(common)!
                : own != null ? JsonSerializer.SerializeToNode(own, own.GetType())!
                : new JsonObject();
            // Types that share a Rows name go into one list, in the order of the joined rows. A
            // list with no matching row is still written, as an empty array. The elements are
            // typed as object, so each is serialised by its runtime type and keeps its own fields.
            foreach (var list in table.Where(type => TableOf(type).Rows != null).GroupBy(type => TableOf(type).Rows!))
                json[list.Key] = JsonSerializer.SerializeToNode(rows.Where(row => list.Contains(row.GetType())));
            // Overwrites a file left by an earlier call but deletes nothing else in the folder.
            File.WriteAllText(Path.Combine(folder, table.Key + ".json"), json.ToJsonString());
        }
    }

    /// <summary>
    /// Gives null for a type without the attribute, despite the exclamation mark. Callers ask only
    /// about types from RecordTypes; that is why WriteTo checks table.Contains before calling it on
    /// a row's type.
    /// </summary>
    private static TableAttribute TableOf(Type record) => record.GetCustomAttribute<TableAttribute>()!;

    /// <summary>
    /// Fills the columns that these missions leave at zero or Normal. Whatever else a mission
    /// needs, such as Division or PrevMission, is set on the result using a with expression.
    /// </summary>
    private static MissionRow Mission(int id, MissionViewType view, MissionType type, int subType, int target) =>
        new(id, view, 0, EventMissionCompleteType.Normal, type, subType, target, 0, 0);
}

using System.Globalization;
using System.Reflection;

namespace Ironlark.Client.Tests;

/// <summary>The real managers and the real table bundle.</summary>
public sealed class ShippedTableTests : ShippedManagersStage
{
    [Fact]
    public void EveryTableLoadsOnceThePatchHasBroughtIt()
    {
        Assert.Null(zelTableItem.InstanceOrNull);
        Download("restableglobal_1_1.1.1");

        var types = typeof(zelTableObject)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(TableAttribute)))
            .ToList();
        Assert.Equal(99, types.Count);
        Assert.All(
            types,
            type =>
                Assert.IsType(
                    type,
                    zelTableManager.Instance!.GetTableObject(type.GetCustomAttribute<TableAttribute>()!.Name)
                )
        );

        int rifle = zelTableItem.Instance.GetDefaultEquipLList(PCType.Ghost, EquipKindType.Weapon);
        Assert.Equal("Issued Rail Rifle", zelTableItem.Instance.GetEquipItemByID(rifle)!.GetName());
        Assert.NotNull(zelTableDrone.Instance.m_LobbyDrone_PosDB.OffsetDataGetOffsetDataByDroneGroupID(50003));
    }

    // A piece broken off in the action camera flies at the screen on a roll below 50, which the table makes half of
    // them; the table's own defaults would send every one there.
    [Fact]
    public void HalfTheBreaksInTheActionCameraFlyAtTheScreen()
    {
        Download("restableglobal_1_1.1.1");
        var table = zelTableMonster.Instance;
        var rolls = Enumerable.Range(
            table.m_ScreenBreakRateValue,
            table.m_ScreenBreakRateMax - table.m_ScreenBreakRateValue
        );

        Assert.Equal(0.5, rolls.Count(roll => roll < 50) / (double)rolls.Count(), 0.05);
    }

    /// <summary>
    /// Every difficulty retells two acts: its stages are named by the act that its tab shows, also on the doors that
    /// they unlock.
    /// </summary>
    [Theory]
    [InlineData(1, "1", 1, "ACT 1", "1-1 to unlock")]
    [InlineData(10, "2", 2, "ACT 2", "2-5 to unlock")]
    [InlineData(11, "Normal 1", 1, "ACT 1", "Normal 1-1 to unlock")]
    [InlineData(20, "Normal 2", 2, "ACT 2", "Normal 2-5 to unlock")]
    [InlineData(33, "Hell 1", 1, "ACT 1", "Hell 1-3 to unlock")]
    public void AnEpisodeStageIsNamedByTheActOfItsDifficulty(
        int index,
        string named,
        int act,
        string subtitle,
        string unlock
    )
    {
        Download("restableglobal_1_1.1.1");
        var stage = zelTableStage.Instance.GetStageByIndex(index)!;
        Assert.Equal(
            (named, act, subtitle, unlock),
            (stage.GetShownActName(), stage.GetShownAct(), stage.GetSubtitle().Split('/')[0], stage.GetUnlockText())
        );
    }

    [Fact]
    public void ANewVersionAppliesOnceTheTablesAreCleared()
    {
        Download("restableglobal_1_1.1.1");
        var old = zelTableTip.Instance;
        var patched = Node.CreateTemplate(zelTableTip.ms_TableName);
        patched.Add<zelTableTip>().m_LoadingCloseTime = 99;
        TestBundles.Offer("restableglobal_1_1.1.2", patched);
        var versions = Node.CreateTemplate("TableManager").Add<zelTableManager>();
        versions.m_TableList.Add(new() { m_AssetBundleName = zelTableTip.ms_TableName, m_Version = "1.1.2" });

        versions.UpdateTableManagerVersion();
        Assert.Same(old, zelTableTip.Instance);

        zelTableManager.Instance!.ClearRes();
        Assert.Equal(99, zelTableTip.Instance!.m_LoadingCloseTime);
    }

    [Fact]
    public void DownloadedTextsOverwriteButNeverAdd()
    {
        var downloaded = Node.CreateTemplate("Language").Add<zelLanguage>();
        downloaded.m_Language =
        [
            new() { m_Index = Text.Gold, m_English = "Credits" },
            new() { m_Index = -5, m_English = "New" },
        ];

        downloaded.UpdateTableLanguage();

        Assert.Equal("Credits", zelGlobalData.Str(Text.Gold));
        Assert.Equal("존재하지않음", zelGlobalData.Str(-5));
    }

    // The kinds of monster, armour, movement and drone job are named by their rows of the language table.
    [Fact]
    public void UnitKindsAreNamedByTheirLanguageRows()
    {
        Assert.Equal(
            ["Ground", "Air", "Normal", "Elite", "Boss", "Light armor", "Medium armor", "Heavy armor"],
            new[] { 10015, 10016, 10024, 10025, 10026, 10027, 10028, 10029 }.Select(id => zelGlobalData.Str(id))
        );
        Assert.Equal(
            ["Ground unit", "Flying unit", "Defender", "Attacker", "Support"],
            new[] { 10030, 10031, 10421, 10422, 10423 }.Select(id => zelGlobalData.Str(id))
        );
        Assert.Equal(
            (zelGlobalData.Str(10026), zelGlobalData.Str(10027), zelGlobalData.Str(10031), zelGlobalData.Str(10423)),
            (
                zelGameDefines.MonsterTypeToString(MonsterType.RaidMonster),
                zelGameDefines.ArmorTypeToString(ArmorType.LightArmor),
                zelGameDefines.MoveTypeToString(MoveType.Fly),
                zelGameDefines.GetJobTypeString(JobType.Buffer)
            )
        );
    }

    [Fact]
    public void TheKindsOfTheTablesAreNamedByTheirLanguageRows()
    {
        Assert.Equal(["Fire", "Ice", "Lightning"], new[] { 10251, 10252, 10253 }.Select(id => zelGlobalData.Str(id)));
        Assert.Equal(
            ["Quantum Tech", "Wargear", "Pantheon", "Common", "Rare", "Epic", "Raider", "Guardian", "Harvester"],
            new[] { 10804, 10805, 10806, 10953, 10954, 10955, 10956, 10957, 10958 }.Select(id => zelGlobalData.Str(id))
        );
        Assert.Equal(
            ["Gold", "Material", "Drone piece"],
            new[] { 10021, 10815, 10817 }.Select(id => zelGlobalData.Str(id))
        );
        Assert.Equal(
            ["Fire", "Ice", "Lightning", ""],
            new[] { AwakenType.Fire, AwakenType.Ice, AwakenType.Lightning, AwakenType.None }.Select(type =>
                new zelTableItemAwaken.ItemAwaken { m_Awaken_type = type }.GetAwakenTypeString()
            )
        );
    }

    /// <summary>
    /// The arena's league name without a standing, its alarm for an attack without drones, the outpost's question for
    /// too little power and the names of the clan battle and the laboratory are read from the game's own numbers.
    /// </summary>
    [Fact]
    public void TheNumberedTextsOfTheArenaOutpostAndLessonsReadTheirOwnWords()
    {
        Assert.Equal(
            [
                "Place at least one drone in your attack formation.",
                "Unranked",
                "Your power is below what the next outpost asks. Sortie anyway?",
                "Clan Battle",
                "Laboratory",
            ],
            new[] { 11140, 11142, 11250, 11274, 11275 }.Select(id => zelGlobalData.Str(id))
        );
    }

    /// <summary>A pilot's mail names the pilot first, in the pilot's colour, and the words follow.</summary>
    [Fact]
    public void APilotsMailIsLabelledByTheNameAndThenTheWords() =>
        Assert.StartsWith("[ffde5a]Harrier[-]", zelGlobalData.Str(Text.MailPilotOwner, "[ffde5a]Harrier[-]"));

    /// <summary>The raid standing's percentage, and the dash with its spaces for a player who has none.</summary>
    [Fact]
    public void TheRaidStandingWritesItsPercentageOrASpacedDash() =>
        Assert.Equal((" - %", "0%"), (zelGlobalData.Str(Text.RaidNoPercent), zelGlobalData.Str(Text.RaidPercent, 0)));

    [Theory]
    [InlineData(PCType.Ghost)]
    [InlineData(PCType.Rory)]
    [InlineData(PCType.Samurai)]
    public void ANewPilotKeepsUpWithTheFirstActInIssuedGear(PCType pilot)
    {
        Download("restableglobal_1_1.1.1");
        int exp = 0;
        foreach (var stage in zelTableStage.Instance.GetStageListByDivision(1))
        {
            int level = zelTableCharacterExp.Instance.GetLevelByExp(exp);
            Assert.InRange(
                zelGlobalData.GetCharacterGS(pilot, level, [], zelGlobalData.GearScoreType.All),
                stage.m_Gear_point_min,
                stage.m_Gear_point_max
            );
            exp += stage.m_Reward_exp;
        }
    }

    /// <summary>The supernova day's countdown says that it counts the time left, down to its last seconds.</summary>
    [Theory]
    [InlineData("05:12:40", "5h 12m left")]
    [InlineData("00:05:10", "5m left")]
    [InlineData("00:00:30", "30s left")]
    public void TheSupernovaCountdownSaysItIsTheTimeLeftInEveryUnit(string left, string text) =>
        Assert.Equal(text, zelGUILogic_EpisodeMain.NovaCountdown(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Every countdown of the day's reset and of an event's end reads the same words for the same unit of time left:
    /// the digging buff's free step, the outpost's and the training's reset, and the training event's end.
    /// </summary>
    [Fact]
    public void EveryCountdownReadsOneTextForEachUnitOfTimeLeft()
    {
        var cases = new (string? Shown, string Text)[]
        {
            (SupplyCalendar.BuyResetCountdown(At("2026-06-10 22:55:00")), "1h 5m left"),
            (SupplyCalendar.BuyResetCountdown(At("2026-06-10 23:00:01")), "59m left"),
            (SupplyCalendar.BuyResetCountdown(At("2026-06-10 23:59:30")), "30s left"),
            (SupplyCalendar.BuyResetCountdown(At("2026-06-10 23:59:59.5")), "0s left"),
            (OutpostRules.ResetCountdown(new TimeSpan(1, 5, 0)), "1h 5m left"),
            (OutpostRules.ResetCountdown(new TimeSpan(0, 59, 30)), "59m left"),
            (OutpostRules.ResetCountdown(new TimeSpan(0, -1, 0)), "-"),
            (zelGUI_TrainingTab_ListItem.EventLeft(new TimeSpan(2, 5, 0, 0)), "Ironlark 2d left"),
            (zelGUI_TrainingTab_ListItem.EventLeft(new TimeSpan(2, 30, 0)), "Ironlark 2h left"),
            (zelGUI_TrainingTab_ListItem.EventLeft(new TimeSpan(0, 5, 10)), "Ironlark 5m left"),
            (zelGUI_TrainingTab_ListItem.EventLeft(new TimeSpan(0, 0, 30)), "Ironlark 30s left"),
        };
        Assert.All(cases, item => Assert.Equal(item.Text, item.Shown));
    }

    /// <summary>
    /// The arena's and the duel's season close read one caption and one text for each unit, and the exploration's
    /// durations read those same hours and minutes.
    /// </summary>
    [Fact]
    public void TheSeasonClocksAndTheExplorationsDurationsReadOneTextForEachUnit()
    {
        var cases = new (string Shown, string Text)[]
        {
            (zelGUILogic_ArenaVSMain.CloseText(At("2026-06-12 21:30"), DayOfWeek.Monday), "Season ends in 2d 2h"),
            (zelGUILogic_ArenaVSMain.CloseText(At("2026-06-14 22:30"), DayOfWeek.Monday), "Season ends in 1h 30m"),
            (zelGUILogic_ArenaVSMain.CloseText(At("2026-06-14 23:15"), DayOfWeek.Monday), "Season ends in 45m "),
            (zelGUILogic_ScenarioExplore_Popup.DurationText(45), "45m "),
            (zelGUILogic_ScenarioExplore_Popup.DurationText(150), "2h 30m"),
        };
        Assert.All(cases, item => Assert.Equal(item.Text, item.Shown));
    }

    /// <summary>
    /// A unit of time has one text wherever it stands: the minutes alone or after the days and hours, the days and
    /// hours of a season's close or of a letter's time left, the minutes and seconds of a countdown or a limit, and the
    /// seconds, the hours and minutes of the month's last day in the supply base and the clan arena; a caption beside a
    /// time is a text of its own around it.
    /// </summary>
    [Fact]
    public void EachUnitOfTimeReadsOneTextWhereverItStands()
    {
        var cases = new (string? Shown, string Text)[]
        {
            (zelGlobalData.GetStringTime(new TimeSpan(1, 0, 3, 4)), "1d 3m 4s"),
            (zelGlobalData.GetStringTime_One(new TimeSpan(0, 5, 0)), "5m "),
            (zelGUILogic_IngameResult.ThreeStarTip(120), "2m "),
            (zelGUILogic_IngameResult.ThreeStarTip(90), "01:30"),
            (zelGUILogic_ArenaVSMain.CloseText(At("2026-06-14 23:15"), DayOfWeek.Monday), "Season ends in 45m "),
            (zelGUILogic_RaidPopup.TimeLimitText(599.9f), "9m "),
            (zelGUI_MailBoard.PeriodText(new TimeSpan(6, 23, 10, 0)), "6d 23h"),
            (zelGUILogic_ArenaVSMain.CloseText(At("2026-06-12 21:30"), DayOfWeek.Monday), "Season ends in 2d 2h"),
            (zelGUILogic_ArenaClanMain.MonthLeftText(At("2026-07-30 22:30")), "Season ends in D-2 1h 30m"),
            (SupplyCalendar.MonthCountdown(At("2026-06-10 10:00")), "21d "),
            (SupplyCalendar.MonthCountdown(At("2026-06-30 21:15")), "2h 45m left"),
            (zelGUILogic_ArenaClanMain.MonthLeftText(At("2026-06-30 21:00")), "3h 0m left"),
            (zelGUILogic_ArenaClanList.TimeLeftText(new TimeSpan(0, 12, 3)), "12:03"),
            (zelGUILogic_ArenaClanList.TimeLeftText(new TimeSpan(0, 0, 45)), "45s"),
            (zelGUILogic_RaidClear_Popup.ClearTimeText(125.5f), "Clear time: 02:05"),
        };
        Assert.All(cases, item => Assert.Equal(item.Text, item.Shown));
    }

    private static DateTime At(string aTime) => DateTime.Parse(aTime, CultureInfo.InvariantCulture);

    private static void Download(string name) =>
        TestBundles.Offer(
            name,
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, name + BuiltContent.BundleExtension))
        );
}

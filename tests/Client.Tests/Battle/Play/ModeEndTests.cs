using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The end of a play of the modes beside the episodes, won or lost, under the one overlay that it raises.</summary>
public sealed class ModeEndTests : StateStage
{
    public ModeEndTests()
        : base("hud", "scenario", "ships", "result")
    {
        ms_SupplyInfo = new() { drone = [], buff = [] };
        ms_WriteLog = true;
        // The outpost's first floor, where a climb that never began goes on.
        zelTableStage.Instance.m_Stage.Add(
            new()
            {
                m_Index = 3001,
                m_Type = StageType.Dungeon_Outpost,
                m_Stage_id = 1,
            }
        );
    }

    /// <summary>The run's ticket list sets the energy's next charge alone; the duel's and the arena's keep theirs.</summary>
    [Fact]
    public void AnEndIsBookedUnderItsOverlayAndItsTicketsTimeTheEnergyAlone()
    {
        var kept = Time.Now.AddDays(1);
        (ms_PvpRealVSNextChargeTime, ms_PvpDroneNextChargeTime) = (kept, kept);
        Answer("/play/supply/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");
        Answer(
            "/ticket/list",
            members: "\"result\":[{\"type\":1,\"amount\":1,\"charge_time\":60},"
                + "{\"type\":3,\"amount\":1,\"charge_time\":60},{\"type\":4,\"amount\":1,\"charge_time\":60}],"
        );

        Flow.ShowInGameResult_Supply(InGameWinType.TimeOver).Run();
        Run();

        Assert.Equal(Time.Now.AddSeconds(60), ms_BatteryNextChargeTime, TimeSpan.FromSeconds(1));
        Assert.Equal((kept, kept), (ms_PvpRealVSNextChargeTime, ms_PvpDroneNextChargeTime));
        Assert.DoesNotContain("ShowLock.", Notes);
        Errors.Clear();
    }

    /// <summary>
    /// The outpost lists currencies by kind and a material with the earlier line of that material, never with the
    /// gold or the drone that shares its id, which would take the material out of the list. The supply base lists
    /// every drop apart.
    /// </summary>
    [Theory]
    [InlineData(ModeEnd.Listing.Merged, "Gold:5 Drone:1 Material:5")]
    [InlineData(ModeEnd.Listing.Apart, "Gold:2 Drone:1 Gold:3 Material:3 Material:2")]
    public void AModeListsItsDropsByItsOwnRule(ModeEnd.Listing aListing, string aListed)
    {
        static Protocol.GrantedItem Line(UserAssetType aType, int aAmount) =>
            new()
            {
                item_type = (int)aType,
                item_id = 7,
                amount = aAmount,
            };

        ModeEnd.ApplyDrops(
            [
                Line(UserAssetType.Gold, 2),
                Line(UserAssetType.Drone, 1),
                Line(UserAssetType.Gold, 3),
                Line(UserAssetType.Material, 3),
                Line(UserAssetType.Material, 2),
            ],
            aListing,
            [UserAssetType.Gold, UserAssetType.Drone, UserAssetType.Material],
            [],
            "UserAssetType is Not Set!! : "
        );

        Assert.Equal(
            aListed,
            string.Join(" ", ms_IngameResultDrop.Select(line => $"{line.m_UserAssetType}:{line.m_Amount}"))
        );
        Errors.Clear();
    }

    /// <summary>
    /// A level reached in a play raises the energy cap to the new level's, which the top menu shows. The server grants
    /// the level's energy with it: where a ticket list follows the end, the energy comes with that list, so the end
    /// leaves it as it was; where none follows, the end books it at once.
    /// </summary>
    [Theory]
    [InlineData("/play/supply/end", 7)]
    [InlineData("/play/outpost/end", 7)]
    [InlineData("/play/nova/end", 7)]
    [InlineData("/play/training/end", 12)]
    [InlineData("/play/scenario/end", 12)]
    public void ALevelReachedRaisesTheEnergyCapAndBooksItsEnergyOnceAsTheServerGrantsIt(string aPath, int aEnergy)
    {
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            new() { m_Level = 10, m_Max_battery = 60 },
            new()
            {
                m_Level = 11,
                m_Need_exp = 100,
                m_Max_battery = 80,
                m_Reward_battery = 5,
            },
        ];
        m_MaxBattery = 60;
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = 7 }];
        Answer(aPath, members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":130},\"drop\":[]},");

        var end = aPath switch
        {
            "/play/supply/end" => Flow.ShowInGameResult_Supply(InGameWinType.Win),
            "/play/outpost/end" => Flow.ShowInGameResult_Outpost(InGameWinType.Win),
            "/play/nova/end" => Flow.ShowInGameResult_SuperNova(),
            "/play/training/end" => Flow.ShowInGameResult_Training(InGameWinType.Win, 0),
            _ => Flow.ShowInGameResult_Scenario(),
        };
        end.Run();
        Run();

        Assert.Equal((11, 80), (GetCharacterByType(Pilot)!.level, m_MaxBattery));
        // No ticket list is answered here, so a list that was to bring the energy has not brought it yet.
        Assert.Equal(aEnergy, GetTicketByType(TicketType.Battery)!.amount);
        Errors.Clear();
    }

    /// <summary>A death in the supply base, an outpost or a scenario, once reported, opens the defeat window.</summary>
    [Theory]
    [InlineData("/play/supply/end")]
    [InlineData("/play/outpost/end")]
    [InlineData("/play/scenario/end")]
    public void AReportedDeathOpensTheDefeatWindowAndLiftsTheOverlay(string aPath)
    {
        Answer(aPath, members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");

        var death = aPath switch
        {
            "/play/supply/end" => Flow.SetIngameDie_Supply(),
            "/play/outpost/end" => Flow.SetIngameDie_Outpost(),
            _ => Flow.SetIngameDie_Scenario(),
        };
        death.Run();
        Run();

        Assert.Contains("FrmIngameDie", Shown);
        Assert.False(IsLocked);
        Assert.DoesNotContain("ShowLock.", Notes);
        Errors.Clear();
    }

    /// <summary>
    /// Every end of a play, however the server answers it, takes its overlay down through the input lock's hide, which
    /// tells the developer log so. A refusal lifts it once the popup that tells of it is shown, save the death of an
    /// episode, which lifts it first.
    /// </summary>
    [Theory]
    [InlineData("supply", "/play/supply/end", 0)]
    [InlineData("supply", "/play/supply/end", 1, LockLift.AfterPopup)]
    [InlineData("supply death", "/play/supply/end", 0)]
    [InlineData(
        "supply death",
        "/play/supply/end",
        (int)HttpResponse.ResultCodeType.NOT_START_SUPPLYSTAGE,
        LockLift.AfterPopup
    )]
    [InlineData("outpost lost", "/play/outpost/end", 0)]
    [InlineData(
        "outpost lost",
        "/play/outpost/end",
        (int)HttpResponse.ResultCodeType.NOT_START_OUTPOST,
        LockLift.AfterPopup
    )]
    [InlineData("outpost lost", "/play/outpost/end", 1, LockLift.AfterPopup)]
    [InlineData("outpost death", "/play/outpost/end", 0)]
    [InlineData("outpost death", "/play/outpost/end", 1, LockLift.AfterPopup)]
    [InlineData("scenario", "/play/scenario/end", 0)]
    [InlineData("scenario", "/play/scenario/end", 1, LockLift.AfterPopup)]
    [InlineData("scenario", "/mission/update", 1, LockLift.AfterPopup)]
    [InlineData("scenario death", "/play/scenario/end", 0)]
    [InlineData("scenario death", "/play/scenario/end", 1, LockLift.AfterPopup)]
    [InlineData("episode", "/play/episode/end", 1, LockLift.AfterPopup)]
    [InlineData("episode death", "/play/episode/end", 0)]
    [InlineData("episode death", "/play/episode/end", 1, LockLift.BeforePopup)]
    [InlineData("repeat death", "/play/episode/repeat/end", 1)]
    [InlineData("revive", "/play/episode/continue", 0)]
    [InlineData("revive", "/play/episode/continue", 1, LockLift.AfterPopup)]
    [InlineData("supernova", "/play/nova/end", 1, LockLift.AfterPopup)]
    [InlineData("supernova revive", "/play/nova/continue", 0)]
    [InlineData("supernova revive", "/play/nova/continue", 1, LockLift.AfterPopup)]
    [InlineData("training", "/play/training/end", 0)]
    [InlineData("training", "/play/training/end", 1, LockLift.AfterPopup)]
    [InlineData("fleet", "/ship/attack/end", 0)]
    [InlineData("fleet", "/ship/attack/end", 1, LockLift.AfterPopup)]
    [InlineData("supply", "/mission/update", 1, LockLift.AfterPopup)]
    [InlineData("supply", "/ticket/list", 1, LockLift.AfterPopup)]
    [InlineData("training list", "/play/training/list", 1, LockLift.AfterPopup)]
    public void EveryEndLiftsItsOverlayThroughTheLock(
        string aEnd,
        string aPath,
        int aCode,
        LockLift aLift = LockLift.NoPopup
    )
    {
        Managers.Add<zelSoundSystem>();
        Managers.Add<zelLanguage>();
        const string Nothing = "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},";
        foreach (
            string path in new[]
            {
                "/play/supply/end",
                "/play/outpost/end",
                "/play/scenario/end",
                "/play/training/end",
                "/play/nova/end",
                "/mission/update",
                "/ticket/list",
            }
        )
            Answer(path, members: Nothing);
        Answer(aPath, aCode, aCode == 0 ? Nothing : "");
        // A running kill mission, so that the ends report it before their ticket list.
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = 1,
                m_Mission_type = MissionType.Kill_Monsters,
                m_Mission_sub_type = 1,
            },
        ];
        ms_MissionListDoing = [new() { id = 1 }];
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7, m_Nor_mon_count = 3 });
        (ms_PlayStageIndex, ms_SelectStageIndex, ms_ShipPlayReadyType) = (7, 7, ShipPlayReadyType.Attack);
        if (aEnd == "repeat death")
            ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        ms_PlayTrainingDivisionList = [new() { division = 1 }];
        // A revive is pressed in the defeat window, over the battle that it brings the pilot back to.
        if (aEnd is "revive" or "supernova revive")
        {
            new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            var type = aEnd == "revive" ? StageType.Dungeon_Episode : StageType.Super_Nova;
            Flow.DoShow_IngameDie(true, type).Run();
            Run();
        }
        var end = aEnd switch
        {
            "supply" => Flow.ShowInGameResult_Supply(InGameWinType.Win),
            "supply death" => Flow.SetIngameDie_Supply(),
            "outpost lost" => Flow.ShowInGameResult_Outpost(InGameWinType.Lose),
            "outpost death" => Flow.SetIngameDie_Outpost(),
            "scenario" => Flow.ShowInGameResult_Scenario(),
            "scenario death" => Flow.SetIngameDie_Scenario(),
            "episode" => Flow.ShowInGameResult(),
            "episode death" or "repeat death" => Flow.SetIngameDie(),
            "revive" => Flow.ContinueIngame(),
            "supernova" => Flow.ShowInGameResult_SuperNova(),
            "supernova revive" => Flow.ContinueIngame_SuperNova(),
            "training" => Flow.ShowInGameResult_Training(InGameWinType.Win, 3),
            "training list" => AskTrainingStages(),
            _ => Flow.ShowInGameResult_Navy(InGameWinType.Win),
        };
        try
        {
            end.Run();
            Run(0.5f);
        }
        finally
        {
            ms_AutoReplay = EpisodePlayRepeatType.None;
        }

        Assert.False(IsLocked);
        Assert.Equal("HideLock.", Notes.LastOrDefault(line => line is "ShowLock." or "HideLock."));
        // A granted revive closes the defeat window; a refused one leaves it open.
        if (aEnd is "revive" or "supernova revive")
            Assert.Equal(aCode != 0, Shown.Contains("FrmIngameDie"));
        // The popup writes the refusal's line as it is shown. The general one, whose line names the code, lifts the lock
        // itself as well, so an end's own lift after it is a second one: the popup's alone would pass for it.
        int told = Lines.FindIndex(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
        int[] lifts = [.. Lines.Index().Where(line => line.Item == "HideLock.").Select(line => line.Index)];
        int popupsOwn = told >= 0 && Lines[told].EndsWith($" {(HttpResponse.ResultCodeType)aCode}") ? 1 : 0;
        Assert.True(
            aLift switch
            {
                LockLift.AfterPopup => told >= 0 && lifts.All(lift => lift > told) && lifts.Length > popupsOwn,
                LockLift.BeforePopup => lifts.Length > 0 && lifts[0] < told,
                _ => told < 0,
            },
            string.Join(" | ", Lines)
        );
        Errors.Clear();
    }

    /// <summary>
    /// A refused end writes its line as its mode says: the supply base's and the outpost's, a death's too, as developer
    /// errors, the fleet battle's as a developer's note, both only while the switch is on; a refused revive as an error
    /// always.
    /// </summary>
    [Theory]
    [InlineData(
        "supply death",
        "/play/supply/end",
        HttpResponse.ResultCodeType.NOT_START_SUPPLYSTAGE,
        LogKind.DeveloperError
    )]
    [InlineData(
        "outpost lost",
        "/play/outpost/end",
        HttpResponse.ResultCodeType.NOT_START_OUTPOST,
        LogKind.DeveloperError
    )]
    [InlineData(
        "outpost death",
        "/play/outpost/end",
        HttpResponse.ResultCodeType.NOT_START_OUTPOST,
        LogKind.DeveloperError
    )]
    [InlineData("fleet", "/ship/attack/end", HttpResponse.ResultCodeType.NEVER_STARTED_SHIP_ATTACK, LogKind.Developer)]
    [InlineData("revive", "/play/episode/continue", HttpResponse.ResultCodeType.LACK_CASH, LogKind.Error)]
    [InlineData("supply", "/mission/update", HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION, LogKind.DeveloperError)]
    [InlineData("outpost", "/mission/update", HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION, LogKind.DeveloperError)]
    [InlineData("scenario", "/mission/update", HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION, LogKind.Error)]
    public void ARefusedEndWritesItsLineAsItsModeSays(
        string aEnd,
        string aPath,
        HttpResponse.ResultCodeType aCode,
        LogKind aKind
    )
    {
        Managers.Add<zelSoundSystem>();
        Managers.Add<zelLanguage>();
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7, m_Nor_mon_count = 3 });
        (ms_PlayStageIndex, ms_SelectStageIndex, ms_ShipPlayReadyType) = (7, 7, ShipPlayReadyType.Attack);
        // A running kill mission, which a won end reports before its ticket list.
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = 1,
                m_Mission_type = MissionType.Kill_Monsters,
                m_Mission_sub_type = 1,
            },
        ];
        const string Nothing = "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},";
        foreach (string path in new[] { "/play/supply/end", "/play/outpost/end", "/play/scenario/end" })
            Answer(path, members: Nothing);
        Answer("/ticket/list", members: "\"result\":[],");
        foreach (bool writeLog in new[] { false, true })
        {
            ms_MissionListDoing = [new() { id = 1 }];
            Answer(aPath, (int)aCode);
            ms_WriteLog = writeLog;
            Errors.Clear();
            Notes.Clear();
            var end = aEnd switch
            {
                "supply death" => Flow.SetIngameDie_Supply(),
                "outpost lost" => Flow.ShowInGameResult_Outpost(InGameWinType.Lose),
                "outpost death" => Flow.SetIngameDie_Outpost(),
                "revive" => Flow.ContinueIngame(),
                "supply" => Flow.ShowInGameResult_Supply(InGameWinType.Win),
                "outpost" => Flow.ShowInGameResult_Outpost(InGameWinType.Win),
                "scenario" => Flow.ShowInGameResult_Scenario(),
                _ => Flow.ShowInGameResult_Navy(InGameWinType.Win),
            };
            end.Run();
            Run(0.5f);

            string line = $"{Command(aPath)} recv Error: {(int)aCode}";
            bool written = writeLog || aKind == LogKind.Error;
            Assert.Equal(written && aKind != LogKind.Developer, Errors.Contains(line));
            Assert.Equal(written && aKind == LogKind.Developer, Notes.Contains(line));
            zelGUIResManager.Instance.ShownWindows.FirstOrDefault(window => window.Node.Name == "FrmPopup")?.DoHide();
        }
        Errors.Clear();
    }

    private static string Command(string aPath) =>
        aPath switch
        {
            "/play/supply/end" => "PlaySupplyEnd",
            "/play/outpost/end" => "PlayOutpostEnd",
            "/ship/attack/end" => "ShipAttackEnd",
            "/mission/update" => "MissionUpdate",
            _ => "PlayEpisodeContinue",
        };

    // The training's way in asks each division's stages, under the lock that the way in showed.
    private Routine AskTrainingStages()
    {
        zelMainSystem.ShowLock();
        Flow.SendPlayTrainingList();
        yield break;
    }

    public enum LockLift
    {
        NoPopup,
        AfterPopup,
        BeforePopup,
    }

    /// <summary>
    /// A scenario's end tells the server whether the play was won, since a death sends the same end; only a win pays
    /// and lists the stage as cleared, on both sides.
    /// </summary>
    [Theory]
    [InlineData(InGameWinType.Win, "1", true)]
    [InlineData(InGameWinType.TimeOver, "0", false)]
    public void AScenarioEndSaysWhetherItWasWonAndOnlyAWinClearsTheStage(
        InGameWinType aWin,
        string aSent,
        bool aCleared
    )
    {
        new Node("Battle").Add<zelGameSystem>(battle => (battle.Enabled, battle.m_InGameWin) = (false, aWin));
        ms_PlayStageIndex = 7;
        ms_ScenarioClearList = [];
        Answer("/play/scenario/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");

        Flow.ShowInGameResult_Scenario().Run();
        Run();

        Assert.Equal([aSent], Posted("is_win"));
        Assert.Equal(aCleared, ms_ScenarioClearList.Contains(7));
        Errors.Clear();
    }

    /// <summary>A refused mission report after a scenario ends the reports, yet the scenario's result still opens.</summary>
    [Fact]
    public void ARefusedReportAfterAScenarioStillOpensItsResult()
    {
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = 1,
                m_Mission_type = MissionType.Kill_Monsters,
                m_Mission_sub_type = 1,
            },
            new()
            {
                m_Id = 2,
                m_Mission_type = MissionType.Kill_Monsters,
                m_Mission_sub_type = 1,
            },
        ];
        ms_MissionListDoing = [new() { id = 1 }, new() { id = 2 }];
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7, m_Nor_mon_count = 3 });
        ms_PlayStageIndex = 7;
        Answer("/play/scenario/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");
        Answer("/mission/update", (int)HttpResponse.ResultCodeType.NOT_PROGRESS_MISSION);

        Flow.ShowInGameResult_Scenario().Run();
        Run(0.5f);

        Assert.Equal(1, Posts.Count(post => post.Path.EndsWith("/mission/update", StringComparison.Ordinal)));
        Assert.Contains("FrmScenarioResult", Shown);
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        Errors.Clear();
    }

    /// <summary>A fleet battle's end opens its result popup under the one overlay that it raised, and lifts it.</summary>
    [Fact]
    public void AFleetBattlesEndOpensItsResultUnderOneOverlay()
    {
        ms_ShipPlayReadyType = ShipPlayReadyType.Attack;
        Answer("/ship/attack/end", members: "\"result\":{\"item_type\":0},");

        Flow.ShowInGameResult_Navy(InGameWinType.Lose).Run();
        Run();

        Assert.Contains("FrmShipResultPopup", Shown);
        Assert.DoesNotContain("ShowLock.", Notes);
        Assert.False(IsLocked);
        Errors.Clear();
    }
}

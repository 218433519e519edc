using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The battle zone's tiles and the PvP zone's, with the server's say on which modes take play.</summary>
public class BattleZoneTests
{
    [Fact]
    public void TheTilesShowTheirStatesAndAClosedSupplyBaseSaysSo() =>
        Journey.Play(game =>
        {
            // Nine stages open training, the PvP zone and the supply base, but not the outposts or the raids.
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            game.Network.Answer("/server/dungeon", """{"result_code":171}""");
            int asked = game.Network.CountOf("/server/dungeon");
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.WaitFor("FrmBattleZone");
            game.Settle();
            // The supply base's closed code, answered to the first check, closes it with a word; the check goes on, and
            // each mode that is open is asked once.
            Assert.Equal(asked + 2, game.Network.CountOf("/server/dungeon"));
            Assert.False(LockWatch.IsLocked, "the check lifts its lock");

            // A lock names its stage as the episode map's tabs do: the fleet waits for the first stage of Normal.
            Assert.Equal(
                ("Normal 1-2 to unlock", "2-5 to unlock", "Normal 1-1 to unlock"),
                (
                    game.TextOf("BattleZone01_LevelLimit"),
                    game.TextOf("BattleZone04_LevelLimit"),
                    game.TextOf("BattleZone09_LevelLimit")
                )
            );
            Assert.True(game.IsShown("BattleZone07_COMMINGSOON"), "the A-unit is to come");
            // Its tile says that it is more than the supernovas, where she flies the walker already.
            Assert.True(game.Reads("A-Unit Missions") && game.Reads("Walker sorties beyond the supernovas"));
            // The tile coming later goes by the name its lesson has, not by the mode's code.
            Assert.True(game.Reads("Tower Trial") && !game.Reads("MOTOP"));
            Assert.False(game.IsShown("BattleZone02_LevelLimit"), "training is open");
            Assert.False(game.CanTap("BattleZone_04"), "a locked tile takes no touch");
            game.Screenshot("Zones/BattleZone");

            // A clan line on the strip is yellow.
            Ironlark
                .Client.Windows.Get<zelGUILogic_BattleZone>()!
                .SetChatBG(
                    new zelGlobalData.ChattingData { m_ChattingType = ChattingType.Clan, m_Message = "Raid at nine." }
                );
            game.WaitUntil(() => game.IsShown("FrmBattleZone/Chat"));
            Assert.Equal(Color.Yellow, game.Find("FrmBattleZone/ChatText").Get<Label>()!.Color);
            game.WaitForGone("FrmBattleZone/Chat", 7);

            // A closed supply base's tile tells so at once, without a lock of its own.
            var supplyLocks = game.LockLines(() => game.Tap("BattleZone_06"));
            game.WaitForText(Localized.Str(Text.ModeClosedNow));
            Assert.Equal(["HideLock."], supplyLocks);
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(GameState.BattleZone, zelMainSystem.Instance.m_GameState);

            game.Tap("BattleZone_03");
            game.WaitForState(GameState.PvpZone);
            game.WaitFor("FrmPvpZone");
            game.Settle();
            Assert.Equal(Localized.Str(Text.ClanArenaNeedsClan), game.TextOf("PvpZone_03_comimgsoon"));
            Assert.False(game.IsShown("PvpZone_01_Disable"), "the duels are open after stage nine");
            Assert.True(game.Reads("Your drones against other pilots' drones"));
            // The top bar names the hub as its own heading does.
            Assert.Equal(Localized.Str(Text.PvpZoneHeading), game.TextOf("FrmTopMenu/BackTitle_Label"));
            game.Screenshot("Zones/PvpZone");
            game.Tap("PvpZone_03");
            game.WaitForText(Localized.Str(Text.JoinClanFirst));
            game.WaitUntil(() => !game.Reads(Localized.Str(Text.JoinClanFirst)));

            // The input stays locked from the touch until the arena is up: the server's yes locks it again for the way.
            var locks = game.LockLines(() =>
            {
                game.Tap("PvpZone_02");
                game.WaitForState(GameState.PVPDrone_Main);
                game.WaitFor("FrmArenaMain");
                game.Settle();
            });
            Assert.Equal(["ShowLock.", "ShowLock."], locks.Take(2));
            Assert.False(LockWatch.IsLocked, "the arena's page lifts the lock");
        });

    /// <summary>
    /// Each of the nine tiles, touched once the check is done: the first five lock the input before they enter (the raid
    /// and the scenario lock it once more for their own request), the next two and the fleet's go without it, and the
    /// tower trial's does nothing at all. Our content keeps the A-unit and the tower trial for later, so the client's
    /// rows of those two are opened for the touch.
    /// </summary>
    [Theory]
    [InlineData(1, 1, GameState.Outpost_Ready, 0)]
    [InlineData(2, 1, GameState.Training_Ready, 0)]
    [InlineData(3, 1, GameState.PvpZone, 0)]
    [InlineData(4, 2, GameState.RaidReal_Main, 0)]
    [InlineData(5, 2, GameState.Scenario_Main, 0)]
    [InlineData(6, 0, GameState.Supply_Ready, 0)]
    [InlineData(7, 0, GameState.BattleZone, Text.NotAvailableYet)]
    [InlineData(8, 0, GameState.BattleZone, 0)]
    [InlineData(9, 0, GameState.Navy_Main, 0)]
    public void EachTileLocksTheInputOrNotAsItsModeAsksAndEntersIt(int tile, int locks, GameState enters, int tells) =>
        Journey.Play(game =>
        {
            // Fourteen stages open every mode that a stage opens, the raids, the fleet and the scenario too.
            game.ReachLobby(prepare: api => api.ClearStages(14));
            game.Settle();
            foreach (var later in new[] { StageType.AUnit_Real, StageType.MOTOP })
                zelTableCommon.Instance.GetStageOpenStateData(later)!.m_StageOpen = true;
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.WaitFor("FrmBattleZone");
            game.Settle();
            int sent = game.Network.Paths.Count;

            // The lock lines up to the moment the hub closes for the mode entered, or, where none is, all of them.
            var hub = Ironlark.Client.Windows.Get<zelGUILogic_BattleZone>()!;
            List<string>? untilLeft = null;
            var lines = game.LockLines(() =>
            {
                int from = game.LogLines.Count;
                hub.m_Window.OnHide += _ =>
                    untilLeft ??= [.. game.LogLines.Skip(from).Where(line => line is "ShowLock." or "HideLock.")];
                game.Tap($"BattleZone_0{tile}");
                game.WaitForState(enters, 60);
            });

            Assert.Equal(Enumerable.Repeat("ShowLock.", locks), untilLeft ?? lines);
            Assert.Equal(enters != GameState.BattleZone, untilLeft is not null);
            if (tells != 0)
            {
                game.WaitForText(Localized.Str(tells));
                game.Tap("FrmPopup/Okay_Btn");
            }
            game.Settle();
            Assert.Equal(enters, zelMainSystem.Instance.m_GameState);
            if (enters == GameState.BattleZone && tells == 0)
            {
                Assert.Equal(sent, game.Network.Paths.Count);
                Assert.False(game.IsShown("FrmPopup"), "the tower trial's touch tells nothing");
            }
            Assert.False(LockWatch.IsLocked, "every lock is lifted");
        });

    /// <summary>
    /// A tile touched while the hub still reads what its marks show, as a player touches it on a slow line, enters its
    /// mode once that is read, the scenario among them, and says nothing of a mode it does not know.
    /// </summary>
    [Theory]
    [InlineData(1, GameState.Outpost_Ready)]
    [InlineData(5, GameState.Scenario_Main)]
    [InlineData(9, GameState.Navy_Main)]
    public void ATileTouchedBeforeTheMarksAreReadEntersItsMode(int tile, GameState enters) =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(14));
            game.Settle();
            game.Network.Delay("/play/outpost/list", 90);
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            var hub = Ironlark.Client.Windows.Get<zelGUILogic_BattleZone>()!;
            game.WaitUntil(() => hub.m_CheckState == zelGUILogic_BattleZone.CheckState.Work);
            game.Tap($"BattleZone_0{tile}");
            Assert.NotEqual(zelGUILogic_BattleZone.CheckState.Finish, hub.m_CheckState);
            game.WaitForState(enters, 60);
            game.Settle();
            Assert.False(LockWatch.IsLocked, "every lock is lifted");
        });

    /// <summary>The hub holds the input while it asks which modes take play, and lifts it when it has asked them all.</summary>
    [Fact]
    public void TheOpenCheckHoldsTheInputForEachModeItAsks() =>
        Journey.Play(game =>
        {
            // Nine stages open the supply base and training to be asked, but not the outposts or the raids.
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            var locks = game.LockLines(() =>
            {
                game.Tap("BattleZone_Btn");
                game.WaitForState(GameState.BattleZone);
                game.WaitFor("FrmBattleZone");
                game.Settle();
            });
            Assert.Equal(2, locks.Count(line => line == "ShowLock."));
            Assert.Equal("HideLock.", locks[^1]);
            Assert.False(LockWatch.IsLocked, "the check lifts its lock");
        });

    /// <summary>
    /// A member of a clan that holds the arena reads its hours on the hub's tile, not that the clan is ready, which
    /// after noon, with the defences closed, it would not be.
    /// </summary>
    [Fact]
    public void TheClanArenasTileTellsItsHoursWhateverTheTime() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(9);
                game.JoinClan(api.UserIndex, game.ClanNamed("Nightjar"));
            });
            game.TapToTile("BattleZone_03", GameState.PvpZone, "FrmPvpZone");
            Assert.Equal("Defences until noon, attacks after", game.TextOf("PvpZone_03_TIP_Label"));
            game.Screenshot("Zones/PvpZoneClanMember");
        });

    [Fact]
    public void ARefusedRefreshOfTheMarksLeavesTheTilesToBeEntered() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            game.Network.Answer("/play/outpost/list", """{"result_code":31}""");
            game.AllowError("PlayOutpostList recv Error: ERROR_CHARACTERTYPE");
            game.Tap("BattleZone_Btn");
            game.WaitForText(Localized.Str(Text.RequestFailed));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.False(game.IsShown("BattleZone01_Alarm"), "the marks were not refreshed");
            game.Tap("BattleZone_03");
            game.WaitForState(GameState.PvpZone);
        });

    [Fact]
    public void AQuickLinkAsksTheServerReadsTheMissionsAndTheModeThenEntersIt() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            int asked = game.Network.CountOf("/mission/list/complete/rewarded");
            zelMainSystem.GoBattleZoneLink(QuickLinkType.OutPost);
            game.WaitForState(GameState.Outpost_Ready);
            game.Settle();
            Assert.Equal(asked + 2, game.Network.CountOf("/mission/list/complete/rewarded"));
            Assert.Contains(game.Network.Paths.TakeLast(4), path => path.EndsWith("/play/outpost/list"));

            // The supply base's link, before the hub ever checked, asks the server at once rather than waiting.
            zelMainSystem.GoBattleZoneLink(QuickLinkType.Supply);
            game.WaitForState(GameState.Supply_Ready);
            Assert.Contains(game.Network.Paths.TakeLast(4), path => path.EndsWith("/play/supply/list"));
        });

    /// <summary>
    /// A link into the supply base before the hub has ever been shown asks the server, also on the first of a month:
    /// the hub's day of its last showing, never set, reads as the first, so the day's check would not run and the
    /// entry would wait for a check of the hub that never comes.
    /// </summary>
    [Fact]
    public void ALinkIntoTheSupplyBaseOnTheFirstOfAMonthAsksTheServer() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(12));
            game.Settle();
            var now = zelGlobalData.GetServerNowTime();
            var first = new DateTime(now.Year, now.Month, 1, 12, 0, 0).AddMonths(1);
            game.SkipTime(first - now);
            game.Settle();

            zelMainSystem.GoBattleZoneLink(QuickLinkType.Supply);
            game.WaitForState(GameState.Supply_Ready);
        });

    [Fact]
    public void AClosedModeIsToldAlikeAndARaidRefusalItDoesNotKnowShowsItsCode() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            game.Network.Answer("/server/dungeon", """{"result_code":221}""");
            zelMainSystem.GoBattleZoneLink(QuickLinkType.Training);
            game.WaitForText(Localized.Str(Text.ModeClosedNow));
            Assert.Equal(Localized.Str(Text.Notice), game.TextOf("FrmPopup/Title_Label"));
            game.Tap("FrmPopup/Okay_Btn");

            // The server's no drops an entry waiting for the hub's check; a refusal after its yes leaves it.
            var hub = Ironlark.Client.Windows.Get<zelGUILogic_BattleZone>()!;
            Assert.Equal(GameState.None, hub.m_GameState);
            hub.m_GameState = GameState.PvpZone;
            game.Network.Answer("/mission/list/complete/rewarded", """{"result_code":31}""");
            zelMainSystem.GoBattleZoneLink(QuickLinkType.OutPost);
            game.WaitForText(Localized.Str(Text.InvalidCharacter));
            game.Tap("FrmPopup/Okay_Btn");
            Assert.Equal(GameState.PvpZone, hub.m_GameState);
            hub.m_GameState = GameState.None;

            game.Network.Answer("/server/dungeon", """{"result_code":601}""");
            zelMainSystem.GoBattleZoneLink(QuickLinkType.Raid_Real);
            game.WaitForText(Localized.Str(Text.ModeClosedNow));
            game.Tap("FrmPopup/Okay_Btn");

            game.Network.Answer("/server/dungeon", """{"result_code":604}""");
            zelMainSystem.GoBattleZoneLink(QuickLinkType.Raid_Real);
            game.WaitForText("Error resultCode : 604");
            Assert.Equal(Localized.Str(Text.Error), game.TextOf("FrmPopup/Title_Label"));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        });

    /// <summary>
    /// Another mode's closed code closes the mode that was asked, with a word, and the check goes on past it. Going on
    /// after the mode whose code it is would ask training again, and again for as long as the server answered so.
    /// </summary>
    [Fact]
    public void AnotherModesClosedCodeClosesTheModeAskedAndAsksItOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            // The supply base and then training hear the supply base's closed code.
            game.Network.Answer("/server/dungeon", """{"result_code":171}""");
            game.Network.Answer("/server/dungeon", """{"result_code":171}""");
            game.AllowError("ServerDungeon recv Error: OATOOL_PROHIBIT_SUPPLYPLAY");
            int asked = game.Network.CountOf("/server/dungeon");
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            var hub = Ironlark.Client.Windows.Get<zelGUILogic_BattleZone>()!;
            Assert.Equal(asked + 2, game.Network.CountOf("/server/dungeon"));
            Assert.False(hub.m_IsOpenSupply || hub.m_IsOpenTraining, "both modes are closed");
            Assert.False(LockWatch.IsLocked, "the check lifts its lock");
        });

    /// <summary>
    /// The awakening's materials tell where they are found: the manual's places are the supply base and the raids, the
    /// stone's training and the outpost. Each is tapped through and enters its mode after the server's say.
    /// </summary>
    [Theory]
    [InlineData(1, QuickLinkType.Supply, GameState.Supply_Ready, "/play/supply/list")]
    [InlineData(1, QuickLinkType.Raid_Real, GameState.RaidReal_Main, "/server/dungeon")]
    [InlineData(2, QuickLinkType.Training, GameState.Training_Ready, "/play/training/list")]
    [InlineData(2, QuickLinkType.OutPost, GameState.Outpost_Ready, "/play/outpost/list")]
    public void AMaterialsQuickLinkIsTappedIntoItsBattleZoneMode(
        int slot,
        QuickLinkType link,
        GameState ready,
        string last
    ) =>
        Journey.Play(game =>
        {
            string piece = "";
            game.ReachLobby(prepare: api =>
            {
                // Twelve stages open the four modes, the outposts last.
                api.ClearStages(12);
                game.OpenRaids(api.UserIndex);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var item = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                        (item.AwakenType, item.AwakenLevel) = (AwakenType.Fire, 0);
                        piece = item.Index;
                    }
                );
            });
            game.OpenEquipment();
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == piece).Node);
            game.Tap("FrmEquipPopup/WakeUp_Btn");
            game.WaitForState(GameState.EquipAwaken);
            game.WaitFor($"FrmEquipAwaken/Material_Slot{slot}");
            game.Settle();
            game.Tap($"FrmEquipAwaken/Material_Slot{slot}");
            game.WaitFor("FrmQuickLink_Popup");
            game.Settle();
            var row = game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem")
                .Select(node => node.Get<zelGUI_QuickLinkItem>()!)
                .Single(item => zelTableQuickLink.Instance.GetQuickLinkByIndex(item.m_QuickLinkIndex)!.m_Type == link);
            int from = game.Network.Paths.Count;
            game.Tap(row.Node.FindDeep("QuickLink_Btn")!);
            game.WaitForState(ready);
            game.Settle();
            // The server's say comes first; the modes but the raid then read the rewarded missions of account and pilot.
            var chain = game.Network.Paths.Skip(from).Take(3).ToList();
            Assert.EndsWith("/server/dungeon", chain[0]);
            if (link != QuickLinkType.Raid_Real)
                Assert.All(chain.Skip(1), path => Assert.EndsWith("/mission/list/complete/rewarded", path));
            Assert.Contains(game.Network.Paths.Skip(from), path => path.EndsWith(last));
        });
}

using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>A raid on a generated player from the fleet home: its preparation, the target screen, the battle and its end.</summary>
public class NavyTests
{
    // The top grades of the Harrier and of four other ships.
    private const int TopHarrier = 70016;
    private static readonly int[] Escorts = [70026, 70036, 70046, 70056];

    [Fact]
    public void ARaidFromTheListIsPreparedCrewedOnTheTargetScreenFoughtAndEndedOnTheFleetScreen() =>
        Journey.Play(game =>
        {
            // A seasoned pilot: her top-grade Harrier joins four more top-grade ships on the first fleet's other slots.
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.Record.Level = 40;
                    // Her energy stands at her level's cap, where the two hours skipped below charge none.
                    pilot.Ticket(TicketType.Battery).Amount = pilot.Tables.PilotLevel(pilot.Level)!.MaxBattery;
                    pilot.AddShip(TopHarrier).Ship.level = 9;
                    var fleet = pilot.Get<Fleet>();
                    foreach (var (id, slot) in Escorts.Select((id, n) => (id, n + 2)))
                    {
                        var (index, escort) = pilot.AddShip(id);
                        escort.level = 9;
                        fleet.Places.Add(
                            new()
                            {
                                position_type = (int)ShipPositionType.Attack1,
                                position_slot = slot,
                                ship_idx = index,
                            }
                        );
                    }
                }
            );
            // The generated players' ships have been out long enough to bring loads in.
            game.SkipTime(TimeSpan.FromHours(2));
            FleetWay.OpenFleet(game);

            // A row's detail opens the player's profile, which leads back to the fleet.
            game.Tap(game.FindAll("Page_01_Panel/DetailBtn")[0]);
            game.WaitForState(GameState.OtherUserMain);
            game.WaitFor("FrmOtherUserMain/Part 1");
            game.Settle();
            // The fleet's lists record a profile as the other players' lists do.
            Assert.Equal(GameState.Friend, zelGlobalData.ms_OtherUserGameState);
            game.Key(Key.Escape);
            game.WaitForState(GameState.Navy_Main);
            game.WaitFor("FrmShipMain");
            game.Settle();

            // The raid's preparation: the ready, then one request for each of her ships' drones, then the target.
            int readies = game.Network.CountOf(HttpRequest.ShipAttackReady.command);
            int asked = game.Network.CountOf(HttpRequest.ShipEnemyDrone.command);
            // The least seasoned player of the list is the one to raid.
            var weakest = game.FindAll("Page_01_Panel/Level_label")
                .MinBy(label => int.Parse(label.Get<Label>()!.Text[3..]))!;
            var preparing = game.LockLines(() =>
            {
                game.Tap(weakest.GetInParent<zelGUI_ShipMainAttack_ListItem>()!.Node.FindDeep("PlunderBtn")!);
                game.WaitForState(GameState.Navy_Ready);
                game.WaitFor("FrmShipBattle");
                game.Settle();
            });
            var enemy = zelGlobalData.ms_CurShipEnemyData!;
            // The press locks the input once; the ready's answer and each ship's but the last lift it again. The last
            // one starts the change to the target screen, whose cover holds the lock until the change's end lifts it.
            Assert.Equal(["ShowLock.", .. Enumerable.Repeat("HideLock.", 1 + enemy.m_ShipInfoList.Count)], preparing);
            Assert.Equal(1, game.Network.CountOf(HttpRequest.ShipAttackReady.command) - readies);
            Assert.Equal(enemy.m_ShipInfoList.Count, game.Network.CountOf(HttpRequest.ShipEnemyDrone.command) - asked);
            Assert.NotEmpty(enemy.m_ShipInfoList);
            Assert.Equal(enemy.m_Nickname, game.TextOf("User02Name_label"));
            var first = enemy.m_ShipInfoList[0];
            Assert.Equal(
                zelTableShip.Instance.GetShipDataByID(first.m_ShipID)!.GetShipName(),
                game.TextOf($"User02_Ship0{first.m_PositionSlot}/Name_Label")
            );

            // The first fleet gets its ship through the setup popup.
            game.Tap("User01_Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            game.TapText("Harrier");
            game.Tap("Save_Btn");
            game.WaitForGone("FrmShipSetupPopup");
            game.Settle();
            Assert.True(game.IsShown("User01_Ship01/ActiveBG"));
            game.Screenshot("Ships/Target");

            game.Tap("BattleStart");
            game.WaitForState(GameState.Navy_Ingame, 60);
            var battle = zelGameSystem.Instance;
            var ship = zelGlobalData.ms_ShipListDetail.Find(s => s.ship_id == TopHarrier)!;
            Assert.Equal((int)ShipState.Rearrange, ship.ship_state);
            game.WaitUntil(() => battle.m_ShipList.Any(s => s.Node.ActiveSelf), 30, "the first fleet is on");
            game.Wait(0.4f);
            game.Snapshot("Modes/NavyIntro");
            game.WaitFor("FrmShipIngame", 60);
            // The HUD comes while the opening's skip still stands: it covers neither side's panel.
            Assert.True(game.IsShown("FrmSkip/Skip_Btn"));
            var skip = game.Find("FrmSkip/Skip_Btn");
            foreach (var side in (string[])["User_Red", "User_Blue"])
            {
                var panel = game.Find($"FrmShipIngame/{side}");
                Assert.False(skip.WidgetBounds(skip.Root).Overlaps(panel.WidgetBounds(panel.Root)), side);
            }
            game.Snapshot("Modes/NavyHudArrives");
            game.WaitUntil(
                () =>
                    game.TextOf("User_Red/HP_bar_Number") != "100%" || game.TextOf("User_Blue/HP_bar_Number") != "100%",
                60,
                "a hit lands on the overlay"
            );
            game.Snapshot("Modes/Navy");
            // Both fleets fly between the HUD's columns of ship rows, under none of them.
            var camera = Camera.All.Single(camera => camera.Node.Name == "Intro_Camera");
            var boxes = ((string[])["Ship_Red", "Ship_Blue"])
                .SelectMany(column => Enumerable.Range(1, 5).SelectMany(n => game.FindAll($"{column}/Ship0{n}")))
                .Select(row => row.WidgetBounds(row.Root))
                .Where(box => !box.IsEmpty)
                .ToList();
            Assert.NotEmpty(boxes);
            foreach (var flying in battle.m_ShipList.Where(s => s.Node.ActiveInHierarchy))
            {
                var seen = camera.WorldToViewport(flying.Node.Position);
                var point = new Vector2((seen.X - 0.5f) * Canvas.Width, (seen.Y - 0.5f) * Canvas.Height);
                Assert.DoesNotContain(boxes, box => box.Contains(point));
                // Each fleet flies on the side of its own panel and rows: hers on the left, the rival's on the right.
                Assert.True(
                    flying.m_GameTeamType == GameTeamType.Red ? point.X < 0 : point.X > 0,
                    $"a ship of {flying.m_GameTeamType} flies on the other side, at {point.X}"
                );
            }
            // Each side's panel shows its fleet's share of hit points, taken up to the whole percent.
            foreach (var (side, panel) in new[] { (GameTeamType.Red, "User_Red"), (GameTeamType.Blue, "User_Blue") })
            {
                var fleet = battle.m_ShipList.Where(s => s.m_GameTeamType == side).ToList();
                float share = fleet.Sum(s => MathF.Max(s.m_CurHP, 0)) / fleet.Sum(s => s.GetShipHP());
                Assert.Equal($"{(int)MathF.Ceiling(share * 100)}%", game.TextOf($"{panel}/HP_bar_Number"));
            }
            Assert.Equal(5, game.FindAll("Ship_Red/PF_ShipIngameRed_ListItem/ActiveBG").Count);
            // The speed goes round 2, 4 and 1, and the device keeps each choice.
            foreach (float speed in new[] { 2f, 4f, 1f })
            {
                game.Tap("Speed_Btn");
                Assert.Equal((speed, speed), (zelGlobalData.ms_ShipIngameSpeed, Time.Scale));
                Assert.Equal(speed, Preferences.GetFloat("_ShipIngameSpeed", 0));
                Assert.Equal($"X {speed}", game.TextOf("Speed_Label"));
            }

            // The result shows the plunder that the end booked, and the ship's experience before and after it.
            var row = zelTableShip.Instance.GetShipDataByID(TopHarrier)!;
            int expBefore = ship.exp + zelTableShipExp.Instance.GetTotalExpByLevel(row.m_Grade, ship.level);
            game.WaitFor("FrmShipResultPopup", 240);
            game.Settle();
            // The result opens over the battle as it ended: its overlay stays behind the popup.
            Assert.True(game.IsShown("FrmShipIngame"), "the fleet battle's overlay stays under its result");
            var outcome = zelGlobalData.ms_ShipWinType;
            Assert.True(game.IsShown(outcome == InGameWinType.Win ? "Result_WinTex" : "Result_LoseTex"));
            game.Wait(2.5f);
            int plunder =
                outcome == InGameWinType.Win
                    ? zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!.m_Plunder_exp
                    : 0;
            int after = ship.exp + zelTableShipExp.Instance.GetTotalExpByLevel(row.m_Grade, ship.level);
            Assert.Equal(expBefore + plunder, after);
            float filled = zelGUILogic_ShipResultPopup.ExpShare(zelTableShipExp.Instance, row.m_Grade, after);
            Assert.Equal($"{filled * 100:F2}%", game.TextOf("FrmShipResultPopup/Ship01/EXP_Percent_Label"));
            // The raided player lists her raider for revenge, and one of her loads is marked as taken.
            ulong target = enemy.m_EnemyIdx;
            ulong self = zelGlobalData.ms_UserIdx;
            game.Server.Realm.Transact(work =>
            {
                var fleet = work.Accounts.Find(target)!.SelectedPilot.Get<Fleet>();
                Assert.Contains(fleet.Raiders, raider => raider.user_idx == self && raider.state == 0);
                Assert.Equal(
                    outcome == InGameWinType.Win ? 1 : 0,
                    fleet.Loads.Values.SelectMany(loads => loads).Count(load => load.item_state == 2)
                );
            });
            game.Screenshot(outcome == InGameWinType.Win ? "Ships/ResultWon" : "Ships/ResultLost");
            game.Tap("FrmShipResultPopup/Okay_Btn");
            game.WaitForState(GameState.Navy_Main, 60);
            game.WaitFor("FrmShipMain");
            game.Settle();

            // Another target's screen counts the rearranging ship down.
            game.Tap(game.FindAll("Page_01_Panel/PlunderBtn").First(button => button.Get<Button>()!.Interactable));
            game.WaitForState(GameState.Navy_Ready);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            Assert.True(game.IsShown("User01_Ship01/Ship_Assertion"));
            int left = zelTableCommon.Instance.m_ShipArrangeTime - 1;
            Assert.StartsWith($"{left / 60:00}:", game.TextOf("User01_Ship01/Time"));
            game.Screenshot("Ships/TargetRearranging");
            // Its last second runs out on the screen as on the server, which the end's comparison of the two then finds.
            game.WaitUntil(() => !game.IsShown("User01_Ship01/Ship_Assertion"), 5, "the rearranging ends");
        });

    [Fact]
    public void ARaiderIsAvengedFromTheRevengeListAndABattleGivenUpReturnsToTheFleet() =>
        Journey.Play(game =>
        {
            // Ada's Harrier is out gathering; Bea, a second account, raids her and wins.
            string gathering = "";
            ulong ada = FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.Record.Level = 40;
                    var fleet = pilot.Get<Fleet>();
                    var (out_, ship) = pilot.AddShip(TopHarrier);
                    gathering = out_;
                    fleet.Places.Add(
                        new()
                        {
                            position_type = (int)ShipPositionType.Gather,
                            position_slot = 1,
                            ship_idx = out_,
                        }
                    );
                    (ship.ship_state, ship.action_time) = ((int)ShipState.Gathering, pilot.Now.AddHours(-2).ToWire());
                    foreach (var (id, slot) in Escorts.Select((id, n) => (id, n + 1)))
                    {
                        var (index, escort) = pilot.AddShip(id);
                        escort.level = 9;
                        fleet.Places.Add(
                            new()
                            {
                                position_type = (int)ShipPositionType.Attack1,
                                position_slot = slot,
                                ship_idx = index,
                            }
                        );
                    }
                }
            );
            ulong bea = game.EnlistRival("Bea");
            game.ChangePilot(
                bea,
                pilot =>
                {
                    var (index, _) = pilot.AddShip(FleetWay.Harrier);
                    var fleet = pilot.Get<Fleet>();
                    fleet.Places.Add(
                        new()
                        {
                            position_type = (int)ShipPositionType.Attack1,
                            position_slot = 1,
                            ship_idx = index,
                        }
                    );
                    fleet.Targets =
                    [
                        new()
                        {
                            user_idx = ada,
                            character_type = (int)PCType.Ghost,
                            nickname = "Ada",
                            level = 40,
                            item_type_list = [2],
                        },
                    ];
                }
            );
            using (var raider = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost })
            {
                raider.SignIn("rival-Bea", "key-of-Bea");
                raider.Ask<HttpResponse.ShipAttackReady>(new HttpRequest.ShipAttackReady { target_idx = ada });
                raider.Ask<HttpResponse.ShipAttackStart>(
                    new HttpRequest.ShipAttackStart { position_type = (int)ShipPositionType.Attack1 }
                );
                raider.Ask<HttpResponse.ShipAttackEnd>(new HttpRequest.ShipAttackEnd { win = 1 });
            }

            FleetWay.OpenFleet(game);
            var listed = Assert.Single(zelGlobalData.ms_ShipDefenceList);
            Assert.Equal((bea, 0), (listed.user_idx, listed.state));
            game.Tap("Page_02_Panel/RevengeBtn");
            game.WaitForState(GameState.Navy_Ready);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            Assert.Equal(ShipPlayReadyType.Defence, zelGlobalData.ms_ShipPlayReadyType);
            Assert.Equal("Bea", game.TextOf("User02Name_label"));
            game.Tap("BattleStart");
            game.WaitForState(GameState.Navy_Ingame, 60);
            game.WaitFor("FrmShipIngame", 60);
            // The HUD comes while the opening's skip still stands: it covers neither side's panel.
            Assert.True(game.IsShown("FrmSkip/Skip_Btn"));
            var skip = game.Find("FrmSkip/Skip_Btn");
            foreach (var side in (string[])["User_Red", "User_Blue"])
            {
                var panel = game.Find($"FrmShipIngame/{side}");
                Assert.False(skip.WidgetBounds(skip.Root).Overlaps(panel.WidgetBounds(panel.Root)), side);
            }
            game.Snapshot("Modes/NavyHudArrives");

            // The battle given up from the pause menu goes back to the fleet.
            game.Tap("Menu_Btn");
            game.WaitFor("FrmIngamePauseMenu");
            Assert.Equal(0f, Time.Scale);
            game.Tap("EXIT_Btn");
            game.WaitFor("FrmIngameDie");
            game.Tap("Okay_Btn");
            game.WaitForState(GameState.Navy_Main, 60);
            game.WaitFor("FrmShipMain");
            Assert.Equal(1, Time.Scale);

            // Once the fleet has rearranged, the revenge is fought out, and its win takes the plunder back.
            game.SkipTime(TimeSpan.FromSeconds(zelTableCommon.Instance.m_ShipArrangeTime + 1));
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap("Page_02_Panel/RevengeBtn");
            game.WaitForState(GameState.Navy_Ready);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            game.Tap("BattleStart");
            game.WaitForState(GameState.Navy_Ingame, 60);
            game.WaitFor("FrmShipResultPopup", 240);
            game.Settle();
            Assert.Equal(InGameWinType.Win, zelGlobalData.ms_ShipWinType);
            var back = Assert.Single(zelGlobalData.ms_IngameResultDrop);
            Assert.Equal(
                (UserAssetType.Gold, gold + back.m_Amount),
                (back.m_UserAssetType, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold)
            );
            game.Tap("FrmShipResultPopup/Okay_Btn");
            game.WaitForState(GameState.Navy_Main, 60);
            game.WaitFor("FrmShipMain");
            game.Settle();
            Assert.Equal(1, Assert.Single(zelGlobalData.ms_ShipDefenceList).state);
            Assert.False(game.Find<Button>("Page_02_Panel/RevengeBtn").Interactable);
        });
}

namespace Ironlark.Journeys;

/// <summary>A fleet battle between fleets placed on the server directly: the ship windows that place them do not exist yet.</summary>
public class NavyTests
{
    private const int NavyStage = 310001;
    private static readonly int[] OwnShips = [70011, 70021];
    private static readonly int[] RivalShips = [70031, 70041];

    [Fact]
    public void BothFleetsSailOnAndFightTurnByTurnUntilOneIsGone() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            ulong rival = game.EnlistRival("Bea");
            game.GiveShips(rival, RivalShips.Select((id, slot) => ($"bea-{slot}", id)));
            var lent = LendFleet();
            game.GiveShips(zelGlobalData.ms_UserIdx, lent.Select(ship => (ship.m_Index, ship.ship_id)));
            int pilot = zelGlobalData.ms_LastSelect_CharacterID;
            // The raid's preparation: the ready, one request for each of her ships' drones, then the target screen.
            int asked = game.Network.CountOf(HttpRequest.ShipEnemyDrone.command);
            ShipBattleWay.Ready(
                new zelGlobalData.ShipEnemyInfoData
                {
                    m_EnemyIdx = rival,
                    m_CharacterType = PCType.Ghost,
                    m_Nickname = "Bea",
                    m_Level = 1,
                },
                ShipPlayReadyType.Attack
            );
            game.WaitForState(GameState.Navy_Ready);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            Assert.Equal(RivalShips.Length, game.Network.CountOf(HttpRequest.ShipEnemyDrone.command) - asked);
            Assert.Equal(("Bea", "Lv.1"), (game.TextOf("User02Name_label"), game.TextOf("User02Level_label")));
            Assert.Equal(
                RivalShips.Select(id => zelTableShip.Instance.GetShipDataByID(id)!.GetShipName()),
                [game.TextOf("User02_Ship01/Name_Label"), game.TextOf("User02_Ship02/Name_Label")]
            );
            Assert.True(game.IsShown("User01_Ship01/ActiveBG"));
            game.Screenshot("Ships/Target");
            zelGlobalData.ms_PlayStageIndex = NavyStage;
            zelGlobalData.ms_ShipPlayReadyType = ShipPlayReadyType.Attack;
            game.StartThrough<HttpResponse.ShipAttackStart>(
                reply => HttpNetwork.Instance.Send_ShipAttackStart(pilot, (int)ShipPositionType.Attack1, reply),
                _ => zelMainSystem.Instance.GameStart_Navy().Run()
            );
            game.WaitForState(GameState.Navy_Ingame, 60);
            var battle = zelGameSystem.Instance;
            Assert.Equal(4, battle.m_ShipList.Count);
            // The opening's clip brings the player's fleet on first, with the camera on it.
            game.WaitUntil(() => battle.m_ShipList.Any(ship => ship.Node.ActiveSelf), 30, "the first fleet is on");
            var intro = Scenes.Find<zelBattleShipIntro>()!;
            Assert.True(intro.m_Ani?.IsPlaying("ani_BattleShip_intro"), "the opening plays its clip");
            Assert.All(
                battle.m_ShipList.Where(ship => ship.Node.ActiveSelf),
                ship => Assert.Equal(GameTeamType.Red, ship.m_GameTeamType)
            );
            game.Wait(0.4f);
            game.Snapshot("Modes/NavyIntro");
            game.WaitUntil(() => battle.m_ShipList.All(ship => ship.Node.ActiveSelf), 30, "both fleets are on");
            game.Wait(0.2f);
            game.Snapshot("Modes/NavyIntroRival");
            game.WaitUntil(() => battle.m_ShipList.Any(ship => ship.m_CurHP < ship.GetShipHP()), 30, "a ship is hit");
            game.WaitFor("FrmShipIngame");
            // The overlay shows each hit as the attacker's motion lands it.
            game.WaitUntil(
                () =>
                    game.TextOf("User_Red/HP_bar_Number") != "100%" || game.TextOf("User_Blue/HP_bar_Number") != "100%",
                30,
                "a hit lands on the overlay"
            );
            game.Snapshot("Modes/Navy");
            // Each side's panel shows its fleet's share of hit points, taken up to the whole percent.
            foreach (var (side, panel) in new[] { (GameTeamType.Red, "User_Red"), (GameTeamType.Blue, "User_Blue") })
            {
                var fleet = battle.m_ShipList.Where(ship => ship.m_GameTeamType == side).ToList();
                float share = fleet.Sum(ship => MathF.Max(ship.m_CurHP, 0)) / fleet.Sum(ship => ship.GetShipHP());
                Assert.Equal($"{(int)MathF.Ceiling(share * 100)}%", game.TextOf($"{panel}/HP_bar_Number"));
            }
            Assert.Equal(2, game.FindAll("Ship_Red/PF_ShipIngameRed_ListItem/ActiveBG").Count);
            // The speed goes round 2, 4 and 1, and the device keeps each choice.
            foreach (float speed in new[] { 2f, 4f, 1f })
            {
                game.Tap("Speed_Btn");
                Assert.Equal((speed, speed), (zelGlobalData.ms_ShipIngameSpeed, Time.Scale));
                Assert.Equal(speed, Preferences.GetFloat("_ShipIngameSpeed", 0));
                Assert.Equal($"X {speed}", game.TextOf("Speed_Label"));
            }
            game.WaitUntil(
                () => battle.m_GameState >= zelGameSystem.GameState.PlayResultWait,
                240,
                "one fleet is gone"
            );
            Assert.NotEqual(InGameWinType.None, battle.m_InGameWin);
            var outcome = battle.m_InGameWin;
            // The fresh sign-in at the end compares the plunder booked here with the server's gold.
            game.WaitFor("FrmShipResultPopup", 60);
            game.Settle();
            Assert.Equal(outcome, zelGlobalData.ms_ShipWinType);
            Assert.True(game.IsShown(outcome == InGameWinType.Win ? "Result_WinTex" : "Result_LoseTex"));
            game.Wait(2.5f);
            game.Screenshot(outcome == InGameWinType.Win ? "Modes/NavyResultWon" : "Modes/NavyResultLost");
            // The lent ships are the account's on both sides, which the holdings compare; their places are not.
            zelGlobalData.ms_ShipListPosition.Clear();
        });

    private static List<HttpResponse.ShipListDetail.Result> LendFleet()
    {
        List<HttpResponse.ShipListDetail.Result> lent =
        [
            .. OwnShips.Select(
                (id, slot) =>
                    new HttpResponse.ShipListDetail.Result
                    {
                        m_Index = $"lent-{slot}",
                        ship_id = id,
                        level = 1,
                        skill = [],
                    }
            ),
        ];
        zelGlobalData.ms_ShipListDetail.AddRange(lent);
        zelGlobalData.ms_ShipListPosition.AddRange(
            lent.Select(
                (ship, slot) =>
                    new HttpResponse.ShipListPosition.Result
                    {
                        position_type = (int)ShipPositionType.Attack1,
                        position_slot = slot + 1,
                        ship_idx = ship.m_Index,
                    }
            )
        );
        zelGlobalData.ms_ShipAttackPositionType = ShipPositionType.Attack1;
        return lent;
    }
}

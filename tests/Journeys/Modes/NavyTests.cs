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
            game.AllowError("Not built yet");
            game.ReachLobby();
            ulong rival = game.EnlistRival("Bea");
            game.GiveShips(rival, RivalShips.Select((id, slot) => ($"bea-{slot}", id)));
            var lent = LendFleet();
            game.GiveShips(zelGlobalData.ms_UserIdx, lent.Select(ship => (ship.m_Index, ship.ship_id)));
            int pilot = zelGlobalData.ms_LastSelect_CharacterID;
            game.StartThrough<HttpResponse.ShipAttackReady>(
                reply => HttpNetwork.Instance.Send_ShipAttackReady(pilot, rival, 0, reply),
                _ => { }
            );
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
            game.Snapshot("Modes/Navy");
            game.WaitUntil(
                () => battle.m_GameState >= zelGameSystem.GameState.PlayResultWait,
                240,
                "one fleet is gone"
            );
            Assert.NotEqual(InGameWinType.None, battle.m_InGameWin);
            var outcome = battle.m_InGameWin;
            // The fresh sign-in at the end compares the plunder booked here with the server's gold.
            game.WaitForState(GameState.Lobby, 60);
            Assert.Equal(outcome, zelGlobalData.ms_ShipWinType);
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
        zelGlobalData.ms_CurShipEnemyData = new zelGlobalData.ShipEnemyInfoData
        {
            m_Nickname = "Bea",
            m_Level = 1,
            m_CharacterType = PCType.Ghost,
            m_ShipInfoList =
            [
                .. RivalShips.Select(
                    (id, slot) =>
                        new zelGlobalData.ShipEnemyShipInfoData
                        {
                            m_ShipID = id,
                            m_Level = 1,
                            m_PositionSlot = slot + 1,
                        }
                ),
            ],
        };
        return lent;
    }
}

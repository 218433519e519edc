using System.Collections.Concurrent;

namespace Ironlark.Journeys;

/// <summary>A real-time raid between two clients, through the local raid server.</summary>
public class RaidTests
{
    private const int RaidStage = 60001;
    private const string MasterHP = "master boss hp";
    private const string GuestHP = "guest boss hp";

    [Fact]
    public void AMasterAndASecondClientPlayARaidAndAgreeOnTheBossHP()
    {
        var shared = new ConcurrentDictionary<string, int>();
        Journey.Together(new JourneyOptions(), game => Master(game, shared), game => Guest(game, shared));
        Assert.True(shared[MasterHP] > 0);
        Assert.Equal(shared[MasterHP], shared[GuestHP]);
    }

    private static void Master(Game game, ConcurrentDictionary<string, int> shared)
    {
        Allow(game);
        game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
        ConnectRaid(game);
        TCPObject.Instance.m_TCPGame.Send_R_ROOM_MAKE_REQ(RaidStage, true, null);
        game.WaitUntil(() => zelGlobalData.ms_RaidUserInfoList is [{ ready: true }], 60, "the guest is ready");
        TCPObject.Instance.m_TCPGame.Send_R_ROOM_START_REQ(null);
        var boss = FindBoss(game);
        game.WaitUntil(() => boss.m_CurHP < boss.GetMaxHP(), 60, "the pilots hurt the boss");
        game.WaitForGone("FrmLoadingGame");
        game.Screenshot("raid-battle");

        // The fight is held still, so that the last HP the master decided is the one to compare.
        var battle = zelGameSystem.Instance;
        foreach (var actor in battle.m_PCList.Concat(battle.m_DroneList).Where(actor => actor.IsAlive))
            actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        game.Wait(3);
        shared[MasterHP] = (int)boss.m_CurHP;
        game.WaitUntil(() => shared.ContainsKey(GuestHP), 60, "the guest has seen the boss's HP");

        ClientGameTCPNetwork.Instance.Send_LBHP(boss.m_ClientID, 0, false, 0, "");
        boss.AddOrder_HP(0, false, 0, "");
        game.WaitForState(GameState.Lobby, 60);
        Assert.True(zelGlobalData.ms_Raid_EndNoti is { clear: true });
    }

    private static void Guest(Game game, ConcurrentDictionary<string, int> shared)
    {
        Allow(game);
        game.ReachLobby(nickname: "Bea", prepare: api => game.OpenRaids(api.UserIndex));
        ConnectRaid(game);
        for (int tries = 0; tries < 60 && zelGlobalData.ms_Raid_LeaderIdx == 0; tries++)
        {
            TCPObject.Instance.m_TCPGame.Send_R_JOIN_REQ(RaidStage, null);
            game.Wait(1);
        }
        TCPObject.Instance.m_TCPGame.Send_R_ROOM_READY_REQ(null);
        var boss = FindBoss(game);
        Assert.False(zelLocalRealGameServer.Instance.m_Master);
        game.WaitForGone("FrmLoadingGame");
        game.WaitUntil(() => shared.TryGetValue(MasterHP, out int hp) && (int)boss.m_CurHP == hp, 60, "the HP agree");
        shared[GuestHP] = (int)boss.m_CurHP;
        game.WaitForState(GameState.Lobby, 60);
        Assert.True(zelGlobalData.ms_Raid_EndNoti is { clear: true });
    }

    private static void Allow(Game game)
    {
        game.AllowError("Not built yet");
    }

    internal static void ConnectRaid(Game game)
    {
        (string ip, int port) = ("", 0);
        zelGlobalData.GetRaidServerURL(ref ip, ref port);
        bool connected = false;
        zelMainSystem.Instance.DoConnectRaidServer(
            ip,
            port,
            (_, result, _) => connected = result == TCPObject.ResultConnectRaidServer.Success
        );
        game.WaitUntil(() => connected, 30, "the raid server is connected");
    }

    private static zelActor FindBoss(Game game)
    {
        game.WaitForState(GameState.RaidReal_Ingame, 120);
        zelActor? boss = null;
        game.WaitUntil(
            () =>
                (
                    boss = zelGameSystem.Instance.m_MonsterList.Find(monster =>
                        monster.IsAlive && monster.m_MonsterType == MonsterType.RaidMonster
                    )
                )
                    is not null,
            60,
            "the raid boss has come"
        );
        return boss!;
    }
}

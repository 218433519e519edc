using static Ironlark.Client.ClinetProtocal;
using State = Ironlark.Client.zelLocalRealGameServer.State;

namespace Ironlark.Client.Tests;

public sealed class RelayTests : LoggedWorld
{
    private const ulong Me = 7;
    private const ulong Other = 8;

    private readonly ulong _userIdx = zelGlobalData.ms_UserIdx;
    private readonly ClientGameTCPNetwork _relay;
    private readonly zelLocalRealGameServer _host;
    private readonly List<MID> _applied = [];

    public RelayTests()
    {
        zelGlobalData.ms_UserIdx = Me;
        var node = new Node("Match");
        _relay = node.Add<ClientGameTCPNetwork>();
        _host = node.Add<zelLocalRealGameServer>();
        _relay.OnMessageProcess = packet => _applied.Add(packet.Msg);
        // A raid's packets leave through the game's connection manager, here with its raid connection not connected.
        var raid = new Node("RaidConnection");
        raid.Add<TCPProtobuf>();
        new Node("Sockets").Add<TCPObject>(sockets => sockets.m_TCPGame = raid.Add<TCPNetwork>());
    }

    public override void Dispose()
    {
        zelGlobalData.ms_UserIdx = _userIdx;
        base.Dispose();
    }

    [Fact]
    public void A_duel_walks_through_loading_spawning_and_the_start_on_its_own_echo()
    {
        StartDuel();
        Step();
        Assert.Equal([MID.LS_GAMELOADING], _applied);
        Assert.Equal(State.GameLoading, _host.m_GameServerState);

        // The opponent is simulated and never answers; only the local player is waited for.
        AddBattle(StageType.PVP_Single_1VS, Point(1, 1, new(1, 0, 2)), Point(1, 11, new(-3, 0, 5)));
        Step(3);
        Assert.Equal(State.GameLoading, _host.m_GameServerState);

        LSSpwanPlayer? spawn = null;
        _relay.OnMessageProcess += packet => spawn ??= packet as LSSpwanPlayer;
        _relay.Send_LCGameLoading();
        Step(8);

        Assert.Equal(State.PlayStart, _host.m_GameServerState);
        Assert.Equal([MID.LS_GAMELOADING, MID.LS_SPWAN_PLAYER, MID.LS_PLAYSTART], _applied);
        Assert.Equal(
            [(10001, new Vector3(1, 0, 2)), (10002, new Vector3(-3, 0, 5))],
            spawn!.m_DataList.Select(entry => (entry.m_ClientID, entry.m_Pos.GetVector3()))
        );
    }

    /// <summary>
    /// A spawn or start step that the host refuses is an error line whatever the switch says, and is not
    /// applied; a refused spawn still seeds the draws.
    /// </summary>
    [Theory]
    [InlineData("spawn", false)]
    [InlineData("spawn", true)]
    [InlineData("start", false)]
    [InlineData("start", true)]
    public void A_refused_step_of_the_host_is_an_error_line(string aStep, bool logOn)
    {
        StartDuel();
        Step();
        AddBattle(StageType.PVP_Single_1VS, Point(1, 1, new(1, 0, 2)), Point(1, 11, new(-3, 0, 5)));
        // The host's steps come in turn: a start after a spawn.
        if (aStep == "start")
        {
            _relay.Recv(new LSSpwanPlayer());
            Step();
        }
        zelGlobalData.ms_WriteLog = logOn;
        SMessage refused =
            aStep == "spawn"
                ? new LSSpwanPlayer { m_ResultCode = 5, m_Random = 77 }
                : new LSPlayStart { m_ResultCode = 5 };
        _relay.Recv(refused);
        Step();

        Assert.Equal(["error code: 5"], ErrorLines);
        if (aStep == "start")
            Assert.NotEqual(zelGameSystem.GameState.PlayStart, zelGameSystem.Instance.m_GameState);
        if (aStep == "spawn")
            Assert.Equal(77, Rng.Seed);
    }

    /// <summary>A participant that is neither a pilot nor a drone travels without a record, noted as information.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_participant_of_another_kind_is_noted_as_information(bool logOn)
    {
        _host.m_Master = false;
        zelGlobalData.ms_WriteLog = logOn;
        var roster = Roster((Me, 10001));
        roster.m_UserList[0].m_PlayerInfo.m_ActorPlayerType = ActorPlayerType.Monster;
        _relay.Send(roster);
        Step();

        Assert.Contains("error", InfoLines);
        Assert.DoesNotContain("error", ErrorLines);
    }

    [Fact]
    public void One_packet_goes_out_and_one_is_applied_per_frame_in_queue_order()
    {
        PlayRaidAsMember();
        _applied.Clear();
        foreach (int id in (int[])[1, 2, 3])
            _relay.Send_LBDroneSpawn(id, 0);

        Step();
        Assert.Equal(2, _relay.m_SendList.Count);
        Assert.Single(_applied);
        Step(2);
        Assert.Equal(3, _applied.Count);
        Assert.Empty(_relay.m_SendList);
    }

    public static TheoryData<string, Func<PacketBase>> OutOfTurn =>
        new()
        {
            { "spawn before a roster", () => new LSSpwanPlayer() },
            { "start before the spawn", () => new LSPlayStart() },
            {
                "a level step before the start",
                () =>
                    new LSLevel { m_LevelIndex = 1 }
            },
            {
                "a move before the spawn",
                () =>
                    new LBMove { m_ClinetID = 10002 }
            },
            {
                "a hit before the spawn",
                () =>
                    new LBHP { m_ClinetID = 10002, m_HP = 1 }
            },
        };

    [Theory]
    [MemberData(nameof(OutOfTurn))]
    public void A_packet_out_of_turn_is_dropped_and_logged(string what, Func<PacketBase> packet)
    {
        _host.m_Master = false;
        AddBattle(StageType.Raid_Real);
        _relay.Recv(packet());
        Step();

        Assert.True(_applied.Count == 0, what);
        Assert.Contains(Lines, line => line.StartsWith("Dropped a", StringComparison.Ordinal));
    }

    public static TheoryData<string, Func<PacketBase>> OutOfRange =>
        new()
        {
            { "a second roster in mid-battle", () => Roster((Me, 10001), (Other, 10002)) },
            {
                "a share above all",
                () =>
                    Shares(
                        new ContributionData
                        {
                            m_ClientID = 10001,
                            m_Ratio = 101,
                            m_Rank = 1,
                        }
                    )
            },
            { "a rank below the first", () => Shares(new ContributionData { m_ClientID = 10001, m_Rank = 0 }) },
            {
                "a negative total",
                () =>
                    new LBContribution { m_TotalDamage = -1 }
            },
            {
                "a fifth raid member's drone",
                () =>
                    new LBDroneSpwan { m_ClinetID = 10009, m_PlayerIndex = 4 }
            },
            {
                "a progress beyond the end",
                () =>
                    new LBLoadinginfo { m_UserIDX = Other, m_State = 101 }
            },
        };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_packet_out_of_range_is_dropped_and_logged(string what, Func<PacketBase> packet)
    {
        PlayRaidAsMember();
        _applied.Clear();
        _relay.Recv(packet());
        Step();

        Assert.True(_applied.Count == 0, what);
        Assert.Contains(Lines, line => line.StartsWith("Dropped a", StringComparison.Ordinal));
    }

    [Fact]
    public void A_packet_in_another_s_clothes_is_dropped_without_a_word()
    {
        PlayRaidAsMember();
        _applied.Clear();
        int before = Lines.Count;
        _relay.Recv(new PacketBase(MID.LB_HP));
        Step();

        Assert.Empty(_applied);
        Assert.Equal(before, Lines.Count);
    }

    [Theory]
    [InlineData("no member", 0)]
    [InlineData("five members", 5)]
    [InlineData("two actors with one id", -1)]
    public void A_roster_that_no_match_could_have_is_dropped(string what, int members)
    {
        _host.m_Master = false;
        var roster =
            members < 0
                ? Roster((Me, 10001), (Other, 10001))
                : Roster([.. Enumerable.Range(0, members).Select(i => ((ulong)i, 10001 + i))]);
        _relay.Recv(roster);
        Step();

        Assert.True(_applied.Count == 0, what);
        Assert.Empty(_host.m_UserList);
    }

    [Fact]
    public void The_master_takes_no_roster_but_its_own()
    {
        _host.m_Master = true;
        _relay.Recv(Roster((Other, 10001)));
        Step();
        Assert.Empty(_applied);
        Assert.Equal(State.None, _host.m_GameServerState);
    }

    [Fact]
    public void A_member_who_becomes_master_hands_out_ids_past_those_the_old_master_used()
    {
        _host.m_Master = false;
        _relay.Recv(Roster((Me, 40000), (Other, 40001)));
        Step();
        AddBattle(StageType.Raid_Real);
        _relay.Recv(new LSSpwanPlayer());
        _relay.Recv(new LSPlayStart());
        _relay.Recv(new LBCreateMonster { m_MonsterInfo = { aClinetID = 40007 } });
        Step(3);

        _host.OnRecieveRPlayMasterChangeNotiEvent(null, Me);

        Assert.True(_host.m_Master);
        Assert.True(zelLocalRealGameServer.CreateClientID() > 40007);
    }

    [Fact]
    public void A_new_match_inherits_nothing_that_the_last_one_left_queued()
    {
        PlayRaidAsMember();
        _relay.Recv(new LBHP { m_ClinetID = 10002, m_HP = 5 });
        _relay.Send(new LSLevel { m_LevelIndex = 3 });
        _applied.Clear();

        _relay.BeginMatch(StageType.PVP_Single_1VS);
        Step(2);

        Assert.Empty(_applied);
    }

    [Fact]
    public void A_packet_too_long_for_the_buffer_is_neither_sent_nor_echoed()
    {
        _host.m_Master = false;
        var roster = Roster((Me, 10001));
        ((PlayerInfo)roster.m_UserList[0].m_PlayerInfo).m_NickName = new string('x', ClientGameTCPNetwork.BUFFER_SIZE);
        _relay.Send(roster);
        _relay.Send(new LSPlayStart());
        Step();

        Assert.Empty(_relay.m_RecvList);
        Assert.Empty(_applied);
        Assert.Contains(Lines, line => line.Contains("longer than 8192 bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void Moves_of_the_own_player_are_not_replayed_and_others_go_to_their_actor()
    {
        zelGlobalData.ms_WriteLog = true;
        PlayRaidAsMember();
        var battle = zelGameSystem.Instance;
        var (me, her) = (Actor(10001), Actor(10002));
        (battle.m_CenterPC, battle.m_PCList) = (me, [me, her]);
        Lines.Clear();

        foreach (int id in (int[])[10001, 10002, 10003])
            _relay.Recv(new LBMove { m_ClinetID = id, m_Pos = new(new Vector3(id, 0, 0)) });
        Step(3);

        Assert.Empty(me.m_OrderList);
        Assert.Equal([new Vector3(10002, 0, 0)], her.m_OrderList.Select(order => order.m_Point));
        Assert.Equal(["not find actor clinetid: 10003"], Lines);
    }

    /// <summary>
    /// The battle's complaints about what a packet or a tap addresses are developer lines, written only under the
    /// switch; a hull's missing piece and a charge without its skill are reported whatever the switch says.
    /// </summary>
    [Theory]
    [InlineData("a move for an unknown actor", false)]
    [InlineData("a move for an unknown actor", true)]
    [InlineData("a level step not queued", false)]
    [InlineData("a level step not queued", true)]
    [InlineData("a summon without a centre", false)]
    [InlineData("a summon without a centre", true)]
    [InlineData("a relayed skill without its row", false)]
    [InlineData("a relayed skill without its row", true)]
    [InlineData("a spawn without its actor", false)]
    [InlineData("a spawn without its actor", true)]
    [InlineData("a summoned drone without its actor", false)]
    [InlineData("a summoned drone without its actor", true)]
    [InlineData("a hull without the piece hit off", false)]
    [InlineData("a charge without its skill", false)]
    public void The_battle_s_developer_lines_wait_for_the_switch_and_missing_content_does_not(
        string aCase,
        bool aWriteLog
    )
    {
        PlayRaidAsMember();
        var battle = zelGameSystem.Instance;
        (battle.m_CenterPC, battle.m_PCList) = (null, [Actor(10002)]);
        zelGlobalData.ms_WriteLog = aWriteLog;
        Lines.Clear();

        (string line, bool always) = aCase switch
        {
            "a move for an unknown actor" => Run(
                () =>
                {
                    _relay.Recv(new LBMove { m_ClinetID = 10003, m_Pos = new(Vector3.Zero) });
                    Step(3);
                },
                "not find actor clinetid: 10003"
            ),
            "a level step not queued" => Run(() => battle.NetworkLevel(99), "NetworkLevel>> not find level index 99"),
            "a summon without a centre" => Run(() => battle.RaidSummonsDrone(10005), "Center Die"),
            "a relayed skill without its row" => Run(
                () =>
                {
                    new Node("Skills").Add<zelTableSkillCharacter>();
                    battle.NetworkSkill(10002, 0, Vector3.Forward, Vector3.Zero, 31, 4);
                },
                "not find skill id:31 level:4"
            ),
            "a spawn without its actor" => Run(
                () => battle.SpwanPC(10009, Vector3.One, Quaternion.Identity),
                "not find actor clientid: 10009"
            ),
            "a summoned drone without its actor" => Run(
                () =>
                {
                    // The host knows the drone, but no drone row makes its model, so no actor comes of it.
                    new Node("Drones").Add<zelTableDrone>();
                    _host.m_UserList.Add(
                        new()
                        {
                            m_PlayerInfo = new PlayerInfo(),
                            m_DroneList = [new() { m_ClientID = 10010, m_Drone_id = 77 }],
                        }
                    );
                    battle.NetworkDroneSpwan(10010, 0);
                    Step(10);
                },
                "not find actor clientid: 10010"
            ),
            "a hull without the piece hit off" => Run(
                () => new Node("Hull").Add<zelActorFlesh>().DoFireFleshByName("Arm"),
                "not find Flesh name: Hull",
                always: true
            ),
            "a charge without its skill" => Run(
                () =>
                    ((IContactListener)new Node("Charge").Add<zelSkillStaticDamage>()).OnTriggerEnter(
                        new Node("Monster").Add<SphereCollider>()
                    ),
                "not find SkillData name: Charge",
                always: true
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(aCase)),
        };

        Assert.Equal(aWriteLog || always ? [line] : [], Lines);
    }

    private static (string Line, bool Always) Run(Action aCase, string aLine, bool always = false)
    {
        aCase();
        return (aLine, always);
    }

    [Fact]
    public void A_skill_of_the_own_player_is_replayed_on_a_raid_member_by_the_battle_s_own_stage_type()
    {
        PlayRaidAsMember();
        _relay.m_StageType = StageType.PVP_Single_1VS;
        var battle = zelGameSystem.Instance;
        var me = Actor(10001);
        (battle.m_CenterPC, battle.m_PCList) = (me, [me]);
        InfoLines.Clear();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _relay.Recv(
                new LBSkill
                {
                    m_ClinetID = 10001,
                    m_SkillID = 31,
                    m_SkillLevel = 4,
                }
            );
            Step();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Contains(InfoLines, line => line.Contains("recv TCP LBSkill", StringComparison.Ordinal));
    }

    [Fact]
    public void The_developer_log_tells_every_field_of_a_received_order()
    {
        PlayRaidAsMember();
        var battle = zelGameSystem.Instance;
        var her = Actor(10002);
        battle.m_PCList = [her];
        InfoLines.Clear();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            var at = new V3(new Vector3(1, 0, 2));
            _relay.Recv(
                new LBMove
                {
                    m_ClinetID = 10002,
                    m_Pos = at,
                    m_RunStop = true,
                }
            );
            _relay.Recv(
                new LBSkill
                {
                    m_ClinetID = 10002,
                    m_TargetClientID = 10005,
                    m_Pos = at,
                    m_SkillID = 31,
                    m_SkillLevel = 4,
                }
            );
            _relay.Recv(
                new LBAction
                {
                    m_ClinetID = 10002,
                    m_ActorState = zelActor.ActorState.Idle,
                    m_Pos = at,
                }
            );
            Step(3);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        var pos = new Vector3(1, 0, 2);
        Assert.Equal(
            [
                $"\t\t <color=#00fff0ff>recv TCP LBMove</color> \t ClinetID: 10002\t pos :{pos}\t RunStop :True",
                $"\t\t <color=#00fff0ff>recv TCP LBSkill</color> \t ClinetID: 10002\t TargetClinetID: 10005"
                    + $"\t pos :{pos}\t SkillID :31\t SkillLevel :4",
                $"\t\t <color=#00fff0ff>recv TCP LBAction</color> \t ClinetID: 10002\t ActorState: Idle\t pos :{pos}",
            ],
            InfoLines.Where(line => line.Contains("recv TCP LB", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_tool_packet_is_logged_before_it_is_queued_even_with_the_developer_log_off()
    {
        zelGlobalData.ms_WriteLog = false;
        _relay.Send_ToolVersion();
        _relay.Send_ToolGO(7);

        Assert.Equal(
            [
                "\t\t <color=#ffd500ff>send TCP CMVersion</color> version: 2",
                "\t\t <color=#ffd500ff>send TCP CMToolGO</color> StageID: 7",
            ],
            InfoLines
        );
    }

    [Fact]
    public void The_developer_log_lists_each_member_of_a_received_roster()
    {
        _host.m_Master = false;
        var roster = Roster((Me, 10001), (Other, 10002));
        ((PlayerInfo)roster.m_UserList[1].m_PlayerInfo).m_NickName = "Wren";
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _relay.Recv(roster);
            Step();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Contains(
            $"\t\t <color=#00fff0ff>recv TCP LSGameLoading</color> PlayerInfo \n[{Me}, 10001, , None, 1]\n[{Other}, 10002, Wren, None, 1]",
            InfoLines
        );
    }

    private static zelActor Actor(int aClientID) =>
        new Node($"Actor {aClientID}").Add<zelActor>(actor => (actor.Enabled, actor.m_ClientID) = (false, aClientID));

    // The master's side of a duel: the local player, and a simulated opponent who is never waited for.
    private void StartDuel()
    {
        _host.m_Master = true;
        _host.Clear();
        _host.m_UserList.Add(User(Me, 10001, real: true));
        _host.m_UserList.Add(User(0, 10002, real: false));
        _relay.BeginMatch(StageType.PVP_Single_1VS);
        _host.SetGameServerState(State.GameStart);
    }

    // A raid as the master's packets reach another member: roster, spawn and start.
    public static TheoryData<string, bool, Func<PacketBase>> StepsAfterTheBattle =>
        new()
        {
            { "the start", false, () => new LSPlayStart() },
            {
                "a level step",
                true,
                () =>
                    new LSLevel { m_LevelIndex = 2 }
            },
        };

    /// <summary>The relay outlives the battle's scene, so the master's steps still queued reach a member who has left.</summary>
    [Theory]
    [MemberData(nameof(StepsAfterTheBattle))]
    public void A_step_that_arrives_after_the_battle_has_gone_meets_no_battle(
        string what,
        bool started,
        Func<PacketBase> packet
    )
    {
        PlayRaidAsMember(started);
        zelGameSystem.Instance.Node.Destroy();
        Step();
        _applied.Clear();
        _relay.Recv(packet());
        Step();

        Assert.True(_applied.Count == 1, what);
    }

    [Fact]
    public void In_a_raid_only_the_master_speaks_for_the_actors()
    {
        PlayRaidAsMember();
        Step(3);
        var battle = zelGameSystem.Instance;
        var walker = new Node("Walker").Add<zelActor>();
        void Act()
        {
            battle.OnMoveEvnet(walker, 10001, Vector3.UnitZ, Vector3.Zero, true, 1);
            battle.OnActionEvnet(10001, zelActor.ActorState.Idle, Vector3.UnitZ, Vector3.Zero);
            battle.OnSkillEvnet(10001, null, Vector3.UnitZ, Vector3.Zero, 1, 1);
        }

        int before = _relay.m_SendList.Count;
        Act();
        Assert.Equal(before, _relay.m_SendList.Count);

        _host.m_Master = true;
        Act();
        Assert.Equal(before + 3, _relay.m_SendList.Count);
    }

    private void PlayRaidAsMember(bool started = true)
    {
        _host.m_Master = false;
        _relay.BeginMatch(StageType.Raid_Real);
        _relay.Recv(Roster((Me, 10001), (Other, 10002)));
        Step();
        AddBattle(StageType.Raid_Real);
        _relay.Recv(new LSSpwanPlayer { m_DataList = [new() { m_ClientID = 10001 }, new() { m_ClientID = 10002 }] });
        if (!started)
        {
            Step(2);
            return;
        }
        _relay.Recv(new LSPlayStart());
        Step(3);
        Assert.Equal(State.PlayStart, _host.m_GameServerState);
    }

    private static zelLocalRealGameServer.UserData User(ulong aIdx, int aClientID, bool real) =>
        new()
        {
            m_UserIDX = aIdx,
            m_PlayerInfo = new PlayerInfo { m_ClientID = aClientID },
            m_Real = real,
        };

    private static LSGameLoading Roster(params (ulong Idx, int ClientID)[] users) =>
        new()
        {
            m_UserList =
            [
                .. users.Select(user => new PlayInitData
                {
                    m_UserIDX = user.Idx,
                    m_PlayerInfo = new PlayerInfo { m_ClientID = user.ClientID },
                }),
            ],
        };

    private static LBContribution Shares(params ContributionData[] shares) =>
        new() { m_TotalDamage = 10, m_DataList = [.. shares] };

    private static void AddBattle(StageType aType, params zelMapPoint[] points)
    {
        new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new zelTableStage.Stage { m_Type = aType };
        });
        new Node("Map").Add<zelMap>(map => map.m_MapPointList = [.. points]);
    }

    private static zelMapPoint Point(int group, int index, Vector3 at) =>
        new Node($"{group}-{index}") { Position = at }.Add<zelMapPoint>(point =>
            (point.m_Group, point.m_Index) = (group, index)
        );
}

using System.Collections.Concurrent;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>A real-time raid between two clients, through the local raid server.</summary>
public class RaidTests
{
    private const int RaidStage = 60001;
    private const string MasterHP = "master boss hp";
    private const string GuestHP = "guest boss hp";
    private const string MasterHud = "master hud";
    private const int WeeklyHunt = 7001;
    private const int Pip = 50003;
    private const int Glint = 50102;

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
        MakeRoomAndStart(game, "Ada", Pip, Glint);
        int tickets = zelGlobalData.GetTicketByType(TicketType.Raid)!.amount;
        SeeBothLoad(game, "Raid/Loading");
        game.UsesSkillsUnderTheRaidHud();
        var boss = FindBoss(game);
        game.WaitUntil(() => boss.m_CurHP < boss.GetMaxHP(), 60, "the pilots hurt the boss");
        SeeTheHud(game, "Raid/Hud");
        SeeTheDamagePopInsideTheMargin(game);
        shared[MasterHud] = 1;
        SummonOnceEach(game);

        // The guest's fixed text shows over her card, found by the user index that the server gave the line.
        game.WaitFor("FrmRaidIngame/Other2_ChatBG", 60);
        Assert.Equal("Look out!", game.TextOf("FrmRaidIngame/Other2_FixedText_Label"));

        // The fight is held still, so that the last HP the master decided is the one to compare.
        var battle = zelGameSystem.Instance;
        foreach (var actor in battle.m_PCList.Concat(battle.m_DroneList).Where(actor => actor.IsAlive))
            actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        game.Wait(3);
        shared[MasterHP] = (int)boss.m_CurHP;
        game.WaitUntil(() => shared.ContainsKey(GuestHP), 60, "the guest has seen the boss's HP");

        ClientGameTCPNetwork.Instance!.Send_LBHP(boss.m_ClientID, 0, false, 0, "");
        boss.AddOrder_HP(0, false, 0, "");
        SeeTheClear(game, "Raid/Clear");
        Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Raid)!.amount);
        AssertTheWeeklyHuntCounted(game);
    }

    // The damage number pops up larger than it rests, and even at its largest keeps the HUD's margin from the edge.
    private static void SeeTheDamagePopInsideTheMargin(Game game)
    {
        const float Margin = 24;
        var pop = game.Find("FrmRaidIngame/ScoreNum");
        game.WaitUntil(() => pop.ActiveInHierarchy, 60, "the damage shows");
        var tween = pop.GetAll<TweenScale>().Single();
        tween.Sample(0);
        var largest = pop.WidgetBounds(Canvas.Of(pop)!.Node);
        game.Snapshot("Raid/HudDamagePop");
        tween.Sample(1);
        Assert.True(
            largest.Max.X <= Canvas.Area.Max.X - Margin,
            $"the damage reaches {largest.Max.X} of {Canvas.Area.Max.X}"
        );

        // Once the first pop has played out, the next damage that grows pops the number again.
        game.WaitUntil(() => !tween.Enabled, 10, "the first pop has played");
        game.WaitUntil(() => pop.ActiveInHierarchy && pop.LocalScale.X > 1, 60, "the damage pops again as it grows");
    }

    // One drone out at a time: the other waits locked until the first is down, and a drone comes once a raid.
    private static void SummonOnceEach(Game game)
    {
        game.WaitFor("Other1_SummonDrone1_Fx_effect", 60);
        game.Tap("Other1_SummonDrone1");
        int first = zelLocalRealGameServer.Instance.User(zelGlobalData.ms_UserIdx)!.m_DroneList[0].m_ClientID;
        zelActor? drone = null;
        game.WaitUntil(
            () => (drone = zelGameSystem.Instance.GetActorByClientID(first)) is { IsAlive: true },
            30,
            "the first drone has come"
        );
        game.WaitFor("Other1_SummonDrone2_Disable");
        Assert.False(game.IsShown("Other1_SummonDrone1_Fx_effect"));
        // A locked button keeps its look under its mark, and a tap on it does nothing.
        Assert.True(game.Find<Button>("Other1_SummonDrone2").Interactable);
        game.Screenshot("Raid/HudSummon");

        ClientGameTCPNetwork.Instance!.Send_LBHP(first, 0, false, 0, "");
        drone!.AddOrder_HP(0, false, 0, "");
        game.WaitFor("Other1_SummonDrone2_Fx_effect", 30);
        game.WaitFor("Other1_SummonDrone1_Die");
    }

    // The stage's weekly hunt counts a cleared raid of it.
    private static void AssertTheWeeklyHuntCounted(Game game)
    {
        ulong me = zelGlobalData.ms_UserIdx;
        int counted = game.Server.Realm.Transact(work =>
        {
            var pilot = work.Accounts.Find(me)!.SelectedPilot;
            var logs = new[] { pilot.Get<MissionLog>(), pilot.Account.Get<MissionLog>() };
            return logs.Sum(log => log.Progress.GetValueOrDefault(WeeklyHunt)?.Value ?? 0);
        });
        Assert.Equal(1, counted);
    }

    private static void Guest(Game game, ConcurrentDictionary<string, int> shared)
    {
        JoinAndReady(game, "Bea");
        SeeBothLoad(game, "Raid/LoadingGuest");
        var boss = FindBoss(game);
        Assert.False(zelLocalRealGameServer.Instance.m_Master);
        SeeTheHud(game, "Raid/HudGuest");
        game.WaitUntil(() => shared.ContainsKey(MasterHud), 60, "the master's HUD shows");
        game.Tap("FrmRaidIngame/FixedText_Btn");
        game.WaitFor("FrmRaidIngame/FixedTextPanelBG");
        game.Screenshot("Raid/HudPalette");
        game.TapText("Look out!");
        game.WaitForGone("FrmRaidIngame/FixedTextPanelBG");
        game.WaitFor("FrmRaidIngame/Other1_ChatBG");
        game.Screenshot("Raid/HudChat");
        game.WaitUntil(() => shared.TryGetValue(MasterHP, out int hp) && (int)boss.m_CurHP == hp, 60, "the HP agree");
        shared[GuestHP] = (int)boss.m_CurHP;
        SeeTheClear(game, "Raid/ClearGuest");
    }

    // Both cards, the player's first, reach a full bar.
    internal static void SeeBothLoad(Game game, string picture)
    {
        game.WaitForState(GameState.RaidReal_LoadingGame, 60);
        game.WaitFor("FrmRaidIngameLoading");
        Assert.Equal(zelGlobalData.ms_Nickname, game.TextOf("FrmRaidIngameLoading/User1_Name"));
        game.WaitUntil(
            () =>
                game.TextOf("FrmRaidIngameLoading/User1/Progress_Number") == "100 %"
                && game.TextOf("FrmRaidIngameLoading/User2/Progress_Number") == "100 %",
            120,
            "both members have loaded"
        );
        game.Screenshot(picture);
    }

    // The player's card and the other member's, a running timer and the boss's bar.
    internal static void SeeTheHud(Game game, string picture)
    {
        game.WaitForGone("FrmRaidIngameLoading", 60);
        Assert.False(zelGlobalData.m_IsShowLoadingGameTip, "the HUD takes the loading tip away");
        game.WaitFor("FrmRaidIngame/Other1");
        game.WaitFor("FrmRaidIngame/Other2");
        game.WaitFor("FrmRaidIngame/BossBG");
        // The bar's number is the boss's HP.
        Assert.Matches(@"^\d{1,3}(,\d{3})*$", game.TextOf("FrmRaidIngame/BossHPNum_Label"));
        Assert.True(game.Reads("HP"));
        // Her card and the other member's show the icon of each pilot's kind.
        foreach (var card in (string[])["Other1", "Other2"])
            Assert.False(
                game.Find<Picture>($"FrmRaidIngame/{card}_ActorIcon").Texture is null or RenderTexture,
                $"the card {card} shows its pilot's icon"
            );
        string before = game.TextOf("FrmRaidIngame/SecondLabel");
        game.Wait(2);
        Assert.NotEqual(before, game.TextOf("FrmRaidIngame/SecondLabel"));
        game.Screenshot(picture);
    }

    // Both members are listed by damage with what the server booked, and the countdown takes the player back.
    private static void SeeTheClear(Game game, string picture)
    {
        game.WaitForState(GameState.RaidReal_IngameResult, 60);
        game.WaitFor("FrmRaidClear_Popup");
        Assert.True(zelGlobalData.ms_Raid_EndNoti is { clear: true });
        Assert.Equal(2, game.FindAll("FrmRaidClear_Popup/PF_Raid_Clear_User_ListItem").Count);
        game.Wait(1);
        var mine = zelGlobalData.ms_Raid_EndNoti!.end_info.Single(entry => entry.user_idx == zelGlobalData.ms_UserIdx);
        Assert.Equal(UserAssetType.Gold, (UserAssetType)mine.item_list.Single().item_type);
        // The first raid is worth 100 points, shared by the damage: her share in per cent is her score. A clear well
        // inside the limit earns a time bonus of almost as much again, and the best damage a tenth of the 100.
        Assert.Equal(mine.rate, mine.score);
        Assert.InRange(mine.time_bonus, Math.Min(mine.score, 1), mine.score);
        Assert.Equal(
            $"{mine.score + mine.time_bonus} pts",
            game.TextOf("FrmRaidClear_Popup/Result_AllGetPointNum_Label")
        );
        bool best = zelGlobalData.ms_Raid_EndNoti.end_info.All(entry => entry.damage <= mine.damage);
        Assert.Equal(best ? 10 : 0, mine.bonus);
        Assert.Equal(best, game.IsShown("FrmRaidClear_Popup/Bonus_Label"));
        Assert.Equal(2, game.FindAll("FrmRaidClear_Popup/GetReward_Grid/PF_Material_Slot(Clone)").Count);
        game.Screenshot(picture);
        // The countdown takes her back to the room, which opens again with her and the other member.
        game.WaitForState(GameState.RaidReal_UserRoom, 30);
        game.WaitFor("FrmRaidUserRoom");
        game.Screenshot(picture + "Room");
    }

    /// <summary>Signs in, makes an open room and starts it once the other member is ready.</summary>
    internal static void MakeRoomAndStart(Game game, string nickname, params int[] drones)
    {
        game.ReachLobby(
            nickname: nickname,
            prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                GiveRaidDrones(game, api.UserIndex, drones);
            }
        );
        game.MakeOpenRoom();
        game.WaitUntil(() => zelGlobalData.ms_RaidUserInfoList is [{ ready: true }], 60, "the guest is ready");
        TCPObject.Instance.m_TCPGame.Send_R_ROOM_START_REQ(null);
    }

    /// <summary>Gives the pilot drones and places them for raids, in slot order.</summary>
    private static void GiveRaidDrones(Game game, ulong userIdx, int[] drones) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                foreach (var (slot, drone) in drones.Index())
                {
                    pilot.AddDrone(drone);
                    pilot.Get<Ironlark.Server.RaidFormation>().Drones[slot + 1] = drone;
                }
            }
        );

    /// <summary>Signs in, joins the open room once it is there, and gets ready.</summary>
    internal static void JoinAndReady(Game game, string nickname)
    {
        game.ReachLobby(nickname: nickname, prepare: api => game.OpenRaids(api.UserIndex));
        ConnectRaid(game);
        for (int tries = 0; tries < 60 && zelGlobalData.ms_Raid_LeaderIdx == 0; tries++)
        {
            TCPObject.Instance.m_TCPGame.Send_R_JOIN_REQ(RaidStage, null);
            game.Wait(1);
        }
        TCPObject.Instance.m_TCPGame.Send_R_ROOM_READY_REQ(null);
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

    internal static zelActor FindBoss(Game game)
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

/*
 * Drives a test server through requests that clan members send for clan raids and checks the
 * answers, the error codes and the points that move. Each test builds its own clan with ClanOf,
 * which gives back the clan index, the boss and the joined members. State that play would take
 * long to reach, such as clan points or a cleared stage, is written straight into the clan's
 * documents with SetClan or Transact, and the request under test follows. Refusals go through
 * AssertClanRefused, which takes the player, the expected code, the request and a clan index.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>The clan raid commands of a clan's own members: stages, divisions, standing, creation and clear rewards.</summary>
public class ClanRaidTests : ClanTest
{
    /// <summary>
    /// Raid requests carry the stage type as a number, while the raid book stores the enum, so the
    /// cast is made once here.
    /// </summary>
    private const int Desert = (int)StageType.ClanRaid_Desert;

    [Fact]
    public void CreatingADivisionsFirstStageSpendsTheClansPointsAndStartsItsBossWhole()
    {
        var (clan, boss, _) = ClanOf(1, "Ada");
        // A first stage costs 100 clan points, so 150 pays for one and leaves the 50 asserted
        // below.
        SetClan(clan, c => c.PointTotal = 150);
        boss.Do(new ClanRaidStageCreate { stage_idx = DesertFirst });

        Assert.Equal(50, Basic(boss, clan).point_total);
        var stage = boss.Ask<HttpResponse.ClanRaidStageList>(new ClanRaidStageList { clan_idx = clan }).result.Single();
        Assert.Equal((Desert, DesertFirst, DesertBossHp), (stage.stage_type, stage.stage_idx, stage.remain_hp));
        var divisions = boss.Ask<HttpResponse.ClanRaidStageDivision>(new ClanRaidStageDivision { clan_idx = clan });
        // One row comes back for each of three stage types, begun or not. The creation leaves the
        // desert division at 1, since only a clear moves a clan up.
        Assert.Equal([(9, 1), (10, 1), (11, 1)], divisions.result.Select(row => (row.stage_type, row.division)));
        var members = boss.Ask<HttpResponse.ClanRaidMembers>(
            new ClanRaidMembers { clan_idx = clan, stage_type = Desert }
        );
        // The boss and Ada are both listed before either has fought, and they tie at rank 1
        // instead of being numbered 1 and 2.
        Assert.Equal([1, 1], members.result.Select(row => row.rank));
    }

    [Fact]
    public void ACreationThatTheClanMayNotMakeIsRefusedAndBooksNothing()
    {
        var (clan, boss, members) = ClanOf(1, "Ada", "Bea");
        var (ada, bea) = (members[0], members[1]);
        // Bea is raised to Elite so that the cases below show that neither a normal member nor an
        // Elite may create a stage.
        boss.Do(new ClanMemberPosition { member_idx = bea.UserIdx, new_position = (int)ClanPositionType.Elite });
        // The points cover the price of 100, so none of the refusals in the loop can come from a
        // lack of points.
        SetClan(clan, c => c.PointTotal = 150);
        var loner = NewPlayer("Cleo");
        // The first three cases vary the player and keep a valid stage; the last four keep the
        // boss, who has the power, and vary the stage. Those four are an unknown index, a stage
        // that is not a clan raid, a later stage of the first division, and a stage of a division
        // not yet reached.
        foreach (
            var (player, stage, code) in (ValueTuple<Player, int, Code>[])
                [
                    (loner, DesertFirst, Code.NONE_CLAN_REGISTER),
                    (ada, DesertFirst, Code.NONE_POWER),
                    (bea, DesertFirst, Code.NONE_POWER),
                    (boss, 12345, Code.NONE_CLANRAID_STAGEINFO),
                    (boss, Raid, Code.NOT_CLANRAID_STAGETYPE),
                    (boss, DesertFirst + 1, Code.NOT_FIRST_STAGE),
                    (boss, DesertFirst + 10, Code.NOT_CLEAR_PREVIOUS_STAGE),
                ]
        )
            AssertClanRefused(player, code, new ClanRaidStageCreate { stage_idx = stage }, clan);
        // A clan of a higher level still begins in the first division of each kind, until it clears its way up.
        SetClan(clan, c => (c.Level, c.PointTotal) = (2, 300));
        AssertClanRefused(
            boss,
            Code.NOT_CLEAR_PREVIOUS_STAGE,
            new ClanRaidStageCreate { stage_idx = DesertFirst + 10 },
            clan
        );

        // One point short of the price of 100, for a stage that the boss may otherwise create.
        SetClan(clan, c => c.PointTotal = 99);
        AssertClanRefused(boss, Code.LACK_CLAN_POINT, new ClanRaidStageCreate { stage_idx = DesertFirst }, clan);
        // After the first creation 200 points are left, enough for another, so the second refusal
        // comes from the limit on creations and not from the price.
        SetClan(clan, c => c.PointTotal = 300);
        boss.Do(new ClanRaidStageCreate { stage_idx = DesertFirst });
        AssertClanRefused(boss, Code.LIMIT_CREATE_CLANRAID, new ClanRaidStageCreate { stage_idx = DesertFirst }, clan);
    }

    [Fact]
    public void AnotherClansBooksAreRefusedToEveryClanRaidRequest()
    {
        var (clan, _, members) = ClanOf(1, "Ada");
        int other = Found(NewPlayer("Dora"), "Owls");
        var ada = members[0];
        // Reading and claiming are both covered, as each of these requests names a clan. The other
        // clan does exist, yet the answer is NONE_CLAN_INFO, as if it did not. ClanRaidStageCreate
        // is not in the list because it is sent with a stage index alone.
        foreach (
            SessionRequest request in (SessionRequest[])
                [
                    new ClanRaidStageList { clan_idx = other },
                    new ClanRaidStageDivision { clan_idx = other },
                    new ClanRaidMembers { clan_idx = other, stage_type = Desert },
                    new ClanRaidClearList { clan_idx = other, stage_type = Desert },
                    new ClanRaidClearRecv
                    {
                        character_type = Player.Pilot,
                        clan_idx = other,
                        stage_idx = DesertFirst,
                    },
                ]
        )
            AssertClanRefused(ada, Code.NONE_CLAN_INFO, request, clan);
    }

    [Fact]
    public void AClearsRewardIsTakenOnceByEachMemberAndAddsItsClanPoints()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        var ada = members[0];
        // The clear is put into the clan's raid book directly, which spares the test a whole boss
        // fight. The book is found by the clan index.
        Server.Realm.Transact(work =>
            work.Documents.Get<ClanRaidBook>(clan)
                .Clears.Add(new ClanRaidClear { Kind = StageType.ClanRaid_Desert, StageIdx = DesertFirst })
        );
        // The same request is sent three times below: Ada's claim, her repeated claim and the
        // boss's claim.
        var receive = new ClanRaidClearRecv
        {
            character_type = Player.Pilot,
            clan_idx = clan,
            stage_idx = DesertFirst,
        };
        // The book holds a clear of DesertFirst only, so the next stage has no reward to give.
        AssertClanRefused(
            ada,
            Code.NONE_CLANRAID_CLEARREWARD,
            new ClanRaidClearRecv
            {
                character_type = Player.Pilot,
                clan_idx = clan,
                stage_idx = DesertFirst + 1,
            },
            clan
        );
        Assert.Equal([DesertFirst], ClearsOf(ada, clan));
        Assert.Equal(50, ada.Ask<HttpResponse.ClanRaidClearRecv>(receive).result);
        // Ada had no clan points before, so her total equals the 50 that the claim reported.
        Assert.Equal(50, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_point);
        Assert.Empty(ClearsOf(ada, clan));
        // A reward already taken gets the same code as a stage that was never cleared.
        AssertClanRefused(ada, Code.NONE_CLANRAID_CLEARREWARD, receive, clan);

        // Another member's reward is her own; one past the cap of clan points is refused.
        Arrange(boss, pilot => pilot.Add(UserAssetType.Clan_DonatePoint, Balances.Cap - 10));
        // From 10 below the cap, 50 more would pass it by 40. The code also shows that Ada's claim
        // did not use up the boss's, which would have given NONE_CLANRAID_CLEARREWARD.
        AssertClanRefused(boss, Code.MAXIMUM_CLANPOINT, receive, clan);
    }

    [Fact]
    public void TheSetUpHasThreeDronePositionsAndTheFirstSkillSlotUntilSomethingIsPlaced()
    {
        var (_, boss, _) = ClanOf(1);
        var drones = boss.Ask<HttpResponse.ClanRaidDroneList>(
            new ClanRaidDroneList { character_type = Player.Pilot, stage_type = Desert }
        );
        // An empty position is sent as a row with drone_id 0, not left out, so the client gets
        // three rows from the start.
        Assert.Equal([(1, 0), (2, 0), (3, 0)], drones.result.Select(entry => (entry.position, entry.drone_id)));
        var skill = boss.Ask<HttpResponse.ClanRaidSkillSlot>(
            new ClanRaidSkillSlot { character_type = Player.Pilot, stage_type = Desert }
        );
        Assert.Equal(1, skill.result);
    }

    /// <summary>
    /// Lists the desert stages whose clear reward this player can still take; a stage drops out of
    /// her list once she has claimed it.
    /// </summary>
    private static List<int> ClearsOf(Player player, int clan) =>
        player
            .Ask<HttpResponse.ClanRaidClearList>(new ClanRaidClearList { clan_idx = clan, stage_type = Desert })
            .result;
}

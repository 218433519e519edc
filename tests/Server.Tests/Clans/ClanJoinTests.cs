/*
 * Covers how players come into a clan and leave it: founding, searching, applying, joining,
 * leaving and the closing of an empty clan. Join type 1 admits a player at once, and join type 2
 * queues an application that both the player and the clan's boss can list. Found and Join from the
 * base class do the routine requests, while SetClan and Arrange set states such as a full clan or
 * a pilot's level. In refusal tests the other conditions are met first, so that one rule is left
 * to break. ClanCreateEdits at the end varies a valid founding request for the table of bad ones.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class ClanJoinTests : ClanTest
{
    [Fact]
    public void FoundingSpendsThePriceAndMakesTheFounderBoss()
    {
        var ada = NewPlayer();
        // Seven gold more than the price, so the remainder shows that exactly the price was taken.
        Arrange(ada, pilot => pilot.Record.Gold = Common.ClanCreatePrice + 7);
        // The name mixes Latin letters, a Hangul syllable and a digit, which the rules accept
        // together.
        int clan = ada.Ask<HttpResponse.ClanCreate>(Founding("Larks가1", joinType: 2)).result;

        Assert.Equal(7, ada.Record.gold);
        Assert.Equal(clan, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_idx);
        var basic = Basic(ada, clan);
        // The last value is the earlier rank: a clan that has not been ranked before reports -1,
        // though its present rank is already 1.
        Assert.Equal(
            ("Larks가1", 1, 2, "Ada", 1, 1, -1),
            (
                basic.name,
                basic.level,
                basic.join_type,
                basic.master_nickname,
                basic.member_count,
                basic.rank,
                basic.pre_rank
            )
        );
        Assert.Equal((int)ClanPositionType.Boss, Assert.Single(Members(ada, clan)).position);
        Assert.Equal(clan, ada.Ask<HttpResponse.ClanSearchName>(new ClanSearchName { name = "Larks가1" }).result);
        // The search ignores case but wants the whole name. The first part alone finds nothing,
        // which is answered with 0 and not with an error.
        Assert.Equal(clan, ada.Ask<HttpResponse.ClanSearchName>(new ClanSearchName { name = "LARKS가1" }).result);
        Assert.Equal(0, ada.Ask<HttpResponse.ClanSearchName>(new ClanSearchName { name = "Larks" }).result);
    }

    /// <summary>
    /// Each row changes one field of a founding that is otherwise valid, so the code belongs to
    /// that field. Lengths count UTF-16 units: the long notice has 99 letters and an emoji of two
    /// units, 101 in all, though a reader sees 100 characters. "xVilex" shows that a banned word is
    /// found inside a longer one. A mark can fail by being of the wrong kind, by being one that
    /// must be earned first, or by being absent.
    /// </summary>
    public static TheoryData<string, Func<ClanCreate, ClanCreate>, Code> BadFoundings =>
        new()
        {
            { "blank", c => c.With(name: "Two Word"), Code.ERROR_CLAN_NAME },
            { "punctuation", c => c.With(name: "Lark!"), Code.ERROR_CLAN_NAME },
            { "control", c => c.With(name: "Lark\n"), Code.ERROR_CLAN_NAME },
            { "nine units", c => c.With(name: "NineChars"), Code.CLAN_NAME_LENGTH },
            { "empty name", c => c.With(name: ""), Code.CLAN_NAME_LENGTH },
            { "banned name", c => c.With(name: "xVilex"), Code.ERROR_CLAN_NAME },
            { "long notice", c => c.With(notice: new string('a', 99) + "😀"), Code.CLAN_NOTICE_LENGTH },
            { "empty notice", c => c.With(notice: ""), Code.CLAN_NOTICE_LENGTH },
            { "control in notice", c => c.With(notice: "a\u0007b"), Code.ERROR_CLAN_NOTICE },
            { "banned notice", c => c.With(notice: "so Vile"), Code.ERROR_CLAN_NOTICE },
            { "join level 0", c => c.With(joinLevel: 0), Code.ERROR_CLAN_REGISTER_LEVEL },
            { "join level above the pilot", c => c.With(joinLevel: 2), Code.ERROR_CLAN_REGISTER_LEVEL },
            { "join type 3", c => c.With(joinType: 3), Code.ERROR_CLAN_REGISTER_CONDIOTION },
            { "skin to buy", c => c.With(skin: ClanLevelSkin), Code.ERROR_CLAN_SKIN_ID },
            { "symbol as skin", c => c.With(skin: ClanSymbol), Code.ERROR_CLAN_SKIN_ID },
            { "no symbol", c => c.With(symbol: 0), Code.ERROR_CLAN_SYMBOL_ID },
            { "symbol to buy", c => c.With(symbol: ClanBoughtSymbol), Code.ERROR_CLAN_SYMBOL_ID },
            { "name taken", c => c.With(name: "Taken"), Code.OVERLAP_CLAN_NAME },
            { "name taken in another case", c => c.With(name: "tAKEN"), Code.OVERLAP_CLAN_NAME },
        };

    [Theory]
    [MemberData(nameof(BadFoundings))]
    public void AFoundingOutsideTheRulesIsRefused(string what, Func<ClanCreate, ClanCreate> change, Code expected)
    {
        // The label serves to tell the cases apart in the test report; this line gives the
        // parameter a use.
        Assert.NotEmpty(what);
        // This clan exists in each case. It gives the last two rows a name to collide with, and
        // gives the refusal check a clan index, since Ada has no clan of her own.
        int taken = Found(NewPlayer("Bea"), "Taken");
        var ada = NewPlayer();
        // Exactly the price, so no case can fail for lack of gold.
        Arrange(ada, pilot => pilot.Record.Gold = Common.ClanCreatePrice);
        AssertClanRefused(ada, expected, change(Founding("Larks")), taken);
    }

    [Fact]
    public void FoundingNeedsThePriceAndNoClan()
    {
        var ada = NewPlayer();
        // One gold short of the price, the nearest amount that must fail.
        Arrange(ada, pilot => pilot.Record.Gold = Common.ClanCreatePrice - 1);
        AssertClanRefused(ada, Code.LACK_GOLD, Founding("Larks"), 1);
        int clan = Found(ada, "Larks");
        AssertClanRefused(ada, Code.ALREADY_CLAN_REGISTER, Founding("Other"), clan);
    }

    [Fact]
    public void SearchGivesBatchesOfClansWithRoomAndWraps()
    {
        // Twelve clans; the fifth is full.
        var founders = Enumerable.Range(1, 12).Select(n => NewPlayer($"F{n}")).ToList();
        // Type 2 matters here: Ada's application must stay waiting, because a type 1 clan would
        // admit her and a member may not search. The index n starts at 0, so clans[4] is "Clan5".
        var clans = founders.Select((founder, n) => Found(founder, $"Clan{n + 1}", joinType: 2)).ToList();
        // Two blank members and the founder make three, which fills a clan of level 1.
        SetClan(clans[4], clan => clan.Members.AddRange(Enumerable.Range(0, 2).Select(_ => new ClanMember())));
        var ada = NewPlayer();
        Arrange(ada, pilot => pilot.Record.Level = 3);
        ada.Do(new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = clans[1] });

        // Each answer carries the offset for the next request, so a caller pages by handing it
        // back.
        HttpResponse.ClanSearchList Batch(int offset) =>
            ada.Ask<HttpResponse.ClanSearchList>(
                new ClanSearchList { character_type = Player.Pilot, clan_offset = offset }
            );

        var first = Batch(0);
        int[] open = [.. clans.Where((_, n) => n != 4)];
        // Eleven clans have room, so the first batch holds ten of them in the order of founding
        // and leaves one.
        Assert.Equal(open[..10], first.result.ConvertAll(row => row.clan_idx));
        // The offset counts only clans with room. Counted over all twelve, the next batch would
        // have to start at 11, since the full clan was passed over.
        Assert.Equal(10, first.clan_offset);
        // Ada applied to the second clan, so only that row of the first three is marked.
        Assert.Equal([0, 1, 0], first.result.Take(3).Select(row => row.is_apply));
        var second = Batch(first.clan_offset);
        Assert.Equal(open[10..], second.result.ConvertAll(row => row.clan_idx));
        // An offset of 0 says that the list is exhausted and that the next request starts over.
        Assert.Equal(0, second.clan_offset);
        // An offset past the end, as when clans have closed meanwhile, gives the first batch
        // again; a negative one is refused below.
        Assert.Equal(open[..10], Batch(50).result.ConvertAll(row => row.clan_idx));

        AssertRefused(
            ada,
            Code.ERROR_PARAMETER,
            new ClanSearchList { character_type = Player.Pilot, clan_offset = -1 }
        );
        AssertRefused(founders[0], Code.ALREADY_CLAN_REGISTER, new ClanSearchList { character_type = Player.Pilot });
    }

    [Fact]
    public void ApplyingQueuesForTypeTwoAndJoinsTypeOneAtOnce()
    {
        int free = Found(NewPlayer("Bea"), "Free");
        var cid = NewPlayer("Cid");
        int asked = Found(cid, "Asked", joinType: 2);
        var ada = NewPlayer();

        Join(ada, asked);
        Assert.Equal([asked], ada.Ask<HttpResponse.ClanRegisterList>(new ClanRegisterList()).result);
        // The application appears on both sides, in the player's own list and in that of the
        // clan's boss.
        Assert.Equal(
            ada.UserIdx,
            Assert.Single(cid.Ask<HttpResponse.ClanMemberRegisterList>(new ClanMemberRegisterList()).result!).user_idx
        );
        // A waiting application gets the same code as a membership does, as the last check of this
        // test shows.
        AssertClanRefused(
            ada,
            Code.ALREADY_CLAN_REGISTER,
            new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = asked },
            asked
        );
        ada.Do(new ClanRegisterCancel { clan_idx = asked });
        AssertClanRefused(ada, Code.NONE_CLAN_USER_REGISTER, new ClanRegisterCancel { clan_idx = asked }, asked);
        // Ada applies again so that an application is waiting when she joins the other clan.
        Join(ada, asked);

        Join(ada, free);
        Assert.Equal(free, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_idx);
        // Joining one clan withdraws the applications to others, from the player's list and from
        // the clan's list alike. Left behind, they would offer the boss of "Asked" someone she
        // cannot accept.
        Assert.Empty(ada.Ask<HttpResponse.ClanRegisterList>(new ClanRegisterList()).result);
        Assert.Empty(cid.Ask<HttpResponse.ClanMemberRegisterList>(new ClanMemberRegisterList()).result!);
        Assert.Equal(2, Members(ada, free).Count);
        AssertClanRefused(
            ada,
            Code.ALREADY_CLAN_REGISTER,
            new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = asked },
            asked
        );
    }

    [Fact]
    public void ApplicationsAreRefusedOutsideTheRules()
    {
        // With the boss these are three members, the most that a clan of level 1 holds.
        var (clan, _, _) = ClanOf(1, "M1", "M2");
        int high = Found(NewPlayer("Hi"), "High", joinType: 2);
        // The level is set afterwards because a founding may not ask for a join level above the
        // founder's own.
        SetClan(high, c => c.JoinLevel = 3);
        var asked = Enumerable.Range(1, 5).Select(n => Found(NewPlayer($"A{n}"), $"Asked{n}", joinType: 2)).ToList();
        var ada = NewPlayer();
        ClanRegisterRequest To(int index) => new() { character_type = Player.Pilot, clan_idx = index };

        AssertClanRefused(ada, Code.MAXIMUM_CLAN_MEMBER, To(clan), clan);
        AssertClanRefused(ada, Code.LIMIT_CLAN_LEVEL, To(high), high);
        AssertClanRefused(ada, Code.NONE_CLAN_INFO, To(999), clan);
        AssertClanRefused(ada, Code.NONE_CLAN_INFO, To(-1), clan);
        asked.ForEach(index => Join(ada, index));
        // Ada now meets the level that "High" asks for, so the five waiting applications are the
        // only thing left to refuse her.
        Arrange(ada, pilot => pilot.Record.Level = 3);
        AssertClanRefused(ada, Code.MAXIMUM_APPLYING_CLAN, To(high), high);
    }

    [Fact]
    public void AClanKeepsAtMostThirtyApplicants()
    {
        int asked = Found(NewPlayer("Bea"), "Asked", joinType: 2);
        // Thirty applications are written in directly, from user indexes 1000 to 1029 that need no
        // real players behind them, so Ada's would be the thirty-first.
        SetClan(
            asked,
            clan =>
                clan.Applications.AddRange(
                    Enumerable.Range(0, 30).Select(n => new ClanApplication((ulong)(1000 + n), default))
                )
        );
        var ada = NewPlayer();
        AssertClanRefused(
            ada,
            Code.MAXIMUM_APPLYINGLIST_CLAN,
            new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = asked },
            asked
        );
    }

    [Fact]
    public void LeavingStoresTheTimeAndWaitsADayBeforeJoiningAgain()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        var ada = members[0];
        // Before a player has left any clan the time is an empty string, not a missing value.
        Assert.Equal("", ada.Ask<HttpResponse.ClanLeavetime>(new ClanLeavetime()).result);
        ada.Do(new ClanMemberLeave());
        Assert.Equal("2026-06-10 10:00:00", ada.Ask<HttpResponse.ClanLeavetime>(new ClanLeavetime()).result);
        Assert.Equal(0, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_idx);
        AssertClanRefused(ada, Code.NONE_CLAN_REGISTER, new ClanMemberLeave(), clan);

        // 23.5 hours are still too few, and the half hour skipped later makes exactly 24, at which
        // joining is allowed again.
        Skip(TimeSpan.FromHours(23.5));
        AssertClanRefused(
            ada,
            Code.LIMIT_CLAN_TIME,
            new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = clan },
            clan
        );
        // The price is at hand, so founding is refused for the waiting time alone. The wait holds
        // for a clan of one's own as well as for joining.
        Arrange(ada, pilot => pilot.Record.Gold = Common.ClanCreatePrice);
        AssertClanRefused(ada, Code.LIMIT_CLAN_TIME, Founding("Mine"), clan);
        Skip(TimeSpan.FromHours(0.5));
        Join(ada, clan);
        // Ada's joining, leaving and joining again are logged as 2, 1, 2. The founder has no
        // joining entry here.
        Assert.Equal([2, 1, 2], ReadClan(clan, c => c.Management.ConvertAll(e => e.Action)));
        Assert.Equal(2, Basic(boss, clan).member_count);
    }

    /// <summary>
    /// The second value is the action logged for the handover, which depends on the position the
    /// heir held before.
    /// </summary>
    public static TheoryData<ClanPositionType, int> Heirs =>
        new()
        {
            { ClanPositionType.Manager, 26 },
            { ClanPositionType.Elite, 33 },
            { ClanPositionType.Normal, 27 },
        };

    [Theory]
    [MemberData(nameof(Heirs))]
    public void ALeavingBossHandsOverToTheHighestPositionLeft(ClanPositionType highest, int action)
    {
        // The order of joining matters: Old comes before Heir, and that decides between members of
        // equal position.
        var (clan, boss, members) = ClanOf(3, "Old", "Heir", "Young");
        var (old, heir, young) = (members[0], members[1], members[2]);
        // In the Normal case nobody is promoted, so all three are equal and Old, who joined first,
        // inherits. In the other cases Heir passes over Old by position.
        if (highest != ClanPositionType.Normal)
            boss.Do(Position(heir, highest));
        boss.Do(new ClanMemberLeave());

        var positions = Members(heir, clan).ToDictionary(m => m.user_idx, m => (ClanPositionType)m.position);
        var expectedBoss = highest == ClanPositionType.Normal ? old : heir;
        Assert.Equal(ClanPositionType.Boss, positions[expectedBoss.UserIdx]);
        Assert.Equal(ClanPositionType.Normal, positions[young.UserIdx]);
        // The handover is logged after the boss's own leaving, and its entry names the heir.
        var last = ReadClan(clan, c => c.Management[^1]);
        Assert.Equal((expectedBoss.UserIdx, action), (last.UserIdx, last.Action));
        Assert.Equal(expectedBoss == old ? "Old" : "Heir", Basic(young, clan).master_nickname);
    }

    [Fact]
    public void TheLastMemberToLeaveClosesTheClan()
    {
        var (clan, boss, members) = ClanOf(1, "Ada");
        // Ada leaves first, so the boss has no heir when she goes and the clan closes instead of
        // passing on.
        members[0].Do(new ClanMemberLeave());
        boss.Do(new ClanMemberLeave());
        // Try hands back the response without expecting success, so its code can be read. The name
        // search must forget the clan too, here by giving 0.
        Assert.Equal(Code.NONE_CLAN_INFO, boss.Try(new ClanBasic { clan_idx = clan }).GetResultCode());
        Assert.Equal(0, boss.Ask<HttpResponse.ClanSearchName>(new ClanSearchName { name = "Larks" }).result);
    }

    [Fact]
    public void FriendRowsNameTheClan()
    {
        var (_, boss, _) = ClanOf(1);
        var ada = NewPlayer();
        Assert.Equal(
            "Larks",
            ada.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = "Boss" }).result.clan_name
        );
        // A player without a clan gets an empty name, not null.
        Assert.Equal("", boss.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = "Ada" }).result.clan_name);
    }
}

/// <summary>
/// Builds changed copies of a founding request, so that a test row names just the field it breaks
/// and the request it started from stays as it was.
/// </summary>
internal static class ClanCreateEdits
{
    /// <summary>
    /// An argument left out is null and keeps the old value. An empty string or 0 is not null, so
    /// it does replace the value, which the rows for the empty name, join level 0 and the missing
    /// symbol rely on.
    /// </summary>
    public static ClanCreate With(
        this ClanCreate c,
        string? name = null,
        string? notice = null,
        int? joinLevel = null,
        int? joinType = null,
        int? skin = null,
        int? symbol = null
    ) =>
        new()
        {
            character_type = c.character_type,
            name = name ?? c.name,
            notice = notice ?? c.notice,
            join_level = joinLevel ?? c.join_level,
            join_type = joinType ?? c.join_type,
            skin = skin ?? c.skin,
            symbol = symbol ?? c.symbol,
        };
}

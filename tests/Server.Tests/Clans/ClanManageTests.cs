/*
 * Exercises what a boss does to run a clan: setting positions, removing members, deciding on
 * applications, changing settings, and buying and wearing marks. Most tests go through refusals
 * and accepted requests in a fixed order on one clan, so a later step often relies on what an
 * earlier one changed, such as a seat freed or an application used up. The history read at the end
 * of a test shows which actions were logged. Positions, members and applications come from
 * requests, while points, levels and filler members are set through SetClan.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class ClanManageTests : ClanTest
{
    [Fact]
    public void TheBossSetsPositionsWithinTheCaps()
    {
        // Eight members with the boss, which needs a clan of a higher level, as one of level 1
        // holds three.
        var (clan, boss, m) = ClanOf(3, "M1", "M2", "M3", "M4", "M5", "M6", "M7");
        boss.Do(Position(m[0], ClanPositionType.Manager));
        boss.Do(Position(m[1], ClanPositionType.Manager));
        AssertClanRefused(boss, Code.MAXIMUM_MANAGER_MEMBER, Position(m[2], ClanPositionType.Manager), clan);
        // The range takes m[2] to m[6], five members, which fills the Elite seats.
        foreach (var elite in m[2..7])
            boss.Do(Position(elite, ClanPositionType.Elite));
        AssertClanRefused(boss, Code.MAXIMUM_ELITE_MEMBER, Position(m[1], ClanPositionType.Elite), clan);
        // Moving m[2] down frees one Elite seat, so the request refused just before now succeeds
        // for m[1].
        boss.Do(Position(m[2], ClanPositionType.Normal));
        boss.Do(Position(m[1], ClanPositionType.Elite));

        AssertClanRefused(boss, Code.NONE_CHANGE_POSITION, Position(m[1], ClanPositionType.Elite), clan);
        // The boss cannot step down by herself; she gives up the position only by naming another
        // boss, as below.
        AssertClanRefused(boss, Code.NONE_CHANGE_ME, Position(boss, ClanPositionType.Normal), clan);
        // Positions 0 and 5 lie just outside the valid numbers.
        AssertClanRefused(
            boss,
            Code.ERROR_POSITION_TYPE,
            new ClanMemberPosition { member_idx = m[3].UserIdx, new_position = 0 },
            clan
        );
        AssertClanRefused(
            boss,
            Code.ERROR_POSITION_TYPE,
            new ClanMemberPosition { member_idx = m[3].UserIdx, new_position = 5 },
            clan
        );
        var outsider = NewPlayer("Out");
        AssertClanRefused(boss, Code.NONE_CLAN_MEMBER, Position(outsider, ClanPositionType.Elite), clan);
        // Even a manager may not set positions, not even that of an Elite below him.
        AssertClanRefused(m[0], Code.NONE_POWER, Position(m[3], ClanPositionType.Normal), clan);
        AssertClanRefused(outsider, Code.NONE_CLAN_REGISTER, Position(m[3], ClanPositionType.Normal), clan);

        // Handing over: the boss becomes a normal member, and the manager the boss.
        boss.Do(Position(m[0], ClanPositionType.Boss));
        var positions = Members(boss, clan).ToDictionary(x => x.user_idx, x => (ClanPositionType)x.position);
        Assert.Equal(
            (ClanPositionType.Normal, ClanPositionType.Boss),
            (positions[boss.UserIdx], positions[m[0].UserIdx])
        );
        var actions = boss.Ask<HttpResponse.ClanHistoryManage>(new ClanHistoryManage { clan_idx = clan }).result!;
        // Entries up to 4 are joining, leaving, acceptance and removal, so the filter keeps the
        // changes of position. Oldest first, they are two managers made (24), five Elites made
        // (28), m[2] back to normal (31) and m[1] from manager to Elite (29). The single handover
        // writes two entries, 21 and 23, one for each person. The refused requests leave none.
        Assert.Equal(
            [24, 24, 28, 28, 28, 28, 28, 31, 29, 21, 23],
            actions.Where(a => a.action > 4).Select(a => a.action)
        );
    }

    [Fact]
    public void AMemberIsRemovedOnlyByAHigherPosition()
    {
        var (clan, boss, m) = ClanOf(3, "Man", "Man2", "Elite", "Low");
        boss.Do(Position(m[0], ClanPositionType.Manager));
        boss.Do(Position(m[1], ClanPositionType.Manager));
        boss.Do(Position(m[2], ClanPositionType.Elite));
        var outsider = NewPlayer("Out");

        // A manager may remove neither an equal nor the boss. An Elite may not remove even a
        // normal member, so a higher position counts only from manager upwards.
        AssertClanRefused(m[0], Code.NONE_POWER, new ClanMemberKick { member_idx = m[1].UserIdx }, clan);
        AssertClanRefused(m[0], Code.NONE_POWER, new ClanMemberKick { member_idx = boss.UserIdx }, clan);
        AssertClanRefused(m[2], Code.NONE_POWER, new ClanMemberKick { member_idx = m[3].UserIdx }, clan);
        AssertClanRefused(m[0], Code.CLAN_KICK_ME, new ClanMemberKick { member_idx = m[0].UserIdx }, clan);
        // A real player who is not in the clan and an index that belongs to no player get
        // different codes.
        AssertClanRefused(m[0], Code.NONE_CLAN_MEMBER, new ClanMemberKick { member_idx = outsider.UserIdx }, clan);
        AssertClanRefused(m[0], Code.ERROR_USER_IDX, new ClanMemberKick { member_idx = 999_999 }, clan);

        m[0].Do(new ClanMemberKick { member_idx = m[2].UserIdx });
        boss.Do(new ClanMemberKick { member_idx = m[1].UserIdx });
        // Five members, less the Elite removed by the manager and the manager removed by the boss.
        Assert.Equal(3, Members(boss, clan).Count);
        Assert.Equal(0, m[2].Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_idx);
        // Removal stores no leaving time, unlike leaving by choice, so the removed player can join
        // another clan at once, as the next line does.
        Assert.Equal("", m[2].Ask<HttpResponse.ClanLeavetime>(new ClanLeavetime()).result);
        Join(m[2], Found(outsider, "Other"));
        var last = boss.Ask<HttpResponse.ClanHistoryManage>(new ClanHistoryManage { clan_idx = clan }).result![^1];
        // The entry keeps the nickname, so it can still be shown though Man2 is no longer a
        // member.
        Assert.Equal((m[1].UserIdx, 4, "Man2"), (last.user_idx, last.action, last.nickname));
    }

    [Fact]
    public void ApplicantsAreAcceptedOrRefused()
    {
        var boss = NewPlayer("Boss");
        int clan = Found(boss, "Larks", joinType: 2);
        int other = Found(NewPlayer("Oth"), "Other");
        var (ada, bea, cid, dan) = (NewPlayer("Ada"), NewPlayer("Bea"), NewPlayer("Cid"), NewPlayer("Dan"));
        // The clan is of join type 2, so these four only queue and wait for the boss.
        foreach (var player in new[] { ada, bea, cid, dan })
            Join(player, clan);
        // An apply of 1 accepts and 2 turns down; the first check below sends 3, which is neither.
        ClanMemberRaegisterApply Decide(Player p, int apply) => new() { req_user_idx = p.UserIdx, apply = apply };

        AssertClanRefused(boss, Code.ERROR_APPLY_TYPE, Decide(ada, 3), clan);
        AssertClanRefused(
            boss,
            Code.ERROR_USER_IDX,
            new ClanMemberRaegisterApply { req_user_idx = 999_999, apply = 1 },
            clan
        );
        // The boss exists but has not applied, which is told apart from an unknown user.
        AssertClanRefused(boss, Code.NONE_CLAN_USER_REGISTER, Decide(boss, 1), clan);
        boss.Do(Decide(ada, 1));
        boss.Do(Decide(bea, 2));
        // Turning Bea down used up her application, so she cannot be accepted afterwards without
        // applying again.
        AssertClanRefused(boss, Code.NONE_CLAN_USER_REGISTER, Decide(bea, 1), clan);
        AssertClanRefused(ada, Code.NONE_POWER, Decide(cid, 1), clan);

        Assert.Equal(clan, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_idx);
        Assert.Equal((int)ClanPositionType.Normal, Members(boss, clan).Single(x => x.user_idx == ada.UserIdx).position);
        Assert.Empty(bea.Ask<HttpResponse.ClanRegisterList>(new ClanRegisterList()).result);
        // The last entry is still Ada's acceptance, action 3, although Bea was turned down after
        // it: a refusal is not logged.
        Assert.Equal(3, ReadClan(clan, c => c.Management[^1].Action));

        // One who joined elsewhere meanwhile, and a full clan.
        Server.Realm.Transact(work =>
        {
            // Admitting Cid to the other clan withdraws his waiting application, so it is added
            // again by hand. This makes the state in which an applicant already belongs elsewhere.
            var account = work.Accounts.Find(cid.UserIdx)!;
            Clans.Admit(account, other, work.Documents.Get<Clan>(other), ClanPositionType.Normal, 2);
            work.Documents.Get<Clan>(clan).Applications.Add(new ClanApplication(cid.UserIdx, work.Now));
        });
        AssertClanRefused(boss, Code.ALREADY_CLAN_REGISTER, Decide(cid, 1), clan);
        // The boss, Ada and this blank member make three, the limit at level 1.
        SetClan(clan, c => c.Members.Add(new ClanMember()));
        AssertClanRefused(boss, Code.MAXIMUM_CLAN_MEMBER, Decide(dan, 1), clan);
        // Both failed acceptances leave the applications in place. Cid stands after Dan because
        // his was added again later.
        Assert.Equal(
            [dan.UserIdx, cid.UserIdx],
            boss.Ask<HttpResponse.ClanMemberRegisterList>(new ClanMemberRegisterList()).result!.Select(a => a.user_idx)
        );
    }

    [Fact]
    public void SettingsAreCheckedAndStored()
    {
        var (clan, boss, m) = ClanOf(1, "Ada");
        boss.Do(new ClanManageNotice { notice = "New words" });
        boss.Do(new ClanManageType { join_type = 2 });
        boss.Do(new ClanManageLevel { join_level = 1 });
        var basic = Basic(boss, clan);
        Assert.Equal(("New words", 2, 1), (basic.notice, basic.join_type, basic.join_level));

        AssertClanRefused(boss, Code.CLAN_NOTICE_LENGTH, new ClanManageNotice { notice = new string('n', 101) }, clan);
        AssertClanRefused(boss, Code.ERROR_CLAN_NOTICE, new ClanManageNotice { notice = "Vile" }, clan);
        AssertClanRefused(boss, Code.ERROR_CLAN_REGISTER_CONDIOTION, new ClanManageType { join_type = 0 }, clan);
        AssertClanRefused(boss, Code.ERROR_CLAN_REGISTER_LEVEL, new ClanManageLevel { join_level = 0 }, clan);
        // The boss's pilot is still at level 1, and a clan may not ask for more than that.
        AssertClanRefused(boss, Code.ERROR_CLAN_REGISTER_LEVEL, new ClanManageLevel { join_level = 2 }, clan);
        AssertClanRefused(m[0], Code.NONE_POWER, new ClanManageNotice { notice = "Mine" }, clan);
        AssertClanRefused(NewPlayer("Out"), Code.NONE_CLAN_REGISTER, new ClanManageType { join_type = 1 }, clan);
    }

    [Fact]
    public void MarksAreBoughtWithClanPointsAndWornOnceOwned()
    {
        var (clan, boss, _) = ClanOf(1);
        int other = Found(NewPlayer("Oth"), "Other");
        // Asks anew on each call, so the lists before and after the purchase can be compared.
        List<int> Marks() => boss.Ask<HttpResponse.ClanMarkList>(new ClanMarkList { clan_idx = clan }).result;
        Assert.Equal([ClanSkin, ClanSymbol], Marks());
        // The marks and the management history of another clan are closed to the boss, although
        // that clan exists.
        AssertClanRefused(boss, Code.NONE_CLAN_REGISTER, new ClanMarkList { clan_idx = other }, clan);
        AssertClanRefused(boss, Code.NONE_CLAN_REGISTER, new ClanHistoryManage { clan_idx = other }, clan);

        // One point below the price of 50. The refusals for marks that cannot be bought at all are
        // expected despite the short purse.
        SetClan(clan, c => c.PointTotal = 49);
        // A skin that comes with the clan's level is not known to the shop and gets the code of an
        // unknown mark, while a symbol that is not sold gets a code of its own.
        AssertClanRefused(boss, Code.ERROR_CLAN_MARK_INDEX, new ClanMarkBuy { mark_id = ClanLevelSkin }, clan);
        AssertClanRefused(boss, Code.ERROR_CLAN_MARK_INDEX, new ClanMarkBuy { mark_id = 0 }, clan);
        AssertClanRefused(boss, Code.IMPOSSIBLE_BUY_CLAN_MARK, new ClanMarkBuy { mark_id = ClanUnsoldSymbol }, clan);
        AssertClanRefused(boss, Code.IMPOSSIBLE_BUY_CLAN_MARK, new ClanMarkBuy { mark_id = ClanSymbol }, clan);
        AssertClanRefused(boss, Code.LACK_CLAN_POINT, new ClanMarkBuy { mark_id = ClanBoughtSymbol }, clan);
        // There are two ways to fail at wearing a mark: one of the right kind that the clan does
        // not own yet, as here and in the next check, and one of the wrong kind, as in the two
        // after that.
        AssertClanRefused(
            boss,
            Code.NONE_CLAN_SYMBOL,
            new ClanManageMark { skin = ClanSkin, symbol = ClanBoughtSymbol },
            clan
        );
        AssertClanRefused(
            boss,
            Code.NONE_CLAN_SKIN,
            new ClanManageMark { skin = ClanLevelSkin, symbol = ClanSymbol },
            clan
        );
        AssertClanRefused(
            boss,
            Code.ERROR_CLAN_SKIN_ID,
            new ClanManageMark { skin = ClanSymbol, symbol = ClanSymbol },
            clan
        );
        AssertClanRefused(
            boss,
            Code.ERROR_CLAN_SYMBOL_ID,
            new ClanManageMark { skin = ClanSkin, symbol = ClanSkin },
            clan
        );

        // Level 2 opens ClanLevelSkin without a purchase, and 60 points pay for the symbol and
        // leave 10.
        SetClan(clan, c => (c.PointTotal, c.Level) = (60, 2));
        boss.Do(new ClanMarkBuy { mark_id = ClanBoughtSymbol });
        AssertClanRefused(boss, Code.ALREADY_GET_CLAN_MARK, new ClanMarkBuy { mark_id = ClanBoughtSymbol }, clan);
        // Skins are listed before symbols, so the newly opened skin stands second and not at the
        // end.
        Assert.Equal([ClanSkin, ClanLevelSkin, ClanSymbol, ClanBoughtSymbol], Marks());
        boss.Do(new ClanManageMark { skin = ClanLevelSkin, symbol = ClanBoughtSymbol });
        var basic = Basic(boss, clan);
        Assert.Equal((10, ClanLevelSkin, ClanBoughtSymbol), (basic.point_total, basic.skin, basic.symbol));
    }
}

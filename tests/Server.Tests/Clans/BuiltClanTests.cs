/*
 * Checks the clans that the server generates when it runs on the built game content instead of the
 * small test tables. One test founds a new clan and donates to it, to see that the real numbers
 * let a founder reach level 3 in a day. The other reads the rows of RivalClanRow as the expected
 * state and compares them with what a clanless player sees through requests, then with the stored
 * clan documents. A change to the content tables alone can therefore make these tests fail.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The generated clans, on the game's own tables.</summary>
public class BuiltClanTests : ClanTest
{
    /// <summary>
    /// Only the content directory changes; the other options stay as the base class sets them.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>The clan arena opens at clan level 3, so a founder reaches it with the donations of her first day.</summary>
    [Fact]
    public void AFoundersFirstDaysDonationsRaiseHerClanToTheArenasLevel()
    {
        var ada = NewPlayerWithLooks();
        Arrange(ada, pilot => pilot.Record.Level = 12);
        int clan = Found(ada, "Wrens");
        // The starting level is pinned so that the two donations must account for both level
        // steps, 1 to 2 and 2 to 3.
        Assert.Equal(1, Basic(ada, clan).level);
        // The dearest donation and the middle one, for 130 minerals of the two thousand she began with.
        foreach (int kind in new[] { 3, 2 })
            ada.Do(new ClanMemberDonate { character_type = Player.Pilot, donate_id = kind });
        Assert.Equal(3, Basic(ada, clan).level);
    }

    [Fact]
    public void TheGeneratedClansStandAsTheSheetSays()
    {
        var ada = NewPlayerWithLooks();
        var sheet = Server.Realm.Tables.Rows<RivalClanRow>();
        // The upper bound matters for the last assertion: a search answers with at most ten clans
        // at a time, so more rows would not fit into one answer.
        Assert.InRange(sheet.Count, 3, 10);
        var ranks = ada.Ask<HttpResponse.ClanRank>(new ClanRank { begin = 1, end = 100 }).result;
        Assert.Equal(sheet.Count, ranks.Count);
        // A rank row is matched to its sheet row by name, which has to be fetched for each index.
        // ToDictionary throws on a repeated key, so two clans with one name fail here.
        var byName = ranks.ToDictionary(row => Basic(ada, row.clan_idx).name, row => row.clan_idx);
        // Both join types must occur, 1 for joining at once and 2 for applying, so that a player
        // meets each kind.
        Assert.Equal([1, 2], sheet.Select(row => row.JoinType).Distinct().Order());
        Assert.Equal(sheet.Count, sheet.Select(row => row.PreRank).Distinct().Count());

        foreach (var row in sheet)
        {
            int index = byName[row.Name];
            var basic = Basic(ada, index);
            // Level and experience are stored separately, so the level is worked out again from
            // the experience to show that the two agree.
            Assert.Equal(basic.level, Server.Realm.Transact(work => Clans.LevelOf(work.Tables, basic.exp)));
            Assert.Equal(
                (row.Level, row.JoinType, row.JoinLevel, row.Week),
                (basic.level, basic.join_type, basic.join_level, basic.contribution_week)
            );
            Assert.Equal(row.PreRank, basic.pre_rank);
            var members = Members(ada, index);
            Assert.Single(members, member => member.position == (int)ClanPositionType.Boss);
            Assert.InRange(members.Count(m => m.position == (int)ClanPositionType.Manager), 0, Clans.MaxManagers);
            Assert.InRange(members.Count(m => m.position == (int)ClanPositionType.Elite), 0, Clans.MaxElites);
            // Strictly less, so at least one place is free. A full clan would be left out of the
            // search at the end and its count would fall short.
            Assert.True(members.Count < Clans.MaxMembers(Server.Realm.Tables, basic.level));
            foreach (var member in members)
            {
                // Membership is held on two sides, in the clan's member list and with the player.
                // Looking each member up by nickname checks the player's side.
                var found = ada.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = member.nickname }).result;
                Assert.Equal(row.Name, found.clan_name);
            }
            // The marks it wears are its own, and the skins follow the level.
            Server.Realm.Transact(work =>
            {
                var clan = work.Documents.Get<Clan>(index);
                Assert.Equal(row.Donations, clan.Donations.Count);
                // Action 2 is the entry for joining. A generated clan has one for each member, the
                // boss included.
                Assert.Equal(members.Count, clan.Management.Count(e => e.Action == 2));
                var skin = work.Tables.Find<ClanMarkRow>(mark => mark.Id == clan.Skin)!;
                var symbol = work.Tables.Find<ClanMarkRow>(mark => mark.Id == clan.Symbol)!;
                Assert.Equal((ClanMarkType.Skin, ClanMarkType.Symbol), (skin.Type, symbol.Type));
                // Skins and symbols are earned differently: a skin needs GiveType 1 or a clan
                // level that has opened it, a symbol needs GiveType 1 or an entry among the clan's
                // own marks.
                Assert.True(skin.GiveType == 1 || skin.OpenClanLevel <= clan.Level);
                Assert.True(symbol.GiveType == 1 || clan.Marks.Contains(symbol.Id));
            });
        }
        // Ada is in no clan, which a search requires, and each generated clan has room, so one
        // search lists them all.
        Assert.Equal(
            sheet.Count,
            ada.Ask<HttpResponse.ClanSearchList>(new ClanSearchList { character_type = Player.Pilot }).result.Count
        );
    }
}

using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>Founds clans and fills them through the server's own commands, and checks that refusals change nothing.</summary>
public abstract class ClanTest : ServerTest
{
    protected static ClanCreate Founding(string name, int joinType = 1, int joinLevel = 1) =>
        new()
        {
            character_type = Player.Pilot,
            name = name,
            notice = "Hello",
            join_level = joinLevel,
            join_type = joinType,
            skin = ClanSkin,
            symbol = ClanSymbol,
        };

    /// <summary>A new player who founds a clan with the price in hand; returns the clan's index.</summary>
    protected int Found(Player boss, string name, int joinType = 1)
    {
        Arrange(boss, pilot => pilot.Record.Gold += Common.ClanCreatePrice);
        return boss.Ask<HttpResponse.ClanCreate>(Founding(name, joinType)).result;
    }

    protected static void Join(Player player, int clanIdx) =>
        player.Do(new ClanRegisterRequest { character_type = Player.Pilot, clan_idx = clanIdx });

    /// <summary>A clan of the given level, with its boss and as many new members as named.</summary>
    protected (int Clan, Player Boss, Player[] Members) ClanOf(int level, params string[] members)
    {
        var boss = NewPlayer("Boss");
        int clan = Found(boss, "Larks");
        if (level > 1)
            SetClan(clan, c => (c.Level, c.Exp) = (level, 300));
        var joined = members.Select(name => NewPlayer(name)).ToArray();
        foreach (var member in joined)
            Join(member, clan);
        return (clan, boss, joined);
    }

    internal void SetClan(int clanIdx, Action<Clan> change) =>
        Server.Realm.Transact(work => change(work.Documents.Get<Clan>(clanIdx)));

    internal T ReadClan<T>(int clanIdx, Func<Clan, T> read) =>
        Server.Realm.Transact(work => read(work.Documents.Get<Clan>(clanIdx)));

    protected static HttpResponse.ClanBasic.Result Basic(Player player, int clanIdx) =>
        player.Ask<HttpResponse.ClanBasic>(new ClanBasic { clan_idx = clanIdx }).result;

    protected static List<HttpResponse.ClanMembers.Result> Members(Player player, int clanIdx) =>
        player.Ask<HttpResponse.ClanMembers>(new ClanMembers { clan_idx = clanIdx }).result;

    protected static ClanMemberPosition Position(Player member, ClanPositionType position) =>
        new() { member_idx = member.UserIdx, new_position = (int)position };

    /// <summary>Checks the code, and that neither the player's holdings nor the clan's books changed.</summary>
    internal void AssertClanRefused(Player player, Code expected, SessionRequest request, int clanIdx)
    {
        string before = ClanBooks(clanIdx);
        AssertRefused(player, expected, request);
        Assert.Equal(before, ClanBooks(clanIdx));
    }

    private string ClanBooks(int clanIdx) =>
        Server.Realm.Transact(work =>
            System.Text.Json.JsonSerializer.Serialize(
                new
                {
                    Clan = work.Documents.Get<Clan>(clanIdx),
                    Players = work.Documents.All<ClanPlayer>().Select(entry => entry.Value),
                    Accounts = work.Documents.All<AccountRecord>().Select(entry => entry.Value.ClanIdx),
                }
            )
        );
}

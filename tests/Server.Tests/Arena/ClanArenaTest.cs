namespace Ironlark.Server.Tests;

/// <summary>The clan arena on the game's own tables, whose generated clans a player joins.</summary>
public abstract class ClanArenaTest : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    protected int ClanNamed(string name) =>
        Server.Realm.Transact(work => Clans.All(work).Single(entry => entry.Clan.Name == name).Index);

    /// <summary>
    /// Makes the player a member of the clan as if she had been one since the month began: none of its days is played
    /// before, with her clan as one of the generated clans alone.
    /// </summary>
    protected void Join(Player player, string clan)
    {
        int index = ClanNamed(clan);
        Server.Realm.Transact(work =>
        {
            var account = work.Accounts.Find(player.UserIdx)!;
            Clans.Enrol(account, index, Clans.Find(work, index)!, ClanPositionType.Normal, ClanActions.RegisterFree);
        });
    }

    /// <summary>Removes the player from her clan, as a boss's kick does.</summary>
    protected void Kick(Player player)
    {
        Server.Realm.Transact(work =>
        {
            int index = work.Accounts.Find(player.UserIdx)!.Record.ClanIdx;
            var clan = Clans.Find(work, index)!;
            Clans.Remove(work, index, clan, clan.Member(player.UserIdx)!, ClanActions.Kick);
        });
    }

    protected ulong Member(string nickname) =>
        Server.Realm.Transact(work => work.Accounts.FindByNickname(nickname)!.UserIdx);

    protected Player NewPlayerWithLooksNamed(string name) => NewPlayerWithLooks(name);
}

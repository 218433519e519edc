using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Readies drone arena matches on the server directly, for journeys that start a battle without its screens.</summary>
internal static class ArenaArrange
{
    /// <summary>
    /// Gives the account a defence of one drone id, enters her in the arena and readies a match against the generated
    /// player nearest the top; gives that rival's index.
    /// </summary>
    public static ulong ReadyArenaMatch(this Game game, ulong userIdx, int defenceDrone) =>
        game.Server.Realm.Transact(work =>
        {
            var account = work.Accounts.Find(userIdx)!;
            account.Get<ArenaPositions>().Drones[4] = defenceDrone;
            var record = Arena.Enter(account);
            var rival = Arena.Ranked(work).First(other => other.UserIdx != userIdx).UserIdx;
            record.Offers = [new ArenaOffer(rival, Beaten: false)];
            record.OffersMade = work.Now;
            record.Ready = new ArenaMatch(rival, Revenge: false, HistoryId: 0) { Season = record.Season };
            return rival;
        });

    /// <summary>The index of a generated clan.</summary>
    public static int ClanNamed(this Game game, string name) =>
        game.Server.Realm.Transact(work => Clans.All(work).Single(entry => entry.Clan.Name == name).Index);
}

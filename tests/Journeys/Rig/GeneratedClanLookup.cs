using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>One of the clans that every server makes for its generated players, as the server holds it.</summary>
public sealed record GeneratedClan(int ClanIdx, string Name, int Level, int JoinType, int JoinLevel);

/// <summary>The clans of the server's rival clans sheet, by name.</summary>
public static class GeneratedClanLookup
{
    /// <summary>The generated clan of this name. Fails when the server made none of that name.</summary>
    public static GeneratedClan GeneratedClan(this Game game, string name) =>
        game.Server.Realm.Transact(work =>
        {
            foreach (int index in work.Documents.Get<RivalClanRoster>().Clans)
                if (Clans.Find(work, index) is { } clan && clan.Name == name)
                    return new GeneratedClan(index, clan.Name, clan.Level, clan.JoinType, clan.JoinLevel);
            throw new JourneyFailure($"The server made no clan called {name}.");
        });

    /// <summary>Changes a clan on the server, as another player's play would have.</summary>
    internal static void ChangeClan(this Game game, int clanIdx, Action<Clan> change) =>
        game.Server.Realm.Transact(work => change(Clans.Existing(work, clanIdx)));
}

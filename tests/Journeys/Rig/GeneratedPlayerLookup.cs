using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>One of the other players that every server makes from its rivals sheet, as the server holds her.</summary>
public sealed record GeneratedPlayer(ulong UserIdx, string Nickname, PCType Pilot, int Level);

/// <summary>The other players of the server's rivals sheet: real accounts, with pilots, gear and drones, whom nobody plays.</summary>
public static class GeneratedPlayerLookup
{
    /// <summary>The generated player of this nickname. Fails when the server made none of that name.</summary>
    public static GeneratedPlayer GeneratedPlayer(this Game game, string nickname) =>
        game.Server.Realm.Transact(work =>
        {
            var roster = work.Documents.Get<RivalRoster>();
            var account = work.Accounts.FindByNickname(nickname);
            if (account == null || !roster.Members.Contains(account.UserIdx))
                throw new JourneyFailure($"The server made no player called {nickname}.");
            var pilot = account.SelectedPilot;
            return new GeneratedPlayer(account.UserIdx, account.Nickname, pilot.Type, pilot.Level);
        });

    /// <summary>Every generated player, in the order of the sheet.</summary>
    public static List<GeneratedPlayer> GeneratedPlayers(this Game game) =>
        game.Server.Realm.Transact(work =>
            work.Documents.Get<RivalRoster>()
                .Members.Select(member => work.Accounts.Find(member)!)
                .Select(account => new GeneratedPlayer(
                    account.UserIdx,
                    account.Nickname,
                    account.SelectedPilot.Type,
                    account.SelectedPilot.Level
                ))
                .ToList()
        );
}

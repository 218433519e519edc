using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>What the raid journeys arrange on the server: raids opened, friendships, raid points.</summary>
internal static class RaidRig
{
    /// <summary>The episode stage that opens the first raids, cleared with every stage before it.</summary>
    public const int RaidOpener = 10;

    public static void OpenRaids(this Game game, ulong userIdx) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                for (int stage = 1; stage <= RaidOpener; stage++)
                    pilot.Get<EpisodeProgress>().Stars.TryAdd(stage, EpisodeProgress.MaxStars);
            }
        );

    public static void MakeFriends(this Game game, ulong one, ulong other) =>
        game.Server.Realm.Transact(work =>
        {
            foreach (var (a, b) in new[] { (one, other), (other, one) })
            {
                var book = work.Accounts.Find(a)!.Get<FriendBook>();
                if (!book.Friends.Contains(b))
                    book.Friends.Add(b);
            }
        });

    public static void GiveRaidPoints(this Game game, ulong userIdx, int points) =>
        game.ChangePilot(userIdx, pilot => RaidSeasons.Score(pilot, points));
}

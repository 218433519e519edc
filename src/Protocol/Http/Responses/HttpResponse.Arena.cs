/*
 * Holds the reply bodies for the arena's opponent lists, standing, enemy details, attack history
 * and rankings. Each reply derives from Response and keeps its data in result, a list everywhere
 * except in PvpInfo. Row types are nested in their reply, so the several classes named Result are
 * unrelated unless they share a base: opponent rows build on ArenaPlayer, drone rows on
 * DroneBuild, and both rankings inherit one reply class together with its row.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PvpList"/>.</summary>
    public sealed class PvpList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One opponent, already beaten when <c>win</c> is 1.</summary>
        public sealed class Result : ArenaPlayer
        {
            /// <summary>
            /// Rows of PvpListRefresh lack this flag, so code that handles both lists can rely on
            /// the ArenaPlayer members alone.
            /// </summary>
            public int win { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpListRefresh"/>.</summary>
    public sealed class PvpListRefresh : Response
    {
        /// <summary>
        /// This Result is a different type from PvpList.Result, and List is invariant, so neither
        /// list can be assigned to the other; a shared reader can take IEnumerable of ArenaPlayer.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>One opponent.</summary>
        public sealed class Result : ArenaPlayer;
    }

    /// <summary>Answers <see cref="HttpRequest.PvpInfo"/>.</summary>
    public sealed class PvpInfo : Response
    {
        public Result result { get; set; }

        /// <summary>Season, score, league and ranks.</summary>
        public sealed class Result
        {
            public int season { get; set; }
            public int point { get; set; }
            public int score { get; set; }
            public int league { get; set; }
            public int rank_all { get; set; }
            public int rank_all_percent { get; set; }
            public int rank_league { get; set; }
            public int rank_league_percent { get; set; }
            /// <summary>
            /// Declared nullable, unlike the other strings in these replies, so check for null
            /// before parsing it.
            /// </summary>
            public string? refresh_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpInfoEnemy"/>.</summary>
    public sealed class PvpInfoEnemy : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One player.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public string clan_name { get; set; }
            /// <summary>
            /// One DroneList object describes a single drone despite its name; the whole line-up is
            /// this list.
            /// </summary>
            public List<DroneList> drone_list { get; set; }
        }

        /// <summary>The drone at one defence position.</summary>
        public sealed class DroneList
        {
            public int position { get; set; }
            public int drone_id { get; set; }
            public int level { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpInfoDrone"/>.</summary>
    public sealed class PvpInfoDrone : Response
    {
        /// <summary>
        /// Rows add nothing to DroneBuild, so a field changed there changes this reply too.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>One drone.</summary>
        public sealed class Result : DroneBuild;
    }

    /// <summary>Answers <see cref="HttpRequest.PvpHistory"/>.</summary>
    public sealed class PvpHistory : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One attack.</summary>
        public sealed class Result
        {
            public int history_id { get; set; }
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public int score { get; set; }
            public int defence { get; set; }
            public int revenge { get; set; }
            /// <summary>
            /// Kept as text, so parse it before doing date arithmetic.
            /// </summary>
            public string reg_date { get; set; }
        }
    }

    /// <summary>A range of an arena ranking.</summary>
    public abstract class PvpRankReply : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result
        {
            /// <summary>
            /// The reply covers a range, so read the place from here and not from the list index:
            /// in a range that starts at place 51, index 0 holds rank 51.
            /// </summary>
            public int rank { get; set; }
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public int score { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpRankAll"/>.</summary>
    public sealed class PvpRankAll : PvpRankReply;

    /// <summary>Answers <see cref="HttpRequest.PvpRankLeague"/>.</summary>
    public sealed class PvpRankLeague : PvpRankReply;
}

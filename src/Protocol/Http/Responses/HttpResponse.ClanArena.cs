/*
 * Holds the replies of the clan battle season: the standing, the pairings, the members of both
 * sides, the ranking, the match history, the contributions and the season rewards. They are plain
 * data without logic, and the payload sits in result, either as one object or as a list. The
 * nested Result classes share a name but not a shape, so code has to qualify them by the reply
 * they belong to. The daily and monthly reward claims differ in that they inherit payload and
 * Result class from ClanAwardReply.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ClanBattleInfo"/>.</summary>
    public sealed class ClanBattleInfo : Response
    {
        public Result result { get; set; }

        /// <summary>Flags, scores and attacks left.</summary>
        public sealed class Result
        {
            /// <summary>
            /// The figures are non-nullable ints, so one that is missing from the reply reads as 0
            /// and looks the same as a real 0.
            /// </summary>
            public int season { get; set; }
            public int flag { get; set; }
            public int score { get; set; }
            public int battle_count { get; set; }
            public int clan_flag { get; set; }
            public int clan_score { get; set; }
            public int win { get; set; }
            public int draw { get; set; }
            public int lose { get; set; }
            public int rank { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleMatchList"/>.</summary>
    public sealed class ClanBattleMatchList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One pairing.</summary>
        public sealed class Result
        {
            public int flag { get; set; }
            public int score { get; set; }
            public int clan_flag { get; set; }
            public int clan_score { get; set; }
            /// <summary>
            /// The opponent is an object of its own, which lets it carry a flag and a score under
            /// the same names as the outer ones without a clash. Flattening it would mix up the
            /// two.
            /// </summary>
            public Vs_Clan vs_clan { get; set; }
        }

        /// <summary>The opponent.</summary>
        public sealed class Vs_Clan
        {
            public int clan_idx { get; set; }
            public string name { get; set; }
            public int level { get; set; }
            public int skin { get; set; }
            public int symbol { get; set; }
            public int flag { get; set; }
            public int score { get; set; }
            public int win { get; set; }
            public int draw { get; set; }
            public int lose { get; set; }
            public int rank { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleMatchMembers"/>.</summary>
    public sealed class ClanBattleMatchMembers : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One opposing member.</summary>
        public sealed class Result
        {
            /// <summary>
            /// A user index is a ulong while a clan index is an int; narrowing this one to int
            /// would overflow above 2147483647.
            /// </summary>
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public int position { get; set; }
            /// <summary>
            /// Both flag figures are sent and their difference is not, so a caller that wants the
            /// change subtracts: 5 and 3 give 2.
            /// </summary>
            public int flag_base { get; set; }
            public int flag_now { get; set; }
            public int win { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleMembers"/>.</summary>
    public sealed class ClanBattleMembers : Response
    {
        /// <summary>
        /// Own members carry neither character_type nor win. The other six properties match the
        /// opposing member's, but the two Result types are unrelated and cannot stand in for one
        /// another.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>One own member.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public int position { get; set; }
            public int flag_base { get; set; }
            public int flag_now { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleRank"/>.</summary>
    public sealed class ClanBattleRank : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result
        {
            /// <summary>
            /// Has the same eleven properties as Vs_Clan in another order. The types are separate,
            /// so a property added to one does not reach the other.
            /// </summary>
            public int clan_idx { get; set; }
            public int rank { get; set; }
            public string name { get; set; }
            public int level { get; set; }
            public int skin { get; set; }
            public int symbol { get; set; }
            public int flag { get; set; }
            public int score { get; set; }
            public int win { get; set; }
            public int draw { get; set; }
            public int lose { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleHistory"/>.</summary>
    public sealed class ClanBattleHistory : Response
    {
        /// <summary>
        /// One object rather than a list: the matches are a level further down, in history_list,
        /// next to the day that applies to them.
        /// </summary>
        public Result result { get; set; }

        /// <summary>The season's current day and its matches.</summary>
        public sealed class Result
        {
            public int season_daily { get; set; }
            public List<HistoryList> history_list { get; set; }
        }

        /// <summary>One match: won (1), drawn (2) or lost (3).</summary>
        public sealed class HistoryList
        {
            public int index { get; set; }
            public string name { get; set; }
            public int skin { get; set; }
            public int symbol { get; set; }
            /// <summary>
            /// This is the outcome code of one match, not the reply's payload of the same name. A 0
            /// matches none of the three outcomes, and it is what an absent key leaves here.
            /// </summary>
            public int result { get; set; }
            public int my_flag { get; set; }
            public int vs_flag { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleContribution"/>.</summary>
    public sealed class ClanBattleContribution : Response
    {
        /// <summary>
        /// The rows bring no rank with them. m_Rank is a field, which System.Text.Json skips unless
        /// told to include fields, so it stays 0 until the client sets it.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>One member's share.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public int m_Rank;

            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public int flag { get; set; }
            public int score { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleRewardList"/>.</summary>
    public sealed class ClanBattleRewardList : Response
    {
        public Result result { get; set; }

        /// <summary>The seasons to claim, 0 for none.</summary>
        public sealed class Result
        {
            /// <summary>
            /// The two claims are independent: 12 and 0 mean a daily reward for season 12 and no
            /// monthly one. An absent key also reads as 0, and so as nothing to claim.
            /// </summary>
            public int season_daily { get; set; }
            public int season_monthly { get; set; }
        }
    }

    /// <summary>A claimed season reward.</summary>
    public abstract class ClanAwardReply : Response
    {
        /// <summary>
        /// Declared on the base, so both claims share this one Result class; a property added for
        /// the daily claim appears in the monthly one too.
        /// </summary>
        public Result result { get; set; }

        /// <summary>The award granted.</summary>
        public sealed class Result
        {
            public int award_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleRewardDaily"/>.</summary>
    public sealed class ClanBattleRewardDaily : ClanAwardReply;

    /// <summary>Answers <see cref="HttpRequest.ClanBattleRewardMonthly"/>.</summary>
    public sealed class ClanBattleRewardMonthly : ClanAwardReply;
}

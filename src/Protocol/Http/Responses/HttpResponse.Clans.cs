/*
 * Models how a player looks for, founds, views and applies to a clan. ClanBasic gives the full
 * record of one clan, ClanSearchList a shorter row for many, and ClanRank just a rank with a
 * clan_idx. That index is what ties the three together, so a ranking display looks up names and
 * marks by it. The replies to sending and cancelling an application add no payload.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ClanLeavetime"/>.</summary>
    public sealed class ClanLeavetime : Response
    {
        /// <summary>
        /// Null is an allowed answer, so a reader tests for it before parsing the text.
        /// </summary>
        public string? result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanCreate"/>.</summary>
    public sealed class ClanCreate : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBasic"/>.</summary>
    public sealed class ClanBasic : Response
    {
        public Result result { get; set; }

        /// <summary>One clan.</summary>
        public sealed class Result
        {
            public string name { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            /// <summary>
            /// Total and weekly contributions are both sent and neither is derived here, so code
            /// that adjusts one locally has to adjust the other too.
            /// </summary>
            public int contribution_total { get; set; }
            public int contribution_week { get; set; }
            public int point_total { get; set; }
            public int point_daily { get; set; }
            public int join_type { get; set; }
            public int join_level { get; set; }
            public int skin { get; set; }
            public int symbol { get; set; }
            public string reg_time { get; set; }
            /// <summary>
            /// Nullable, unlike the other strings of this record, so display code needs a fallback
            /// for a clan without a notice.
            /// </summary>
            public string? notice { get; set; }
            public int rank { get; set; }
            public int pre_rank { get; set; }
            public int clan_idx { get; set; }
            public int member_count { get; set; }
            public string master_nickname { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanMembers"/>.</summary>
    public sealed class ClanMembers : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One member.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            /// <summary>
            /// A plain int, so a value the reader does not know still loads and code that branches
            /// on it needs a default case.
            /// </summary>
            public int position { get; set; }
            public int contribution_total { get; set; }
            public int contribution_week { get; set; }
            public int pvp_score { get; set; }
            public string reg_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanSearchList"/>.</summary>
    public sealed class ClanSearchList : Response
    {
        /// <summary>
        /// Sits beside the list, not in its rows. A helper that unpacks result alone loses it.
        /// </summary>
        public int clan_offset { get; set; }
        public List<Result> result { get; set; }

        /// <summary>One clan, with <c>now</c> members.</summary>
        public sealed class Result
        {
            public int clan_idx { get; set; }
            public string name { get; set; }
            public int level { get; set; }
            public int contribution_week { get; set; }
            public int join_type { get; set; }
            public int join_level { get; set; }
            /// <summary>
            /// Corresponds to member_count in ClanBasic under a different name, so code that maps
            /// one record to the other has to pair the two by hand.
            /// </summary>
            public int now { get; set; }
            public int skin { get; set; }
            public int symbol { get; set; }
            public string? notice { get; set; }
            public int rank { get; set; }
            public int pre_rank { get; set; }
            /// <summary>
            /// A yes or no held in an int. C# does not convert int to bool, so callers compare it
            /// with a number.
            /// </summary>
            public int is_apply { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanSearchName"/>.</summary>
    public sealed class ClanSearchName : Response
    {
        /// <summary>
        /// The answer is one int and not a clan record, so a caller that wants to show the clan
        /// needs a further reply such as ClanBasic.
        /// </summary>
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRank"/>.</summary>
    public sealed class ClanRank : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
            public int clan_idx { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRegisterRequest"/>.</summary>
    public sealed class ClanRegisterRequest : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRegisterCancel"/>.</summary>
    public sealed class ClanRegisterCancel : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRegisterList"/>.</summary>
    public sealed class ClanRegisterList : Response
    {
        /// <summary>
        /// The ints carry no detail about an application, so names and levels have to come from
        /// another reply.
        /// </summary>
        public List<int> result { get; set; }
    }
}

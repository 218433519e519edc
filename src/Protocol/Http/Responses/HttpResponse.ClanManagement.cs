/*
 * Covers the replies to running a clan: applicants, member changes, settings, marks, donations,
 * rewards and two event histories. Replies declared without a body add nothing to what Response
 * defines. Where there is a payload it sits in result, whose type ranges from a plain int to a
 * list of records. Three of those lists are nullable, so a caller checks them for null before
 * looping.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ClanMemberRegisterList"/>.</summary>
    public sealed class ClanMemberRegisterList : Response
    {
        /// <summary>
        /// Null and an empty list are two distinct values here, and code that shows the applicants
        /// has to accept both.
        /// </summary>
        public List<Result>? result { get; set; }

        /// <summary>One applicant.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public int pvp_score { get; set; }
            /// <summary>
            /// Kept as text, so loading the reply does not check its format. A reader parses it
            /// before comparing times, since text order need not be time order.
            /// </summary>
            public string reg_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanMemberRaegisterApply"/>.</summary>
    public sealed class ClanMemberRaegisterApply : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMemberLeave"/>.</summary>
    public sealed class ClanMemberLeave : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMemberKick"/>.</summary>
    public sealed class ClanMemberKick : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMemberPosition"/>.</summary>
    public sealed class ClanMemberPosition : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanManageMark"/>.</summary>
    public sealed class ClanManageMark : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanManageNotice"/>.</summary>
    public sealed class ClanManageNotice : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanManageType"/>.</summary>
    public sealed class ClanManageType : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanManageLevel"/>.</summary>
    public sealed class ClanManageLevel : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMarkBuy"/>.</summary>
    public sealed class ClanMarkBuy : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMarkList"/>.</summary>
    public sealed class ClanMarkList : Response
    {
        /// <summary>
        /// Bare ints without a wrapper object: giving an entry a second value would change the
        /// shape of the reply for its readers.
        /// </summary>
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanMemberRewardList"/>.</summary>
    public sealed class ClanMemberRewardList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanMemberDonateCount"/>.</summary>
    public sealed class ClanMemberDonateCount : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanMemberDonate"/>.</summary>
    public sealed class ClanMemberDonate : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanMemberReward"/>.</summary>
    public sealed class ClanMemberReward : Response
    {
        /// <summary>
        /// GrantedItem is also the row type of raid rewards and episode drops, so a change to it
        /// reaches those replies as well.
        /// </summary>
        public List<GrantedItem>? result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanHistoryManage"/>.</summary>
    public sealed class ClanHistoryManage : Response
    {
        public List<Result>? result { get; set; }

        /// <summary>One event.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public string nickname { get; set; }
            /// <summary>
            /// An int code with no enum behind it. An unknown value still loads, so code that
            /// branches on it needs a default case.
            /// </summary>
            public int action { get; set; }
            public string reg_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanHistoryDonate"/>.</summary>
    public sealed class ClanHistoryDonate : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One donation.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public string nickname { get; set; }
            /// <summary>
            /// Takes the place that action has in the management history. The other five properties
            /// are the same, yet the two Result types do not convert into one another.
            /// </summary>
            public int donate_id { get; set; }
            public string reg_time { get; set; }
        }
    }
}

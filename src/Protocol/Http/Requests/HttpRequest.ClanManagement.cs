namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the applicants.</summary>
    public sealed class ClanMemberRegisterList : SessionRequest
    {
        public const string command = "/clan/member/register/list";
    }

    /// <summary>Accepts (1) or refuses (2) an applicant.</summary>
    public sealed class ClanMemberRaegisterApply : SessionRequest
    {
        public const string command = "/clan/member/register/apply";

        public ulong req_user_idx { get; set; }
        public int apply { get; set; }
    }

    /// <summary>Leaves the clan.</summary>
    public sealed class ClanMemberLeave : SessionRequest
    {
        public const string command = "/clan/member/leave";
    }

    /// <summary>Removes a member.</summary>
    public sealed class ClanMemberKick : SessionRequest
    {
        public const string command = "/clan/member/kick";

        public ulong member_idx { get; set; }
    }

    /// <summary>Changes a member's position.</summary>
    public sealed class ClanMemberPosition : SessionRequest
    {
        public const string command = "/clan/member/position";

        public ulong member_idx { get; set; }
        public int new_position { get; set; }
    }

    /// <summary>Applies a skin and a symbol as the clan's mark.</summary>
    public sealed class ClanManageMark : SessionRequest
    {
        public const string command = "/clan/manage/mark";

        public int skin { get; set; }
        public int symbol { get; set; }
    }

    /// <summary>Replaces the clan's notice.</summary>
    public sealed class ClanManageNotice : SessionRequest
    {
        public const string command = "/clan/manage/notice";

        public string notice { get; set; }
    }

    /// <summary>Sets whether joining takes an application.</summary>
    public sealed class ClanManageType : SessionRequest
    {
        public const string command = "/clan/manage/type";

        public int join_type { get; set; }
    }

    /// <summary>Sets the lowest level that may join.</summary>
    public sealed class ClanManageLevel : SessionRequest
    {
        public const string command = "/clan/manage/level";

        public int join_level { get; set; }
    }

    /// <summary>Buys a mark with clan points.</summary>
    public sealed class ClanMarkBuy : SessionRequest
    {
        public const string command = "/clan/mark/buy";

        public int mark_id { get; set; }
    }

    /// <summary>Lists the marks that a clan owns.</summary>
    public sealed class ClanMarkList : SessionRequest
    {
        public const string command = "/clan/mark/list";

        public int clan_idx { get; set; }
    }

    /// <summary>Lists the donation rewards taken today.</summary>
    public sealed class ClanMemberRewardList : SessionRequest
    {
        public const string command = "/clan/member/reward/list";
    }

    /// <summary>Counts today's donations.</summary>
    public sealed class ClanMemberDonateCount : SessionRequest
    {
        public const string command = "/clan/member/donate/count";
    }

    /// <summary>Donates to the clan.</summary>
    public sealed class ClanMemberDonate : CharacterRequest
    {
        public const string command = "/clan/member/donate";

        public int donate_id { get; set; }
    }

    /// <summary>Claims one donation reward.</summary>
    public sealed class ClanMemberReward : CharacterRequest
    {
        public const string command = "/clan/member/reward";

        public int division { get; set; }
    }

    /// <summary>Lists joins, leaves and changes of position.</summary>
    public sealed class ClanHistoryManage : SessionRequest
    {
        public const string command = "/clan/history/manage";

        public int clan_idx { get; set; }
    }

    /// <summary>Lists the donations.</summary>
    public sealed class ClanHistoryDonate : SessionRequest
    {
        public const string command = "/clan/history/donate";

        public int clan_idx { get; set; }
    }
}

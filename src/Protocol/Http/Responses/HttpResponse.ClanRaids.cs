/*
 * Describes the clan raid from its stages to its rewards: divisions, members' scores, drone
 * positions, the skill slot, the outcome of a play and the clear rewards. Stages and divisions
 * arrive in separate replies that both carry stage_type, which is the value to join them on.
 * Members appear by user_idx without a nickname, so a display takes names from another reply, such
 * as ClanMembers. Starting a play returns no payload of its own; score, clan points and items come
 * with the end reply.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ClanRaidStageList"/>.</summary>
    public sealed class ClanRaidStageList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One stage, and the member now playing it.</summary>
        public sealed class Result
        {
            public int stage_type { get; set; }
            public int stage_idx { get; set; }
            public int remain_hp { get; set; }
            public int rank { get; set; }
            public int score { get; set; }
            public int count { get; set; }
            /// <summary>
            /// A ulong cannot be null, so the type has no separate mark for a stage that nobody is
            /// playing; an absent key leaves 0.
            /// </summary>
            public ulong user_idx { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidStageDivision"/>.</summary>
    public sealed class ClanRaidStageDivision : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One kind's division.</summary>
        public sealed class Result
        {
            public int stage_type { get; set; }
            /// <summary>
            /// Belongs to a kind of stage, not to a single one, so stages with the same stage_type
            /// share it.
            /// </summary>
            public int division { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidStageCreate"/>.</summary>
    public sealed class ClanRaidStageCreate : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRaidMembers"/>.</summary>
    public sealed class ClanRaidMembers : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One member's score and entries.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
            public ulong user_idx { get; set; }
            public int score { get; set; }
            public int count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidDroneList"/>.</summary>
    public sealed class ClanRaidDroneList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One position.</summary>
        public sealed class Result
        {
            public int slot { get; set; }
            /// <summary>
            /// Read together with slot: slot 1, position 2 and slot 2, position 1 are different
            /// entries.
            /// </summary>
            public int position { get; set; }
            public int drone_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidDroneSet"/>.</summary>
    public sealed class ClanRaidDroneSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRaidSkillSlot"/>.</summary>
    public sealed class ClanRaidSkillSlot : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidSkillSet"/>.</summary>
    public sealed class ClanRaidSkillSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRaidStart"/>.</summary>
    public sealed class ClanRaidStart : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanRaidEnd"/>.</summary>
    public sealed class ClanRaidEnd : Response
    {
        /// <summary>
        /// A list although it tells of one play, so a reader checks that it has an element before
        /// taking the score.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>What the play earned.</summary>
        public sealed class Result
        {
            public int score { get; set; }
            public int clan_point { get; set; }
            /// <summary>
            /// May be null while score and clan_point are still set, so the items need a check of
            /// their own.
            /// </summary>
            public List<GrantedItem>? reward { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidClearList"/>.</summary>
    public sealed class ClanRaidClearList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanRaidClearRecv"/>.</summary>
    public sealed class ClanRaidClearRecv : Response
    {
        public int result { get; set; }
    }
}

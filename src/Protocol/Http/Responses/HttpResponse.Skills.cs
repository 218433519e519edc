namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.SkillList"/>.</summary>
    public sealed class SkillList : Response
    {
        public List<Result> result { get; set; }
        public int skill_point { get; set; }

        /// <summary>One learned skill.</summary>
        public sealed class Result
        {
            public int id { get; set; }
            public int level { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.SkillSlotList"/>.</summary>
    public sealed class SkillSlotList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One slot.</summary>
        public sealed class Result
        {
            public int slot { get; set; }
            public int skill_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.SkillSlotEquip"/>.</summary>
    public sealed class SkillSlotEquip : Response;

    /// <summary>Answers <see cref="HttpRequest.SkillInc"/>.</summary>
    public sealed class SkillInc : Response;

    /// <summary>Answers <see cref="HttpRequest.SkillTabList"/>.</summary>
    public sealed class SkillTabList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The sub skill of one tab.</summary>
        public sealed class Result
        {
            public int skill_tab { get; set; }
            public int slot_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.SkillTabEquip"/>.</summary>
    public sealed class SkillTabEquip : Response;

    /// <summary>Answers <see cref="HttpRequest.SkillTabRelease"/>.</summary>
    public sealed class SkillTabRelease : Response;

    /// <summary>Answers <see cref="HttpRequest.SkillPointBuy"/>.</summary>
    public sealed class SkillPointBuy : Response;

    /// <summary>Answers <see cref="HttpRequest.SkillPointInit"/>.</summary>
    public sealed class SkillPointInit : Response
    {
        public int skill_point { get; set; }
    }
}

namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ResearchGroupList"/>.</summary>
    public sealed class ResearchGroupList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One group's level and points.</summary>
        public sealed class Result
        {
            public int group_id { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            public int point { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ResearchGroupPoint"/>.</summary>
    public sealed class ResearchGroupPoint : Response
    {
        public Result result { get; set; }

        /// <summary>The group afterwards.</summary>
        public sealed class Result
        {
            public int level { get; set; }
            public int exp { get; set; }
            public int point { get; set; }
        }
    }

    /// <summary>A research group after it was fed.</summary>
    public abstract class ResearchFeedReply : Response
    {
        public Result result { get; set; }

        /// <summary>The group's new level.</summary>
        public sealed class Result
        {
            public int level { get; set; }
            public int exp { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ResearchGroupWeapon"/>.</summary>
    public sealed class ResearchGroupWeapon : ResearchFeedReply;

    /// <summary>Answers <see cref="HttpRequest.ResearchGroupArmor"/>.</summary>
    public sealed class ResearchGroupArmor : ResearchFeedReply;

    /// <summary>Answers <see cref="HttpRequest.ResearchGroupAccessories"/>.</summary>
    public sealed class ResearchGroupAccessories : ResearchFeedReply;

    /// <summary>Answers <see cref="HttpRequest.ResearchSkillList"/>.</summary>
    public sealed class ResearchSkillList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One research skill.</summary>
        public sealed class Result
        {
            public int skill_id { get; set; }
            public int level { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ResearchSkillInc"/>.</summary>
    public sealed class ResearchSkillInc : Response
    {
        public Result result { get; set; }

        /// <summary>The outcome, 1 for success and 2 for failure.</summary>
        public sealed class Result
        {
            public int success { get; set; }
            public int level { get; set; }
        }
    }
}

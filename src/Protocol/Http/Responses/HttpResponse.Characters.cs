namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.CharacterInit"/>.</summary>
    public sealed class CharacterInit : Response;

    /// <summary>Answers <see cref="HttpRequest.CharacterCreate"/>.</summary>
    public sealed class CharacterCreate : Response;

    /// <summary>Answers <see cref="HttpRequest.CharacterList"/>.</summary>
    public sealed class CharacterList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One character. <c>slot</c> is the size of its equipment inventory.</summary>
        public sealed class Result
        {
            public int character_type { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            public int gold { get; set; }
            public int slot { get; set; }
            public int skill_point_total { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.CharacterChoice"/>.</summary>
    public sealed class CharacterChoice : Response;

    /// <summary>Answers <see cref="HttpRequest.CharacterVs1Set"/>.</summary>
    public sealed class CharacterVs1Set : Response;

    /// <summary>Answers <see cref="HttpRequest.CharacterCustomInfo"/>.</summary>
    public sealed class CharacterCustomInfo : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One choice.</summary>
        public sealed class Result : CustomChoice;
    }

    /// <summary>Answers <see cref="HttpRequest.CharacterCustomChange"/>.</summary>
    public sealed class CharacterCustomChange : Response;

    /// <summary>Answers <see cref="HttpRequest.CostumeList"/>.</summary>
    public sealed class CostumeList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One owned costume.</summary>
        public sealed class Result
        {
            public int costume_id { get; set; }
            public int is_equip { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.CostumeBuy"/>.</summary>
    public sealed class CostumeBuy : Response;

    /// <summary>Answers <see cref="HttpRequest.CostumeEquip"/>.</summary>
    public sealed class CostumeEquip : Response;
}

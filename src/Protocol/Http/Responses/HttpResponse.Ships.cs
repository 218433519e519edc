namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ShipListIndex"/>.</summary>
    public sealed class ShipListIndex : Response
    {
        public List<string> result { get; set; }
        public int ship_piece { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipListDetail"/>.</summary>
    public sealed class ShipListDetail : Response
    {
        public Result result { get; set; }

        /// <summary>One owned ship.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public string m_Index = "";
            public int m_GatherCount;

            public int ship_id { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            public int locked { get; set; }
            public int ship_state { get; set; }
            public string action_time { get; set; }
            public List<Skill> skill { get; set; }
        }

        /// <summary>One passive of a ship.</summary>
        public sealed class Skill
        {
            public int slot { get; set; }
            public int id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipListPosition"/>.</summary>
    public sealed class ShipListPosition : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One placed ship.</summary>
        public sealed class Result
        {
            public int position_type { get; set; }
            public int position_slot { get; set; }
            public string ship_idx { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyLock"/>.</summary>
    public sealed class ShipPropertyLock : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyUnlock"/>.</summary>
    public sealed class ShipPropertyUnlock : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyDroneList"/>.</summary>
    public sealed class ShipPropertyDroneList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One drone's place and state.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public int m_PositionType;

            public int drone_id { get; set; }
            public int position_slot { get; set; }
            public int drone_state { get; set; }
            public string action_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyDroneSet"/>.</summary>
    public sealed class ShipPropertyDroneSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyDroneRelease"/>.</summary>
    public sealed class ShipPropertyDroneRelease : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipPropertyDestroy"/>.</summary>
    public sealed class ShipPropertyDestroy : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipEvolutionRandom"/>.</summary>
    public sealed class ShipEvolutionRandom : Response
    {
        public Result result { get; set; }

        /// <summary>The ship that replaces both.</summary>
        public sealed class Result
        {
            public string ship_idx { get; set; }
            public int ship_id { get; set; }
            public List<ShipSkill>? skill { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipEvolutionSpecific"/>.</summary>
    public sealed class ShipEvolutionSpecific : Response
    {
        public Result result { get; set; }

        /// <summary>The ship's new kind and the skills it gained.</summary>
        public sealed class Result
        {
            public int ship_id { get; set; }
            public List<ShipSkill>? skill { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipPlaceSet"/>.</summary>
    public sealed class ShipPlaceSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipPlaceRelease"/>.</summary>
    public sealed class ShipPlaceRelease : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipGatheringStart"/>.</summary>
    public sealed class ShipGatheringStart : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipGatheringRefresh"/>.</summary>
    public sealed class ShipGatheringRefresh : Response
    {
        public string action_time { get; set; }
        public List<Result> result { get; set; }

        /// <summary>One item on board.</summary>
        public sealed class Result : GatheredItem;
    }

    /// <summary>Answers <see cref="HttpRequest.ShipGatheringReturn"/>.</summary>
    public sealed class ShipGatheringReturn : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One item brought back.</summary>
        public sealed class Result : GatheredItem;
    }
}

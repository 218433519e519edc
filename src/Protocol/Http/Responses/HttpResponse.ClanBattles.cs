namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ClanBattleDefInfo"/>.</summary>
    public sealed class ClanBattleDefInfo : Response
    {
        public Result result { get; set; }

        /// <summary>The three defending drones.</summary>
        public sealed class Result
        {
            public int drone_id_1 { get; set; }
            public int drone_id_2 { get; set; }
            public int drone_id_3 { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleDefSet"/>.</summary>
    public sealed class ClanBattleDefSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanBattleAtkInfo"/>.</summary>
    public sealed class ClanBattleAtkInfo : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One filled slot.</summary>
        public sealed class Result
        {
            public int slot { get; set; }
            public int drone_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleAtkSet"/>.</summary>
    public sealed class ClanBattleAtkSet : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanBattleCheckFlag"/>.</summary>
    public sealed class ClanBattleCheckFlag : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleReady"/>.</summary>
    public sealed class ClanBattleReady : Response
    {
        public Result result { get; set; }

        /// <summary>The defence, in the order of its positions.</summary>
        public sealed class Result
        {
            public int flag { get; set; }
            public List<DroneList> drone_list { get; set; }
        }

        /// <summary>One defending drone.</summary>
        public sealed class DroneList : DroneBuild;
    }

    /// <summary>Answers <see cref="HttpRequest.ClanBattleStart"/>.</summary>
    public sealed class ClanBattleStart : Response;

    /// <summary>Answers <see cref="HttpRequest.ClanBattleEnd"/>.</summary>
    public sealed class ClanBattleEnd : Response;
}

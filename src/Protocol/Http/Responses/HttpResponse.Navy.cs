namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>The players whose gathering can be raided, and when they were drawn.</summary>
    public abstract class ShipTargetsReply : Response
    {
        public List<Result> result { get; set; }
        public string attack_time { get; set; }

        /// <summary>One target.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public int item_state { get; set; }
            public List<int> item_type_list { get; set; }
        }
    }

    /// <summary>The outcome of a navy battle.</summary>
    public abstract class ShipBattleEndReply : Response
    {
        public Result? result { get; set; }

        /// <summary>The plunder, none when its type is 0.</summary>
        public sealed class Result : AssetAmount
        {
            public int multiple { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipAttackList"/>.</summary>
    public sealed class ShipAttackList : ShipTargetsReply;

    /// <summary>Answers <see cref="HttpRequest.ShipAttackRefresh"/>.</summary>
    public sealed class ShipAttackRefresh : ShipTargetsReply;

    /// <summary>Answers <see cref="HttpRequest.ShipAttackReady"/>.</summary>
    public sealed class ShipAttackReady : Response
    {
        public List<Result> result { get; set; }
        public string clan_name { get; set; }

        /// <summary>One ship of the target.</summary>
        public sealed class Result : EnemyShip;
    }

    /// <summary>Answers <see cref="HttpRequest.ShipEnemyDrone"/>.</summary>
    public sealed class ShipEnemyDrone : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One enemy drone.</summary>
        public sealed class Result : DroneBuild;
    }

    /// <summary>Answers <see cref="HttpRequest.ShipAttackStart"/>.</summary>
    public sealed class ShipAttackStart : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipAttackEnd"/>.</summary>
    public sealed class ShipAttackEnd : ShipBattleEndReply;

    /// <summary>Answers <see cref="HttpRequest.ShipDefenceList"/>.</summary>
    public sealed class ShipDefenceList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One raid, open for revenge while its state is 0.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public string nickname { get; set; }
            public int level { get; set; }
            public List<int> item_type_list { get; set; }
            public int state { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShipDefenceReady"/>.</summary>
    public sealed class ShipDefenceReady : Response
    {
        public string clan_name { get; set; }
        public List<Result> result { get; set; }

        /// <summary>One ship of the raider.</summary>
        public sealed class Result : EnemyShip;
    }

    /// <summary>Answers <see cref="HttpRequest.ShipDefenceStart"/>.</summary>
    public sealed class ShipDefenceStart : Response;

    /// <summary>Answers <see cref="HttpRequest.ShipDefenceEnd"/>.</summary>
    public sealed class ShipDefenceEnd : ShipBattleEndReply;
}

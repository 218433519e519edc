namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.EquipmentLevelup"/>.</summary>
    public sealed class EquipmentLevelup : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentEvolutionRandom"/>.</summary>
    public sealed class EquipmentEvolutionRandom : Response
    {
        public Result result { get; set; }

        /// <summary>The item that replaces both.</summary>
        public sealed class Result
        {
            public string equip_idx { get; set; }
            public int equip_id { get; set; }
            public int awaken_type { get; set; }
            public int awaken_level { get; set; }
            public List<EquipmentListOptions.Option> option { get; set; }
            public List<EquipmentListSockets.Socket> socket { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentEvolution"/>.</summary>
    public sealed class EquipmentEvolution : Response
    {
        public Result result { get; set; }

        /// <summary>The item's new identity and what it gained.</summary>
        public sealed class Result
        {
            public int new_equip_id { get; set; }
            public List<EquipmentListOptions.Option>? add_option { get; set; }
            public List<EquipmentListSockets.Socket>? add_socket { get; set; }
            public string new_equip_idx { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentAwaken"/>.</summary>
    public sealed class EquipmentAwaken : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentLimit"/>.</summary>
    public sealed class EquipmentLimit : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentBeyondList"/>.</summary>
    public sealed class EquipmentBeyondList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One item's beyond slots.</summary>
        public sealed class Result
        {
            public string equip_idx { get; set; }
            public List<Beyond> beyond { get; set; }
        }

        /// <summary>One beyond slot, closed at level 0.</summary>
        public sealed class Beyond
        {
            public int slot { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentBeyondReady"/>.</summary>
    public sealed class EquipmentBeyondReady : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentBeyondSlot"/>.</summary>
    public sealed class EquipmentBeyondSlot : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentBeyondInc"/>.</summary>
    public sealed class EquipmentBeyondInc : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentBeyondChange"/>.</summary>
    public sealed class EquipmentBeyondChange : Response
    {
        public Result result { get; set; }

        /// <summary>The row that the item becomes.</summary>
        public sealed class Result
        {
            public int item_id { get; set; }
        }
    }
}

namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.EquipmentListEquipindex"/>.</summary>
    public sealed class EquipmentListEquipindex : Response
    {
        public int cont { get; set; }
        public List<string> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentListEquipments"/>.</summary>
    public sealed class EquipmentListEquipments : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One owned item.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public float m_GearScoreAll;
            public float m_GearScoreAttack;
            public float m_GearScoreDefense;

            public string equipment_idx { get; set; }
            public int equip_id { get; set; }
            public int level { get; set; }
            public int exp { get; set; }
            public int locked { get; set; }
            public int limit_level { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentListAwaken"/>.</summary>
    public sealed class EquipmentListAwaken : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One item's awakening.</summary>
        public sealed class Result
        {
            public string equipment_idx { get; set; }
            public int awaken_type { get; set; }
            public int awaken_level { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentListOptions"/>.</summary>
    public sealed class EquipmentListOptions : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One item's options.</summary>
        public sealed class Result
        {
            public string equip_idx { get; set; }
            public List<Option> option { get; set; }
        }

        /// <summary>One rolled option. Added options have the positions from 4 up.</summary>
        public sealed class Option
        {
            public int position { get; set; }
            public int index { get; set; }
            public int value { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentListSockets"/>.</summary>
    public sealed class EquipmentListSockets : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One item's sockets.</summary>
        public sealed class Result
        {
            public string equip_idx { get; set; }
            public List<Socket> socket { get; set; }
        }

        /// <summary>One socket, empty while its chip is 0.</summary>
        public sealed class Socket
        {
            public int socket_idx { get; set; }
            public int socket_type { get; set; }
            public int chip_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentListSlots"/>.</summary>
    public sealed class EquipmentListSlots : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One slot: an item index, a drone id in the drone slots, or "0" when empty.</summary>
        public sealed class Result
        {
            public int slot_id { get; set; }
            public string equip_idx { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EquipmentEquip"/>.</summary>
    public sealed class EquipmentEquip : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentRelease"/>.</summary>
    public sealed class EquipmentRelease : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSlot"/>.</summary>
    public sealed class EquipmentSlot : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentLock"/>.</summary>
    public sealed class EquipmentLock : Response;

    /// <summary>Answers <see cref="HttpRequest.EquipmentSell"/>.</summary>
    public sealed class EquipmentSell : Response;
}

namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads an item that another player shared.</summary>
    public sealed class ChatInfoEquipment : SessionRequest
    {
        public const string command = "/chat/info/equipment";

        public ulong target_user_idx { get; set; }
        public string? equip_idx { get; set; }
    }

    /// <summary>Reads a drone that another player shared.</summary>
    public sealed class ChatInfoDrone : SessionRequest
    {
        public const string command = "/chat/info/drone";

        public ulong target_user_idx { get; set; }
        public int target_character_type { get; set; }
        public int drone_id { get; set; }
    }
}

namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the holdings of one asset type.</summary>
    public sealed class InventoryList : CharacterRequest
    {
        public const string command = "/inventory/list";

        public int item_tab { get; set; }
    }

    /// <summary>Combines materials into the next grade.</summary>
    public sealed class InventoryMaterialUpgrade : CharacterRequest
    {
        public const string command = "/inventory/material/upgrade";

        public int material_id { get; set; }
        public int amount { get; set; }
    }

    /// <summary>Sells materials.</summary>
    public sealed class InventoryMaterialSell : CharacterRequest
    {
        public const string command = "/inventory/material/sell";

        public int material_id { get; set; }
        public int amount { get; set; }
    }

    /// <summary>Opens a gacha ticket.</summary>
    public sealed class InventoryGacha : CharacterRequest
    {
        public const string command = "/inventory/gacha";

        public int material_id { get; set; }
    }

    /// <summary>Feeds experience materials to a drone.</summary>
    public sealed class InventoryDrone_exp : CharacterRequest
    {
        public const string command = "/inventory/drone_exp";

        public int drone_id { get; set; }
        public List<DroneMedic> material_list { get; set; }
    }

    /// <summary>Exchanges a select ticket for the chosen item.</summary>
    public sealed class InventorySelect : CharacterRequest
    {
        public const string command = "/inventory/select";

        public int material_id { get; set; }
        public int item_id { get; set; }
    }
}

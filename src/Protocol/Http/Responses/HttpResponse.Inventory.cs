namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.InventoryList"/>.</summary>
    public sealed class InventoryList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One stack.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public UserAssetType m_UserAssetType;

            public int id { get; set; }
            public int amount { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.InventoryMaterialUpgrade"/>.</summary>
    public sealed class InventoryMaterialUpgrade : Response
    {
        public Result result { get; set; }

        /// <summary>The material made.</summary>
        public sealed class Result
        {
            public int material_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.InventoryMaterialSell"/>.</summary>
    public sealed class InventoryMaterialSell : Response;

    /// <summary>Answers <see cref="HttpRequest.InventoryGacha"/>.</summary>
    public sealed class InventoryGacha : Response
    {
        public List<GrantedItem>? result { get; set; }
        public GrantedItem? bonus { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.InventoryDrone_exp"/>.</summary>
    public sealed class InventoryDrone_exp : Response;

    /// <summary>Answers <see cref="HttpRequest.InventorySelect"/>.</summary>
    public sealed class InventorySelect : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The chosen item. Unlike a draw, it lists its awakening after its options and sockets.</summary>
        public sealed class Result : AssetAmount
        {
            public string item_idx { get; set; }
            public List<EquipmentListOptions.Option> option { get; set; }
            public List<EquipmentListSockets.Socket> socket { get; set; }
            public int awaken_type { get; set; }
            public int awaken_level { get; set; }
        }
    }
}

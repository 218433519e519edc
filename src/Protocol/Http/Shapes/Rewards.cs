namespace Ironlark.Protocol;

/// <summary>An amount of one asset, by its <see cref="UserAssetType"/> and its id within that type.</summary>
public class AssetAmount
{
    public int item_type { get; set; }
    public int item_id { get; set; }
    public int amount { get; set; }
}

/// <summary>Something the player received. Only equipment and ships fill the members after the amount.</summary>
public class GrantedItem : AssetAmount
{
    // Kept by the client; not sent.
    public bool m_Bonus;

    public string item_idx { get; set; }
    public int awaken_type { get; set; }
    public int awaken_level { get; set; }
    public List<HttpResponse.EquipmentListOptions.Option> option { get; set; }
    public List<HttpResponse.EquipmentListSockets.Socket> socket { get; set; }
}

/// <summary>The gold and experience of a cleared stage.</summary>
public class ClearReward
{
    public int gold { get; set; }
    public int exp { get; set; }
}

/// <summary>Everything that one play or pass earned.</summary>
public class PlayReward
{
    public List<GrantedItem> drop { get; set; }
    public ClearReward clear { get; set; }
}

/// <summary>One item that a ship gathered, kept or plundered.</summary>
public class GatheredItem
{
    public int order { get; set; }
    public int item_type { get; set; }
    public int item_id { get; set; }
    public int item_amount { get; set; }
    public int item_state { get; set; }
    public int multiple { get; set; }
}

using System.Globalization;

namespace Ironlark.Server;

/// <summary>A pilot's equipment, and what is worn for each play type.</summary>
[Stored("armoury")]
internal sealed class Armoury
{
    public const string EmptySlot = "0";

    public static readonly EquipKindType[] DroneSlots = [EquipKindType.Panel_L, EquipKindType.Panel_R];

    public static readonly EquipKindType[] AllSlots =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
        .. DroneSlots,
        EquipKindType.Necklace,
        EquipKindType.EarringL,
        EquipKindType.EarringR,
        EquipKindType.RingL,
        EquipKindType.RingR,
    ];

    public List<OwnedItem> Items { get; set; } = [];

    /// <summary>The occupied slots. Each holds an item's index, or in the drone slots a drone's id.</summary>
    public Dictionary<EquipmentPlayType, Dictionary<EquipKindType, string>> Sets { get; set; } =
        new()
        {
            [EquipmentPlayType.Episode] = [],
            [EquipmentPlayType.Battle] = [],
            [EquipmentPlayType.Raid] = [],
        };

    /// <summary>The drone id that a drone slot's text holds, which is only ever written in its canonical form.</summary>
    public static int? DroneIdOf(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
        && text == id.ToString(CultureInfo.InvariantCulture)
            ? id
            : null;

    /// <summary>Refuses an index that is not in this armoury.</summary>
    public OwnedItem Item(string index) =>
        Items.Find(item => item.Index == index) ?? throw new Refusal(Code.NONE_EQUIPMENT);

    /// <summary>Whether an item is worn in the set of any play type.</summary>
    public bool IsWorn(string index) => Sets.Values.Any(set => set.ContainsValue(index));

    public Dictionary<EquipKindType, string> Set(int playType) =>
        Sets.GetValueOrDefault((EquipmentPlayType)playType) ?? throw new Refusal(Code.EQUIPMENT_PLAYTYPE);
}

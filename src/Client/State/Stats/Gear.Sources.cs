using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial record Gear
{
    public static zelTableItem.Item? FindRow(int itemID) => FindRow(itemID, "Equipdata is None: ");

    /// <param name="missingWords">What a missing row is logged with, before its id; null passes over it quietly.</param>
    /// <param name="missingKind">The kind of that line.</param>
    public static zelTableItem.Item? FindRow(int itemID, string? missingWords, LogKind missingKind = LogKind.Error)
    {
        var row = zelTableItem.Instance.GetEquipItemByID(itemID);
        if (row is null && missingWords is not null)
            DebugLog.Write(missingKind, missingWords + itemID);
        return row;
    }

    /// <summary>An item of the player's. Each of its records comes from the first holder that has one.</summary>
    public static Gear Owned(
        EquipmentListEquipments.Result item,
        zelTableItem.Item row,
        zelGlobalData.SubCharList[] holders
    )
    {
        var idx = item.equipment_idx;
        var awaken = Find(holder => holder.GetEquipmentAwaken(idx));
        var gear = new Gear(row, item.level, item.limit_level)
        {
            Beyond =
                Find(holder => holder.GetEquipmentBeyond(idx))?.beyond?.Select(beyond => (beyond.slot, beyond.level))
                ?? [],
        };
        return gear.With(
                Find(holder => holder.GetEquipOptionsByIdx(idx))?.option,
                Find(holder => holder.GetEquipmentSockets(idx))?.socket
            )
            .Awakened(awaken?.awaken_type ?? 0, awaken?.awaken_level ?? 0);

        T? Find<T>(Func<zelGlobalData.SubCharList, T?> lookUp)
            where T : class => holders.Select(lookUp).FirstOrDefault(record => record is not null);
    }

    /// <summary>An item of a raid member; none for an empty slot.</summary>
    public static Gear? Of(pn.RaidEquipmentInfo item) => Of(item, "Equipdata is None: ");

    /// <param name="missingWords">What an item that the table lacks is logged with; null passes over it quietly.</param>
    public static Gear? Of(pn.RaidEquipmentInfo item, string? missingWords)
    {
        if (item.equip_id == 0 || FindRow(item.equip_id, missingWords) is not { } row)
            return null;
        return new Gear(row, item.level, item.limit_level)
        {
            Beyond = item.beyond.Select(beyond => (beyond.slot, beyond.level)),
            Options = item.options.Select(option => (option.position, option.index, option.value)),
            Sockets = item.sockets.Select(socket => (socket.socket, socket.chip_id)),
        }.WithAwakeningRow(item.awaken?.awaken_type ?? 0, item.awaken?.awaken_level ?? 0);
    }

    /// <summary>An item of a duel opponent; none for an empty slot.</summary>
    public static Gear? Of(EquippedItem item) => Of(item, "Equipdata is None: ");

    /// <param name="missingWords">What an item that the table lacks is logged with; null passes over it quietly.</param>
    /// <param name="missingKind">The kind of that line.</param>
    public static Gear? Of(EquippedItem item, string? missingWords, LogKind missingKind = LogKind.Error) =>
        item.equip_id != 0 && FindRow(item.equip_id, missingWords, missingKind) is { } row
            ? new Gear(row, item.level, item.limit_level)
                .With(item.option, item.socket)
                .With(item.beyond)
                .WithAwakeningRow(item.awaken_type, item.awaken_level)
            : null;

    public Gear With(List<EquipmentListOptions.Option>? options, List<EquipmentListSockets.Socket>? sockets) =>
        this with
        {
            Options = options?.Select(option => (option.position, option.index, option.value)) ?? [],
            Sockets = sockets?.Select(socket => (socket.socket_idx, socket.chip_id)) ?? [],
        };

    public Gear With(List<BeyondLevel>? levels) =>
        this with
        {
            Beyond = levels?.Select(beyond => (beyond.slot, beyond.level)) ?? [],
        };

    public Gear Awakened(int element, int level) => level == 0 ? this : WithAwakeningRow(element, level);

    /// <summary>Takes whatever row the table has, even for level 0.</summary>
    public Gear WithAwakeningRow(int element, int level) =>
        this with
        {
            Awakening = zelTableItemAwaken.Instance.GetItemAwakenDataByID(Row.m_Awaken_id, (AwakenType)element, level),
        };
}

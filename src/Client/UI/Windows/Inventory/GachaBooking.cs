using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Books what an opened ticket brought, and takes the ticket from the holdings.</summary>
public static class GachaBooking
{
    /// <summary>The records of a reply, the bonus last and marked.</summary>
    public static List<GrantedItem> Records(HttpResponse.InventoryGacha aReply)
    {
        // A reply may carry no draws at all; it then books nothing and reveals nothing.
        List<GrantedItem> records = [.. aReply.result ?? []];
        if (aReply.bonus is { } bonus)
        {
            bonus.m_Bonus = true;
            records.Add(bonus);
        }
        return records;
    }

    /// <summary>
    /// Each record by its own kind, as the server granted it: a bonus may be of another kind than the draws, and
    /// booking it as the first record's kind would make a material into a piece of equipment.
    /// </summary>
    public static void Book(IEnumerable<GrantedItem> aRecords)
    {
        foreach (var record in aRecords)
        {
            switch ((UserAssetType)record.item_type)
            {
                case UserAssetType.Equipment:
                    AddEquipment(record);
                    break;
                case UserAssetType.Drone or UserAssetType.DronePiece:
                    AddUserAsset((UserAssetType)record.item_type, record.item_id, record.amount, false);
                    break;
                default:
                    AddUserAsset((UserAssetType)record.item_type, record.item_id, record.amount, true);
                    break;
            }
        }
    }

    /// <summary>The reveal that fits the first record's kind, for one card or for many.</summary>
    public static zelGUILogic_RandomBox.ShowType RevealOf(List<GrantedItem> aRecords)
    {
        var one = aRecords.Count == 1;
        return (UserAssetType)aRecords[0].item_type switch
        {
            UserAssetType.Drone or UserAssetType.DronePiece => one
                ? zelGUILogic_RandomBox.ShowType.Drone_1
                : zelGUILogic_RandomBox.ShowType.Drone_10,
            UserAssetType.Material => one
                ? zelGUILogic_RandomBox.ShowType.Material_1
                : zelGUILogic_RandomBox.ShowType.Material_10,
            UserAssetType.Equipment => one
                ? zelGUILogic_RandomBox.ShowType.Equip_1
                : zelGUILogic_RandomBox.ShowType.Equip_10,
            _ => one ? zelGUILogic_RandomBox.ShowType.Etc_1 : zelGUILogic_RandomBox.ShowType.Etc_10,
        };
    }

    /// <summary>
    /// Takes used tickets from their stack, and the stack from the inventory's tab once it is empty: the stack of the
    /// kind given, or else the first ticket stack of that id.
    /// </summary>
    public static void UseTickets(int aTicketID, int aCount, UserAssetType? aKind = null)
    {
        var held = ms_InventoryList.Find(entry =>
            entry.id == aTicketID
            && (
                aKind is { } kind
                    ? entry.m_UserAssetType == kind
                    : entry.m_UserAssetType
                        is UserAssetType.GachaTicket
                            or UserAssetType.GachaTicket_10
                            or UserAssetType.SelectGachaTicket
            )
        );
        if (held is null)
            return;
        if (!TakeFromStack(held, aCount))
            return;
        Windows.Get<zelGUILogic_Inventory>()!.m_GachaList.Remove(held);
    }

    public static Reply<HttpResponse.InventoryGacha> Explained(Reply<HttpResponse.InventoryGacha> aReply) =>
        aReply.Explain(InventoryRefusals.Gacha).LogsAs(LogKind.Developer);
}

/*
 * Answers the client's queries about equipment and sets a piece's lock. Indexes gives one pilot's
 * piece indexes in pages; the detail queries take a list of indexes, share Find and differ in the
 * fields that they copy out. Slots reads the set of one play type instead. The readers leave the
 * pieces unchanged, while Lock writes to one, and the growth commands refuse a locked piece as
 * material.
 */
namespace Ironlark.Server;

/// <summary>Reading a pilot's equipment, and locking it.</summary>
[Commands]
internal static class EquipmentListCommands
{
    private const int PageSize = 50;

    /// <summary>
    /// Lists the pieces of the current pilot only, while the detail queries search the whole
    /// account.
    /// </summary>
    public static HttpResponse.EquipmentListEquipindex Indexes(
        Session session,
        Pilot pilot,
        HttpRequest.EquipmentListEquipindex request
    )
    {
        var indexes = pilot.Get<Armoury>().Items.ConvertAll(item => item.Index);
        var (rows, cont) = session.Page(request, request.cont, indexes, PageSize);
        return new() { result = rows, cont = cont };
    }

    /// <summary>
    /// Find yields one row for each distinct index, in the order of the armouries and not of the
    /// request, so rows must be matched by equipment_idx. Asking for A, A and an unknown B gives a
    /// single row for A.
    /// </summary>
    public static HttpResponse.EquipmentListEquipments Items(
        Account account,
        HttpRequest.EquipmentListEquipments request
    ) =>
        new()
        {
            result = Find(account, request.equip_idx_list)
                .ConvertAll(item => new HttpResponse.EquipmentListEquipments.Result
                {
                    equipment_idx = item.Index,
                    equip_id = item.Id,
                    level = item.Level,
                    exp = item.Exp,
                    locked = item.Locked ? 1 : 0,
                    limit_level = item.LimitLevel,
                }),
        };

    /// <summary>
    /// A piece without an element still gets a row, with the number of AwakenType.None as its type.
    /// </summary>
    public static HttpResponse.EquipmentListAwaken Awakenings(
        Account account,
        HttpRequest.EquipmentListAwaken request
    ) =>
        new()
        {
            result = Find(account, request.equip_idx_list)
                .ConvertAll(item => new HttpResponse.EquipmentListAwaken.Result
                {
                    equipment_idx = item.Index,
                    awaken_type = (int)item.AwakenType,
                    awaken_level = item.AwakenLevel,
                }),
        };

    /// <summary>
    /// Sends the options at all positions, not just the added ones from 4 up. A piece without
    /// options gets a row with an empty list.
    /// </summary>
    public static HttpResponse.EquipmentListOptions Options(
        Account account,
        HttpRequest.EquipmentListOptions request
    ) =>
        new()
        {
            result = Find(account, request.equip_idx_list)
                .ConvertAll(item => new HttpResponse.EquipmentListOptions.Result
                {
                    equip_idx = item.Index,
                    option = item.Options.ConvertAll(one => one.ToWire()),
                }),
        };

    /// <summary>
    /// Sockets without a chip are listed as well, with chip_id 0.
    /// </summary>
    public static HttpResponse.EquipmentListSockets Sockets(
        Account account,
        HttpRequest.EquipmentListSockets request
    ) =>
        new()
        {
            result = Find(account, request.equip_idx_list)
                .ConvertAll(item => new HttpResponse.EquipmentListSockets.Result
                {
                    equip_idx = item.Index,
                    socket = item.Sockets.ConvertAll(one => one.ToWire()),
                }),
        };

    /// <summary>
    /// A piece whose Beyond is null gets no row, so three indexes of which one is ready to
    /// transcend give one row. The filter must run before the conversion, which takes Beyond as
    /// present.
    /// </summary>
    public static HttpResponse.EquipmentBeyondList BeyondSlots(
        Account account,
        HttpRequest.EquipmentBeyondList request
    ) =>
        new()
        {
            result = Find(account, request.equip_idx_list)
                .FindAll(item => item.Beyond != null)
                .ConvertAll(item => new HttpResponse.EquipmentBeyondList.Result
                {
                    equip_idx = item.Index,
                    beyond = item.Beyond!.ConvertAll(one => one.ToWire()),
                }),
        };

    /// <summary>Lists the empty slots too, because the client puts its default items only into listed ones.</summary>
    public static HttpResponse.EquipmentListSlots Slots(Pilot pilot, HttpRequest.EquipmentListSlots request)
    {
        var set = pilot.Get<Armoury>().Set(request.play_type);
        // Walks AllSlots rather than the set, because Release removes a slot's key and the set
        // alone would not show that slot.
        var slots = Armoury.AllSlots.Select(slot => new HttpResponse.EquipmentListSlots.Result
        {
            slot_id = (int)slot,
            equip_idx = set.GetValueOrDefault(slot, Armoury.EmptySlot),
        });
        return new() { result = [.. slots] };
    }

    /// <summary>
    /// Stores the state asked for instead of toggling it, so a repeated request changes nothing
    /// more. The piece is sought in this pilot's own armoury, not across the account as in Find.
    /// </summary>
    public static void Lock(Pilot pilot, HttpRequest.EquipmentLock request)
    {
        // Without this check, the comparison at the end would take a 2 for an unlock.
        Require(request.locked is 0 or 1, Code.ERROR_PARAMETER);
        var item = pilot.Get<Armoury>().Item(request.equip_idx);
        // An upgrade kit has no lock: a locked one could be neither fed nor sold.
        Require(pilot.Tables.Item(item.Id).Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        item.Locked = request.locked == 1;
    }

    /// <summary>
    /// Searches all of the account's pilots and passes over what none of them owns: the client asks for one pilot's
    /// items under another's type, and for the drone ids that it finds in the slots.
    /// </summary>
    private static List<OwnedItem> Find(Account account, List<string> indexes) =>
        [.. account.Pilots.SelectMany(pilot => pilot.Get<Armoury>().Items).IntersectBy(indexes, item => item.Index)];
}

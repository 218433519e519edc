namespace Ironlark.Client;

// What the server accepted about the pieces a pilot wears, her own pieces and their parts.
public sealed partial class zelGlobalData
{
    /// <summary>An accepted equip or release: a slot that the set lists now holds this piece, or none.</summary>
    public static void StoreSlotWorn(EquipmentPlayType aPlayType, int aSlotID, string aEquipIdx)
    {
        if (GetEquipmentListSlotBySlotID(aSlotID, aPlayType) is { } slot)
            slot.equip_idx = aEquipIdx;
    }

    /// <summary>An accepted equip into a slot that the set may not list yet, which is then added.</summary>
    public static void StoreSlotWornOrAdded(EquipmentPlayType aPlayType, int aSlotID, string aEquipIdx)
    {
        if (GetEquipmentListSlotBySlotID(aSlotID, aPlayType) is { } slot)
            (slot.equip_idx, slot.slot_id) = (aEquipIdx, aSlotID);
        else
            GetEquipmentSlots(aPlayType).Add(new() { slot_id = aSlotID, equip_idx = aEquipIdx });
    }

    /// <summary>An accepted lock or unlock of a piece.</summary>
    public static void StoreEquipLocked(string aEquipIdx, int aLocked)
    {
        if (GetEquipInfoByIdx(aEquipIdx) is { } owned)
            owned.locked = aLocked;
    }

    // A release finds its socket by the position shown, as fitting does, not by its place in the list: a list that
    // does not run in position order would otherwise empty another socket and keep the released chip.
    /// <summary>A chip fitted into a socket, or taken out with 0; the piece's gear score follows.</summary>
    public static void StoreSocketChip(string aEquipIdx, int aSocketIdx, int aChip)
    {
        if (GetEquipmentSocketBySocketIdx(aEquipIdx, aSocketIdx) is { } socket)
            socket.chip_id = aChip;
        GetEquipInfoByIdx(aEquipIdx)!.SetGearScore();
    }

    /// <summary>
    /// An accepted socket change: the sockets take their new types, and the chips of the changed ones go back to the
    /// holdings. <paramref name="aChanged"/> names the sockets asked for, or is null when all of them changed.
    /// </summary>
    public static void BookSocketChange(
        string aEquipIdx,
        IEnumerable<HttpResponse.SocketChangeReply.Result> aResult,
        List<int>? aChanged
    )
    {
        var sockets = GetEquipmentSockets(aEquipIdx)!.socket;
        foreach (var changed in aResult)
            if (sockets.Find(socket => socket.socket_idx == changed.socket_idx) is { } socket)
                socket.socket_type = changed.socket_type;
        foreach (var socket in sockets)
        {
            if (socket.chip_id == 0 || aChanged is not null && !aChanged.Contains(socket.socket_idx))
                continue;
            AddUserAsset(UserAssetType.Material, socket.chip_id, 1, true);
            socket.chip_id = 0;
        }
    }

    /// <summary>An accepted limit break: the piece's limit rises and its gear score follows.</summary>
    public static void BookLimitBreak(string aEquipIdx)
    {
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
            return;
        owned.limit_level++;
        owned.SetGearScore();
    }

    /// <summary>
    /// An accepted rank-up that keeps the piece: it is renamed everywhere it is listed, becomes the new item at level
    /// one, is no longer new or best, and takes the options and sockets that the rank adds.
    /// </summary>
    public static void BookLockRankUp(string aMain, HttpResponse.EquipmentEvolution.Result aResult)
    {
        string renamed = aResult.new_equip_idx;
        foreach (var playType in Enum.GetValues<EquipmentPlayType>())
            GetEquipmentListSlot(aMain, playType)?.equip_idx = renamed;
        if (GetEquipInfoByIdx(aMain) is { } owned)
        {
            RemoveObtainBestEquip(aMain);
            if (Equip_IsNewAsset(aMain))
                Equip_DeleteNewAsset(aMain);
            owned.equipment_idx = renamed;
            owned.equip_id = aResult.new_equip_id;
            (owned.level, owned.exp) = (1, 0);
        }
        GetEquipOptionsByIdx(aMain)?.equip_idx = renamed;
        GetEquipmentSockets(aMain)?.equip_idx = renamed;
        GetEquipmentAwakenByIdx(aMain)?.equipment_idx = renamed;
        if (aResult.add_option is { } options)
        {
            if (GetEquipOptionsByIdx(renamed) is { } held)
                held.option.AddRange(options);
            else
                ms_EquipmentListOptions.Add(new() { equip_idx = renamed, option = [.. options] });
        }
        if (aResult.add_socket is { } sockets)
        {
            if (GetEquipmentSockets(renamed) is { } held)
                held.socket.AddRange(sockets);
            else
                ms_EquipmentListSockets.Add(new() { equip_idx = renamed, socket = [.. sockets] });
        }
        // Scored last, once its options, sockets and awakening are found under the new index.
        GetEquipInfoByIdx(renamed)!.SetGearScore();
    }

    /// <summary>
    /// An accepted random rank-up, whose result is a new piece: every slot that wore the old one wears it, and it
    /// is added with its options, sockets and awakening. The two pieces it was made from are removed before.
    /// </summary>
    public static void BookRandomRankUp(string aMain, HttpResponse.EquipmentEvolutionRandom.Result aResult)
    {
        HttpResponse.EquipmentListAwaken.Result? awakening =
            aResult.awaken_type != 0
                ? new()
                {
                    equipment_idx = aResult.equip_idx,
                    awaken_type = aResult.awaken_type,
                    awaken_level = aResult.awaken_level,
                }
                : null;
        foreach (var playType in Enum.GetValues<EquipmentPlayType>())
        {
            if (GetEquipmentListSlot(aMain, playType) is not { } slot)
                continue;
            if (playType == EquipmentPlayType.Episode)
                RemoveObtainBestEquip(slot.equip_idx);
            slot.equip_idx = aResult.equip_idx;
        }
        AddEquipment(aResult.equip_idx, aResult.equip_id, [.. aResult.option], [.. aResult.socket], awakening);
    }

    /// <summary>
    /// An accepted transcendence exchange: the piece becomes the new item at level one with no limit break, is no
    /// longer new, best or prepared, and its gear score follows.
    /// </summary>
    public static void BookTranscendExchange(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        string aMain,
        int aNewID
    )
    {
        RemoveObtainBestEquip(aMain);
        if (Equip_IsNewAsset(aMain))
            Equip_DeleteNewAsset(aMain);
        aOwned.equip_id = aNewID;
        (aOwned.level, aOwned.exp, aOwned.limit_level) = (1, 0, 0);
    }

    /// <summary>The transcendence of a piece is over: its prepared record goes.</summary>
    public static void ForgetTranscendReady(string aEquipIdx) =>
        ms_EquipmentBeyondList.RemoveAll(beyond => beyond.equip_idx == aEquipIdx);

    /// <summary>A piece prepared for transcendence, with its empty material slots.</summary>
    public static void StoreTranscendReady(string aEquipIdx, int aSlots) =>
        ms_EquipmentBeyondList.Add(
            new()
            {
                equip_idx = aEquipIdx,
                beyond =
                [
                    .. Enumerable
                        .Range(1, aSlots)
                        .Select(slot => new HttpResponse.EquipmentBeyondList.Beyond { slot = slot }),
                ],
            }
        );

    /// <summary>An accepted awakening step: the next level, or the first of the piece's awakening type.</summary>
    public static void BookAwakening(string aEquipIdx, int aAwakenType)
    {
        if (GetEquipmentAwakenByIdx(aEquipIdx) is { } record)
            record.awaken_level++;
        else
            ms_EquipmentListAwaken.Add(
                new()
                {
                    equipment_idx = aEquipIdx,
                    awaken_type = aAwakenType,
                    awaken_level = 1,
                }
            );
    }

    /// <summary>Accepted new values of some of a piece's options; its gear score follows.</summary>
    public static void StoreChangedOptions(
        string aEquipIdx,
        IEnumerable<HttpResponse.EquipmentListOptions.Option> aChanged
    )
    {
        foreach (var changed in aChanged)
            if (GetOptionByOptionPosition(aEquipIdx, changed.position) is { } option)
                (option.index, option.value) = (changed.index, changed.value);
        GetEquipInfoByIdx(aEquipIdx)!.SetGearScore();
    }

    /// <summary>An accepted enchant: the piece's new level and experience, which the window previewed.</summary>
    public static void BookEnchant(HttpResponse.EquipmentListEquipments.Result aOwned, int aLevel)
    {
        aOwned.level = aLevel;
        aOwned.SetGearScore();
    }

    public static void BookEnchantExp(HttpResponse.EquipmentListEquipments.Result aOwned, int aExp) =>
        aOwned.exp = aExp;
}

using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Setting a chip into a socket and taking one out, and what their replies book.
public sealed partial class zelGUILogic_EquipSocket
{
    /// <summary>Sets the chosen chip into a socket, asking first when the socket holds one, which is then lost.</summary>
    private void OnClick_SelectSocket(int aPosition)
    {
        // Without a chip chosen in this showing the tap would send whatever chip was drawn last.
        if (!m_ChipChosen)
            return;
        m_SelectSocketPos = aPosition;
        if (GetEquipmentSocketBySocketIdx(ms_UpgradeIdx, aPosition) is { chip_id: not 0 })
            Popups.Ask(Localized.Str(Text.ReplaceChipTitle), Localized.Str(Text.ReplaceChipQuestion), SendEquip);
        else
            SendEquip();
    }

    internal void SendEquip()
    {
        int position = m_SelectSocketPos;
        int chip = m_SelectRuneID;
        HttpNetwork.Instance.Send_EquipmentSocketEquip(
            ms_LastSelect_CharacterID,
            ms_UpgradeIdx,
            position,
            chip,
            Reply
                .Locked<HttpResponse.EquipmentSocketEquip>(_ => OnEquipped(position, chip))
                .Explain(EquipmentRefusals.SocketEquip)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnEquipped(int aPosition, int aChip)
    {
        bool worn = NoteScoreBefore();
        StoreSocketChip(ms_UpgradeIdx, aPosition, aChip);
        SpendUserAsset(UserAssetType.Material, aChip, 1, true);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Equip);
        NoteScoreAfter(worn);
        CheckEventMissionClear(null, true);
        m_ChipChosen = false;
        LoadRuneList();
        (m_SelectSocketPos, m_SelectRuneID) = (aPosition, aChip);
        EquipRuneInSocket();
    }

    /// <summary>Asks with the chip's price; the chip comes back to the bag.</summary>
    private void OnClick_Release(int aPosition)
    {
        m_RemoveSocketPos = aPosition;
        // Its button is drawn only with the chip part of a socket that holds one.
        var socket = GetEquipmentSocketBySocketIdx(ms_UpgradeIdx, aPosition)!;
        int price = zelTableItemMaterial.Instance.GetItemMaterialByID(socket.chip_id)!.m_Remove_price;
        Popups.Ask(
            Localized.Str(Text.ReleaseChipTitle),
            Localized.Str(Text.ReleaseChipQuestion, price),
            () =>
            {
                (m_RemoveRuneID, m_RemovePrice) = (socket.chip_id, price);
                if (ms_Userinfo.cash < price)
                {
                    Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.NotEnoughMinerals));
                    return;
                }
                SendRelease(aPosition, socket.chip_id, price);
            }
        );
    }

    private void SendRelease(int aPosition, int aChip, int aPrice) =>
        HttpNetwork.Instance.Send_EquipmentSocketRelease(
            ms_LastSelect_CharacterID,
            ms_UpgradeIdx,
            aPosition,
            Reply
                .Locked<HttpResponse.EquipmentSocketRelease>(_ => OnReleased(aPosition, aChip, aPrice))
                .Explain(EquipmentRefusals.SocketRelease)
                .LogsAs(LogKind.DeveloperError)
        );

    private void OnReleased(int aPosition, int aChip, int aPrice)
    {
        // A release asks whether the piece is worn in the set that the equipment screen shows, unlike setting a chip.
        bool worn = NoteScoreBefore(EquipReplies.ShownPlayType);
        StoreSocketChip(ms_UpgradeIdx, aPosition, 0);
        SpendUserAsset(UserAssetType.Mineral, 0, aPrice, true);
        AddUserAsset(UserAssetType.Material, aChip, 1, true);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_Release);
        NoteScoreAfter(worn);
        LoadRuneList();
        var slot = m_EquipSocketSlot[aPosition - 1];
        slot.m_ClearData.SetActive(false);
        slot.m_RuneIcon.Node.SetActive(false);
        if (GetEquipmentSocketBySocketIdx(ms_UpgradeIdx, aPosition) is { } emptied)
            Tint(slot.m_SocketIcon, emptied.socket_type);
    }

    /// <summary>
    /// Starts the gear-score notice for a piece worn in the set of <paramref name="aWornIn"/>, episodes unless a
    /// request says otherwise; true when it is. The scores themselves are the episode set's either way.
    /// </summary>
    public static bool NoteScoreBefore(EquipmentPlayType aWornIn = EquipmentPlayType.Episode)
    {
        ms_GearScoreAlarmData.Reset();
        bool worn = GetEquipmentListSlot(ms_UpgradeIdx, aWornIn) is not null;
        if (worn)
            ms_GearScoreAlarmData.Before(EquipmentPlayType.Episode);
        return worn;
    }

    public static void NoteScoreAfter(bool aWorn)
    {
        if (!aWorn)
            return;
        ms_GearScoreAlarmData.After(EquipmentPlayType.Episode);
        zelMainSystem.ShowGearScoreAlarmPopup();
    }
}

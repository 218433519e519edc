using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>The request that prepares a piece's three transcend slots, and what its answers show.</summary>
internal static class TranscendReplies
{
    private const int Slots = 3;

    private static readonly Refusals ReadyRefusals = Refused
        .Character.Explain(NONE_EQUIPMENT, Text.EquipmentNotFound, Text.Error)
        .Explain(NOT_EQUIP_EXPEQUIPMENT, Text.NotForExpItems)
        .Explain(NOTGRADE_BEYONDEQUIPMNET, Text.TranscendNeedsSS)
        .Explain(LACK_EQUIPMENTLEVEL, Text.TranscendNeedsLevel)
        .Explain(LACK_EQUIPMENTLIMITLEVEL, Text.TranscendNeedsLimitBreaks);

    /// <summary>Prepares the slots, then shows the piece giving its options to them.</summary>
    public static void SendReady(string aEquipIdx) =>
        HttpNetwork.Instance.Send_EquipmentBeyondReady(
            zelGlobalData.ms_LastSelect_CharacterID,
            aEquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentBeyondReady>(_ => OnReady(aEquipIdx))
                .Explain(ReadyRefusals)
                // Already prepared: the record is on its way with the next list, and the effect shows all the same.
                .On(ALREADY_BEYONDEQUIPMNET, _ => Popups.Notice(Text.TranscendAlreadyReady, () => ShowGive(aEquipIdx)))
        );

    private static void OnReady(string aEquipIdx)
    {
        zelGlobalData.StoreTranscendReady(aEquipIdx, Slots);
        ShowGive(aEquipIdx);
    }

    private static void ShowGive(string aEquipIdx) =>
        zelMainSystem.Instance.ShowEquipTranscend_FX(zelGUILogic_EquipTranscend_FX.State.Give, aEquipIdx).Run();
}

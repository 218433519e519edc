using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>The request that prepares a piece's three transcend slots, and what its answers show.</summary>
internal static class TranscendReplies
{
    private const int Slots = 3;

    /// <summary>Prepares the slots, then shows the piece giving its options to them.</summary>
    public static void SendReady(string aEquipIdx) =>
        HttpNetwork.Instance.Send_EquipmentBeyondReady(
            zelGlobalData.ms_LastSelect_CharacterID,
            aEquipIdx,
            Reply
                .Locked<HttpResponse.EquipmentBeyondReady>(_ => OnReady(aEquipIdx))
                .Explain(EquipmentRefusals.TranscendReady)
                .LogsEveryRefusal()
                // Already prepared: the player is told, and the effect opens at once beside the popup all the same;
                // the record is on its way with the next list.
                .On(
                    ALREADY_BEYONDEQUIPMNET,
                    _ =>
                    {
                        RefusalCatalogue.Tell(ALREADY_BEYONDEQUIPMNET);
                        ShowGive(aEquipIdx);
                    }
                )
        );

    private static void OnReady(string aEquipIdx)
    {
        zelGlobalData.StoreTranscendReady(aEquipIdx, Slots);
        ShowGive(aEquipIdx);
    }

    private static void ShowGive(string aEquipIdx) =>
        zelMainSystem.Instance.ShowEquipTranscend_FX(zelGUILogic_EquipTranscend_FX.State.Give, aEquipIdx).Run();
}

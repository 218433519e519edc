using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A rare item that waits to be locked, so that it cannot be sold or used up by accident.</summary>
    public sealed class SendTarnEquipInfo
    {
        public enum SendTarnEquipState
        {
            None,
            Regist,
            Sending,
            Finish,
        }

        public string m_EquipIdx = "";
        public SendTarnEquipState m_SendTarnEquipState;
    }

    public static List<SendTarnEquipInfo> ms_SendTarnEquipInfo = [];

    /// <summary>
    /// Sends the next lock request, unless one is on its way. A refused request stays at the head of the queue, so
    /// the automatic lock stops there until the player state is cleared, rather than repeating the refusal for every item.
    /// </summary>
    public static void SendTarnEquipLock()
    {
        if (
            ms_SendTarnEquipInfo.Count == 0
            || ms_SendTarnEquipInfo.Exists(entry =>
                entry.m_SendTarnEquipState == SendTarnEquipInfo.SendTarnEquipState.Sending
            )
        )
            return;
        var next = ms_SendTarnEquipInfo[0];
        next.m_SendTarnEquipState = SendTarnEquipInfo.SendTarnEquipState.Sending;
        // The lock that this request puts up is lifted with its answer, refused or not: the reply that granted the item
        // leaves a lock put up again to the request that did so, and nothing else would take it down. A code that the
        // lock does not name is the general error popup's, which lifts it itself.
        var reply = Reply
            .Locked<EquipmentLock>(_ =>
            {
                GetEquipInfoByIdx(next.m_EquipIdx)!.locked = 1;
                ms_SendTarnEquipInfo.Remove(next);
                SendTarnEquipLock();
            })
            .Explain(EquipmentRefusals.Lock)
            .LiftedByGeneralPopup();
        HttpNetwork.Instance.Send_EquipmentLock(ms_LastSelect_CharacterID, next.m_EquipIdx, 1, reply);
    }

    private static void QueueLock(string aEquipIdx) =>
        ms_SendTarnEquipInfo.Add(
            new() { m_EquipIdx = aEquipIdx, m_SendTarnEquipState = SendTarnEquipInfo.SendTarnEquipState.Regist }
        );

    private static void ClearAutoLock()
    {
        ms_SendTarnEquipInfo.Clear();
    }
}

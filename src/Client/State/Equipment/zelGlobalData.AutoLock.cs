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

    /// <summary>Sends the next lock request, unless one is on its way.</summary>
    public static void SendTarnEquipLock()
    {
        if (
            ms_SendTarnEquipInfo
            is not [{ m_SendTarnEquipState: not SendTarnEquipInfo.SendTarnEquipState.Sending } next, ..]
        )
            return;
        next.m_SendTarnEquipState = SendTarnEquipInfo.SendTarnEquipState.Sending;
        var reply = Reply
            .Locked<EquipmentLock>(_ =>
            {
                GetEquipInfoByIdx(next.m_EquipIdx)?.locked = 1;
                MoveOn();
            })
            .WhenRefused(MoveOn)
            .Explain(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Text.NotForExpItems)
            .Explain(ResultCodeType.NONE_EQUIPMENT, Text.EquipmentNotFound, Text.Error);
        HttpNetwork.Instance.Send_EquipmentLock(ms_LastSelect_CharacterID, next.m_EquipIdx, 1, reply);

        void MoveOn()
        {
            ms_SendTarnEquipInfo.Remove(next);
            SendTarnEquipLock();
        }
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

using static Ironlark.Protocol.HttpResponse;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Collecting one mail, or every mail of the shown tab: the account's first, then the played pilot's.
public sealed partial class zelGUILogic_Mail
{
    // Kinds that a single mail books as counts, and as pieces or items; anything else is listed but not booked.
    private static readonly UserAssetType[] Counted =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.Battery,
        UserAssetType.JobPoint,
        UserAssetType.SocialPoint,
        UserAssetType.Drone_PvpTicket,
        UserAssetType.Drone_PvpPoint,
        UserAssetType.ResearchPoint,
        UserAssetType.Clan_DonatePoint,
        UserAssetType.Single_PvpTicket,
        UserAssetType.Single_PvpPoint,
    ];

    private static readonly UserAssetType[] Held =
    [
        UserAssetType.Material,
        UserAssetType.GachaTicket,
        UserAssetType.GachaTicket_10,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
        UserAssetType.SelectGachaTicket,
    ];

    // What collecting every mail books with the group flag.
    private static readonly UserAssetType[] GroupedInBulk =
    [
        UserAssetType.Battery,
        UserAssetType.SocialPoint,
        UserAssetType.Drone_PvpTicket,
        UserAssetType.Single_PvpTicket,
    ];

    /// <summary>Whether collecting every mail has been answered for the account's box.</summary>
    public bool m_IsBelong;

    /// <summary>The message of the closing popup; empty until something is booked.</summary>
    public string m_AlarmTxt = "";

    public void Recv_Mail_One(string aMailIdx, int aCharacterType)
    {
        m_DestMailIdx = aMailIdx;
        HttpNetwork.Instance.Send_MailRecvOne(
            aMailIdx,
            aCharacterType,
            Reply.Locked<MailRecvOne>(OnRecvOne).Explain(MailRefusals.ReceiveOne).LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnRecvOne(MailRecvOne aReply)
    {
        var goods = aReply.result;
        zelGlobalData.SetRewards([goods]);
        var type = (UserAssetType)goods.item_type;
        string message = "";
        if (Counted.Contains(type) || Held.Contains(type))
        {
            bool counted = Counted.Contains(type);
            zelGlobalData.AddUserAsset(type, goods.item_id, goods.amount, counted);
            message = Str(counted ? Text.MailGoodsReceived : Text.MailItemsReceived);
        }
        else
            DebugLog.Error($"UserAssetType is Not Setting! : {type}");
        Popups.Rewards(Str(Text.MailRewardTitle), message, isGroupId: false);
        zelMainSystem.ShowMissionComplete();
        zelGlobalData.BookMailReceived(m_DestMailIdx);
        RemoveMail(m_DestMailIdx);
        m_DestMailIdx = "";
        SetData(m_MailType);
    }

    /// <summary>Takes a mail out of the shown tab only.</summary>
    public void RemoveMail(string aMailIdx)
    {
        var shown = ListOf(m_MailType);
        if (shown.Find(mail => mail.mail_idx == aMailIdx) is { } mail)
            shown.Remove(mail);
    }

    private void OnClick_RecvAll()
    {
        if (TotalCount == 0)
            return;
        zelGlobalData.SetRewards([]);
        // Every press starts with the account's box: after a refused second request the pair must not be taken as
        // half done, or the played pilot's mail would be skipped and the press reported as complete.
        m_IsBelong = false;
        m_AlarmTxt = "";
        SendRecvAll(AccountBox, Reply.Locked<MailRecvAll>(OnRecvAll));
    }

    // The press locks the input; the first reply lifts the lock while the pilot's box is asked for.
    private void SendRecvAll(int aBox, Reply<MailRecvAll> aReply) =>
        HttpNetwork.Instance.Send_MailRecvAll(
            aBox,
            (int)m_MailType,
            aReply.Explain(MailRefusals.Receive).LogsAs(LogKind.DeveloperError)
        );

    private void OnRecvAll(MailRecvAll aReply)
    {
        var shown = ListOf(m_MailType);
        // The account's box and the pilot's come in two replies, and one popup lists both.
        zelGlobalData.AddRewards(
            aReply.result.Select(goods => new AssetAmount
            {
                item_type = goods.item_type,
                item_id = goods.item_id,
                amount = goods.amount,
            })
        );
        foreach (var goods in aReply.result)
        {
            var type = (UserAssetType)goods.item_type;
            if (Counted.Contains(type) || Held.Contains(type))
            {
                zelGlobalData.AddUserAsset(type, goods.item_id, goods.amount, GroupedInBulk.Contains(type));
                m_AlarmTxt = Str(Text.MailItemsReceived);
            }
            else
                DebugLog.Write($"UserAssetType is Not Setting! : {type}");
            if (shown.Find(mail => mail.mail_idx == goods.mail_idx) is { } mail)
            {
                shown.Remove(mail);
                zelGlobalData.BookMailReceived(mail);
            }
        }
        if (!m_IsBelong)
        {
            m_IsBelong = true;
            SendRecvAll(zelGlobalData.ms_LastSelect_CharacterID, Reply.LiftsLock<MailRecvAll>(OnRecvAll));
            return;
        }
        if (m_AlarmTxt.Length == 0)
            Popups.Alarm(Str(Text.MailNothingReceived), seconds: 3);
        else
            Popups.Rewards(Str(Text.MailRewardTitle), m_AlarmTxt, isGroupId: false);
        zelMainSystem.ShowMissionComplete();
        m_IsBelong = false;
        m_AlarmTxt = "";
        SetData(m_MailType);
    }
}

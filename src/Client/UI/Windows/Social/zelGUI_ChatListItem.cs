using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One chat line, coloured by its kind; a notice of an obtained item links to that item.</summary>
[BindsIn("PF_Chat_ListItem")]
public sealed partial class zelGUI_ChatListItem : ListRow
{
    // Notices in yellow, the client's own lines in cyan, what players write in white.
    private static readonly Color NoticeColour = Color.Yellow;
    private static readonly Color LocalColour = Color.Cyan;
    private static readonly Color TextColour = Color.White;

    private Label? m_Msg;
    private zelGlobalData.ChattingData m_ChattingData = new();

    protected override void Bind(WindowBinder row) => m_Msg = row.Label("ChatText_Label");

    public void SetData(zelGlobalData.ChattingData aLine)
    {
        m_ChattingData = aLine;
        if (m_Msg is null)
            return;
        switch (aLine.m_ChattingTextType)
        {
            case ChattingTextType.Notice:
                (m_Msg.Color, m_Msg.Text) = (NoticeColour, aLine.m_Message);
                break;
            case ChattingTextType.Local:
                (m_Msg.Color, m_Msg.Text) = (LocalColour, aLine.m_Message);
                break;
            case ChattingTextType.Normal:
                (m_Msg.Color, m_Msg.Text) = (TextColour, aLine.m_Message);
                break;
            case ChattingTextType.AcquireNotice:
                (m_Msg.Color, m_Msg.Text) = (TextColour, AcquiredText(aLine));
                break;
        }
    }

    /// <summary>Who obtained what, and how: the name in its grade's colour, inside the link.</summary>
    public static string AcquiredText(zelGlobalData.ChattingData aLine)
    {
        var (name, grade, gradeName) = Named(aLine);
        string colour = GradeMarkup.Colour(grade, (UserAssetType)aLine.m_ItemType == UserAssetType.Drone ? 6 : 8);
        string? nickname = aLine.m_UserNickname;
        return aLine.m_PathType switch
        {
            >= 1 and <= 5 => Str(Text.ChatAcquiredIn, nickname, colour, name, PathLabel(aLine.m_PathType)),
            6 or 8 => Str(Text.ChatAcquiredGrade, nickname, colour, name, colour, gradeName),
            7 => Str(Text.ChatAcquiredFrom, nickname, colour, name, PathLabel(7)),
            _ => "",
        };
    }

    private static (string Name, int Grade, string GradeName) Named(zelGlobalData.ChattingData aLine) =>
        (UserAssetType)aLine.m_ItemType switch
        {
            UserAssetType.Drone when zelTableDrone.Instance.GetDroneDataByID(aLine.m_ItemID) is { } drone => (
                drone.GetName(),
                (int)drone.m_Grade,
                drone.m_Grade.ToString()
            ),
            UserAssetType.Equipment when zelTableItem.Instance.GetEquipItemByID(aLine.m_ItemID) is { } item => (
                item.m_Grade_type == EquipGradeType.Rare ? GradeMarkup.StudioName(item.GetName()) : item.GetName(),
                (int)item.m_Grade,
                item.m_Grade.ToString()
            ),
            _ => ("", 0, ""),
        };

    private static string PathLabel(int aPathType) =>
        aPathType switch
        {
            1 => Str(Text.EpisodesTitle),
            2 => Str(Text.Training),
            3 => Str(Text.SupplyBase),
            4 => Str(Text.Outpost),
            5 => Str(Text.ShopTitle),
            7 => Str(Text.ChatPathMission),
            _ => "",
        };

    /// <summary>A tap on the link asks for the item as its owner has it now.</summary>
    public void OnClickEvent_Msg()
    {
        if (m_Msg is null || string.IsNullOrEmpty(m_Msg.LinkAt(Pointer.Current.WorldPosition)))
            return;
        var line = m_ChattingData;
        switch ((UserAssetType)line.m_ItemType)
        {
            case UserAssetType.Drone:
                HttpNetwork.Instance.Send_ChatInfoDrone(
                    line.m_UserIdx,
                    line.m_CharacterType,
                    line.m_ItemID,
                    DroneInfoReply(line.m_ItemID)
                );
                break;
            case UserAssetType.Equipment:
                // The lock stays up until the shared item's popup is shown; that popup lifts it.
                zelMainSystem.ShowLock();
                HttpNetwork.Instance.Send_ChatInfoEquipment(
                    line.m_UserIdx,
                    line.m_Value1,
                    Reply.Unlocked<ChatInfoEquipment>(OnEquipment).LiftsLockWhenRefused()
                );
                break;
        }
    }

    /// <summary>
    /// The shared drone's details, asked without the lock: a refusal lifts whatever lock is up after the general error
    /// popup's own lift, as it does for the shared item's.
    /// </summary>
    internal static Reply<ChatInfoDrone> DroneInfoReply(int aDroneID) =>
        Reply
            .Unlocked<ChatInfoDrone>(_ =>
                Flow.ShowDronePopupRight(aDroneID, zelGUILogic_DronePopup.PopupState.ChatDroneInfo).Run()
            )
            .LiftsLockWhenRefused();

    private void OnEquipment(ChatInfoEquipment aReply)
    {
        if (aReply.result is { } item)
            Flow.ShowChatEquipInfo(item).Run();
        else
        {
            Popups.Alarm(Str(Text.ChatItemGone), seconds: 3);
            zelMainSystem.HideLock();
        }
    }
}

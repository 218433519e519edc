/*
 * Writes one chat entry into a banner label and shows it. DoShow passes the entry to SetData,
 * which picks wording and colour by the entry's text type; for a find, AcquiredText joins the
 * nickname, the item's name and its place or grade. AcquiredText is static and needs no window,
 * while the setters need the label that Bind finds.
 */
namespace Ironlark.Client;

/// <summary>
/// The one-line banner over the screen: a system notice in yellow, or in white who found which drone or piece of
/// equipment, and where. The flow controller shows it and takes it down again.
/// </summary>
public sealed class zelGUILogic_ItemNoticePopup : WindowLogic
{
    private static readonly Color NoticeColour = new(1f, 0.92f, 0.016f, 1f);

    private Label m_Msg;
    public zelGlobalData.ChattingData m_ChattingData = new();

    public string Line => m_Msg.Text;

    protected override void Bind(WindowBinder window) => m_Msg = window.Label("Alarm_Label");

    /// <summary>Nothing is announced over the random box's reveal.</summary>
    public void DoShow(zelGlobalData.ChattingData aChattingData)
    {
        // A null from Bound fails the pattern, so the banner goes ahead. While the box is shown
        // the entry is dropped, not kept for later.
        if (Windows.Bound<zelGUILogic_RandomBox>() is { IsShown: true })
            return;
        SetData(aChattingData);
        m_Window.DoShow();
    }

    public void SetData(zelGlobalData.ChattingData aChattingData)
    {
        // Stored first, because both setters read the field.
        m_ChattingData = aChattingData;
        switch (aChattingData.m_ChattingTextType)
        {
            case ChattingTextType.AcquireNotice:
                SetAcqiureNotice();
                break;
            case ChattingTextType.Notice:
                SetNotice();
                break;
        }
    }

    private void SetNotice() => (m_Msg.Color, m_Msg.Text) = (NoticeColour, m_ChattingData.m_Message);

    private void SetAcqiureNotice()
    {
        m_Msg.Color = Color.White;
        m_Msg.Text = AcquiredText(m_ChattingData);
    }

    /// <summary>The banner's line for another player's find.</summary>
    public static string AcquiredText(zelGlobalData.ChattingData aLine)
    {
        var (name, gradeName, colour) = Named(aLine);
        string? nickname = aLine.m_UserNickname;
        // Paths 6 and 8 name the item's grade where the others name a place, so the colour is
        // passed twice: for the name and for the grade.
        return aLine.m_PathType switch
        {
            6 or 8 => Str(Text.ItemNoticeGrade, nickname, colour, name, colour, gradeName),
            _ => Str(Text.ItemNoticeIn, nickname, colour, name, PlaceText(aLine.m_PathType)),
        };
    }

    /// <summary>
    /// An id without a table row fails its guard and falls to the last arm, so the line is still
    /// built, with an empty name, grade and colour.
    /// </summary>
    private static (string Name, string GradeName, string Colour) Named(zelGlobalData.ChattingData aLine) =>
        (UserAssetType)aLine.m_ItemType switch
        {
            UserAssetType.Drone when zelTableDrone.Instance.GetDroneDataByID(aLine.m_ItemID) is { } drone => (
                drone.GetName(),
                drone.m_Grade.ToString(),
                GradeMarkup.Colour((int)drone.m_Grade, 6)
            ),
            UserAssetType.Equipment when zelTableItem.Instance.GetEquipItemByID(aLine.m_ItemID) is { } item => (
                item.m_Grade_type == EquipGradeType.Rare ? GradeMarkup.StudioName(item.GetName()) : item.GetName(),
                item.m_Grade.ToString(),
                GradeMarkup.Colour((int)item.m_Grade, 8)
            ),
            _ => ("", "", ""),
        };

    /// <summary>
    /// Path 6 is absent because AcquiredText handles 6 and 8 itself; an unlisted number gives an
    /// empty place.
    /// </summary>
    private static string PlaceText(int aPathType) =>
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
}

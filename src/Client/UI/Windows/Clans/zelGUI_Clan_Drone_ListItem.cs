/*
 * Shows a drone's pictures from its table entry. Bind looks the widgets up with TryFind, so a
 * layout may lack the grade or birth grade parts, and SetData then stores the id and has
 * SetOwnDroneList fill in what was found.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One drone of the drone table by its id, ready for a list of clan drones; no window lists it yet.</summary>
[BindsIn]
public sealed class zelGUI_Clan_Drone_ListItem : ListRow
{
    private Sprite? m_GradeIcon;
    private Picture? m_DroneIcon;
    private Sprite? m_DroneType;
    private Picture? m_FrameBG;
    private Sprite? m_BirthGrade;

    public int m_DroneID;

    protected override void Bind(WindowBinder row)
    {
        m_GradeIcon = row.TryFind("Grade_Icon")?.Get<Sprite>();
        m_DroneIcon = row.TryFind("Item_Icon")?.Get<Picture>();
        m_DroneType = row.TryFind("Type_Icon")?.Get<Sprite>();
        m_FrameBG = row.TryFind("Item_BackGround")?.Get<Picture>();
        m_BirthGrade = row.TryFind("BirthGrade_Line")?.Get<Sprite>();
        Node.SetActive(true);
    }

    /// <summary>
    /// An id of 0 is logged but still looked up. An id that the table does not know leaves the
    /// pictures unchanged.
    /// </summary>
    public void SetData(int aDroneID)
    {
        m_DroneID = aDroneID;
        if (aDroneID == 0)
            DebugLog.Write("DroneID is Null");
        SetOwnDroneList();
    }

    private void SetOwnDroneList()
    {
        if (zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } drone)
        {
            DebugLog.Write("DroneID is None");
            return;
        }
        m_DroneType!.SpriteName = drone.GetSpriteNameByJobType();
        m_DroneIcon!.Texture = drone.GetIconImage();
        // The grade is drawn on the icon and the frame together, so it needs both; the birth grade
        // is tested by itself.
        if (m_GradeIcon is not null && m_FrameBG is not null)
            GetDroneGradeSprite(m_GradeIcon, m_FrameBG, drone.m_Grade);
        if (m_BirthGrade is not null)
            SetDroneBirthGrade(m_BirthGrade, drone.m_Birth);
    }
}

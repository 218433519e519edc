namespace Ironlark.Client;

/// <summary>
/// A drone shown in a window's place for one, as the pass window, the supply base and the result show it: its picture,
/// frame, grade, birth line and type from the table, and its level and rank from the player's record.
/// </summary>
public sealed class DroneFace
{
    public required Node m_BG;
    public required Sprite m_Grade;
    public required Sprite m_TypeIcon;
    public required Label m_RankLevel;
    public required Label m_Level;
    public required Picture m_Icon;
    public required Picture m_Frame;
    public required Sprite m_BirthGrade;

    /// <param name="window">Where the place is.</param>
    /// <param name="n">The place's number, from 1.</param>
    /// <param name="joint">What the layout writes between "Drone1" and a widget's own name.</param>
    /// <param name="level">The level label's name after "Drone1".</param>
    public static DroneFace Bind(WindowBinder window, int n, string joint, string level) =>
        new()
        {
            m_BG = window.Find($"Drone{n}"),
            m_Grade = window.Sprite($"Drone{n}{joint}Grade_Icon"),
            m_TypeIcon = window.Sprite($"Drone{n}{joint}Type_Icon"),
            m_RankLevel = window.Label($"Drone{n}{joint}Grade_Point"),
            m_Level = window.Label($"Drone{n}{level}"),
            m_Icon = window.Find<Picture>($"Drone{n}{joint}Item_Icon"),
            m_Frame = window.Find<Picture>($"Drone{n}{joint}Item_BackGround"),
            m_BirthGrade = window.Sprite($"Drone{n}{joint}BirthGrade_Line"),
        };

    /// <summary>Shows what the table tells of the drone; null, and nothing shown, where the table lacks it.</summary>
    public zelTableDrone.Drone? ShowKind(int aDroneId)
    {
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneId) is not { } row)
            return null;
        m_Icon.Texture = row.GetIconImage();
        zelGlobalData.GetDroneGradeSprite(m_Grade, m_Frame, row.m_Grade);
        zelGlobalData.SetDroneBirthGrade(m_BirthGrade, row.m_Birth);
        m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
        return row;
    }

    /// <summary>Shows the level and rank of the player's drone; null, and nothing shown, where she has none such.</summary>
    public HttpResponse.DroneList.Result? ShowOwned(int aDroneId)
    {
        if (zelGlobalData.GetDroneInfo(aDroneId) is not { } owned)
            return null;
        m_Level.Text = Localized.Str(Text.SupplyDroneLevel, owned.level);
        m_RankLevel.Text = owned.rank_level >= 1 ? "+" + owned.rank_level : "";
        return owned;
    }
}

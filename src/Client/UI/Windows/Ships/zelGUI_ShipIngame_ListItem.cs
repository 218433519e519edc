/*
 * Shows one ship's state in a row whose nodes are looked up once, in Bind. SetData assigns a ship
 * to the row and clears the marks of the one before; SetHP then moves the bar. The drone team mark
 * takes two steps: SetDroneTeam fills in its icon and name, and ShowDroneTeamEffect flashes them
 * for a moment.
 */
using ShipSkill = Ironlark.Client.zelTableShipPassive.ShipPassive;

namespace Ironlark.Client;

/// <summary>One ship of a side in the navy battle's overlay: its name, level, grade and hit points, and its marks.</summary>
[BindsIn("PF_ShipIngameRed_ListItem", "PF_ShipIngameBlue_ListItem")]
public sealed class zelGUI_ShipIngame_ListItem : ListRow
{
    /// <summary>
    /// In seconds.
    /// </summary>
    private const float TeamEffectTime = 1.5f;

    private Label m_ShipName;
    private Label m_ShipLevel;
    private Sprite m_SprGrade;
    private ProgressBar m_HPBar;
    private Node m_ShipActiveBG;
    private Node m_SpecialSkillBG;
    private Node m_DroneTeamEffectBG;
    private Node m_DroneTeamEffect;
    private Picture m_DroneTeamEffectTex;
    private Label m_DroneTeamEffectName;

    public GameTeamType m_Team = GameTeamType.None;
    public int m_ClientID;
    public float m_MaxHP;
    public float m_CurHP;

    protected override void Bind(WindowBinder row)
    {
        m_ShipName = row.Label("Ship_Name");
        m_ShipLevel = row.Label("Ship_Level");
        m_SprGrade = row.Sprite("Ship_Grade");
        m_HPBar = row.Find<ProgressBar>("Ship_HP");
        m_ShipActiveBG = row.Find("ActiveBG");
        m_SpecialSkillBG = row.Find("SpecialSkillBG");
        m_DroneTeamEffectBG = row.Find("DroneTeamEffectBG");
        m_DroneTeamEffect = row.Find("DroneTeamEffect");
        m_DroneTeamEffectTex = row.Find<Picture>("DroneTeam_Img");
        m_DroneTeamEffectName = row.Label("DroneTeam_Name");
        // The bar takes a fraction, so 1 is full.
        m_HPBar.Value = 1;
        m_ShipActiveBG.SetActive(false);
    }

    public void Hide() => Node.SetActive(false);

    public void SetData(zelActor aShip)
    {
        // These marks are cleared before the table lookup, so they go even when the ship's id
        // isn't found.
        m_SpecialSkillBG.SetActive(false);
        m_DroneTeamEffectBG.SetActive(false);
        m_DroneTeamEffect.SetActive(false);
        (m_Team, m_ClientID) = (aShip.m_GameTeamType, aShip.m_ClientID);
        // Without a table entry the row already has its new team and client id, but its name,
        // level, grade and hit points stay as they were.
        if (zelTableShip.Instance.GetShipDataByID(aShip.m_TableID) is not { } ship)
            return;
        m_SprGrade.SpriteName = zelGlobalData.GetStringDroneGradeIcon((DroneGrade)ship.m_Grade);
        m_ShipName.Text = ship.GetShipName();
        m_ShipLevel.Text = Localized.Str(Text.NavyLevel, zelGlobalData.GetStringShipLevel(aShip.m_Level));
        // A ship enters the row at full strength, so both figures start from the same value.
        m_MaxHP = m_CurHP = aShip.GetShipHP();
        m_ShipActiveBG.SetActive(true);
    }

    public void SetHP(float aCurHP, float aMaxHP)
    {
        (m_CurHP, m_MaxHP) = (aCurHP, aMaxHP);
        // The division is in floats: 300 of 1200 hit points gives 0.25.
        m_HPBar.Value = aCurHP / aMaxHP;
    }

    public void ShowSpecialSkillEffect(bool aShow) => m_SpecialSkillBG.SetActive(aShow);

    public void SetDroneTeam(ShipSkill aPassive)
    {
        m_DroneTeamEffectTex.Texture = aPassive.GetIconImage();
        m_DroneTeamEffectName.Text = aPassive.GetName();
        // The name stays hidden until the flash, while the icon's background shows from now on.
        m_DroneTeamEffectName.Node.SetActive(false);
        m_DroneTeamEffectBG.SetActive(true);
    }

    /// <summary>
    /// Displays what SetDroneTeam last put in the name label, so that call has to come first.
    /// </summary>
    public void ShowDroneTeamEffect() => StartRoutine(FlashDroneTeam());

    private Routine FlashDroneTeam()
    {
        m_DroneTeamEffectName.Node.SetActive(true);
        m_DroneTeamEffect.SetActive(true);
        // The routine pauses here while the game runs on, then hides the name and the effect but
        // leaves the background lit.
        yield return Wait.Seconds(TeamEffectTime);
        m_DroneTeamEffectName.Node.SetActive(false);
        m_DroneTeamEffect.SetActive(false);
    }
}

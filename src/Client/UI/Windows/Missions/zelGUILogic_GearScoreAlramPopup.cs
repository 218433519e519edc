/*
 * Shows waiting gear score notices and animates their numbers. DoShow restarts the count, SetData
 * copies the waiting notices from zelGlobalData into one or two lines and then consumes them, and
 * the ShowData routine opens the window and later hides it. Meanwhile OnUpdate moves the totals a
 * step each frame, working only from the copied scores, so the notices may be consumed before the
 * count starts. Both lines share one progress value and therefore finish together.
 */
namespace Ironlark.Client;

/// <summary>
/// For two seconds after a change, counts the player's or the drones' gear score from its old value to its new one.
/// </summary>
public sealed class zelGUILogic_GearScoreAlramPopup : WindowLogic
{
    private const float SecondsShown = 2;

    // The episodes' own title, which names their loadout too.
    private const int EpisodesText = 10110;

    // The count runs from the old score to the new one in half a second.
    private const float CountSpeed = 2;

    private Label m_GSTotalValue1;
    private Label m_GSStateIcon1;
    private Label m_GSDifferValue1;
    private Label m_GSBG1;
    private Label m_GSTotalValue2;
    private Label m_GSStateIcon2;
    private Label m_GSDifferValue2;
    private Label m_GSBG2;
    private Node m_Part1BG;
    private Node m_Part2BG;
    private Color m_UpColor;
    private Color m_EqualColor;
    private Color m_DownColor;
    private int m_AfterGS1;
    private int m_BeforeGS1;
    private int m_Differ1;
    private int m_AfterGS2;
    private int m_BeforeGS2;
    private int m_Differ2;
    /// <summary>
    /// Share of the count already run, from 0 at the old scores to 1 at the new ones.
    /// </summary>
    private float m_ProgressPer;
    private bool m_IsExpUpdate;

    protected override void Bind(WindowBinder window)
    {
        m_GSTotalValue1 = window.Label("Atk_Gear_Score");
        m_GSStateIcon1 = window.Label("Atk_UP_Down_Icon");
        m_GSDifferValue1 = window.Label("Atk_UP_Down_Score");
        m_GSBG1 = window.Label("GearScore");
        m_GSTotalValue2 = window.Label("Drone_Atk_Gear_Score");
        m_GSStateIcon2 = window.Label("Drone_Atk_UP_Down_Icon");
        m_GSDifferValue2 = window.Label("Drone_Atk_UP_Down_Score");
        m_GSBG2 = window.Label("DroneGearScore");
        m_Part1BG = window.Find("Part1");
        m_Part2BG = window.Find("Part2");
    }

    public void DoShow()
    {
        m_ProgressPer = 0;
        m_IsExpUpdate = true;
        SetData();
        // A timer left from an earlier showing would hide this one before its two seconds are
        // over.
        StopRoutines(nameof(ShowData));
        StartRoutine(ShowData());
    }

    /// <summary>Whether either notice waits to be shown.</summary>
    public static bool IsWaiting =>
        zelGlobalData.ms_GearScoreAlarmData.m_ShowPopup || zelGlobalData.ms_DroneGearScoreAlarmData.m_ShowPopup;

    private void SetData()
    {
        // The window is reused, so captions and backgrounds of the last showing are turned off
        // before a branch turns its own on.
        foreach (var node in new[] { m_GSBG1.Node, m_GSBG2.Node, m_Part1BG, m_Part2BG })
            node.SetActive(false);

        var (player, drones) = (zelGlobalData.ms_GearScoreAlarmData, zelGlobalData.ms_DroneGearScoreAlarmData);
        // With both waiting, the player's line takes the plain caption; the loadout is named only
        // when the player's notice stands alone.
        if (player.m_ShowPopup && drones.m_ShowPopup)
        {
            SetLine1(player, Str(Text.GearScore));
            SetLine2(drones, Str(Text.DroneGearScore));
            m_Part2BG.SetActive(true);
        }
        else if (player.m_ShowPopup)
        {
            SetLine1(player, Caption(player));
            m_Part1BG.SetActive(true);
        }
        else if (drones.m_ShowPopup)
        {
            SetLine1(drones, Str(Text.DroneGearScore));
            m_Part1BG.SetActive(true);
        }
        // Must come after the lines are filled, since the branches above read the flags and scores
        // of these notices.
        zelGlobalData.ConsumeGearScoreNotices();
    }

    /// <summary>The player's score, named after the loadout that a change of it alone belongs to.</summary>
    private static string Caption(zelGlobalData.GearScoreAlarmData aData)
    {
        // The supply base goes before the play type, which is then not looked at.
        if (aData.m_SupplyBase)
            return Str(Text.LoadoutGearScore, Str(Text.SupplyBase), Str(Text.GearScore));
        int text = aData.m_PlayType switch
        {
            EquipmentPlayType.Raid => Text.RaidLoadout,
            EquipmentPlayType.Battle => Text.BattleLoadout,
            EquipmentPlayType.Episode => EpisodesText,
            _ => 0,
        };
        // Zero marks a play type without a loadout name, which leaves the plain gear score
        // caption.
        return text == 0 ? Str(Text.GearScore) : Str(Text.LoadoutGearScore, Str(text), Str(Text.GearScore));
    }

    /// <summary>
    /// The scores and their difference must be set before SetGearScore1, which reads them from the
    /// fields.
    /// </summary>
    private void SetLine1(zelGlobalData.GearScoreAlarmData aData, string aCaption)
    {
        (m_BeforeGS1, m_AfterGS1) = (aData.m_GearScore_Before, aData.m_GearScore_After);
        m_Differ1 = m_AfterGS1 - m_BeforeGS1;
        m_GSBG1.Text = aCaption;
        m_GSBG1.Node.SetActive(true);
        SetGearScore1();
    }

    private void SetLine2(zelGlobalData.GearScoreAlarmData aData, string aCaption)
    {
        (m_BeforeGS2, m_AfterGS2) = (aData.m_GearScore_Before, aData.m_GearScore_After);
        m_Differ2 = m_AfterGS2 - m_BeforeGS2;
        m_GSBG2.Text = aCaption;
        m_GSBG2.Node.SetActive(true);
        SetGearScore2();
    }

    private void SetGearScore1() => FillLine(m_GSTotalValue1, m_GSStateIcon1, m_GSDifferValue1, m_BeforeGS1, m_Differ1);

    private void SetGearScore2() => FillLine(m_GSTotalValue2, m_GSStateIcon2, m_GSDifferValue2, m_BeforeGS2, m_Differ2);

    /// <summary>
    /// Writes the old score, which OnUpdate then counts on, while sign and difference stay fixed.
    /// From 1200 to 1500 the line starts at 1,200 with ▲ and 300 in green; from 1500 to 1200 it
    /// shows ▼ and 300 in red. An unchanged score gets a gray dash and no number.
    /// </summary>
    private void FillLine(Label aScore, Label aSign, Label aChange, int aBefore, int aDiffer)
    {
        m_UpColor = zelGlobalData.GetLabelColorByColorType(ColorType.Green);
        m_EqualColor = zelGlobalData.GetLabelColorByColorType(ColorType.Gray);
        m_DownColor = zelGlobalData.GetLabelColorByColorType(ColorType.Red);
        aScore.Text = $"{aBefore:n0}";
        (aSign.Text, aChange.Text, var color) = aDiffer switch
        {
            >= 1 => ("▲", $"{aDiffer:n0}", m_UpColor),
            0 => ("-", "", m_EqualColor),
            _ => ("▼", $"{-(long)aDiffer:n0}", m_DownColor),
        };
        aSign.Color = aChange.Color = color;
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpUpdate)
            return;
        // Capped at 1 so that a long frame cannot carry the totals past the new scores.
        m_ProgressPer = Math.Min(1, m_ProgressPer + CountSpeed * Time.DeltaTime);
        m_GSTotalValue1.Text = $"{Lerp(m_BeforeGS1, m_AfterGS1, m_ProgressPer):n0}";
        m_GSTotalValue2.Text = $"{Lerp(m_BeforeGS2, m_AfterGS2, m_ProgressPer):n0}";
        if (m_ProgressPer >= 1)
            m_IsExpUpdate = false;
    }

    /// <summary>
    /// The cast drops the fraction: from 100 to 105 at progress 0.5 gives 102.5, shown as 102. A
    /// falling score works the same way, as the difference is then negative.
    /// </summary>
    private static int Lerp(int aFrom, int aTo, float aProgress) => (int)(aFrom + (aTo - aFrom) * aProgress);

    private Routine ShowData()
    {
        m_Window.DoShow();
        // The count takes the first half second, so the final score stands for about a second and
        // a half.
        yield return Wait.Seconds(SecondsShown);
        DoHide();
    }
}

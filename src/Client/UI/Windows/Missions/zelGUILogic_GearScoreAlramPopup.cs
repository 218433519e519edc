namespace Ironlark.Client;

/// <summary>
/// For two seconds after a change, counts the player's or the drones' gear score from its old value to its new one.
/// </summary>
public sealed class zelGUILogic_GearScoreAlramPopup : WindowLogic
{
    private const float SecondsShown = 2;
    private const float SecondsBetweenLooks = 0.25f;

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
    private Node m_Notice;
    private Node m_HighPlace;
    private Node m_LowPlace;
    private Node m_SidePlace;
    private Color m_UpColor;
    private Color m_EqualColor;
    private Color m_DownColor;
    private int m_AfterGS1;
    private int m_BeforeGS1;
    private int m_Differ1;
    private int m_AfterGS2;
    private int m_BeforeGS2;
    private int m_Differ2;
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
        m_Notice = window.Find("Notice");
        m_HighPlace = window.Find("HighPlace");
        m_LowPlace = window.Find("LowPlace");
        m_SidePlace = window.Find("SidePlace");
    }

    public void DoShow()
    {
        m_ProgressPer = 0;
        m_IsExpUpdate = true;
        SetData();
        Place();
        StopRoutines(nameof(ShowData));
        StartRoutine(ShowData());
    }

    /// <summary>
    /// Stands the notice high, under the top bar, where a popup that follows a change leaves a band for it below its
    /// title; where a control of the screen, or the words of a popup, lie there, low in the middle instead, over the
    /// pilot or set that screens show there, and then at the side. Where every place is taken, the first that leaves a
    /// popup's words free: the screen behind a popup waits for it, but the popup is being read. Else it stands high.
    /// </summary>
    private void Place()
    {
        var shown = (m_Part2BG.ActiveSelf ? m_Part2BG : m_Part1BG).GetInChildren<Sprite>();
        if (shown is null)
            return;
        Node[] places = [m_HighPlace, m_LowPlace, m_SidePlace];
        var free =
            places.FirstOrDefault(place => !CoversAControl(At(place, shown)) && !CoversWords(At(place, shown)))
            ?? places.FirstOrDefault(place => !CoversWords(At(place, shown)))
            ?? m_HighPlace;
        m_Notice.LocalPosition = free.LocalPosition;
    }

    /// <summary>Where the notice's card would stand, on the canvas, with the notice at the place.</summary>
    private Box At(Node aPlace, Sprite aShown)
    {
        m_Notice.LocalPosition = aPlace.LocalPosition;
        var center = aShown.Node.Root.InverseTransformPoint(aShown.Node.Position);
        return Box.Around(new Vector2(center.X, center.Y), aShown.Size);
    }

    private bool CoversAControl(Box place)
    {
        foreach (var area in HitMap.Survey().Areas)
        {
            var node = area.Owner.Node;
            // A backdrop or a click catcher holds the whole notice; a bare area that takes a drag shows nothing.
            if (
                area.Visible.IsEmpty
                || node.IsUnder(m_Window.Node)
                || area.Visible.Intersect(place) == place
                || !ShowsSomething(node)
            )
                continue;
            if (!area.Visible.Intersect(place).IsEmpty)
                return true;
        }
        return false;
    }

    /// <summary>Whether the notice would hide what a popup says, such as the name of the item that it shows.</summary>
    private bool CoversWords(Box place)
    {
        foreach (var popup in zelGUIResManager.Instance.ShownWindows)
        {
            if (
                popup.m_WindowType != zelGUIWindow.WindowType.Popup
                || popup.Node == m_Window.Node
                || Canvas.Of(popup.Node) is not { } canvas
            )
                continue;
            foreach (var label in popup.Node.GetAllInChildren<Label>())
            {
                if (
                    label.Text.Length > 0
                    && label.Node.ActiveInHierarchy
                    && PrintedBounds(label, canvas.Node).Overlaps(place)
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Where a label's words stand: its box may run the popup's whole width beside a short line, which would leave the
    /// notice no place and bring it back over the words.
    /// </summary>
    private static Box PrintedBounds(Label aLabel, Node aCanvas)
    {
        var box = aLabel.Node.WidgetBounds(aCanvas);
        var size = Vector2.Min(aLabel.PrintedSize, box.Size);
        float x = aLabel.Alignment switch
        {
            Alignment.Left => box.Min.X,
            Alignment.Right => box.Max.X - size.X,
            _ => box.Center.X - size.X / 2,
        };
        float y = aLabel.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Max.Y - size.Y,
            VerticalAlignment.Bottom => box.Min.Y,
            _ => box.Center.Y - size.Y / 2,
        };
        return new Box(new Vector2(x, y), new Vector2(x, y) + size);
    }

    private static bool ShowsSomething(Node aNode) =>
        aNode.GetInChildren<Sprite>() is not null
        || aNode.GetInChildren<Label>() is not null
        || aNode.GetInChildren<Picture>() is not null;

    /// <summary>Whether either notice waits to be shown.</summary>
    public static bool IsWaiting =>
        zelGlobalData.ms_GearScoreAlarmData.m_ShowPopup || zelGlobalData.ms_DroneGearScoreAlarmData.m_ShowPopup;

    private void SetData()
    {
        foreach (var node in new[] { m_GSBG1.Node, m_GSBG2.Node, m_Part1BG, m_Part2BG })
            node.SetActive(false);

        var (player, drones) = (zelGlobalData.ms_GearScoreAlarmData, zelGlobalData.ms_DroneGearScoreAlarmData);
        if (player.m_ShowPopup && drones.m_ShowPopup)
        {
            SetLine1(player, Str(Text.PilotGearScore));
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
        zelGlobalData.ConsumeGearScoreNotices();
    }

    /// <summary>The player's score, named after the loadout that a change of it alone belongs to.</summary>
    private static string Caption(zelGlobalData.GearScoreAlarmData aData)
    {
        if (aData.m_SupplyBase)
            return Str(Text.LoadoutGearScore, Str(Text.SupplyBase));
        int text = aData.m_PlayType switch
        {
            EquipmentPlayType.Raid => Text.RaidLoadout,
            EquipmentPlayType.Battle => Text.BattleLoadout,
            EquipmentPlayType.Episode => EpisodesText,
            _ => 0,
        };
        return text == 0 ? Str(Text.PilotGearScore) : Str(Text.LoadoutGearScore, Str(text));
    }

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
        m_ProgressPer = Math.Min(1, m_ProgressPer + CountSpeed * Time.DeltaTime);
        m_GSTotalValue1.Text = $"{Lerp(m_BeforeGS1, m_AfterGS1, m_ProgressPer):n0}";
        m_GSTotalValue2.Text = $"{Lerp(m_BeforeGS2, m_AfterGS2, m_ProgressPer):n0}";
        if (m_ProgressPer >= 1)
            m_IsExpUpdate = false;
    }

    private static int Lerp(int aFrom, int aTo, float aProgress) => (int)(aFrom + (aTo - aFrom) * aProgress);

    private Routine ShowData()
    {
        m_Window.DoShow();
        // A popup that opens while the notice is up may bring its words where the notice stands: it is looked at again
        // now and then, within the notice's own time.
        float until = Time.Elapsed + SecondsShown;
        while (Time.Elapsed < until)
        {
            yield return Wait.Seconds(MathF.Min(SecondsBetweenLooks, until - Time.Elapsed));
            Place();
        }
        DoHide();
    }
}

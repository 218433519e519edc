using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The grade page: the rank bar, the pieces and gold of the next step, what it adds to each stat, and
// the effect and popup after a step.
public sealed partial class zelGUILogic_Drone
{
    public void SetGradeBG()
    {
        ItemSlot.Show(false, m_GradeMaxLabel, m_GradeMaxBtn, m_GradeUpEff);
        ItemSlot.Show(true, m_Grade_Level.Node, m_GradeUp.Node);
        var (row, owned) = Selected();
        if (row is null)
            return;
        int held = GetDronePieceInfo(row.m_Group)?.amount ?? 0;
        m_Grade_DroneGrade.SpriteName = GetStringDroneGradeIcon(row.m_Grade);
        bool top = row.m_Grade == DroneGrade.S;
        if (top)
        {
            ItemSlot.Show(true, m_GradeMaxLabel, m_GradeMaxBtn);
            ItemSlot.Show(false, m_Grade_Level.Node, m_GradeUp.Node);
        }
        var offer = zelTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade);
        int needed = 0;
        if (owned is not null)
        {
            m_Grade_Level.Text = $"{owned.rank_level}";
            if (offer is not null)
            {
                if (owned.rank_level is >= 0 and < 5)
                    m_Grade_LevelSlider.Value = RankBar[owned.rank_level];
                (needed, int gold) = DroneRankStep(offer, owned.rank_level);
                if (owned.rank_level is >= 0 and < 5)
                    m_GradeUp_Price = gold;
            }
            else
            {
                DebugLog.Write("DroneOfferTable is Null! : " + row.m_Grade);
                m_GradeUp.Node.SetActive(false);
            }
            m_GradeUp_Price_Label.Text = $"{m_GradeUp_Price:n0}";
            m_Grade_DroneCount.Text = top ? $"{held} / MAX" : $"{held} / {needed}";
            m_Lack_DronePiece = held < needed;
            m_Grade_DroneCount.Color = GetLabelColorByColorType(
                m_Lack_DronePiece ? ColorType.Default : ColorType.Active
            );
            ShowGradePreviews(row, owned.rank_level);
        }
        else
        {
            m_Grade_Level.Text = "0";
            m_Grade_LevelSlider.Value = 0;
            m_GradeUp_Price_Label.Text = $"{0:n0}";
            m_GradeUp.Node.SetActive(false);
            if (offer is null)
                DebugLog.Write("DroneOfferTable is Null! : " + row.m_Grade);
            needed = offer?.m_Rank_piece1 ?? 0;
            m_Grade_DroneCount.Color = GetLabelColorByColorType(ColorType.Default);
            m_Grade_DroneCount.Text = $"{held} / {needed}";
            // A drone not yet owned previews its first rank step, whatever its grade.
            m_Grade_Desc_Att_After.Text = NextRankPreview(row.m_Att_percent, row.m_Att_percent_add, 0);
            m_Grade_Desc_Def_After.Text = NextRankPreview(row.m_Def_percent, row.m_Def_percent_add, 0);
            m_Grade_Desc_Hp_After.Text = NextRankPreview(row.m_Hp_percent, row.m_Hp_percent_add, 0);
        }
        m_Grade_DroneIcon.Texture = row.GetIconImage();
    }

    private void ShowGradePreviews(zelTableDrone.Drone aRow, int aRank)
    {
        var next =
            aRow.m_Grade < DroneGrade.S && aRank >= 4
                ? zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aRow.m_Group, aRow.m_Grade + 1)
                : null;
        if (aRow.m_Grade < DroneGrade.S && aRank >= 4 && next is null)
            return;
        m_Grade_Desc_Att_After.Text = GradePreview(
            aRow.m_Att_percent,
            aRow.m_Att_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Att_percent
        );
        m_Grade_Desc_Def_After.Text = GradePreview(
            aRow.m_Def_percent,
            aRow.m_Def_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Def_percent
        );
        m_Grade_Desc_Hp_After.Text = GradePreview(
            aRow.m_Hp_percent,
            aRow.m_Hp_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Hp_percent
        );
    }

    /// <summary>
    /// The share of a stat that the next step gives, with what it adds in green: the next rank adds the grade's step,
    /// the step from the last rank takes the next grade's share. An S drone shows what it has.
    /// </summary>
    internal static string GradePreview(int aPercent, int aAdd, int aRank, DroneGrade aGrade, int? aNextPercent)
    {
        float now = (aPercent + aAdd * aRank) / 100f;
        if (aGrade == DroneGrade.S)
            return $"{now:F2}";
        if (aRank <= 3)
            return NextRankPreview(aPercent, aAdd, aRank);
        float next = aNextPercent!.Value / 100f;
        return $"{next:F2}[c0ff16] (+{next - now:F2})";
    }

    private static string NextRankPreview(int aPercent, int aAdd, int aRank) =>
        $"{(aPercent + aAdd * aRank) / 100f + aAdd / 100f:F2}[c0ff16] (+{aAdd / 100f:F2})";

    /// <summary>Shows the grade effect, then the popup that compares the drone before and after.</summary>
    public Routine ShowGradeUpEff(bool aRaised)
    {
        m_GradeUpEff.SetActive(true);
        yield return Wait.Seconds(GradeUpEffectSeconds);
        // An effect that is still playing is left to finish on screen.
        if (!m_GradeUpEff.GetAllInChildren<ParticleSystem>().Exists(particles => particles.IsPlaying))
            m_GradeUpEff.SetActive(false);
        if (aRaised)
            Flow.ShowDroneRankupSuccessPopup(m_BeforeDroneID, m_AfterDroneID, m_BeforeDroneValue, m_AfterDroneValue)
                .Run();
        else
            Flow.ShowDroneRankupPopup(
                    m_BeforeDroneID,
                    m_AfterDroneID,
                    m_BeforeDroneValue,
                    m_AfterDroneValue,
                    zelGUILogic_DroneRankupPopup.EnterType.RankUp
                )
                .Run();
        BlockTouches(false);
        m_GradeUp.Interactable = true;
    }

    public void OnDroneGradeUp() => m_GradeUp.Interactable = true;
}

/*
 * Shows a drone that flew with the pilot and counts its experience up. Clear empties the panel,
 * Show puts the drone at its level before the play and stores the start and end totals, and Step
 * then moves the bar between those totals as the progress runs from 0 to 1. Show must come before
 * Step, which reads the birth and the totals it left.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_IngameResult
{
    /// <summary>One panel of a drone that flew with the pilot; the pass window shows the same panels.</summary>
    public sealed class DroneSlot
    {
        public required DroneFace m_Face;
        public required Label m_Name;
        public required ProgressBar m_Exp;
        public required ProgressBar m_Exp_Back;
        public bool m_IsEquip;
        /// <summary>
        /// Set by Show for a drone that has reached the pilot's level; its totals are then not
        /// filled in, so there is nothing for Step to count.
        /// </summary>
        public bool m_IsMax;
        public int m_Birth;
        /// <summary>
        /// Both totals are summed over all levels, not counted within one, so that a single count
        /// can cross several levels.
        /// </summary>
        public int m_ResultAccumulateExp_Drone;
        public int m_BeforeAccumulateExp_Drone;

        public Node m_BG => m_Face.m_BG;

        public static DroneSlot Bind(WindowBinder window, int n) =>
            new()
            {
                m_Face = DroneFace.Bind(window, n, "", "_Level"),
                m_Name = window.Label($"Drone{n}_Name"),
                m_Exp = window.Find<ProgressBar>($"Drone{n}_Exp"),
                m_Exp_Back = window.Find<ProgressBar>($"Drone{n}_Exp_Bar_Back"),
            };

        public void Clear()
        {
            m_BG.SetActive(false);
            (m_IsEquip, m_IsMax) = (false, false);
            m_Exp_Back.Node.SetActive(true);
        }

        /// <summary>Shows a drone where it stood before the play, about to gain what the pilot gained.</summary>
        public void Show(int aDroneID, int aGainedExp)
        {
            m_BG.SetActive(true);
            m_IsEquip = true;
            if (m_Face.ShowKind(aDroneID) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + aDroneID);
                return;
            }
            m_Birth = row.m_Birth;
            m_Name.Text = row.GetName();
            if (m_Face.ShowOwned(aDroneID) is not { } drone)
            {
                DebugLog.Write("DroneList is Null! : " + aDroneID);
                return;
            }
            // A drone never outgrows its pilot, so one at her level has nothing to count up.
            int pilotLevel = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
            if (drone.level >= pilotLevel)
            {
                m_IsMax = true;
                (m_Exp.Value, m_Exp_Back.Value) = (0, 0);
                return;
            }
            var table = zelTableDroneExp.Instance;
            // The row of the level after the old one holds what that step needs: 30 experience of
            // a needed 120 fills the bar to 0.25. A missing row or a need of 0 gives an empty bar
            // instead of a division by zero.
            float ratio = table.GetDroneExpNumByBirthAndLevel(row.m_Birth, drone.before_level + 1)
                is { m_Need_exp: > 0 } next
                ? (float)drone.before_exp / next.m_Need_exp
                : 0;
            (m_Exp.Value, m_Exp_Back.Value) = (ratio, ratio);
            table.GetAccumulateLevelAndExp(row.m_Birth, drone.before_level, drone.before_exp, out int before);
            (m_BeforeAccumulateExp_Drone, m_ResultAccumulateExp_Drone) = (before, before + aGainedExp);
        }

        /// <summary>Moves the bar to where the count-up stands, from 0 to 1.</summary>
        public void Step(float aProgress)
        {
            var table = zelTableDroneExp.Instance;
            // With totals of 100 and 300, a progress of 0.5 stands at 200. Level and bar limits
            // are then looked up afresh for that total.
            int exp = (int)float.Lerp(m_BeforeAccumulateExp_Drone, m_ResultAccumulateExp_Drone, aProgress);
            int level = table.GetLevelByBirthAndExp(m_Birth, exp);
            int lo = table.GetDroneExpByBirthAndLevel(m_Birth, level - 1);
            int hi = table.GetDroneExpByBirthAndLevel(m_Birth, level);
            if (ExpFraction(exp, lo, hi) is not { } fraction)
                return;
            // A fraction below the one shown means that a level was passed, as from 0.9 to 0.1.
            // The back bar marks the start within the old level, so it goes.
            if (m_Exp.Value > fraction)
                m_Exp_Back.Node.SetActive(false);
            m_Exp.Value = fraction;
        }
    }
}

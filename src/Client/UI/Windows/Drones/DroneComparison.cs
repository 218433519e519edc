/*
 * Shows a drone's growth as two icons and rows of old value, new value and gain. The constructor
 * binds the labels and the close tap; Fill can then run repeatedly, making each icon on first use
 * and reusing it afterwards.
 */
namespace Ironlark.Client;

/// <summary>The two icons and the value rows that both growth popups show side by side.</summary>
internal sealed class DroneComparison
{
    /// <summary>
    /// Rank and level sit at entries 3 and 4 of the lists passed to Fill, so each list needs at
    /// least five entries once its icon exists.
    /// </summary>
    private const int RankIndex = 3;
    private const int LevelIndex = 4;

    private readonly SlotHolder m_Before_Slot;
    private readonly SlotHolder m_After_Slot;
    private zelGUI_DroneSlot? m_Before_DroneSlot;
    private zelGUI_DroneSlot? m_After_DroneSlot;
    private readonly List<(Label Before, Label After, Label Different)> m_BaseOptionList = [];
    private readonly bool m_LogsMissingSlot;

    /// <param name="logsMissingSlot">Whether a missing icon template is reported; either way that side shows no icon.</param>
    public DroneComparison(WindowBinder window, Action onClose, bool logsMissingSlot)
    {
        m_LogsMissingSlot = logsMissingSlot;
        m_Before_Slot = window.Holder("Before_Position");
        m_After_Slot = window.Holder("After_Position");
        // The series only sets the number of rows; labels are found by number from 1, so the first
        // pass, with a count of 0, binds Option_Before01.
        foreach (var _ in window.Series("Option_Type0{0}"))
        {
            int row = m_BaseOptionList.Count + 1;
            m_BaseOptionList.Add(
                (
                    window.Label($"Option_Before0{row}"),
                    window.Label($"Option_After0{row}"),
                    window.Label($"Option_After0{row}_Data")
                )
            );
        }
        window.OnClick("BGSprite", onClose);
    }

    public void Fill(int aBeforeDroneID, int aAfterDroneID, List<int> aBefore, List<int> aAfter)
    {
        // A null from SpawnSlot is not final: the next Fill tries again, and the rows below are
        // written either way.
        m_Before_DroneSlot ??= SpawnSlot(m_Before_Slot);
        m_Before_DroneSlot?.SetDroneRankUp(aBeforeDroneID, aBefore[RankIndex], aBefore[LevelIndex]);
        m_After_DroneSlot ??= SpawnSlot(m_After_Slot);
        m_After_DroneSlot?.SetDroneRankUp(aAfterDroneID, aAfter[RankIndex], aAfter[LevelIndex]);
        // Stops at the shortest of the three, so surplus labels keep their text.
        for (int i = 0; i < m_BaseOptionList.Count && i < aBefore.Count && i < aAfter.Count; i++)
        {
            var (before, after, different) = m_BaseOptionList[i];
            before.Text = $"{aBefore[i]}";
            after.Text = $"{aAfter[i]}";
            different.Text = Gain(aBefore[i], aAfter[i]);
        }
    }

    private zelGUI_DroneSlot? SpawnSlot(SlotHolder aPlace)
    {
        if (zelGUIResManager.Instance.GetUIRes(Slots.BigDrone) is null)
        {
            if (m_LogsMissingSlot)
                Log.Error(Slots.BigDrone + " is Null.");
            return null;
        }
        return aPlace.Show<zelGUI_DroneSlot>(Slots.BigDrone);
    }

    /// <summary>
    /// From 120 to 150 gives "(30▲)"; an equal or lower value gives "(-)".
    /// </summary>
    internal static string Gain(int aBefore, int aAfter) => aAfter > aBefore ? $"({aAfter - aBefore}▲)" : "(-)";
}

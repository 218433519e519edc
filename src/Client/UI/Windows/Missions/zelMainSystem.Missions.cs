namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Shows the waiting changes of gear score, if there are any.</summary>
    public Routine ShowGearScoreAlarmPopup() =>
        zelGUILogic_GearScoreAlramPopup.IsWaiting
            ? Open<zelGUILogic_GearScoreAlramPopup>(popup => popup.DoShow())
            : Nothing();

    /// <summary>Announces the missions that have completed, if there are any.</summary>
    public Routine ShowMissionComplete() =>
        zelGlobalData.ms_QuestCompleteAlarmList.Count > 0
            ? Open<zelGUILogic_MissionComplete>(window => window.DoShow())
            : Nothing();

    public Routine ShowMissionClearPopup(int aMissionID) =>
        Open<zelGUILogic_MissionClearPopup>(popup => popup.DoShow(aMissionID));

    private static Routine Nothing()
    {
        yield break;
    }
}

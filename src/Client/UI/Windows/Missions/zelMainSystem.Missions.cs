namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Shows the waiting changes of gear score, if there are any.</summary>
    public Routine ShowGearScoreAlarmPopup() =>
        zelGUILogic_GearScoreAlramPopup.IsWaiting
            ? Open<zelGUILogic_GearScoreAlramPopup>(popup => popup.DoShow())
            : Nothing();

    private static Routine Nothing()
    {
        yield break;
    }
}

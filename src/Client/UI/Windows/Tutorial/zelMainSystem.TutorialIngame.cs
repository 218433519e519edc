namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Opens an in-battle tutorial group for the level script.</summary>
    public Routine ShowTutorialIngame(int aTutoID) =>
        Open<zelGUILogic_TutorialIngame>(window => window.DoShow(aTutoID));

    public Routine HideTutorialIngame() => Hide<zelGUILogic_TutorialIngame>();
}

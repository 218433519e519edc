namespace Ironlark.Client;

public sealed partial class zelGUILogic_Mission : WindowLogic
{
    /// <summary>The tab that the window opens on.</summary>
    public MissionViewType m_TabType;

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Mission");
}

namespace Ironlark.Client;

public sealed partial class zelGUILogic_Event : WindowLogic
{
    /// <summary>Whether the event window can be shown; the lessons that lead to it wait for it.</summary>
    public static bool CanOpen => false;

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Event");

    public void GetStarReward() => NotBuilt.Reach("Event");

    public void SetOffSelectTab() => NotBuilt.Reach("Event");

    public void LoadEventMissionInfo(HttpResponse.EventMissionList.Result aEvent) => NotBuilt.Reach("Event");
}

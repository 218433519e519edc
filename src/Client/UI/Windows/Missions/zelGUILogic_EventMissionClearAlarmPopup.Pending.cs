/*
 * Binding finds no controls here; it only calls NotBuilt.Reach with the name
 * "EventMissionClearAlarm".
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_EventMissionClearAlarmPopup : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("EventMissionClearAlarm");

    public enum PopupType
    {
        MissionAlarm = 1,
    }
}

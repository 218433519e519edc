/*
 * Both the window's binding and its PVP reply handler end in a NotBuilt call.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_ArenaMain : WindowLogic
{
    public bool m_IsInitAllRankData;

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ArenaMain");

    public void OnResponseEvent_PVP(
        HttpNetwork aSender,
        HttpRequest.CommandType aCommandType,
        HttpResponse.Response aResponse
    )
    {
        // The lock is lifted whatever the reply holds: no argument is read.
        zelMainSystem.HideLock();
        NotBuilt.ReachQuietly("ArenaMain");
    }
}

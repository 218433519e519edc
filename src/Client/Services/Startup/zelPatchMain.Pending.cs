/*
 * Passes both patch entry points to NotBuilt.Reach under the name "Patch", ignoring the response
 * handler's arguments.
 */
namespace Ironlark.Client;

public sealed partial class zelPatchMain : SceneSingleton<zelPatchMain>
{
    public void DoState_Patch() => NotBuilt.Reach("Patch");

    public void OnResponseEvent_PatchMain(
        HttpNetwork aSender,
        HttpRequest.CommandType aCommand,
        HttpResponse.Response aRecv
    ) => NotBuilt.Reach("Patch");
}

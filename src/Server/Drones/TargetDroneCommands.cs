/*
 * Looks up a drone in one character's hangar of the requested account and answers with a copy of
 * its build.
 */
namespace Ironlark.Server;

/// <summary>Another player's drone, for the detail popups of profiles, clans and rankings.</summary>
[Commands]
internal static class TargetDroneCommands
{
    public static HttpResponse.TargetDroneInfo Info(Transaction transaction, HttpRequest.TargetDroneInfo request)
    {
        var account = transaction.Accounts.Find(request.target_idx) ?? throw new Refusal(Code.NONE_USERINFO);
        var type = (PCType)request.target_c_type;
        // The cast accepts any number, so this check keeps an undefined or unowned character type
        // from reaching Pilot.
        Require(account.Record.Characters.Contains(type), Code.ERROR_CHARACTERTYPE);
        var drone = account.Pilot((int)type).FindDrone(request.drone_id) ?? throw new Refusal(Code.NONE_DRONEINFO);
        return new() { result = Drones.Build<HttpResponse.TargetDroneInfo.Result>(drone) };
    }
}

/*
 * Looks up the item or drone behind a chat link in the account of the player the request names,
 * not the requester's. A missing account, pilot or item falls through the null-conditional chain
 * to an empty result instead of an exception.
 */
namespace Ironlark.Server;

/// <summary>The items that chat lines link to, which any player may look at.</summary>
[Commands]
internal static class ChatInfoCommands
{
    /// <summary>No result, and no refusal, when the item is gone: the client tells the player so.</summary>
    public static HttpResponse.ChatInfoEquipment SharedItem(
        Transaction transaction,
        HttpRequest.ChatInfoEquipment request
    )
    {
        var owner = transaction.Accounts.Find(request.target_user_idx);
        // Searches the armouries of all the owner's pilots, since the request names no pilot; the
        // first match wins.
        var item = owner
            ?.Pilots.SelectMany(pilot => pilot.Get<Armoury>().Items)
            .FirstOrDefault(item => item.Index == request.equip_idx);
        return new()
        {
            result =
                item == null
                    ? null
                    : new()
                    {
                        equip_id = item.Id,
                        level = item.Level,
                        awaken_type = (int)item.AwakenType,
                        awaken_level = item.AwakenLevel,
                        option = item.Options.ConvertAll(one => one.ToWire()),
                        socket = item.Sockets.ConvertAll(one => one.ToWire()),
                    },
        };
    }

    /// <summary>
    /// The result is a list holding one drone, or none when the owner, pilot or drone isn't found.
    /// </summary>
    public static HttpResponse.ChatInfoDrone SharedDrone(Transaction transaction, HttpRequest.ChatInfoDrone request)
    {
        var owner = transaction.Accounts.Find(request.target_user_idx);
        // The cast accepts any number; one that fits no pilot ends in the empty list.
        var type = (PCType)request.target_character_type;
        var pilot = owner?.Pilots.FirstOrDefault(pilot => pilot.Type == type);
        var drone = pilot?.FindDrone(request.drone_id);
        return new() { result = drone == null ? [] : [Drones.Build<HttpResponse.ChatInfoDrone.Result>(drone)] };
    }
}

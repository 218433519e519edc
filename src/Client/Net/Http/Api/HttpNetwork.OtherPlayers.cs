/*
 * Asks for details of another player, such as drones, equipment and costumes, by building a
 * request around the target's index and giving it to the shared Send. Most queries also need the
 * target's character type, because the index alone does not say which type is meant. The caller's
 * own character is not part of these requests, and answers are not cached here.
 */
namespace Ironlark.Client;

// Commands for views of another player.
public sealed partial class HttpNetwork
{
    public void Send_TargetCustomInfo(ulong aTarget_idx, int aTarget_c_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TargetCustomInfo { target_idx = aTarget_idx, target_c_type = aTarget_c_type },
            aOnResponse
        );

    public void Send_TargetDroneList(ulong aTarget_idx, int aTarget_c_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.TargetDroneList { target_idx = aTarget_idx, target_c_type = aTarget_c_type }, aOnResponse);

    /// <summary>
    /// Takes the drone id as a third key, whereas Send_TargetDroneList sends just the index and
    /// type.
    /// </summary>
    public void Send_TargetDroneInfo(
        ulong aTarget_idx,
        int aTarget_c_type,
        int aDrone_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.TargetDroneInfo
            {
                target_idx = aTarget_idx,
                target_c_type = aTarget_c_type,
                drone_id = aDrone_id,
            },
            aOnResponse
        );

    public void Send_TargetDroneMission(ulong aTarget_idx, int aTarget_c_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TargetDroneMission { target_idx = aTarget_idx, target_c_type = aTarget_c_type },
            aOnResponse
        );

    /// <summary>
    /// The character type comes before the play type, and both are ints, so 2 then 1 means
    /// target_c_type 2 and play_type 1.
    /// </summary>
    public void Send_TargetEquipmentList(
        ulong aTarget_idx,
        int aTarget_c_type,
        int aPlay_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.TargetEquipmentList
            {
                target_idx = aTarget_idx,
                target_c_type = aTarget_c_type,
                play_type = aPlay_type,
            },
            aOnResponse
        );

    /// <summary>
    /// Picks one piece by its string index and leaves out the character type and play type that
    /// Send_TargetEquipmentList requires.
    /// </summary>
    public void Send_TargetEquipmentInfo(ulong aTarget_idx, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.TargetEquipmentInfo { target_idx = aTarget_idx, equip_idx = aEquip_idx }, aOnResponse);

    public void Send_TargetCostumeInfo(ulong aTarget_idx, int aTarget_c_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TargetCostumeInfo { target_idx = aTarget_idx, target_c_type = aTarget_c_type },
            aOnResponse
        );

    public void Send_TargetCostumeList(ulong aTarget_idx, int aTarget_c_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TargetCostumeList { target_idx = aTarget_idx, target_c_type = aTarget_c_type },
            aOnResponse
        );

    /// <summary>
    /// Has the same parameters as Send_TargetEquipmentList but a different request type, so the two
    /// calls are easy to confuse.
    /// </summary>
    public void Send_TargetEvery(ulong aTarget_idx, int aTarget_c_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TargetEvery
            {
                target_idx = aTarget_idx,
                target_c_type = aTarget_c_type,
                play_type = aPlay_type,
            },
            aOnResponse
        );
}

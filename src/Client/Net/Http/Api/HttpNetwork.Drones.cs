/*
 * Fetches drones and their missions, and asks for upgrades to a drone's rank, skills and parts,
 * all through Send. Every request carries a character type, and the upgrade requests add a drone
 * id. No drone data is changed here, so a caller that shows the new state has to take it from
 * elsewhere, such as its callback.
 */
namespace Ironlark.Client;

// Commands for drones.
public sealed partial class HttpNetwork
{
    public void Send_DroneList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.DroneList { character_type = aCharacter_type }, aOnResponse);

    public void Send_DroneRankup(int aCharacter_type, int aDrone_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.DroneRankup { character_type = aCharacter_type, drone_id = aDrone_id }, aOnResponse);

    /// <summary>
    /// Sends a level along with the skill, whereas Send_DronePartInc names a part and no amount.
    /// The level is copied as given, with no sum done here.
    /// </summary>
    public void Send_DroneSkillInc(
        int aCharacter_type,
        int aDrone_id,
        int aSkill,
        int aLevel,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.DroneSkillInc
            {
                character_type = aCharacter_type,
                drone_id = aDrone_id,
                skill = aSkill,
                level = aLevel,
            },
            aOnResponse
        );

    public void Send_DronePartInc(int aCharacter_type, int aDrone_id, int aPart, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.DronePartInc
            {
                character_type = aCharacter_type,
                drone_id = aDrone_id,
                part = aPart,
            },
            aOnResponse
        );

    public void Send_DroneMissionList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.DroneMissionList { character_type = aCharacter_type }, aOnResponse);
}

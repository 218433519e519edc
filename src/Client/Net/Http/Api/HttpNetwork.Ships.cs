/*
 * Manages a character's ships through the shared Send: reading them, locking, destroying and
 * evolving them, placing ships and drones, and running gathering. A ship is identified by a string
 * index, a drone by an int id, and a place by a position type with a slot. No ship data is held
 * here, so a lock or a placement changes nothing locally until the caller acts on the answer. Some
 * calls add a text with the main arguments.
 */
namespace Ironlark.Client;

// Commands for owned ships.
public sealed partial class HttpNetwork
{
    public void Send_ShipListIndex(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipListIndex { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The same ship index goes into the request and the text, so "a1" gives "aShip_idx : a1".
    /// </summary>
    public void Send_ShipListDetail(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipListDetail { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse,
            $"aShip_idx : {aShip_idx}"
        );

    public void Send_ShipListPosition(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipListPosition { character_type = aCharacter_type }, aOnResponse);

    public void Send_ShipPropertyLock(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipPropertyLock { character_type = aCharacter_type, ship_idx = aShip_idx }, aOnResponse);

    public void Send_ShipPropertyUnlock(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipPropertyUnlock { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse
        );

    /// <summary>
    /// Asks by position type alone, with no slot, while Send_ShipPropertyDroneSet needs both.
    /// </summary>
    public void Send_ShipPropertyDroneList(int aCharacter_type, int aPosition_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipPropertyDroneList { character_type = aCharacter_type, position_type = aPosition_type },
            aOnResponse
        );

    /// <summary>
    /// Drone id, position type and slot are all ints: 30, 2, 1 puts drone 30 in position type 2,
    /// slot 1. The text shows only the drone id, so it does not reveal a swapped position and slot.
    /// </summary>
    public void Send_ShipPropertyDroneSet(
        int aCharacter_type,
        int aDrone_id,
        int aPosition_type,
        int aPosition_slot,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipPropertyDroneSet
            {
                character_type = aCharacter_type,
                drone_id = aDrone_id,
                position_type = aPosition_type,
                position_slot = aPosition_slot,
            },
            aOnResponse,
            $"drone_id : {aDrone_id}"
        );

    /// <summary>
    /// Finds the placement by drone id, so the caller does not have to know its position or slot.
    /// </summary>
    public void Send_ShipPropertyDroneRelease(int aCharacter_type, int aDrone_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipPropertyDroneRelease { character_type = aCharacter_type, drone_id = aDrone_id },
            aOnResponse,
            $"drone_id : {aDrone_id}"
        );

    /// <summary>
    /// Does not look at whether the ship is locked or placed, and asks for no confirmation; a
    /// caller that wants either must do it before this call.
    /// </summary>
    public void Send_ShipPropertyDestroy(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipPropertyDestroy { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse
        );

    /// <summary>
    /// Takes two ships as neighbouring strings, ship_idx first and sub_idx second. Swapping them
    /// compiles but reverses their roles, and equal indexes are not rejected here.
    /// </summary>
    public void Send_ShipEvolutionRandom(
        int aCharacter_type,
        string aShip_idx,
        string aSub_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipEvolutionRandom
            {
                character_type = aCharacter_type,
                ship_idx = aShip_idx,
                sub_idx = aSub_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Needs just one ship index, unlike the random evolution.
    /// </summary>
    public void Send_ShipEvolutionSpecific(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipEvolutionSpecific { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse
        );

    /// <summary>
    /// The ship index sits between the character type and the position, and as a string it cannot
    /// be mixed up with the ints around it.
    /// </summary>
    public void Send_ShipPlaceSet(
        int aCharacter_type,
        string aShip_idx,
        int aPosition_type,
        int aPosition_slot,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipPlaceSet
            {
                character_type = aCharacter_type,
                ship_idx = aShip_idx,
                position_type = aPosition_type,
                position_slot = aPosition_slot,
            },
            aOnResponse
        );

    /// <summary>
    /// Works the other way round from the drone release: it names the place, by type and slot, and
    /// not the ship that occupies it.
    /// </summary>
    public void Send_ShipPlaceRelease(
        int aCharacter_type,
        int aPosition_type,
        int aPosition_slot,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipPlaceRelease
            {
                character_type = aCharacter_type,
                position_type = aPosition_type,
                position_slot = aPosition_slot,
            },
            aOnResponse
        );

    /// <summary>
    /// Takes the same values as Send_ShipPlaceSet, in the same order, but sends a different
    /// request; its text leaves out the position and slot.
    /// </summary>
    public void Send_ShipGatheringStart(
        int aCharacter_type,
        string aShip_idx,
        int aPosition_type,
        int aPosition_slot,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipGatheringStart
            {
                character_type = aCharacter_type,
                ship_idx = aShip_idx,
                position_type = aPosition_type,
                position_slot = aPosition_slot,
            },
            aOnResponse,
            $"Character_type : {aCharacter_type}\t ship_idx : {aShip_idx}"
        );

    /// <summary>
    /// After the start, the ship index is enough to refer to a gathering, so position and slot are
    /// not sent again here or in Send_ShipGatheringReturn.
    /// </summary>
    public void Send_ShipGatheringRefresh(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipGatheringRefresh { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse,
            $"Character_type : {aCharacter_type}\t ship_idx : {aShip_idx}"
        );

    public void Send_ShipGatheringReturn(int aCharacter_type, string aShip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipGatheringReturn { character_type = aCharacter_type, ship_idx = aShip_idx },
            aOnResponse
        );
}

/*
 * Builds the supply base requests, from listing and starting stages to ending them and choosing
 * drones and buffs, and hands each to the shared Send with an optional callback. Nothing is
 * remembered between calls.
 */
namespace Ironlark.Client;

// Commands for the supply base.
public sealed partial class HttpNetwork
{
    public void Send_PlaySupplyList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlaySupplyList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlaySupplyStart(int aCharacter_type, int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlaySupplyStart { character_type = aCharacter_type, stage_idx = aStage_idx }, aOnResponse);

    /// <summary>
    /// Carries the outcome alone, with neither stage nor character, and passes the int on without
    /// limiting it to 0 or 1.
    /// </summary>
    public void Send_PlaySupplyEnd(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlaySupplyEnd { is_win = aIs_win }, aOnResponse);

    /// <summary>
    /// Slot and drone id are adjacent ints, so a swapped pair compiles unnoticed.
    /// </summary>
    public void Send_PlaySupplyDrone(int aCharacter_type, int aSlot, int aDrone_Id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlaySupplyDrone
            {
                character_type = aCharacter_type,
                slot = aSlot,
                drone_id = aDrone_Id,
            },
            aOnResponse
        );

    public void Send_PlaySupplyBuff(int aCharacter_type, int aBuff_Index, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlaySupplyBuff { character_type = aCharacter_type, buff_index = aBuff_Index },
            aOnResponse
        );
}

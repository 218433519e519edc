/*
 * Sends the outpost list, start, end and sweep commands through the shared Send, without
 * remembering which stage was started.
 */
namespace Ironlark.Client;

// Commands for outposts.
public sealed partial class HttpNetwork
{
    public void Send_PlayOutpostList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayOutpostList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlayOutpostStart(int aCharacter_type, int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayOutpostStart { character_type = aCharacter_type, stage_idx = aStage_idx },
            aOnResponse
        );

    /// <summary>
    /// Carries only the outcome, as an int, with neither character nor stage, so the caller has to
    /// match it to the right start itself.
    /// </summary>
    public void Send_PlayOutpostEnd(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayOutpostEnd { is_win = aIs_win }, aOnResponse);

    public void Send_PlayOutpostSweep(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayOutpostSweep { character_type = aCharacter_type }, aOnResponse);
}

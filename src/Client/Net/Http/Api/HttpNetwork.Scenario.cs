/*
 * Sends two families of commands through the shared Send: scenario stages, which are started and
 * ended, and chapters, which are explored with a drone and rewarded by division. The running stage
 * is not stored here, so the caller keeps track of it.
 */
namespace Ironlark.Client;

// Commands for scenario chapters and their explorations.
public sealed partial class HttpNetwork
{
    public void Send_PlayScenarioStart(int aCharacter_type, int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayScenarioStart { character_type = aCharacter_type, stage_idx = aStage_idx },
            aOnResponse
        );

    /// <summary>
    /// Reports the outcome as an int without the stage index that Send_PlayScenarioStart sends.
    /// </summary>
    public void Send_PlayScenarioEnd(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayScenarioEnd { is_win = aIs_win }, aOnResponse);

    public void Send_PlayScenarioList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayScenarioList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlayChapterOpen(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayChapterOpen(), aOnResponse);

    /// <summary>
    /// Four ints in a row make the order important: 1, 2, 30, 4 means character_type 1, division 2,
    /// drone_id 30 and search_type 4.
    /// </summary>
    public void Send_PlayChapterStart(
        int aCharacter_type,
        int aDivision,
        int aDrone_id,
        int aSearch_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PlayChapterStart
            {
                character_type = aCharacter_type,
                division = aDivision,
                drone_id = aDrone_id,
                search_type = aSearch_type,
            },
            aOnResponse
        );

    public void Send_PlayChapterList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayChapterList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlayChapterDrone(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayChapterDrone { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Refers to the exploration by character type and division, so the drone and search type from
    /// Send_PlayChapterStart are not repeated.
    /// </summary>
    public void Send_PlayChapterReward(int aCharacter_type, int aDivision, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayChapterReward { character_type = aCharacter_type, division = aDivision }, aOnResponse);

    public void Send_PlayChapterClear(int aCharacter_type, int aDivision, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayChapterClear { character_type = aCharacter_type, division = aDivision }, aOnResponse);
}

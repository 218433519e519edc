/*
 * Passes training requests, from the division and event queries to a stage's start and end, to the
 * shared Send with the caller's optional callback.
 */
namespace Ironlark.Client;

// Commands for training.
public sealed partial class HttpNetwork
{
    public void Send_PlayTrainingDivision(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayTrainingDivision(), aOnResponse);

    public void Send_PlayTrainingEvent(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayTrainingEvent(), aOnResponse);

    /// <summary>
    /// HttpLog leaves division out when it dumps the reply of the same name.
    /// </summary>
    public void Send_PlayTrainingList(int aCharacter_type, int aDivision, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayTrainingList { character_type = aCharacter_type, division = aDivision }, aOnResponse);

    /// <summary>
    /// The stage index travels twice, in the request and in the extra text.
    /// </summary>
    public void Send_PlayTrainingStart(int aCharacter_type, int aStage_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayTrainingStart { character_type = aCharacter_type, stage_idx = aStage_idx },
            aOnResponse,
            $"StgaeIdx : {aStage_idx}"
        );

    /// <summary>
    /// Sends the outcome and count as given, without the stage index.
    /// </summary>
    public void Send_PlayTrainingEnd(int aIs_win, int aCount, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayTrainingEnd { is_win = aIs_win, count = aCount }, aOnResponse);
}

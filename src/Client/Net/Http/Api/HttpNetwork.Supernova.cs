/*
 * Sends the start, end and continue requests of a nova play through the shared Send; just the
 * start names the episode and character.
 */
namespace Ironlark.Client;

// Commands for supernova stages.
public sealed partial class HttpNetwork
{
    public void Send_PlayNovaStart(int aEpisode_idx, int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayNovaStart { episode_idx = aEpisode_idx, character_type = aCharacter_type },
            aOnResponse
        );

    /// <summary>
    /// The rating is also passed as text, so 3 gives "Rating : 3" after a tab.
    /// </summary>
    public void Send_PlayNovaEnd(int aRating, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayNovaEnd { rating = aRating }, aOnResponse, $"\t Rating : {aRating}");

    public void Send_PlayNovaContinue(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayNovaContinue(), aOnResponse);
}

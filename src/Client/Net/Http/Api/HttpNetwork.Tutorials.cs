/*
 * Wraps tutorial, ticket and TarnShow calls as requests for one character and passes them to the
 * shared Send with an optional callback.
 */
namespace Ironlark.Client;

// Commands for tutorials, tickets and the showcase.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// HttpLog tells the reply as one bracketed list of ids.
    /// </summary>
    public void Send_TutorialList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.TutorialList { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The argument aTutorial_id fills the field tutorial_idx; the text has no separator, so 7
    /// reads "tutorial_idx7".
    /// </summary>
    public void Send_TutorialDone(int aCharacter_type, int aTutorial_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.TutorialDone { character_type = aCharacter_type, tutorial_idx = aTutorial_id },
            aOnResponse,
            $"tutorial_idx{aTutorial_id}"
        );

    public void Send_TicketList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.TicketList { character_type = aCharacter_type }, aOnResponse);

    public void Send_TarnShow(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.TarnShow { character_type = aCharacter_type }, aOnResponse);
}

/*
 * Takes episodes from listing through play to the claim of star and point rewards, with one
 * request per step passed to Send. Single and repeat play have parallel start, end and continue
 * commands with separate request types, so the caller has to pick the set that matches the run.
 * The end and continue requests name no episode, and no record of the start is kept here.
 */
namespace Ironlark.Client;

// Commands for episodes.
public sealed partial class HttpNetwork
{
    public void Send_PlayEpisodeList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlayEpisodeNova(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeNova { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The booster list must not be null: its Count is read for the text given to Send, so a null
    /// throws before Send is entered. An empty list works and is reported as 0. With episode 12 and
    /// three boosters the text is a tab followed by "EpisodeIdx : 12, Booster_list Count : 3";
    /// character type and betting are left out of it.
    /// </summary>
    public void Send_PlayEpisodeStart(
        int aCharacter_type,
        int aEpisode_idx,
        List<int> aBooster_list,
        int aBetting,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PlayEpisodeStart
            {
                character_type = aCharacter_type,
                episode_idx = aEpisode_idx,
                booster_list = aBooster_list,
                betting = aBetting,
            },
            aOnResponse,
            $"\tEpisodeIdx : {aEpisode_idx}, Booster_list Count : {aBooster_list.Count}"
        );

    /// <summary>
    /// Stars and result are separate values, and nothing here checks that they agree.
    /// </summary>
    public void Send_PlayEpisodeEnd(int aStar, int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeEnd { star = aStar, is_win = aIs_win }, aOnResponse);

    public void Send_PlayEpisodeContinue(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeContinue(), aOnResponse);

    /// <summary>
    /// Takes the same arguments as Send_PlayEpisodeStart but gives Send no text, so the booster
    /// list is not read here and a null goes on into the request.
    /// </summary>
    public void Send_PlayEpisodeRepeatStart(
        int aCharacter_type,
        int aEpisode_idx,
        List<int> aBooster_list,
        int aBetting,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PlayEpisodeRepeatStart
            {
                character_type = aCharacter_type,
                episode_idx = aEpisode_idx,
                booster_list = aBooster_list,
                betting = aBetting,
            },
            aOnResponse
        );

    /// <summary>
    /// Carries no star count, unlike Send_PlayEpisodeEnd.
    /// </summary>
    public void Send_PlayEpisodeRepeatEnd(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeRepeatEnd { is_win = aIs_win }, aOnResponse);

    public void Send_PlayEpisodeRepeatContinue(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeRepeatContinue(), aOnResponse);

    /// <summary>
    /// Has no betting argument, unlike the start commands. Send_PlayEpisodePass5 fills the same
    /// fields, so the request type alone tells the two apart.
    /// </summary>
    public void Send_PlayEpisodePass1(
        int aCharacter_type,
        int aEpisode_idx,
        List<int> aBooster_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PlayEpisodePass1
            {
                character_type = aCharacter_type,
                episode_idx = aEpisode_idx,
                booster_list = aBooster_list,
            },
            aOnResponse
        );

    public void Send_PlayEpisodePass5(
        int aCharacter_type,
        int aEpisode_idx,
        List<int> aBooster_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PlayEpisodePass5
            {
                character_type = aCharacter_type,
                episode_idx = aEpisode_idx,
                booster_list = aBooster_list,
            },
            aOnResponse
        );

    public void Send_PlayEpisodeStarList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodeStarList { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Star rewards are claimed by act and star, not by episode index, whereas
    /// Send_PlayEpisodePointReward uses a reward id.
    /// </summary>
    public void Send_PlayEpisodeStarReward(int aCharacter_type, int aAct_id, int aStar, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayEpisodeStarReward
            {
                character_type = aCharacter_type,
                act_id = aAct_id,
                star = aStar,
            },
            aOnResponse
        );

    public void Send_PlayEpisodePointList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PlayEpisodePointList { character_type = aCharacter_type }, aOnResponse);

    public void Send_PlayEpisodePointReward(int aCharacter_type, int aReward_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PlayEpisodePointReward { character_type = aCharacter_type, reward_id = aReward_id },
            aOnResponse
        );
}

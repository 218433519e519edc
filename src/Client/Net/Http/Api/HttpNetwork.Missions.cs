/*
 * Sends mission queries and progress for a character, and event mission commands that are keyed by
 * group instead of character type. Each call makes one request for the shared Send; no progress is
 * counted or remembered here, so the caller supplies the numbers. A few calls also pass a text
 * that repeats some of the arguments.
 */
namespace Ironlark.Client;

// Commands for missions and events.
public sealed partial class HttpNetwork
{
    public void Send_MissionListCompleteRewarded(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MissionListCompleteRewarded { character_type = aCharacter_type },
            aOnResponse,
            $"\t    character_type: {aCharacter_type}"
        );

    public void Send_MissionListCompleteUnrewared(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.MissionListCompleteUnrewared { character_type = aCharacter_type }, aOnResponse);

    public void Send_MissionListDoing(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.MissionListDoing { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Names the mission without a count, so any check that it is finished has to happen outside
    /// this method.
    /// </summary>
    public void Send_MissionComplete(int aCharacter_type, int aMission_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MissionComplete { character_type = aCharacter_type, mission_id = aMission_id },
            aOnResponse
        );

    /// <summary>
    /// The cast to MissionType affects only the text, where a defined value shows its name and an
    /// undefined one its number. The request keeps the plain int, so ids missing from the enum are
    /// still sent.
    /// </summary>
    public void Send_MissionUpdate(int aCharacter_type, int aMission_id, int aCount, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MissionUpdate
            {
                character_type = aCharacter_type,
                mission_id = aMission_id,
                count = aCount,
            },
            aOnResponse,
            $"\t Mission_id : {(MissionType)aMission_id}\t Count : {aCount}"
        );

    /// <summary>
    /// Group comes before mission: 3 then 12 gives "Group_id: 3, Mission_id: 12" after a tab.
    /// </summary>
    public void Send_MissionEventInit(int aGroup_id, int aMission_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.MissionEventInit { group_id = aGroup_id, mission_id = aMission_id },
            aOnResponse,
            $"\tGroup_id: {aGroup_id}, Mission_id: {aMission_id}"
        );

    public void Send_EventMissionList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EventMissionList(), aOnResponse);

    public void Send_EventMissionPoint(int aGroup_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EventMissionPoint { group_id = aGroup_id }, aOnResponse);

    public void Send_EventMissionPointList(int aGroup_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EventMissionPointList { group_id = aGroup_id }, aOnResponse);

    /// <summary>
    /// aPoint is copied into the request without a look at the result of Send_EventMissionPoint.
    /// </summary>
    public void Send_EventMissionPointReward(int aGroup_id, int aPoint, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EventMissionPointReward { group_id = aGroup_id, point = aPoint }, aOnResponse);

    public void Send_EventHottimeList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EventHottimeList(), aOnResponse);
}

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum CheckEventMission
    {
        None,
        Checking,
        Checking_Move,
    }

    public delegate void CheckEventCallBack(bool bShow);

    public static List<int> ms_CheckEventMissionClearIDList = [];

    /// <summary>The event whose tab the event window selects first, chosen by whoever opens it for that event.</summary>
    [SetByWindows]
    public static zelTableMissionEvent.MissionEvent? ms_CheckEventMissionData;
    public static CheckEventMission ms_CheckEventMission;
    public static bool ms_ShowCheckEventMission;

    /// <summary>The event window opens to show a cleared event mission.</summary>
    public static void LookAtClearedEventMission() => ms_CheckEventMission = CheckEventMission.Checking_Move;

    /// <summary>The event window that showed a cleared event mission is left.</summary>
    public static void EndLookAtClearedEventMission()
    {
        if (ms_CheckEventMission == CheckEventMission.Checking_Move)
            ms_CheckEventMission = CheckEventMission.None;
    }

    private static string AnnouncedMissionsKey => $"{ms_UserIdx}_EventMission_List_NewAssetID_";

    /// <summary>
    /// Finds out whether the player's last action completed an event mission that only the server tracks.
    /// The callback always runs; the result is false when there was nothing to check.
    /// </summary>
    /// <remarks>
    /// The callback runs also when the table has no linked mission, where the check's own rule calls nothing, and when
    /// the server refuses the check: the result window starts its experience bar only from it and the other callers go
    /// on only from it, so a check that never called back would leave them stuck. A caller that keeps the table
    /// without linked missions apart asks <see cref="HasLinkedEventMissions"/>.
    /// </remarks>
    public static bool CheckEventMissionClear(CheckEventCallBack? aCheckEventCallBack, bool aShowEventMission)
    {
        ms_ShowCheckEventMission = aShowEventMission;
        ms_CheckEventMissionClearIDList.Clear();

        var candidates = zelTableMission
            .Instance.GetEventMissionLinkMissionByMissionType()
            .Where(mission =>
                !BelongsToStoppedEvent(mission.m_Id) && GetEventMissionDoingInfo(mission.m_Id) is not null
            )
            .OrderBy(mission => mission.m_Id);
        foreach (var mission in candidates)
        {
            if (mission.m_Mission_type == MissionType.Clan_CreateOrJoin && ms_Userinfo.clan_idx != 0)
            {
                AnnounceEventMission(mission.m_Id);
                aCheckEventCallBack?.Invoke(ms_CheckEventMissionClearIDList.Count > 0);
                return true;
            }
            ms_CheckEventMissionClearIDList.Add(mission.m_Id);
        }

        if (ms_CheckEventMissionClearIDList.Count == 0)
        {
            aCheckEventCallBack?.Invoke(false);
            return false;
        }

        ms_CheckEventMission = CheckEventMission.Checking;
        // The caller's callback goes with this request to its own reply, rather than waiting in the state, where a
        // check that follows before the reply would replace it and leave this caller unanswered.
        var reply = Reply
            .Locked<HttpResponse.MissionListCompleteUnrewared>(checkedReply =>
                aCheckEventCallBack?.Invoke(OnEventMissionsChecked(checkedReply))
            )
            .WhenRefused(() => aCheckEventCallBack?.Invoke(false));
        HttpNetwork.Instance.Send_MissionListCompleteUnrewared(0, reply);
        return true;
    }

    /// <summary>Whether the mission table links any event mission to what is done elsewhere in the game.</summary>
    public static bool HasLinkedEventMissions =>
        zelTableMission.Instance.GetEventMissionLinkMissionByMissionType().Count > 0;

    /// <summary>Books the check's answer; true when one of the missions checked is done.</summary>
    private static bool OnEventMissionsChecked(HttpResponse.MissionListCompleteUnrewared aReply)
    {
        var completedID = aReply.result.Find(ms_CheckEventMissionClearIDList.Contains);
        if (completedID != 0 && ms_ShowCheckEventMission)
        {
            AnnounceEventMissionOnce(completedID);
            ms_EventMissionDoingList.RemoveFirst(mission => mission.id == completedID);
        }
        ms_CheckEventMissionClearIDList.Clear();
        return completedID != 0;
    }

    public static void EventMission_GetNewAssetList(List<int> aOut) =>
        zelUtils.PlayerPrefs_List_Int_Get(AnnouncedMissionsKey, aOut);

    public static void EventMission_AddNewAsset(int aEventMissionID)
    {
        zelUtils.PlayerPrefs_List_Int_Add(AnnouncedMissionsKey, aEventMissionID);
        Preferences.Save();
    }

    private static void AnnounceEventMissionOnce(int aMissionID)
    {
        List<int> announced = [];
        EventMission_GetNewAssetList(announced);
        if (announced.Contains(aMissionID))
            return;
        EventMission_AddNewAsset(aMissionID);
        AnnounceEventMission(aMissionID);
    }

    /// <summary>Raised with an event mission that has just been done, for the alarm that the flow shows.</summary>
    public static readonly StateEvent<int> EventMissionDone = new();

    private static void AnnounceEventMission(int aMissionID) => EventMissionDone.Raise(aMissionID);

    private static void ClearEventCheck()
    {
        ms_CheckEventMissionClearIDList.Clear();
        ms_CheckEventMissionData = null;
        ms_CheckEventMission = CheckEventMission.None;
        ms_ShowCheckEventMission = false;
    }
}

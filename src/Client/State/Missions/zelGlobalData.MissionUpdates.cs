using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Events of one kind that happened on the client alone and wait to be reported.</summary>
    public sealed class SendMissionUpdateData
    {
        public MissionType m_MissionType;
        public int m_SubType;
        public int m_Count;
        public int m_MissionID;
    }

    public static List<SendMissionUpdateData> ms_SaveMissionUpdateDataList = [];

    /// <summary>A report awaits its reply. It is off the queue meanwhile, so later events cannot change it.</summary>
    private static bool ms_IsReportingMission;

    // Ours may never come, when the session's requests are dropped with it; an idle transport ends the wait, which
    // would otherwise leave every later event unreported.
    private static bool IsAwaitingMissionReply =>
        ms_IsReportingMission && HttpNetwork.Instance.m_Http is var http && (http.m_SendLock || !http.IsIdle());

    public static void Save_MissionUpdateData(MissionType aMissionType, int aSubType, int aAddValue)
    {
        DebugLog.Write($"MissionType : {aMissionType}\t Count : {aAddValue}");
        if (
            ms_SaveMissionUpdateDataList.Find(update =>
                update.m_MissionType == aMissionType && update.m_SubType == aSubType
            ) is
            { } queued
        )
            queued.m_Count += aAddValue;
        else
            ms_SaveMissionUpdateDataList.Add(
                new()
                {
                    m_MissionType = aMissionType,
                    m_SubType = aSubType,
                    m_Count = aAddValue,
                }
            );
    }

    public static void Remove_MissionUpdateData(MissionType aMissionType) =>
        ms_SaveMissionUpdateDataList.RemoveFirst(update => update.m_MissionType == aMissionType);

    /// <summary>Reports the queued events one at a time, dropping those that no mission counts.</summary>
    public static void Send_MissionUpdateData()
    {
        while (!IsAwaitingMissionReply && ms_SaveMissionUpdateDataList is [var update, ..])
        {
            ms_SaveMissionUpdateDataList.RemoveAt(0);
            update.m_MissionID = FindMissionThatCounts(update);
            if (update.m_MissionID != 0)
                ReportMissionUpdate(update);
        }
    }

    private static void ReportMissionUpdate(SendMissionUpdateData aUpdate)
    {
        DebugLog.Write("##############           Send_MissionUpdate");
        ms_IsReportingMission = true;
        var reply = Reply
            .Unlocked<MissionUpdate>(_ => Apply())
            .WhenRefused(code =>
            {
                if (code == ResultCodeType.NOT_PROGRESS_MISSION)
                    Discard();
                else
                    Requeue();
            })
            .Explain(MissionRefusals.Report)
            .LiftsLockWhenRefused();
        HttpNetwork.Instance.Send_MissionUpdate(ms_LastSelect_CharacterID, aUpdate.m_MissionID, aUpdate.m_Count, reply);

        void Apply()
        {
            ms_IsReportingMission = false;
            SetMissionDoingValueByViewType(aUpdate.m_MissionType, aUpdate.m_SubType, aUpdate.m_Count);
            Send_MissionUpdateData();
        }

        void Requeue()
        {
            ms_IsReportingMission = false;
            ms_SaveMissionUpdateDataList.Insert(0, aUpdate);
        }

        // The server would refuse this report for ever; the reply path tells the player why it went.
        void Discard()
        {
            ms_IsReportingMission = false;
            Send_MissionUpdateData();
        }
    }

    private static int FindMissionThatCounts(SendMissionUpdateData aUpdate)
    {
        foreach (var (_, mission) in MissionsUnderWay())
        {
            if (mission.m_Mission_type != aUpdate.m_MissionType || mission.m_Mission_sub_type != aUpdate.m_SubType)
                continue;
            if (mission.m_Complete_type != EventMissionCompleteType.Costume)
                return mission.m_Id;
            if (mission.m_Costume_id != GetEquipCostumeID())
                continue;

            var comboTooShort =
                mission.m_Mission_type == MissionType.Episode_Achievement_Combo
                && aUpdate.m_Count < mission.m_Mission_value;
            return comboTooShort ? 0 : mission.m_Id;
        }
        return 0;
    }

    private static void ClearMissionUpdates() => ms_IsReportingMission = false;
}

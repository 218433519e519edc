using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private static readonly Dictionary<TutorialGroupState, int> TrackedTutorialSteps = new()
    {
        [TU_F_Episode] = 1,
        [TU_F_Episode_EpisodePlay] = 2,
        [TU_F_Skill] = 3,
        [TU_F_Skill_LevelUp] = 4,
        [TU_F_Skill_Equip] = 5,
        [TU_F_Skill_Lobby] = 6,
        [TU_F_Skill_EpisodePlay] = 7,
        [TU_F_EquipmentDrone] = 8,
        [TU_F_EquipmentDrone_Equip] = 10,
        [TU_F_Mission_Lobby] = 13,
    };

    // One report is in flight at a time, as the one group under way (ms_SendTutorialGroupID) has it: a report made
    // while another waits for its answer waits its turn. Sent at once, two reports would share that one field, and an
    // answer that booked it would book the second group twice and lose the first. Each answer books the group that it
    // was sent for, and leaves the field at the last report still to be answered.
    private static readonly RequestQueue<TutorialGroupState> ms_TutorialReports = new();

    /// <summary>
    /// Reports a finished lesson group and books its rewards. The input is locked from the request to the reply;
    /// <paramref name="aOnDone"/> runs only if the server accepts, and <paramref name="aOnRefused"/> ahead of the
    /// error popup otherwise.
    /// </summary>
    public static void ReportTutorialDone(TutorialGroupState aGroup, Action? aOnDone, Action? aOnRefused = null)
    {
        NoteTutorialSent(aGroup);
        ms_TutorialReports.Send(aGroup, TutorialReport, aOnDone, aOnRefused);
    }

    private static RequestChain TutorialReport(TutorialGroupState aGroup) =>
        RequestChain
            .Of(
                ChainStep.Ask<HttpResponse.TutorialDone>(
                    then => HttpNetwork.Instance.Send_TutorialDone(ms_LastSelect_CharacterID, (int)aGroup, then),
                    reply => BookTutorialReport(aGroup, reply)
                ) with
                {
                    Accepts = ChainStep.IsSuccess,
                }
            )
            .Locked();

    private static void BookTutorialReport(TutorialGroupState aGroup, HttpResponse.TutorialDone aReply)
    {
        // While all forced tutorials are being skipped, their rewards add up for one popup.
        if (ms_ForceTutorialState is not (ForceTutorialState.Skip or ForceTutorialState.OtherCharSkip))
        {
            SetRewards([]);
            SendTracking_Tutorial(aGroup);
        }
        // A finished lesson's answer may come without its list of rewards: the lesson is done all the same, and it
        // grants nothing.
        AddRewards(aReply.result ?? []);
        foreach (var reward in aReply.result ?? [])
            CreditTutorialReward(reward);

        var stillSent = ms_TutorialReports.Behind.LastOrDefault(TutorialGroupState.None);
        BookTutorialDone(aGroup, stillSent);
        StartTutorialAt(1);
    }

    private static void SendTracking_Tutorial(TutorialGroupState aGroup)
    {
        if (TrackedTutorialSteps.TryGetValue(aGroup, out int step))
            DoSendTracking("tutorial_complete" + step);
        if (aGroup == TU_F_Episode)
            DoSendTracking(Instance.m_TutorialSkipToken);
    }

    private static void CreditTutorialReward(GrantedItem aReward)
    {
        var type = (UserAssetType)aReward.item_type;
        if (type == UserAssetType.Equipment)
            AddEquipment(aReward);
        else
        {
            bool isGroupId = type is not (UserAssetType.Drone or UserAssetType.DronePiece);
            AddUserAsset(type, aReward.item_id, aReward.amount, isGroupId);
        }
    }

    private static void ClearTutorialReports()
    {
        ms_TutorialReports.Clear();
    }
}

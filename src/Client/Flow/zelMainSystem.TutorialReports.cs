using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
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

    public delegate void CallBack_TutorialDone();

    // A reply does not name its group, but replies come in the order of the requests.
    private readonly Queue<(TutorialGroupState Group, CallBack_TutorialDone? OnDone)> _tutorialReports = [];

    /// <summary>
    /// Reports a finished group and books its rewards; the callback runs only if the server accepts, and
    /// <paramref name="aOnRefused"/> after the error popup otherwise.
    /// </summary>
    public void Send_TutorialDone(
        TutorialGroupState aGroupIndex,
        CallBack_TutorialDone? aCallBack_TutorialDone,
        Action? aOnRefused = null
    )
    {
        _tutorialReports.Enqueue((aGroupIndex, aCallBack_TutorialDone));
        zelGlobalData.NoteTutorialSent(aGroupIndex);
        HttpNetwork.Instance.Send_TutorialDone(
            zelGlobalData.ms_LastSelect_CharacterID,
            (int)aGroupIndex,
            Reply
                .Locked<HttpResponse.TutorialDone>(OnResponseEvent_TutorialDone)
                .WhenRefused(() =>
                {
                    _tutorialReports.TryDequeue(out _);
                    aOnRefused?.Invoke();
                })
        );
    }

    private void OnResponseEvent_TutorialDone(HttpResponse.TutorialDone aReply)
    {
        if (!_tutorialReports.TryDequeue(out var report))
            return;

        // While all forced tutorials are being skipped, their rewards add up for one popup.
        if (zelGlobalData.ms_ForceTutorialState is not (ForceTutorialState.Skip or ForceTutorialState.OtherCharSkip))
        {
            zelGlobalData.SetRewards([]);
            SendTracking_Tutorial(report.Group);
        }
        zelGlobalData.AddRewards(aReply.result ?? []);
        foreach (var reward in aReply.result ?? [])
            CreditTutorialReward(reward);

        zelGlobalData.BookTutorialDone(report.Group, _tutorialReports.LastOrDefault().Group);
        zelGlobalData.StartTutorialAt(1);
        report.OnDone?.Invoke();
        if (_tutorialReports.Count > 0)
            ShowLock();
    }

    private static void SendTracking_Tutorial(TutorialGroupState aGroup)
    {
        if (TrackedTutorialSteps.TryGetValue(aGroup, out int step))
            zelGlobalData.DoSendTracking("tutorial_complete" + step);
        if (aGroup == TU_F_Episode)
            zelGlobalData.DoSendTracking(zelGlobalData.Instance.m_TutorialSkipToken);
    }

    private static void CreditTutorialReward(GrantedItem aReward)
    {
        var type = (UserAssetType)aReward.item_type;
        if (type == UserAssetType.Equipment)
            zelGlobalData.AddEquipment(aReward);
        else
        {
            bool isGroupId = type is not (UserAssetType.Drone or UserAssetType.DronePiece);
            zelGlobalData.AddUserAsset(type, aReward.item_id, aReward.amount, isGroupId);
        }
    }
}

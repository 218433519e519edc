/*
 * Presses the gift button of one friend's row against canned web answers, then reads the order of
 * lock calls from the log and checks that the input ends up unlocked.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>
/// A friend's row whose answer sends the event check: the answer still lifts the input lock, the check's own included,
/// before the check is answered.
/// </summary>
public sealed class FriendRowLockTests() : StateStage("social")
{
    private const int Friend = 42;

    [Fact]
    public void TheGiftsAnswerLiftsTheLockThatTheEventCheckPutUp()
    {
        // The doing list below names this mission by its id, so both must stay 1 for the gift to
        // meet an event mission in progress.
        zelTableMission.Instance.m_Mission.Add(
            new()
            {
                m_Id = 1,
                m_Mission_type = MissionType.SocialPoint_Present,
                m_View_type = MissionViewType.Event,
                m_Complete_type = EventMissionCompleteType.Link,
            }
        );
        ms_EventMissionDoingList.Add(new() { id = 1 });
        Answer("/friend/point/send");
        Answer("/mission/list/complete/unrewarded", members: "\"result\":[],");
        var row = Windows.Spawn<zelGUI_Friend_ListItem>("PF_Friend_ListItem", Managers.AddChild("Rows"));
        row.SetData(
            zelGUILogic_Friend.FriendTabType.NormalFriend,
            new zelGUILogic_Friend.Row(new HttpResponse.FriendPageReply.Result { user_idx = Friend }, false, "Kim", "")
        );
        // The lock calls are read back from Notes, so the log switch goes on before the press.
        ms_WriteLog = true;

        row.OnClick_Honor();
        Run(1);

        // Two shows in a row mean the check's lock went up while the gift's was still up; each
        // then needs its own lift.
        Assert.Equal(
            ["ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
            Notes.Where(line => line is "ShowLock." or "HideLock.")
        );
        Assert.Equal([Server + "/friend/point/send", Server + "/mission/list/complete/unrewarded"], Asked);
        Assert.False(IsLocked);
    }
}

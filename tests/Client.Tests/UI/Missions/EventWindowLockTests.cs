using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>
/// The event window's page of an exchange lifts the input lock as soon as the page is up, while its points are still
/// on their way: their answers lift nothing more, so that a press made meanwhile keeps its lock until its own answer.
/// A refused answer lifts the lock after the general error popup, besides that popup's own lift. The page is built
/// twice as the window opens, and each build asks for the points.
/// </summary>
public sealed class EventWindowLockTests() : StateStage("missions", "slots")
{
    private const int Group = 7100;
    private const int Step = 7101;
    private const int Chip = 10032;
    private const string Points = "/event/mission/point";
    private const string Received = "/event/mission/point/list";

    [Theory]
    [InlineData(Points, 0, 0)]
    [InlineData(Points, 98765, 4)]
    [InlineData(Received, 98765, 4)]
    public void TheExchangePagesPointsLiftTheLockOnlyWhenRefused(string path, int code, int lifts)
    {
        OfferAnExchange();
        Answer(Points, members: "\"result\":40,");
        Answer(Received, members: "\"result\":[],");
        if (code != 0)
            Answer(path, code);

        Flow.ShowEvent().Run();
        // A page that throws as it opens never shows: the test says so rather than waiting for ever.
        for (float waited = 0; !Shown.Contains("FrmEvent"); waited += 0.02f)
        {
            Assert.True(waited < 10, "The event page never showed.");
            Run(0.02f);
        }
        // A press on the page, whose answer is still to come, as the points arrive.
        zelMainSystem.ShowLock();
        int lifted = zelMainSystem.LocksLifted;
        Run(0.5f);

        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        Assert.Equal(lifts == 0, IsLocked);
        if (code != 0)
        {
            Assert.Contains("FrmPopup", Shown);
            Assert.Equal(2, Errors.RemoveAll(line => line.EndsWith("recv Error: 98765", StringComparison.Ordinal)));
        }
        else
            Assert.Equal(40, ms_EventMissionPoint);
    }

    private void OfferAnExchange()
    {
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_F_Event_Mission];
        Managers.Add<TCPObject>(sockets => (sockets.m_TCPChatting, sockets.m_TCPGame) = (Connection(), Connection()));
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = Group,
                m_Group = Group,
                m_Complete_type = EventMissionCompleteType.Change,
            },
            new()
            {
                m_Id = Step,
                m_Group = Step,
                m_Complete_type = EventMissionCompleteType.Change,
                m_Mission_sub_type = Chip,
            },
        ];
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Chip, m_Name_string = Text.Material }];
        zelTableMissionEvent.Instance.m_MissionEvent = [new() { m_Group_id = Group, m_Mission_id = Step }];
        // An exchange has its three point steps.
        zelTableEventMissionFeat.Instance.m_EventMissionFeat =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(step => new zelTableEventMissionFeat.EventMissionFeat
                {
                    m_Group_id = Group,
                    m_Group_panel = step,
                    m_Point_count = 20 * step,
                }),
        ];
        ms_EventMissionList =
        [
            new()
            {
                group_id = Group,
                start_time = "",
                end_time = "",
            },
        ];
        foreach (string path in new[] { "rewarded", "unrewarded" })
            Answer($"/mission/list/complete/{path}", members: "\"result\":[],");
        Answer("/mission/list/doing", members: "\"result\":[],");
    }

    private TCPNetwork Connection()
    {
        Node node = Managers.AddChild("Connection");
        node.Add<TCPProtobuf>();
        return node.Add<TCPNetwork>();
    }
}

/*
 * Sends four growth requests, has the stage answer each with a refusal, and looks at where the
 * refusal is reported. Cases pairs every refusal with the log switch off and on, and the one test
 * prepares a rifle and the laboratory state, opens the window that the request belongs to, and
 * sends it. The switch, ms_WriteLog, is set just before the step that sends, so its place differs
 * from case to case.
 */
using System.Reflection;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>
/// The growth windows, the awakening, the sockets and the laboratory, keep the lines of the refusals that they explain
/// for the developers: each is an error while their switch is on, and nothing while it is off.
/// </summary>
public sealed class GrowthRefusalLineTests() : StateStage("equipment", "laboratory", "slots")
{
    public enum Request
    {
        Awaken,
        SocketRelease,
        ResearchGroups,
        ResearchSkill,
    }

    public static TheoryData<Request, string, int, string, bool> Cases()
    {
        (Request, string, int, string)[] refusals =
        [
            (Request.Awaken, "/equipment/awaken", (int)ResultCodeType.LACK_GOLD, "EquipmentAwaken recv Error: 90002"),
            (
                Request.SocketRelease,
                "/equipment/socket/release",
                (int)ResultCodeType.LACK_CASH,
                "EquipmentSocketRelease recv Error: 90001"
            ),
            (
                Request.ResearchGroups,
                "/research/group/list",
                (int)ResultCodeType.ERROR_CHARACTERTYPE,
                "ResearchGroupList recv Error: 31"
            ),
            (
                Request.ResearchSkill,
                "/research/skill/inc",
                (int)ResultCodeType.LACK_LABPOINT,
                "ResearchSkillInc recv Error: 249"
            ),
        ];
        var cases = new TheoryData<Request, string, int, string, bool>();
        // Four refusals, each with the switch off and on, make eight cases. The number that ends a
        // line is the result code itself, as 90002 for LACK_GOLD.
        foreach (var (request, path, code, line) in refusals)
        {
            cases.Add(request, path, code, line, false);
            cases.Add(request, path, code, line, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnExplainedRefusalIsADevelopersErrorLine(
        Request aRequest,
        string aPath,
        int aCode,
        string aLine,
        bool aLogging
    )
    {
        // The laboratory windows need a group list that succeeds, so an empty one is answered
        // first. In the ResearchGroups case the next call answers the same path again, and the
        // refusal has to win.
        Answer("/research/group/list", members: "\"result\":[],");
        Answer(aPath, aCode);
        zelGlobalData.ms_TutorialGroupID.AddRange([
            (int)TutorialGroupState.TU_Lab,
            (int)TutorialGroupState.TU_Lab_Equip,
            (int)TutorialGroupState.TU_Equipment_SocketChange,
        ]);
        zelGlobalData.ms_UpgradeIdx = "rifle";
        SocketWindowTests.OwnRifle();
        zelGlobalData.ms_EquipmentListSockets = [new() { equip_idx = "rifle", socket = [] }];
        zelGlobalData.ms_MoveLabGroupType = LabGroupType.Weapon;

        switch (aRequest)
        {
            case Request.Awaken:
                Flow.Open<zelGUILogic_EquipAwaken>(_ => { }).Run();
                Run();
                zelGlobalData.ms_WriteLog = aLogging;
                Call(Windows.Get<zelGUILogic_EquipAwaken>()!, "Send_EquipmentAwaken");
                break;
            case Request.SocketRelease:
                Flow.Open<zelGUILogic_EquipSocket>(window => window.DoShow("rifle")).Run();
                Run();
                // The missing pictures are logged while the window opens and have nothing to do
                // with the refusal.
                Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
                zelGlobalData.ms_WriteLog = aLogging;
                Call(Windows.Get<zelGUILogic_EquipSocket>()!, "SendRelease", 1, 21101, 0);
                break;
            case Request.ResearchGroups:
                // Opening the laboratory sends this request by itself, so the switch must be set
                // before the window opens.
                zelGlobalData.ms_WriteLog = aLogging;
                Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
                break;
            case Request.ResearchSkill:
                Flow.Open<zelGUILogic_LaboratoryEquipment>(window => window.DoShow()).Run();
                Run();
                var research = Windows.Get<zelGUILogic_LaboratoryEquipment>()!;
                // The tab and the skill are set directly instead of by taps, and must be in place
                // before the button is tapped.
                research.SetDataByTab((int)zelGUILogic_LaboratoryEquipment.TabType.BaseAttribute);
                research.m_SelectBaseSkillID = 7;
                research.ConnectOnClickEvent();
                // Whatever opening the window logged is dropped, so that what remains comes from
                // the tap.
                Errors.Clear();
                zelGlobalData.ms_WriteLog = aLogging;
                Tap("LevelUp_Btn");
                break;
        }
        Run(0.5f);

        // RemoveAll returns how many lines it took out, so this both demands exactly one line, or
        // none with the switch off, and clears it from Errors.
        Assert.Equal(aLogging ? 1 : 0, Errors.RemoveAll(line => line == aLine));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error", StringComparison.Ordinal));
        // The player is told by the popup whether or not the switch is on.
        Assert.Contains("FrmPopup", Shown);
    }

    /// <summary>
    /// Reaches a non-public instance method by its name. The compiler does not check that name:
    /// after a rename the lookup gives null and the case fails when it runs.
    /// </summary>
    private static void Call(object aWindow, string aMethod, params object[] aArguments) =>
        aWindow
            .GetType()
            .GetMethod(aMethod, BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(aWindow, aArguments);
}

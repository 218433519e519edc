/*
 * Refuses one request of the clan list at a time and counts how often the input lock is lifted in
 * answer. Each case first gives every request a good reply, brings the list up if its action needs
 * it, then overwrites one reply with the refusal and triggers the action. The count is the growth
 * of zelMainSystem.LocksLifted, so the refusal and the starting value must be set after the first
 * showing has settled. Handlers and fields that are not public are reached by name through Call
 * and Field.
 */
using System.Reflection;
using static Ironlark.Protocol.HttpRequest;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>
/// A refusal of the clan list's requests lifts the input lock once: after its own popup, or by the general error
/// popup, which lifts it itself, for a code that the list does not name. The clan page's ranking popup lifts it after
/// that popup as well.
/// </summary>
public sealed class ClanListRefusalLockTests() : StateStage("clans")
{
    /// <summary>
    /// A number cast to the enum to act as a code that the list does not name, which leads to the
    /// general error popup.
    /// </summary>
    private const Code Unnamed = (Code)98765;

    [Theory]
    [InlineData("opening after applying", UserInfo.command, Unnamed, 1)]
    [InlineData("opening", ClanRegisterList.command, Unnamed, 1)]
    [InlineData("opening", ClanLeavetime.command, Unnamed, 1)]
    [InlineData("opening", ClanSearchList.command, Unnamed, 1)]
    [InlineData("opening", ClanSearchList.command, Code.ALREADY_CLAN_REGISTER, 1)]
    [InlineData("refresh", ClanSearchList.command, Unnamed, 1)]
    [InlineData("ranking", ClanRank.command, Unnamed, 1)]
    [InlineData("ranking", ClanBasic.command, Unnamed, 1)]
    [InlineData("ranking", ClanBasic.command, Code.NONE_CLAN_INFO, 1)]
    [InlineData("search", ClanSearchName.command, Unnamed, 1)]
    [InlineData("search", ClanSearchName.command, Code.CLAN_NAME_LENGTH, 1)]
    [InlineData("search", ClanBasic.command, Unnamed, 1)]
    [InlineData("cancel", ClanRegisterCancel.command, Unnamed, 1)]
    [InlineData("cancel", ClanRegisterCancel.command, Code.ALREADY_CLAN_REGISTER, 1)]
    [InlineData("ranking popup", ClanRank.command, Unnamed, 2)]
    [InlineData("ranking popup", ClanBasic.command, Unnamed, 2)]
    public void ARefusalLiftsTheLockAsOftenAsItsScreenSays(string request, string path, Code code, int lifts)
    {
        Answer(ClanRegisterList.command, members: "\"result\":[],");
        Answer(ClanLeavetime.command, members: "\"result\":\"\",");
        Answer(ClanSearchList.command, members: "\"result\":[],\"clan_offset\":0,");
        // The rank names clan 7, whose record is then asked for with ClanBasic. A refused
        // ClanBasic thus comes as the second step, after a good first reply; the name search,
        // which also answers 7, works the same way.
        Answer(ClanRank.command, members: "\"result\":[{\"rank\":1,\"clan_idx\":7}],");
        Answer(ClanBasic.command, members: "\"result\":{\"clan_idx\":7,\"name\":\"Wrens\",\"member_count\":3},");
        Answer(ClanSearchName.command, members: "\"result\":7,");
        if (request == "opening after applying")
            zelGlobalData.ms_ClanRegisterList.Add(3);
        Answer(UserInfo.command, members: "\"result\":{\"clan_idx\":0},");
        if (!request.StartsWith("opening", StringComparison.Ordinal))
        {
            // These cases act on a list that is already up, so it is opened with good replies
            // first. The opening cases skip this, since their own opening has to meet the refusal.
            Flow.Open<zelGUILogic_ClanList>(list => list.DoShow()).Run();
            Run(3);
        }
        Answer(path, (int)code);
        // Taken after the first showing, so that its lifts do not count.
        int lifted = zelMainSystem.LocksLifted;

        var list = Windows.Get<zelGUILogic_ClanList>()!;
        switch (request)
        {
            case "opening":
            case "opening after applying":
                Flow.Open<zelGUILogic_ClanList>(window => window.DoShow()).Run();
                break;
            case "refresh":
                Call(list, "OnClick_ClanRefresh");
                break;
            case "ranking":
                Tap("Tab02_Btn");
                break;
            case "search":
                Field<TextInput>(list, "m_ClanSearchName").Value = "Wrens";
                Call(list, "OnClick_ClanSearch");
                break;
            case "cancel":
                var row = Windows.Spawn<zelGUI_ClanList_ListItem>("PF_ClanList_ListItem", Managers.AddChild("Rows"));
                // The row is not filled from a record, so it is given the clan whose application
                // it cancels by hand.
                row.m_ClanID = 7;
                Call(row, "SendCancel");
                break;
            default:
                Flow.Open<zelGUILogic_ClanMainRanking>(popup => popup.DoShow()).Run();
                break;
        }
        Run(1);

        // Only the cases of the ranking popup expect two: one lift by the error popup and one
        // after it.
        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Errors.RemoveAll(line => line.Contains("recv Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks on the object's own class, so a private method of a base class is not found. The name
    /// is not checked by the compiler: after a rename, GetMethod returns null and the case fails
    /// with an exception.
    /// </summary>
    private static void Call(object aTarget, string aMethod) =>
        aTarget.GetType().GetMethod(aMethod, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(aTarget, []);

    /// <summary>
    /// Follows the same lookup by name, and the cast fails if the field is not of type T.
    /// </summary>
    private static T Field<T>(object aTarget, string aField) =>
        (T)aTarget.GetType().GetField(aField, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(aTarget)!;
}

/*
 * Drives windows, popups and the input lock on the stage that FlowStage sets up, and checks what
 * is on screen afterwards. A test opens something through Flow, Popups, zelMainSystem or the
 * window itself, moves the stage on with Run, presses a button by its name with Tap, and reads
 * Shown, IsLocked or TextOf. The reply tests need no server: they build a callback with Reply and
 * call it themselves with a response. Log lines gather in Notes and Errors, where a test takes out
 * the lines that it expected.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

public sealed class WindowTests : FlowStage
{
    [Fact]
    public void EveryCommonLayoutHasWhatItsLogicBinds()
    {
        var system = zelGUISystem.Instance;
        // Assert.All passes on an empty list, so without this check a list that failed to load
        // would pass as well.
        Assert.NotEmpty(system.m_FrmList);
        // Assert.All goes through the whole list before it fails, so one run reports each layout
        // that does not bind. A window without a logic throws at the null and counts as a failure
        // of its item.
        Assert.All(
            system.m_FrmList,
            item => Assert.True(system.GetGUILogic<WindowLogic>(item.m_ItemName)!.InitWindow())
        );
        // Binding alone must not put a window on screen.
        Assert.Empty(Shown);
    }

    /// <summary>
    /// A plus stands for ShowLock and a minus for HideLock. The calls are not counted against each
    /// other: in "++-" one hide ends two shows, and in "-+" the early hide does not cancel the show
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("+-", false)]
    [InlineData("-+", true)]
    [InlineData("++-", false)]
    public void LockCallsBeforeTheFirstLoadShareOneWindowAndKeepTheirOrder(string calls, bool endsLocked)
    {
        // The cast on one branch gives the conditional its delegate type, so that the chosen
        // method can be called at once.
        foreach (char call in calls)
            (call == '+' ? zelMainSystem.ShowLock : (Action)zelMainSystem.HideLock)();
        // The stage first moves on here, after the last call, so the calls have to be kept in
        // order until the window is there.
        Run();

        Assert.Equal(endsLocked, IsLocked);
        Assert.Equal(endsLocked, Flow.IsShowPopup());
        // Inactive windows count too, since a second copy that was loaded and then hidden would
        // not appear in Shown.
        Assert.Single(Scenes.FindAll<zelGUIWindow>(includeInactive: true));
    }

    /// <summary>
    /// The popup root is looked at again only by a show or a hide: the end of a closing animation leaves it as it
    /// was, and tells no listener, while a hide of a window already hidden still tells them and sets the root.
    /// </summary>
    [Fact]
    public void AClosingAnimationsEndLeavesThePopupRootToTheNextHide()
    {
        Flow.ShowVROKPopup().Run();
        Run();
        var window = Windows.Get<zelGUILogic_VROKPopup>()!.m_Window;
        int told = 0;
        window.OnHide += _ => told++;

        // Called by hand, in place of the closing animation's end. The window leaves Shown, yet
        // IsShowPopup still answers true, because it goes by the popup root and not by the window.
        window.CallBack_AutoClose();
        Assert.Empty(Shown);
        Assert.True(Flow.IsShowPopup());
        Assert.Equal(0, told);

        window.DoHide();
        Assert.False(Flow.IsShowPopup());
        Assert.Equal(1, told);
    }

    /// <summary>The back key reads a popup's depth as its panel had it on the popup's first frame on screen.</summary>
    [Fact]
    public void APopupsDepthIsTakenOnItsFirstFrameOnScreenAndOnlyThen()
    {
        var logic = Windows.Get<zelGUILogic_VROKPopup>()!;
        // No flow has opened the popup here, so the test binds it itself before it uses the window
        // and its panel.
        Assert.True(logic.InitWindow());
        var window = logic.m_Window;
        var panel = window.Node.Get<Panel>()!;
        // Set before the first show, so that the first frame on screen has a depth other than zero
        // to read.
        panel.Depth = 7;

        window.DoShow();
        // The show itself does not read the panel; the depth arrives with the Run that follows.
        Assert.Equal(0, window.m_Depth);
        Run();
        Assert.Equal(7, window.m_Depth);

        // The panel changes before a second show, and the window still answers 7, so a later
        // change of a panel's depth does not reach m_Depth.
        panel.Depth = 9;
        window.DoHide();
        window.DoShow();
        Run();
        Assert.Equal(7, window.m_Depth);
    }

    /// <summary>
    /// Each row names a way to ask for a template and says whether the missing one is logged as an
    /// error. The look choice and the hair colour have only an error row, because their Spawn is
    /// given no log level here.
    /// </summary>
    public static TheoryData<string, bool> MissingTemplates =>
        new()
        {
            { "spawn", false },
            { "spawn as error", true },
            { "grid row", false },
            { "grid row as error", true },
            { "held slot", false },
            { "held slot as error", true },
            { "reward slot", false },
            { "reward slot as error", true },
            { "look choice", true },
            { "hair colour", true },
            { "spawn with the switch off", false },
            { "grid row with the switch off", false },
        };

    [Theory]
    [MemberData(nameof(MissingTemplates))]
    public void AMissingRowTemplateIsLoggedAtTheCallersLevelAndAddsNoRow(string caller, bool asError)
    {
        // Unless the caller words it as an error, the line is the developers' own.
        bool switchOff = caller.EndsWith(" with the switch off", StringComparison.Ordinal);
        // The switch is static, so it is set in each case, on as well as off, and no case depends
        // on what an earlier one left.
        zelGlobalData.ms_WriteLog = !switchOff;
        // The grid and the place are separate children, so a row added by either way can be
        // counted.
        var parent = Managers.AddChild("Rewards");
        var grid = new RowGrid(parent.AddChild("Grid").Add<Grid>());
        var place = parent.AddChild("Place");
        var holder = new SlotHolder(place);
        Action<string>? level = asError ? Log.Error : null;
        // The look choice and the hair colour go through Spawned, which hands back null whatever
        // happens. For these two only the child count below shows that no row was added.
        object? added = caller switch
        {
            "spawn" or "spawn as error" or "spawn with the switch off" => Windows.TrySpawn<zelGUI_MaterialItem>(
                "PF_Nothing",
                place,
                level
            ),
            "grid row" or "grid row as error" or "grid row with the switch off" => grid.TryAdd<zelGUI_MaterialItem>(
                "PF_Nothing",
                level
            ),
            "held slot" or "held slot as error" => holder.TryShow<zelGUI_MaterialItem>("PF_Nothing", level),
            "reward slot" or "reward slot as error" => Slots.TryAdd(
                place,
                UserAssetType.Equipment,
                1,
                1,
                missing: level
            ),
            "look choice" => Spawned(() => zelGUI_CharacterSelect_Customizing_ListItem.Spawn(grid, new(), 1, _ => { })),
            _ => Spawned(() => zelGUI_Customizing_HairColor_ListItem.Spawn(grid, 1, _ => { })),
        };

        Assert.Null(added);
        // Neither count can be negative, so a sum of zero means that both are empty.
        Assert.Equal(0, place.ChildCount + grid.Node.ChildCount);
        if (switchOff)
        {
            // With the switch off the line may be in neither list, and there is nothing to take
            // out afterwards.
            Assert.DoesNotContain(Notes.Concat(Errors), line => line.StartsWith("not finde ui res name: "));
            return;
        }
        // The line must stand once in the list of its level and be missing from the other, so a
        // line logged at both levels fails.
        var (logged, other) = asError ? (Errors, Notes) : (Notes, Errors);
        string line = Assert.Single(logged, line => line.StartsWith("not finde ui res name: "));
        Assert.DoesNotContain(other, line => line.StartsWith("not finde ui res name: "));
        logged.Remove(line);
    }

    [Fact]
    public void AHeldSlotLogsAMissingTemplateInTheWordsOfItsScreen()
    {
        zelGlobalData.ms_WriteLog = true;
        var holder = new SlotHolder(Managers.AddChild("Place"));
        Assert.Null(holder.TryShow<zelGUI_MaterialItem>("PF_Nothing", said: "not find ui res name: "));
        // RemoveAll returns how many lines it took out, so this checks for exactly one line with
        // these words and clears it in one step.
        Assert.Equal(1, Notes.RemoveAll(line => line == "not find ui res name: PF_Nothing"));
    }

    /// <summary>
    /// Lets a Spawn whose result is not used stand as an arm of the switch above, which needs a
    /// value.
    /// </summary>
    private static object? Spawned(Action spawn)
    {
        spawn();
        return null;
    }

    [Fact]
    public void TheLockCatchesTapsAndGivesUpOnlyPastTheTitle()
    {
        Flow.ShowVROKPopup().Run();
        zelMainSystem.ShowLock();
        // After 26 the lock is still up in the state that the stage starts in, and the tap on the
        // popup's button is swallowed.
        Run(26);
        Tap("Close_Btn");
        Assert.Equal(["FrmLoading", "FrmVROKPopup"], Shown);

        // The same wait in another state makes the lock give up: the same tap now closes the
        // popup, and FrmLoading is gone too.
        Flow.m_GameState = GameState.Mail;
        Run(26);
        Tap("Close_Btn");
        Assert.Empty(Shown);
    }

    [Fact]
    public void AnAnswerCanOpenTheSamePopupAgainOrKeepItOpen()
    {
        // The second popup's callback reads this variable at each answer, so changing it later
        // changes what the next tap does.
        bool keep = true;
        zelMainSystem.ShowLock();
        // The first answer opens FrmPopup again while that window is still handling the tap.
        // Closing it for the first answer must not take the second question down.
        Popups.Ok(
            "",
            "First",
            () => zelMainSystem.ShowOKOnlyPopup((_, ref visible, _) => visible = keep, "", "Second")
        );
        Run();
        Tap("Okay_Btn");
        // This tap answers the second popup, whose callback asks to stay open.
        Tap("Okay_Btn");
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal("Second", TextOf("FrmPopup", "Main_Label"));

        keep = false;
        Tap("Close_Btn");
        Assert.DoesNotContain("FrmPopup", Shown);
    }

    [Theory]
    [InlineData("Okay_Btn", "yes")]
    [InlineData("Close_Btn", "no")]
    public void AQuestionIsAnsweredOnce(string button, string expected)
    {
        // A list and not a flag, so that a second answer, or both answers, to one tap would show.
        List<string> answers = [];
        Popups.Ask("", "", () => answers.Add("yes"), () => answers.Add("no"));
        Run();
        Tap(button);
        Assert.Equal([expected], answers);
        Assert.Empty(Shown);
    }

    [Fact]
    public void AnAlarmIgnoresAnEarlyTapAndASecondOneGetsItsFullTime()
    {
        Popups.Alarm("First", 2);
        Run();
        Tap("Background");
        Run(1.4f);
        Popups.Alarm("Second", 2);
        // The second alarm comes at least 1.4 into the first, so this ends at least 2.9 after the
        // first began, past its 2, but only 1.5 into the second. An alarm that kept the first
        // one's clock would be gone.
        Run(1.5f);
        Assert.Equal(["FrmItemGetAlarm"], Shown);
        Tap("Background");
        Assert.Empty(Shown);
    }

    /// <summary>An alarm shown again plays its opening on from where it stands, not from its start.</summary>
    [Fact]
    public void AnAlarmShownAgainPlaysItsOpeningOnFromWhereItStands()
    {
        Popups.Alarm("First", 2);
        Run(0.06f);
        // Single also makes sure that the window has one tween only, so the progress read is that
        // of the opening.
        var opening = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmItemGetAlarm")!
            .Node.GetAllInChildren<Tween>(includeInactive: true)
            .Single();
        float reached = opening.Progress;
        // The opening must be caught under way: at either end, playing on and starting over could
        // not be told apart.
        Assert.InRange(reached, 0.01f, 0.99f);

        Popups.Alarm("Second", 2);
        // Shorter than the first stretch on purpose: an opening begun anew would have played for
        // 0.02 against 0.06 and would stand below the earlier mark.
        Run(0.02f);
        Assert.True(opening.Progress > reached);
    }

    [Fact]
    public void RewardsThatAnEndCallbackPreparesAreNotWiped()
    {
        // The callback puts one reward into the shared list. The popup has to empty that list
        // before it calls back, since emptying it afterwards would leave none.
        Popups.Rewards("", "", then: () => zelGlobalData.ms_RewardDataList.Add(new() { amount = 5 }));
        Run(3);
        Assert.Empty(Shown);
        Assert.Single(zelGlobalData.ms_RewardDataList);
    }

    /// <summary>
    /// Every refusal is logged, one that a set explains as well as one for the general popup, unless its set is
    /// only told.
    /// </summary>
    [Theory]
    [InlineData(ResultCodeType.SUCCESS, "success", "", null)]
    [InlineData(ResultCodeType.EMPTY_NICKNAME, "refused", "FrmPopup", "MailList recv Error: 12")]
    [InlineData(ResultCodeType.DUPLICATE_NICKNAME, "refused", "FrmPopup", null)]
    [InlineData(ResultCodeType.FAIL, "refused", "FrmPopup", "MailList recv Error: FAIL")]
    public void AReplyLiftsItsLockWhateverItsCode(ResultCodeType code, string expected, string popup, string? logged)
    {
        List<string> heard = [];
        // Building the callback is what puts the lock up, as the check before the reply shows.
        // WhenRefused is heard for each refused code, whether a set explains it or not.
        HttpNetwork.OnResponseEvent callback = Reply
            .Locked<Response>(_ => heard.Add("success"))
            .Explain(Refusals.None.Explain(ResultCodeType.EMPTY_NICKNAME, Text.JoinClanFirst))
            .Explain(Refusals.None.Explain(ResultCodeType.DUPLICATE_NICKNAME, Text.NicknameTaken).Unlogged())
            .WhenRefused(() => heard.Add("refused"));
        Run();
        Assert.True(IsLocked);

        callback(null!, HttpRequest.CommandType.MailList, new Response { result_code = (int)code });
        Run();
        Assert.Equal([expected], heard);
        // Concat gives an empty text when nothing is shown, so the success case also checks that
        // the lock's own window has gone.
        Assert.Equal(popup, string.Concat(Shown));
        Assert.Equal(logged is null ? [] : [logged], Errors);
        Errors.Clear();
    }

    /// <summary>
    /// A refusal that a handler takes is logged as one that a set explains, unless the handler takes it without a line;
    /// a request's own words end its line, and a set's way on runs once its popup has been closed.
    /// </summary>
    [Theory]
    [InlineData(ResultCodeType.FAIL, "handled", "MailList recv Error: 1")]
    [InlineData(ResultCodeType.EMPTY_NICKNAME, "taken", null)]
    [InlineData(ResultCodeType.DUPLICATE_NICKNAME, "told", "MailList recv Error: 21, Page: 2")]
    public void EveryRefusalIsLoggedOnceWhoeverTakesIt(ResultCodeType code, string expected, string? logged)
    {
        List<string> heard = [];
        HttpNetwork.OnResponseEvent callback = Reply
            .Locked<Response>(_ => heard.Add("success"))
            .On(ResultCodeType.FAIL, _ => heard.Add("handled"))
            .OnUnlogged(ResultCodeType.EMPTY_NICKNAME, _ => heard.Add("taken"))
            .Explain(Refusals.Of(ResultCodeType.DUPLICATE_NICKNAME), () => heard.Add("told"))
            .LogDetail(ResultCodeType.DUPLICATE_NICKNAME, () => ", Page: 2");

        callback(null!, HttpRequest.CommandType.MailList, new Response { result_code = (int)code });
        Run();
        Assert.Equal(logged is null ? [] : [logged], Errors);
        Errors.Clear();
        // Only the code that a set explains opens a popup. Its way on must still be unheard at
        // this point and follows the tap, while the other two codes were handled during the
        // callback.
        if (Shown.Contains("FrmPopup"))
        {
            Assert.Empty(heard);
            Tap("Okay_Btn");
        }

        Assert.Equal([expected], heard);
    }

    [Fact]
    public void TheLockLastsThroughAChainOfRequestsButNotPastAFailedHandler()
    {
        HttpNetwork.OnResponseEvent? second = null;
        // The second request is made inside the first one's handler, so its lock is taken before
        // the first reply is done, and second stays null until then.
        HttpNetwork.OnResponseEvent first = Reply.Locked<Response>(_ =>
            second = Reply.Locked<Response>(_ => throw new InvalidDataException())
        );
        first(null!, default, new Response());
        Run();
        Assert.True(IsLocked);

        // The handler's exception reaches the caller, and the lock must come off all the same, or
        // the player could press nothing more.
        Assert.Throws<InvalidDataException>(() => second!(null!, default, new Response()));
        Run();
        Assert.False(IsLocked);
    }
}

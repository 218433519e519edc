using System.Collections.Concurrent;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace Ironlark.Journeys;

public sealed class RigTests
{
    [Fact]
    public void EachLaunchHasFreshStaticsButTheSameFilesAndClock()
    {
        var stoppedAt = DateTime.MinValue;
        Bench.Play(
            game =>
            {
                zelGlobalData.ms_Nickname = "Wren";
                Preferences.SetInt("visits", 1);
                game.SkipTime(TimeSpan.FromDays(2));
                stoppedAt = Time.Now;
            },
            _ =>
            {
                Assert.Equal(("", 1), (zelGlobalData.ms_Nickname, Preferences.GetInt("visits")));
                Assert.InRange(Time.Now, stoppedAt, stoppedAt.AddSeconds(1));
            }
        );
        Assert.Equal(12, stoppedAt.Day);
    }

    [Fact]
    public async Task NothingKeepsFinishedGamesInMemory()
    {
        // Whatever outlives a copy of the game, through a cache or a handler of code that all copies share, keeps all
        // of that copy's content too, and a run of many journeys then fills the machine. The second game compares a
        // lazy sequence over its own nodes, whose type a shared assertion library would keep.
        var folder = Directory.CreateTempSubdirectory("ironlark-journey-");
        try
        {
            var launch = new Launch(new JourneyOptions(), Path.Combine(folder.FullName, "data"));
            List<FinishedCopy> copies =
            [
                await Isolation.Start(game => game.ReachTitle(), launch),
                await Isolation.Start(
                    game =>
                    {
                        game.ReachTitle();
                        Assert.Equal(["FrmTitle"], game.FindAll("FrmTitle").Select(node => node.Name));
                    },
                    launch
                ),
                await Isolation.Start(game => game.ReachTitle(), launch),
            ];
            Unloading.AssertGone(copies);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A copy's thread has ended before the copy is unloaded: a thread that ends while the runtime unloads what it ran
    /// now and then brings the whole test process down.
    /// </summary>
    [Fact]
    public async Task ACopyIsUnloadedOnlyOnceItsThreadHasEnded()
    {
        var playerAliveAtUnloading = new ConcurrentQueue<bool>();
        var folder = Directory.CreateTempSubdirectory("ironlark-journey-");
        try
        {
            var copy = await Isolation.Start(
                game =>
                {
                    var player = Thread.CurrentThread;
                    AssemblyLoadContext.GetLoadContext(typeof(Game).Assembly)!.Unloading += _ =>
                        playerAliveAtUnloading.Enqueue(player.IsAlive);
                    game.ReachTitle();
                },
                new Launch(new JourneyOptions(), Path.Combine(folder.FullName, "data"))
            );
            Assert.Equal([false], playerAliveAtUnloading);
            Unloading.AssertGone(copy);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("covered", "is covered by \"Bench/Dimmer\"")]
    [InlineData("disabled", "is disabled")]
    [InlineData("hidden", "is hidden")]
    public void ATapThatCannotLandSaysWhyAndWhatIsOnScreen(string state, string reason)
    {
        var failure = Assert.ThrowsAny<Exception>(() =>
            Bench.Play(game =>
            {
                Bench.Add<Label>("Title", y: 300).Text = "[FFB638]Hangar[-]";
                var button = Bench.AddButton("Start_Btn");
                button.Interactable = state != "disabled";
                button.Node.SetActive(state != "hidden");
                Bench.Add<Widget>("Dimmer").Node.Add<HitBox>().Enabled = state == "covered";
                game.Tap("Start_Btn");
            })
        );
        Assert.Contains($"Cannot tap \"Start_Btn\": it {reason}", failure.Message);
        Assert.Contains("reads \"Hangar\"", failure.Message);
    }

    /// <summary>
    /// A player's press goes in once the button is drawn uncovered, whatever the game's readiness, and says what
    /// answered: a handler of the button, or of a cover drawn over it, heard as it runs. What happens meanwhile by
    /// itself (a label, a clock, a window opening elsewhere) answers nothing, and a press that nothing took says why.
    /// A <c>#</c> in the words stands for a figure.
    /// </summary>
    [Theory]
    [InlineData("answers", 0, PressMiss.None, "changed \"Bench/Score\" to \"1\"")]
    [InlineData("answers out of sight", 0, PressMiss.None, "its handler ran")]
    [InlineData("ignores", 0, PressMiss.Ignored, "it took the click, and no handler of it ran")]
    [InlineData(
        "ignores as a label changes by itself",
        0,
        PressMiss.Ignored,
        "it took the click, and no handler of it ran"
    )]
    [InlineData(
        "ignores as a window opens by itself",
        0,
        PressMiss.Ignored,
        "it took the click, and no handler of it ran"
    )]
    [InlineData("ignores as a clock starts", 0, PressMiss.Ignored, "it took the click, and no handler of it ran")]
    [InlineData(
        "ignores, a chat line's link handler on it and no link",
        0,
        PressMiss.Ignored,
        "it took the click, and no handler of it ran"
    )]
    [InlineData("covered for a while", 2, PressMiss.None, "changed \"Bench/Score\" to \"1\"")]
    [InlineData(
        "covered as she presses",
        0,
        PressMiss.CoveredAsPressed,
        "\"Bench/Dimmer\" came up over it as she pressed"
    )]
    [InlineData("covered as she presses by what closes at a touch", 0, PressMiss.None, "hid \"Bench/Dimmer\"")]
    [InlineData(
        "through a light shade",
        0,
        PressMiss.CoveredAsPressed,
        "\"Bench/Shade\", the shade she pressed through, took it"
    )]
    [InlineData("veiled", 0, PressMiss.UnseenCover, "\"Bench/Veil\", which draws nothing over it, lay over it")]
    [InlineData(
        "veiled as the screen moves on by itself",
        0,
        PressMiss.UnseenCover,
        "\"Bench/Veil\", which draws nothing over it, lay over it"
    )]
    [InlineData(
        "veiled by a window that draws elsewhere",
        0,
        PressMiss.UnseenCover,
        "\"FrmVeil/Veil\", which draws nothing over it, lay over it"
    )]
    [InlineData("shielded", 0, PressMiss.Shield, "the shield of a cover that has just gone from there")]
    [InlineData("gone as she presses", 0, PressMiss.GoneAsPressed, "it went from under her finger as she pressed")]
    [InlineData("switched off", 0, PressMiss.NotResponding, "its hit box is switched off, though it is drawn as live")]
    [InlineData(
        "with its hit box beside its drawing",
        0,
        PressMiss.NotResponding,
        "no hit box of it lies under its drawing, though it is drawn as live"
    )]
    [InlineData(
        "locked as a reply is awaited, whose follow-up is sent as she presses",
        0,
        PressMiss.InputLock,
        Game.LockWhileAReplyIsAwaited
    )]
    [InlineData("locked as a reply is awaited, as it goes", 0, PressMiss.InputLock, Game.LockAsItGoes)]
    [InlineData("locked with no request", 0, PressMiss.InputLock, "the input lock, with no request under it")]
    [InlineData(
        "locked after its reply",
        0,
        PressMiss.InputLock,
        "the input lock, up # s, after the reply to /server/time was handled"
    )]
    [InlineData(
        "locked after its reply, as another request goes out",
        0,
        PressMiss.InputLock,
        "the input lock, up # s, after the reply to /server/time was handled"
    )]
    [InlineData(
        "locked longer than she waits",
        LateControl,
        PressMiss.InputLock,
        "the input lock, up # s, longer than she waits, for the reply to /server/time"
    )]
    public void APlayersPressSaysWhatAnsweredOrWhyNothingDid(
        string setup,
        float readyAt,
        PressMiss miss,
        string words
    ) =>
        Bench.Play(game =>
        {
            Arrange(game, setup);

            var press = game.PressAsPlayer("Start_Btn", throughShade: setup.StartsWith("through"));

            string pattern = $"^{Regex.Escape(words).Replace("\\#", @"[\d.]+")}$";
            Assert.True(
                press.Miss == miss && Regex.IsMatch(press.Answer ?? press.Why, pattern),
                $"{press.Miss}: {press}"
            );
            Assert.Equal([press], game.PlayerPresses);
            // She presses a reaction after the button first looks ready to her, whatever its hit box does.
            Assert.InRange(press.Seen, readyAt, readyAt + 0.2f);
            Assert.InRange(press.At - press.Seen, Game.Reaction - Game.FrameTime, Game.Reaction + Game.FrameTime);
        });

    /// <summary>The key that a button shows presses it as a player presses it, and says what took it.</summary>
    [Theory]
    [InlineData("answers", PressMiss.None, "changed \"Bench/Score\" to \"1\"")]
    [InlineData("ignores", PressMiss.Ignored, "it took the click, and no handler of it ran")]
    [InlineData("covered as she presses by what closes at a touch", PressMiss.None, "hid \"Bench/Dimmer\"")]
    [InlineData(
        "taken by another button with the key",
        PressMiss.KeyTakenElsewhere,
        "the key went to \"Bench/Other_Btn\""
    )]
    [InlineData(
        "taken by a button with the key beneath it, its own box off",
        PressMiss.KeyTakenElsewhere,
        "the key went to \"FrmUnder/Under_Btn\""
    )]
    [InlineData("veiled", PressMiss.UnseenCover, "\"Bench/Veil\", which draws nothing over it, lay over it")]
    [InlineData("shielded", PressMiss.Shield, "the shield of a cover that has just gone from its control")]
    [InlineData("switched off", PressMiss.NotResponding, "its hit box is switched off, though it is drawn as live")]
    [InlineData("locked with no request", PressMiss.InputLock, "the input lock, with no request under it")]
    [InlineData(
        "while she types in a field",
        PressMiss.KeyTakenElsewhere,
        "the key went to the text field \"Bench/Name_Input\" that she types in"
    )]
    public void APlayersKeySaysWhatTookItAndWhatAnswered(string setup, PressMiss miss, string words) =>
        Bench.Play(game =>
        {
            Arrange(game, setup).Button.Node.Get<HitBox>()!.Key = Key.Enter;
            if (setup == "taken by another button with the key")
                Bench.AddButton("Other_Btn", x: 500).Node.Get<HitBox>()!.Key = Key.Enter;
            if (setup.StartsWith("covered", StringComparison.Ordinal))
                Bench.Root.FindDeep("Dimmer")!.Get<HitBox>()!.Key = Key.Enter;
            if (setup == "taken by a button with the key beneath it, its own box off")
            {
                // A screen beneath, drawn all over, whose button has the same key and takes it in place of hers.
                var under = Bench.Root.AddChild("FrmUnder");
                under.Add<zelGUIWindow>();
                var backdrop = Bench.Add<Widget>("Backdrop", parent: under);
                (backdrop.Size, backdrop.Depth) = (new Vector2(1920, 1080), -2);
                var other = Bench.AddButton("Under_Btn", x: 500, parent: under);
                other.Node.Get<Widget>()!.Depth = -1;
                other.Node.Get<HitBox>()!.Key = Key.Enter;
                Listener.Of(other.Node).Click = _ => { };
                Bench.Root.FindDeep("Start_Btn")!.Get<HitBox>()!.Enabled = false;
            }
            if (setup == "while she types in a field")
            {
                var label = Bench.Add<Label>("Name_Input", x: 600);
                label
                    .Node.Add<HitBox>()
                    .Node.Add<TextInput>(input => (input.Label, input.Submitted) = (label, () => { }));
                game.Tap("Name_Input");
            }

            var press = game.KeyAsPlayer(Key.Enter, "Start_Btn");

            Assert.Equal((miss, words), (press.Miss, press.Answer ?? press.Why));
            Assert.Equal("Enter at Start_Btn", press.Target);
        });

    /// <summary>
    /// A result's button pressed while its follow-ups are still running reaches the button, whose handler lets the
    /// click go until the chain's last step: that press is dead, and says so, not answered by the handler that dropped
    /// it. The chain is held at the report of a lesson that the play finished, its reply held back.
    /// </summary>
    [Fact]
    public void AResultsButtonPressedBeforeItsChainIsThroughIsDeadAndSaysSo() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            const int FirstStage = 1;
            const int HeldFrames = 600;
            game.SignInWithoutLobby(group => group == TutorialGroupState.TU_F_Episode_EpisodePlay);
            game.PretendWon(FirstStage, stars: 1);
            game.Network.Delay("/tutorial/done", HeldFrames);
            game.ShowResult();
            var result = Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()!;
            var next = game.Find<Button>("FrmIngameResult/Next_Btn");
            game.WaitUntil(() =>
                result.CurrentPopupCheckState == zelGUILogic_IngameResult.PopupCheckState.ForceTutorial
                && next.Interactable
            );
            // The game keeps the lock over the result while the report is awaited. Lifted here, it stands for a step
            // of the chain that waits for its reply with the lock already gone, NEXT STAGE drawn lit and uncovered.
            zelMainSystem.HideLock();
            game.WaitUntil(() => !LockStand.IsUp);

            var press = game.PressAsPlayer("FrmIngameResult/Next_Btn");

            Assert.Equal(
                (PressMiss.ResultChainNotThrough, "a result's buttons before its chain's last step (at ForceTutorial)"),
                (press.Miss, press.Why)
            );
            Assert.Equal(GameState.Single_IngameResult, zelMainSystem.Instance.m_GameState);
        });

    /// <summary>When the button of a press table first looks ready, for one that comes late.</summary>
    private const float LateControl = Game.LockPatience + 0.5f;

    /// <summary>
    /// A bench of one button, a score that its handler sets, and a clock; then whatever stands in its way, or happens
    /// by itself just after she presses, which is no answer to a press that reached nothing.
    /// </summary>
    private static (Button Button, Label Score) Arrange(Game game, string setup)
    {
        const float AsShePresses = Game.Reaction + 0.3f;
        const float ByTheTimeSheLooked = 0.3f;
        var score = Bench.Add<Label>("Score", y: 300);
        score.Text = "0";
        Bench.Add<Label>("Clock", y: -300).Node.Add<Ticking>();
        var button = Bench.AddButton("Start_Btn");
        if (setup.StartsWith("answers", StringComparison.Ordinal))
            Listener.Of(button.Node).Click = _ => score.Text = setup == "answers" ? "1" : score.Text;
        else if (!setup.StartsWith("ignores", StringComparison.Ordinal))
            Listener.Of(button.Node).Click = _ => score.Text = "1";
        switch (setup)
        {
            case "ignores as a label changes by itself":
                score.CallLater(() => score.Text = "2", AsShePresses);
                break;
            case "ignores as a window opens by itself":
                var notice = Bench.Root.AddChild("FrmNotice");
                notice.Add<zelGUIWindow>();
                Bench.Add<Label>("Notice_Label", x: 600, y: 400, parent: notice).Text = "Welcome";
                notice.SetActive(false);
                score.CallLater(() => notice.SetActive(true), AsShePresses);
                break;
            case "ignores, a chat line's link handler on it and no link":
                button.Node.Add<zelUILabelOnClick>();
                break;
            case "ignores as a clock starts":
                var timer = Bench.Add<Label>("Timer", y: -200);
                timer.Text = "00";
                timer.CallLater(() => timer.Text = "01", AsShePresses);
                break;
            case "through a light shade":
                var shade = Bench.Add<Widget>("Shade");
                (shade.Size, shade.Color) = (new Vector2(1920, 1080), new Color(0, 0, 0, 0.55f));
                shade.Node.Add<HitBox>();
                break;
            case "veiled":
                Bench.Root.AddChild("Veil").Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
                break;
            case "veiled as the screen moves on by itself":
                Bench.Root.AddChild("Veil").Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
                score.CallLater(() => score.Text = "2", AsShePresses);
                break;
            case "veiled by a window that draws elsewhere":
                var veil = Bench.Root.AddChild("FrmVeil");
                veil.Add<zelGUIWindow>();
                veil.AddChild("Veil").Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
                Bench.Add<Widget>("Banner", y: 400, parent: veil);
                break;
            case "shielded":
                // A cover that draws nothing goes by itself just after she looked: a press then was meant for it.
                var gone = Bench.Root.AddChild("Veil");
                gone.Add<HitBox>(box => (box.Size, box.Key) = (new Vector2(1920, 1080), Key.Enter));
                score.CallLater(
                    () =>
                    {
                        PointerSystem.Current.ShieldUncovered(gone);
                        gone.SetActive(false);
                    },
                    ByTheTimeSheLooked
                );
                break;
            case "gone as she presses":
                score.CallLater(() => button.Node.SetActive(false), Game.Reaction / 2);
                break;
            case "switched off":
                // Drawn lit all along, its box off for a while: she sees the drawing, never the box.
                var box = button.Node.Get<HitBox>()!;
                box.Enabled = false;
                score.CallLater(() => box.Enabled = true, 3);
                break;
            case "with its hit box beside its drawing":
                // She presses what she sees; the box that takes presses lies where nothing of it is drawn.
                button.Node.Get<HitBox>()!.Center = new Vector2(600, 0);
                break;
            case var locked when locked.StartsWith("locked", StringComparison.Ordinal):
                Lock(game, setup, button, AsShePresses);
                break;
        }
        var cover = Bench.Add<Widget>("Dimmer");
        cover.Node.Add<HitBox>();
        cover.Node.SetActive(setup == "covered for a while");
        cover.CallLater(() => cover.Node.SetActive(false), 2);
        if (setup.StartsWith("covered as she presses", StringComparison.Ordinal))
            score.CallLater(() => cover.Node.SetActive(true), Game.Reaction / 2);
        if (setup == "covered as she presses by what closes at a touch")
            Listener.Of(cover.Node).Click = _ => cover.Node.SetActive(false);
        return (button, score);
    }

    /// <summary>The input lock over the bench, and the request that it stands for, if any.</summary>
    private static void Lock(Game game, string setup, Button button, float asShePresses)
    {
        const int Long = 150;
        var locked = Bench.Root.AddChild("FrmLoading");
        locked.Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
        Bench.Root.Add<zelGUILogic_Loading>().m_Window = locked.Add<zelGUIWindow>();
        var http = Bench.Root.Add<HttpProtobuf>();
        (http.m_URL, http.OnResponse) = (game.ServerAddress, (_, _, _) => true);
        if (!setup.StartsWith("locked after its reply", StringComparison.Ordinal))
            game.Network.Delay(HttpRequest.ServerTime.command, Long);
        if (setup != "locked with no request")
            Ask();
        switch (setup)
        {
            case "locked as a reply is awaited, whose follow-up is sent as she presses":
                button.CallLater(
                    () =>
                    {
                        locked.SetActive(false);
                        Ask();
                    },
                    asShePresses
                );
                break;
            case "locked as a reply is awaited, as it goes":
                Listener.Of(locked).Press = (_, _) => locked.SetActive(false);
                break;
            case "locked after its reply, as another request goes out":
                // Something else asks the server while the lock is left up: its reply is not what the lock waits for.
                game.Network.Delay(HttpRequest.ServerCdn.command, Long);
                button.CallLater(
                    () => http.Send(new HttpProtobuf.RequestData(HttpRequest.ServerCdn.command, "{}")),
                    asShePresses / 3
                );
                break;
            case "locked longer than she waits":
                button.Node.SetActive(false);
                button.CallLater(() => button.Node.SetActive(true), LateControl);
                break;
        }

        // However she fares, the lock goes in the end, as it does by itself.
        button.CallLater(() => locked.SetActive(false), LateControl + 2);

        void Ask() => http.Send(new HttpProtobuf.RequestData(HttpRequest.ServerTime.command, "{}"));
    }

    /// <summary>
    /// The lock stands for its request until the game has the reply, and for the next that the channel holds, which it
    /// posts a frame after the last reply; once the channel is through, a lock left up stands for nothing.
    /// </summary>
    [Fact]
    public void TheLockStandsForTheRequestsThatTheChannelCarriesUnderIt() =>
        Bench.Play(game =>
        {
            var locked = Bench.Root.AddChild("FrmLoading");
            Bench.Root.Add<zelGUILogic_Loading>().m_Window = locked.Add<zelGUIWindow>();
            var http = Bench.Root.Add<HttpProtobuf>();
            (http.m_URL, http.OnResponse) = (game.ServerAddress, (_, _, _) => true);
            var stand = new LockStand();
            List<(string?, bool)> between = [];
            game.Stepped += () =>
            {
                stand.Follow();
                if (!http.m_SendLock && !http.IsIdle())
                    between.Add((stand.RequestPath, stand.IsAwaited));
            };
            game.Network.Delay(HttpRequest.ServerTime.command, 10);
            http.Send(new HttpProtobuf.RequestData(HttpRequest.ServerTime.command, "{}"));
            http.Send(new HttpProtobuf.RequestData(HttpRequest.ServerCdn.command, "{}"));
            game.Step();
            Assert.Equal(("/server/time", true), (stand.RequestPath, stand.IsAwaited));

            game.Wait(1);
            Assert.Equal([("/server/time", true)], between);
            Assert.Equal(("/server/cdn", false), (stand.RequestPath, stand.IsAwaited));
            locked.SetActive(false);
            game.Step();
            Assert.Equal(((float?)null, (string?)null), (stand.Since, stand.RequestPath));
        });

    /// <summary>
    /// Through a shade she takes the button for live only while it reads as lit: the theme's light shade (ink at 55 %,
    /// over a page that a lesson explains) leaves it so; a popup's dimmer (ink at 78 %) and the deep shade round a
    /// lesson's frame (navy at 80 %) put it away. The button is the gold of the one action of its screen.
    /// </summary>
    [Theory]
    [InlineData(0x060B16, 0.55f, null)]
    [InlineData(0x060B16, 0.78f, "is dimmed to 26% of its brightness under \"Bench/Shade\"")]
    [InlineData(0x0A1220, 0.80f, "is dimmed to 27% of its brightness under \"Bench/Shade\"")]
    public void ThroughAShadeAButtonLooksReadyOnlyWhileItReadsLit(int colour, float opacity, string? why) =>
        Bench.Play(game =>
        {
            Bench.AddButton("Start_Btn").Node.Get<Widget>()!.Color = new Color(1, 0xB6 / 255f, 0x38 / 255f);
            var shade = Bench.Add<Widget>("Shade");
            var (red, green, blue) = ((colour >> 16) / 255f, (colour >> 8 & 0xFF) / 255f, (colour & 0xFF) / 255f);
            (shade.Size, shade.Color) = (new Vector2(1920, 1080), new Color(red, green, blue, opacity));
            shade.Node.Add<HitBox>();
            game.Step();

            var aim = Aim.AsSeen(Sight.Named("Start_Btn")[0], aThroughShade: true);

            Assert.Equal(why, aim.Point is null ? aim.Obstacle : null);
            Assert.False(game.CanSee("Start_Btn"), "the shade reads as no cover without looking through it");
        });

    private sealed class Ticking : Component
    {
        protected override void OnUpdate() => Node.Get<Label>()!.Text = $"{Time.FrameCount}";
    }

    [Fact]
    public void TapsRowsOutOfViewTypesAndDrags() =>
        Bench.Play(game =>
        {
            var list = Bench.Root.AddChild("List").Add<Panel>(panel => (panel.Depth, panel.Clips) = (1, true));
            list.Node.Add<ScrollView>();
            string tapped = "";
            for (int row = 0; row < 30; row++)
            {
                var button = Bench.AddButton("Get_Btn", y: row * -100, parent: list.Node.AddChild($"{row}"));
                Listener.Of(button.Node).Click = sender => tapped += sender.Parent!.Name + " ";
            }
            var label = Bench.Add<Label>("Name_Input", x: 600);
            label.Text = "old";
            label.Node.Add<HitBox>().Node.Add<TextInput>(input => input.Label = label);

            game.Tap("List/29/Get_Btn");
            game.Tap("3/Get_Btn");
            game.Drag("List", 0, 200);
            game.Type("Name_Input", "Wren");

            Assert.Equal(("29 3 ", "Wren"), (tapped, game.TextOf("Name_Input")));
            Assert.True(game.CanTap("5/Get_Btn"));
        });

    [Fact]
    public void AnAnswerTakesOneFrameAndSilenceTimesOutInGameTime() =>
        Bench.Play(game =>
        {
            game.Network.Silence("/server/time");
            var silent = AskTheTime(game);
            silent.Timeout = 600;
            game.Step();
            var answered = AskTheTime(game);
            game.Step();
            Assert.Equal((200, false), (answered.Status, silent.IsDone));

            game.Wait(601);
            Assert.Contains("timed out", silent.Error);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADelayedAnswerArrivesAtItsFrameHoweverLongItsThreadTakes(bool heldBeforeTheNextFrame) =>
        Bench.Play(game =>
        {
            const int Late = 20;
            game.Network.Delay("/server/time", Late);
            var delayed = AskTheTime(game);
            // Its thread may have its reply back before the game reaches the next frame, or only after.
            if (heldBeforeTheNextFrame)
                Assert.True(SpinWait.SpinUntil(() => game.Network.HeldBack > 0, TimeSpan.FromMinutes(1)));
            int frames = 0;
            while (!delayed.IsDone && frames <= 2 * Late)
            {
                game.Step();
                frames++;
            }
            Assert.Equal((Late + 1, 200), (frames, delayed.Status));
        });

    [Fact]
    public void ASocketAnswerArrivesInTheNextFrame() =>
        Bench.Play(game =>
        {
            using var api = new Api(game.ServerAddress);
            api.SignIn("wren", "key");
            var chat = api.Ask<HttpResponse.ServerListChat>(new HttpRequest.ServerListChat()).result[0];
            var transport = (TCPObject.InstanceOrNull ?? Bench.Root.Add<TCPObject>()).Node.Add<TCPProtobuf>();
            int answers = 0;
            transport.OnResponse = (_, _) => answers++;

            transport.DoConnect(chat.ip, int.Parse(chat.port));
            game.Wait(3 * Game.FrameTime);
            Assert.True(transport.Send(new pn.AuthReq { user_idx = api.UserIndex }));
            game.Wait(2 * Game.FrameTime);
            Assert.Equal(1, answers);
        });

    [Fact]
    public void PlayersShareAServerAndAClock()
    {
        var seen = new ConcurrentBag<(string, DateTime)>();
        Journey.Together(Bench.Options, game => Report(game, seen), game => Report(game, seen));
        Assert.Equal((2, 1), (seen.Count, seen.Distinct().Count()));

        static void Report(Game game, ConcurrentBag<(string, DateTime)> seen)
        {
            game.Wait(1);
            seen.Add((game.ServerAddress, Time.Now));
        }
    }

    private static WebRequest AskTheTime(Game game) =>
        WebRequest.Post(game.ServerAddress + HttpRequest.ServerTime.command, "{}"u8.ToArray());
}

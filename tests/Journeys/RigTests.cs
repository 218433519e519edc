using System.Collections.Concurrent;
using System.Runtime.Loader;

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
    /// answered; a clock that ticks on by itself is no answer, nor is what happens meanwhile to a press that reached
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("answers", PressMiss.None, "changed \"Bench/Score\" to \"1\"")]
    [InlineData("veiled", PressMiss.UnseenCover, "\"Bench/Veil\", which draws nothing, lay over it")]
    [InlineData("ignores", PressMiss.Ignored, "it took the click and nothing came of it")]
    [InlineData("covered for a while", PressMiss.None, "changed \"Bench/Score\" to \"1\"")]
    [InlineData(
        "covered as she presses",
        PressMiss.CoveredAsPressed,
        "\"Bench/Dimmer\" came up over it as she pressed"
    )]
    [InlineData(
        "locked as a reply is awaited, whose follow-up is sent as she presses",
        PressMiss.InputLock,
        "the input lock while a reply is awaited"
    )]
    [InlineData(
        "veiled as the screen moves on by itself",
        PressMiss.UnseenCover,
        "\"Bench/Veil\", which draws nothing, lay over it"
    )]
    [InlineData("ignores as a clock starts", PressMiss.Ignored, "it took the click and nothing came of it")]
    public void APlayersPressSaysWhatAnsweredOrWhyNothingDid(string setup, PressMiss miss, string words) =>
        Bench.Play(game =>
        {
            // What happens by itself just after she presses, which is no answer to a press that reached nothing.
            const float AsShePresses = Game.Reaction + 0.3f;
            var score = Bench.Add<Label>("Score", y: 300);
            score.Text = "0";
            Bench.Add<Label>("Clock", y: -300).Node.Add<Ticking>();
            var button = Bench.AddButton("Start_Btn");
            if (!setup.StartsWith("ignores", StringComparison.Ordinal))
                Listener.Of(button.Node).Click = _ => score.Text = "1";
            if (setup.StartsWith("veiled", StringComparison.Ordinal))
                Bench.Root.AddChild("Veil").Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
            if (setup == "veiled as the screen moves on by itself")
                score.CallLater(() => score.Text = "2", AsShePresses);
            if (setup.StartsWith("locked", StringComparison.Ordinal))
            {
                var locked = Bench.Root.AddChild("FrmLoading");
                locked.Add<HitBox>(box => box.Size = new Vector2(1920, 1080));
                Bench.Root.Add<zelGUILogic_Loading>().m_Window = locked.Add<zelGUIWindow>();
                game.Network.Delay(HttpRequest.ServerTime.command, 600);
                AskTheTime(game);
                score.CallLater(
                    () =>
                    {
                        locked.SetActive(false);
                        AskTheTime(game);
                    },
                    AsShePresses
                );
            }
            if (setup == "ignores as a clock starts")
            {
                var timer = Bench.Add<Label>("Timer", y: -200);
                timer.Text = "00";
                timer.CallLater(() => timer.Text = "01", AsShePresses);
            }
            var cover = Bench.Add<Widget>("Dimmer");
            cover.Node.Add<HitBox>();
            cover.Node.SetActive(setup == "covered for a while");
            cover.CallLater(() => cover.Node.SetActive(false), 2);
            if (setup == "covered as she presses")
                score.CallLater(() => cover.Node.SetActive(true), Game.Reaction / 2);

            var press = game.PressAsPlayer("Start_Btn");

            Assert.Equal((miss, words), (press.Miss, press.Answer ?? press.Why));
            Assert.Equal([press], game.PlayerPresses);
            Assert.InRange(press.At, setup == "covered for a while" ? 2 + Game.Reaction : Game.Reaction, 3);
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

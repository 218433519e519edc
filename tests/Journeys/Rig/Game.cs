using System.Diagnostics;
using Ironlark.Host;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>One running game, with its server, in a journey's hands. Time passes only inside these calls.</summary>
public sealed partial class Game
{
    public const float FrameTime = 1f / 30;

    private const int FramesBetweenLooks = 5;
    private const int LogLinesShown = 12;

    private readonly Launch _launch;
    private readonly ManualClock _clock;
    private readonly LogWatch _log = LogWatch.Passing(ContentGaps.Known);
    private readonly LockWatch _lock = new();
    private readonly LevelPages _pages = new();

    /// <summary>The skill points that the client still owes itself, followed frame by frame.</summary>
    internal LevelPages Pages => _pages;
    private readonly LocalServer _server;
    private readonly GameHost _host;
    private readonly Tour _tour;

    private Game(Launch launch)
    {
        long booting = Stopwatch.GetTimestamp();
        _launch = launch;
        _clock = new ManualClock(launch.Now, launch.ServerZone);
        _tour = new Tour(launch);
        var folders = DataFolders.Prepare(launch.Folder);
        _server = (launch.IsGuest ? launch.SharedServer!.Task : StartServer(folders)).GetAwaiter().GetResult();
        launch.SharedServer?.TrySetResult(_server);
        _host = Boot(folders);
        WidgetSystem.Current.Paints = false;
        BootTime = Stopwatch.GetElapsedTime(booting);
    }

    private int? _killAt;
    private bool _killed;

    /// <summary>Whether this start of the game was ended by <see cref="KillAfter"/>.</summary>
    public bool WasKilled => _killed;

    /// <summary>The local server, for arranging what no command of the game can give.</summary>
    internal LocalServer Server => _server;

    /// <summary>The real window, for the rig's own tests of it.</summary>
    internal Tour Tour => _tour;

    /// <summary>How long the server and the client took to start, before the first frame.</summary>
    public TimeSpan BootTime { get; }

    /// <summary>The length of one frame, for a journey about another frame rate.</summary>
    public float StepTime { get; set; } = FrameTime;

    /// <summary>The game itself, for measuring a frame without the rig's own looks around it.</summary>
    public GameHost Host => _host;

    public Network Network { get; } = new();

    /// <summary>
    /// The machine that the game believes it runs on: its clipboard, and the pages it opened. It is a Windows desktop,
    /// which starts at the best quality, so that the tour shows the game as it looks there; a journey that is about
    /// this very machine, or another, says so.
    /// </summary>
    public HeadlessPlatform Platform { get; } = new() { RunsOn = RuntimePlatform.Windows };

    /// <summary>Everything that the client and the server have logged.</summary>
    public IReadOnlyList<string> LogLines => _log.Lines;

    /// <summary>The lines logged as errors, those the journey allowed included.</summary>
    public IReadOnlyList<string> ErrorLines => _log.ErrorLines;

    /// <summary>Off for a journey that ends with the client rightly out of date, as after a lost reply.</summary>
    public bool ComparesAccount { get; set; } = true;

    public string ServerAddress => _server.Address;

    /// <summary>From now on, errors that contain these words are part of the journey.</summary>
    public void AllowError(string words) => _log.Allow(words);

    /// <summary>
    /// Ends this start of the game as if its process were killed, that many frames from now, wherever the script then
    /// is: what follows in the script does not run, and the game gets no chance to save or say goodbye.
    /// </summary>
    public void KillAfter(int frames) => _killAt = Time.FrameCount + frames;

    /// <summary>Heard after every frame, for a journey that writes down what it sees as it comes and goes.</summary>
    public event Action? Stepped;

    public void Step()
    {
        if (_killAt is { } due && Time.FrameCount >= due)
            throw new Killed();
        // Another player's message may bring this one an answer, so they look again once all have been heard.
        Network.AwaitAnswers();
        Network.AwaitMessages(_server);
        if (_launch.Frames is { } others)
        {
            others.SignalAndWait();
            Network.AwaitMessages(_server);
            others.SignalAndWait();
        }
        _host.Step(StepTime);
        _pages.Follow();
        _lockStand.Follow();
        _tour.FollowFrame();
        Stepped?.Invoke();

        Check(_log.TakeFaults());
        if (Time.FrameCount % FramesBetweenLooks == 0)
            Check([.. WidgetWatch.Faults(), .. _lock.Faults(FramesBetweenLooks * StepTime)]);
    }

    /// <summary>Plays on for so many seconds.</summary>
    public void Wait(float seconds)
    {
        for (int frame = (int)MathF.Round(seconds / StepTime); frame > 0; frame--)
            Step();
    }

    /// <summary>Moves the calendar of the client and the server on, without playing the time between.</summary>
    public void SkipTime(TimeSpan span)
    {
        Network.AwaitAnswers();
        _clock.Advance(span);
        Step();
    }

    /// <summary>Lets the screen settle and writes it to artifacts/screens, as the real window draws it.</summary>
    public void Screenshot(string name, int width = 1280, int height = 720)
    {
        Settle();
        Snapshot(name, width, height);
    }

    /// <summary>A screenshot of this very frame, for what does not stand still.</summary>
    public void Snapshot(string name, int width = 1280, int height = 720)
    {
        _tour.Photograph(name, width, height);
        LookClosely();
    }

    internal static void Play(Action<Game> script, Launch launch)
    {
        Game? game = null;
        try
        {
            game = new Game(launch);
            game.Step();
            script(game);
            game.Finish();
        }
        catch (Killed) when (game is not null)
        {
            game._killed = true;
        }
        catch (Exception failure) when (game is not null)
        {
            throw game.Explain(failure);
        }
        finally
        {
            launch.SharedServer?.TrySetCanceled();
            launch.Frames?.RemoveParticipant();
            game?.Close();
        }
        Check(game._log.TakeFaults());
    }

    private static void Check(IEnumerable<string> faults)
    {
        if (string.Join('\n', faults) is { Length: > 0 } all)
            throw new JourneyFailure(all);
    }

    private Task<LocalServer> StartServer(DataFolders folders) =>
        LocalServer.StartAsync(
            new ServerOptions
            {
                DataDirectory = folders.Server,
                Clock = _clock,
                Seed = _launch.Seed,
                Log = _log,
                // Journeys of many players make their accounts in moments of a clock that stands still.
                NewAccountsPerMinute = int.MaxValue,
            }
        );

    private GameHost Boot(DataFolders folders) =>
        new(
            new HostOptions(folders)
            {
                FirstScene = _launch.FirstScene,
                Server = new Uri(_server.Address),
                Clock = _clock.InZone(_launch.ClientZone),
                Seed = _launch.Seed,
                Platform = Platform,
                Logs = _log,
                HttpHandler = Network,
            }
        );

    private void LookClosely() => Check([.. _log.TakeFaults(), .. WidgetWatch.Faults(), .. ButtonWatch.Faults()]);

    private void Finish()
    {
        Settle();
        LookClosely();
        if (ComparesAccount)
            Check(AccountWatch.Faults(ServerAddress, _pages));
    }

    private void Close()
    {
        _tour.Dispose();
        // The others may still need the first player's server.
        SpinWait.SpinUntil(() => _launch.IsGuest || _launch.Frames is not { ParticipantCount: > 0 });
        // A killed game runs no quit hooks and saves nothing on its way out.
        if (!_killed)
            _host.Dispose();
        if (!_launch.IsGuest)
            _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Network.Dispose();
        _launch.Now = _clock.GetUtcNow();
    }

    private JourneyFailure Explain(Exception failure)
    {
        var log = _log.Lines.TakeLast(LogLinesShown).Select(line => "\n  " + line.Split('\n')[0]);
        return new JourneyFailure(
            $"{failure.Message}\n\n{Sight.Describe()}\nLast requests: {string.Join(" ", Network.Paths.TakeLast(5))}"
                + $"\nLast log lines:{string.Concat(log)}",
            failure
        );
    }
}

/// <summary>Thrown through a script at the frame that <see cref="Game.KillAfter"/> named.</summary>
internal sealed class Killed : Exception;

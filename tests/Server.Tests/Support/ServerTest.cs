using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Ironlark.Server.Tests;

/// <summary>A running server of its own for each test, on <see cref="SmallTables"/> and a clock that the test moves.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly TestClock _clock = new();
    private readonly ErrorLog _log = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("ironlark-server-").FullName;
    protected LocalServer Server { get; private set; } = null!;
    protected ConcurrentQueue<string> Errors => _log.Lines;

    protected virtual ServerOptions Options =>
        new()
        {
            DataDirectory = Path.Combine(Folder, "data"),
            ContentDirectory = Folder,
            Clock = _clock,
            Seed = 1,
            Log = _log,
            NewAccountsPerMinute = int.MaxValue,
        };

    /// <summary>Rows written beside <see cref="SmallTables"/>'s own.</summary>
    protected virtual IEnumerable<object> ExtraRows => [];

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(Folder, BuiltContent.ServedFolder));
        SmallTables.WriteTo(Path.Combine(Folder, BuiltContent.TablesFolder), ExtraRows);
        Server = await LocalServer.StartAsync(Options);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>Stops the server and starts it again on the same database, as the game's next start would.</summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        Server = await LocalServer.StartAsync(Options);
    }

    protected void Skip(TimeSpan time) => _clock.Now += time;

    /// <summary>Moves the clock on by steps until the answer comes; a real minute's patience.</summary>
    protected async Task<T> SkipUntilAnswered<T>(Task<T> answer, TimeSpan step)
    {
        var patience = Task.Delay(TimeSpan.FromMinutes(1));
        while (!answer.IsCompleted && !patience.IsCompleted)
        {
            Skip(step);
            await Task.WhenAny(answer, Task.Delay(TimeSpan.FromMilliseconds(100)));
        }
        return await answer;
    }

    /// <summary>Whether the server holds a refusal back for its pause, and the answer has not come.</summary>
    protected Task<bool> Waits(Task answer) => Waits(answer, () => Server.Realm.Guard.Held > 0);

    /// <summary>
    /// Whether the server says that it holds the request, by <paramref name="held"/>, and the answer has not come. It
    /// is asked, not timed: an answer that has not come yet says nothing on a loaded machine. A real minute's patience
    /// for the request to reach the server.
    /// </summary>
    protected static async Task<bool> Waits(Task answer, Func<bool> held)
    {
        var patience = Task.Delay(TimeSpan.FromMinutes(1));
        while (!held() && !answer.IsCompleted && !patience.IsCompleted)
            await Task.WhenAny(answer, patience, Task.Delay(TimeSpan.FromMilliseconds(5)));
        return held() && !answer.IsCompleted;
    }

    /// <summary>A new account, with a nickname and a pilot.</summary>
    protected Player NewPlayer(string name = "Ada", int hair = 21, int face = 22)
    {
        var player = new Player(Server.Address, name);
        Assert.Equal(Code.EMPTY_NICKNAME, player.SignIn());
        player.Do(new HttpRequest.UserNickname { nickname = name });
        player.Do(
            new HttpRequest.CharacterInit
            {
                character_type = Player.Pilot,
                hair_idx = hair,
                face_idx = face,
            }
        );
        return player;
    }

    /// <summary>A new account on the game's own tables, whose pilot wears their first hair and face.</summary>
    protected Player NewPlayerWithLooks(string name = "Ada")
    {
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == (PCType)Player.Pilot)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(name, hair: looks[CustomizingType.Hair].First(), face: looks[CustomizingType.Face].First());
    }

    internal void Arrange(Player player, Action<Pilot> change) =>
        Server.Realm.Transact(work => change(work.Accounts.Find(player.UserIdx)!.SelectedPilot));

    /// <summary>Checks the code, and that nothing of the player's changed.</summary>
    protected static void AssertRefused(Player player, Code expected, HttpRequest.SessionRequest request)
    {
        var before = player.Everything();
        Assert.Equal(expected, player.Try(request).GetResultCode());
        Assert.Equal(before, player.Everything());
    }

    private sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed class ErrorLog : ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = [];

        public bool IsEnabled(LogLevel level) => level >= LogLevel.Error;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? error,
            Func<TState, Exception?, string> format
        )
        {
            if (IsEnabled(level))
                Lines.Enqueue($"{format(state, error)} {error}");
        }
    }
}

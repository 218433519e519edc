namespace Ironlark.Journeys;

/// <summary>
/// Plays the real game as a player would. Each script runs in a freshly loaded copy of the client, so it may read the
/// client's statics and journeys may run side by side. A script may capture numbers, strings and protocol records;
/// what it assigns to them is seen afterwards.
/// </summary>
public static class Journey
{
    /// <summary>Starts the game once for each script, one after another, on the same data folder and clock.</summary>
    public static void Play(params Action<Game>[] launches) => Play(new JourneyOptions(), launches);

    public static void Play(JourneyOptions options, params Action<Game>[] launches)
    {
        using var folder = new ScratchFolder();
        var launch = new Launch(options, Path.Combine(folder.Path, options.FolderName));
        foreach (var script in launches)
            Isolation.Start(script, launch).GetAwaiter().GetResult();
    }

    /// <summary>Runs several players against the first one's server. They advance frame by frame together.</summary>
    public static void Together(JourneyOptions options, params Action<Game>[] players)
    {
        using var folder = new ScratchFolder();
        using var frames = new Barrier(players.Length);
        var server = new TaskCompletionSource<Server.LocalServer>();
        var runs = players.Select(
            (script, seat) =>
                Isolation.Start(
                    script,
                    new Launch(options with { Seed = options.Seed + seat }, Path.Combine(folder.Path, $"player{seat}"))
                    {
                        Frames = frames,
                        SharedServer = server,
                        IsGuest = seat > 0,
                    }
                )
        );
        Task.WaitAll([.. runs]);
    }

    private sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("ironlark-journey-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

public sealed record JourneyOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A Wednesday morning, far from any change of day or week.</summary>
    public DateTimeOffset Start { get; init; } = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Null boots the engine, the content and the server but enters no scene, for a script that sets its own.
    /// </summary>
    public string? FirstScene { get; init; } = Host.HostOptions.StartScene;

    /// <summary>The data folder's own name, inside a fresh temporary one.</summary>
    public string FolderName { get; init; } = "data";

    /// <summary>Where the player's machine is, and where the server is. Both keep the same clock.</summary>
    public TimeZoneInfo ClientZone { get; init; } = TimeZoneInfo.Utc;

    public TimeZoneInfo ServerZone { get; init; } = TimeZoneInfo.Utc;
}

/// <summary>Something that a player would see going wrong. The message says what is on screen.</summary>
public sealed class JourneyFailure(string message, Exception? cause = null) : Exception(message, cause);

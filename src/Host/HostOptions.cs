using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ironlark.Host;

/// <summary>How to boot the game. The defaults are headless: no window, a manual clock and a fixed seed.</summary>
public sealed record HostOptions(DataFolders Folders)
{
    public const string StartScene = "0.Start";

    /// <summary>The scene that follows the managers. With none, the game waits to be told what to show.</summary>
    public string? FirstScene { get; init; } = StartScene;

    /// <summary>The base address of a running server. Without it, the host starts one of its own.</summary>
    public Uri? Server { get; init; }

    public TimeProvider Clock { get; init; } = new ManualClock();

    public int Seed { get; init; } = 1;

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;

    /// <inheritdoc cref="WorldOptions.HttpHandler"/>
    public HttpMessageHandler? HttpHandler { get; init; }
}

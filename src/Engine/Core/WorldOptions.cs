using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ironlark.Engine;

/// <summary>All that a world takes from outside. The defaults make a silent world that keeps nothing.</summary>
public sealed record WorldOptions
{
    /// <summary>The wall clock. A <see cref="ManualClock"/> is advanced by each step.</summary>
    public TimeProvider Clock { get; init; } = new ManualClock();

    public int Seed { get; init; } = 1;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Where preferences and saves lie; without it, preferences last only for the run.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where downloaded bundles lie; without it, nothing is cached.</summary>
    public string? CacheFolder { get; init; }

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    /// <summary>Replaces the network under web requests, so that tests can lose or garble replies.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}

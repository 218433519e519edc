using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ironlark.Server;

/// <summary>How a <see cref="LocalServer"/> is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the database lies. The folder is made when it is missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The output of the content build. By default it is looked for near the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The HTTP port, or 0 for any free one.</summary>
    public int Port { get; init; }

    /// <summary>Days turn at this clock's local midnight.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes every roll of the dice. Tokens and salts never depend on it.</summary>
    public int? Seed { get; init; }

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>
    /// How many accounts sign-ins may make in any minute of <see cref="Clock"/>; a sign-in past them is told that the
    /// server cannot take it. Tests that make many players raise it.
    /// </summary>
    public int NewAccountsPerMinute { get; init; } = NewAccounts.PeoplesRate;
}

namespace Ironlark.Server;

/// <summary>The mission progress of an account or of one pilot, by mission id.</summary>
[Stored("missions")]
internal sealed class MissionLog
{
    public Dictionary<int, MissionProgress> Progress { get; set; } = [];
}

/// <summary>How far one mission has come in one period.</summary>
internal sealed record MissionProgress(DateTime Period, int Value = 0, bool Rewarded = false);

namespace Ironlark.Server;

/// <summary>A pilot's highest outpost floor, and the sweeps made on one day.</summary>
[Stored("outposts")]
internal sealed class OutpostProgress
{
    public int HighestStage { get; set; }
    public DateTime SweepDay { get; set; }
    public int Sweeps { get; set; }
}

/// <summary>The outposts.</summary>
[Commands]
internal static class OutpostCommands
{
    public static HttpResponse.PlayOutpostList Progress(Pilot pilot, HttpRequest.PlayOutpostList _)
    {
        var progress = pilot.Get<OutpostProgress>();
        return new()
        {
            result = new()
            {
                stage_idx = progress.HighestStage,
                sweep = progress.SweepDay >= pilot.Now.Date ? progress.Sweeps : 0,
            },
        };
    }
}

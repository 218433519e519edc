/*
 * Stores the gear scores that a pilot's client reports, after checking them, each report replacing
 * the last.
 */
namespace Ironlark.Server;

/// <summary>The gear scores that a pilot last reported for the honour rankings.</summary>
[Stored("honour")]
internal sealed class HonourScores
{
    public int Pilot { get; set; }
    public int BestDroneId { get; set; }
    public int BestDrone { get; set; }
}

/// <summary>The honour rankings.</summary>
[Commands]
internal static class HonourCommands
{
    public static void ReportPilot(Pilot pilot, HttpRequest.HonorRefreshCharacter request)
    {
        // Zero is allowed. A lower score than the stored one is taken too, so the value is the
        // latest, not the highest.
        Require(request.refresh_value >= 0, Code.ERROR_PARAMETER);
        pilot.Get<HonourScores>().Pilot = request.refresh_value;
    }

    public static void ReportDrone(Pilot pilot, HttpRequest.HonorRefreshDrone request)
    {
        Require(request.refresh_value >= 0, Code.ERROR_PARAMETER);
        // Checked before the scores are touched, so a drone she does not have leaves the earlier
        // report in place.
        Require(pilot.FindDrone(request.drone_id) != null, Code.NONE_DRONEINFO);
        var scores = pilot.Get<HonourScores>();
        (scores.BestDroneId, scores.BestDrone) = (request.drone_id, request.refresh_value);
    }
}

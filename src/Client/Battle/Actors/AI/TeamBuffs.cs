/*
 * Decides whether an actor receives a team buff. Reaches first tries the second parameter against
 * the four runs for element and maker, and a match there settles the answer without looking at the
 * mode. Other values need both the mode, checked by AppliesIn, and the kind of receiver to fit.
 */
namespace Ironlark.Client;

/// <summary>Who benefits from a team buff: its first parameter names the modes, its second the receivers.</summary>
public static class TeamBuffs
{
    private enum Modes
    {
        AgainstMonsters = 2,
        Versus,
        Raid,
    }

    /// <summary>Each of the last four begins a run of three values, one for each element or maker.</summary>
    private enum Receivers
    {
        Pilots = 1,
        PilotsAndDrones,
        DronesOfElement = 11,
        PilotsAndDronesOfElement = 14,
        DronesOfMaker = 21,
        PilotsAndDronesOfMaker = 24,
    }

    /// <summary>
    /// The runs must not overlap, as the first match wins: 11 to 13, 14 to 16, 21 to 23, 24 to 26.
    /// </summary>
    private const int RunLength = 3;

    public static bool Reaches(SkillRow buff, zelActor actor)
    {
        var isPilot = actor.m_ActorPlayerType == ActorPlayerType.PC;
        var isDrone = actor.m_ActorPlayerType == ActorPlayerType.PVPDrone;
        // Stays null for anyone but a PVP drone, and a null element or maker equals no number.
        var drone = isDrone ? zelTableDrone.Instance.GetDroneDataByID(actor.m_TableID) : null;
        if (NumberInRun(Receivers.DronesOfElement) is { } element)
            return (int?)drone?.m_Element == element;
        if (NumberInRun(Receivers.PilotsAndDronesOfElement) is { } sharedElement)
            return isPilot || (int?)drone?.m_Element == sharedElement;
        if (NumberInRun(Receivers.DronesOfMaker) is { } maker)
            return drone?.m_Company == maker;
        if (NumberInRun(Receivers.PilotsAndDronesOfMaker) is { } sharedMaker)
            return isPilot || drone?.m_Company == sharedMaker;
        return AppliesIn((Modes)buff.m_Param1, zelGameSystem.GetCurrentStageType())
            && (Receivers)buff.m_Param2 switch
            {
                Receivers.Pilots => isPilot,
                Receivers.PilotsAndDrones => isPilot || isDrone,
                _ => true,
            };

        // The place within a run, from 1: for the run at 14, a parameter of 15 gives 2, and 17
        // gives 4, which is null.
        int? NumberInRun(Receivers first) =>
            buff.m_Param2 - (int)first + 1 is >= 1 and <= RunLength and var n ? n : null;
    }

    /// <summary>
    /// Values without a case, such as 0 or 1, apply in every stage.
    /// </summary>
    private static bool AppliesIn(Modes modes, StageType stage) =>
        modes switch
        {
            Modes.AgainstMonsters => stage.IsAgainstMonsters || stage == StageType.ClanRaid_Desert,
            Modes.Versus => stage.IsVersus,
            Modes.Raid => stage == StageType.Raid_Real,
            _ => true,
        };
}

namespace Ironlark.Server;

/// <summary>The missions as one pilot sees them: the account's and their own. States are derived, never stored.</summary>
internal sealed class MissionBoard(Pilot pilot)
{
    private IReadOnlyList<MissionRow> All => pilot.Tables.Rows<MissionRow>();

    public MissionRow? Find(int id) => All.FirstOrDefault(mission => mission.Id == id);

    public IEnumerable<MissionRow> InState(MissionState state, bool perPilot) =>
        All.Where(mission => mission.IsPerPilot == perPilot && StateOf(mission) == state);

    /// <summary>
    /// Whether the mission's reward has been taken, as <see cref="StateOf"/> tells it, without looking whether the
    /// missions before it are done, which a profile's list of every costume mission would do once for each.
    /// </summary>
    public bool IsRewarded(MissionRow mission) =>
        mission.ViewType == MissionViewType.Attendance
            ? StateOf(mission) == MissionState.MissionRewarded
            : ProgressOf(mission).Rewarded;

    public MissionState StateOf(MissionRow mission)
    {
        if (mission.ViewType == MissionViewType.Attendance)
            return DailyCheck.StateOf(pilot.Account, mission);
        if (ProgressOf(mission).Rewarded)
            return MissionState.MissionRewarded;
        if (!IsOpen(mission))
            return MissionState.MissionNotDoing;

        // An exchange stays in progress however much is held; the client works out whether it can be paid. Time on
        // deck stays in progress too, with its minutes, until it is claimed: the client reads it from that list alone.
        var reached =
            mission is not { MissionType: MissionType.Change } and not { ViewType: MissionViewType.Accumulate }
            && ValueOf(mission) >= mission.MissionValue;
        return reached ? MissionState.MissionUnrewarded : MissionState.MissionDoing;
    }

    public int ValueOf(MissionRow mission) =>
        mission.MissionType switch
        {
            MissionType.Character_Achieve_Level or MissionType.Character_Achieve_Level_Belong => Best(
                mission,
                p => p.Level
            ),
            MissionType.Drone_TotalCount => Best(mission, p => p.Get<Hangar>().Drones.Count),
            MissionType.Costume_Possess => Best(mission, p => p.Get<Wardrobe>().Owned.Count),
            MissionType.Mission_AllClear => All.Count(IsFinishedDaily),
            // A step of a chain that asks for one stage, opened after the stage was cleared, is done as a step of a
            // level already reached is: counted only from its opening, "Defeat the Foreman in stage 1-5" read 0/1 for
            // a pilot who had beaten him. The records keep that a stage was cleared, not how often, so a clear made
            // before counts once. An order of a day or a week counts only the clears of its own period.
            MissionType.Stage_Particular_Clear when mission.PeriodOf(pilot.Now) == DateTime.MinValue => Math.Max(
                ProgressOf(mission).Value,
                Best(mission, p => p.HasCleared(mission.MissionSubType) ? 1 : 0)
            ),
            _ => ProgressOf(mission).Value,
        };

    /// <summary>Counts an event for every mission in progress that it matches.</summary>
    public void Advance(MissionType type, int amount, int subType)
    {
        foreach (var mission in All.Where(m => m.MissionType == type && (!m.IsSubTyped || m.MissionSubType == subType)))
            Advance(mission, amount);
    }

    public void Advance(MissionRow mission, int amount)
    {
        var wrongCostume =
            mission.ViewType == MissionViewType.Costume && mission.CostumeId != pilot.Get<Wardrobe>().Worn;
        var comboTooShort =
            mission.MissionType == MissionType.Episode_Achievement_Combo && amount < mission.MissionValue;
        if (wrongCostume || comboTooShort || StateOf(mission) != MissionState.MissionDoing)
            return;
        Count(mission, amount);
        // The steps that follow it in its chain and count the same keep the count until they open, so that a step
        // opens with all that was done since the chain began, as a chain of levels opens at the level reached: counted
        // from its opening, "Destroy 150 enemies" read 0/150 for a pilot who had destroyed 60. A chain whose steps
        // count one thing and then another (a costume's) starts each step anew, as its window does.
        foreach (var later in LaterSteps(mission).TakeWhile(step => CountsAlike(step, mission)))
            Count(later, amount);
    }

    private void Count(MissionRow mission, int amount)
    {
        var progress = ProgressOf(mission);
        var value = (int)Math.Min((long)progress.Value + amount, mission.MissionValue);
        LogOf(mission)[mission.Id] = progress with { Value = value };
    }

    private IEnumerable<MissionRow> LaterSteps(MissionRow mission)
    {
        var seen = new HashSet<int> { mission.Id };
        for (var step = Next(mission); step is not null && seen.Add(step.Id); step = Next(step))
            yield return step;
    }

    private MissionRow? Next(MissionRow mission) => All.FirstOrDefault(next => next.PrevMission == mission.Id);

    private static bool CountsAlike(MissionRow step, MissionRow mission) =>
        step.MissionType == mission.MissionType
        && step.MissionSubType == mission.MissionSubType
        && step.CostumeId == mission.CostumeId
        && step.IsPerPilot == mission.IsPerPilot;

    public void MarkRewarded(MissionRow mission)
    {
        if (mission.ViewType == MissionViewType.Attendance)
            DailyCheck.Attend(pilot.Account);
        else
            LogOf(mission)[mission.Id] = ProgressOf(mission) with { Rewarded = true };
    }

    private bool IsOpen(MissionRow mission)
    {
        if (Find(mission.PrevMission) is { } previous)
            return ProgressOf(previous).Rewarded;
        return mission switch
        {
            { ViewType: MissionViewType.ReturnUserReward } => false,
            // The missions of a level package open with its purchase; the package is known by the event's id.
            { CompleteType: EventMissionCompleteType.Package_LevelUp } => pilot
                .Account.Get<Purchases>()
                .Packages.Exists(package => package.package_id == pilot.Tables.EventOf(mission)),
            { ViewType: MissionViewType.Event } => pilot.Account.HasJoinedEventOf(mission),
            { ViewType: MissionViewType.Costume } => pilot.Get<Wardrobe>().Owned.Contains(mission.CostumeId),
            _ => true,
        };
    }

    private bool IsFinishedDaily(MissionRow mission) =>
        mission is { ViewType: MissionViewType.Daily, MissionType: not MissionType.Mission_AllClear }
        && StateOf(mission) is MissionState.MissionUnrewarded or MissionState.MissionRewarded;

    private int Best(MissionRow mission, Func<Pilot, int> measure) =>
        mission.IsPerPilot ? measure(pilot) : pilot.Account.Pilots.Max(measure);

    private MissionProgress ProgressOf(MissionRow mission)
    {
        // A later period than today's is kept, so that setting the clock back brings no reward twice.
        var period = mission.PeriodOf(pilot.Now);
        return LogOf(mission).GetValueOrDefault(mission.Id) is { } kept && kept.Period >= period ? kept : new(period);
    }

    private Dictionary<int, MissionProgress> LogOf(MissionRow mission) =>
        (mission.IsPerPilot ? pilot.Get<MissionLog>() : pilot.Account.Get<MissionLog>()).Progress;
}

/// <summary>How the other families tell the missions what happened.</summary>
internal static class MissionEvents
{
    public static void AdvanceMissions(this Pilot pilot, MissionType type, int amount = 1, int subType = 0) =>
        new MissionBoard(pilot).Advance(type, amount, subType);
}

namespace Ironlark.Client;

// The betting windows that the duels lead to and that do not exist yet.
public sealed partial class zelMainSystem
{
    public Routine ShowArenaVSBetting() => NotBuilt.ReachWhenRun("ArenaVSBetting");

    /// <summary>A stop's reply opens the settlement, so until it exists it only leaves a line in the log.</summary>
    public Routine ShowBettingSuccessPopup(Vs1BettingResultState aState)
    {
        NotBuilt.ReachQuietly("ArenaVSBettingtSuccessPopup " + aState);
        yield break;
    }

    public Routine ShowBettingAlramPopup(Action<bool> aAnswer) => NotBuilt.ReachWhenRun("BettingAlarmPopup");
}

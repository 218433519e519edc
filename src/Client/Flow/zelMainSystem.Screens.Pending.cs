namespace Ironlark.Client;

// The ways into screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelMainSystem
{
    /// <summary>An invitation arrives unasked, so until its popup exists it only leaves a line in the log.</summary>
    public Routine ShowRaidInviteTopPopup()
    {
        NotBuilt.ReachQuietly("RaidInviteTopPopup");
        yield break;
    }

    private void LeaveRaidRoomByBackKey() => NotBuilt.Reach("RaidUserRoom");
}

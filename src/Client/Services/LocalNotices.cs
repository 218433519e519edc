namespace Ironlark.Client;

/// <summary>A reminder that something in the game has become ready.</summary>
public sealed record LocalNotice(DateTime Due, string Title, string Message);

/// <summary>
/// Stands in for a phone's notice centre. A desktop has none that outlives the game, so a notice that falls due
/// is written to the log.
/// </summary>
public sealed class LocalNotices : WorldSystem
{
    private readonly Dictionary<int, LocalNotice> _pending = [];

    public override FramePhase Phase => FramePhase.Effects;

    public IReadOnlyDictionary<int, LocalNotice> Pending => _pending;

    /// <summary>Replaces any notice with the same id.</summary>
    public void Schedule(int id, LocalNotice notice) => _pending[id] = notice;

    public override void Step()
    {
        foreach (var (id, notice) in _pending)
        {
            if (notice.Due <= Time.Now && _pending.Remove(id))
                Log.Info($"{notice.Title}: {notice.Message}");
        }
    }
}

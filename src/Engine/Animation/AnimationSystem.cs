/*
 * Holds the enabled players, which add and remove themselves, and moves the running ones on by
 * scaled or real time.
 */
namespace Ironlark.Engine;

/// <summary>Advances every running <see cref="AnimationPlayer"/>, seen or not.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<AnimationPlayer> _players = [];

    public override FramePhase Phase => FramePhase.Animation;

    public void Add(AnimationPlayer player) => _players.Add(player);

    public void Remove(AnimationPlayer player) => _players.Remove(player);

    public override void Step()
    {
        // Loops over a copy, since event handlers may enable or disable players, and changing
        // _players meanwhile would throw.
        using var players = new Rented<AnimationPlayer>();
        players.List.AddRange(_players);
        foreach (var player in players.List)
        {
            if (player.IsRunning)
                player.Advance(player.UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }
}

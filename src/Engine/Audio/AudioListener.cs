namespace Ironlark.Engine;

/// <summary>The player's ears. Without one, positional sounds play as flat ones.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => World.Current.System<AudioMixer>().Listeners.Add(this);

    protected override void OnDisable() => World.Current.System<AudioMixer>().Listeners.Remove(this);
}

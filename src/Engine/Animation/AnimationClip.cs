namespace Ironlark.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Whatever the clip itself says.</summary>
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Holds the last pose and goes on counting as playing.</summary>
    ClampForever = 8,
}

/// <summary>A message that a clip sends to the components beside its player when it passes a time.</summary>
public record struct AnimationEvent(float Time, string Method, string Parameter = "");

/// <summary>Tracks and events over time. Clips bind to nodes by name, so models can share them.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    public float Length;
    public WrapMode Wrap = WrapMode.Once;
    public List<PoseTrack> Poses = [];
    public List<MemberTrack> Members = [];

    /// <summary>In ascending time.</summary>
    public List<AnimationEvent> Events = [];
}

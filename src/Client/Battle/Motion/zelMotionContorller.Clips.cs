/*
 * Answers questions about a model's motions and steers their clips. A motion key leads through
 * m_MotionDB to a clip name, and that name to a state in m_Animation; PlayingClipOf accepts a clip
 * only while it plays, ClipOf also a stopped one. The speed methods store their factor and then
 * apply it to the playing clips listed in m_CurrentDataMap.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    /// <summary>Slows the whole actor: its clips and its walking.</summary>
    [Unsaved]
    public float m_GlobalSpeed = 1;

    private float m_LocalMultipleSpeed = 1;

    public bool IsMotionKey(string aMotionKey) => FindMotion(aMotionKey) is not null;

    /// <summary>
    /// The test goes by clip name, so two motions that share a clip both count as playing.
    /// </summary>
    public bool IsPlayMotionKey(string aMotionKey) => PlayingClipOf(aMotionKey) is not null;

    /// <summary>
    /// Does nothing unless the motion's clip is playing at the time of the call.
    /// </summary>
    public void MotionChanageWrapMode(string aMotionKey, WrapMode aWrapMode) =>
        PlayingClipOf(aMotionKey)?.Wrap = aWrapMode;

    public void MotionStop(string aMotionKey)
    {
        if (PlayingClipOf(aMotionKey) is { } clip)
            m_Animation?.Stop(clip.Name);
    }

    /// <summary>Whether the clip that the motion started still plays, with events of it to come.</summary>
    public bool HasEventsAhead(string aMotionKey) =>
        PlayingClipOf(AsPlayed(aMotionKey)) is { } clip
        && clip.Clip.Events.Exists(happening => MathF.Min(happening.Time, clip.Length) > clip.Time);

    /// <summary>
    /// Gives 0 for an unknown motion or a missing clip; the clip need not be playing.
    /// </summary>
    public float GetAnimationLengthByMotionKey(string aMotionKey) => ClipOf(aMotionKey)?.Length ?? 0;

    public float GetAnimationnormalizedTimeByMotionKey(string aMotionKey) => ClipOf(aMotionKey)?.NormalizedTime ?? 0;

    /// <summary>The motion that plays on the highest layer.</summary>
    public zelMotionDB.Motion? GetCurrentMotionData()
    {
        // Top is null when there is no animation or nothing plays.
        var top = m_Animation?.States.Where(clip => clip.IsPlaying).MaxBy(clip => clip.Layer);
        return m_MotionDB?.GetMotionByClipName(top?.Name ?? "");
    }

    public void CheckCurrentData()
    {
        foreach (var current in m_CurrentDataMap.Values)
        {
            // A finished clip blanks both names but leaves the entry and its motion data in the
            // map.
            if (PlayingClip(current.m_CurrentClipName) is null)
                current.m_CurrentMotionKey = current.m_CurrentClipName = "";
        }
    }

    /// <summary>A speed factor that lasts until the next motion is asked for.</summary>
    public void SetLocalMultipleSpeed(float fSpeed)
    {
        // Stored before the loop because SpeedOf reads it.
        m_LocalMultipleSpeed = fSpeed;
        foreach (var current in m_CurrentDataMap.Values)
            PlayingClip(current.m_CurrentClipName)?.Speed = SpeedOf(current.m_MotionData);
    }

    /// <summary>Clips that are playing take this speed alone, without their motion's own factor.</summary>
    public void SetGlobalSpeed(float fSpeed)
    {
        m_GlobalSpeed = fSpeed;
        foreach (var current in m_CurrentDataMap.Values)
            PlayingClip(current.m_CurrentClipName)?.Speed = fSpeed;
    }

    /// <summary>
    /// With a global speed of 0.5, a local factor of 2 and a motion speed of 1.5, the clip runs at
    /// 1.5.
    /// </summary>
    private float SpeedOf(zelMotionDB.Motion aMotion) => m_GlobalSpeed * (m_LocalMultipleSpeed * aMotion.m_Speed);

    private zelMotionDB.Motion? FindMotion(string aMotionKey) => m_MotionDB?.GetMotion(aMotionKey);

    private ClipState? PlayingClip(string aClipName) =>
        m_Animation?[aClipName] is { IsPlaying: true } clip ? clip : null;

    private ClipState? PlayingClipOf(string aMotionKey) =>
        FindMotion(aMotionKey) is { } motion ? PlayingClip(motion.m_AnimationClipName) : null;

    private ClipState? ClipOf(string aMotionKey)
    {
        if (m_Animation is null || FindMotion(aMotionKey) is not { } motion)
            return null;
        var clip = m_Animation[motion.m_AnimationClipName];
        // Reached only when the motion exists but names a clip that the animation lacks; an
        // unknown key returns above without this line.
        if (clip is null)
            DebugLog.Write($"not find animation clip name: {motion.m_AnimationClipName}");
        return clip;
    }
}

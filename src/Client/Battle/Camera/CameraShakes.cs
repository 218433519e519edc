namespace Ironlark.Client;

/// <summary>Plays the shake clips. They move its own node, whose offset the camera rigs add to what they follow.</summary>
[WhenMissing("Failed to get zelCameraShakeSystem Instance")]
public sealed class zelCameraShakeSystem : SceneSingleton<zelCameraShakeSystem>
{
    private const float FadeLength = 0.001f;

    public List<MotionData> m_MotionDataList = [];

    private AnimationPlayer? m_Animation;

    /// <summary>What the rigs add to what they follow; nothing where the scene has no shakes.</summary>
    public static Vector3 Offset => InstanceOrNull?.Node.LocalPosition ?? Vector3.Zero;

    /// <summary>In a raid, where four pilots strike at once, only the boss may shake the camera.</summary>
    public void PlayCameraShake(string? aValue)
    {
        if (zelGameSystem.GetCurrentStageType() != StageType.Raid_Real)
            PlayCameraShakeRaidBoss(aValue);
    }

    public void PlayCameraShakeRaidBoss(string? aValue)
    {
        if (string.IsNullOrEmpty(aValue))
            return;
        if (m_Animation?[aValue] is not { } clip)
        {
            Log.Error($"PlayCameraShake 없는 쉐이크. clip name: <color=#FFFF00>{aValue}</color>");
        }
        else if (GetMotionData(aValue) is { } data)
        {
            clip.Layer = data.m_Layer;
            m_Animation.CrossFade(aValue, FadeLength);
        }
    }

    public void Stop()
    {
        m_Animation?.StopAll();
        // A clip stopped half way leaves its node where it stood, and every rig would go on adding that offset to
        // what it follows: the camera would stay off its mark for the rest of the battle.
        Node.LocalPosition = Vector3.Zero;
    }

    public MotionData? GetMotionData(string aClipName) => m_MotionDataList.Find(data => data.m_ClipName == aClipName);

    protected override void OnCreate() => m_Animation = Node.Get<AnimationPlayer>();

    /// <summary>A clip that may be played. It replaces the shake of its own layer.</summary>
    public sealed class MotionData
    {
        public string m_ClipName = "";
        public int m_Layer;
    }
}

/// <summary>Shakes its node along with the camera.</summary>
public sealed class zelCameraShake : Component
{
    // Read straight from a scene without a shake system, the missing system would throw every frame and the node
    // would keep whatever offset it had; it is then given none.
    protected override void OnLateUpdate() => Node.LocalPosition = zelCameraShakeSystem.Offset;
}

/// <summary>Shakes the camera once, a little after its effect has appeared.</summary>
public sealed class zelCameraShakeController : Component
{
    public bool m_AutoDestroy;
    public string m_CameraShakeClipName = "";
    public float m_ShakeStartDelayTime;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            DestroyComponent();
            return;
        }
        m_ShakeStartDelayTime -= Time.SmoothDeltaTime;
        if (m_ShakeStartDelayTime > 0)
            return;
        zelCameraShakeSystem.InstanceOrNull?.PlayCameraShake(m_CameraShakeClipName);
        m_AutoDestroy = true;
    }
}

namespace Ironlark.Client;

/// <summary>Plays the motions of one model, and answers the events in their clips.</summary>
public sealed partial class zelMotionContorller : Component
{
    private const string ModestVariant = "_IOS";
    private const float ForcedFadeLength = 0.01f;
    private const float LoopEffectFadeTime = 2;

    public delegate void CallbackMotion_MotionEndEvent(string aMotionKey);

    public CallbackMotion_MotionEndEvent? m_CallbackMotion_MotionEnd;
    public zelMotionDB m_MotionDB;
    public bool m_MotionLock;

    [Unsaved]
    public AnimationPlayer? m_Animation;

    [Unsaved]
    public zelActor? m_SelfActor;

    [Unsaved]
    public zelActorLobby? m_SelfActorLobby;

    private readonly Dictionary<int, CurrentData> m_CurrentDataMap = [];
    private Node? m_ActorRoot;
    private zelSoundControl? m_MotionSoundControl;
    private zelMotionDB.Motion? m_LoopTime_MotionData;
    private float m_LoopTime;

    private zelTableSkillBase.Skill? ActiveSkill => m_SelfActor?.m_ActiveOrder?.m_SkillData;

    public void DoInit(zelActor aActor, Node aActorRoot)
    {
        m_SelfActor = aActor;
        Bind(aActorRoot);
    }

    public void DoInit(zelActorLobby aActorLobby, Node aActorRoot)
    {
        m_SelfActorLobby = aActorLobby;
        Bind(aActorRoot);
    }

    /// <summary>
    /// The motion controller of a model that can play its clips. The clips' events reach only the node that holds them,
    /// so where the clips are kept on the skeleton below the root, a controller beside them takes the root's motion list.
    /// </summary>
    public static zelMotionContorller? BesideTheClips(Node aRoot)
    {
        var controller = aRoot.GetInChildren<zelMotionContorller>(includeInactive: true);
        if (controller is null || controller.Node.Get<AnimationPlayer>() is not null)
            return controller;
        if (aRoot.GetInChildren<AnimationPlayer>(includeInactive: true) is not { } clips)
            return controller;
        var beside = clips.Node.GetOrAdd<zelMotionContorller>();
        beside.m_MotionDB ??= controller.m_MotionDB;
        return beside;
    }

    /// <summary>Plays a motion. Unless forced, one that is playing already goes on undisturbed.</summary>
    /// <returns>The length of its clip in seconds, or 0 when no clip was started.</returns>
    public float Motion(string? aMotionKey, bool bForceStart, bool bForceOnce = false)
    {
        if (!Node.ActiveInHierarchy || m_MotionDB is null || m_MotionLock || string.IsNullOrEmpty(aMotionKey))
            return 0;
        aMotionKey = AsPlayed(aMotionKey);

        SetLocalMultipleSpeed(1);
        CheckCurrentData();
        if (m_MotionDB.GetMotion(aMotionKey) is not { } motion)
            return 0;
        var current = m_CurrentDataMap.GetValueOrDefault(motion.m_AnimationLayer);
        if (!bForceStart && current?.m_CurrentMotionKey == aMotionKey)
            return 0;

        ClearEffectCtrlSmooth(LoopEffectFadeTime);
        float length = StartClip(motion, bForceStart, bForceOnce);
        m_CallBackEffectObjectList.Clear();
        StartSound(motion);
        foreach (var effect in motion.m_EffectList)
            StartRoutine(PlayEffect(effect, m_SelfActor, ActiveSkill));
        if (motion is { m_WrapMode: WrapMode.Loop, m_LoopTime: > 0 })
            (m_LoopTime_MotionData, m_LoopTime) = (motion, motion.m_LoopTime);
        return length;
    }

    public void PlayIdleMotion()
    {
        if (IsMotionKey("Idle") && m_Animation is not null && !IsPlayMotionKey("Idle"))
            Motion("Idle", bForceStart: true);
    }

    protected override void OnCreate() => m_Animation = Node.Get<AnimationPlayer>();

    protected override void OnUpdate()
    {
        if (m_SelfActor is { } actor)
        {
            UpdateDeadDissolve(actor);
            UpdateHitMaterialLight(actor);
            UpdateHitFlash(actor);
        }
        UpdateLoopTime();
    }

    protected override void OnDestroy() => ClearEffectCtrlSmooth(LoopEffectFadeTime);

    private void Bind(Node aActorRoot)
    {
        m_ActorRoot = aActorRoot;
        m_Animation = Node.Get<AnimationPlayer>();
        // A model with no clips of its own, one still being built or a stand-in, plays its motions without a clip; set
        // up as if it had them, its actor would fail here and never come into the battle.
        if (m_Animation is null)
            return;
        m_Animation.Enabled = false;
        m_Animation.Enabled = true;
        m_Animation.Rebind();
    }

    /// <summary>The key that a request plays: with costumes off, its modest variant where there is one.</summary>
    private string AsPlayed(string aMotionKey) =>
        zelGlobalData.GetMannerMode(MannerModeOption.CostumeON) ? aMotionKey : ModestVariantOf(aMotionKey);

    // Running actors ask for their motion in every frame, so no name is put together here.
    private string ModestVariantOf(string aMotionKey)
    {
        foreach (var motion in m_MotionDB.m_MotionList)
        {
            var name = motion.m_MotionName.AsSpan();
            if (name.EndsWith(ModestVariant) && name[..^ModestVariant.Length].SequenceEqual(aMotionKey))
                return motion.m_MotionName;
        }
        return aMotionKey;
    }

    private float StartClip(zelMotionDB.Motion aMotion, bool aForceStart, bool aForceOnce)
    {
        string clipName = aMotion.m_AnimationClipName;
        if (m_Animation is null || clipName.Length == 0)
            return 0;

        if (m_CurrentDataMap.TryGetValue(aMotion.m_AnimationLayer, out var current))
            current.Begin(aMotion);
        else
            m_CurrentDataMap[aMotion.m_AnimationLayer] = new CurrentData(aMotion);
        if (m_Animation[clipName] is not { } clip)
        {
            Log.Error($"{clipName} - animation Clip이 존재하지 않습니다. Motion Name: {aMotion.m_MotionName}");
            return 0;
        }

        clip.Layer = aMotion.m_AnimationLayer;
        clip.Wrap = aForceOnce ? WrapMode.Once : aMotion.m_WrapMode;
        clip.Speed = SpeedOf(aMotion);
        if (!m_Animation.IsAnyPlaying)
            m_Animation.Play(clipName, stopAllLayers: true);
        else if (aForceStart)
        {
            // Taking over from a playing clip, a forced start begins this one afresh.
            clip.NormalizedTime = 0;
            m_Animation.CrossFade(clipName, ForcedFadeLength);
        }
        else
            m_Animation.CrossFade(clipName, aMotion.m_Default_FadeLength);
        return clip.Length;
    }

    private void StartSound(zelMotionDB.Motion aMotion)
    {
        // Only a looping sound is stopped by the next motion; any other plays out by itself.
        if (m_MotionSoundControl is { } playing && playing.m_AudioSource.Loop)
        {
            playing.DoStop();
            m_MotionSoundControl = null;
        }
        if (zelSoundSystem.InstanceOrNull is null)
            return;
        m_MotionSoundControl = PlayEffectSound(Node, aMotion.m_SoundData, zelSoundControl.SoundPlayType.EffectSound);
        m_MotionSoundControl?.OnSoundFree += OnSoundFreeEvent;
    }

    public void OnSoundFreeEvent(zelSoundControl aSender)
    {
        if (aSender == m_MotionSoundControl)
            m_MotionSoundControl = null;
    }

    private void UpdateLoopTime()
    {
        if (m_LoopTime_MotionData is not { } looping)
            return;
        m_LoopTime -= Time.DeltaTime;
        if (m_LoopTime > 0)
            return;

        // Cleared first: the motion that follows may be a timed loop itself, and clearing after it would cancel that
        // loop's timer, so that it would never end.
        m_LoopTime_MotionData = null;
        Motion(looping.m_NextMotionKey, bForceStart: true);
        m_SelfActor?.OnFinish_Bosspage_LoopTime();
    }

    /// <summary>The motion last started on one layer. Its key is emptied once its clip is found to have ended.</summary>
    /// <remarks>Each layer keeps its one record: the actors of a battle start several motions a frame.</remarks>
    private sealed class CurrentData(zelMotionDB.Motion aMotion)
    {
        public zelMotionDB.Motion m_MotionData = aMotion;
        public string m_CurrentMotionKey = aMotion.m_MotionName;
        public string m_CurrentClipName = aMotion.m_AnimationClipName;

        public void Begin(zelMotionDB.Motion aMotion) =>
            (m_MotionData, m_CurrentMotionKey, m_CurrentClipName) = (
                aMotion,
                aMotion.m_MotionName,
                aMotion.m_AnimationClipName
            );
    }
}

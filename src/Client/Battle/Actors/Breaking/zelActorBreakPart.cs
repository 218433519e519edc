namespace Ironlark.Client;

/// <summary>The parts of a model that can break off one at a time.</summary>
public sealed partial class zelActorBreakPart : Component
{
    /// <summary>A piece flies at the screen when the table's roll is below this.</summary>
    private const int ScreenBreakThreshold = 50;
    private const float SlowMotion = 0.3f;
    private const float SlowMotionBeat = 0.1f;

    public List<PartsData> m_PartsDataList = [];

    public PartsData? GetParts(int aID) => m_PartsDataList.Find(part => part.m_ID == aID);

    public PartsData? GetNextBreakPart() => m_PartsDataList.FindAll(static part => !part.m_Used).RandomOrDefault();

    /// <summary>Breaks a part off an actor.</summary>
    public Routine DoBreak(int aID, zelActor? aAct)
    {
        if (!aAct.IsAlive || GetParts(aID) is not { } part)
            yield break;
        var motion = aAct.m_MotionContorller;
        var clip = motion?.GetCurrentMotionData() is { } playing
            ? motion.m_Animation?[playing.m_AnimationClipName]
            : null;
        if (Claim(part) is not { } bone)
            yield break;
        BreakOff(part, bone, clip, aAct.m_ModelRoot, aAct.m_BreakBoneLinkEffect);
        if (aAct.m_MonsterType == MonsterType.BossMonster)
            zelGameSystem.Instance.StartRoutine(BreakEffect());
    }

    /// <summary>Breaks a part, by its place in the list, off a model that is no actor, out of the named clip.</summary>
    public Routine DoBreak(
        int aIndex,
        string aAniClipName,
        AnimationPlayer? aAni,
        Node? aBone,
        SkinnedMeshRenderer? aSkinnedMeshRenderer
    )
    {
        if (!aAni.IsAlive || !aBone.IsAlive || m_PartsDataList.ElementAtOrDefault(aIndex) is not { } part)
            yield break;
        // A part that has already broken keeps the renderer it broke with.
        if (Claim(part) is not { } bone)
            yield break;
        part.m_SkinnedMeshRenderer = aSkinnedMeshRenderer;
        BreakOff(part, bone, aAni[aAniClipName], aBone, []);
        yield return Wait.Frame;
    }

    public void Clear() => m_PartsDataList.ForEach(static part => part.m_BreakCache.OrNull()?.Destroy());

    protected override void OnDestroy() => Clear();

    // Like every slow motion, it ends at normal speed, even while another one still runs.
    private static Routine BreakEffect()
    {
        yield return Wait.Seconds(SlowMotionBeat);
        Time.Scale = SlowMotion;
        yield return Wait.Seconds(SlowMotionBeat);
        Time.Scale = 1;
    }

    /// <summary>Marks a part as broken, once; returns its bone, if it still has one to lose.</summary>
    private static Node? Claim(PartsData aPart)
    {
        if (aPart.m_Used)
            return null;
        aPart.m_Used = true;
        return aPart.m_BreakBone is { IsAlive: true } bone ? bone : null;
    }

    private void BreakOff(PartsData aPart, Node bone, ClipState? aClip, Node? aModel, List<Node> aStumpEffects)
    {
        var piece = aPart.m_BreakCache = new Node($"ABP {bone.Name} Root")
        {
            Position = bone.Position,
            Layer = Debris.Layer,
        };
        bone.SetParent(piece);
        Release(aPart, bone, aClip);
        foreach (var effect in aPart.m_BoneLinkEffectList)
        {
            if (
                aModel?.FindDeep(effect.m_TargetBone) is { } stump
                && effect.m_EffectModel.ShowUnder(stump) is { } shown
            )
                aStumpEffects.Add(shown);
        }
        aPart.m_StartEffectModel.ShowUnder(piece);
        aPart.m_DuringEffectModel.ShowUnder(piece);
        Throw(aPart, piece, bone);
    }

    // The clip that plays as the part breaks lets go of the renderer's bone of that name; other clips keep it.
    private static void Release(PartsData aPart, Node aBone, ClipState? aClip)
    {
        if (aClip is null || aPart.m_SkinnedMeshRenderer is not { } skin)
            return;
        if (Array.Find(skin.Bones, node => node.IsAlive && node.Name == aBone.Name) is { } skinBone)
            aClip.Release(skinBone);
    }

    private void Throw(PartsData aPart, Node aPiece, Node aBone)
    {
        aPiece.Add<BoxCollider>(box => box.Size = aPart.m_Collider_Size);
        aPiece.Add<zelCollisionEnterEffectController>(impact => impact.m_EffectModel = aPart.m_CollEffectModel);
        var body = Debris.AddBody(aPiece, aPart.m_Mass, aPart.m_Drag);
        if (aPart.m_PhysicMaterial is { } surface)
            (body.Bounciness, body.Friction) = (surface.m_Bounciness, surface.m_Friction);
        if (PickPointOnScreen() is { } target)
        {
            // The piece keeps the throw at the lens as its own.
            var toScreen = target.Position - aBone.Position;
            aPart.m_Power = toScreen.Length() * zelTableMonster.Instance.m_ScreenBreakRatePower;
            aPart.m_FireDirection = toScreen.Normalized;
            aPiece.Layer = Layers.Find(zelGameDefines.LAYER_CAMERAACTION);
            body.AddForce(aPart.m_FireDirection * aPart.m_Power);
        }
        else
        {
            body.AddForce(Node.Rotation * aPart.m_FireDirection.Normalized * aPart.m_Power);
        }
    }

    // The roll is drawn in either camera, so that the draws after it do not hang on the player's choice of camera.
    private static Node? PickPointOnScreen()
    {
        var table = zelTableMonster.Instance;
        var roll = Rng.Range(table.m_ScreenBreakRateValue, table.m_ScreenBreakRateMax);
        if (
            roll >= ScreenBreakThreshold
            || zelGameSystem.ms_SingleInGameCameraType != SingleInGameCameraType.Action
            || zelGameSystem.InstanceOrNull?.m_PlayCamera_Action is not { } camera
        )
            return null;
        return camera.m_ScreenBreakPosList.RandomOrDefault();
    }
}

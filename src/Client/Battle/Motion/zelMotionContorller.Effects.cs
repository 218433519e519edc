using static Ironlark.Client.zelMotionDB;
using Skill = Ironlark.Client.zelTableSkillBase.Skill;

namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    private const float DistortionLifeTime = 0.1f;

    // Effects come from their templates' pools, so a list keeps each as it was handed out.
    private readonly List<Spawned> m_EffectCtrlList = [];
    private readonly List<Spawned> m_PlayEffectList = [];
    private readonly List<Spawned> m_CallBackEffectObjectList = [];

    /// <summary>Plays an effect of a motion, in the next frame at the earliest.</summary>
    /// <returns>A routine that nothing may keep once it has ended: motions play effects all the time, and theirs are
    /// used again.</returns>
    public Routine PlayEffect(EffectData? aEffectObj, zelActor? aAttacker, Skill? aSkillData) =>
        aEffectObj is null
            ? NoRoutine()
            : DelayedCall<MotionEffect>.After(
                aEffectObj.m_StartDelayTime,
                new(this, aEffectObj, aAttacker, aSkillData),
                static effect => effect.Model.Show(effect.Entry, effect.Attacker, effect.Skill)
            );

    private static Routine NoRoutine()
    {
        yield break;
    }

    private void Show(EffectData aEntry, zelActor? aAttacker, Skill? aSkillData)
    {
        var place = new Place(
            aEntry.m_AttachType,
            aEntry.m_EffectDirType,
            aEntry.m_TargetBone,
            aEntry.m_OffsetPosition
        );
        if (Spawn(aEntry.m_EffectModel, place, aAttacker, aSkillData) is not { } effect)
            return;
        if (aEntry.m_LoopControl)
            Remember(m_EffectCtrlList, effect);
        Remember(m_PlayEffectList, effect);
    }

    /// <summary>Plays the effect of a hit, a buff or a drop on this model; at once unless it has a delay.</summary>
    public Routine PlayEffect(zelSkillDamage.EffectData? aEffectData, zelActor? aAttacker, Skill? aSkillData)
    {
        if (aEffectData is not { } entry)
            yield break;
        if (entry.m_StartDelayTime > 0)
            yield return Wait.Seconds(entry.m_StartDelayTime);
        Show(entry, aAttacker, aSkillData);
    }

    public void PlayEffect(ShipHitData? aShipHitData)
    {
        if (aShipHitData?.m_EffectModel is not { } model)
            return;
        var effect = model.Instantiate(m_SelfActor?.GetModelRoot());
        (effect.LocalPosition, effect.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        PlayOwnSound(aShipHitData.m_HitSound);
    }

    /// <summary>Starts the effect of a hit, a buff or a drop, if this model is shown.</summary>
    public void StartEffect(zelSkillDamage.EffectData aEffectData, zelActor? aAttacker, Skill? aSkillData)
    {
        // A model switched off shows nothing: the routine would not start on it, and would only leave a warning that it
        // did not. Without a delay the routine would do all its work inside this call, so none is started for it.
        if (!Node.ActiveInHierarchy)
            return;
        if (aEffectData.m_StartDelayTime > 0)
            StartRoutine(PlayEffect(aEffectData, aAttacker, aSkillData));
        else
            Show(aEffectData, aAttacker, aSkillData);
    }

    private void Show(zelSkillDamage.EffectData aEntry, zelActor? aAttacker, Skill? aSkillData)
    {
        var place = new Place(
            aEntry.m_AttachType,
            aEntry.m_AttachDirType,
            aEntry.m_TargetBone,
            aEntry.m_OffsetPosition
        );
        aEntry.Ran(Spawn(aEntry.m_EffectModel, place, aAttacker, aSkillData));
        PlayOwnSound(aEntry.m_EffectSound);
    }

    /// <summary>Fades out the effects that last as long as their motion.</summary>
    public void ClearEffectCtrlSmooth(float aTime) => FadeOut(m_EffectCtrlList, aTime);

    public void ClearPlayEffectSmooth(float aTime) => FadeOut(m_PlayEffectList, aTime);

    /// <summary>Destroys all that has appeared since the current motion began.</summary>
    public void DoClearCallBackEffectDelete() =>
        m_CallBackEffectObjectList.ForEach(static effect => effect.Node?.Destroy());

    private static void FadeOut(List<Spawned> aEffects, float aTime)
    {
        foreach (var effect in aEffects)
        {
            if (effect.Node is { } live)
                zelSmoothParticleController.FadeAll(live, aTime);
        }
        aEffects.Clear();
    }

    private static void Remember(List<Spawned> aEffects, Node aEffect)
    {
        aEffects.RemoveAll(static effect => effect.Node is null);
        aEffects.Add(new Spawned(aEffect));
    }

    private static void StripDistortion(Node aEffect)
    {
        bool keeps = zelGlobalData.ms_Quality_Special_Effects < Quality_Special_Effects.High && !IsRealTimeRaid;
        if (keeps)
            return;
        using var renderers = new Rented<Renderer>();
        aEffect.GetAllInChildren(renderers.List);
        foreach (var renderer in renderers.List)
        {
            if (Array.Exists(renderer.SharedMaterials, static material => HasShader(material, "Distortion")))
                renderer.Node.Destroy(DistortionLifeTime);
        }
    }

    private static bool HasShader(Material? aMaterial, string aNamePart) =>
        aMaterial?.Shader.Name.Contains(aNamePart, StringComparison.Ordinal) ?? false;

    private Node? Spawn(Node? aModel, Place aPlace, zelActor? aAttacker, Skill? aSkillData)
    {
        if (!this.IsAlive)
            return null;
        var root = EffectRoot();
        if (aModel is null)
            return null;

        var (owner, modelRoot) = m_SelfActorLobby is { } lobby
            ? (lobby.Node, lobby.GetModelRoot())
            : (m_SelfActor?.Node, m_SelfActor?.GetModelRoot());
        var anchor = aPlace.Bone.Length > 0 ? modelRoot?.FindDeep(aPlace.Bone) : null;
        var rotation = aPlace.Turn(aModel.LocalRotation, owner?.Rotation ?? Quaternion.Identity);
        var position = aModel.LocalPosition + rotation * aPlace.Offset;

        Node effect;
        if (aPlace.Attach == AttachType.Local)
        {
            effect = aModel.Spawn((aPlace.Bone.Length > 0 ? anchor : modelRoot) ?? root);
            (effect.LocalPosition, effect.LocalRotation) = (position, rotation);
        }
        else
        {
            // Only an effect placed in the world takes its place from a bone; any other kind stands at the owner.
            var from = aPlace.Attach == AttachType.World ? anchor ?? owner : owner;
            position += from?.Position ?? Vector3.Zero;
            effect = aModel.Spawn(position, rotation, root);
        }

        effect.SetActive(true);
        Remember(m_CallBackEffectObjectList, effect);
        zelSkillDamage.Arm(effect, aAttacker, aSkillData);
        StripDistortion(effect);
        return effect;
    }

    private Node EffectRoot()
    {
        if ((Battle?.GetEffectRoot() ?? Scenes.FindNode(zelGameSystem.EFFECTROOTNAME)) is { } root)
            return root;
        root = new Node(zelGameSystem.EFFECTROOTNAME);
        root.SetParent(Node);
        return root;
    }

    private readonly record struct MotionEffect(
        zelMotionContorller Model,
        EffectData Entry,
        zelActor? Attacker,
        Skill? Skill
    );

    /// <summary>Where on a model an effect appears, and how it is turned.</summary>
    private readonly record struct Place(AttachType Attach, AttachDirType Direction, string Bone, Vector3 Offset)
    {
        public Quaternion Turn(Quaternion aTemplate, Quaternion aActor) =>
            Direction switch
            {
                AttachDirType.EffectModelDir => aTemplate,
                AttachDirType.ActorDir => aActor,
                AttachDirType.EffectModelDirAndActorDir => aTemplate * aActor,
                AttachDirType.Random => aTemplate
                    * Rotations.Look(Rng.OnUnitSphere)
                    * Rotations.Euler(0, 0, Rng.Range(0f, 360f)),
                _ => Quaternion.Identity,
            };
    }
}

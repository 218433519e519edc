namespace Ironlark.Client;

/// <summary>The root of a cut-scene: skeletons, camera and lights with their clips. Its driver times and removes it.</summary>
public sealed partial class zelSceneEffectController : Component
{
    /// <summary>Rush, Nea and Kai are the skeletons of the three pilots.</summary>
    public enum ActorType
    {
        None = 0,
        Rush = 1,
        Nea = 2,
        Kai = 3,
        Drone = 4,
        Monster = 5,
        Camera = 6,
        Light = 7,
        Shadow = 8,
    }

    public float m_PlayTime;
    public Texture? m_ReflectionCubeMap;
    public float m_ReflectionIntensity = 1;
    public List<Data> m_ActorList = [];
    public zelMotionDB.SoundData m_Sound = new();

    private Node? m_ShodowRoot;
    private zelSoundControl? m_SoundControl;

    /// <summary>A hidden copy of a cut-scene's template, standing where the template stands.</summary>
    public static zelSceneEffectController Create(Node aTemplate)
    {
        var copy = aTemplate.Instantiate();
        copy.SetActive(false);
        (copy.Position, copy.Rotation, copy.LocalScale) = (
            aTemplate.Position,
            aTemplate.Rotation,
            aTemplate.LocalScale
        );
        return copy.Require<zelSceneEffectController>();
    }

    /// <summary>Loads, dresses and starts the cut-scene in place of the battle. Run it on the driver.</summary>
    public Routine Begin(zelGameSystem aBattle)
    {
        yield return Wait.For(Load());
        Node.SetActive(true);
        aBattle.m_MapRender?.HideMapLight();
        aBattle.OnSceneEffectBegin(this);
        if (CenterPlayer.Actor is { } player)
            yield return Wait.For(SetupPC(player));
        yield return Wait.For(Play());
        aBattle.InGameCameraOff();
    }

    /// <summary>Plays the whole cut-scene while the player waits out of sight, and removes it.</summary>
    public Routine PlayInPlaceOfPlayer(zelGameSystem aBattle)
    {
        CenterPlayer.Actor?.SetLock(true);
        yield return Wait.For(Begin(aBattle));
        CenterPlayer.Actor?.SetVisibleRenderer(false);
        CenterPlayer.Actor?.HideShadow();
        yield return Wait.Seconds(m_PlayTime);

        aBattle.OnSceneEffectEnd(this);
        Node.SetActive(false);
        Node.Destroy();
    }

    /// <summary>Also works on a template, to have its models ready before the stage starts.</summary>
    public Routine Load()
    {
        zelGameSystem.BuildMaterialSwitchingController(Node);
        foreach (var entry in m_ActorList)
        {
            if ((entry.Drone?.LoadPVPDrone() ?? entry.Monster?.LoadMonsterModel()) is { } load)
                yield return Wait.For(load);
        }
    }

    /// <summary>Binds the machines to their skeletons, then starts all clips in one frame.</summary>
    public Routine Play()
    {
        if (zelProjectorManager.InstanceOrNull is { } shadows)
        {
            shadows.m_InGame_LookAt = m_ShodowRoot;
            shadows.TurnProjector(zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
        }
        zelGameSystem.InstanceOrNull?.m_MapRender?.SetMapDrawTarget(m_ShodowRoot);
        zelGameSystem.InstanceOrNull?.m_MapCullingEffect?.SetMapCullingEffectTarget(m_ShodowRoot);
        m_ActorList.ForEach(CastMachine);
        yield return Wait.Frame;

        m_ActorList.ForEach(entry => entry.m_Animation?.Play(entry.m_AnimationClipName, stopAllLayers: true));
        yield return Wait.Frame;
    }

    public void StopSound() => m_SoundControl.OrNull()?.DoStop();

    protected override void OnCreate()
    {
        HidePCBone();
        m_ShodowRoot = Node.FindDeep("ShodowRoot");
    }

    protected override void OnStart() =>
        m_SoundControl = zelSoundSystem.InstanceOrNull?.Play(null, m_Sound, zelSoundControl.SoundPlayType.EffectSound);

    private void CastMachine(Data aEntry)
    {
        if ((aEntry.Drone?.GetPVPDroneModel() ?? aEntry.Monster?.GetMonsterModel()) is not { } template)
            return;
        var skeleton = aEntry.m_BoneRoot;
        var parent = aEntry.m_ActorType == ActorType.Monster ? skeleton.FindDeep("MonsterModelRoot_VMRT") : null;
        var copy = template.Instantiate(parent ?? Node);
        copy.Name = $"ScEff_{template.Name} {aEntry.m_TableID}";
        zelGameSystem.BuildMaterialSwitchingController(copy);

        // Searched without the copy, which may hang in the skeleton and has bones of the same names.
        var bones = skeleton.SelfAndDescendants().FindAll(bone => !bone.IsUnder(copy));
        // The skeleton's clips break the machine's parts off through the renderer last bound to it.
        var breaking = skeleton.Get<zelActorBreakPartCallBackController>();
        foreach (var skin in copy.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            Rebind(skin, bones);
            breaking?.m_SkinnedMeshRenderer = skin;
        }
    }

    private static void Rebind(SkinnedMeshRenderer aSkin, List<Node> aBones)
    {
        aSkin.CastsShadows = false;
        aSkin.RootBone = aBones.Find(bone => bone.Name == aSkin.RootBone?.Name);

        // A missing bone keeps its slot: the mesh refers to bones by position, and with the slot dropped every bone
        // after it would move the vertices of the one before.
        aSkin.Bones = Array.ConvertAll(
            aSkin.Bones,
            own =>
            {
                var twin = aBones.Find(bone => bone.Name == own?.Name);
                if (twin is null)
                    Log.Error($"Not Find Bone name: {own?.Name},   smr.gameObject.name: {aSkin.Node.Name}");
                return twin;
            }
        );
    }

    /// <summary>One performer, and its clip.</summary>
    public sealed class Data
    {
        public ActorType m_ActorType;
        public int m_TableID;
        public Node m_BoneRoot;
        public AnimationPlayer? m_Animation;
        public string m_AnimationClipName = "";

        internal zelTableDrone.Drone? Drone =>
            m_ActorType == ActorType.Drone ? zelTableDrone.Instance.GetDroneDataByID(m_TableID) : null;

        internal zelTableMonster.Monster? Monster =>
            m_ActorType == ActorType.Monster ? zelTableMonster.Instance.GetMonsterByID(m_TableID) : null;
    }
}

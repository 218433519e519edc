/*
 * Creates a player node for each sound and sets its volume, range and lifetime. The public Play
 * overloads and the situation-based ones all end in Start, which picks the volume factor by sound
 * type and builds the node through Player. OnCreate loads the stored volumes and registers the
 * handler for widget sounds, which OnDestroy takes back. The Update methods bring players that
 * already exist in line with a changed volume.
 */
using static Ironlark.Client.zelSoundControl;

namespace Ironlark.Client;

/// <summary>Plays music and effects, each on a player node of its own. It outlives every scene; the players do not.</summary>
public sealed partial class zelSoundSystem : SceneSingleton<zelSoundSystem>
{
    public const string MusicKey = "BGSoundOnOff";
    public const string EffectsKey = "EffectSoundOnOff";

    private const string RootName = "SoundRoot";

    /// <summary>
    /// Looked up by clip name in UpdateBGSoundVolume; music not listed gets m_BGSoundVolume
    /// instead.
    /// </summary>
    private static readonly Dictionary<string, float> MusicVolumes = new()
    {
        ["BGM_Title"] = 0.7f,
        ["BGM_Lobby"] = 0.3f,
        ["BGM_Battle"] = 0.7f,
    };

    /// <summary>
    /// The order matters: Start casts the value to the source's spatial blend, where 0 is flat and
    /// 1 is fully positional.
    /// </summary>
    public enum PlaySoundType
    {
        Sound_2D,
        Sound_3D,
    }

    public float m_EffectSoundVolume = 1;
    public float m_BGSoundVolume = 1;
    public bool m_TestMute;
    public float m_BGMaxDistance = 500;
    public float m_EffectMaxDistance = 20;
    public float m_EffecMinDistance = 10;

    private Node? m_SoundRootNode;
    private Action<string, float>? m_WidgetPlayer;

    public static void Free() => Existing?.Node.Destroy();

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Node.GetOrAdd<AudioListener>();
        // The delegate is also kept in a field, so that OnDestroy clears the handler only if it is
        // still this system's own and not one set by a later system.
        WidgetSound.Player = m_WidgetPlayer = (name, volume) =>
            PlayInterfaceSound(
                new SoundData
                {
                    m_BGMClip = name,
                    m_Volume = volume,
                    m_Loop = false,
                }
            );
        // The field's own value serves as the default while nothing is stored.
        m_EffectSoundVolume = Preferences.GetFloat(EffectsKey, m_EffectSoundVolume);
        m_BGSoundVolume = Preferences.GetFloat(MusicKey, m_BGSoundVolume);
    }

    // The widgets' sounds outlive this system only as long as they reach it: a system freed, or left behind by an
    // engine that has ended, would go on looking up clips for every press.
    protected override void OnDestroy()
    {
        if (WidgetSound.Player == m_WidgetPlayer)
            WidgetSound.Player = null;
    }

    /// <summary>The listener sits on this node, so it goes where the player's character goes.</summary>
    protected override void OnLateUpdate()
    {
        // In these two stages the listener rests at the origin, as it does outside the game,
        // instead of following the character.
        bool isWatching =
            zelMainSystem.IsInGame()
            && zelGameSystem.GetCurrentStageType() is StageType.PVP_Drone or StageType.ClanDronePvp;
        if (isWatching || !zelMainSystem.IsInGame())
            Node.Position = Vector3.Zero;
        else if (zelGameSystem.InstanceOrNull?.m_CenterPC is { IsAlive: true } character)
            Node.Position = character.Node.Position;
    }

    public Node GetRoot()
    {
        // The root goes with its scene while this system stays, so the cached node is checked on
        // each call and then found by name or made anew.
        if (m_SoundRootNode.IsAlive)
            return m_SoundRootNode;
        return m_SoundRootNode = Scenes.FindNode(RootName) ?? new Node(RootName);
    }

    /// <summary>Plays a clip. There is no player without a clip, nor for an effect while effects are off.</summary>
    public zelSoundControl? Play(
        Node? aParent,
        AudioClip? aClip,
        bool aLoop,
        float aVolume,
        float aPitch,
        SoundPlayType aSoundPlayType,
        PlaySoundType aPlaySoundType
    ) => Start(aParent, aClip, aLoop, aVolume, aPitch, aSoundPlayType, aPlaySoundType);

    /// <summary>
    /// A sound is muted only if both this system's test flag and the sound's own are set.
    /// </summary>
    public zelSoundControl? Play(Node? aParent, zelMotionDB.SoundData aSoundData, SoundPlayType aSoundPlayType) =>
        m_TestMute && aSoundData.m_TestMute
            ? null
            : Start(
                aParent,
                aSoundData.GetSound(),
                aSoundData.m_Loop,
                aSoundData.m_Volume,
                aSoundData.GetPitch(),
                aSoundPlayType,
                aSoundData.m_PlaySoundType
            );

    private zelSoundControl? Start(
        Node? aParent,
        AudioClip? aClip,
        bool aLoop,
        float aVolume,
        float aPitch,
        SoundPlayType aSoundPlayType,
        PlaySoundType aPlaySoundType
    )
    {
        // The factor scales the requested volume: a setting of 0.5 and a sound of 0.8 play at 0.4.
        // A sound of type None ignores the settings and gets a maximum distance of 0.
        var (factor, range) = aSoundPlayType switch
        {
            SoundPlayType.EffectSound => (m_EffectSoundVolume, m_EffectMaxDistance),
            SoundPlayType.BGSound => (m_BGSoundVolume, m_BGMaxDistance),
            _ => (1, 0),
        };
        // Music at volume 0 still gets a player, so UpdateBGSoundVolume can make it audible when
        // the setting is raised; an effect at 0 is dropped.
        if (aClip is null || (aSoundPlayType == SoundPlayType.EffectSound && factor == 0))
            return null;

        var player = Player(aParent.OrNull() ?? GetRoot());
        var source = player.m_AudioSource;
        (source.Clip, source.Loop, source.Volume, source.Pitch) = (aClip, aLoop, factor * aVolume, aPitch);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (
            (int)aPlaySoundType,
            m_EffecMinDistance,
            range
        );
        source.Play();

        player.m_SoundPlayType = aSoundPlayType;
        // Only a one-shot gets a lifetime. A looping player stays until DoStop is called or its
        // node is destroyed or disabled.
        if (!aLoop)
            player.DoPlay(aClip.Length);
        return player;
    }

    private static zelSoundControl Player(Node aParent)
    {
        var node = aParent.AddChild("SoundPlayer");
        var source = node.Add<AudioSource>();
        var player = node.Add<zelSoundControl>();
        player.m_AudioSource = source;
        return player;
    }

    /// <summary>
    /// The setting works as a switch for listed music: BGM_Lobby gets 0.3 at any setting above zero
    /// and 0 otherwise. The volume is replaced, not scaled.
    /// </summary>
    public void UpdateBGSoundVolume()
    {
        foreach (var source in Sources(SoundPlayType.BGSound))
            source.Volume =
                m_BGSoundVolume > 0 ? MusicVolumes.GetValueOrDefault(source.Clip!.Name, m_BGSoundVolume) : 0;
    }

    public void UpdateEffectSoundVolume()
    {
        foreach (var source in Sources(SoundPlayType.EffectSound))
            source.Volume = m_EffectSoundVolume;
    }

    /// <summary>
    /// Players are searched for in the scenes rather than kept in a list, so one that has been
    /// destroyed needs no removal here.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(SoundPlayType aType) =>
        Scenes
            .FindAll<zelSoundControl>()
            .Where(player => player.m_SoundPlayType == aType)
            .Select(player => player.m_AudioSource);
}

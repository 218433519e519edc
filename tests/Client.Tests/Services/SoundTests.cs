/*
 * Plays music and effects through the sound system and judges them by the zelSoundControl players
 * found in the scenes. The constructor registers a silent clip for each of three game states, both
 * as a template in the common resources and as a row in the sound data that refers to it by name.
 * Tests start a sound, run the world for a time chosen against the clip's length or the fade, and
 * compare the names and volumes in Playing.
 */
using static Ironlark.Client.zelSoundControl;

namespace Ironlark.Client.Tests;

public sealed class SoundTests : FlowStage
{
    private readonly zelSoundSystem _sound;

    public SoundTests()
    {
        _sound = Managers.AddChild("Sound").Add<zelSoundSystem>();
        var resources = Managers.Add<zelTableCommonRes>();
        foreach (var state in new[] { SoundGameState.Lobby, SoundGameState.Title, SoundGameState.Popup })
        {
            // This one name links the three parts: the sound data row names the resource, the
            // resource holds the template, and the template's clip carries the name that the tests
            // read back.
            string name = $"BGM_{state}";
            var template = Node.CreateTemplate(name);
            template.Add<AudioSource>().Clip = new AudioClip
            {
                Name = name,
                Samples = new short[AudioMixer.SampleRate],
            };
            resources.m_CommonResList.Add(new() { m_CommonResPrefebName = name, m_CacheCommonResModel = template });
            _sound.m_SoundData.Add(
                new()
                {
                    m_BGMClip = name,
                    m_SoundGameState = state,
                    m_Loop = state != SoundGameState.Popup,
                }
            );
        }
    }

    /// <summary>
    /// Inactive players are not looked up here, so the list shows only those in active nodes.
    /// </summary>
    private static IEnumerable<(string, float)> Playing =>
        Scenes
            .FindAll<zelSoundControl>()
            .Select(player => (player.m_AudioSource.Clip!.Name, player.m_AudioSource.Volume));

    /// <summary>A press after the sound system is gone plays nothing and looks up no clip.</summary>
    [Fact]
    public void AFreedSoundSystemNoLongerHearsTheWidgets()
    {
        zelSoundSystem.Free();
        Run();

        WidgetSound.Play("Click");
        Run();

        Assert.Empty(Playing);
    }

    [Fact]
    public void NewMusicStartsWhileTheOldFadesAway()
    {
        _sound.PlayBGSound(SoundGameState.Title).Run();
        _sound.PlayBGSound(SoundGameState.Lobby).Run();
        // At 0.2 seconds the old music is still fading and both players exist; by 0.7 seconds the
        // old one is gone and the new one stands at full volume.
        Run(0.2f);
        Assert.Equal(2, Playing.Count());
        Run(0.5f);
        Assert.Equal([("BGM_Lobby", 1)], Playing);
    }

    [Fact]
    public void MusicThatStartedWhileOffIsHeardOnceSwitchedOn()
    {
        // Music at volume 0 still gets a player, which gives UpdateBGSoundVolume something to
        // raise. The new volume takes effect in that call, with no frame run in between.
        _sound.m_BGSoundVolume = 0;
        _sound.PlayBGSound(SoundGameState.Lobby).Run();
        Assert.Equal([("BGM_Lobby", 0)], Playing);
        _sound.m_BGSoundVolume = 1;
        _sound.UpdateBGSoundVolume();
        Assert.Equal([("BGM_Lobby", 0.3f)], Playing);
    }

    /// <summary>
    /// The first row is the case that sounds; each of the others changes one condition, the volume
    /// or the game state, and must leave no player.
    /// </summary>
    [Theory]
    [InlineData(GameState.Title, 1, 1)]
    [InlineData(GameState.Title, 0, 0)]
    [InlineData(GameState.Patch, 1, 0)]
    public void APopupSoundsOnlyAfterThePatchAndWithEffectsOn(GameState state, float volume, int players)
    {
        (Flow.m_GameState, _sound.m_EffectSoundVolume) = (state, volume);
        Popups.Ok("", "");
        Run();
        Assert.Equal(
            players,
            Scenes.FindAll<zelSoundControl>().Count(player => player.m_SoundPlayType == SoundPlayType.EffectSound)
        );
        // The popup's clip lasts one second and does not loop, so 1.1 seconds outlast it and its
        // player must be gone.
        Run(1.1f);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// A sound whose template has to be fetched again is heard in the frame of the tap that asked for it, though the
    /// screen is left in that same frame and lets the shared templates go; the next screen fetches it anew.
    /// </summary>
    [Fact]
    public void ASoundFetchedAgainIsHeardInTheFrameItIsAskedForAndAfterTheTemplatesAreLetGo()
    {
        Flow.m_GameState = GameState.Title;
        var resources = zelTableCommonRes.Instance;
        var row = resources.GetCommonResDataByString("BGM_Popup")!;
        resources.m_AssetbundleResourceName = "res";
        // The template is offered as a bundle before ClearRes, since it is taken from the very
        // cache that ClearRes empties. The bundle's name joins the resource name and the row's
        // version with an underscore.
        TestBundles.Offer($"res_{row.m_Version}", row.m_CacheCommonResModel!);
        resources.ClearRes();
        _sound.PlayUISoundEffect(SoundGameState.Popup);
        // No frame has run since the call, so a fetch that finished a frame later would fail here.
        Assert.Equal([("BGM_Popup", 1)], Playing);
        resources.ClearRes();
        Run(0.1f);
        Assert.Empty(Errors);
        _sound.PlayUISoundEffect(SoundGameState.Popup);
        Run(0.1f);
        // Only 0.2 seconds have passed and each clip lasts one second, so the first sound is still
        // playing beside the second.
        Assert.Equal([("BGM_Popup", 1), ("BGM_Popup", 1)], Playing);
    }

    /// <summary>Every sound has a player of its own, which goes with its sound and tells whoever listens.</summary>
    [Fact]
    public void EverySoundHasItsOwnPlayerWhichGoesWithIt()
    {
        var (first, second) = (new Node("first"), new Node("second"));
        _sound.Play(first, Effect("Shot"), SoundPlayType.EffectSound);
        var shot = first.GetInChildren<zelSoundControl>(includeInactive: true)!;
        bool freed = false;
        shot.OnSoundFree = _ => freed = true;
        // Twice the length of the effect, which is a tenth of a second, so the sound has ended and
        // its player is freed.
        Run(0.2f);
        Assert.False(shot.IsAlive);
        Assert.True(freed);
        Assert.Empty(Playing);

        _sound.Play(second, Effect("Blast"), SoundPlayType.EffectSound);
        var blast = second.GetInChildren<zelSoundControl>()!;
        Assert.Equal("SoundPlayer", blast.Node.Name);
        Assert.Equal([("Blast", 1)], Playing);
        // Finished players are destroyed, not kept inactive for reuse, so even a search that
        // includes inactive ones finds none switched off.
        Assert.DoesNotContain(
            Scenes.FindAll<zelSoundControl>(includeInactive: true),
            player => !player.Node.ActiveSelf
        );
    }

    private static zelMotionDB.SoundData Effect(string aName, bool loops = false) =>
        new()
        {
            m_Sound = new AudioClip { Name = aName, Samples = new short[AudioMixer.SampleRate / 10] },
            m_Loop = loops,
            m_PlaySoundType = zelSoundSystem.PlaySoundType.Sound_2D,
        };
}

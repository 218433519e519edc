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

    private static IEnumerable<(string, float)> Playing =>
        Scenes
            .FindAll<zelSoundControl>()
            .Select(player => (player.m_AudioSource.Clip!.Name, player.m_AudioSource.Volume));

    [Fact]
    public void NewMusicStartsWhileTheOldFadesAway()
    {
        _sound.PlayBGSound(SoundGameState.Title).Run();
        _sound.PlayBGSound(SoundGameState.Lobby).Run();
        Run(0.2f);
        Assert.Equal(2, Playing.Count());
        Run(0.5f);
        Assert.Equal([("BGM_Lobby", 1)], Playing);
    }

    [Fact]
    public void MusicThatStartedWhileOffIsHeardOnceSwitchedOn()
    {
        _sound.m_BGSoundVolume = 0;
        _sound.PlayBGSound(SoundGameState.Lobby).Run();
        Assert.Equal([("BGM_Lobby", 0)], Playing);
        _sound.m_BGSoundVolume = 1;
        _sound.UpdateBGSoundVolume();
        Assert.Equal([("BGM_Lobby", 0.3f)], Playing);
    }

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
        Run(1.1f);
        Assert.Empty(Playing);
    }
}

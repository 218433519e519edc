/*
 * Runs PrcessLevelData on a stage with a single player spawn and checks two results: some sound
 * control holds the clip that belongs to the stage type, and the normal play camera has the
 * expected depth. The constructor registers a template with a silent clip for each SoundGameState,
 * under one name in both the common resources and the sound data. That name, BGM_ plus the state,
 * lets the test read from a clip which state was asked for.
 */
namespace Ironlark.Client.Tests;

/// <summary>The fighters' entrance starts the music of the kind of battle, and the play camera draws on top.</summary>
public sealed class BattleMusicTests : StateStage
{
    private readonly zelGameSystem _battle;

    public BattleMusicTests()
    {
        Managers.Add<zelLocalRealGameServer>().m_Master = true;
        var sound = Managers.AddChild("Sound").Add<zelSoundSystem>();
        var resources = zelTableCommonRes.Instance;
        foreach (var state in Enum.GetValues<SoundGameState>())
        {
            string name = $"BGM_{state}";
            var template = Node.CreateTemplate(name);
            template.Add<AudioSource>().Clip = new AudioClip
            {
                Name = name,
                Samples = new short[AudioMixer.SampleRate],
            };
            resources.m_CommonResList.Add(new() { m_CommonResPrefebName = name, m_CacheCommonResModel = template });
            sound.m_SoundData.Add(
                new()
                {
                    m_BGMClip = name,
                    m_SoundGameState = state,
                    m_Loop = true,
                }
            );
        }
        _battle = Managers.Add<zelGameSystem>();
        var normal = new Node("Normal");
        normal.Add<Camera>();
        _battle.m_PlayCamera_Normal = normal.Add<zelLookAtCamera>();
    }

    /// <summary>
    /// Music and depth vary separately: Scenario shares the episode music but expects depth 0,
    /// where Dungeon_Episode expects 10.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, SoundGameState.Episode_Ingame, 10)]
    [InlineData(StageType.Dungeon_Training, SoundGameState.Training_Ingame, 10)]
    [InlineData(StageType.Scenario, SoundGameState.Episode_Ingame, 0)]
    [InlineData(StageType.PVP_Drone, SoundGameState.PvpDrone_Ingame, 0)]
    public void TheEntranceStartsTheMusicOfTheBattle(StageType stage, SoundGameState music, int depth)
    {
        _battle.m_CurrentStage = new() { m_Type = stage };
        _battle.m_LevelList = [new(new zelTableStageLevel.Level { m_Index = 1, m_Type = LevelDataType.PlayerSpawn })];

        _battle.PrcessLevelData();
        Run(0.2f);

        // Searches every sound control, since the music may not be the only one; one without a
        // clip yields null and matches nothing.
        Assert.Contains(
            $"BGM_{music}",
            Scenes.FindAll<zelSoundControl>().Select(player => player.m_AudioSource.Clip?.Name)
        );
        Assert.Equal(depth, _battle.m_PlayCamera_Normal!.m_Camera.Depth);
    }
}

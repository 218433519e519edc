namespace Ironlark.Client;

// Each kind of battle has its own music; it starts when the fighters come on and again after a cut-scene.
public partial class zelGameSystem
{
    /// <summary>Starts the music of the current stage type.</summary>
    public void PlayBGSound() =>
        StartRoutine(zelSoundSystem.Instance.PlayBGSound(BattleMusicOf(GetCurrentStageType())));

    public static SoundGameState BattleMusicOf(StageType aStageType) =>
        aStageType switch
        {
            StageType.Dungeon_Training => SoundGameState.Training_Ingame,
            StageType.Dungeon_Outpost => SoundGameState.Outpost_Ingame,
            StageType.PVP_Drone or StageType.ClanDronePvp => SoundGameState.PvpDrone_Ingame,
            StageType.PVP_Single_1VS => SoundGameState.PvpSingleVs_Ingame,
            StageType.Raid_Real => SoundGameState.Raid_Ingame,
            StageType.AUnit_Real or StageType.Super_Nova => SoundGameState.SuperNova_Ingame,
            StageType.Navy => SoundGameState.Navy_Ingame,
            _ => SoundGameState.Episode_Ingame,
        };
}

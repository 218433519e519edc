using static Ironlark.Client.GameState;

namespace Ironlark.Client;

/// <summary>The groups that the game states fall into.</summary>
public static class GameStateTraits
{
    extension(GameState state)
    {
        public bool IsBattle =>
            state
                is ClanPVPDrone_Ingame
                    or ClanRaid_Ingame
                    or Single_Ingame
                    or Outpost_Ingame
                    or Training_Ingame
                    or Scenario_Ingame
                    or Supply_Ingame
                    or PVPDrone_Ingame
                    or RaidReal_Ingame
                    or PVPRealVS_Ingame
                    or AUnitReal_Ingame
                    or Navy_Ingame
                    or Dungeon_Drone_Ingame;

        public bool IsBattleResult =>
            state
                is ClanPVPDrone_IngameResult
                    or ClanRaid_IngameResult
                    or Single_IngameResult
                    or Outpost_IngameResult
                    or Training_IngameResult
                    or Scenario_IngameResult
                    or Supply_IngameResult
                    or PVPDrone_IngameResult
                    or RaidReal_IngameResult
                    or PVPRealVS_IngameResult
                    or AUnitReal_IngameResult
                    or Navy_Result
                    or Dungeon_Drone_IngameResult;

        public bool IsLoadingBattle => state is LoadingGame or RaidReal_LoadingGame;

        /// <summary>From the moment the player is committed to a battle until they leave its result.</summary>
        public bool IsPlay =>
            state.IsBattle || state.IsBattleResult || state.IsLoadingBattle || state is PVPRealVS_Match;

        /// <summary>Whether going back can lead to this state. The drone dungeon's run and its result are kept.</summary>
        public bool CanBeReturnedTo =>
            (!state.IsPlay || state is Dungeon_Drone_Ingame or Dungeon_Drone_IngameResult)
            && state is not (CI or ReCI or Patch or Title or Loading)
            && state is not (ClanPVPDrone_Ready or PVPDrone_Ready or RaidReal_Popup or RaidReal_UserRoom);

        public bool KeepsRaidConnection => state is LoadingGame or (>= RaidReal_Popup and <= RaidReal_IngameResult);

        /// <summary>Whether a change to this state ends by showing the top menu.</summary>
        public bool EndsWithTopMenu =>
            state switch
            {
                <= Lobby or CharacterSelect or PreviewCostume or PreviewSkill or RoomMain or RaidReal_UserRoom => false,
                ClanRaid_Ingame or AUnitReal_Ingame or Navy_Result or Dungeon_Drone_IngameResult => true,
                _ => !state.IsPlay,
            };
    }
}

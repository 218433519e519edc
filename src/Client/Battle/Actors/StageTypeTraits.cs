using static Ironlark.Protocol.StageType;

namespace Ironlark.Client;

/// <summary>The groups that the play modes fall into.</summary>
public static class StageTypeTraits
{
    extension(StageType stage)
    {
        public bool IsDungeon => stage is Dungeon_Episode or Dungeon_Training or Dungeon_Supply or Dungeon_Outpost;
        public bool IsDroneArena => stage is PVP_Drone or ClanDronePvp;
        public bool IsDuel => stage is PVP_Single_1VS;
        public bool IsVersus => stage.IsDroneArena || stage.IsDuel;

        /// <summary>Pilots against the machines, alone or together.</summary>
        public bool IsAgainstMonsters => stage.IsDungeon || stage is Raid_Real or Scenario or Super_Nova;

        /// <summary>A summoned drone stays for a while, leaves, and has to cool down.</summary>
        public bool HasTimedSummons => stage is Dungeon_Episode or Super_Nova;

        /// <summary>The stage clock starts again from the full limit whenever play resumes.</summary>
        public bool CountsDown =>
            stage
                is Dungeon_Training
                    or Dungeon_Outpost
                    or PVP_Drone
                    or PVP_Single_1VS
                    or Raid_Real
                    or Super_Nova
                    or ClanDronePvp;
    }
}

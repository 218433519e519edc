namespace Ironlark.Client;

public sealed partial class zelTableTutorial
{
    /// <summary>Someone who stands on one side of a story page.</summary>
    public sealed class TutorialIngameActor
    {
        public TutorialIngame_ActorType m_ActorType;

        /// <summary>A story pilot, a monster, a drone or a position in the texture list, as the type says.</summary>
        public int m_ActorID;

        public string m_MotionKey = "";
        public string m_Actor_name = "";
        public int m_Actor_name_string;

        public string GetActorName() => Str(m_Actor_name_string);

        /// <summary>Loads the actor's model into its own table, so that the story can place it without a pause.</summary>
        public Routine Load()
        {
            if (m_ActorID == 0)
                yield break;

            if (ModelLoad() is { } load)
                yield return Wait.For(load);
            yield return Wait.Frame;
        }

        private Routine? ModelLoad() =>
            m_ActorType switch
            {
                TutorialIngame_ActorType.PC => StoryPilot()?.Load(),
                TutorialIngame_ActorType.Monster => zelTableMonster
                    .Instance.GetMonsterByID(m_ActorID)
                    ?.LoadMonsterModel()
                    ?? Missing("monster"),
                TutorialIngame_ActorType.Drone => zelTableDrone.Instance.GetDroneDataByID(m_ActorID)?.LoadPVPDrone()
                    ?? Missing("drone"),
                _ => null,
            };

        private zelTableCharacter.CharacterData? StoryPilot() =>
            zelTableCharacter.Instance.GetEpisodeStoryPCByID(m_ActorID) is { } pilot
                ? zelTableCharacter.Instance.GetDataByCharType(pilot.m_PCType, pilot.m_Level)
                : null;

        private Routine? Missing(string aKind)
        {
            Log.Error($"TutorialIngame>>    not find {aKind} id: {m_ActorID}");
            return null;
        }
    }
}

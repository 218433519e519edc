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

        /// <summary>
        /// Loads the actor's model into its own table, so that the story can place it without a pause, and readies its
        /// talk motion.
        /// </summary>
        public Routine Load()
        {
            if (m_ActorID == 0)
                yield break;

            Node? model;
            string kind;
            switch (m_ActorType)
            {
                case TutorialIngame_ActorType.PC:
                    if (StoryPilot() is not { } pilot)
                        yield break;
                    yield return Wait.For(pilot.Load());
                    (model, kind) = (pilot.GetModel(), "PC");
                    break;
                case TutorialIngame_ActorType.Monster:
                    if (zelTableMonster.Instance.GetMonsterByID(m_ActorID) is not { } monster)
                    {
                        DebugLog.Write("TutorialIngame>>    not find monster id: " + m_ActorID);
                        yield return Wait.Frame;
                        yield break;
                    }
                    yield return Wait.For(monster.LoadMonsterModel());
                    (model, kind) = (monster.GetMonsterModel(), "monster");
                    break;
                case TutorialIngame_ActorType.Drone:
                    if (zelTableDrone.Instance.GetDroneDataByID(m_ActorID) is not { } drone)
                    {
                        DebugLog.Write("TutorialIngame>>    not find drone id: " + m_ActorID);
                        yield return Wait.Frame;
                        yield break;
                    }
                    yield return Wait.For(drone.LoadPVPDrone());
                    (model, kind) = (drone.GetPVPDroneModel(), "Drone");
                    break;
                default:
                    yield return Wait.Frame;
                    yield break;
            }
            if (model is null)
                yield break;
            PrepareTalk(model, kind);
            yield return Wait.Frame;
        }

        /// <summary>Starts the talk clip on the model's animated child and stops it at once, so that it is ready.</summary>
        private static void PrepareTalk(Node aModel, string aKind)
        {
            if (zelUtils.GetTransformByName(aModel, "Ani") is not { } ani)
                return;
            // Our models keep the motion controller on the model's root, with the clips it plays below on "Ani"; only
            // looking on "Ani" would report every story actor as lacking one.
            if (
                (ani.Get<zelMotionContorller>() ?? aModel.GetInChildren<zelMotionContorller>(includeInactive: true))
                is not { } motions
            )
            {
                DebugLog.Write("TutorialIngame>>    not find MotionContorller " + aKind);
                return;
            }
            if (motions.m_MotionDB is not { } database)
            {
                DebugLog.Write("TutorialIngame>>    not find MotionDB name: " + aModel.Name);
                return;
            }
            if (database.GetMotion("Talk_1") is not { } talk || ani.Get<AnimationPlayer>() is not { } animation)
                return;
            animation.Play(talk.m_AnimationClipName);
            animation.StopAll();
        }

        private zelTableCharacter.CharacterData? StoryPilot() =>
            zelTableCharacter.Instance.GetEpisodeStoryPCByID(m_ActorID) is { } pilot
                ? zelTableCharacter.Instance.GetDataByCharType(pilot.m_PCType, pilot.m_Level)
                : null;
    }
}

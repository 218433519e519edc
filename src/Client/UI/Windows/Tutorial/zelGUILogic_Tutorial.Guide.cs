namespace Ironlark.Client;

// The guide drone that speaks the lines, drawn in the interface beside them.
public sealed partial class zelGUILogic_Tutorial
{
    private const string GuideMotion = "Tuto_1";

    // The guide floats beside its lines, turned a little towards them.
    private static readonly Vector3 s_guidePlace = new(150, -170, 415);
    private static readonly Vector3 s_guideTurn = new(0, -150, 0);
    private const float GuideScale = 140;

    [Unsaved]
    public zelActor? m_TutoActor;

    /// <summary>Builds the guide from its drone's model, unless it stands there already or is on its way.</summary>
    private void ShowGuide()
    {
        if (m_TutoActor.IsAlive)
            DoMotion();
        else if (!IsRoutineRunning(nameof(MakePC_TutoActor)))
            StartRoutine(MakePC_TutoActor());
    }

    public Routine MakePC_TutoActor()
    {
        int id = zelTableTutorial.Instance.m_TutoOutModelID;
        if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } drone)
        {
            DebugLog.Write("not find Drone table id: " + id);
            yield break;
        }
        yield return Wait.For(drone.LoadPVPDrone());
        if (drone.GetPVPDroneModel() is not { } template)
        {
            DebugLog.Write("not find Drone res id: " + id);
            yield break;
        }

        var model = template.Instantiate(m_ModelRoot);
        model.Name = " TutorialOutGuide Drone - " + drone.m_Pvp_prefab_name;
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) = (
            s_guidePlace,
            s_guideTurn,
            new Vector3(GuideScale)
        );
        var actor = model.GetOrAdd<zelActor>();
        model.Rotate(new Vector3(0, 180, 0));
        actor.DoInit(ActorPlayerType.TalkDrone, GameTeamType.Red, id, 1, null);
        actor.SetVisibleRenderer(true);
        actor.m_NavMeshAgent?.Enabled = false;
        InterfaceModel.DrawOver(model, m_ModelRoot);

        m_TutoActor?.Node.Destroy();
        m_TutoActor = actor;
        DoMotion();
    }

    public void DoMotion()
    {
        if (m_TutoActor.IsAlive)
            m_TutoActor.Motion(GuideMotion, true);
    }
}

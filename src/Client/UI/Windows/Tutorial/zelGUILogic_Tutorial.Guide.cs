namespace Ironlark.Client;

// The guide drone that speaks the lines, drawn in the interface beside them.
public sealed partial class zelGUILogic_Tutorial
{
    private const string GuideMotion = "Tuto_1";

    // The guide floats in its portrait, turned a little towards the lines it speaks, and as big as the portrait allows.
    private static readonly Vector3 s_guidePlace = new(0, 0, 415);
    private static readonly Vector3 s_guideTurn = new(0, -150, 0);
    private const float GuideScale = 140;
    private const float GuideSize = 150;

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
            Log.Error("not find Drone table id: " + id);
            yield break;
        }
        yield return Wait.For(drone.LoadPVPDrone());
        if (drone.GetPVPDroneModel() is not { } template)
        {
            Log.Error("not find Drone res id: " + id);
            yield break;
        }

        var model = template.Instantiate(m_ModelRoot);
        model.Name = " TutorialOutGuide Drone - " + drone.m_Pvp_prefab_name;
        model.SetLayerDeep(Layers.Find(zelGameDefines.LAYER_UI));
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
        // Over the dialogue box, in the interface's order of drawing.
        int depth = (Panel.Of(m_ModelRoot)?.Depth ?? 0) + 1;
        foreach (var renderer in model.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = depth;

        m_TutoActor?.Node.Destroy();
        m_TutoActor = actor;
        DoMotion();
        yield return Wait.Frame;
        FitInThePortrait(model);
    }

    /// <summary>Scales and moves a model so that it fills the middle of its portrait, whatever its own size.</summary>
    private void FitInThePortrait(Node aModel)
    {
        var renderers = aModel.GetAllInChildren<Renderer>();
        if (renderers.Count == 0)
            return;
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            foreach (var corner in (ReadOnlySpan<Vector3>)[bounds.Min, bounds.Max])
            {
                var local = m_ModelRoot.InverseTransformPoint(corner);
                (min, max) = (Vector3.Min(min, local), Vector3.Max(max, local));
            }
        }
        float size = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (size <= 0)
            return;
        float grow = GuideSize / size;
        var centre = (min + max) / 2;
        var origin = aModel.LocalPosition;
        aModel.LocalScale *= grow;
        var placed = origin + (centre - origin) * grow;
        aModel.LocalPosition = origin - new Vector3(placed.X, placed.Y, 0);
    }

    public void DoMotion()
    {
        if (m_TutoActor.IsAlive)
            m_TutoActor.Motion(GuideMotion, true);
    }
}

namespace Ironlark.Client;

/// <summary>
/// Opens the A-unit HUD in a test scene. The run is a tool run from then on, so the scene's battle does not begin a
/// battle of its own.
/// </summary>
public sealed class Tool_Aunit : Component
{
    private const string HudLogic = "GUILogic_AunitIngame";

    protected override void OnCreate() => zelMainSystem.ms_StartType = zelMainSystem.StartType.ToolAUnit;

    protected override void OnStart() => StartRoutine(DoPlay());

    public Routine DoPlay()
    {
        // A scene whose windows lack the HUD has nothing to show: the line names what is missing, and the scene
        // goes on without it.
        if (zelGUISystem.Instance.GetGUILogic<zelGUILogic_AunitIngame>(HudLogic) is not { } hud)
        {
            Log.Error("not find gui logic: " + HudLogic);
            yield break;
        }
        while (!hud.InitWindow())
            yield return Wait.Frame;
        hud.DoShow();
        yield return Wait.Frame;
    }
}

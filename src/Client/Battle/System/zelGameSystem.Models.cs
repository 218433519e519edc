namespace Ironlark.Client;

/// <summary>The running battle.</summary>
public partial class zelGameSystem : SceneSingleton<zelGameSystem>
{
    [Unsaved]
    public zelTableStage.Stage? m_CurrentStage;

    /// <summary>The mode of the running battle; none outside a battle.</summary>
    public static StageType GetCurrentStageType() => InstanceOrNull?.m_CurrentStage?.m_Type ?? StageType.None;

    /// <summary>Gives a freshly built model the materials of the current quality.</summary>
    public static void BuildMaterialSwitchingController(Node aTarget) =>
        aTarget
            .GetAllInChildren<zelMaterialSwitchingController>(includeInactive: true)
            .ForEach(switcher => switcher.DoChanage());
}

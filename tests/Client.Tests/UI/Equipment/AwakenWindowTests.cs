namespace Ironlark.Client.Tests;

/// <summary>The awakening window on its real layout.</summary>
public sealed class AwakenWindowTests() : StateStage("equipment", "slots")
{
    /// <summary>
    /// A material that the tables lack opens its box empty, and is named once in the developers' log.
    /// </summary>
    [Fact]
    public void AMissingMaterialOpensAnEmptyBoxAndIsToldOnce()
    {
        Flow.Open<zelGUILogic_EquipAwaken>(_ => { }).Run();
        Run();

        zelGlobalData.ms_WriteLog = true;
        try
        {
            Client.Windows.Bound<zelGUILogic_EquipAwaken>()!.SetItemInfoPopup(999, 0, 0, 0);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(1, Lines.Count(line => line == "Material is None: 999"));
        Assert.Equal(
            ("", ""),
            (TextOf("FrmEquipAwaken", "ItemName_Label"), TextOf("FrmEquipAwaken", "ItemInfo_Label"))
        );
        Assert.Contains("Material is None: 999", Notes);
    }
}

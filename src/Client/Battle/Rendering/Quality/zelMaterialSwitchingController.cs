namespace Ironlark.Client;

/// <summary>Holds a renderer's alternative materials, for low quality and for the costume option.</summary>
public sealed class zelMaterialSwitchingController : Component
{
    public MaterialData m_Material = new();
    public MaterialData m_Material_Ios = new();
    public MaterialData m_Material_Low = new();
    public MaterialData m_Material_Ios_Low = new();

    public void DoChanage()
    {
        if (Node.Get<Renderer>() is not { } renderer)
            return;

        bool low = zelGlobalData.ms_QualityLevel == QualityLevel.Low;
        var materials = low ? m_Material_Low.Or(m_Material) : m_Material;
        if (!zelGlobalData.GetMannerMode(MannerModeOption.CostumeON))
            materials = (low ? m_Material_Ios_Low : m_Material_Ios).Or(materials);

        if (materials.m_MatList.Count > 0)
            renderer.SharedMaterials = [.. materials.m_MatList];
        else if (zelGlobalData.ms_WriteLog)
            Log.Warning($"{Node.Name}  not find Material");
    }

    /// <summary>One material per slot of the renderer; empty when the set is not used.</summary>
    public sealed class MaterialData
    {
        public List<Material> m_MatList = [];

        public MaterialData Or(MaterialData aFallback) => m_MatList.Count > 0 ? this : aFallback;
    }
}

namespace Ironlark.Client;

// While the player counters an attack, the whole map fades to one colour and back.
public sealed partial class zelMapRender
{
    private const float FadesPerSecond = 3.2f;

    public readonly List<MaterialData> m_MaterialList = [];

    // A fade runs backwards: from 1, where it shows its "Dest" colours, to 0, where it shows its "Sour" ones.
    private float m_MapMaterialColorAniTime;
    private Color m_SourFogColor = Color.Black;
    private Color m_DestFogColor = Color.Black;

    public void DoReflectionSystemShaderOn(int aIndex) => MapColorOR(aIndex);

    public void DoReflectionSystemShaderOff(int aIndex) => MapColorRec(aIndex);

    public void MapColorOR(int aIndex) => StartFade(aIndex, aRestores: false);

    public void MapColorRec(int aIndex) => StartFade(aIndex, aRestores: true);

    public void BuildRenderMaterial()
    {
        DoPlayStart();
        m_MaterialList.Clear();
        foreach (
            Material material in Backgrounds
                .SelectMany(background => background.SharedMaterials)
                .OfType<Material>()
                .Distinct()
        )
            m_MaterialList.Add(new MaterialData(material, "_EndColor"));
        if (Atmosphere.Current.Sky is { } sky)
            m_MaterialList.Add(new MaterialData(sky, "_Tint"));
    }

    protected override void OnUpdate()
    {
        if (m_MapMaterialColorAniTime <= 0)
            return;
        m_MapMaterialColorAniTime = Math.Max(0, m_MapMaterialColorAniTime - FadesPerSecond * Time.DeltaTime);
        foreach (MaterialData data in m_MaterialList)
            data.Paint(Color.Lerp(data.m_SourColor, data.m_DestColor, m_MapMaterialColorAniTime));
        if (ViewSlot != NoSlot)
            Atmosphere.Current.FogColor = Color.Lerp(m_SourFogColor, m_DestFogColor, m_MapMaterialColorAniTime);
    }

    // The materials outlive the scene, and the next battle here would take a faded colour for their own.
    protected override void OnDestroy() => m_MaterialList.ForEach(data => data.Paint(data.m_OrColor));

    private void StartFade(int aIndex, bool aRestores)
    {
        Color tint = zelGameSystem.Instance.m_ReflectionMapColor;
        foreach (MaterialData data in m_MaterialList)
            (data.m_SourColor, data.m_DestColor) = Ends(data.m_OrColor);
        (m_SourFogColor, m_DestFogColor) = Ends(GetFogColor(aIndex));
        m_MapMaterialColorAniTime = 1;

        (Color, Color) Ends(Color own) => aRestores ? (own, tint) : (tint, own);
    }
}

namespace Ironlark.Client;

public sealed partial class zelMapRender
{
    private const int NoSlot = -1;

    /// <summary>The action camera sees far, so its fog closes in as the quality drops.</summary>
    private static int ViewSlot =>
        (zelGameSystem.ms_SingleInGameCameraType, zelGlobalData.ms_QualityLevel) switch
        {
            (SingleInGameCameraType.Normal, _) => 0,
            (SingleInGameCameraType.Action, QualityLevel.Best) => 1,
            (SingleInGameCameraType.Action, QualityLevel.High) => 2,
            (SingleInGameCameraType.Action, QualityLevel.Medium) => 3,
            (SingleInGameCameraType.Action, QualityLevel.Low) => 4,
            _ => NoSlot,
        };

    public void SetMapSetting(int aIndex)
    {
        if (FindSetting(aIndex, LogKind.Information) is not { } setting)
            return;

        Atmosphere air = Atmosphere.Current;
        for (int i = 0; i < air.LightMaps.Length; i++)
            air.LightMaps[i] = new LightMap
            {
                Far = setting.m_LightMapList[i].m_Far,
                Near = setting.m_LightMapList[i].m_Near,
            };
        m_MapReflectionProbe?.Panorama = setting.m_ReflectionCubeMap;
        SetUpFog(aIndex);
        SetUpReflectionIntensity(aIndex);
        SetLightProbe(setting.m_LightProbeID);
        zelProjectorManager.InstanceOrNull?.SetShadowIntensity(setting.m_ShadowIntensity);
        ClearLight();
        setting.m_LightRoot.OrNull()?.SetActive(true);
        air.Sky = setting.m_SkyBox;
        air.Ambient = setting.m_AmbientColor;
        if (zelGlobalData.ms_QualityLevel != QualityLevel.Low)
            setting.m_MaterialList.ForEach(ReplaceMaterial);
    }

    public void SetUpFog(int aIndex)
    {
        if (FindFog(aIndex) is not { } fog)
            return;
        Atmosphere air = Atmosphere.Current;
        (air.HasFog, air.FogColor) = (true, fog.m_FogColor);
        (air.FogStart, air.FogEnd) = (fog.m_FogStartDistance, fog.m_FogEndDistance);
    }

    public Color GetFogColor(int aIndex) => FindFog(aIndex)?.m_FogColor ?? Color.Black;

    public void SetUpReflectionIntensity(int aIndex)
    {
        if (
            aIndex < m_MapSettingList.Count
            && FindSetting(aIndex) is { } setting
            && SlotIn(setting.m_ReflectionIntensityList) is { } slot
        )
            m_MapReflectionProbe?.Intensity = setting.m_ReflectionIntensityList[slot];
    }

    public void SetLightProbe(int aID)
    {
        if (m_LightProbesList.Find(set => set.m_ID == aID) is { } found)
            DoApplyLightProbe(found);
        else
            Log.Error("not find LightProbesData id: " + aID);
    }

    public void DoApplyLightProbe(LightProbesData? aSet)
    {
        if (aSet is null)
            return;
        LightProbe[] probes = Atmosphere.Current.LightProbes;
        if (probes.Length == 0)
        {
            Log.Error("not find LightProbes");
            return;
        }
        // A set that lists fewer probes, or fewer values, than the scene bakes leaves the rest as they are: the stages'
        // sets list none for their one probe.
        foreach ((LightProbe probe, LightProbesSH values) in probes.Zip(aSet.m_LightProbes))
        {
            for (int i = 0; i < probe.Coefficients.Length; i++)
                probe.Coefficients[i] = values.m_SH.ElementAtOrDefault(i);
        }
    }

    public void ClearLight() => m_MapSettingList.ForEach(setting => setting?.m_LightRoot.OrNull()?.SetActive(false));

    /// <param name="anEmptyEntry">
    /// How an empty entry is logged: applying a whole setting notes it, the reflection's look-up names it an error, and
    /// the fog's look-ups pass over it silently.
    /// </param>
    private MapSetting? FindSetting(int aIndex, LogKind? anEmptyEntry = LogKind.Error)
    {
        if (aIndex < 0 || aIndex >= m_MapSettingList.Count)
        {
            Log.Error("not find MapSetting index: " + aIndex);
            return null;
        }
        if (m_MapSettingList[aIndex] is null && anEmptyEntry is { } kind)
            DebugLog.Write(kind, "not find map setting");
        return m_MapSettingList[aIndex];
    }

    private FogSetting? FindFog(int aIndex) =>
        FindSetting(aIndex, anEmptyEntry: null)?.m_FogSetting is { } fogs && SlotIn(fogs) is { } slot
            ? fogs[slot]
            : null;

    // A map's lists hold one entry per slot; a slot that a shorter list lacks counts as an empty entry.
    private static int? SlotIn<T>(List<T> aEntries) =>
        ViewSlot != NoSlot && ViewSlot < aEntries.Count ? ViewSlot : null;

    private static void ReplaceMaterial(MaterialSettingData aChange) =>
        aChange
            .m_RenderData.OrNull()
            ?.SharedMaterials = [
                .. aChange.m_RenderData!.SharedMaterials.Select(
                    (own, slot) => slot == aChange.m_MaterialIndex ? aChange.m_Material : own
                ),
            ];
}

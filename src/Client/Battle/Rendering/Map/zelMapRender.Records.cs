namespace Ironlark.Client;

public sealed partial class zelMapRender
{
    /// <summary>One lighting set. Its fog and reflection lists hold an entry for each view-quality slot.</summary>
    public sealed class MapSetting
    {
        public int m_LightProbeID;
        public Texture? m_ReflectionCubeMap;
        public List<float> m_ReflectionIntensityList = [];
        public Node? m_LightRoot;
        public float m_ShadowIntensity = 1.5f;
        public List<LightMapTextureData> m_LightMapList = [];
        public Material? m_SkyBox;
        public Color m_AmbientColor = Color.Black;
        public List<FogSetting?> m_FogSetting = [];
        public List<MaterialSettingData> m_MaterialList = [];
    }

    /// <summary>Linear fog.</summary>
    public sealed class FogSetting(Color aColor, float aStart, float aEnd)
    {
        public Color m_FogColor = aColor;
        public float m_FogStartDistance = aStart;
        public float m_FogEndDistance = aEnd;

        public FogSetting()
            : this(Color.Black, 0, 0) { }
    }

    /// <summary>The images of one of the scene's light maps.</summary>
    public sealed class LightMapTextureData
    {
        public Texture? m_Far;
        public Texture? m_Near;
    }

    /// <summary>A material that takes over one slot of a renderer.</summary>
    public sealed class MaterialSettingData
    {
        public Renderer? m_RenderData;
        public int m_MaterialIndex;
        public Material? m_Material;
    }

    /// <summary>Values for all of the scene's light probes, in their order.</summary>
    public sealed class LightProbesData
    {
        public string m_Memo = "";
        public int m_ID;
        public List<LightProbesSH> m_LightProbes = [];
    }

    /// <summary>One probe: nine spherical-harmonic coefficients for each of red, green and blue.</summary>
    public sealed class LightProbesSH
    {
        private const float EvenGrey = 0.46275273f;

        public List<float> m_SH = [];

        public void ClearOneColor()
        {
            for (int i = 0; i < m_SH.Count; i++)
                m_SH[i] = i % LightProbe.CoefficientsPerChannel == 0 ? EvenGrey : 0;
        }
    }

    /// <summary>A shared material that the colour fade drives.</summary>
    public sealed class MaterialData
    {
        public readonly Material m_Mat;
        public readonly string m_ColorCode;
        public readonly bool m_IsOrColor;
        public readonly Color m_OrColor = Color.Grey;
        public readonly float m_OrLightPower = 1;
        public Color m_SourColor = Color.Black;
        public Color m_DestColor = Color.Black;

        public MaterialData(Material aMaterial, string aColorCode)
        {
            (m_Mat, m_ColorCode, m_IsOrColor) = (aMaterial, aColorCode, aMaterial.HasProperty(aColorCode));
            if (m_IsOrColor)
                m_OrColor = aMaterial.GetColor(aColorCode);
            if (aMaterial.HasProperty("_LightPower"))
                m_OrLightPower = aMaterial.GetFloat("_LightPower");
        }

        public void Paint(Color aColor)
        {
            if (m_IsOrColor)
                m_Mat.SetColor(m_ColorCode, aColor);
        }
    }
}

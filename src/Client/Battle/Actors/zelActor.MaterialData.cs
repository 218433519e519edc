namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>An actor's own copy of a material, with the values that flashes and tints return to.</summary>
    public sealed class MaterialData(Material aCopy)
    {
        public Material m_Mat = aCopy;
        public float m_OrLightPower = aCopy.HasProperty("_LightPower") ? aCopy.GetFloat("_LightPower") : 1;
        public Color m_OrColor = aCopy.HasProperty("_Color") ? aCopy.GetColor("_Color") : Color.Grey;
        public Color m_OrRimColor = aCopy.HasProperty("_RimColor") ? aCopy.GetColor("_RimColor") : Color.White;
        public float m_OrRimSize = aCopy.GetFloat("_RimSize");
        public float m_OrRimPower = aCopy.GetFloat("_RimPower");

        /// <summary>A record of a material that took another's place, which returns to the plain values.</summary>
        public static MaterialData Plain(Material aCopy) =>
            new(aCopy)
            {
                m_OrLightPower = 1,
                m_OrColor = Color.Grey,
                m_OrRimColor = Color.White,
                m_OrRimSize = 0,
                m_OrRimPower = 0,
            };

        /// <summary>Gives the renderers under a node copies of their actor materials, and lists both afresh.</summary>
        public static void CopyAll(Node aRoot, List<Renderer> aRenderers, List<MaterialData> aMaterials)
        {
            aRenderers.Clear();
            aMaterials.Clear();
            foreach (var renderer in aRoot.GetAllInChildren<Renderer>(includeInactive: true))
            {
                renderer.CastsShadows = false;
                var copies = renderer
                    .SharedMaterials.Where(IsActorMaterial)
                    .Select(material => material!.Copy())
                    .ToArray();
                if (copies.Length == 0)
                    continue;
                renderer.Materials = copies;
                aRenderers.Add(renderer);
                aMaterials.AddRange(copies.Select(copy => new MaterialData(copy)));
            }
        }

        private static bool IsActorMaterial(Material? aMaterial) =>
            aMaterial?.Shader.Name.Contains(Shaders.Actor) == true;
    }
}

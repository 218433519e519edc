namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The models and effects that one slot has put on its wearer.</summary>
    public sealed class EquipModel
    {
        /// <summary>0 for an empty slot.</summary>
        public int m_ItemID;
        public List<Node> m_ModelList = [];
        public List<Node> m_EffectList = [];

        public bool Shows(int aItemID) => m_ItemID == aItemID && m_ModelList.Count > 0;

        public void ModelFree() => Free(m_ModelList);

        public void EffectFree() => Free(m_EffectList);

        public void Clear()
        {
            ModelFree();
            EffectFree();
            m_ItemID = 0;
        }

        /// <summary>Replaces what the slot holds, and shows the new.</summary>
        public void Fill(int aItemID, List<Node> aModels, List<Node> aEffects)
        {
            Clear();
            m_ItemID = aItemID;
            m_ModelList.AddRange(aModels);
            m_EffectList.AddRange(aEffects);
            foreach (var part in aModels.Concat(aEffects))
                part.SetActive(true);
        }

        public void UpdateHairColor()
        {
            var table = zelTableCharacterCustomizing.Instance;
            if (
                table.GetCharacterCustomizingByIndex(m_ItemID) is { } hair
                && table.GetColorByIndex(hair.m_Color_index) is { } dye
            )
                zelTableCharacterCustomizing.Dye(m_ModelList.SelectMany(model => model.SelfAndDescendants()), dye);
        }

        private static void Free(List<Node> aParts)
        {
            aParts.ForEach(static part => part.OrNull()?.Destroy());
            aParts.Clear();
        }
    }
}

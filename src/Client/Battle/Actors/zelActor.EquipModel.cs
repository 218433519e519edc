/*
 * Owns the scene nodes that one equipment slot has put on an actor. Fill empties the slot, takes
 * over the nodes built for it and activates them; Clear destroys them and marks the slot empty.
 * Models and effects sit in separate lists, so either can be freed alone while the item ID stays.
 * UpdateHairColor recolours whatever models are held at that moment, so it has to follow Fill.
 */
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

        /// <summary>
        /// The ID alone is not enough: after ModelFree it still names the item although no model is
        /// left.
        /// </summary>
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
            // Must come before the assignments, since it resets the ID and empties both lists; for
            // the same reason the lists passed in must not be the slot's own.
            Clear();
            m_ItemID = aItemID;
            m_ModelList.AddRange(aModels);
            m_EffectList.AddRange(aEffects);
            foreach (var part in aModels.Concat(aEffects))
                part.SetActive(true);
        }

        public void UpdateHairColor()
        {
            // The item ID serves as a row index here. If the row or its colour is missing, the
            // materials keep the colours they have.
            var table = zelTableCharacterCustomizing.Instance;
            if (
                table.GetCharacterCustomizingByIndex(m_ItemID) is { } hair
                && table.GetColorByIndex(hair.m_Color_index) is { } dye
            )
                Dye(dye);
        }

        /// <summary>Colours the shown renderers' own materials, the copies that the actor's effects work on.</summary>
        private void Dye(zelTableCharacterCustomizing.DyeColor aDye)
        {
            var renderers = m_ModelList
                .SelectMany(model => model.GetAllInChildren<Renderer>())
                .Where(renderer => renderer.Node.ActiveSelf);
            foreach (var material in renderers.SelectMany(renderer => renderer.Materials))
            {
                material?.SetColor("_Color", aDye.m_Color);
                material?.SetColor("_SubColor1", aDye.m_Color_2);
                material?.SetColor("_SubColor2", aDye.m_Color_3);
            }
        }

        private static void Free(List<Node> aParts)
        {
            aParts.ForEach(static part => part.OrNull()?.Destroy());
            aParts.Clear();
        }
    }
}

namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The look that a pilot should have. The tables build its models into it.</summary>
    public sealed class EquipParam
    {
        public Dictionary<CustomizingType, EquipParamData> m_HairAndFace = [];
        public Dictionary<EquipKindType, EquipParamData> m_Equip = [];

        public void SetEquip(EquipKindType aEquipKindType, int aItemID) =>
            Slot(m_Equip, aEquipKindType).EquipID = aItemID;

        public void SetFaceAndHair(CustomizingType aCustomizingType, int aItemID) =>
            Slot(m_HairAndFace, aCustomizingType).EquipID = aItemID;

        public void SetBone(Node aBone)
        {
            foreach (var slot in m_Equip.Values.Concat(m_HairAndFace.Values))
                slot.Bone = aBone;
        }

        private static EquipParamData Slot<TKey>(Dictionary<TKey, EquipParamData> aSlots, TKey aKey)
            where TKey : notnull => aSlots.TryGetValue(aKey, out var slot) ? slot : aSlots[aKey] = new EquipParamData();

        /// <summary>One wanted slot, and the models made for it.</summary>
        public sealed class EquipParamData
        {
            public Node Bone;
            public int EquipID;
            public List<Node> ModelList = [];
            public List<Node> EffectList = [];

            /// <summary>The wearer shows this already, so nothing is built.</summary>
            public bool IsExist;

            public Color m_HairColor = Color.Black;
            public Color m_HairColor_2 = Color.Black;
            public Color m_HairColor_3 = Color.Black;
        }
    }
}

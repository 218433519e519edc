/*
 * Finds the faces, hair styles and dyes a pilot can wear, and loads their icons and part models.
 * Each colour of a hair style is a row of its own; rows with the same m_Group form one style, and
 * m_Color_index tells its colours apart. Table order carries meaning: it sets the defaults, the
 * positions of colours, and the row that stands for a style. A part model needs Load to run before
 * GetModel returns it, while GetIconImage loads on demand.
 */
namespace Ironlark.Client;

/// <summary>The faces, hair styles and hair dyes of the pilots.</summary>
[Table("Table_Character_Customizing")]
public sealed partial class zelTableCharacterCustomizing : zelTableObject<zelTableCharacterCustomizing>
{
    public List<DyeColor> m_DyeColorList = [];
    public List<CharacterCustomizing> m_CharacterCustomizing = [];

    public DyeColor? GetColorByIndex(int aIndex) => m_DyeColorList.Find(row => row.m_Index == aIndex);

    public CharacterCustomizing? GetCharacterCustomizingByIndex(int aIndex) =>
        m_CharacterCustomizing.Find(row => row.m_Index == aIndex);

    /// <summary>
    /// Keeps table order, on which GetDefault and the grouping of hair styles depend. An unknown
    /// pilot gives an empty list, not null.
    /// </summary>
    public List<CharacterCustomizing> GetCharacterCustomizingListByType(
        PCType aPCType,
        CustomizingType aCustomizingType
    ) => m_CharacterCustomizing.FindAll(row => row.m_Type == aPCType && row.m_Customizing_type == aCustomizingType);

    /// <summary>One row per hair style.</summary>
    public List<CharacterCustomizing> GetHairCustomizingListByGroup(PCType aPCType) =>
        [.. GetCharacterCustomizingListByType(aPCType, CustomizingType.Hair).FirstOfEachRun(row => row.m_Group)];

    /// <summary>
    /// The order of this list defines colour positions: for colour indexes 4, 7 and 9,
    /// GetColorNumByColorIndex gives 1 for 7, and 3 for an absent 5. Reordering the rows in the
    /// table shifts those positions.
    /// </summary>
    public List<CharacterCustomizing> GetColorCustomizingListByGroup(PCType aPCType, int aGroup) =>
        m_CharacterCustomizing.FindAll(row =>
            row.m_Type == aPCType && row.m_Customizing_type == CustomizingType.Hair && row.m_Group == aGroup
        );

    /// <summary>The position of a colour within its style; the number of colours when the style lacks it.</summary>
    public int GetColorNumByColorIndex(PCType aPCType, int aGroup, int aColorIndex) =>
        GetColorCustomizingListByGroup(aPCType, aGroup).TakeWhile(row => row.m_Color_index != aColorIndex).Count();

    /// <summary>
    /// Turns a style and colour back into a row index. It gives 0 when the style lacks the colour,
    /// so callers must treat 0 as not found.
    /// </summary>
    public int GetHairIndexByGroupAndColor(PCType aPCType, int aGroup, int aColorIdx) =>
        GetColorCustomizingListByGroup(aPCType, aGroup).Find(row => row.m_Color_index == aColorIdx)?.m_Index ?? 0;

    /// <summary>
    /// The first hair row and first face row in table order are the defaults, so moving rows
    /// changes them. A pilot without rows of a kind gets 0 for it.
    /// </summary>
    public void GetDefault(out int hairIdx, out int faceIdx, PCType aPCType)
    {
        hairIdx = GetCharacterCustomizingListByType(aPCType, CustomizingType.Hair).FirstOrDefault()?.m_Index ?? 0;
        faceIdx = GetCharacterCustomizingListByType(aPCType, CustomizingType.Face).FirstOrDefault()?.m_Index ?? 0;
    }

    /// <summary>
    /// After this, GetModel gives null until Load has run again for the row.
    /// </summary>
    public override void ClearRes() => m_CharacterCustomizing.ForEach(row => row.m_CacheParts = null);

    /// <summary>The main colour and the two accents of one dye.</summary>
    public sealed class DyeColor
    {
        public int m_Index;
        public PCType m_CharacterType;
        public HairColorType m_HairColorType;
        public Color m_Color;
        public Color m_Color_2;
        public Color m_Color_3;
    }

    /// <summary>A face, or one colour of a hair style. Its assets lie in the item bundle.</summary>
    public sealed class CharacterCustomizing
    {
        public int m_Index;
        public PCType m_Type;
        public CustomizingType m_Customizing_type;

        /// <summary>The hair style. Its colours stand together in the table.</summary>
        public int m_Group;

        /// <summary>
        /// Compared within one pilot and style, so the same value may recur in other styles.
        /// </summary>
        public int m_Color_index;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Prefab_name = "";
        public string m_Version = "";

        internal Texture? m_CacheIcon;
        internal Node? m_CacheParts;

        public string GetName() => Str(m_Name_string);

        public string GetIconName() => $"Icon_{m_Prefab_name}";

        /// <summary>
        /// Looks in the item table's bundle but uses this row's version. A failed load leaves the
        /// field null, so the next call tries again.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon ??= RowAssets.Load<Texture>(
                zelTableItem.Instance.m_AssetbundleResourceName,
                m_Version,
                GetIconName()
            );

        /// <summary>
        /// Takes the bundle name from zelTableItem, so that table's instance must be available
        /// before a part is loaded.
        /// </summary>
        public Routine Load() =>
            RowAssets.Fill(
                m_CacheParts,
                model => m_CacheParts = model,
                zelTableItem.Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Part(m_Prefab_name)
            );

        public Node? GetModel() => m_CacheParts;
    }
}

/*
 * Holds the equipment rows and answers two kinds of question: which item a pilot wears by default,
 * on the selection screen or in a preview, and what a given item looks like and adds to her stats.
 * The outfit lookups turn a pilot and a kind into an item id, with 0 for none, and rely on
 * GetEquipItemByID to learn the kind of each id. An item's stats come from zelTableItemBaseOption
 * through its three option indices. Models and icons are loaded on demand and cached on the row;
 * run Load or LoadCT before GetModel.
 */
namespace Ironlark.Client;

/// <summary>Every piece of equipment, and the sets that pilots start and are previewed in.</summary>
[Table("Table_Item")]
public sealed partial class zelTableItem : zelTableObject<zelTableItem>
{
    /// <summary>
    /// Read by fixed position in GetUIIconTexGroup, so the order of the entries matters.
    /// </summary>
    public List<string> m_UIIconTexGroup = [];
    public string m_AssetbundleResourceName = "";
    public List<Item> m_Item = [];
    public List<DefaultEquipData> m_DefaultEquip = [];
    public List<DefaultEquipData> m_CharacterSelectDefaultEquip = [];
    public List<CostomizingEquipSet> m_CostomizingPreviewEquip = [];

    /// <summary>
    /// Keyed by m_Id, and handed the row list at each lookup.
    /// </summary>
    private readonly RowIndex<int, Item> m_ItemMap = new(row => row.m_Id);

    public Item? GetEquipItemByID(int aEquipID) => m_ItemMap.Find(m_Item, aEquipID);

    /// <summary>
    /// Drops only the model references, so GetModel returns null until Load or LoadCT runs again.
    /// Cached icons stay.
    /// </summary>
    public override void ClearRes() => m_Item.ForEach(row => row.m_CacheParts = null);

    /// <summary>
    /// Returns 0 when the pilot has no default set or none of its items is of this kind.
    /// </summary>
    public int GetDefaultEquipLList(PCType aCharacterType, EquipKindType aEquipKindType) =>
        FirstOfKind(ItemsOf(m_DefaultEquip, aCharacterType), aEquipKindType);

    public int GetCharacterSelectEquipLList(PCType aCharacterType, EquipKindType aEquipKindType) =>
        FirstOfKind(ItemsOf(m_CharacterSelectDefaultEquip, aCharacterType), aEquipKindType);

    /// <summary>
    /// Reads the first set of the pilot only, whereas the item lookups above go through all her
    /// sets. No set gives 0.
    /// </summary>
    public int GetDefaultFaceAndHair(PCType aCharacterType, CustomizingType aCustomizingType) =>
        m_DefaultEquip.Find(set => set.m_CharacterType == aCharacterType) is { } set
            ? Column((int)aCustomizingType, set.m_Hair, set.m_Face)
            : 0;

    /// <summary>
    /// Returns the table's own list, not a copy, so a change made to it changes the table. Null
    /// means the pilot has no preview set.
    /// </summary>
    public List<CostomizingEquip>? m_CostomizingEquipListByPCType(PCType aPCType) =>
        m_CostomizingPreviewEquip.Find(set => set.m_CharacterType == aPCType)?.EquipList;

    /// <summary>
    /// An index outside the outfit list, even a negative one, counts as an empty outfit and so
    /// gives 0.
    /// </summary>
    public int GetCustomizingEquip(PCType aPCType, EquipKindType aEquipKindType, int aIndex) =>
        FirstOfKind(
            m_CostomizingPreviewEquip
                .Where(set => set.m_CharacterType == aPCType)
                .SelectMany(set => set.EquipList.ElementAtOrDefault(aIndex)?.DefaultEquipList ?? []),
            aEquipKindType
        );

    /// <summary>
    /// Sets of the same pilot are joined in table order, so an earlier set wins in FirstOfKind.
    /// </summary>
    private static IEnumerable<int> ItemsOf(List<DefaultEquipData> aSets, PCType aCharacterType) =>
        aSets.Where(set => set.m_CharacterType == aCharacterType).SelectMany(set => set.DefaultEquipList);

    /// <summary>
    /// An id without a row has a null kind, which equals no EquipKindType, so it is passed over.
    /// When nothing matches, FirstOrDefault gives 0.
    /// </summary>
    private int FirstOfKind(IEnumerable<int> aIds, EquipKindType aKind) =>
        aIds.FirstOrDefault(id => GetEquipItemByID(id)?.m_Kind == aKind);

    /// <summary>One piece of equipment.</summary>
    public sealed class Item
    {
        public int m_Id;
        public string m_Name = "";
        public int m_Name_string;
        public EquipKindType m_Kind;
        public EquipGradeType m_Grade_type;
        public EquipGroupType m_Group;
        public EquipGrade m_Grade;
        public int m_Item_limit_job;

        /// <summary>A weapon's attack chain.</summary>
        public List<int> m_Shoot_SkillList = [];

        public string m_Des = "";
        public int m_Des_string;
        public string m_Item_resources = "";
        public Item_Resources_SkinType m_Skin_Type;
        public int m_Item_set;
        public int m_Next_id;
        public int m_Base_option_1;
        public int m_Base_option_2;
        public int m_Base_option_3;
        public int m_Add_option_1;
        public int m_Add_option_2;
        public int m_Add_option_3;
        public int m_Awaken_id;
        public int m_Beyond_book_1;
        public int m_Beyond_book_2;
        public int m_Beyond_book_3;
        public int m_Book_group;
        public string m_Book_group_name = "";
        public int m_Book_group_name_string;
        public int m_Book_sort;
        public int m_ResComplate;
        public List<ItemEffect> m_ItemEffectList = [];
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIconTex;
        /// <summary>
        /// The shared model of the row, set by Load or LoadCT and let go by ClearRes.
        /// </summary>
        internal Node? m_CacheParts;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// Keeps the first texture found. A null result is not remembered, so the next call tries
        /// again.
        /// </summary>
        public Texture? GetIconTex() =>
            m_CacheIconTex ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"Icon_{m_Item_resources}"
            );

        /// <summary>
        /// The routine form of Load: the callback stores the model on the row, where GetModel picks
        /// it up once the routine has run.
        /// </summary>
        public Routine LoadCT() =>
            RowAssets.Fill(
                m_CacheParts,
                model => m_CacheParts = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Part(m_Item_resources)
            );

        /// <summary>
        /// Does not load anything itself; null until one of the loaders has filled the cache.
        /// </summary>
        public Node? GetModel() => m_CacheParts;

        /// <summary>
        /// Loads only while the cache is empty, using the same bundle, version and model name as
        /// LoadCT.
        /// </summary>
        public void Load() =>
            m_CacheParts ??= RowAssets.Load<Node>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Part(m_Item_resources)
            );

        /// <summary>
        /// Appends the copies it makes to the caller's list, through which the caller can later
        /// reach them. An effect whose bone is not found under aBone is skipped without a log, and
        /// one failed effect does not stop the rest.
        /// </summary>
        public Routine LoadEffect(Node aBone, List<Node> aEffectList)
        {
            foreach (var effect in m_ItemEffectList)
            {
                // A bundle not loaded is a note for the developers; an effect missing from a loaded one is an error.
                if (RowAssets.Open(Instance.m_AssetbundleResourceName, m_Version, LogKind.Developer) is not { } bundle)
                    DebugLog.Write("error res");
                else if (bundle.Load<Node>(effect.m_EffectFileName) is not { } template)
                    Log.Error("error res");
                else if (aBone.FindDeep(effect.m_BoneName) is { } bone)
                    aEffectList.Add(Attach(template, bone));
            }
            // Makes this method an iterator: nothing runs until the routine is first advanced, and
            // then all effects are attached in that one step.
            yield break;
        }

        /// <summary>A copy under the bone at its own size, placed and turned as its template is.</summary>
        private static Node Attach(Node aTemplate, Node aBone)
        {
            var copy = aTemplate.Instantiate();
            // Keeping the world placement stops a scaled bone from resizing the copy, but it also
            // rewrites the local position and rotation. That is why those two are set from the
            // template afterwards; set before this call, they would be lost.
            copy.SetParent(aBone, keepWorldPlacement: true);
            (copy.LocalPosition, copy.LocalRotation) = (aTemplate.LocalPosition, aTemplate.LocalRotation);
            return copy;
        }

        public string GetUIIconTexGroup()
        {
            // The cases are tried from top to bottom, so kind and group win over the pilot: a
            // Ghost's armor helmet gives 5, while her other armor falls through to 0. A job
            // outside the four listed gives -1.
            int position = this switch
            {
                { m_Kind: EquipKindType.Exp } => 6,
                { m_Group: EquipGroupType.Armor, m_Kind: EquipKindType.Helmet } => 5,
                { m_Group: EquipGroupType.Accessory } => 4,
                _ => (PCType)m_Item_limit_job switch
                {
                    PCType.Ghost => 0,
                    PCType.Marine => 1,
                    PCType.Rory => 2,
                    PCType.Samurai => 3,
                    _ => -1,
                },
            };
            // Position -1, or one past the end of a shorter list, gives null here and so an empty
            // name.
            return Instance.m_UIIconTexGroup.ElementAtOrDefault(position) ?? "";
        }

        /// <summary>The value of the first base option with a stat.</summary>
        public int GetAddOptionValue(OptionType aOptionType, int iLevel) =>
            BaseOptions
                .FirstOrDefault(option => option.m_Option_type == aOptionType)
                ?.GetTotalGradeValue(m_Grade, iLevel)
            ?? 0;

        /// <summary>
        /// Adds each of the base options found, even when two share a stat, whereas
        /// GetAddOptionValue reads only the first.
        /// </summary>
        public void SetupOption(zelActorAttribute aAtt, int aLevel, int aClientId)
        {
            foreach (var option in BaseOptions)
                aAtt.AddValue(option.m_Option_type, option.GetTotalGradeValue(m_Grade, aLevel));
        }

        /// <summary>
        /// Walks the raw indices rather than BaseOptions so that an index without a row can be
        /// named in the log; the other options still count.
        /// </summary>
        public int GetGearScore_BookEquip(int aLevel, zelGlobalData.GearScoreType aGearScoreType)
        {
            float sum = 0;
            foreach (int index in BaseOptionIndices)
            {
                if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is { } option)
                    sum += zelGlobalData.GetValueGearScoreByOptionType(
                        aGearScoreType,
                        option.m_Option_type,
                        option.GetTotalGradeValue(m_Grade, aLevel)
                    );
                else
                    Log.Error($"baseoption is null _index : {index}");
            }
            // The fraction is cut once, from the total: scores of 10.6 and 10.6 would give 21, not
            // 20.
            return (int)sum;
        }

        /// <summary>
        /// Always three entries in column order, whether or not a row exists for them.
        /// </summary>
        public int[] BaseOptionIndices => [m_Base_option_1, m_Base_option_2, m_Base_option_3];

        /// <summary>
        /// OfType drops the nulls that unknown indices give, so an item with fewer options needs no
        /// check by the callers.
        /// </summary>
        private IEnumerable<zelTableItemBaseOption.ItemBaseOption> BaseOptions =>
            BaseOptionIndices
                .Select(zelTableItemBaseOption.Instance.GetBaseOptionByIndex)
                .OfType<zelTableItemBaseOption.ItemBaseOption>();
    }

    /// <summary>An effect that hangs on a bone while the item is worn.</summary>
    public sealed class ItemEffect
    {
        public string m_BoneName = "";
        public string m_EffectFileName = "";
    }

    /// <summary>What a pilot wears where she has nothing else.</summary>
    public sealed class DefaultEquipData
    {
        public PCType m_CharacterType;
        public int m_WeaponType;
        public int m_Hair;
        public int m_Face;
        public List<int> DefaultEquipList = [];
    }

    /// <summary>The outfits in which a pilot can be previewed.</summary>
    public sealed class CostomizingEquipSet
    {
        public PCType m_CharacterType;
        public List<CostomizingEquip> EquipList = [];
    }

    /// <summary>One preview outfit.</summary>
    public sealed class CostomizingEquip
    {
        public string m_IconName = "";
        public int m_WeaponType;
        public List<int> DefaultEquipList = [];
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_IconName);
    }
}

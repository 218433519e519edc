/*
 * Finds costumes by id or by pilot, works out their stat bonus, and loads their models,
 * accessories and icons. Models and special accessories are loaded by routines and then read
 * through plain getters, which give null until the routine has stored something. Icons are loaded
 * inside the call that asks for them. Gesture motions are stored as text keys, from which
 * GetRandomMotion picks one that is filled in.
 */
namespace Ironlark.Client;

/// <summary>Full outfits, worn in place of the armour.</summary>
[Table("Table_Costume")]
public sealed partial class zelTableCostume : zelTableObject<zelTableCostume>
{
    public string m_AssetbundleResourceName = "";
    public List<Costume> m_CostumeList = [];

    /// <summary>
    /// Keyed by m_Id, so each costume needs an id of its own to be found.
    /// </summary>
    private readonly RowIndex<int, Costume> m_CostumeListMap = new(row => row.m_Id);

    /// <summary>
    /// Does not look at the disabled list, so a costume hidden from the pilot's list can still be
    /// found by its id.
    /// </summary>
    public Costume? GetCostumeByID(int aCostumeID) => m_CostumeListMap.Find(m_CostumeList, aCostumeID);

    /// <summary>
    /// Leaves out costumes whose id is in ms_CostumeDisableIDList. That list is read on every call,
    /// so a change to it shows in the next result.
    /// </summary>
    public List<Costume> GetCostumeListByPCType(PCType aCharacterType) =>
        m_CostumeList.FindAll(row =>
            row.m_Limit_job == aCharacterType && !zelGlobalData.ms_CostumeDisableIDList.Contains(row.m_Id)
        );

    public override void ClearRes() => m_CostumeList.ForEach(row => row.m_CacheModel = null);

    /// <summary>One costume, its stat bonus and its lobby gestures.</summary>
    public sealed class Costume
    {
        public int m_Id;
        public int m_Sort_id;
        public string m_Name = "";
        public int m_Name_string;
        public int m_Mission_event;
        public int m_Grade;
        public PCType m_Limit_job;
        public string m_Resources = "";
        public OptionType m_Option_type1;
        public string m_Option_type_icon = "";
        public int m_Sign_type1;
        public int m_Value1;
        /// <summary>
        /// The five level values are increments, not totals. With m_Value1 at 100 and steps of 10,
        /// 20 and 30, two finished missions give 100 + 10 + 20 = 130. Zero missions give m_Value1
        /// alone, and counts above five add nothing more.
        /// </summary>
        public int m_Value_lv1;
        public int m_Value_lv2;
        public int m_Value_lv3;
        public int m_Value_lv4;
        public int m_Value_lv5;
        public int m_Price_type;
        public int m_Price;
        public int m_Motion_head_voice;
        public string m_Motion_head = "";
        public string m_Motion_head_icon = "";
        public int m_Motion_body_voice;
        public string m_Motion_body = "";
        public string m_Motion_body_icon = "";
        public int m_Motion_hip_voice;
        public string m_Motion_hip = "";
        public string m_Motion_hip_icon = "";
        public string m_Motion_special1 = "";
        public string m_Motion_special1_icon = "";
        public string m_Motion_special1_prefab = "";

        /// <summary>Which of the pilot's own hair and face stay visible.</summary>
        public List<CustomizingType> m_Customizing_type = [];

        public string m_Version = FirstVersion;

        internal Node? m_CacheModel;
        internal Node? m_CacheSpecialAccessary;
        internal Texture? m_CacheResourceIcon;

        public string GetName() => Str(m_Name_string);

        /// <summary>The stat bonus once a number of the costume's missions are done.</summary>
        public int ValueAfterMissions(int aMissions) =>
            m_Value1 + new[] { m_Value_lv1, m_Value_lv2, m_Value_lv3, m_Value_lv4, m_Value_lv5 }.Take(aMissions).Sum();

        public Routine LoadModel() =>
            RowAssets.Fill(
                m_CacheModel,
                model => m_CacheModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Part(m_Resources)
            );

        public Node? GetModel() => m_CacheModel;

        /// <summary>The bundle is asked for whatever the row names, so a costume without an accessory still reports it.</summary>
        public Routine LoadSpecialAccessary()
        {
            // An accessory that is already loaded and still alive ends the routine at once,
            // without opening the bundle.
            if (m_CacheSpecialAccessary.IsAlive)
                yield break;
            // Without a bundle the routine ends here and leaves the cache field as it was.
            if (RowAssets.Open(Instance.m_AssetbundleResourceName, m_Version) is not { } bundle)
                yield break;

            m_CacheSpecialAccessary = bundle.Load<Node>(m_Motion_special1_prefab);
            // Gives up a frame only after something was loaded; a failed load finishes straight
            // away with the field null.
            if (m_CacheSpecialAccessary is not null)
                yield return Wait.Frame;
        }

        public Node? GetSpecialAccessary() => m_CacheSpecialAccessary;

        /// <summary>
        /// Keeps the icon after the first successful load; while the result is null, each call
        /// tries again.
        /// </summary>
        public Texture? GetResourceIconImage() =>
            m_CacheResourceIcon ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"Icon_{m_Resources}",
                aKind: LogKind.Developer
            );

        /// <summary>
        /// Opens the bundle at FirstVersion, not at the row's m_Version, and keeps nothing on the
        /// row. It gives null when the bundle cannot be opened.
        /// </summary>
        public Texture? GetMotionIconImage(string aMotionIconName) =>
            RowAssets
                .Open(Instance.m_AssetbundleResourceName, FirstVersion, LogKind.Developer)
                ?.Load<Texture>(aMotionIconName);

        public Texture? GetOptionIconImage() => GetMotionIconImage(m_Option_type_icon);

        /// <summary>
        /// Both an empty key and "0" mean no gesture, so they are removed before the draw. The
        /// special motion does not take part, and with nothing left the result is an empty string,
        /// not null.
        /// </summary>
        public string GetRandomMotion() =>
            new List<string> { m_Motion_head, m_Motion_body, m_Motion_hip }
                .FindAll(key => key is not ("" or "0"))
                .RandomOrDefault()
            ?? "";
    }
}

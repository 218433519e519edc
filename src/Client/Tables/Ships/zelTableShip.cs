/*
 * Holds the ship rows and loads what each needs to be shown. Names and labels are resolved from
 * string ids on each call, and the icon is loaded on first request. The model, effect and material
 * come from LoadShipModel, a routine spread over frames that must run before GetShipModel has
 * anything to return. The results are cached on the row itself, so all users of a row share them.
 */
namespace Ironlark.Client;

/// <summary>Every ship, one row per hull and grade.</summary>
[Table("Table_Ship")]
public sealed class zelTableShip : zelTableObject<zelTableShip>
{
    public string m_AssetbundleResourceName = "";
    public List<Ship> m_Ship = [];

    public Ship? GetShipDataByID(int aID) => m_Ship.Find(row => row.m_Id == aID);

    /// <summary>
    /// Only the model is dropped; icon, effect and material stay cached. As LoadShipModel tests the
    /// model alone, its next run loads the effect and material again too.
    /// </summary>
    public override void ClearRes() => m_Ship.ForEach(row => row.m_CacheShipModel = null);

    /// <summary>One ship.</summary>
    public sealed class Ship
    {
        public int m_Id;
        public ShipGrade m_Grade;
        public int m_Company;
        public int m_Birth;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Prefab_name = "";
        public string m_Icon_name = "";
        public string m_Effect_name = "";
        public string m_Material_name = "";
        public ShipType m_Type;
        public string m_Type_name = "";
        public int m_Type_name_string;
        public ShipGatherType m_Gather_type;
        public int m_Gather_id;
        public int m_Gather_time;
        public int m_Evolution_id;
        public int m_Att;
        public int m_Att_add;
        public int m_Hp;
        public int m_Hp_add;
        public int m_Def;
        public int m_Def_add;
        public int m_Att_type;
        public int m_Action_type;
        public int m_Att_ability;
        public int m_Passive_1;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public string GetShipName() => Str(m_Name_string);

        public string GetShipType() => Str(m_Type_name_string);

        internal Node? m_CacheShipModel;
        internal Node? m_CacheShipEffect;
        internal Material? m_CacheShipMaterial;

        public string GetCompanyString() => UnitLabels.Maker(m_Company);

        public string GetStringByShipRare() => UnitLabels.Rarity(m_Birth);

        /// <summary>
        /// The enum's number picks the column, so the order of the texts must follow the order of
        /// ShipType.
        /// </summary>
        public string GetStringByShipType() =>
            Str(Column((int)m_Type, Text.ShipTypeAttack, Text.ShipTypeDefense, Text.ShipTypeCollection));

        public string GetShipTypeSpriteName() =>
            m_Type switch
            {
                ShipType.Attack => "Icon_Ship_Type_Att",
                ShipType.Defense => "Icon_Ship_Type_Def",
                ShipType.Collection => "Icon_Ship_Type_Support",
                _ => "",
            };

        public string GetStringByGatherType() =>
            Str(Column((int)m_Gather_type, Text.Mineral, Text.Gold, Text.Energy, Text.DronePiece, Text.Material));

        /// <summary>
        /// The order is fixed: attack type, action type, attack ability. m_Passive_1 is not
        /// included.
        /// </summary>
        public List<int> GetShipPassiveID() => [m_Att_type, m_Action_type, m_Att_ability];

        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Icon_name);

        /// <summary>
        /// Never starts a load itself: it is null until LoadShipModel has stored a model.
        /// </summary>
        public Node? GetShipModel() => m_CacheShipModel;

        public Routine LoadShipModel()
        {
            // Ends without waiting a frame when the model is already cached or the bundle can't be
            // opened. In the second case the model stays null, and a later run tries again.
            if (
                m_CacheShipModel is not null
                || RowAssets.Open(Instance.m_AssetbundleResourceName, m_Version, LogKind.Developer) is not { } bundle
            )
                yield break;

            // Each load takes its frame, as a fetch from the bundle does.
            m_CacheShipModel = bundle.Load<Node>(ModelNames.Plain(m_Prefab_name));
            yield return Wait.Frame;
            // Effect and material are optional, and an empty name skips both the load and its
            // frame. They arrive after the model, so a model that is present doesn't prove that
            // they are.
            if (m_Effect_name != "")
            {
                m_CacheShipEffect = bundle.Load<Node>(m_Effect_name);
                yield return Wait.Frame;
            }
            if (m_Material_name != "")
            {
                m_CacheShipMaterial = bundle.Load<Material>(ModelNames.Plain(m_Material_name));
                yield return Wait.Frame;
            }
        }
    }
}

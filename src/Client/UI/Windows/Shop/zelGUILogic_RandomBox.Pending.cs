/*
 * Holds the types that describe a reveal, the kind of show and the data of each card, while Bind
 * looks up no widgets and only passes a name to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed class zelGUILogic_RandomBox : WindowLogic
{
    public enum ShowType
    {
        None,
        Equip_1,
        Equip_10,
        Drone_1,
        Drone_10,
        Material_1,
        Material_10,
        Etc_1,
        Etc_10,
    }

    /// <summary>One card of a reveal.</summary>
    public sealed class ItemInfo
    {
        public UserAssetType m_UserAssetType;
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public bool m_Bonus;
    }

    public bool m_IsShowTarnAlarm;

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("RandomBox");
}

/*
 * Describes a pilot by level, looks, gear, nickname and both drones, on top of the actor data of
 * ObjectInfo. PlayInitData creates it for the PC kind and then passes it to the stream, where
 * Layout handles the base fields first and these in a fixed order for reading and writing alike.
 * m_Skill is left out by the base, so skills added by AddDronePassiveSkill do not travel in the
 * compact form.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>A pilot in a match.</summary>
    public sealed partial class PlayerInfo : ObjectInfo
    {
        public PCType m_PCType;
        public int m_PlayerLevel = 1;
        public int m_Hair;
        public int m_Face;
        public int m_Weapon;
        public int m_Helmet;
        public int m_Suit;
        public int m_Pants;
        public int m_Gloves;
        public int m_Costume;
        /// <summary>
        /// Both drones are passed in full even when unused; one never set up goes out with
        /// m_Drone_id 0.
        /// </summary>
        public DroneInfo m_DroneL = new();
        public DroneInfo m_DroneR = new();
        public zelActorAttribute m_EquipAddAttribute = new();
        public string m_NickName = "";
        public int m_Point;
        public int m_SpwanIndex;
        public List<int> m_DroneClinetIDList = [];
        public AutoPlayMode m_AutoPlayMode;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_PCType);
            stream.Field(ref m_PlayerLevel);
            stream.Field(ref m_Hair);
            stream.Field(ref m_Face);
            stream.Field(ref m_Weapon);
            stream.Field(ref m_Helmet);
            stream.Field(ref m_Suit);
            stream.Field(ref m_Pants);
            stream.Field(ref m_Gloves);
            stream.Field(ref m_Costume);
            stream.Field(m_DroneL);
            stream.Field(m_DroneR);
            stream.Field(m_EquipAddAttribute);
            stream.Field(ref m_NickName);
            stream.Field(ref m_Point);
            stream.Field(ref m_SpwanIndex);
            stream.Field(m_DroneClinetIDList);
            stream.Field(ref m_AutoPlayMode);
        }
    }
}

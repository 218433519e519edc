/*
 * Carries the settings for one monster spawn inside LBCreateMonster, with one Layout for both
 * reading and writing. The order of its Field calls is the wire format, not the order of the
 * declarations. aTurnOFFSpwanCamera is not passed, so a new record read from the compact stream
 * keeps its default of false.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>An order to spawn a monster.</summary>
    public sealed class MonsterInfo : RelayRecord
    {
        public V3 aPos = new();
        public int aMonsterID;
        public int aClinetID;
        public bool aCenter;
        public bool aLookAtCenter;
        public V3 aRotate = new();
        public float aCreateDelayTime;
        public float aSpawnDelayTime;
        public string aSpawnMotionKey = "";
        public int aSummon_Infinite_Spwan_ID;
        public V3 aMovePoint = new();
        public GameTeamType aGameTeam = GameTeamType.Blue;

        /// <summary>Not part of the compact layout.</summary>
        public bool aTurnOFFSpwanCamera;

        internal override void Layout(CompactStream stream)
        {
            stream.Field(aPos);
            stream.Field(ref aMonsterID);
            stream.Field(ref aClinetID);
            stream.Field(ref aCenter);
            stream.Field(ref aLookAtCenter);
            stream.Field(aRotate);
            stream.Field(ref aCreateDelayTime);
            stream.Field(ref aSpawnDelayTime);
            stream.Field(ref aSpawnMotionKey);
            stream.Field(ref aSummon_Infinite_Spwan_ID);
            // The team goes before aMovePoint, although it is declared after it.
            stream.Field(ref aGameTeam);
            stream.Field(aMovePoint);
        }
    }
}

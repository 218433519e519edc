/*
 * Holds one ship's battle state in public fields whose initialisers give level 1, the Blue team,
 * empty lists and zero vectors, so callers can fill or read them without null checks.
 */
namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>A ship in a fleet battle. It never travels.</summary>
    public sealed partial class ShipInfo
    {
        public int ShipID;
        public int Level = 1;
        public List<int> Skill = [];
        public int ClinetID;
        public bool Center;
        public V3 Rotate = new();
        public V3 Pos = new();
        public GameTeamType GameTeam = GameTeamType.Blue;
        public List<DroneInfo> m_DroneList = [];
        public int Position;
        public int Slot;
    }
}

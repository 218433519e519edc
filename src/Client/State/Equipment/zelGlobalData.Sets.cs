namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>How many worn pieces belong to one set.</summary>
    public sealed class EquipSetOption
    {
        public int m_SetID;
        public int m_Count;
    }
}

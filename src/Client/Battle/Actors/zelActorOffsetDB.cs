namespace Ironlark.Client;

/// <summary>How each model is placed, turned, sized and lit in one display place.</summary>
public sealed class zelActorOffsetDB : Component
{
    public string m_Memo = "";
    public List<OffsetData> m_OffsetDataList = [];

    public OffsetData? GetOffsetDataByMonsterID(int aMonsterID) =>
        m_OffsetDataList.Find(entry => entry.m_MonsterID.Contains(aMonsterID));

    public OffsetData? GetOffsetDataPCByPlayerType(PCType aPCType) =>
        m_OffsetDataList.Find(entry => entry.m_PCType == aPCType);

    public OffsetData? OffsetDataGetOffsetDataByDroneGroupID(int aGroupID) =>
        GetOffsetDataByMonsterID(aGroupID) ?? m_OffsetDataList.FirstOrDefault();

    /// <summary>A model's entry, or else the first. Of the lights under a root, only the model's own stays on.</summary>
    public OffsetData? GetOffsetDataByPlayerTypeNName(
        ActorPlayerType aActorPlayerType,
        string aModelResName,
        Node? aLightRoot = null
    )
    {
        var match = m_OffsetDataList.FindLast(entry =>
            entry.m_ActorPlayerType == aActorPlayerType && entry.m_ModelResName == aModelResName
        );
        for (int i = 0; i < aLightRoot?.ChildCount; i++)
            aLightRoot
                .GetChild(i)
                .SetActive(match is { m_LightName: not "" } && aLightRoot.GetChild(i).Name == match.m_LightName);
        return match ?? m_OffsetDataList.FirstOrDefault();
    }

    /// <summary>The placement of one model, or of several.</summary>
    public sealed class OffsetData
    {
        public string m_Memo = "";
        public ActorPlayerType m_ActorPlayerType;
        public PCType m_PCType;

        /// <summary>Monster ids or drone groups.</summary>
        public List<int> m_MonsterID = [];

        public string m_ModelResName = "";
        public Vector3 m_OffsetPos;
        public Vector3 m_OffsetRotate;
        public Vector3 m_OffsetSize = Vector3.One;
        public string m_LightName = "";
    }
}

namespace Ironlark.Client;

/// <summary>The scenes that stages are played in.</summary>
[Table("Table_StageBackGround")]
public sealed class zelTableStageBackGround : zelTableObject<zelTableStageBackGround>
{
    public string m_AssetbundleResourceName = "";
    public List<BG> m_BGList = [];

    public BG? GetBGByIndex(int aIndex) => m_BGList.Find(row => row.m_Index == aIndex);

    public override void ClearRes() => m_BGList.ForEach(row => row.m_CacheMap = null);

    /// <summary>One map scene.</summary>
    public sealed class BG
    {
        public string m_map_prefab_name = "";
        public int m_Index;
        public string m_Version = FirstVersion;

        internal Node? m_CacheMap;

        public Routine Load() =>
            RowAssets.Fill(
                m_CacheMap,
                model => m_CacheMap = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_map_prefab_name
            );

        public Node? GetMapModel() =>
            m_CacheMap ??= RowAssets.Load<Node>(Instance.m_AssetbundleResourceName, m_Version, m_map_prefab_name);
    }
}

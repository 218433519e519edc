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

        // A map's bundle that is not loaded is a note for the developers, not an error of the game.
        private const LogKind BundleNote = LogKind.Developer;

        /// <summary>
        /// The bundle is asked for first, so a row naming no map still reports a bundle that is not loaded. The load is
        /// polled once a frame while it is not done, so a map that comes back at once takes no frame.
        /// </summary>
        public Routine Load() =>
            RowAssets.Fill(
                m_CacheMap,
                model => m_CacheMap = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_map_prefab_name,
                aGivesWay: false,
                aAsksWhateverItNames: true,
                aKind: BundleNote
            );

        public Node? GetMapModel() =>
            m_CacheMap.IsAlive
                ? m_CacheMap
                : m_CacheMap = RowAssets
                    .Open(Instance.m_AssetbundleResourceName, m_Version, BundleNote)
                    ?.Load<Node>(m_map_prefab_name);
    }
}

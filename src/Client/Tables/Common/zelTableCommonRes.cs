namespace Ironlark.Client;

/// <summary>Templates that many features share: health bars, damage numbers, drops, music and sounds.</summary>
[Table("Table_CommonRes")]
public sealed class zelTableCommonRes : zelTableObject<zelTableCommonRes>
{
    public string m_AssetbundleResourceName = "";
    public List<CommonRes> m_CommonResList = [];

    public enum CommonResType
    {
        None,
        GameObject,
        AudioClip,
    }

    // Battles ask for these rows with every hit and drop, so the searches make no delegate.
    public CommonRes? GetCommonResDataByID(int aID)
    {
        foreach (var row in m_CommonResList)
        {
            if (row.m_ID == aID)
                return row;
        }
        return null;
    }

    public CommonRes? GetCommonResDataByString(string aName)
    {
        foreach (var row in m_CommonResList)
        {
            if (row.m_CommonResPrefebName == aName)
                return row;
        }
        return null;
    }

    public override void ClearRes() => m_CommonResList.ForEach(row => row.m_CacheCommonResModel = null);

    /// <summary>One shared template.</summary>
    public sealed class CommonRes
    {
        public string m_CommonResPrefebName = "";
        public int m_ID;
        public CommonResType m_Type = CommonResType.GameObject;
        public string m_Version = FirstVersion;

        internal Node? m_CacheCommonResModel;

        /// <summary>A template that comes back at once takes no frame: it can be used in the frame that asked.</summary>
        public Routine Load() =>
            m_CacheCommonResModel.IsAlive
                ? RowAssets.Loaded
                : RowAssets.Fill(
                    m_CacheCommonResModel,
                    model => m_CacheCommonResModel = model,
                    Instance.m_AssetbundleResourceName,
                    m_Version,
                    m_CommonResPrefebName,
                    aGivesWay: false
                );

        public Node? GetCommonResModel() => m_CacheCommonResModel;

        public AudioClip? GetCommonResAudio()
        {
            var source = m_CacheCommonResModel?.Get<AudioSource>();
            if (source is null)
                Log.Error(m_CacheCommonResModel is null ? "m_CacheCommonResModel is Null!!" : "audio is Null! ");
            return source?.Clip;
        }
    }
}

/*
 * Finds cut-scene templates by id and keeps each loaded template on its row. Run Load as a routine
 * first; GetStageEffectModel reads the cached field and gives null until a load has stored a
 * model.
 */
namespace Ironlark.Client;

/// <summary>The cut-scenes that level scripts and gimmicks play.</summary>
[Table("Table_SceneEffect")]
public sealed class zelTableSceneEffect : zelTableObject<zelTableSceneEffect>
{
    public string m_AssetbundleResourceName = "";
    public List<SceneEffectData> m_SceneEffectList = [];

    public SceneEffectData? GetStageEffectByID(int aID) => m_SceneEffectList.Find(row => row.m_ID == aID);

    /// <summary>
    /// Dropping the cached templates is tied to this method and to the table's destruction, since
    /// ClearRes is not overridden here.
    /// </summary>
    public void Clear() => m_SceneEffectList.ForEach(row => row.m_CacheModel = null);

    protected override void OnDestroy() => Clear();

    /// <summary>One cut-scene template.</summary>
    public sealed class SceneEffectData
    {
        public int m_ID;
        public string m_ModelName = "";
        public string m_Version = FirstVersion;

        internal Node? m_CacheModel;

        public Routine Load() =>
            RowAssets.Fill(
                m_CacheModel,
                model => m_CacheModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.SceneEffect(m_ModelName),
                aTellsUnlisted: true,
                aAsksWhateverItNames: true
            );

        public Node? GetStageEffectModel() => m_CacheModel;
    }
}

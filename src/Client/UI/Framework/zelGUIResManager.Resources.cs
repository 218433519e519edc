/*
 * Hands out interface templates, atlases and pictures by name from the bundle that
 * m_AssetbundleResourceName names. Template and Picture look up a registered entry, load its asset
 * if the entry holds no live one, and keep it there for the next request. GetGUIAtlas has no entry
 * to consult, so it goes straight to Load at BaseVersion. A name that is not registered, a bundle
 * the loader does not have, or an asset the bundle lacks gives null.
 */
namespace Ironlark.Client;

public sealed partial class zelGUIResManager
{
    /// <summary>A template that windows copy: a list row, a slot or an effect.</summary>
    public sealed class UIResData
    {
        public string m_UIResName = "";
        public string m_Version = BaseVersion;

        /// <summary>
        /// Filled by Template on request, and null until a load has succeeded.
        /// </summary>
        [Unsaved]
        public Node? m_UIResModel;
    }

    /// <summary>A picture too large for an atlas.</summary>
    public sealed class UITextureEntry
    {
        public string m_UITexName = "";
        public string m_Version = BaseVersion;

        [Unsaved]
        public Texture? m_UITexture;
    }

    /// <summary>The pictures, by what they are for.</summary>
    public sealed class UITextureData
    {
        public List<UITextureEntry> m_UICharacterSelTexture = [];
        public List<UITextureEntry> m_UIEtcUITexture = [];
        public List<UITextureEntry> m_UIEpisodeBossTexture = [];
        public List<UITextureEntry> m_UITrainingTexture = [];
        public List<UITextureEntry> m_UIEpisodeWorldMapTexture = [];
        public List<UITextureEntry> m_UIEpisodeBGTex = [];
    }

    public List<UIResData> m_UIResDataList = [];
    public UIResData m_UITouchEffect = new();
    public UITextureData m_UITextureData = new();

    /// <summary>
    /// Returns the kept template itself, not a copy, so a change made to it reaches whoever asks
    /// next.
    /// </summary>
    public Node? GetUIRes(string aUIResName) => Template(m_UIResDataList.Find(data => data.m_UIResName == aUIResName));

    public Node? GetUITouchEffect() => Template(m_UITouchEffect);

    public Atlas? GetGUIAtlas(string aAtlasName) => Load<Atlas>(aAtlasName, BaseVersion);

    public Texture? GetUICharacterSelTex(string aUIResName) =>
        Picture(m_UITextureData.m_UICharacterSelTexture, aUIResName);

    public Texture? GetUIEtcUITex(string aUIResName) => Picture(m_UITextureData.m_UIEtcUITexture, aUIResName);

    public Texture? GetEpisodeBossTex(string aUIResName) => Picture(m_UITextureData.m_UIEpisodeBossTexture, aUIResName);

    public Texture? GetTrainingTex(string aUIResName) => Picture(m_UITextureData.m_UITrainingTexture, aUIResName);

    public Texture? GetEpisodeWorldMapTex(string aUIResName) =>
        Picture(m_UITextureData.m_UIEpisodeWorldMapTexture, aUIResName);

    public Texture? GetEpisodeBGTex(string aUIResName) => Picture(m_UITextureData.m_UIEpisodeBGTex, aUIResName);

    private Node? Template(UIResData? aData)
    {
        // IsAlive is also asked of a null reference, so one test covers a template never loaded
        // and one since destroyed. A failed load stores null, and the next request tries again.
        if (aData is not null && !aData.m_UIResModel.IsAlive)
            aData.m_UIResModel = Load<Node>(aData.m_UIResName, aData.m_Version);
        return aData?.m_UIResModel;
    }

    private Texture? Picture(List<UITextureEntry> aList, string aName)
    {
        var entry = aList.Find(entry => entry.m_UITexName == aName);
        // The entry's own version picks the bundle, so one picture can come from a later bundle
        // than its neighbours in the list.
        if (entry is not null && !entry.m_UITexture.IsAlive)
            entry.m_UITexture = Load<Texture>(aName, entry.m_Version);
        return entry?.m_UITexture;
    }

    private T? Load<T>(string aName, string aVersion)
        where T : EngineObject => zelAssetbundleLoader.Loaded(m_AssetbundleResourceName, aVersion)?.Load<T>(aName);
}

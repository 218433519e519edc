/*
 * Holds the registry's resource records, each pairing names with a version, in collections that
 * start empty.
 */
namespace Ironlark.Client;

/// <summary>Knows every window, list row and interface picture.</summary>
public sealed partial class zelGUIResManager : SceneSingleton<zelGUIResManager>
{
    public string m_AssetbundleResourceName = "";

    [Unsaved]
    public Dictionary<string, UIResData> m_FrmMap = [];
    public List<UIResData> m_UIResDataList = [];
    public UITextureData m_UITextureData = new();

    public sealed class UIResData
    {
        public string m_UIResName = "",
            m_UITexName = "",
            m_Version = "";
    }

    /// <summary>
    /// Each list is exported as a named group of the texture sheet, so a list added here needs its
    /// own entry in SaveToCSVFile_TexData.
    /// </summary>
    public sealed class UITextureData
    {
        public List<UIResData> m_UICharacterSelTexture = [],
            m_UIEtcUITexture = [],
            m_UIEpisodeBossTexture = [],
            m_UITrainingTexture = [];
    }
}

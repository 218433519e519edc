namespace Ironlark.Client;

/// <summary>Fills the fixed labels of a layout with their texts in the current language.</summary>
public sealed class zelUILanguage : Component
{
    /// <summary>One text and the labels that show it.</summary>
    public sealed class LanguageLabelData
    {
        public int m_LanguageIndex;
        public List<Label> m_UILabel = [];
    }

    public List<LanguageLabelData> m_LanguageLabelList = [];

    /// <summary>Refreshes every fixed label at or below a node, hidden ones included.</summary>
    public static void UpdateAll(Node aRoot)
    {
        foreach (var language in aRoot.GetAllInChildren<zelUILanguage>(includeInactive: true))
            language.UpdateLanguage();
    }

    public void UpdateLanguage()
    {
        foreach (var entry in m_LanguageLabelList)
        {
            string text = Str(entry.m_LanguageIndex);
            foreach (var label in entry.m_UILabel)
            {
                if (label.IsAlive)
                    label.Text = text;
                else
                    Log.Error("해당하는 라벨이 없음 string : " + text);
            }
        }
    }
}

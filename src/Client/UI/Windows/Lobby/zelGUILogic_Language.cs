/*
 * Pairs the window's fixed slots with the rows of the common table by position, and switches the
 * language on a click. Bind collects the slots once; DoShow pairs them anew each time, so the list
 * follows the table as it then stands. A click finds its slot by index, sets the language, and
 * then has each shown window relabel itself.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Offers the languages that the content lists; a choice relabels what is on screen at once.</summary>
public sealed class zelGUILogic_Language : WindowLogic
{
    /// <summary>
    /// Each name is written in its own language, so players can find theirs whatever language is in
    /// force. DoBuild labels a slot only if its language has an entry here.
    /// </summary>
    private static readonly Dictionary<LanguageType, string> s_names = new()
    {
        [LanguageType.Korea] = "한국어",
        [LanguageType.English] = "English",
        [LanguageType.Japanese] = "日本語",
        [LanguageType.China] = "中文 (简体)",
        [LanguageType.Taiwan] = "中文 (繁體)",
        [LanguageType.Arabic] = "العربية",
        [LanguageType.Russia] = "Русский",
        [LanguageType.France] = "Français",
        [LanguageType.Germany] = "Deutsch",
        [LanguageType.Vietnam] = "Tiếng Việt",
        [LanguageType.English_Test] = "English_Test",
    };

    /// <summary>One slot of the window, and the row of the common table that it offers.</summary>
    public sealed record Language(Node m_Btn, Node m_Select, Label m_SelectNamelb, Label m_Namelb)
    {
        /// <summary>
        /// Set by DoBuild, and null for a slot beyond the last row; OnClick_Language ignores such a
        /// slot.
        /// </summary>
        public zelTableCommon.Language? m_LanguageData;
    }

    private readonly List<Language> m_LanguageList = [];

    protected override void Bind(WindowBinder window)
    {
        // Emptied first, so that binding again does not add the slots twice.
        m_LanguageList.Clear();
        foreach (var (index, button) in window.Series("Language0{0}_Btn").Index())
        {
            // Node names count from 1 and the list from 0: index 0 belongs to "Language01".
            string slot = $"Language0{index + 1}";
            m_LanguageList.Add(
                new Language(
                    button,
                    window.Find(slot + "_Active"),
                    window.Label(slot + "_ActiveLabel"),
                    window.Label(slot + "_Label")
                )
            );
            Listener.Of(button).Click = _ => OnClick_Language(index);
        }
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        var rows = zelTableCommon.Instance.m_LanguageList;
        foreach (var (index, slot) in m_LanguageList.Index())
        {
            // Past the end of the rows this gives null and the button is hidden: with three rows
            // and five slots, the last two disappear.
            slot.m_LanguageData = rows.ElementAtOrDefault(index);
            slot.m_Btn.SetActive(slot.m_LanguageData is not null);
            slot.m_Select.SetActive(false);
            if (slot.m_LanguageData is not { } row)
                continue;
            if (s_names.TryGetValue(row.m_LanguageType, out var name))
                slot.m_SelectNamelb.Text = slot.m_Namelb.Text = name;
            else if (ms_WriteLog)
                Log.Error("LanguageType not Setting!       >>  ");
            slot.m_Select.SetActive(row.m_LanguageType == ms_Languagetype);
        }
    }

    private void OnClick_Language(int aIndex)
    {
        foreach (var slot in m_LanguageList)
            slot.m_Select.SetActive(false);
        // Goes on only if the slot exists and has a row.
        if (m_LanguageList.ElementAtOrDefault(aIndex) is not { m_LanguageData: { } row } chosen)
            return;
        chosen.m_Select.SetActive(true);
        // Set before the windows are relabelled, so that they update under the new language.
        SetLanguage(row.m_LanguageType);
        // Walks a copy, so the loop survives a window being shown or hidden while the others are
        // relabelled.
        foreach (var window in zelGUIResManager.Instance.ShownWindows.ToList())
            window.UpdateUILanguage();
        // The SDK is told of the new language only for the Common login type.
        if (zelGlobalData.Instance.m_LoginType == LoginType.Common)
            zelMoblieBrevolt.Instance?.Brevolt_SetSDKLanguage();
    }
}

/*
 * Carries bundle versions by resource name and copies them into the records of zelGUIResManager.
 * UpdateGUIResFrmdata needs that manager to exist already, and goes through windows, list rows and
 * pictures in turn. Only versions are written: names without a record are passed over and none are
 * added.
 */
namespace Ironlark.Client;

/// <summary>The current bundle version of every window, list row and interface picture.</summary>
[Table("Table_UI")]
public sealed class zelTableUI : zelTableObject<zelTableUI>
{
    public List<UIResData> m_Frmdata = [];
    public List<UIResData> m_Resdata = [];
    public List<UITexData> m_Texdata = [];

    /// <summary>Points the window system's records at the versions of this table.</summary>
    public void UpdateGUIResFrmdata()
    {
        // Without a manager nothing is copied or remembered, so the call has to be repeated once
        // one exists.
        if (zelGUIResManager.InstanceOrNull is not { } manager)
            return;

        // If a name occurs twice, the later row's version stays, as it overwrites the earlier one.
        foreach (var row in m_Frmdata)
        {
            if (manager.m_FrmMap.TryGetValue(row.m_UIResName, out var window))
                window.m_Version = row.m_Version;
            else if (zelGlobalData.ms_WriteLog)
                Log.Error($"m_FrmMap cannot find FrmName : {row.m_UIResName}");
        }

        // Only the first record of a name is updated. Unlike a missing window, a missing record
        // here is never logged.
        foreach (var row in m_Resdata)
            manager.m_UIResDataList.Find(record => record.m_UIResName == row.m_UIResName)?.m_Version = row.m_Version;

        foreach (var row in m_Texdata)
        {
            var textures = manager.m_UITextureData;
            // An unknown group yields an empty list, so the search finds nothing and the row is
            // skipped. A new picture group needs its own arm here.
            var group = row.m_Group switch
            {
                "characterseltexture" => textures.m_UICharacterSelTexture,
                "etcuitexture" => textures.m_UIEtcUITexture,
                "episodebosstexture" => textures.m_UIEpisodeBossTexture,
                "trainingtexture" => textures.m_UITrainingTexture,
                _ => [],
            };
            group.Find(record => record.m_UITexName == row.m_UIResName)?.m_Version = row.m_Version;
        }
    }

    /// <summary>The version of one template.</summary>
    public sealed class UIResData
    {
        public string m_UIResName = "";
        public string m_Version = FirstVersion;
    }

    /// <summary>The version of one picture.</summary>
    public sealed class UITexData
    {
        public string m_Group = "";
        public string m_UIResName = "";
        public string m_Version = FirstVersion;
    }
}

namespace Ironlark.Client;

/// <summary>Loading-screen texts, and how long the player may be kept waiting.</summary>
[Table("Table_Tip")]
public sealed class zelTableTip : zelTableObject<zelTableTip>
{
    public const float DefaultLoadingCloseTime = 25;
    public const float DefaultSendHttpCheckTime = 20;

    public float m_LoadingCloseTime = DefaultLoadingCloseTime;
    public float m_SendHttpCheckTime = DefaultSendHttpCheckTime;
    public List<Tip> m_Tip = [];

    /// <summary>
    /// The table, or null while its bundle is missing: the loading screens and the request clock then go by the
    /// defaults, and no tip is shown.
    /// </summary>
    public static new zelTableTip? Instance => InstanceOrNull;

    public const int LoadingTip = 1;

    public const int TalkLine = 2;

    public string GetRandomTip() => Draw(LoadingTip);

    public string GetRandomTalk() => Draw(TalkLine);

    private string Draw(int aKind) => m_Tip.FindAll(row => row.m_Tip_type == aKind).RandomOrDefault()?.GetTip() ?? "";

    /// <summary>A tip or a talk line.</summary>
    public sealed class Tip
    {
        public int m_Index;
        public int m_Tip_type;
        public string m_Tip = "";
        public int m_Tip_string;

        public string GetTip() => Str(m_Tip_string);
    }
}

namespace Ironlark.Client;

/// <summary>Words that are masked in chat or refused in names.</summary>
[Table("Table_Filtering_Word")]
public sealed class zelTableFilteringWord : zelTableObject<zelTableFilteringWord>
{
    public List<FilteringWord> m_FilteringWord = [];

    public bool ChattingFilter(string word) => ChattingFilter(word, out _);

    public bool ChattingFilter(string word, out string aChattingFilter)
    {
        // A word of nothing but mask characters would be found again after every masking.
        var banned = m_FilteringWord.Find(row =>
            row.m_ChattingFilter.Any(letter => letter != '*') && word.Contains(row.m_ChattingFilter)
        );
        aChattingFilter = banned?.m_ChattingFilter ?? "";
        return banned is not null;
    }

    /// <summary>Whether a name contains a banned word, or is part of one.</summary>
    public bool NicknameFilter(string word) =>
        m_FilteringWord.Exists(row =>
            row.m_Nickname.Contains(word) || (row.m_Nickname != "" && word.Contains(row.m_Nickname))
        );

    /// <summary>A chat word and a name word; either may be empty.</summary>
    public sealed class FilteringWord
    {
        public string m_ChattingFilter = "";
        public string m_Nickname = "";
    }
}

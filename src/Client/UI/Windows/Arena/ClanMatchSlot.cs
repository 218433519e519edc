/*
 * Shows one opponent slot of the clan arena page in one of two states, a search or a found match.
 * The constructor finds the slot's widgets by number, and afterwards Searching and Show switch
 * between two nodes, of which each call leaves exactly one active.
 */
namespace Ironlark.Client;

/// <summary>One of today's opponents on the clan arena's page, or the search for one.</summary>
public sealed class ClanMatchSlot
{
    private readonly Node m_Obj;
    private readonly Node m_Search;
    private readonly Label m_MyClanFlag;
    private readonly Label m_MyClanScore;
    private readonly Sprite m_VsClanSkin;
    private readonly Sprite m_VsClanSymbol;
    private readonly Label m_VsClanLevel;
    private readonly Label m_VsClanName;
    private readonly Label m_VsClanRanking;
    private readonly Label m_VsClanRankRate;
    private readonly Label m_VsClanFlag;
    private readonly Label m_VsClanScore;

    /// <summary>
    /// The number follows a literal 0 in the widget names, so slot 1 looks up "Matching01" and
    /// "Clan01_Skin".
    /// </summary>
    public ClanMatchSlot(WindowBinder window, int aSlot)
    {
        m_Obj = window.Find($"Matching0{aSlot}");
        m_Search = window.Find($"Matching0{aSlot}_Search");
        m_MyClanFlag = window.Label($"Matching0{aSlot}_MyClanBooty");
        m_MyClanScore = window.Label($"Matching0{aSlot}_MyClanPoint");
        m_VsClanSkin = window.Sprite($"Clan0{aSlot}_Skin");
        m_VsClanSymbol = window.Sprite($"Clan0{aSlot}_Symbol");
        m_VsClanLevel = window.Label($"Clan0{aSlot}_Level");
        m_VsClanName = window.Label($"Clan0{aSlot}_Name");
        m_VsClanRanking = window.Label($"Clan0{aSlot}_Ranking");
        m_VsClanRankRate = window.Label($"Clan0{aSlot}_Battle_Record");
        m_VsClanFlag = window.Label($"Clan0{aSlot}Booty_Label");
        m_VsClanScore = window.Label($"Clan0{aSlot}Point_Label");
    }

    /// <summary>
    /// Only swaps the nodes; the texts of an earlier match stay in the hidden one until Show
    /// overwrites them.
    /// </summary>
    public void Searching()
    {
        m_Obj.SetActive(false);
        m_Search.SetActive(true);
    }

    public void Show(HttpResponse.ClanBattleMatchList.Result aMatch)
    {
        var clan = aMatch.vs_clan;
        // The player's clan's flags and score come from the match itself, the opponent's from
        // vs_clan.
        m_MyClanFlag.Text = Grouped(aMatch.clan_flag);
        m_MyClanScore.Text = Str(Text.Points, Grouped(aMatch.clan_score));
        ClanMarks.Show(m_VsClanSkin, m_VsClanSymbol, clan.skin, clan.symbol);
        m_VsClanLevel.Text = $"Lv.{clan.level}";
        m_VsClanName.Text = clan.name;
        // A rank below 1 is written as a dash within the same format.
        m_VsClanRanking.Text = Str(Text.RankFormat, clan.rank < 1 ? "-" : $"{clan.rank}");
        m_VsClanRankRate.Text = Str(Text.ClanArenaRecord, clan.win, clan.draw, clan.lose);
        m_VsClanFlag.Text = Grouped(clan.flag);
        m_VsClanScore.Text = Str(Text.Points, Grouped(clan.score));
        m_Obj.SetActive(true);
        m_Search.SetActive(false);
    }
}

namespace Ironlark.Server;

/// <summary>
/// The other pilots with a record of the running season whose scores lie nearest to a score, the earlier user first
/// on a tie. They are read by the index of the records' scores, outwards from the score one score at a time, so a
/// draw reads a few records however many the season holds.
/// </summary>
internal static class DuelRivals
{
    private const string AtScore = """
        SELECT duel.owner FROM documents AS duel INDEXED BY documents_duels
        WHERE duel.kind = 'duels' AND json_extract(duel.json, '$.Season') = $0
            AND json_extract(duel.json, '$.Score') = $1 AND duel.owner <> $2
            AND EXISTS (
                SELECT 1 FROM documents AS account
                WHERE account.kind = 'account' AND account.owner = duel.owner AND account.part = 0
                    AND json_array_length(account.json, '$.Characters') > 0
            )
        ORDER BY duel.owner LIMIT $3
        """;

    private const string FirstAtOrAbove = """
        SELECT json_extract(json, '$.Score') FROM documents INDEXED BY documents_duels
        WHERE kind = 'duels' AND json_extract(json, '$.Season') = $0 AND json_extract(json, '$.Score') >= $1
        ORDER BY json_extract(json, '$.Score') LIMIT 1
        """;

    private const string FirstBelow = """
        SELECT json_extract(json, '$.Score') FROM documents INDEXED BY documents_duels
        WHERE kind = 'duels' AND json_extract(json, '$.Season') = $0 AND json_extract(json, '$.Score') < $1
        ORDER BY json_extract(json, '$.Score') DESC LIMIT 1
        """;

    /// <summary>Up to <paramref name="count"/> of them, nearest first.</summary>
    public static List<ulong> Nearest(Transaction work, ulong user, int score, int count)
    {
        var documents = work.Documents;
        int season = DuelSeasons.Current(work);
        long? Score(string sql, long from) => documents.Numbers(sql, season, from) is [var found] ? found : null;

        List<ulong> near = [];
        long? up = Score(FirstAtOrAbove, score);
        long? down = Score(FirstBelow, score);
        while (near.Count < count && (up != null || down != null))
        {
            long upGap = up is { } high ? high - score : long.MaxValue;
            long downGap = down is { } low ? score - low : long.MaxValue;
            bool takeUp = upGap <= downGap,
                takeDown = downGap <= upGap;
            // Scores as near on either side are one group, in which the earlier user comes first.
            List<long> group = [];
            int wanted = count - near.Count;
            if (takeUp)
                group.AddRange(documents.Numbers(AtScore, season, up!.Value, (long)user, wanted));
            if (takeDown)
                group.AddRange(documents.Numbers(AtScore, season, down!.Value, (long)user, wanted));
            near.AddRange(group.Order().Take(wanted).Select(owner => (ulong)owner));
            if (takeUp)
                up = Score(FirstAtOrAbove, up!.Value + 1);
            if (takeDown)
                down = Score(FirstBelow, down!.Value);
        }
        return near;
    }
}

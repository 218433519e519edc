namespace Ironlark.Server;

/// <summary>What one pilot level takes and gives.</summary>
[Table("Table_Character_Exp", "m_CharacterExp")]
internal sealed record PilotLevelRow(int Level, int NeedExp, int RewardJp, int RewardBattery, int MaxBattery);

/// <summary>Turns experience into levels.</summary>
internal static class Experience
{
    /// <summary>The cap of pilots and drones, whatever their tables hold.</summary>
    public const int MaxLevel = 50;

    public static PilotLevelRow? PilotLevel(this GameTables tables, int level) =>
        tables.Find<PilotLevelRow>(row => row.Level == level);

    /// <summary>Spends experience on levels for as long as it lasts and the curve goes on.</summary>
    public static (int Level, int Exp) Climb(int level, int exp, Func<int, int?> costOfLevel)
    {
        while (costOfLevel(level + 1) is { } cost && exp >= cost)
        {
            exp -= cost;
            if (++level >= MaxLevel)
                return (MaxLevel, 0);
        }
        return (level, exp);
    }

    public static void GainExp(this Pilot pilot, int exp)
    {
        var record = pilot.Record;
        var before = record.Level;

        // The time waited so far counts against the old level's cap.
        pilot.Ticket(TicketType.Battery);
        (record.Level, record.Exp) = Climb(before, record.Exp + exp, level => pilot.Tables.PilotLevel(level)?.NeedExp);
        foreach (
            var reached in pilot.Tables.Where<PilotLevelRow>(row => row.Level > before && row.Level <= record.Level)
        )
        {
            pilot.Get<SkillBook>().AddPoints(reached.RewardJp);
            pilot.Add(UserAssetType.Battery, reached.RewardBattery);
        }
    }
}

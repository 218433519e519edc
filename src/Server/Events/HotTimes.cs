namespace Ironlark.Server;

/// <summary>A time-limited bonus of the realm, such as less energy for the plays of one difficulty.</summary>
internal sealed record HotTime(EventHotTime Type, int Rate, DateTime Start, DateTime End)
{
    public bool RunsAt(DateTime now) => Start <= now && now <= End;
}

/// <summary>The hot times that the realm has planned. None unless someone plans one.</summary>
[Stored("hot-times")]
internal sealed class HotTimePlan
{
    public List<HotTime> HotTimes { get; set; } = [];
}

/// <summary>The running hot times, which the client is told of and which the plays' prices follow.</summary>
internal static class HotTimes
{
    public static IEnumerable<HotTime> Running(Transaction transaction) =>
        transaction.Documents.Get<HotTimePlan>().HotTimes.Where(hot => hot.RunsAt(transaction.Now));

    /// <summary>The rate of the first running hot time of a kind, as the client looks it up in the list; else 0.</summary>
    public static int RateOf(Transaction transaction, EventHotTime type) =>
        Running(transaction).FirstOrDefault(hot => hot.Type == type)?.Rate ?? 0;

    /// <summary>The gold that a running price-down hot time takes off an enchant, cut as the enchant window cuts it.</summary>
    public static long EnchantDiscount(Transaction transaction, long price) =>
        (int)(price * (RateOf(transaction, EventHotTime.EquipEnchant_PriceDown) / 100f));

    /// <summary>The batteries that a running hot time takes off each play of an episode difficulty.</summary>
    public static int EpisodeEnergyDiscount(Transaction transaction, int grade) =>
        grade is >= 1 and <= 4 ? RateOf(transaction, EventHotTime.Episode_BatteryDown_Easy + (grade - 1)) : 0;
}

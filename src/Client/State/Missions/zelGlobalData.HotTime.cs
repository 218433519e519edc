namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.EventHottimeList.Result> ms_EventHottimeList = [];

    /// <summary>The hot time of that type, unless it has ended.</summary>
    public static HttpResponse.EventHottimeList.Result? GetEventHotTimeByType(EventHotTime aEventHotTime) =>
        ms_EventHottimeList.Find(hotTime => hotTime.type == (int)aEventHotTime) is { } first && HasNotEnded(first)
            ? first
            : null;

    public static string GetEventHotTimeStringByType(EventHotTime aEventHotTime) =>
        aEventHotTime switch
        {
            EventHotTime.Episode_GlodUp => "Icon_Hottime_Gold",
            EventHotTime.Episode_ExpUp => "Icon_Hottime_Exp",
            EventHotTime.Episode_EquipUp => "Icon_Hottime_Equip",
            >= EventHotTime.Episode_BatteryDown_Easy and <= EventHotTime.Episode_BatteryDown_Hell =>
                "Icon_Hottime_Energy",
            _ => NoText("HotTime Icon is Not Setting     >>  "),
        };

    /// <summary>
    /// One line for each running hot time that applies to a difficulty, 1 (easy) to 4 (hell). The energy discount of
    /// the normal, hard and hell stages stands apart after an empty line, and so opens with a line break when it is
    /// the only line.
    /// </summary>
    public static string GetEventHotTimeInfo(int aStageGrade) =>
        string.Join(
            '\n',
            ms_EventHottimeList.Where(HasNotEnded).SelectMany(hotTime => DescribeHotTime(hotTime, aStageGrade))
        );

    private static bool HasNotEnded(HttpResponse.EventHottimeList.Result aHotTime) =>
        ToDeviceTime(aHotTime.end) >= Time.Now;

    /// <summary>A hot time's line, after an empty one where it stands apart; none where it does not apply.</summary>
    private static string[] DescribeHotTime(HttpResponse.EventHottimeList.Result aHotTime, int aStageGrade)
    {
        return ((EventHotTime)aHotTime.type, aStageGrade) switch
        {
            (EventHotTime.Episode_GlodUp, _) => [Str(Text.HotTimeGold, aHotTime.rate)],
            (EventHotTime.Episode_ExpUp, _) => [Str(Text.HotTimeExp, aHotTime.rate)],
            (EventHotTime.Episode_EquipUp, _) => [Str(Text.HotTimeEquipment, aHotTime.rate + 1)],
            (EventHotTime.Episode_BatteryDown_Easy, 1) => [EnergyDiscount(Text.DifficultyEasy)],
            (EventHotTime.Episode_BatteryDown_Normal, 2) => ["", EnergyDiscount(Text.DifficultyNormal)],
            (EventHotTime.Episode_BatteryDown_Hard, 3) => ["", EnergyDiscount(Text.DifficultyHard)],
            (EventHotTime.Episode_BatteryDown_Hell, 4) => ["", EnergyDiscount(Text.DifficultyHell)],
            _ => [],
        };

        string EnergyDiscount(int difficulty) => Str(Text.HotTimeEnergy, Str(difficulty), aHotTime.rate);
    }

    private static void ClearHotTime()
    {
        ms_EventHottimeList.Clear();
    }

    public static void StoreEventHottimeList(HttpResponse.EventHottimeList aReply) =>
        ms_EventHottimeList = aReply.result;

    /// <summary>Forgets the hot times, before they are read again.</summary>
    public static void ClearEventHottimes() => ms_EventHottimeList.Clear();
}

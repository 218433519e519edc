using static Ironlark.Client.Localized;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The shipped language table, where one message that several screens show is one row.</summary>
public sealed class OneTextEachMessageTests : ShippedManagersStage
{
    /// <summary>
    /// The full inventory reads the same words alone as before the offer of the equipment window, and the almost full
    /// one the same before a raid as before an episode; the outpost's all-clear names the outpost and the first floor
    /// as its progress counter starts at it; and the energy, clan point, ready, pilot count, level, days ago, score,
    /// season over and best gear texts stand once in the table, in words that read right wherever they stand.
    /// </summary>
    [Fact]
    public void EachMessageReadsOneTextWhereverItStands()
    {
        string full = Str(RefusalCatalogue.Of(Code.MAXIMUM_EQUIPMENT).Text);
        var shown = new (string Shown, string Text)[]
        {
            (EquipmentRoom.Question(), full + Str(Text.InventoryMakeRoom)),
            (EquipmentRoom.Question(5), full + Str(Text.InventoryNeedsRoom, 5) + Str(Text.InventoryMakeRoom)),
            (zelGUILogic_ItemResultPopup.AllClearFirstFloor(), "1F"),
            (zelGUILogic_Outpost.AllClearReach(1), "Outpost 1F"),
            (zelGUILogic_Outpost.AllClearReach(4), "Outpost 1F-4F"),
            (
                EquipmentRoom.AlmostFull(3),
                "You need 3 free equipment slots. Your inventory is almost full.\nGo on anyway?"
            ),
        };
        Assert.All(shown, item => Assert.Equal(item.Text, item.Shown));

        var rows = new (string English, int Count)[]
        {
            ("You need more energy for this sortie. Visit the shop to recharge?", 1),
            ("The next sortie needs more energy. Recharge in the shop?", 0),
            ("Not enough clan points.", 1),
            ("Your clan does not have enough clan points.", 0),
            ("Cancel your ready before you leave the room.", 1),
            ("Cancel your ready status before leaving the room.", 0),
            ("{0} pilots", 1),
            ("A raid needs {0} free equipment slots. ", 0),
            ("Level {0}", 0),
            ("{0} d ago", 1),
            ("{0} days ago", 0),
            ("{0:n0} damage", 0),
            ("Season over", 1),
            ("The season ended during the match.", 0),
            ("Wear the best", 1),
            ("Current level(Lv.{0})", 0),
        };
        var table = zelLanguage.Instance!.m_Language;
        Assert.All(rows, row => Assert.Equal((row.English, row.Count), (row.English, Words(table, row.English))));
    }

    private static int Words(List<zelLanguage.Language> aTable, string aEnglish) =>
        aTable.Count(row => row.m_English == aEnglish);
}

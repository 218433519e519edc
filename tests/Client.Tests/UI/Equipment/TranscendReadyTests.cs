using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class TranscendReadyTests : StateStage
{
    public TranscendReadyTests()
        : base("equipment", "slots") { }

    /// <summary>
    /// Slots that the server had prepared already are refused as any other code is, logged and told, and the effect
    /// opens at once beside the popup as on success, without a second record of the slots.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(531, 0, "EquipmentBeyondReady recv Error: 531")]
    public void TheEffectShowsOnceTheSlotsAreReady(int code, int records, string? logged)
    {
        Answer("/equipment/beyond/ready", code);

        TranscendReplies.SendReady("7");
        Run();
        if (logged is not null)
        {
            Assert.Equal([logged], Errors);
            Errors.Clear();
            Assert.Contains("FrmPopup", Shown);
            Assert.Contains("FrmEquipTranscend_FX", Shown);
            Tap("Okay_Btn");
            Assert.DoesNotContain("FrmPopup", Shown);
        }

        Assert.Contains("FrmEquipTranscend_FX", Shown);
        Assert.Equal(records, ms_EquipmentBeyondList.Count(beyond => beyond.equip_idx == "7"));
    }
}

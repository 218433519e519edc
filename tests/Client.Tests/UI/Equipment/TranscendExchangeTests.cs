/*
 * Drives the transcend popup with its real layout over one fully grown weapon. The constructor
 * sets the item table and the shared lists that the popup reads, tied together by the piece's
 * index, and must do so before a test opens it. One test then taps through the exchange with a
 * prepared answer and follows the new item id and the score notice; the other only opens the popup
 * and looks at its option slots.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class TranscendExchangeTests : StateStage
{
    private const string Piece = "1";
    private const int Grown = 100,
        NextForm = 101;

    public TranscendExchangeTests()
        : base("equipment", "slots")
    {
        // Neither row names a base option, which is what both tests lean on: the slots stay
        // hidden, and scoring the items logs errors.
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Grown,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.SS,
            },
            new()
            {
                m_Id = NextForm,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.SR,
            },
        ];
        // The top level is read from the common table, so the three slots stay full if that limit
        // changes.
        int top = zelTableCommon.Instance.m_BeyondMaxLevel;
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = Piece,
                equip_id = Grown,
                level = 55,
                limit_level = 5,
            },
        ];
        ms_EquipmentBeyondList =
        [
            new()
            {
                equip_idx = Piece,
                beyond =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(slot => new HttpResponse.EquipmentBeyondList.Beyond { slot = slot, level = top }),
                ],
            },
        ];
        // The piece is in no Episode slot here, so the notice can only come from the Battle set.
        ms_EquipmentListSlots_Battle = [new() { slot_id = (int)EquipKindType.Weapon, equip_idx = Piece }];
        ms_UpgradeIdx = Piece;
    }

    /// <summary>
    /// A piece worn only in the Battle set, exchanged while the equipment screen shows that set, raises the notice of
    /// the Battle set's score.
    /// </summary>
    [Fact]
    public void TheExchangeNoticeFollowsTheSetThatTheScreenShows()
    {
        // Set before the exchange, because the notice takes its play type from the set that the
        // equipment screen shows.
        Client.Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType = EquipmentPlayType.Battle;
        // Answer takes bare members with a comma at the end, so the leading brace is trimmed:
        // "result":{"item_id":101}, is what remains.
        Answer("/equipment/beyond/change", members: $$"""{"result":{"item_id":{{NextForm}}},""".TrimStart('{'));
        Flow.Open<zelGUILogic_EquipTranscendPopup>(popup => popup.DoShow()).Run();
        Run();

        Tap("TranscendMax_Btn");
        Run();

        // The exchange keeps the piece's own index and changes only the item behind it, from 100
        // to 101.
        Assert.Equal(NextForm, GetEquipInfoByIdx(Piece)!.equip_id);
        Assert.Equal(
            (EquipmentPlayType.Battle, true),
            (ms_GearScoreAlarmData.m_PlayType, ms_GearScoreAlarmData.m_ShowPopup)
        );
        Errors.RemoveAll(line => line.StartsWith("base option null BaseOptionIndex", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    /// <summary>A slot whose base option the tables lack stays hidden, and the popup logs nothing for it.</summary>
    [Fact]
    public void ASlotWithoutItsBaseOptionStaysHiddenUnlogged()
    {
        Flow.Open<zelGUILogic_EquipTranscendPopup>(popup => popup.DoShow()).Run();
        Run();

        // This must look at Errors as the popup left them, before the lines about missing pictures
        // are taken out.
        Assert.DoesNotContain(Errors, line => line.StartsWith("base option null", StringComparison.Ordinal));
        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipTranscendPopup")!.Node;
        Assert.All([1, 2, 3], n => Assert.False(popup.FindDeep($"Option0{n}_Slot")!.ActiveSelf));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }
}

using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The sockets of an item's detail sheet, and the sums that its chip button tells.</summary>
public sealed class EquipSheetTests
{
    // Chips by part, socket and grade: attack 8 and 24, and a critical chance of 1.8 percent.
    private const int AttackMk1 = 21101,
        AttackMk2 = 21102,
        CriticalMk3 = 21203;

    [Fact]
    public void SocketFramesTakeTheirTypesColourAndTheChipButtonSumsEachStat() =>
        Journey.Play(game =>
        {
            string rifle = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var item = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                        item.Sockets =
                        [
                            new()
                            {
                                socket_idx = 1,
                                socket_type = 3,
                                chip_id = AttackMk2,
                            },
                            new()
                            {
                                socket_idx = 2,
                                socket_type = 1,
                                chip_id = AttackMk1,
                            },
                            new()
                            {
                                socket_idx = 3,
                                socket_type = 2,
                                chip_id = CriticalMk3,
                            },
                        ];
                        rifle = item.Index;
                    }
                )
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            game.WaitFor("FrmEquipPopup/Rune_Info");

            Assert.Equal(Color.FromBytes(144, 52, 136), game.Find<Sprite>("FrmEquipPopup/RuneBG_01").Color);
            Assert.Equal(Color.FromBytes(131, 46, 46), game.Find<Sprite>("FrmEquipPopup/RuneBG_02").Color);
            // As many small icons as the chip has grades, each of the chip's own socket.
            Assert.True(game.IsShown("FrmEquipPopup/Rune1_02") && !game.IsShown("FrmEquipPopup/Rune1_03"));
            Assert.Equal("Icon_Material_Rune_Weapon_01_Mini", game.Find<Sprite>("FrmEquipPopup/Rune1_01").SpriteName);
            Assert.Equal("Icon_Material_Rune_Weapon_02_Mini", game.Find<Sprite>("FrmEquipPopup/Rune3_03").SpriteName);

            game.Tap("FrmEquipPopup/Rune_Info");
            game.WaitFor("FrmEquipPopup/SocketInfo");
            Assert.Equal(
                $"{GetStringIdxByOptionType(OptionType.Attack)} + 32\n"
                    + $"{GetStringIdxByOptionType(OptionType.Critical_Rate)} + 1.8%",
                game.Find<Label>("FrmEquipPopup/SocketInfo_Label2").Text
            );
            game.Screenshot("Equipment/DetailChips");
        });
}

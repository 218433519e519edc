using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Added options rolled anew from a weapon's detail popup, for Minerals and for tickets.</summary>
public sealed class OptionChangeTests
{
    private const int OneTicket = 62102;

    [Fact]
    public void AllOptionsChangeForMineralsAndAChosenOneForATicket() =>
        Journey.Play(game =>
        {
            string rifle = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        rifle = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B)).Index;
                        pilot.Add(UserAssetType.Material, 2, OneTicket);
                    }
                )
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            game.Tap("FrmEquipPopup/ChangeOption_Btn");
            game.WaitFor("FrmEquipOptionChange/OptionChange_Btn");
            game.Settle();
            Assert.Equal($"{5 * (int)EquipGrade.B}", game.TextOf("FrmEquipOptionChange/Price_Label"));
            Assert.Equal(
                zelGameDefines.ICON_MONEY_CASH,
                game.Find<Sprite>("FrmEquipOptionChange/Price_Icon").SpriteName
            );
            game.Screenshot("Equipment/OptionChange");

            int minerals = ms_Userinfo.cash;
            game.Tap("FrmEquipOptionChange/OptionChange_Btn");
            game.WaitFor("FrmEquipOptionChange/Okay_Btn", 5);
            Assert.Equal(minerals - 5 * (int)EquipGrade.B, ms_Userinfo.cash);
            // The detail popup beneath shows the new option too.
            Assert.Equal(
                game.TextOf("FrmEquipOptionChange/After_Option_Type_01"),
                game.TextOf("FrmEquipPopup/Add_Option_01_Type")
            );
            game.Screenshot("Equipment/OptionChanged");
            game.Tap("FrmEquipOptionChange/Okay_Btn");

            game.Tap("FrmEquipOptionChange/Tab02_Btn");
            game.Tap("FrmEquipOptionChange/OptionChange_Btn");
            game.WaitForText(Str(Text.PickOptionsFirst));
            game.Tap("Before_CheckBtn01");
            Assert.Equal("1", game.TextOf("FrmEquipOptionChange/Price_Label"));
            game.Tap("FrmEquipOptionChange/OptionChange_Btn");
            game.WaitFor("FrmEquipOptionChange/Okay_Btn", 5);
            Assert.Equal(1, GetInventoryInfo(UserAssetType.Material, OneTicket)?.amount);
            game.Tap("FrmEquipOptionChange/Close_Btn");
            game.WaitForGone("FrmEquipOptionChange/Close_Btn");
        });
}

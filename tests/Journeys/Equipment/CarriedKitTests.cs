using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>What a player held before our content changed is hers to see, feed and sell afterwards.</summary>
public sealed class CarriedKitTests
{
    private const int OldKit = 909900 + (int)EquipGrade.E;
    private const int OldKitGroup = OldKit - 900000;

    /// <summary>
    /// An account that holds four upgrade kits of group All, which our content no longer has, one of them still marked
    /// new, and a letter with another: once the server has started again, each kit is a kit of its grade, dealt out
    /// among the groups in turn, listed in its group's tab and counted; one feeds the weapon, one is sold, the new
    /// mark goes with a visit to its tab, and the letter holds a kit that exists. Her drone, costume and chips come
    /// through as they were.
    /// </summary>
    [Fact]
    public void TheOldKitsOfEveryGroupAreKitsOfTheirGradeThatSheCanSeeFeedAndSell()
    {
        List<string> kits = [];
        string weapon = "";
        ulong user = 0;
        Journey.Play(
            game =>
            {
                game.ReachLobby(prepare: api =>
                {
                    user = api.UserIndex;
                    weapon = game.Give(api.UserIndex, (EquipKindType.Weapon, EquipGrade.E))[0];
                });
                // As the server left the account before the groups had kits of their own.
                game.ChangePilot(
                    user,
                    pilot =>
                    {
                        pilot.Record.Gold = 100_000;
                        foreach (int _ in Enumerable.Range(0, 4))
                        {
                            var kit = new OwnedItem { Index = pilot.Transaction.NextIndex(), Id = OldKit };
                            pilot.Get<Armoury>().Items.Add(kit);
                            kits.Add(kit.Index);
                        }
                        pilot.SendMail(new Reward(UserAssetType.Equipment, OldKitGroup, 1), 0, "Ironlark");
                        // And what else a pilot holds, which the holdings watch finds again.
                        pilot.AddDrone(pilot.Tables.Rows<DroneRow>()[0].Index);
                        pilot
                            .Get<Wardrobe>()
                            .Add(pilot.Tables.Rows<CostumeRow>().First(row => row.LimitJob == pilot.Type).Id);
                        pilot.Add(UserAssetType.Material, 3, pilot.Tables.Rows<ChipRow>()[0].Id);
                    }
                );
                game.Server.Realm.Transact(work => work.Documents.Get<CarriedLines>().Done.Clear());
                Equip_AddNewAsset(kits[0]);
                // What the server now holds stands for a database of an earlier version, which this client never read.
                game.ComparesAccount = false;
            },
            game =>
            {
                game.ReachTitle();
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                Assert.Equal([909911, 909921, 909931, 909911], kits.Select(kit => GetEquipInfoByIdx(kit)!.equip_id));
                Assert.True(Equip_IsNewAsset(kits[0]));

                game.OpenEquipment();
                Assert.True(game.IsShown("Tab02_NewIcon"));
                Assert.Equal(ms_EquipmentList.Count, game.Rows().Count);
                Assert.Equal(
                    $"{ms_EquipmentList.Count}/{GetCharacterByType(ms_LastSelect_CharacterID)!.slot}",
                    game.TextOf("ItemNum_Label")
                );
                game.Tap("Tab02_Btn");
                game.Settle();
                Assert.Equal(
                    new HashSet<string> { weapon, kits[0], kits[3] },
                    game.Rows().Select(row => row.m_EquipIdx).ToHashSet()
                );
                game.Screenshot("Equipment/CarriedKits");
                game.Tap("Tab03_Btn");
                game.Settle();
                Assert.False(Equip_IsNewAsset(kits[0]));
                Assert.Equal([kits[1]], game.Rows().Select(row => row.m_EquipIdx));

                // The armour kit goes for the price of its grade.
                int gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
                int price = zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(EquipGrade.E, EquipGroupType.Armor);
                game.Tap("Sell_Btn");
                game.WaitFor("FrmEquipTotalSell");
                game.Settle();
                game.Tap("Material_Check");
                game.Tap("Grade_E_Check_Btn");
                Assert.Equal($"{price:n0}", game.TextOf("Price_Label"));
                game.Tap("FrmEquipTotalSell/Okay_Btn");
                game.WaitForGone("FrmEquipTotalSell");
                game.Settle();
                Assert.Null(GetEquipInfoByIdx(kits[1]));
                Assert.Equal(gold + price, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);

                // A weapon kit feeds the weapon.
                game.Tap("Tab02_Btn");
                game.Settle();
                EnchantTests.EnchantFromList(game, weapon);
                game.PickPiece(kits[0]);
                Assert.Equal("1/15", game.TextOf("FrmEquipEnchantPopup/MaterialNum_Label"));
                game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
                game.WaitFor("FrmEquipEnchantSuccessPopup/Level_After_Label", 10);
                Assert.Null(GetEquipInfoByIdx(kits[0]));
                Assert.True(GetEquipInfoByIdx(weapon)!.level > 1);

                var letters = new List<Letter>();
                game.Server.Realm.Transact(work => letters = work.Accounts.Find(user)!.SelectedPilot.Letters());
                Assert.Equal([OldKitGroup + 10], letters.Select(letter => letter.Goods.Id));
            }
        );
    }
}

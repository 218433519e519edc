using System.Globalization;
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Feeding pieces into a weapon, by hand and by the automatic selection.</summary>
public sealed class EnchantTests
{
    private const int Purse = 100_000;

    /// <summary>A main weapon of one grade and loose weapons of others, all at level 1; the pilot has gold.</summary>
    internal static List<string> Start(Game game, EquipGrade main, params EquipGrade[] loose) =>
        Start(game, 1, main, loose);

    private static List<string> Start(Game game, int mainLevel, EquipGrade main, params EquipGrade[] loose)
    {
        List<string> indexes = [];
        game.ReachLobby(prepare: api =>
        {
            indexes = game.Give(
                api.UserIndex,
                [(EquipKindType.Weapon, main), .. loose.Select(grade => (EquipKindType.Weapon, grade))]
            );
            game.ChangePilot(
                api.UserIndex,
                pilot =>
                {
                    pilot.Record.Gold = Purse;
                    pilot.Get<Armoury>().Item(indexes[0]).Level = mainLevel;
                }
            );
        });
        m_ObtainBestEquipList.Clear();
        return indexes;
    }

    /// <summary>From the equipment screen through the main piece's details to the enchant popup.</summary>
    internal static void OpenEnchant(Game game, string main)
    {
        game.OpenEquipment();
        EnchantFromList(game, main);
    }

    /// <summary>From the equipment screen's list through the main piece's details to the enchant popup.</summary>
    internal static void EnchantFromList(Game game, string main)
    {
        game.Tap(game.Rows().First(row => row.m_EquipIdx == main).Node);
        game.Tap("FrmEquipPopup/Enchant_Btn");
        game.WaitForState(GameState.EquipLevelUp);
        game.WaitFor("FrmEquipEnchantPopup/Enchant_Btn");
        game.Settle();
        // The equipment screen's pilot is put away behind the enchanting.
        Assert.False(zelLobbyMain.Instance.m_EquipMainActor!.Node.ActiveSelf);
    }

    private static string TextOf(Game game, string path) => game.Find<Label>(path).Text;

    [Fact]
    public void TwoPiecesTakeAnEWeaponToLevelFourWithTheGoldAndExperienceTheServerBooks() =>
        Journey.Play(game =>
        {
            var items = Start(game, EquipGrade.E, EquipGrade.E, EquipGrade.E);
            OpenEnchant(game, items[0]);
            game.PickPiece(items[1]);
            game.PickPiece(items[2]);
            Assert.Equal("4", TextOf(game, "FrmEquipEnchantPopup/Level_label"));
            Assert.Equal("200", TextOf(game, "FrmEquipEnchantPopup/EnchantPrice_Label"));
            Assert.Equal("2/15", TextOf(game, "FrmEquipEnchantPopup/MaterialNum_Label"));
            game.Screenshot("Equipment/Enchant");

            game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
            game.WaitFor("FrmEquipEnchantPopup_FX/Slot1_FX");
            Assert.True(game.IsShown("FrmEquipEnchantPopup_FX/Enchant_Hit/Slot2"));
            Assert.False(game.IsShown("FrmEquipEnchantPopup_FX/Enchant_Hit/Slot3"));
            game.Snapshot("Equipment/EnchantEffect");
            game.WaitFor("FrmEquipEnchantSuccessPopup/Level_After_Label", 5);
            Assert.Equal("Lv.4", TextOf(game, "FrmEquipEnchantSuccessPopup/Level_After_Label"));
            game.Screenshot("Equipment/EnchantSuccess");

            var main = GetEquipInfoByIdx(items[0])!;
            Assert.Equal((4, 20), (main.level, main.exp));
            Assert.Null(GetEquipInfoByIdx(items[1]));
            Assert.Equal(Purse - 200, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
            game.Wait(3);
            game.Tap("FrmEquipEnchantSuccessPopup/BGSprite");
            game.WaitForGone("FrmEquipEnchantSuccessPopup/BGSprite");
            // Below the top level the popup is filled again for the same piece.
            Assert.Equal("0/15", TextOf(game, "FrmEquipEnchantPopup/MaterialNum_Label"));
        });

    [Fact]
    public void TheAutomaticSelectionTakesFifteenOfAGradeAndTheEnchantAsksAboutValuablePieces() =>
        Journey.Play(game =>
        {
            var items = Start(game, EquipGrade.C, [.. Enumerable.Repeat(EquipGrade.E, 20), EquipGrade.D, EquipGrade.B]);
            OpenEnchant(game, items[0]);
            game.Tap("FrmEquipMain/AutoEnchant_Btn");
            game.WaitFor("FrmEquipAutoEnchantPopup/Grade_E_Btn");
            Assert.False(game.Find<Button>("FrmEquipAutoEnchantPopup/Grade_SS_Btn").Interactable);

            game.Tap("FrmEquipAutoEnchantPopup/Grade_E_Btn");
            Assert.Equal(items[1..16], ms_EquipEnchantMatIdxList);
            Assert.False(game.Find<Button>("FrmEquipAutoEnchantPopup/Grade_D_Btn").Interactable);
            game.Screenshot("Equipment/AutoEnchant");
            game.Tap("FrmEquipAutoEnchantPopup/Grade_E_Btn");
            Assert.Empty(ms_EquipEnchantMatIdxList);
            Assert.True(game.Find<Button>("FrmEquipAutoEnchantPopup/Grade_D_Btn").Interactable);
            game.Tap("FrmEquipAutoEnchantPopup/Grade_E_Btn");
            game.Tap("FrmEquipAutoEnchantPopup/Okay_Btn");
            game.WaitForGone("FrmEquipAutoEnchantPopup/Okay_Btn");
            Assert.Equal("15/15", TextOf(game, "FrmEquipEnchantPopup/MaterialNum_Label"));
            Assert.All(
                game.Rows().Where(row => ms_EquipEnchantMatIdxList.Contains(row.m_EquipIdx)),
                row => Assert.True(row.m_Checked)
            );

            // A sixteenth is refused; the bottom of a column goes back, and a B piece takes its place.
            game.PickPiece(items[16]);
            game.WaitForText(Str(Text.EnchantPlacesFull));
            Assert.Equal(15, ms_EquipEnchantMatIdxList.Count);
            game.Tap("FrmEquipEnchantPopup/TouchItem1");
            Assert.DoesNotContain(items[11], ms_EquipEnchantMatIdxList);
            game.PickPiece(items[^1]);
            game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
            game.WaitForText(Str(Text.EnchantSpendsGrade, "B"));
            game.Screenshot("Equipment/EnchantWarning");
            game.Tap("FrmPopupYesNo/Close_Btn");
            Assert.Equal(0, game.Network.CountOf("/equipment/levelup"));
        });

    /// <summary>
    /// The way back answers while the pieces are fed in: the effect gives way, the screen goes back, and the success
    /// popup does not come up later over another screen. The level is booked all the same.
    /// </summary>
    [Fact]
    public void TheBackButtonAnswersDuringTheFeedingEffect() =>
        Journey.Play(game =>
        {
            var items = Start(game, EquipGrade.E, EquipGrade.E);
            OpenEnchant(game, items[0]);
            game.PickPiece(items[1]);
            game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
            game.WaitFor("FrmEquipEnchantPopup_FX/Slot1_FX");
            game.Screenshot("Equipment/EnchantEffectWithTheWayBack");
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.EquipMain, 2);
            game.WaitForGone("FrmEquipEnchantPopup_FX/Slot1_FX", 1);
            game.Wait(4);
            Assert.False(game.IsShown("FrmEquipEnchantSuccessPopup/BGSprite"));
            Assert.Equal(2, GetEquipInfoByIdx(items[0])!.level);
        });

    [Fact]
    public void AFeedThatGainsNoLevelEndsTheEffectWithoutASuccessPopup() =>
        Journey.Play(game =>
        {
            // Level 10 of an E piece takes 130 experience; one E piece gives 100.
            var items = Start(game, 9, EquipGrade.E, EquipGrade.E);
            OpenEnchant(game, items[0]);
            game.PickPiece(items[1]);
            Assert.Equal("9", TextOf(game, "FrmEquipEnchantPopup/Level_label"));
            game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
            game.WaitFor("FrmEquipEnchantPopup_FX/Slot1_FX");
            game.WaitForGone("FrmEquipEnchantPopup_FX/Slot1_FX", 5);
            Assert.False(game.IsShown("FrmEquipEnchantSuccessPopup/BGSprite"));
            Assert.Equal((9, 100), (GetEquipInfoByIdx(items[0])!.level, GetEquipInfoByIdx(items[0])!.exp));
            Assert.Equal("0/15", TextOf(game, "FrmEquipEnchantPopup/MaterialNum_Label"));
            // The bag's count beside the list has lost the piece fed in, as the equipment window will say.
            int slots = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
            Assert.Equal($"{ms_EquipmentList.Count}/{slots}", TextOf(game, "FrmEquipMain/ItemNum_Label"));
            // With nothing left to feed, the list stands empty, with no spare frames of the pool.
            Assert.Empty(game.FindAll("FrmEquipMain/Panel/Slot1"));
            game.Screenshot("Equipment/EnchantAfterFeed");
            game.Screenshot("Equipment/EnchantAfterFeed-1080", 1920, 1080);
        });

    [Fact]
    public void MaterialsThatReachTheTopLevelFillTheBar() =>
        Journey.Play(game =>
        {
            // Two E pieces take an E piece from level 9 past its top level, 10.
            var items = Start(game, 9, EquipGrade.E, EquipGrade.E, EquipGrade.E);
            OpenEnchant(game, items[0]);
            game.PickPiece(items[1]);
            game.PickPiece(items[2]);
            game.Wait(1);
            Assert.Equal("10", TextOf(game, "FrmEquipEnchantPopup/Level_label"));
            Assert.Equal("100%", TextOf(game, "FrmEquipEnchantPopup/EnchantEXP_Num_Label"));
            Assert.Equal(1f, game.Find<ProgressBar>("FrmEquipEnchantPopup/Progress Bar").Value);
        });

    /// <summary>
    /// An upgrade kit feeds the pieces of its own group: an armour piece's enchant lists the armour kit and no other,
    /// and feeding it is booked.
    /// </summary>
    [Fact]
    public void AnArmourPiecesEnchantListsTheKitOfItsGroupAloneAndFeedsIt() =>
        Journey.Play(game =>
        {
            string helmet = "";
            List<(string Index, EquipGroupType Group)> kits = [];
            game.ReachLobby(prepare: api =>
            {
                helmet = game.Give(api.UserIndex, (EquipKindType.Helmet, EquipGrade.E))[0];
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        kits =
                        [
                            .. pilot
                                .Tables.Where<ItemRow>(row => row is { Kind: EquipKindType.Exp, Grade: EquipGrade.E })
                                .Select(row => (pilot.AddEquipment(row.Id).Index, row.Group)),
                        ];
                        pilot.Record.Gold = Purse;
                    }
                );
            });
            m_ObtainBestEquipList.Clear();
            OpenEnchant(game, helmet);
            var listed = game.Rows().Select(row => row.m_EquipIdx).ToHashSet();
            Assert.Equal(
                [EquipGroupType.Armor],
                kits.Where(kit => listed.Contains(kit.Index)).Select(kit => kit.Group)
            );
            string armourKit = kits.Single(kit => kit.Group == EquipGroupType.Armor).Index;
            game.PickPiece(armourKit);
            Assert.Equal("1/15", TextOf(game, "FrmEquipEnchantPopup/MaterialNum_Label"));
            string level = TextOf(game, "FrmEquipEnchantPopup/Level_label");
            Assert.NotEqual("1", level);
            game.Screenshot("Equipment/EnchantWithAKit");

            game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
            game.WaitFor("FrmEquipEnchantSuccessPopup/Level_After_Label", 10);
            Assert.Equal($"Lv.{level}", TextOf(game, "FrmEquipEnchantSuccessPopup/Level_After_Label"));
            Assert.Null(GetEquipInfoByIdx(armourKit));
            Assert.Equal(level, GetEquipInfoByIdx(helmet)!.level.ToString(CultureInfo.InvariantCulture));
        });
}

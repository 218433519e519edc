using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Ranking a weapon up at random and keeping its rolls, and breaking an SS weapon's limit.</summary>
public sealed class EquipRankUpTests
{
    private const int Purse = 1_000_000;
    private const int WeaponAlloy = 42001;
    private const int Chip = 21101;

    private static string TextOf(Game game, string path) => game.Find<Label>(path).Text;

    /// <summary>Weapons of one grade at those levels and limit levels, and gold; the first is the one to grow.</summary>
    private static List<string> Start(
        Game game,
        EquipGrade grade,
        (int Level, int Limit)[] pieces,
        Action<Pilot, List<string>>? more = null
    )
    {
        List<string> indexes = [];
        game.ReachLobby(prepare: api =>
            game.ChangePilot(
                api.UserIndex,
                pilot =>
                {
                    int id = pilot.ItemOf(EquipKindType.Weapon, grade);
                    foreach (var (level, limit) in pieces)
                    {
                        var item = pilot.AddEquipment(id);
                        (item.Level, item.LimitLevel) = (level, limit);
                        indexes.Add(item.Index);
                    }
                    pilot.Record.Gold = Purse;
                    more?.Invoke(pilot, indexes);
                }
            )
        );
        m_ObtainBestEquipList.Clear();
        return indexes;
    }

    /// <summary>From the equipment screen through a piece's details by its growth button.</summary>
    private static void Grow(Game game, string idx, GameState state)
    {
        if (!game.IsShown("FrmEquipMain/Panel"))
            game.OpenEquipment();
        game.Tap(game.Rows().First(row => row.m_EquipIdx == idx).Node);
        game.Tap("FrmEquipPopup/Enchant_Btn");
        game.WaitForState(state);
        game.Settle();
    }

    /// <summary>The piece shown as the material on a page of the popup, or null with none shown.</summary>
    private static string? MaterialShown(Game game, int page)
    {
        string position = $"FrmEquipRankupPopup/Part{page}_Material_Position";
        return game.IsShown(position)
            ? game.Find(position).GetInChildren<zelGUI_EquipItem>(includeInactive: true)!.m_EquipIdx
            : null;
    }

    /// <summary>
    /// On the limit break's page a piece picked is shown as its material and ticked in the list; a second is refused,
    /// and the first picked again is let go.
    /// </summary>
    private static void ChooseAndLetGo(Game game, string piece, string another)
    {
        bool Ticked(string idx) =>
            game.Rows().First(row => row.m_EquipIdx == idx).Node.FindDeep("Check_Icon")!.ActiveInHierarchy;

        game.PickPiece(piece);
        Assert.Equal((piece, true), (MaterialShown(game, 3), Ticked(piece)));
        game.Screenshot("Equipment/LimitBreakMaterial");
        game.PickPiece(another);
        game.WaitForText(Str(Text.OneMaterialOnly));
        Assert.Equal((piece, false), (MaterialShown(game, 3), Ticked(another)));
        game.PickPiece(piece);
        Assert.Equal((null, false), (MaterialShown(game, 3), Ticked(piece)));
    }

    private static void Rank(Game game, string? screenshot = null)
    {
        game.Tap("FrmEquipRankupPopup/Rankup_Btn");
        game.WaitFor("FrmEquipRankup_FX/Capture_BG");
        if (screenshot is not null)
            game.Snapshot($"Equipment/{screenshot}Effect");
    }

    [Fact]
    public void ARandomRankUpAsksAboutChipsAndALockRankUpSpendsTheGroupsAlloy() =>
        Journey.Play(game =>
        {
            var items = Start(
                game,
                EquipGrade.C,
                [(20, 0), (20, 0), (20, 0), (20, 0)],
                (pilot, made) =>
                {
                    var armoury = pilot.Get<Armoury>();
                    armoury.Item(made[1]).Sockets[0].chip_id = Chip;
                    armoury.Sets[EquipmentPlayType.Battle][EquipKindType.Weapon] = made[2];
                    pilot.Get<Inventory>().Set(UserAssetType.Material, WeaponAlloy, 6);
                }
            );
            Grow(game, items[0], GameState.EquipRankUp);
            game.Screenshot("Equipment/RankUpRandom");
            game.Tap("FrmEquipRankupPopup/Rankup_Btn");
            game.WaitForText(Str(Text.ChooseMaterialPiece));
            game.PickPiece(items[1]);
            Assert.Equal(items[1], MaterialShown(game, 1));
            game.PickPiece(items[3]);
            game.WaitForText(Str(Text.OneMaterialOnly));
            Assert.Equal(items[1], MaterialShown(game, 1));
            game.Tap("FrmEquipRankupPopup/Rankup_Btn");
            game.WaitForText(Str(Text.RankUpLosesChips));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmEquipRankup_FX/Capture_BG");
            game.Snapshot("Equipment/RankUpEffect");
            game.WaitFor("FrmEquipRankupSuccessPopup/Okay_Btn", 5);
            var made = Client.Windows.Get<zelGUILogic_EquipRankupPopup>()!.m_MainEquipIdx;
            Assert.Equal(
                EquipGrade.B,
                zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(made)!.equip_id)!.m_Grade
            );
            Assert.Null(GetEquipInfoByIdx(items[0]));
            Assert.Null(GetEquipInfoByIdx(items[1]));
            game.Screenshot("Equipment/RankUpSuccess");
            // The rune area shows the sockets and offers nothing to press: the popup opens no box of them.
            Assert.Null(game.Find("FrmEquipRankupSuccessPopup/Rune_Info").GetInChildren<Button>());
            game.Tap("FrmEquipRankupSuccessPopup/Okay_Btn");
            game.WaitForState(GameState.EquipMain);

            // The third piece keeps its options and sockets and takes the next grade for alloy and gold.
            var options = GetEquipOptionsByIdx(items[2])!.option.Select(option => option.index).ToList();
            // Worn only in the battle set, it is ranked up while the screen shows that set, whose score the notice
            // compares.
            game.Tap(game.Rows().First(row => row.m_EquipIdx == items[2]).Node);
            game.WaitFor("FrmEquipPopup/Enchant_Btn");
            Client.Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType = EquipmentPlayType.Battle;
            int battleBefore = GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All);
            game.Tap("FrmEquipPopup/Enchant_Btn");
            game.WaitForState(GameState.EquipRankUp);
            game.Settle();
            game.Tap("FrmEquipRankupPopup/Tab_Btn2");
            Assert.Equal("6/6", TextOf(game, "FrmEquipRankupPopup/Part2_Material01_Num_Label"));
            game.Screenshot("Equipment/RankUpLock");
            Rank(game);
            game.WaitFor("FrmEquipRankupSuccessPopup/Okay_Btn", 5);
            var kept = Client.Windows.Get<zelGUILogic_EquipRankupPopup>()!.m_MainEquipIdx;
            Assert.NotEqual(items[2], kept);
            Assert.Equal(0, GetInventoryInfo(UserAssetType.Material, WeaponAlloy)?.amount ?? 0);
            var notice = ms_GearScoreAlarmData;
            Assert.Equal(EquipmentPlayType.Battle, notice.m_PlayType);
            Assert.Equal(battleBefore, notice.m_GearScore_Before);
            Assert.Equal(GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All), notice.m_GearScore_After);
            Assert.NotEqual(notice.m_GearScore_Before, notice.m_GearScore_After);
            Assert.Equal(
                kept,
                GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Battle)!.equip_idx
            );
            Assert.Equal(
                options,
                GetEquipOptionsByIdx(kept)!.option.Select(option => option.index).Take(options.Count)
            );
            // The back step of the OK takes the score notice away first; the next one leaves the rank-up.
            game.Tap("FrmEquipRankupSuccessPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(GameState.EquipRankUp, zelMainSystem.Instance.m_GameState);
            Assert.False(game.IsShown("FrmGearScoreAlramPopup"));
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.EquipMain);
        });

    [Fact]
    public void AnSSWeaponBreaksItsLimitFourTimesWithEnchantsBetweenAndIsThenToldItIsDone() =>
        Journey.Play(game =>
        {
            // The weapon at its top level after one break, five twins and twelve pieces to feed it between breaks.
            var items = Start(game, EquipGrade.SS, [(47, 1), .. Enumerable.Repeat((1, 0), 4 + 12 + 1)]);
            string main = items[0];
            for (int round = 0; round < 4; round++)
            {
                Grow(game, main, GameState.EquipRankUp);
                Assert.True(game.IsShown("FrmEquipRankupPopup/Part3"));
                if (round == 0)
                    ChooseAndLetGo(game, items[1], items[2]);
                game.PickPiece(items[1 + round]);
                Rank(game, round == 0 ? "LimitBreak" : null);
                game.WaitFor("FrmEquipLimitpassSuccessPopup/BGSprite", 5);
                Assert.Equal(2 + round, GetEquipInfoByIdx(main)!.limit_level);
                if (round == 0)
                    game.Screenshot("Equipment/LimitBreakSuccess");
                game.Tap("FrmEquipLimitpassSuccessPopup/BGSprite");
                game.WaitForState(GameState.EquipMain);

                // Three pieces take it to its new top level.
                Grow(game, main, GameState.EquipLevelUp);
                foreach (var feeder in items.Skip(5 + 3 * round).Take(3))
                    game.PickPiece(feeder);
                game.Tap("FrmEquipEnchantPopup/Enchant_Btn");
                game.WaitForText(Str(Text.EnchantSpendsGrade, "B"));
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitFor("FrmEquipEnchantSuccessPopup/BGSprite", 5);
                Assert.Equal(49 + 2 * round, GetEquipInfoByIdx(main)!.level);
                game.Wait(3);
                game.Tap("FrmEquipEnchantSuccessPopup/BGSprite");
                game.WaitForState(GameState.EquipMain);
            }

            // Nothing on screen offers a sixth break; asked for one, the popup says that five is all.
            Client.Windows.Get<zelGUILogic_EquipRankupPopup>()!.m_RankUpType = zelGUILogic_EquipRankupPopup
                .RankUpType
                .LimitBreak;
            ms_UpgradeIdx = main;
            zelMainSystem.Instance.SetGameState(GameState.EquipRankUp, "", true).Run();
            game.WaitForState(GameState.EquipRankUp);
            game.Settle();
            game.PickPiece(items[^1]);
            game.Tap("FrmEquipRankupPopup/Rankup_Btn");
            game.WaitForText(Str(Text.LimitBreakComplete));
            Assert.Equal(0, game.Network.CountOf("/equipment/beyond/ready"));
        });
}

using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Awakening a piece from its detail popup: the shortage, the question, the effect and the result.</summary>
public sealed class AwakenTests
{
    private const int Manual = 40001,
        FireStone = 41001;
    private static readonly int[] FirstChips = [21101, 21201, 21301];

    /// <summary>A B weapon of each of two elements at level 0, and what level <paramref name="level"/> of Fire asks.</summary>
    private static (string Fire, string Ice) Arm(Game game, Api api, int level, int awakened = 0)
    {
        (string, string) pieces = default;
        game.ChangePilot(
            api.UserIndex,
            pilot =>
            {
                OwnedItem Add(AwakenType element)
                {
                    var item = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                    (item.AwakenType, item.AwakenLevel) = (element, awakened);
                    return item;
                }
                pieces = (Add(AwakenType.Fire).Index, Add(AwakenType.Ice).Index);
                pilot.Record.Gold = 10_000 * level * level;
                pilot.Add(UserAssetType.Material, level, Manual);
                pilot.Add(UserAssetType.Material, 5 * level, FireStone);
                foreach (int chip in FirstChips)
                    pilot.Add(UserAssetType.Material, level, chip);
            }
        );
        return pieces;
    }

    private static void OpenAwaken(Game game, string piece)
    {
        if (zelMainSystem.Instance.m_GameState != GameState.EquipMain)
            game.OpenEquipment();
        game.Settle();
        game.Tap(game.Rows().First(row => row.m_EquipIdx == piece).Node);
        game.Tap("FrmEquipPopup/WakeUp_Btn");
        game.WaitForState(GameState.EquipAwaken);
        game.WaitFor("FrmEquipAwaken/EquipAwaken_Btn");
        game.Settle();
    }

    private static int Gold() => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    private static int Held(int id) => GetInventoryInfo(UserAssetType.Material, id)?.amount ?? 0;

    [Fact]
    public void APieceWithoutAnElementStaysInItsDetailsWhenAwakeningIsPressed() =>
        Journey.Play(game =>
        {
            string plain = game.ReachLobbyWithPiece(
                EquipKindType.Weapon,
                EquipGrade.B,
                (_, item) => item.AwakenType = AwakenType.None
            );
            game.OpenEquipment();
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == plain).Node);
            // The press is a developer line: the switch is on for it alone.
            ms_WriteLog = true;
            try
            {
                game.Tap("FrmEquipPopup/WakeUp_Btn");
                game.Settle();
            }
            finally
            {
                ms_WriteLog = false;
            }
            // The press is only logged: no popup, no awakening window, and the details stay open.
            Assert.Contains(game.LogLines, line => line.Contains("EquipAwakenType is 0!"));
            Assert.False(game.IsShown("FrmPopup"), "no popup follows");
            Assert.True(game.IsShown("FrmEquipPopup/WakeUp_Btn"));
            game.Screenshot("Equipment/AwakenNone");
            Assert.Equal(GameState.EquipMain, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void AShortMaterialIsToldAndTheFirstLevelIsAwakenedAtItsFullRate() =>
        Journey.Play(game =>
        {
            (string Fire, string Ice) pieces = ("", "");
            game.ReachLobby(prepare: api => pieces = Arm(game, api, level: 1));

            // The ice weapon asks for an ice stone, which the bag lacks.
            OpenAwaken(game, pieces.Ice);
            Assert.Equal("0/5", game.TextOf("MaterialSlot2_Num_Label"));
            // The levels keep the window's own mark, greyed until reached, whatever the element.
            var open = game.Find<Sprite>("FrmEquipAwaken/SkillOpen1");
            Assert.Equal(("Icon_Star", true), (open.SpriteName, open.Greyscale));
            // The three bonuses, each closing any colour that its value opened.
            string bonuses = game.Find<Label>("AbilityInfo_Label").Text;
            Assert.Matches(@"^[^\[]+ [^\[]+, \[-\][^\[]+ [^\[]+, \[-\][^\[]+ [^\[]+\[-\]$", bonuses);
            game.Tap("EquipAwaken_Btn");
            game.WaitForText(Str(Text.NotEnoughMaterials));
            Assert.Equal(0, game.Network.CountOf("/equipment/awaken"));
            game.Tap("Back_Btn");
            game.WaitForState(GameState.EquipMain);

            OpenAwaken(game, pieces.Fire);
            Assert.Equal("1/1", game.TextOf("MaterialSlot1_Num_Label"));
            Assert.Equal("5/5", game.TextOf("MaterialSlot2_Num_Label"));
            Assert.Equal("10,000", game.TextOf("Gold_Label"));
            game.Screenshot("Equipment/Awaken");

            // Another level is a preview: its price shows, and its button does not take a tap.
            game.Tap("SkillLevel3");
            Assert.Equal("90,000", game.TextOf("Gold_Label"));
            Assert.False(game.Find<Button>("EquipAwaken_Btn").Interactable);
            // The next level, had the table no row for it, would have nothing to awaken with: no tap either.
            var table = zelTableItemAwaken.Instance.m_ItemAwaken;
            var awakenID = zelTableItem
                .Instance.GetEquipItemByID(GetEquipInfoByIdx(pieces.Fire)!.equip_id)!
                .m_Awaken_id;
            var first = zelTableItemAwaken.Instance.GetItemAwakenDataByID(awakenID, AwakenType.Fire, 1)!;
            table.Remove(first);
            game.Tap("SkillLevel1");
            Assert.False(game.Find<Button>("EquipAwaken_Btn").Interactable);
            table.Add(first);
            game.Tap("SkillLevel1");
            Assert.True(game.Find<Button>("EquipAwaken_Btn").Interactable);

            game.Tap("EquipAwaken_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            Assert.True(game.Reads(Str(Text.AwakenRate, 100)));
            game.Screenshot("Equipment/AwakenQuestion");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmEquipAwaken_FX");
            game.Screenshot("Equipment/AwakenEffect");
            game.WaitFor("FrmEquipAwakenResultPopup/BGSprite", 5);
            // Every level of the game's elements brings a resistance, which has the second layout.
            Assert.Equal("+ 0", game.TextOf("Part2/Level_Before_Label"));
            Assert.Equal("+ 1", game.TextOf("Part2/Level_After_Label"));
            Assert.False(game.IsShown("FrmEquipAwaken_FX"));
            game.Screenshot("Equipment/AwakenResult");

            Assert.Equal((1, 0), (GetEquipmentAwakenByIdx(pieces.Fire)!.awaken_level, Gold()));
            Assert.All(FirstChips.Append(Manual).Append(FireStone), id => Assert.Equal(0, Held(id)));
            game.Tap("FrmEquipAwakenResultPopup/BGSprite");
            game.WaitForGone("FrmEquipAwakenResultPopup/BGSprite");
            // The window moves on to the next level, whose materials the bag lacks.
            Assert.True(game.IsShown("SkillLevel_Select2"));
            Assert.Equal("+1", game.TextOf("FrmEquipAwaken/AwakenNum_Label"));
            Assert.False(game.Find<Sprite>("FrmEquipAwaken/SkillOpen1").Greyscale);

            // Back in the details, the awakened icon lists the step's three options, each closing its colour.
            game.Tap("Back_Btn");
            game.WaitForState(GameState.EquipMain);
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == pieces.Fire).Node);
            game.WaitFor("FrmEquipPopup/AwkenIcon");
            game.Tap("FrmEquipPopup/AwkenIcon");
            Assert.Matches(
                @"^[^\[]+ [^\[]+, \[-\][^\[]+ [^\[]+, \[-\][^\[]+ [^\[]+\[-\]$",
                game.Find<Label>("FrmEquipPopup/AwakenSkillInfo_Label").Text
            );
        });

    [Fact]
    public void AFailedAwakeningIsPaidAndKeepsTheLevel() =>
        Journey.Play(
            new JourneyOptions { Seed = FailingSeed },
            game =>
            {
                (string Fire, string Ice) pieces = ("", "");
                game.ReachLobby(prepare: api => pieces = Arm(game, api, level: 2, awakened: 1));
                OpenAwaken(game, pieces.Fire);
                Assert.True(game.IsShown("SkillLevel_Select2"));
                game.Tap("EquipAwaken_Btn");
                game.WaitFor("FrmPopupYesNo/Okay_Btn");
                Assert.True(game.Reads(Str(Text.AwakenRate, 85)));
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitFor("FrmEquipAwakenResultPopup/BGSprite", 5);
                Assert.True(game.IsShown("Part1/Deco_Fail"));
                Assert.Equal("+ 1", game.TextOf("Part1/Level_Before_Label"));
                Assert.Equal("-", game.TextOf("Part1/Level_After_Label"));
                game.Screenshot("Equipment/AwakenFailed");
                Assert.Equal((1, 0, 0), (GetEquipmentAwakenByIdx(pieces.Fire)!.awaken_level, Gold(), Held(FireStone)));
                game.Tap("FrmEquipAwakenResultPopup/BGSprite");
                game.WaitForGone("FrmEquipAwakenResultPopup/BGSprite");
                Assert.True(game.IsShown("SkillLevel_Select2"));
            }
        );

    [Fact]
    public void AFailureAtALevelThatTheTableLacksIsReportedAndShowsNoLayout() =>
        Journey.Play(
            new JourneyOptions { Seed = FailingSeed },
            game =>
            {
                (string Fire, string Ice) pieces = ("", "");
                game.ReachLobby(prepare: api => pieces = Arm(game, api, level: 2, awakened: 1));
                OpenAwaken(game, pieces.Fire);
                game.Tap("EquipAwaken_Btn");
                game.WaitFor("FrmPopupYesNo/Okay_Btn");
                // The piece's present level loses its row before the result is drawn.
                var item = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(pieces.Fire)!.equip_id)!;
                zelTableItemAwaken.Instance.m_ItemAwaken.RemoveAll(row =>
                    row.m_Id == item.m_Awaken_id && row.m_Awaken_type == AwakenType.Fire && row.m_Grade == 1
                );
                game.AllowError("ItemAwakenTable is Null!");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitFor("FrmEquipAwakenResultPopup/BGSprite", 5);
                Assert.False(game.IsShown("FrmEquipAwakenResultPopup/Part1"));
                Assert.False(game.IsShown("FrmEquipAwakenResultPopup/Part2"));
                game.Tap("FrmEquipAwakenResultPopup/BGSprite");
                game.WaitForGone("FrmEquipAwakenResultPopup/BGSprite");
            }
        );

    // A seed on which the server's first roll of these journeys misses a rate of 8500.
    private const int FailingSeed = 7;
}

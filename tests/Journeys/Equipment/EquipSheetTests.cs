/*
 * Checks what the detail sheet of an item draws from its data: socket frames and chips, the set
 * lines of accessories and armour, and awakening skills. Each test prepares the pilot before the
 * lobby is reached, either with one dressed piece through ReachLobbyWithPiece or with worn pieces
 * written into the Episode set. It then opens the sheet and compares labels, colours and icons.
 * Items in the bag open from their row into FrmEquipPopup, while the worn helmet is opened
 * directly in FrmEquipPopupSub.
 */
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
            string rifle = game.ReachLobbyWithPiece(
                EquipKindType.Weapon,
                EquipGrade.B,
                (pilot, item) =>
                {
                    // The sockets carry types 3, 1 and 2, so a frame coloured by its place instead
                    // of its type would fail below. The two attack chips sit in different sockets,
                    // so their sum has to be gathered across sockets.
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
                }
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            game.WaitFor("FrmEquipPopup/Rune_Info");

            // Socket 1 is of type 3 and socket 2 of type 1; each frame is expected in the colour
            // of that type.
            Assert.Equal(Color.FromBytes(144, 52, 136), game.Find<Sprite>("FrmEquipPopup/RuneBG_01").Color);
            Assert.Equal(Color.FromBytes(131, 46, 46), game.Find<Sprite>("FrmEquipPopup/RuneBG_02").Color);
            // As many small icons as the chip has grades, each of the chip's own socket.
            Assert.True(game.IsShown("FrmEquipPopup/Rune1_02") && !game.IsShown("FrmEquipPopup/Rune1_03"));
            Assert.Equal("Icon_Material_Rune_Weapon_01_Mini", game.Find<Sprite>("FrmEquipPopup/Rune1_01").SpriteName);
            // The number in the icon's name follows the chip and not the socket it sits in: the
            // critical chip lies in socket 3, yet its icons carry 02. Being of the third grade, it
            // fills the third small icon as well.
            Assert.Equal("Icon_Material_Rune_Weapon_02_Mini", game.Find<Sprite>("FrmEquipPopup/Rune3_03").SpriteName);

            game.Tap("FrmEquipPopup/Rune_Info");
            game.WaitFor("FrmEquipPopup/SocketInfo");
            // The 24 from socket 1 and the 8 from socket 2 become one attack line of 32. The
            // critical chance keeps a line of its own, after the attack, with a percent sign.
            Assert.Equal(
                $"{GetStringIdxByOptionType(OptionType.Attack)} + 32\n"
                    + $"{GetStringIdxByOptionType(OptionType.Critical_Rate)} + 1.8%",
                game.Find<Label>("FrmEquipPopup/SocketInfo_Label2").Text
            );
            game.Screenshot("Equipment/DetailChips");
        });

    [Fact]
    public void AnAccessorysSetLinesLightByTheWornPiecesOfItsSetWithoutItself() =>
        Journey.Play(game =>
        {
            // One series of accessories shares one set: the necklace, the earrings and the rings, worn in four places.
            const int Necklace = 901103,
                Earring = 901203,
                Ring = 901403;
            // Set inside the prepare callback, which ReachLobby must have run before the row is
            // looked up by this index.
            string spare = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var worn = pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode];
                        worn[EquipKindType.Necklace] = pilot.AddEquipment(Necklace).Index;
                        worn[EquipKindType.EarringL] = pilot.AddEquipment(Earring).Index;
                        worn[EquipKindType.RingL] = pilot.AddEquipment(Ring).Index;
                        // A second ring of the same id is a piece of its own and counts again:
                        // necklace, one earring and two rings make four.
                        worn[EquipKindType.RingR] = pilot.AddEquipment(Ring).Index;
                        // Added to the bag but put in no slot, so the item whose sheet is shown is
                        // not among the worn pieces.
                        spare = pilot.AddEquipment(Earring).Index;
                    }
                )
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == spare).Node);
            game.WaitFor("FrmEquipPopup/Set_Option_Group");

            var active = GetLabelColorByColorType(ColorType.Active);
            var idle = GetLabelColorByColorType(ColorType.Default);
            // The cast gives the collection expression a type, which a foreach with var needs.
            // With four pieces worn, the lines for 3 and 4 light and the one for 5 stays idle;
            // counting the spare as a fifth would light that one too.
            foreach (
                var (line, pieces, colour) in (ReadOnlySpan<(int, string, Color)>)
                    [(1, "3", active), (2, "4", active), (3, "5", idle)]
            )
            {
                Assert.Equal(pieces, game.Find<Label>($"FrmEquipPopup/Set0{line}_Label").Text);
                Assert.Equal(colour, game.Find<Label>($"FrmEquipPopup/Set_Option_0{line}_Label").Color);
            }
            // White marks a lit icon. The right earring's slot is empty, so its icon stays dark
            // even though the item shown is an earring itself.
            foreach (
                var (icon, lit) in (ReadOnlySpan<(string, bool)>)
                    [("Neck", true), ("LRing", true), ("RRing", true), ("LEar", true), ("REar", false)]
            )
                Assert.Equal(lit, game.Find<Sprite>("FrmEquipPopup/Set_Icon_" + icon).Color == Color.White);
            game.Screenshot("Equipment/DetailAccessorySet");
        });

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void AnAwakenedWeaponShowsItsFirstSkillAndTheFifthOnlyFromLevelFive(int level) =>
        Journey.Play(game =>
        {
            string rifle = game.ReachLobbyWithPiece(
                EquipKindType.Weapon,
                EquipGrade.B,
                (_, item) => (item.AwakenType, item.AwakenLevel) = (AwakenType.Ice, level)
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == rifle).Node);
            game.WaitFor("FrmEquipPopup/AwakenSkill_Desc1");

            // The awakening id comes from the item's table row, so the expected texts are looked
            // up in the tables and follow them when they change.
            int awakening = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(rifle)!.equip_id)!.m_Awaken_id;
            // Goes from awakening id, element and grade to the action skill, and from the skill to
            // its description. A row missing at either step throws here, before anything is
            // compared.
            string Description(int grade) =>
                zelTableSkillDes
                    .Instance.GetSkillDesBySkillID(
                        zelTableItemAwaken
                            .Instance.GetItemAwakenDataByID(awakening, AwakenType.Ice, grade)!
                            .m_Action_skill
                    )!
                    .GetSkill_des();
            Assert.Equal(Description(1), game.Find<Label>("FrmEquipPopup/AwakenSkill_Desc1").Text);
            var second = game.Find<Label>("FrmEquipPopup/AwakenSkill_Desc2");
            // At level 3 the second text must be empty; at level 5 it is the description of grade
            // 5. The first text is that of grade 1 at both levels.
            Assert.Equal(level >= 5 ? Description(5) : "", second.Text);
            if (level >= 5)
                Assert.Equal(new Color(0.5f, 0.5f, 0.5f), second.Color);
            Assert.False(game.IsShown("FrmEquipPopup/AwakenSkill_Open"));
            // The level in the name gives each of the two runs a picture of its own.
            game.Screenshot($"Equipment/DetailAwakened{level}");
        });

    [Fact]
    public void AnAwakenedArmourPieceCountsTheWornPiecesAwakenedIntoItsSet() =>
        Journey.Play(game =>
        {
            string helmet = "";
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var worn = pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode];
                        // Adds a B piece of the kind, awakens it to level 1 in the element and
                        // writes it into its Episode slot. The value of that last assignment, the
                        // index, is what the method returns.
                        string Wear(EquipKindType kind, AwakenType element)
                        {
                            var item = pilot.AddEquipment(pilot.ItemOf(kind, EquipGrade.B));
                            (item.AwakenType, item.AwakenLevel) = (element, 1);
                            return worn[kind] = item.Index;
                        }
                        helmet = Wear(EquipKindType.Helmet, AwakenType.Fire);
                        Wear(EquipKindType.Suit, AwakenType.Fire);
                        Wear(EquipKindType.Gloves, AwakenType.Fire);
                        // Awakened into another element, the greaves belong to another set.
                        Wear(EquipKindType.Pants, AwakenType.Ice);
                    }
                )
            );
            game.OpenEquipment();
            zelMainSystem.Instance.ShowEquipPopupLeft(helmet).Run();
            game.WaitFor("FrmEquipPopupSub/Set_Option_Group");
            Assert.Equal(helmet, ms_EquipInfoLeftIdx);

            var active = GetLabelColorByColorType(ColorType.Active);
            var idle = GetLabelColorByColorType(ColorType.Default);
            // Three Fire pieces are worn, so the lines for 2 and 3 light and the one for 4 stays
            // idle. If the Ice greaves counted as well, the last line would light too.
            foreach (
                var (line, pieces, colour) in (ReadOnlySpan<(int, string, Color)>)
                    [(1, "2", active), (2, "3", active), (3, "4", idle)]
            )
            {
                Assert.Equal(pieces, game.Find<Label>($"FrmEquipPopupSub/Set0{line}_Label").Text);
                Assert.Equal(colour, game.Find<Label>($"FrmEquipPopupSub/Set_Option_0{line}_Type").Color);
            }
            // The Pants icon stays dark although that slot is filled, because an icon lights only
            // for a piece of the same element. The piece worn as Suit is the one drawn as Shirts.
            foreach (
                var (icon, lit) in (ReadOnlySpan<(string, bool)>)
                    [("Helmet", true), ("Shirts", true), ("Gloves", true), ("Pants", false)]
            )
                Assert.Equal(lit, game.Find<Sprite>("FrmEquipPopupSub/Set_Icon_" + icon).Color == Color.White);
            game.Screenshot("Equipment/WornArmourSet");
        });

    [Fact]
    public void AnArmourPieceNotYetAwakenedPreviewsTheSetItWouldJoin() =>
        Journey.Play(game =>
        {
            // The level makes the difference here: the helmet already has the element Lightning,
            // but at level 0 it does not yet count as awakened.
            string visor = game.ReachLobbyWithPiece(
                EquipKindType.Helmet,
                EquipGrade.B,
                (_, item) => (item.AwakenType, item.AwakenLevel) = (AwakenType.Lightning, 0)
            );
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == visor).Node);
            game.WaitFor("FrmEquipPopup/Set_Option_Group");

            // The open marker shows together with the set lines, which already name their steps of
            // 2, 3 and 4 pieces.
            Assert.True(game.IsShown("FrmEquipPopup/Set_Option_Open"));
            Assert.Equal(
                ["2", "3", "4"],
                Enumerable.Range(1, 3).Select(n => game.TextOf($"FrmEquipPopup/Set0{n}_Label"))
            );
            // No icon may show at all, neither lit nor dark, unlike on the sheet of an awakened
            // piece. The cast gives the list a type from which the generic assertion can infer its
            // own.
            Assert.DoesNotContain(
                (string[])["Helmet", "Shirts", "Gloves", "Pants"],
                icon => game.IsShown("FrmEquipPopup/Set_Icon_" + icon)
            );
            game.Screenshot("Equipment/DetailArmourPreview");
        });
}

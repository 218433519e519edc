using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The equipment screen from the lobby: the list, its tabs and marks, the row size and the locked sets.</summary>
public class EquipMainTests
{
    [Fact]
    public void TheListCountsThePiecesAndKeepsItsRowSizeAcrossARestart()
    {
        List<string> pieces = [];
        Journey.Play(
            game =>
            {
                game.ReachLobby(prepare: api =>
                    pieces = game.Give(
                        api.UserIndex,
                        (EquipKindType.Weapon, EquipGrade.E),
                        (EquipKindType.Weapon, EquipGrade.A),
                        (EquipKindType.Helmet, EquipGrade.D),
                        (EquipKindType.Necklace, EquipGrade.C),
                        // Enough for a second line of rows.
                        (EquipKindType.Suit, EquipGrade.E),
                        (EquipKindType.Pants, EquipGrade.E),
                        (EquipKindType.Gloves, EquipGrade.E),
                        (EquipKindType.RingL, EquipGrade.E),
                        (EquipKindType.EarringL, EquipGrade.E),
                        (EquipKindType.Helmet, EquipGrade.E)
                    )
                );
                // A piece won in play is new; this one is marked as such by hand.
                Equip_AddNewAsset(pieces[1]);
                game.OpenEquipment();

                int owned = ms_EquipmentList.Count;
                int slots = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
                Assert.Equal($"{owned}/{slots}", game.TextOf("ItemNum_Label"));
                Assert.Equal(owned, game.Rows().Count(row => row.Node.ActiveInHierarchy));
                Assert.True(game.IsShown("Tab02_NewIcon"));
                Assert.False(game.IsShown("Tab03_NewIcon"));
                // Worn pieces lead, and the new weapon leads the rest.
                var first = game.Rows().First(row => !GetEquipState(row.m_EquipIdx, EquipmentPlayType.None));
                Assert.Equal(pieces[1], first.m_EquipIdx);
                // Small rows stand close, tighter from line to line than across; big ones keep a thin gap.
                Assert.Equal((162f, 129f), Steps(game));
                game.Screenshot("Equipment/EquipMain-Small");

                game.Tap("Tab02_Btn");
                game.Settle();
                Assert.All(game.Rows(), row => Assert.Equal(EquipGroupType.Weapon, RowOf(row.m_EquipIdx).m_Group));
                // Leaving the weapons takes their new mark away.
                game.Tap("Tab01_Btn");
                game.Settle();
                Assert.False(game.IsShown("Tab02_NewIcon"));
                Assert.False(Equip_IsNewAsset(pieces[1]));

                game.Tap("ItemSlots/Slot2");
                game.WaitForText(Str(Text.BattleSetLocked));
                Assert.Equal(
                    EquipmentPlayType.Episode,
                    Ironlark.Client.Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType
                );

                game.Tap("SlotSize_Btn");
                game.Settle();
                Assert.True(game.IsShown("SmaillIcon"));
                Assert.Equal((205f, 205f), Steps(game));
                game.Screenshot("Equipment/EquipMain-Big");
            },
            game =>
            {
                game.ReachLobby();
                game.OpenEquipment();
                Assert.Equal(
                    zelGUILogic_EquipMain.SlotSizeState.Big,
                    Ironlark.Client.Windows.Get<zelGUILogic_EquipMain>()!.m_SlotSizeState
                );
                Assert.True(game.IsShown("SmaillIcon"));

                // A group that no tab lists shows no rows, and the row size still takes hold.
                var window = Ironlark.Client.Windows.Get<zelGUILogic_EquipMain>()!;
                (window.m_SlotSizeState, window.m_EquipType) = (
                    zelGUILogic_EquipMain.SlotSizeState.Small,
                    EquipGroupType.Drone
                );
                window.SetEquipList(false);
                game.Settle();
                Assert.DoesNotContain(game.Rows(), row => row.Node.ActiveInHierarchy);
                Assert.True(game.IsShown("BigIcon"));
                Assert.False(game.IsShown("SmaillIcon"));
            }
        );
    }

    [Fact]
    public void TheWholeSheetSlidesOutAndTheCostumeSwitchSaysWhatItDid() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.Give(api.UserIndex, (EquipKindType.Weapon, EquipGrade.B), (EquipKindType.Suit, EquipGrade.C))
            );
            // The drone panels that the play-only tool lays in as items are gone once the screen opens.
            ms_EquipmentList.Add(new() { equip_id = 50001, equipment_idx = nameof(EquipKindType.Panel_R) });
            game.OpenEquipment();
            Assert.DoesNotContain(ms_EquipmentList, item => item.equipment_idx == nameof(EquipKindType.Panel_R));
            var row = zelTableCharacter.Instance.GetDataByCharType(
                (PCType)ms_LastSelect_CharacterID,
                GetCharacterByType(ms_LastSelect_CharacterID)!.level
            )!;
            Assert.False(game.IsShown("Part 2"));
            var headline = game.Find("Part 1");
            var rest = headline.LocalPosition;
            Assert.Equal(Vector3.Zero, rest);

            // The headline steps aside as the sheet comes out, and back as it goes.
            game.Tap("Detail_Btn");
            game.Wait(0.1f);
            game.Snapshot("Equipment/EquipMain-StatsSliding");
            game.Settle();
            Assert.True(game.IsShown("Part 2"));
            Assert.True(headline.LocalPosition.X < rest.X, $"the headline stayed at {headline.LocalPosition}");
            Assert.Equal($"{row.GetCriticalaRate():0.##}%", game.TextOf("Critical_Rate"));
            Assert.Equal("0%", game.TextOf("Increase_Boss_Damage"));
            game.Screenshot("Equipment/EquipMain-Stats");
            game.Tap("Part 2");
            game.Wait(1);
            Assert.False(game.CanTap("Part 2"));
            Assert.Equal(rest, headline.LocalPosition);

            // A rebuild of the sheet, here after an auto-equip made with it out, puts both panels back.
            game.Tap("Detail_Btn");
            game.Settle();
            game.Tap("AutoEquip_Btn");
            game.WaitFor("FrmEquipAutoPopup");
            game.Tap("FrmEquipAutoPopup/Okay_Btn");
            game.WaitForGone("FrmEquipAutoPopup");
            game.Settle();
            Assert.False(game.CanTap("Part 2"));
            Assert.Equal(rest, headline.LocalPosition);

            bool worn = ms_IsEquipCostume;
            game.Tap("CostumeMode_Btn");
            game.WaitForText(Str(Text.CostumeShown, worn ? "OFF" : "ON"));
            Assert.Equal(!worn, ms_IsEquipCostume);
        });

    /// <summary>How far one row stands from the next, across a line and from one line down to the next.</summary>
    private static (float Across, float Down) Steps(Game game)
    {
        var places = game.Rows().Select(row => row.Node.LocalPosition).ToList();
        float[] across = [.. places.Select(place => place.X).Distinct().Order()];
        float[] down = [.. places.Select(place => place.Y).Distinct().OrderDescending()];
        return (across[1] - across[0], down[0] - down[1]);
    }

    private static zelTableItem.Item RowOf(string aEquipIdx) =>
        zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(aEquipIdx)!.equip_id)!;
}

/*
 * Plays one journey through the equipment book, from the lobby menu to an item's details and back.
 * The steps build on each other: the tab, the worn items and the open detail left by one are what
 * the next checks. Settle or a wait comes before values are read from a changed screen. Book and
 * the slot lookups search again at each use, while the ids of the tapped items are held for later
 * comparison.
 */
namespace Ironlark.Journeys;

/// <summary>The equipment book, from the lobby menu: its pilots and groups, a dressed model and an item's details.</summary>
public class BookEquipTests
{
    /// <summary>
    /// Needs the book's window to be bound, so it is read only after the book has opened.
    /// </summary>
    private static zelGUILogic_BookEquip Book => Client.Windows.Bound<zelGUILogic_BookEquip>()!;

    /// <summary>
    /// Keeps the order FindAll gives; the test relies on it running by group id, with the all-items
    /// tab last.
    /// </summary>
    private static List<zelGUI_BookTab_ListItem> SubTabs() =>
        [.. Scenes.FindAll<zelGUI_BookTab_ListItem>().Where(tab => tab.Node.ActiveInHierarchy)];

    /// <summary>
    /// Throws when no active slot matches. A slot whose id has no row in the item table is passed
    /// over, since its kind compares as null.
    /// </summary>
    private static zelGUI_EquipItem Listed(EquipKindType aKind) =>
        Scenes
            .FindAll<zelGUI_EquipItem>()
            .First(slot =>
                slot.Node.ActiveInHierarchy
                && slot.m_EquipItemState == zelGUI_EquipItem.EquipItemState.BookEquip
                && zelTableItem.Instance.GetEquipItemByID(slot.m_EquipID)?.m_Kind == aKind
            );

    [Fact]
    public void TheMenuOpensTheBookWhoseModelWearsWhatIsChosenAndWhoseDetailShowsTheTopLevel() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            game.Tap("FrmLobby/Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
            game.Tap("FrmLobbyMenuPopup/Equipbook_Btn");
            game.WaitForState(GameState.BookEquip);
            game.WaitFor("FrmBookEquip");
            game.Settle();

            // The pilot tabs have a tab per look and one of all items; the common tab counts its accessories' groups.
            var data = Book.Data;
            Assert.Equal(zelGUILogic_BookEquip.BookEquipMainTabType.Ghost, Book.m_BookEquipMainTabType);
            Assert.Equal(4, data.m_MaxGroupID);
            Assert.Equal([1, 2, 3, 4], SubTabs().Select(tab => tab.m_GroupID));
            Assert.Equal("All", SubTabs()[^1].Name);
            // The lit tab reads the same name as the unlit one.
            Assert.All(
                SubTabs(),
                tab => Assert.Equal(tab.Name, tab.Node.FindDeep("BookTab_ActiveLabel")!.Get<Label>()!.Text)
            );
            game.Screenshot("BookEquip/Main");
            // Ghost comes last because the book already opened on it: tapped first it would prove
            // nothing, and the steps below go on from its tabs.
            foreach (
                var (button, tab) in (ReadOnlySpan<(string, zelGUILogic_BookEquip.BookEquipMainTabType)>)
                    [
                        ("Tab02_Btn", zelGUILogic_BookEquip.BookEquipMainTabType.Rory),
                        ("Tab03_Btn", zelGUILogic_BookEquip.BookEquipMainTabType.Samurai),
                        ("Tab04_Btn", zelGUILogic_BookEquip.BookEquipMainTabType.Common),
                        ("Tab01_Btn", zelGUILogic_BookEquip.BookEquipMainTabType.Ghost),
                    ]
            )
            {
                game.Tap(button);
                game.Settle();
                Assert.Equal(tab, Book.m_BookEquipMainTabType);
            }
            // Searches the groups of all characters in the data, not just the tab on show.
            Assert.DoesNotContain(
                data.m_EquipByCharDataList.SelectMany(entry => entry.m_EquipByGroupDataList)
                    .SelectMany(g => g.m_ItemList),
                item => item.m_Item_limit_job == (int)PCType.Marine
            );

            // The all-items tab lists weapons and suits alike; the model wears one of each.
            game.Tap(SubTabs()[^1].Node.FindDeep("BookTab_Background")!);
            game.Settle();
            // The list recycles the slots in view: a long group gets no slot of its own for every item.
            var slots = game.Find("FrmBookEquip/Panel").GetAllInChildren<zelGUI_EquipItem>();
            Assert.True(slots.Count < Book.CurrentGroup!.m_ItemList.Count);
            Assert.All(slots, slot => Assert.Equal("Panel", slot.Node.Parent!.Name));
            // The slots are drawn at 0.8 of their size, laid 37 into each other, and no slot's name runs into another's.
            var panel = game.Find("FrmBookEquip/Panel");
            Assert.All(slots, slot => Assert.Equal(new Vector3(0.8f), slot.Node.LocalScale));
            // Each box has the size of the printed text, not of the label widget, brought into the
            // panel's units: at a scale ratio of 0.8, text 100 wide counts as 80.
            var names = slots
                .Select(slot => slot.Node.FindDeep("Slot2_ItemName_Label")!)
                .Where(label => label.ActiveInHierarchy)
                .Select(label =>
                    Box.Around(
                        label.WidgetBounds(panel).Center,
                        label.Get<Label>()!.PrintedSize * label.WorldScale.X / panel.WorldScale.X
                    )
                )
                .ToList();
            // With fewer than two names the overlap check below would pass without comparing
            // anything.
            Assert.True(names.Count > 1);
            // Each name is held against the later ones only, so no name meets itself: three names
            // give the pairs 0-1, 0-2 and 1-2.
            Assert.All(
                names.Index(),
                one => Assert.DoesNotContain(names.Skip(one.Index + 1), other => other.Overlaps(one.Item))
            );
            var weapon = Listed(EquipKindType.Weapon);
            // The id is kept before the tap, as a recycled slot may show another item afterwards.
            int weaponId = weapon.m_EquipID;
            game.Tap(weapon.Node);
            game.Settle();
            int suitId = Listed(EquipKindType.Suit).m_EquipID;
            game.Tap(Listed(EquipKindType.Suit).Node);
            game.Settle();
            // The weapon must still be in entry 0 after the suit has gone into entry 2.
            Assert.Equal((weaponId, suitId), (Book.m_EquipList[0], Book.m_EquipList[2]));
            game.Screenshot("BookEquip/Dressed");

            game.Tap("View_Btn");
            game.WaitFor("FrmBookEquip/part1");
            game.Settle();
            var suit = zelTableItem.Instance.GetEquipItemByID(suitId)!;
            // The expected texts are worked out from the item tables at the grade's highest level,
            // so they follow changes in the tables.
            int top = zelTableItemLevel.Instance.GetMaxLevelByGrade(suit.m_Grade);
            Assert.Equal(
                $"{suit.GetGearScore_BookEquip(top, zelGlobalData.GearScoreType.All):n0}",
                game.TextOf("GearScore_Label")
            );
            var option = zelTableItemBaseOption.Instance.GetBaseOptionByIndex(suit.m_Base_option_1)!;
            Assert.Equal(
                BookEquipData.OptionValueText(option.m_Option_type, option.GetTotalGradeValue(suit.m_Grade, top)),
                game.TextOf("Option_01_Data_Label")
            );
            game.Screenshot("BookEquip/Detail");
            game.Tap("FrmBookEquip/Close_Btn");
            game.Tap("BackAgainBtn");
            game.Settle();
            // Zero marks an entry with nothing worn. Book is read once more here, so the window
            // must still be bound after the back button.
            Assert.All(Book.m_EquipList, id => Assert.Equal(0, id));
        });
}

/*
 * Runs the outpost's all-clear through its result popup until the day's allowance is spent, then
 * once more to see it refused. The pilot is prepared on the server with five floors cleared and
 * minerals to pay with. Each pass of the loop notes the balances, opens the popup, waits for the
 * floors to count up, and compares the client's balances with the price, the drops and the
 * server's own record. The passes build on one another: the sweep count, the balances and the
 * level carry over from one to the next.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The outposts' all-clear, paid at once for every floor cleared, as the outpost window will open it.</summary>
public sealed class OutpostAllClearTests
{
    /// <summary>
    /// Looked up afresh at each use, so it gives the balance of the moment; a selected pilot must
    /// exist.
    /// </summary>
    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// Adds up the last result's drops of one type, and gives 0 when there are none.
    /// </summary>
    private static int Dropped(UserAssetType aType) =>
        ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == aType).Sum(drop => drop.m_Amount);

    [Fact]
    public void TheDaysFirstAllClearIsFreeThenEachCostsMoreUntilTheFifthIsRefused() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        // Progress is stored as the stage row's index, not its floor number, so
                        // the row of floor 5 is looked up first.
                        pilot.Get<OutpostProgress>().HighestStage = pilot
                            .Tables.Find<StageRow>(stage =>
                                stage.Type == StageType.Dungeon_Outpost && stage.StageId == 5
                            )!
                            .Index;
                        pilot.Add(UserAssetType.Mineral, 500);
                    }
                )
            );
            // The popup belongs to the outpost window, whose controls it sets again as it closes.
            Assert.True(Client.Windows.Get<zelGUILogic_Outpost>()!.InitWindow());
            var popup = Client.Windows.Get<zelGUILogic_ItemResultPopup>()!;
            int levelBefore = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
            // The leading 0 is the free first all-clear and the table supplies the later prices.
            // The array's length is therefore also the number of all-clears allowed in a day,
            // which the refusal below relies on.
            int[] prices = [0, .. zelTableCommon.Instance.m_Outpost_AllClear_Price];
            foreach (var (sweep, price) in prices.Index())
            {
                // Both balances must be read before the popup opens, since opening it is what pays
                // the price and books the rewards.
                int minerals = ms_Userinfo.cash;
                int gold = Gold;
                zelMainSystem.Instance.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.Outpost).Run();
                // The popup's buttons stay within reach while the floors count up.
                game.WaitFor("FrmItemResultPopup/Item_BarPopup");
                // Each build switches the result page's sheet on, however the last run left it.
                var page = game.Find("FrmItemResultPopup").FindDeep("Bonus_Page")!.Get<Panel>()!;
                Assert.True(page.Enabled);
                Assert.True(game.IsShown("FrmItemResultPopup/Okay_Btn"));
                // The rows' clip is set before they show.
                var clip = game.Find("FrmItemResultPopup").FindDeep("Bonus_Panel")!.Get<ScrollView>()!.Panel;
                Assert.Equal((new Vector2(0, -25), new Vector2(882, 440)), (clip.ClipCenter, clip.ClipSize));
                if (sweep == 0)
                {
                    game.Wait(1);
                    // The count is caught while it runs, so whichever of the five floors is
                    // showing will do.
                    Assert.Matches("^[1-5]F$", game.TextOf("FrmItemResultPopup/Floor_Label"));
                    game.Snapshot("Inventory/OutpostAllClear-Counting");
                }
                game.WaitFor("FrmItemResultPopup/ResultPopup");
                game.Settle();
                // Minerals can drop too, so the price alone does not explain the new balance. With
                // 500 held, a price of 50 and 10 dropped, 460 must remain.
                Assert.Equal(minerals - price + Dropped(UserAssetType.Mineral), ms_Userinfo.cash);
                Assert.Equal(sweep + 1, ms_OutpostInfo.sweep);
                Assert.Equal(gold + ms_StageResult!.m_Gold + Dropped(UserAssetType.Gold), Gold);
                // The levels reached bring their skill points and their energy, on both sides.
                (int points, int energy) = (0, 0);
                // ChangePilot serves here to read: the callback changes nothing and only copies
                // the server's points and energy out for the comparison.
                game.ChangePilot(
                    ms_UserIdx,
                    pilot =>
                        (points, energy) = (
                            pilot.Get<SkillBook>().Set((int)SkillPlayType.Episode).Points,
                            pilot.Ticket(TicketType.Battery).Amount
                        )
                );
                Assert.Equal(points, ms_SkillPoint_Episode);
                Assert.Equal(energy, GetTicketByType(TicketType.Battery)!.amount);
                Assert.True(ms_StageResult.m_Gold > 0, "five floors pay their gold");
                Assert.Equal(("1", "5"), (game.TextOf("MinFloor_Label"), game.TextOf("MaxFloor_Label")));
                // One row for each drop, with equal types not merged.
                Assert.Equal(ms_IngameResultDrop.Count, popup.RewardRows);
                if (sweep == 0)
                {
                    game.Screenshot("Inventory/OutpostAllClear");
                    // A touched row describes its reward at its place; the next touch anywhere closes the description.
                    var touched = Scenes.FindAll<ItemSlot>().First(row => row.Node.ActiveInHierarchy).Node;
                    game.Tap(touched);
                    game.WaitFor("FrmItemResultPopup/ItemInfo");
                    var info = game.Find("FrmItemResultPopup/ItemInfo");
                    Assert.Equal(touched.Position, info.Position);
                    // Its card hangs below the row, clear of the floors' heading and above the button.
                    var card = info.Children.ToArray()[0];
                    // The widget's area is relative to its node, so it is moved to the card's
                    // position before being compared with the row and the button. Y grows upwards:
                    // the card's top must lie more than 56 below the row's position, and its
                    // bottom above the button's top edge.
                    var area = card.Get<Widget>()!.Area.Moved(new Vector2(card.Position.X, card.Position.Y));
                    var okay = game.Find("FrmItemResultPopup/Okay_Btn");
                    Assert.True(area.Max.Y < touched.Position.Y - 56, "the card stands clear of the row");
                    Assert.True(area.Min.Y > okay.Position.Y + okay.Get<Widget>()!.Area.Max.Y, "and of the button");
                    game.Screenshot("Inventory/OutpostAllClear-Tooltip");
                    game.Tap("FrmItemResultPopup/Collider");
                    game.WaitForGone("FrmItemResultPopup/ItemInfo");
                }
                game.Tap("FrmItemResultPopup/Okay_Btn");
                game.WaitForGone("FrmItemResultPopup/Okay_Btn");
                // Switched off on purpose, so that the next pass can tell whether the popup turns
                // the sheet on again itself.
                page.Enabled = false;
            }

            Assert.True(
                GetCharacterByType(ms_LastSelect_CharacterID)!.level > levelBefore,
                "the all-clears climb a level"
            );
            int before = ms_Userinfo.cash;
            zelMainSystem.Instance.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.Outpost).Run();
            game.WaitForText("There are no more all-clears today.");
            game.Screenshot("Inventory/OutpostAllClear-Refused");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            // The refusal takes no minerals and does not count as a sweep, so the counter stays at
            // the number of prices.
            Assert.Equal((before, prices.Length), (ms_Userinfo.cash, ms_OutpostInfo.sweep));
            // The message has its own button; the result popup beneath it is still open and must
            // be closed separately.
            game.Tap("FrmItemResultPopup/Okay_Btn");
            game.WaitForGone("FrmItemResultPopup/Okay_Btn");
        });
}

using System.Globalization;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The drone shop: browsing, a locked row, buying, the detail popup, and its first-visit lessons.</summary>
public sealed class DroneShopTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    private static zelGUI_DroneShop_ListItem Row(int drone) =>
        Scenes.FindAll<zelGUI_DroneShop_ListItem>().First(row => row.m_DroneID == drone && row.Node.ActiveInHierarchy);

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    [Fact]
    public void PipIsBoughtForGoldAfterTheConfirmationAndARowAboveTheStagesTakesNoTouch() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                account = api.UserIndex;
                game.ChangePilot(account, pilot => pilot.Add(UserAssetType.Gold, 20000));
                api.ClearStages(1);
            });
            game.Tap("FrmLobby/DroneShop_Btn");
            game.WaitForState(GameState.DroneShop);
            game.WaitFor("FrmDroneShop/Buy_Btn");
            game.Settle();
            Assert.Equal(Pip, Client.Windows.Get<zelGUILogic_DroneShop>()!.m_CurDroneID);
            Assert.Equal("Pip", game.TextOf("FrmDroneShop/DroneName_Label"));
            // The shop's score is the bare drone's; once hers, its parts and skills count too.
            Assert.Equal(
                $"{zelGlobalData.GetDroneGearScore(Pip, 1, 0):n0}",
                game.TextOf("FrmDroneShop/Drone_GearScore_Value")
            );
            game.Screenshot("Drones/DroneShop");
            // The details show a drone of the tables, which is nobody's: a touch on its picture asks the server for
            // no other player's drone.
            game.Tap("FrmDroneShop/Detail_Btn");
            game.WaitFor("FrmCommonDronePopup/Item_Slot_Big_Position");
            game.Settle();
            game.Tap(
                game.Find("FrmCommonDronePopup/Item_Slot_Big_Position").GetAllInChildren<zelGUI_DroneSlot>()[0].Node
            );
            game.Settle();
            Assert.Equal(0, game.Network.CountOf(HttpRequest.TargetDroneInfo.command));
            game.Tap("FrmCommonDronePopup/Close_Btn");
            game.WaitForGone("FrmCommonDronePopup");

            // Glint goes on sale with the fourth stage, which the player has not cleared: its buy button takes no
            // touch.
            var glint = Row(Glint);
            Assert.True(glint.Node.FindDeep("Lock")!.ActiveInHierarchy);
            Assert.All(
                glint.Node.FindDeep("Buy_Btn")!.GetAllInChildren<HitBox>(includeInactive: true),
                box => Assert.False(box.Enabled)
            );
            game.Tap(glint.Node);
            game.Settle();
            Assert.Equal(Glint, Client.Windows.Get<zelGUILogic_DroneShop>()!.m_CurDroneID);

            var gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap(Row(Pip).Node.FindDeep("Buy_Btn")!);
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Screenshot("Drones/DroneShopConfirm");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.Equal(zelGlobalData.Str(Text.PurchaseArrived), game.TextOf("FrmRewardAlarmPopup/Main_Label"));
            game.Screenshot("Drones/DroneShopBought");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(gold - 5000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.Equal(1, zelGlobalData.GetDroneInfo(Pip)?.level);
            Assert.True(
                zelGlobalData.GetDroneGearScore(Pip, 1, 0)
                    > int.Parse(game.TextOf("FrmDroneShop/Drone_GearScore_Value"), NumberStyles.AllowThousands),
                "her Pip scores its parts and skills too"
            );
            Assert.Equal(
                zelGlobalData.Str(Text.DroneShopOwned),
                Row(Pip).Node.FindDeep("Main_Label")!.Get<Label>()!.Text
            );
            Assert.False(Row(Pip).Node.FindDeep("Buy_Btn")!.ActiveInHierarchy);
            game.Server.Realm.Transact(work =>
                Assert.NotNull(work.Accounts.Find(account)!.SelectedPilot.FindDrone(Pip))
            );

            // The detail popup follows the rows touched while it is open.
            game.Tap("FrmDroneShop/Detail_Btn");
            game.WaitFor("FrmCommonDronePopup/Close_Btn");
            game.Settle();
            Assert.Equal("Lv1", game.TextOf("FrmCommonDronePopup/Parts_01_Level_Label"));
            game.Screenshot("Drones/DroneShopDetail");
            game.Tap(Row(Glint).Node);
            game.Settle();
            Assert.Equal(Glint, Client.Windows.Get<zelGUILogic_CommonDronePopup>()!.m_DroneID);
            game.Tap("FrmCommonDronePopup/Close_Btn");
            game.WaitForGone("FrmCommonDronePopup/Close_Btn");
            Assert.False(Client.Windows.Get<zelGUILogic_DroneShop>()!.m_IsVIewDetail);

            game.Tap("FrmDroneShop/Nit_Btn");
            game.Settle();
            Assert.DoesNotContain(
                Client.Windows.Get<zelGUILogic_DroneShop>()!.m_ListDronInfo,
                info => info.m_DroneID == Pip
            );
        });

    [Fact]
    public void TheFirstVisitsLessonsBuyTheFirstDroneAndLeadBackToTheLobby() =>
        Journey.Play(game =>
        {
            // The drone shop's lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api =>
                {
                    game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.Gold, 20000));
                    api.ClearStages(2);
                },
                tutorialsLeft: group =>
                    group >= TutorialGroupState.TU_F_EquipmentDrone && group <= TutorialGroupState.TU_F_SuperNova
            );
            game.WaitForText("a very capable drone");
            Follow(game, "BG_Black");
            Follow(game, "Lobby_DroneShop/ClickObj");
            game.WaitForState(GameState.DroneShop);
            // The hint beside the buy button leaves the shop's words and icons to be read.
            TutorialBattleTests.HintLiesClear(game, "DroneShop_Buy", "FrmDroneShop/Buy_Btn");
            Follow(game, "DroneShop_Buy/ClickObj");
            game.Screenshot("Drones/LessonBuy");
            // The confirmation stands over the lesson's frame, which points at its button.
            game.WaitFor("DroneShop_Confirm/ClickObj");
            game.WaitUntil(() => Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // The yes answers the lesson's page as well: its frame goes with the confirmation, and no tap is left to
            // buy the drone a second time, which the server would refuse as one already owned.
            Assert.False(game.IsShown("DroneShop_Confirm/ClickObj"));
            Assert.Equal(1, game.Network.CountOf("/shop/normal/buy"));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone));
            game.WaitForText("An excellent choice");
            Follow(game, "BG_Black");
            // The way back names the button's own caption and covers none of the shop's words.
            TutorialBattleTests.HintLiesClear(game, "DroneShop_Back", "FrmTopMenu/Back_Btn");
            Follow(game, "DroneShop_Back/ClickObj");
            game.WaitForState(GameState.Lobby);
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_Shop));
            Assert.NotNull(zelGlobalData.GetDroneInfo(Pip));
        });
}

using Ironlark.Server;

namespace Ironlark.Journeys;

public class MailTests
{
    /// <summary>
    /// The account's mail is collected one by one and by tab; another pilot's mail stays, and cannot be collected
    /// by the pilot being played.
    /// </summary>
    [Fact]
    public void MailIsCollectedOneByOneAndByTab() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                {
                    var account = work.Accounts.Find(api.UserIndex)!;
                    account.SendMail(new Reward(UserAssetType.Gold, 0, 500), title: 0, sender: "Harbour command");
                    account.SendMail(new Reward(UserAssetType.SocialPoint, 0, 10), title: 0, sender: "Bea");
                    account.SendMail(new Reward(UserAssetType.SocialPoint, 0, 15), title: 0, sender: "Cid");
                    new Pilot(account, PCType.Marine).SendMail(new Reward(UserAssetType.Gold, 0, 300), 0, "Depot");
                })
            );
            game.OpenMailbox();
            game.WaitFor("FrmMail/Receive_Btn");
            game.Settle();
            Assert.Equal(2, game.FindAll("FrmMail/Receive_Btn").Count);
            game.Screenshot("Social/Mail-SocialPoints");

            int points = zelGlobalData.ms_Userinfo.sns_point;
            var locks = game.LockLines(() =>
            {
                game.Tap("FrmMail/TotalReceive_Btn");
                game.WaitFor("FrmRewardAlarmPopup");
            });
            // The press locks once; the first box's reply lifts it while the pilot's box is asked for.
            Assert.Equal(["ShowLock.", "HideLock."], locks.Take(2));
            LockLog.AssertEveryLockLifted(locks);
            game.Screenshot("Social/Mail-Collected");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(points + 25, zelGlobalData.ms_Userinfo.sns_point);
            Assert.True(game.IsShown("FrmMail/Tip_Label"), "the tab is empty now");

            game.Tap("FrmMail/Tab03_Btn");
            game.Settle();
            var rows = game.FindAll("FrmMail/Receive_Btn");
            Assert.Equal(2, rows.Count);
            game.Screenshot("Social/Mail-Goods");
            // A reward's icon tells of it in a box beside its own row, the lower row's below the upper one's.
            var icons = game.FindAll("FrmMail/Gift_Icon").OrderByDescending(icon => icon.Position.Y).ToList();
            float? above = null;
            foreach (var icon in icons)
            {
                game.Tap(icon);
                game.WaitFor("FrmMail/ItemInfo");
                var box = game.Find("FrmMail/ItemInfo").Position;
                Assert.True(box.X > icon.Position.X, "the box stands to the right of the icon");
                Assert.InRange(box.Y - icon.Position.Y, -80, 80);
                Assert.True(above is null || box.Y < above, "each row's box follows its row");
                above = box.Y;
                game.Screenshot("Social/Mail-RewardInfo");
                game.Tap("FrmMail/RewardCol");
                game.WaitForGone("FrmMail/ItemInfo");
            }
            var mine = rows.Single(row => row.Get<Button>()!.Interactable);
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap(mine);
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(gold + 500, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.Single(game.FindAll("FrmMail/Receive_Btn"));
            Assert.False(game.FindAll("FrmMail/Receive_Btn")[0].Get<Button>()!.Interactable, "the other pilot's stays");
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            Assert.True(game.IsShown("Mail_NewIcon"), "the other pilot's mail still waits");
        });

    /// <summary>Goods collected while the inventory is open are listed there once the box closes.</summary>
    [Fact]
    public void ClosingTheBoxOverTheInventoryListsTheCollectedGoods() =>
        Journey.Play(game =>
        {
            const int powerChip = 21101;
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                    work.Accounts.Find(api.UserIndex)!
                        .SendMail(new Reward(UserAssetType.Material, powerChip, 5), title: 0, sender: "Depot")
                )
            );
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Settle();
            var inventory = Client.Windows.Get<zelGUILogic_Inventory>()!;
            Assert.DoesNotContain(inventory.m_InvenListByPanel, entry => entry.id == powerChip);

            game.OpenMailbox();
            game.WaitFor("FrmMail/TotalReceive_Btn");
            game.Tap("FrmMail/Tab03_Btn");
            game.Settle();
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            game.Settle();
            Assert.Equal(5, Assert.Single(inventory.m_InvenListByPanel, entry => entry.id == powerChip).amount);
            game.Screenshot("Social/Mail-OverInventory");
        });

    /// <summary>After the played pilot's half of collecting everything is refused, the next press asks for both boxes.</summary>
    [Fact]
    public void CollectingEverythingAgainAfterARefusalAsksForBothBoxes() =>
        Journey.Play(game =>
        {
            OpenMailboxWithBeasPoints(game);
            int asked = game.Network.CountOf("/mail/recv/all");
            game.Network.Answer("/mail/recv/all", """{"result_code":0,"result":[]}""");
            game.Network.Answer("/mail/recv/all", """{"result_code":99}""");
            game.AllowError("recv Error");
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.Equal(asked + 2, game.Network.CountOf("/mail/recv/all"));

            int points = zelGlobalData.ms_Userinfo.sns_point;
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(asked + 4, game.Network.CountOf("/mail/recv/all"));
            Assert.Equal(points + 10, zelGlobalData.ms_Userinfo.sns_point);
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });

    /// <summary>
    /// A refused list of any box ends the fetch with the general error popup, whatever the code, even one that a
    /// receive explains: no box after it is asked for, the input lock is lifted by that popup and once more after it,
    /// as after every refusal of the mail, and the rows and the count keep what the box showed before.
    /// </summary>
    [Theory]
    [InlineData(HttpResponse.ResultCodeType.NONE_MAIL, 0, "NONE_MAIL")]
    [InlineData(HttpResponse.ResultCodeType.MAXIMUM_GOLD, 4, "MAXIMUM_GOLD")]
    [InlineData((HttpResponse.ResultCodeType)98765, 2, "98765")]
    public void ARefusedBoxEndsTheListWithTheGeneralErrorPopup(
        HttpResponse.ResultCodeType aCode,
        int aBox,
        string aLogged
    ) =>
        Journey.Play(game =>
        {
            OpenMailboxWithBeasPoints(game);
            string count = game.TextOf("FrmMail/MailCount_Label");
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            game.Settle();

            for (int box = 0; box < aBox; box++)
                game.Network.Answer("/mail/list", """{"result_code":0,"result":[]}""");
            game.Network.Answer("/mail/list", $$"""{"result_code":{{(int)aCode}}}""");
            game.AllowError("MailList recv Error");
            int asked = game.Network.CountOf("/mail/list");
            var locks = game.LockLines(() =>
            {
                game.Tap("Mail");
                game.WaitFor("FrmPopup/Okay_Btn");
                game.Settle();
            });

            Assert.Equal(Localized.Str(Text.RequestFailed), game.TextOf("FrmPopup/Main_Label"));
            Assert.Contains($"MailList recv Error: {aLogged}", game.LogLines);
            Assert.Equal(asked + aBox + 1, game.Network.CountOf("/mail/list"));
            Assert.Equal(["ShowLock.", "HideLock.", "HideLock."], locks);
            Assert.Equal(count, game.TextOf("FrmMail/MailCount_Label"));
            Assert.Single(game.FindAll("FrmMail/Receive_Btn"));
            Assert.Equal(zelGlobalData.NewCheckState.NewCheck_Click, zelGlobalData.m_NewCheckState_Mail);
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            Assert.Equal(zelGlobalData.NewCheckState.None, zelGlobalData.m_NewCheckState_Mail);
        });

    /// <summary>
    /// A wallet too full for the goods is told so, and the refusal is a developer's note: no error is written while the
    /// developer log is off.
    /// </summary>
    [Fact]
    public void CollectingEverythingIntoAFullWalletIsToldAndOnlyNotedForTheDevelopers() =>
        Journey.Play(game =>
        {
            OpenMailboxWithBeasPoints(game);
            game.Network.Answer(
                "/mail/recv/all",
                $$"""{"result_code":{{(int)HttpResponse.ResultCodeType.MAXIMUM_GOLD}}}"""
            );
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.Single(game.FindAll("FrmMail/Receive_Btn"));
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });

    /// <summary>A tab touched while the played pilot's box is asked for leaves the pair whole: two requests, and the
    /// account's goods are listed as collected.</summary>
    [Fact]
    public void ATabTouchedWhileCollectingEverythingKeepsTheGoodsAlreadyCollected() =>
        Journey.Play(game =>
        {
            OpenMailboxWithBeasPoints(game);
            int asked = game.Network.CountOf("/mail/recv/all");
            int points = zelGlobalData.ms_Userinfo.sns_point;
            game.Network.Delay("/mail/recv/all", 1);
            game.Network.Delay("/mail/recv/all", 120);
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitUntil(() => game.Network.CountOf("/mail/recv/all") == asked + 2);
            game.Tap("FrmMail/Tab02_Btn");
            game.Tap("FrmMail/Tab01_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(asked + 2, game.Network.CountOf("/mail/recv/all"));
            Assert.Equal(points + 10, zelGlobalData.ms_Userinfo.sns_point);
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });

    /// <summary>A ticket whose shop is unknown still shows whose mail it is and who sent it.</summary>
    [Fact]
    public void AMailOfAnUnknownTicketStillShowsItsSender() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                    work.Accounts.Find(api.UserIndex)!
                        .SendMail(new Reward(UserAssetType.GachaTicket, 987654, 1), title: 0, sender: "Depot")
                )
            );
            // The name and the icon each tell of the missing row.
            game.AllowError("ShopPaidID is None: 987654");
            game.AllowError("ShoppaidID is None: 987654");
            game.OpenMailbox();
            game.WaitFor("FrmMail/TotalReceive_Btn");
            game.Tap("FrmMail/Tab03_Btn");
            game.WaitFor("FrmMail/Receive_Btn");
            game.Settle();
            Assert.Equal("Depot", game.TextOf("FrmMail/Message_Title"));
            // Sent moments ago, it keeps a week less those moments, written as the arenas write days and hours, with no
            // word beside them.
            Assert.Equal("6d 23h", game.TextOf("FrmMail/TimeDate_Label"));
            Assert.True(game.Find<Button>("FrmMail/Receive_Btn").Interactable);
            // Goods without a description still open the box beside the row, with nothing in it; the description tells
            // of the missing row in its own word.
            game.AllowError("ItemPaidID is None: 987654");
            game.Tap("FrmMail/Gift_Icon");
            game.Settle();
            Assert.True(game.IsShown("FrmMail/ItemInfo"));
            Assert.Equal("", game.TextOf("FrmMail/ItemName_Label"));
            game.Tap("FrmMail/RewardCol");
            game.Settle();
            Assert.False(game.IsShown("FrmMail/ItemInfo"));
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });

    /// <summary>
    /// A mailbox emptied by Collect all stays unmarked on the map after a stage, whose end builds the top menu anew,
    /// and after a restart while the lobby is still asking for the mail.
    /// </summary>
    [Fact]
    public void AnEmptiedMailboxStaysUnmarkedAfterAStageAndARestart() =>
        Journey.Play(
            game =>
            {
                // The top menu has no title for a result, and says so.
                game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                game.ReachEpisodes(api =>
                    game.Server.Realm.Transact(work =>
                        work.Accounts.Find(api.UserIndex)!
                            .SendMail(new Reward(UserAssetType.SocialPoint, 0, 10), title: 0, sender: "Bea")
                    )
                );
                Assert.True(game.IsShown("Mail_NewIcon"), "the mail waits");
                game.OpenMailbox();
                game.WaitFor("FrmMail/TotalReceive_Btn");
                game.Settle();
                game.Tap("FrmMail/TotalReceive_Btn");
                game.WaitFor("FrmRewardAlarmPopup");
                game.Tap("FrmRewardAlarmPopup/Background_Black");
                game.WaitForGone("FrmRewardAlarmPopup");
                game.Settle();
                Assert.Equal("0 in this tab · 0 in all", game.TextOf("FrmMail/MailCount_Label"));
                game.Tap("FrmMail/Close_Btn");
                game.WaitForGone("FrmMail");
                Assert.False(game.IsShown("Mail_NewIcon"));

                game.Tap("Stage_1");
                game.WaitFor("FrmEpisodePopup");
                game.Tap("Ready_Btn");
                game.WaitForState(GameState.Single_Ingame);
                // Automatic play, as a sortie starts, fights the stage through.
                game.WaitForState(GameState.Single_IngameResult, StageRun.Longest);
                game.PassTheResultsNotices();
                game.Tap("GotoEpisode_Btn");
                game.WaitForState(GameState.EpisodeMain);
                game.WaitFor("FrmEpisodeMain");
                game.Settle();
                Assert.False(game.IsShown("Mail_NewIcon"), "the map marks an empty mailbox");
            },
            game =>
            {
                game.ReachTitle();
                // The lobby's look at the mail is still under way.
                game.Network.Delay("/mail/list", 600);
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                game.Wait(1);
                Assert.False(game.IsShown("Mail_NewIcon"), "a new start marks an empty mailbox");
            }
        );

    /// <summary>Reaches the lobby with one letter from Bea, ten social points, and opens the mailbox on it.</summary>
    /// <summary>
    /// The top bar counts energy in by itself, and may be a little behind the server, which has already charged the
    /// next point. Energy by mail that lifts the count past its cap ends that count, so the point the server charged
    /// meanwhile must still reach the bar.
    /// </summary>
    [Fact]
    public void EnergyByMailPastTheCapKeepsThePointTheServerChargedMeanwhile() =>
        Journey.Play(game =>
        {
            int cap = 0;
            Pilot Selected(Transaction work, ulong user) => work.Accounts.Find(user)!.SelectedPilot;
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                {
                    var pilot = Selected(work, api.UserIndex);
                    cap = pilot.Tables.PilotLevel(pilot.Level)!.MaxBattery;
                    var energy = pilot.Ticket(TicketType.Battery);
                    (energy.Amount, energy.ChargingSince) = (cap - 5, pilot.Now);
                })
            );
            ulong user = zelGlobalData.ms_UserIdx;
            game.Server.Realm.Transact(work =>
            {
                // The server's wait began a whole interval before the bar's: it holds one point more than the bar.
                var pilot = Selected(work, user);
                pilot.Ticket(TicketType.Battery).ChargingSince = pilot.Now - TimeSpan.FromMinutes(10);
                pilot.Account.SendMail(new Reward(UserAssetType.Battery, 0, 100), title: 0, sender: "Depot");
            });
            Assert.Equal(cap - 5, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);

            game.OpenMailbox();
            game.WaitFor("FrmMail/TotalReceive_Btn");
            game.Tap("FrmMail/Tab02_Btn");
            game.Settle();
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            int held = game.Server.Realm.Transact(work => Selected(work, user).Ticket(TicketType.Battery).Amount);
            Assert.Equal(cap - 4 + 100, held);
            Assert.Equal(held, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
            Assert.Equal(held, Client.Windows.Get<zelGUILogic_TopMenu>()!.m_BatteryTicketCount);
        });

    private static void OpenMailboxWithBeasPoints(Game game)
    {
        game.ReachLobby(prepare: api =>
            game.Server.Realm.Transact(work =>
                work.Accounts.Find(api.UserIndex)!
                    .SendMail(new Reward(UserAssetType.SocialPoint, 0, 10), title: 0, sender: "Bea")
            )
        );
        game.OpenMailbox();
        game.WaitFor("FrmMail/TotalReceive_Btn");
        game.Settle();
    }
}

public static class MailWay
{
    /// <summary>
    /// Opens the mailbox from the top menu once the lobby has asked for its news, half a second after it shows: the
    /// lobby's own look at the mail starts the list afresh.
    /// </summary>
    public static void OpenMailbox(this Game game)
    {
        game.WaitUntil(() => !zelMainSystem.Instance.m_GameStateLock);
        game.Settle();
        game.Tap("Mail");
    }

    /// <summary>Closes whatever a won stage's result brings up, until its buttons are free.</summary>
    public static void PassTheResultsNotices(this Game game)
    {
        for (int second = 0; second < 60 && !ResultIsFree(); second++)
        {
            if (game.IsShown("FrmLevelup"))
                game.Tap("FrmLevelup/BGSprite");
            else if (game.IsShown("FrmEventMissionClearAlarmPopup"))
                game.Tap("FrmEventMissionClearAlarmPopup/Close_Btn");
            else if (game.IsShown("FrmPopup/Okay_Btn"))
                game.Tap("FrmPopup/Okay_Btn");
            game.Wait(1);
        }
        Assert.True(ResultIsFree(), "the result's notices are done");
    }

    private static bool ResultIsFree() =>
        Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
        == zelGUILogic_IngameResult.PopupCheckState.Finish;
}

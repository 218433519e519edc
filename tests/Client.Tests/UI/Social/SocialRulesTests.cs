/*
 * Checks the social windows' rules by calling their logic directly, without opening a window: gift
 * days, login and mail times, stat texts, masked chat, mail tabs and another player's gear score.
 * Inputs go through shared static state, the zelGlobalData fields and the table instances, so each
 * test fills what its rule reads before the call. The time rules are measured from SetServerTime,
 * which therefore comes first. The gear score tests fill an equipment list and a detail list that
 * belong together by position.
 */
using static Ironlark.Client.zelGUILogic_OtherUserMain;
using Stat = Ironlark.Protocol.OptionType;

namespace Ironlark.Client.Tests;

public class SocialRulesTests : StateStage
{
    /// <summary>
    /// The rule compares calendar dates, not elapsed time: 23:59 the day before is only 10 hours 1
    /// minute ago, yet a new gift is allowed. The month counts too, and a time ahead of the clock
    /// on the same date still blocks.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10 07:00:00", false)] // earlier today
    [InlineData("2026-06-09 23:59:00", true)] // a minute before midnight
    [InlineData("2026-05-10 10:00:00", true)] // the same day of an earlier month
    [InlineData("2026-06-10 11:00:00", false)] // later than now
    [InlineData("", true)] // never, as a friend just accepted
    [InlineData("soon", true)] // unreadable, read as never
    public void AFriendIsGiftedOncePerServerDay(string giftTime, bool mayGift)
    {
        zelGlobalData.SetServerTime("2026-06-10 10:00:00");
        Assert.Equal(mayGift, SocialTimes.MayGiftAgain(giftTime));
    }

    [Fact]
    public void AGiftJustSentKeepsTheFriendFromAnotherOnTheServersDayWhateverTheDevicesClock()
    {
        // Just after the server's midnight, while the device's clock still reads the day before.
        zelGlobalData.SetServerTime(zelGlobalData.FormatServerTime(Time.Now.Date.AddDays(1).AddMinutes(5)));
        // Neither friend has a gift time yet, so both may be gifted until one is booked.
        zelGlobalData.ms_FriendNormalList = [new() { user_idx = 7 }, new() { user_idx = 8 }];

        // Booking one friend must leave the other open: 7 turns false while 8 stays true.
        zelGlobalData.BookFriendGift(7);
        Assert.Equal(
            new[] { false, true },
            zelGlobalData.ms_FriendNormalList.Select(friend => SocialTimes.MayGiftAgain(friend.gift_time))
        );
        // Friend 7 is booked already, and booking everyone must keep him blocked as well as block
        // 8.
        zelGlobalData.BookFriendGiftToAll();

        Assert.All(
            zelGlobalData.ms_FriendNormalList,
            friend => Assert.False(SocialTimes.MayGiftAgain(friend.gift_time))
        );
    }

    /// <summary>
    /// Only the largest fitting form is used and the rest is cut: 25 hours read "1 d", without the
    /// odd hour. A time ahead of the clock is not clamped to zero but falls to the minutes form
    /// with its sign.
    /// </summary>
    [Theory]
    [InlineData("2026-06-09 09:00:00", "1 d")] // 25 hours
    [InlineData("2026-06-10 07:55:00", "2 h 5 min")]
    [InlineData("2026-06-10 09:01:00", "59 min")]
    [InlineData("2026-06-10 10:03:00", "-3 min")] // ahead of the server's clock as reckoned here
    public void ThePlayersLastLoginIsToldInDaysHoursOrMinutes(string lastLogin, string text)
    {
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.DaysAgo, m_English = "{0} d" },
                new() { m_Index = Text.FriendSeenHours, m_English = "{0} h {1} min" },
                new() { m_Index = Text.FriendSeenMinutes, m_English = "{0} min" },
            ]
        );
        zelGlobalData.ms_Languagetype = LanguageType.English;
        zelGlobalData.SetServerTime("2026-06-10 10:00:00");
        Assert.Equal(text, SocialTimes.SeenAgo(lastLogin));
    }

    /// <summary>
    /// The time left is sent plus seven days minus now. Sent on the 9th at 10:30, it ends on the
    /// 16th at 10:30, 6 days and 30 minutes away; sent on the 3rd at 07:30, it ended 2 hours 30
    /// minutes ago.
    /// </summary>
    [Theory]
    [InlineData("2026-06-09 10:30:00", 6, 0)] // a day ago
    [InlineData("2026-06-03 07:30:00", 0, -2)] // kept out a few hours ago
    public void AMailIsKeptForAWeekOnTheServersClockWhateverTheDevicesClock(string sent, int days, int hours)
    {
        // The device's clock is far from the server's.
        zelGlobalData.SetServerTime("2026-06-10 10:00:00");
        var left = SocialTimes.Left(sent, TimeSpan.FromDays(7));
        // The cast cuts towards zero, so a mail just run out also shows 0 days; the negative hours
        // tell it from one with time left.
        Assert.Equal((days, hours), ((int)left.TotalDays, left.Hours));
    }

    /// <summary>
    /// Rates are stored in hundredths of a percent, so 1250 gives 12.5%, and trailing zeros are
    /// dropped. A missing total is "0%" for Rate but a bare "0" for RateFromNothing. Points and
    /// OwnRate add the character's own value: 1000 + 70 = 1070, and 1250 + 150 = 1400, or 14%.
    /// </summary>
    [Theory]
    [InlineData(Stat.Increase_Boss_Damage, SheetLine.Rate, 1250, "12.5%")]
    [InlineData(Stat.Increase_Boss_Damage, SheetLine.Rate, 1200, "12%")]
    [InlineData(Stat.Increase_Boss_Damage, SheetLine.Rate, null, "0%")]
    [InlineData(Stat.PVP_Attack, SheetLine.Count, 5, "5")]
    [InlineData(Stat.Raid_HP, SheetLine.RateFromNothing, null, "0")]
    [InlineData(Stat.Raid_HP, SheetLine.RateFromNothing, 250, "2.5%")]
    [InlineData(Stat.Attack, SheetLine.Points, 70, "1070")]
    [InlineData(Stat.Critical_Rate, SheetLine.OwnRate, 150, "14%")]
    public void TheSheetWritesEachKindOfStat(Stat stat, SheetLine line, int? total, string text)
    {
        var character = new zelTableCharacter.CharacterData { m_AttackPower = 1000, m_CriticalRate = 1250 };
        Assert.Equal(text, LineText(stat, line, character, total));
    }

    /// <summary>
    /// Distinct keeps a stat listed twice from hiding one that is missing.
    /// </summary>
    [Fact]
    public void EveryStatOfTheSheetHasItsLine() =>
        Assert.Equal(44, Sheet.Select(entry => entry.Stat).Distinct().Count());

    /// <summary>
    /// Each letter of a banned word becomes one asterisk, also inside a longer run, so "ratrat"
    /// gives six. Matching respects case, and text without a match comes back unchanged, blanks
    /// included.
    /// </summary>
    [Theory]
    [InlineData("a rat and a rat", "a *** and a ***")]
    [InlineData("ratrat", "******")]
    [InlineData("Rat", "Rat")]
    [InlineData("   ", "   ")]
    public void BannedWordsAreMaskedWhereverTheyStand(string typed, string sent)
    {
        // The first two rows must not disturb the masking of "rat" after them; "**", for one,
        // would be an invalid pattern if read as an unescaped regular expression.
        zelTableFilteringWord.Instance.m_FilteringWord =
        [
            new() { m_ChattingFilter = "", m_Nickname = "x" },
            new() { m_ChattingFilter = "**", m_Nickname = "" },
            new() { m_ChattingFilter = "rat", m_Nickname = "" },
        ];
        Assert.Equal(sent, zelGUILogic_Chat.Masked(typed));
    }

    /// <summary>
    /// The PvP ticket shares the battery's tab, while gold and materials both go under Items.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.SocialPoint, zelGUILogic_Mail.MailType.SocialPoints)]
    [InlineData(UserAssetType.Battery, zelGUILogic_Mail.MailType.Battery)]
    [InlineData(UserAssetType.Single_PvpTicket, zelGUILogic_Mail.MailType.Battery)]
    [InlineData(UserAssetType.Gold, zelGUILogic_Mail.MailType.Items)]
    [InlineData(UserAssetType.Material, zelGUILogic_Mail.MailType.Items)]
    public void MailIsSortedIntoTheTabOfItsGoods(UserAssetType goods, zelGUILogic_Mail.MailType tab) =>
        Assert.Equal(tab, zelGUILogic_Mail.TabOf(goods));

    [Fact]
    public void TwoCopiesOfOneItemAreEachScoredWithTheirOwnDetail()
    {
        SmallArmoury.Stock();
        zelTableItem.Instance.GetEquipItemByID(SmallArmoury.Ring)!.m_Base_option_1 = 1;
        zelGlobalData.ms_TargetEvery = new();
        zelGlobalData.ms_TargetEquipmentList =
        [
            new()
            {
                slot_id = (int)EquipKindType.RingL,
                equip_idx = "left",
                equip_id = SmallArmoury.Ring,
            },
            new()
            {
                slot_id = (int)EquipKindType.RingR,
                equip_idx = "right",
                equip_id = SmallArmoury.Ring,
            },
        ];
        HttpResponse.TargetEquipmentInfo.Result left = new() { equip_id = SmallArmoury.Ring, level = 1 };
        HttpResponse.TargetEquipmentInfo.Result right = new() { equip_id = SmallArmoury.Ring, level = 10 };
        // Both details carry the same equip_id, so only their order ties them to the left and
        // right slots; a lookup by id alone would score one of them twice.
        zelGlobalData.ms_TargetEquipmentInfoList = [left, right];

        var all = zelGlobalData.GearScoreType.All;
        float each = left.GetGearScore(AwakenType.None, 0, all) + right.GetGearScore(AwakenType.None, 0, all);
        // If both levels scored alike, counting one detail twice would give the same sum and the
        // next check would prove nothing.
        Assert.NotEqual(left.GetGearScore(AwakenType.None, 0, all), right.GetGearScore(AwakenType.None, 0, all));
        Assert.Equal(each, new zelGUILogic_OtherUserMain().TargetEquipGearScore(all));
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    /// <summary>
    /// The left ring's place in the detail list holds null or a rifle. Neither may stop the sum,
    /// and the left ring must not borrow the right one's detail, though the ids match: the total is
    /// the right ring's score once.
    /// </summary>
    [Theory]
    [InlineData(false)] // a reply without the item
    [InlineData(true)] // a reply with another item
    public void AnItemWhoseDetailDidNotComeIsPassedOver(bool another)
    {
        SmallArmoury.Stock();
        zelGlobalData.ms_TargetEvery = new();
        zelGlobalData.ms_TargetEquipmentList =
        [
            new()
            {
                slot_id = (int)EquipKindType.RingL,
                equip_idx = "left",
                equip_id = SmallArmoury.Ring,
            },
            new()
            {
                slot_id = (int)EquipKindType.RingR,
                equip_idx = "right",
                equip_id = SmallArmoury.Ring,
            },
        ];
        HttpResponse.TargetEquipmentInfo.Result right = new() { equip_id = SmallArmoury.Ring, level = 10 };
        zelGlobalData.ms_TargetEquipmentInfoList =
        [
            another ? new() { equip_id = SmallArmoury.Rifle, level = 10 } : null!,
            right,
        ];

        var all = zelGlobalData.GearScoreType.All;
        Assert.Equal(
            right.GetGearScore(AwakenType.None, 0, all),
            new zelGUILogic_OtherUserMain().TargetEquipGearScore(all)
        );
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    /// <summary>A drone without its row is a developer note of the gear score, written only with the log switch on.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGearScoreNotesADroneWithoutItsRowForTheDevelopers(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        zelGlobalData.ms_TargetDroneInfoList = [new() { drone_id = 99999 }];

        // The drone without a row adds nothing and the sum still completes, whichever way the
        // switch stands.
        Assert.Equal(0, new zelGUILogic_OtherUserMain().GetDroneGS(zelGlobalData.GearScoreType.All));

        Assert.Equal(writeLog, Notes.Contains("DroneTable is Null! : 99999"));
        Assert.Empty(Errors);
    }
}

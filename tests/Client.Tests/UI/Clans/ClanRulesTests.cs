/*
 * Checks the clan rules by calling them directly, without opening a window: how a rank and its
 * change are worded, what refuses a founding, when the donation button and bars light up, and what
 * a donation, a handover or a restart does to the player state. The usual path is to fill the
 * static fields of zelGlobalData and the small tables a rule reads, call that rule, and compare
 * its return value or the fields it changed. Because that state is static, inputs must be in place
 * before the call, and tests that switch ms_Languagetype put the earlier language back themselves.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public class ClanRulesTests : StateStage
{
    /// <summary>
    /// The change is the previous rank minus the present one, so 8 to 5 is a rise of 3.
    /// lowestPreRank is the smallest previous rank that counts: for rank 5 after 0, a limit of 1
    /// gives "-", while a limit of 0 gives 0 - 5, written "▼5". A present rank of 0 has no change,
    /// whatever came before.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 1, "▲3", ColorType.Green)]
    [InlineData(8, 5, 1, "▼3", ColorType.Red)]
    [InlineData(5, 5, 1, "-", ColorType.Gray)]
    [InlineData(5, -1, 1, "-", ColorType.Gray)] // no rank last week
    [InlineData(5, 0, 1, "-", ColorType.Gray)] // the clan page reads a previous rank of 0 as none too
    [InlineData(5, 0, 0, "▼5", ColorType.Red)] // the list rows and the management pages read it as a rank
    [InlineData(5, -1, 0, "-", ColorType.Gray)]
    [InlineData(0, 3, 1, "-", ColorType.Gray)]
    [InlineData(1234, 1234, 0, "-", ColorType.Gray)] // the rank is written without grouping
    public void ARankAndItsChangeAreWrittenInTheirColour(
        int rank,
        int preRank,
        int lowestPreRank,
        string change,
        ColorType colour
    )
    {
        // Describe returns finished words, so the language and both texts must be set before it is
        // called.
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RankNth, m_English = "Rank {0}" },
                new() { m_Index = Text.ClanUnranked, m_English = "Unranked" },
            ]
        );
        var (shown, moved) = ClanRanks.Describe(rank, preRank, lowestPreRank);
        // Restored ahead of the assertion, so that a mismatch does not leave English switched on.
        ms_Languagetype = language;
        string text = rank < 1 ? "Unranked" : $"Rank {rank}";
        Assert.Equal((text, change, colour), (shown, moved.Text, moved.Color));
    }

    /// <summary>
    /// The row with a previous rank of 0 shows that RankedFromNought counts 0 as a rank. A clan
    /// with no present rank gets an empty string, not the bracketed dash.
    /// </summary>
    [Theory]
    [InlineData(5, 8, "(▲3)")]
    [InlineData(8, 5, "(▼3)")]
    [InlineData(5, 5, "( - )")]
    [InlineData(5, -1, "( - )")]
    [InlineData(5, 0, "(▼5)")]
    [InlineData(0, -1, "")]
    public void TheManagementPagesWriteTheChangeInTheirOwnBrackets(int rank, int preRank, string written) =>
        Assert.Equal(
            written,
            ClanRanks.OnManagementPage(rank, ClanRanks.Describe(rank, preRank, ClanRanks.RankedFromNought).Change)
        );

    /// <summary>
    /// "Two wings" has nine units, one more than the longest name accepted here, and is still
    /// refused for its blank: the characters are checked before the length.
    /// </summary>
    [Theory]
    [InlineData("가나다라마바사1", "Hello", 1, 101, null)] // eight units of Hangul and digits
    [InlineData("가나다라마바사12", "Hello", 1, 101, "ClanNameTooLong")]
    [InlineData("Two wings", "Hello", 1, 101, "ClanNameInvalid")] // a blank
    [InlineData("Wren\u0007", "Hello", 1, 101, "ClanNameInvalid")] // a control character
    [InlineData("", "Hello", 1, 101, "ClanNameEmpty")]
    [InlineData("Wrens", "", 1, 101, "ClanNoticeEmpty")]
    [InlineData("Wrens", "Hello", 0, 101, "ClanMarkMissing")]
    [InlineData("Wrens", "Hello", 1, 0, "ClanMarkMissing")]
    [InlineData("Rats", "Hello", 1, 101, "ClanWordRefused")]
    [InlineData("Wrens", "We hunt rats", 1, 101, "ClanWordRefused")]
    public void AFoundingIsCheckedInOrderBeforeItIsSent(
        string name,
        string notice,
        int skin,
        int symbol,
        string? refusal
    )
    {
        // Filter words match inside longer ones: "Rat" refuses "Rats", and "rat" refuses "We hunt
        // rats". With both spellings listed, neither row depends on how case is treated.
        zelTableFilteringWord.Instance.m_FilteringWord = [new() { m_Nickname = "rat" }, new() { m_Nickname = "Rat" }];
        // The rows give the name of a static field of Text, which is read here by reflection. A
        // misspelt name throws instead of passing as "no refusal", which is what null stands for.
        int? expected = refusal is null ? null : (int)typeof(Text).GetField(refusal)!.GetValue(null)!;
        Assert.Equal(expected, zelGUILogic_ClanList.CreateRefusal(name, notice, skin, symbol));
    }

    [Fact]
    public void ANoticeOfAHundredUnitsIsTakenAndOneMoreIsNot()
    {
        Assert.Null(zelGUILogic_ClanList.CreateRefusal("Wrens", new string('a', 100), 1, 101));
        Assert.Equal(Text.ClanNoticeTooLong, zelGUILogic_ClanList.CreateRefusal("Wrens", new string('a', 101), 1, 101));
    }

    /// <summary>
    /// Either reason is enough for the mark: a donation still to make, or a reached step not yet
    /// claimed. At 120 points steps 1 and 2 are reached and both claimed, and the third needs 150,
    /// so nothing is left.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new int[0], true)] // donations left
    [InlineData(3, 40, new int[0], false)] // short of the first step
    [InlineData(3, 60, new int[0], true)] // the first step reached and not claimed
    [InlineData(3, 120, new[] { 1, 2 }, false)] // two claimed, the third out of reach
    [InlineData(3, 150, new[] { 1, 2, 3 }, false)] // all claimed
    public void TheDonationButtonIsMarkedWhileSomethingIsLeftToday(int count, int daily, int[] claimed, bool marked)
    {
        // The steps lie at 50, 100 and 150 points, and the claimed lists in the rows name them by
        // division, counted from 1.
        zelTableClanDonateReward.Instance.m_ClanDonateReward =
        [
            .. new[] { 50, 100, 150 }.Select(
                (point, i) => new zelTableClanDonateReward.ClanDonateReward { m_Division = i + 1, m_Point = point }
            ),
        ];
        (ms_ClanDonateCount, ms_MyClanInfo.point_daily, ms_ClanDonateRewardList) = (count, daily, [.. claimed]);
        Assert.Equal(marked, zelGUILogic_ClanMain.GetClanDonateNew());
    }

    /// <summary>
    /// The bar is the points past the step before, divided by fifty whatever the real gap: 110
    /// between 100 and 120 gives 10 / 50 = 0.2, not 10 / 20. Reaching the step overrides this, so
    /// 130 shows 1 and not 30 / 50 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 50, 0.4f)] // short of the first step: twenty of fifty
    [InlineData(60, 50, 100, 0.2f)] // ten past the first step
    [InlineData(60, 100, 150, 0f)] // the step before is not reached
    [InlineData(150, 100, 150, 1f)]
    [InlineData(30, 0, 30, 1f)] // a step under fifty points is full once reached
    [InlineData(130, 100, 120, 1f)] // and so is one under fifty past the step before
    [InlineData(110, 100, 120, 0.2f)]
    [InlineData(500, 100, 400, 1f)] // a step far past the one before fills at fifty
    [InlineData(140, 100, 400, 0.8f)]
    public void ADonationStepsBarFillsByFiftyPointsAndIsFullOnceReached(int points, int before, int step, float bar)
    {
        // Compared to three decimals, since these fractions are not exact as floats.
        Assert.Equal(bar, zelGUILogic_ClanDonate.DonateBar(points, before, step), 3);
    }

    [Fact]
    public void ADonationSpendsItsPriceAndRaisesTheClanAsTheServerDoes()
    {
        zelTableClanDonate.Instance.m_ClanDonate =
        [
            new()
            {
                // Experience, points and daily donation differ (70, 30, 40), so a gain booked to
                // the wrong one shows up.
                m_Index = 2,
                m_Clan_Exp = 70,
                m_Clan_Point = 30,
                m_Clan_Donate = 40,
                m_Price_type = 1,
                m_Price = 5,
            },
        ];
        // Needs of 0, 100 and 200: level 2 begins at 100 in all and level 3 at 300.
        zelTableClanExp.Instance.m_ClanExp = [.. new[] { 0, 100, 200 }.Select((need, i) => Level(i + 1, need))];
        ms_UserIdx = 7;
        ms_Userinfo.cash = 12;
        ms_MyClanInfo = new() { level = 2, exp = 230 };
        ms_ClanMemberList = [new() { user_idx = 7 }];
        ms_ClanDonateCount = 0;

        BookClanMemberDonate(2);

        var clan = ms_MyClanInfo;
        // 230 + 70 is exactly the 300 at which level 3 begins, so meeting the total is enough to
        // rise.
        Assert.Equal(
            (300, 3, 40, 30, 30),
            (clan.exp, clan.level, clan.point_daily, clan.point_total, ms_ClanHavePoint)
        );
        Assert.Equal(
            (7, 30, 30, 1),
            (ms_Userinfo.cash, ms_Userinfo.clan_point, ms_ClanMemberList[0].contribution_week, ms_ClanDonateCount)
        );
    }

    /// <summary>
    /// A donation of a kind that the tables lack changes nothing, and is an error whatever the log switch says.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void ADonationOfAnUnknownKindChangesNothing(bool writeLog, int errors)
    {
        zelTableClanDonate.Instance.m_ClanDonate = [];
        ms_Userinfo.cash = 12;
        ms_MyClanInfo = new() { level = 2, exp = 230 };
        ms_WriteLog = writeLog;

        BookClanMemberDonate(9);

        Assert.Equal((12, 230), (ms_Userinfo.cash, ms_MyClanInfo.exp));
        // RemoveAll returns how many lines matched, so this counts the error and takes it out of
        // the list in one step.
        Assert.Equal(errors, Errors.RemoveAll(line => line == "ClanDonateInfo is Null  >>  id : 9"));
    }

    [Fact]
    public void HandingTheBossPositionOverMakesTheBossANormalMember()
    {
        ms_UserIdx = 7;
        ms_ClanMyPosition = ClanPositionType.Boss;
        ms_ClanMemberList =
        [
            new() { user_idx = 7, position = (int)ClanPositionType.Boss },
            new() { user_idx = 8, position = (int)ClanPositionType.Manager },
        ];

        BookClanMemberPosition(8, ClanPositionType.Boss);

        // The player's own position is held twice, here and in her member row, and a handover must
        // change both. The call names only the new boss, member 8.
        Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
        Assert.Equal(
            [(int)ClanPositionType.Normal, (int)ClanPositionType.Boss],
            ms_ClanMemberList.ConvertAll(m => m.position)
        );
    }

    [Fact]
    public void ARestartKeepsTheLastSearchAndTheDaysDonationsForTheClanPageToReadAgain()
    {
        (ms_ClanDonateCount, ms_ClanDonateRewardList) = (3, [1, 2]);
        ms_ClanSearchList = [new() { clan_idx = 4 }];
        ms_ClanMemberList = [new() { user_idx = 7 }];

        zelGlobalData.Clear();

        Assert.Equal((3, 2, 1), (ms_ClanDonateCount, ms_ClanDonateRewardList.Count, ms_ClanSearchList.Count));
        Assert.Empty(ms_ClanMemberList);
    }

    /// <summary>
    /// The need is what a level adds to those before it, not a running total.
    /// </summary>
    private static zelTableClanExp.ClanExp Level(int level, int need) =>
        new()
        {
            m_Level = level,
            m_Need_exp = need,
            m_Max_join = 10 + 2 * level,
        };

    [Fact]
    public void TheLeaveQuestionWarnsOfTheWaitInTheWordsOfItsRefusal()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.ClanLeaveQuestion, m_English = "Leave?\n{0}" },
                new() { m_Index = Text.ClanWaitAfterLeaving, m_English = "Wait a day." },
            ]
        );
        // The refusal is looked up by command and result code together. If none is found, the null
        // fails the comparison below rather than throwing.
        var refusal = ClanRefusals.Create.Find(
            Protocol.HttpRequest.CommandType.ClanCreate,
            Protocol.HttpResponse.ResultCodeType.LIMIT_CLAN_TIME
        );

        Assert.Equal(Text.ClanWaitAfterLeaving, refusal?.Text);
        // The question's placeholder takes the same text the refusal points to, so the two cannot
        // drift apart unnoticed.
        Assert.Equal("Leave?\nWait a day.", ClanMemberPages.LeaveQuestion());
        ms_Languagetype = language;
    }
}

namespace Ironlark.Server.Tests;

/// <summary>A letter in a mailbox keeps a title that the content of a later version can still show.</summary>
public sealed class LetterTitleTests : ServerTest
{
    private const int Title = 412_000_001,
        Moved = 10_777;
    private const string Words = "Reward for three stars";

    private TextRow[] _texts = [new(Title, Words)];

    protected override IEnumerable<object> ExtraRows => _texts;

    /// <summary>
    /// The content's one text changes; the letter is listed with the title id and the sender that the mail row shows
    /// it by. Where the record carries no title id, the row shows the sender's place as the title.
    /// </summary>
    [Theory]
    [InlineData(Title, Words, Title, "")]
    [InlineData(Moved, Words, Moved, "")]
    [InlineData(Title + 1, "Reward for all three stars", 0, Words)]
    public async Task ALettersTitleSurvivesAChangeOfItsWording(int textId, string text, int id, string sender)
    {
        var player = NewPlayer();
        Arrange(player, pilot => pilot.SendMail(new Reward(UserAssetType.Gold, 0, 500), Title));

        var letter = ListedLetter(await ChangeTheText(textId, text));

        Assert.Equal((id, sender, 500), (letter.str_idx, letter.nickname, letter.amount));
    }

    /// <summary>A letter of an earlier version, kept with its title's id alone, takes its words once it is looked at.</summary>
    [Fact]
    public async Task ALetterKeptWithItsIdAloneTakesItsWordsWhileTheContentHasThem()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
                pilot
                    .Get<Mailbox>()
                    .Letters.Add(new("old", new Reward(UserAssetType.Gold, 0, 500), Title, "", pilot.Now))
        );
        Assert.Equal(Title, ListedLetter(player).str_idx);

        var letter = ListedLetter(await ChangeTheText(Title + 1, "Reward for all three stars"));

        Assert.Equal((0, Words), (letter.str_idx, letter.nickname));
    }

    /// <summary>
    /// A letter kept with its title's id alone, whose text left the content before it was looked at, is listed under a
    /// title that the content has.
    /// </summary>
    [Fact]
    public async Task ALetterWhoseIdLeftBeforeItTookItsWordsKeepsATitleThatReads()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
                pilot
                    .Get<Mailbox>()
                    .Letters.Add(new("old", new Reward(UserAssetType.Gold, 0, 500), Title + 1, "", pilot.Now))
        );

        var letter = ListedLetter(await ChangeTheText(Title + 2, "Reward for all three stars"));

        Assert.Equal((LetterTitles.UntitledLetter, ""), (letter.str_idx, letter.nickname));
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(
            File.ReadAllText(Path.Combine(BuiltContent.Root, BuiltContent.TablesFolder, "Texts.json"))
        )!;
        Assert.Contains(
            shipped["Rows"]!.AsArray(),
            row => (int)row!["Id"]! == LetterTitles.UntitledLetter && ((string)row["English"]!).Length > 0
        );
    }

    /// <summary>
    /// A letter kept under the id that one of the server's titles had before it moved, an id that another text holds
    /// now, is listed under the title's own id, with or without its words.
    /// </summary>
    [Theory]
    [InlineData(11140, "", LottoCommands.PrizeMailTitle)]
    [InlineData(11141, "Arena season reward", ArenaRankCommands.SeasonRewardMailTitle)]
    [InlineData(11142, "", LetterTitles.UntitledLetter)]
    [InlineData(11250, "Duel betting winnings", DuelBetting.WinningsMailTitle)]
    [InlineData(11274, "", ClanArenaRewards.DailyMailTitle)]
    [InlineData(11275, "Clan battle season reward", ClanArenaRewards.MonthlyMailTitle)]
    public async Task ALetterUnderATitlesOldIdReadsByItsNewOne(int old, string words, int title)
    {
        _texts = [new(old, "Another text"), new(title, "The title")];
        SmallTables.WriteTo(Path.Combine(Folder, BuiltContent.TablesFolder), ExtraRows);
        await Restart();
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
                pilot
                    .Get<Mailbox>()
                    .Letters.Add(new("old", new Reward(UserAssetType.Gold, 0, 500), old, "", pilot.Now, words))
        );

        Assert.Equal((title, ""), (ListedLetter(player).str_idx, ListedLetter(player).nickname));
    }

    /// <summary>The next version of the content, with one text in it, and Ada signed in to it.</summary>
    private async Task<Player> ChangeTheText(int id, string english)
    {
        _texts = [new(id, english)];
        SmallTables.WriteTo(Path.Combine(Folder, BuiltContent.TablesFolder), ExtraRows);
        await Restart();
        var player = new Player(Server.Address, "Ada");
        Assert.Equal(Code.SUCCESS, player.SignIn());
        return player;
    }

    private static HttpResponse.MailList.Result ListedLetter(Player player) =>
        player.Ask<HttpResponse.MailList>(new HttpRequest.MailList { character_type = Player.Pilot }).result.Single();
}

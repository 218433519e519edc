/*
 * Checks how generated players are made from the sheet's rows, and that they then look like real
 * ones to a client. Made turns all their documents into one text, so two realms can be compared by
 * plain equality. OtherServer runs further servers beside the test's own, with the same options
 * but their own tables, and can be given a data folder that outlives it, which is how a restart on
 * an existing database is played.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>The generated players, on two lines of small tables.</summary>
public class RivalTests : ServerTest
{
    /// <summary>
    /// Only Petra's row names a friend, and the two differ in drone grade; the tests below rely on
    /// both.
    /// </summary>
    private static readonly object[] TwoRivals =
    [
        new RivalRow("Petra", PCType.Ghost, 3, EquipGrade.B, 4, 2, DroneGrade.C, 1, 5) { Friends = "Quinn" },
        new RivalRow("Quinn", PCType.Ghost, 2, EquipGrade.B, 1, 0, DroneGrade.D, 1, 10),
    ];

    protected override IEnumerable<object> ExtraRows => TwoRivals;

    [Fact]
    public void TheSameSheetAndSeedMakeTheSamePlayersAndAFreshPlayerHoldsWhatSheWouldWithoutThem()
    {
        string first = Made(Server);
        // Guards the comparison below, which would also hold if neither server had made anybody.
        Assert.Contains("\"Petra\"", first);

        using var again = new OtherServer(Options, TwoRivals);
        // The same options without any rows give the realm to compare a fresh player with.
        using var without = new OtherServer(Options, []);
        Assert.Equal(first, Made(again.Server));
        Assert.Equal("", Made(without.Server));

        var ada = NewPlayer();
        var alone = without.NewPlayer();
        // Ada signs up after two generated players in one realm and after none in the other, so
        // equal holdings show that making them takes nothing from a new player and shifts nothing
        // she is given.
        Assert.Equal(alone.Everything(), ada.Everything());
    }

    [Fact]
    public void AGeneratedPlayerAnswersTheTargetCommandsAndIsFoundAndRecommended()
    {
        var ada = NewPlayer();
        var petra = ada.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = "Petra" }).result;
        Assert.Equal((Player.Pilot, 3), (petra.character_type, petra.level));
        var target = petra.user_idx;

        var worn = ada.Ask<HttpResponse.TargetEquipmentList>(
            new TargetEquipmentList
            {
                target_idx = target,
                target_c_type = Player.Pilot,
                play_type = 1,
            }
        ).result;
        var weapon = worn.Single(slot => slot.slot_id == (int)EquipKindType.Weapon);
        Assert.Equal(Rifle, weapon.equip_id);
        // The sheet's 4 is an upper bound, and the level itself is drawn, so the test gives a
        // range.
        Assert.InRange(weapon.level, 1, 4);
        Assert.Single(weapon.option);
        var drones = ada.Ask<HttpResponse.TargetDroneList>(
            new TargetDroneList { target_idx = target, target_c_type = Player.Pilot }
        ).result;
        // Two drones of one kind are one: the best grade of it up to the sheet's.
        Assert.Equal([BetterDrone], drones);
        // The drone also shows among the worn equipment, in the left panel's slot, under the same
        // id as in the drone list.
        Assert.Contains(worn, slot => slot.slot_id == (int)EquipKindType.Panel_L && slot.equip_id == BetterDrone);
        var drone = ada.Ask<HttpResponse.TargetDroneInfo>(
            new TargetDroneInfo
            {
                target_idx = target,
                target_c_type = Player.Pilot,
                drone_id = BetterDrone,
            }
        ).result;
        Assert.InRange(drone.level, 1, 3);
        var looks = ada.Ask<HttpResponse.TargetCustomInfo>(
            new TargetCustomInfo { target_idx = target, target_c_type = Player.Pilot }
        );
        // Every look must be one of these three ids; NewPlayer below picks 21 and 22 of them for a
        // fresh player.
        Assert.All(looks.result, choice => Assert.Contains(choice.custom_idx, new[] { 21, 22, 23 }));
        ada.Do(
            new TargetEvery
            {
                target_idx = target,
                target_c_type = Player.Pilot,
                play_type = 1,
            }
        );

        var strangers = ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = Paging.First });
        // Ada has no friends yet, so both generated players are strangers to her and both are
        // recommended.
        Assert.Equal(["Petra", "Quinn"], strangers.result.ConvertAll(row => row.nickname));
        Server.Realm.Transact(work =>
        {
            var quinn = work.Accounts.FindByNickname("Quinn")!;
            // Quinn's own row names nobody: the friendship comes from Petra's row and is entered
            // on both sides.
            Assert.Equal([target], quinn.Get<FriendBook>().Friends);
            // Quinn's row stops at drone grade D and yields no drone, while Petra's goes to C and
            // yields one.
            Assert.Empty(quinn.SelectedPilot.Get<Hangar>().Drones);
        });
    }

    [Fact]
    public void ANicknameThatAPlayerTookFirstIsLeftToHerAndTheyAreMadeOnlyOnce()
    {
        // A database of the days before there were generated players.
        string dataFolder = Path.Combine(Folder, "older");
        // The data folder lies outside this server's own temporary folder, so disposing of the
        // server leaves the database for the next one.
        using var older = new OtherServer(Options, [], dataFolder);
        var petra = older.NewPlayer("Petra");
        // A start without rows still counts as having made the players, so the mark is taken back;
        // otherwise the later server would make nobody.
        older.Server.Realm.Transact(work => work.Documents.Get<RivalRoster>().IsMade = false);
        // The server must let go of the database before the next one opens it. The using disposes
        // of it a second time at the end, which the _disposed flag turns into nothing.
        older.Dispose();

        using var later = new OtherServer(Options, TwoRivals, dataFolder);
        later.Server.Realm.Transact(work =>
        {
            Assert.Equal(petra.UserIdx, work.Accounts.FindByNickname("Petra")!.UserIdx);
            Assert.NotNull(work.Accounts.FindByNickname("Quinn"));
            // Quinn is the one member: the Petra who signed up herself keeps her name and is not
            // put on the roster.
            Assert.Single(work.Documents.Get<RivalRoster>().Members);
        });
        string made = Made(later.Server);
        later.Dispose();

        using var restarted = new OtherServer(Options, TwoRivals, dataFolder);
        // A further start on the same data must neither add players nor change a document of those
        // already made.
        Assert.Equal(made, Made(restarted.Server));
    }

    /// <summary>Every document of every generated player, as text.</summary>
    private static string Made(LocalServer server) =>
        server.Realm.Transact(work =>
            string.Join(
                '\n',
                work.Documents.Get<RivalRoster>()
                    .Members.Select(member => work.Accounts.Find(member)!)
                    .Select(account =>
                        $"{account.UserIdx} \"{account.Nickname}\" "
                        + System.Text.Json.JsonSerializer.Serialize(account.Record)
                        + string.Concat(account.Pilots.Select(Describe))
                    )
            )
        );

    /// <summary>
    /// Joins all that generation may fill in for a pilot, so a difference in any of these documents
    /// shows in the text. The account's friends and lotto record are repeated with each pilot,
    /// which does not disturb a comparison.
    /// </summary>
    private static string Describe(Pilot pilot) =>
        string.Join(
            ' ',
            new object[]
            {
                pilot.Record,
                pilot.Get<Armoury>(),
                pilot.Get<Hangar>(),
                pilot.Get<SkillBook>(),
                pilot.Get<Wardrobe>(),
                pilot.Account.Get<FriendBook>(),
                pilot.Account.Get<LottoRecord>(),
            }.Select(document => System.Text.Json.JsonSerializer.Serialize(document, document.GetType()))
        );

    /// <summary>A second server on its own tables and data folder, with the same clock and seed.</summary>
    private sealed class OtherServer : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("ironlark-server-").FullName;
        private bool _disposed;

        /// <summary>
        /// The tables are written before the server starts, because it reads them from the content
        /// folder. Without a dataFolder the database lies in the temporary folder and goes with it;
        /// a folder passed in stays the caller's. A constructor cannot await, so it blocks until
        /// the server is up.
        /// </summary>
        public OtherServer(ServerOptions options, IEnumerable<object> rivals, string? dataFolder = null)
        {
            Directory.CreateDirectory(Path.Combine(_folder, BuiltContent.ServedFolder));
            SmallTables.WriteTo(Path.Combine(_folder, BuiltContent.TablesFolder), rivals);
            Server = LocalServer
                .StartAsync(
                    options with
                    {
                        DataDirectory = dataFolder ?? Path.Combine(_folder, "data"),
                        ContentDirectory = _folder,
                    }
                )
                .GetAwaiter()
                .GetResult();
        }

        public LocalServer Server { get; }

        /// <summary>
        /// The steps must come in this order: the first sign-in makes an account that has no
        /// nickname, which the code EMPTY_NICKNAME confirms, then it gets its name and then its
        /// first pilot.
        /// </summary>
        public Player NewPlayer(string name = "Ada")
        {
            var player = new Player(Server.Address, name);
            Assert.Equal(Code.EMPTY_NICKNAME, player.SignIn());
            player.Do(new UserNickname { nickname = name });
            player.Do(
                new CharacterInit
                {
                    character_type = Player.Pilot,
                    hair_idx = 21,
                    face_idx = 22,
                }
            );
            return player;
        }

        /// <summary>
        /// May be called more than once. The server stops before its folder is deleted, so that no
        /// file in it is still in use.
        /// </summary>
        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(_folder, recursive: true);
        }
    }
}

using System.Diagnostics;
using Ironlark.Server;

namespace Ironlark.Benchmarks;

/// <summary>
/// What the reads that draw or rank other players cost as the realm grows: each timed in a realm of a thousand
/// pilots, and again once it holds ten thousand named accounts and fifteen hundred duel records, in one run; then, in
/// the larger realm, another player's plain reads of the server's time, quiet and while eight threads loop the read,
/// by turns. The refused reads are those of a player without a ticket, a season or a right page.
/// </summary>
internal static class ReadFigures
{
    private const double GrowthBudget = 2;
    private const double LoadBudget = 10;
    private const int Threads = 8;
    private const int Pilot = (int)PCType.Ghost;

    private static int FirstPilots => ShortRun.Few(1_000, 20);
    private static int LaterPilots => ShortRun.Few(500, 10);
    private static int Named => ShortRun.Few(10_000, 60);
    private static int Timed => ShortRun.Few(200, 3);
    private static int Turns => ShortRun.Few(3, 1);
    private static int ReadsPerTurn => ShortRun.Few(150, 3);
    private static TimeSpan LoadedTurn => ShortRun.IsOn ? TimeSpan.Zero : TimeSpan.FromSeconds(1);

    /// <summary>A read: its name, whether its players may duel, draw and page, and the request.</summary>
    private static readonly (string Name, bool Ready, Func<HttpRequest.SessionRequest> Request)[] Reads =
    [
        ("a duel's start", true, () => new HttpRequest.Vs1Start { character_type = Pilot }),
        ("a duel's start without a ticket", false, () => new HttpRequest.Vs1Start { character_type = Pilot }),
        ("the duel record", true, () => new HttpRequest.Vs1Info()),
        ("the duel record without a season", false, () => new HttpRequest.Vs1Info()),
        ("the duel ranking", true, () => new HttpRequest.Vs1Rank { begin = 1, end = 10 }),
        ("the recommended players", true, () => new HttpRequest.FriendListRecommend { cont = Paging.First }),
        ("the recommended players without a page", false, () => new HttpRequest.FriendListRecommend { cont = 0 }),
        ("a raid list's draw", true, () => new HttpRequest.ShipAttackRefresh { character_type = Pilot }),
    ];

    public static IEnumerable<Figure> Measure()
    {
        string data = Path.Combine(Path.GetTempPath(), "ironlark-reads-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer
            .StartAsync(
                new ServerOptions
                {
                    DataDirectory = data,
                    Seed = 1,
                    NewAccountsPerMinute = int.MaxValue,
                }
            )
            .GetAwaiter()
            .GetResult();
        try
        {
            var realm = new Crowd(server);
            using var reader = realm.Player("Reader", ready: false);
            Api[] ready = [.. Enumerable.Range(0, Threads + 1).Select(n => realm.Player($"Ada{n}", ready: true))];
            Api[] bare = [.. Enumerable.Range(0, Threads + 1).Select(n => realm.Player($"Bea{n}", ready: false))];
            Api Timer(bool isReady) => isReady ? ready[0] : bare[0];

            realm.Pilots(FirstPilots);
            double[] few = [.. Reads.Select(read => Cost(Timer(read.Ready), read.Request))];
            realm.Named(Named - FirstPilots - LaterPilots);
            realm.Pilots(LaterPilots);
            int records = realm.Duelled();
            double[] many = [.. Reads.Select(read => Cost(Timer(read.Ready), read.Request))];
            for (int n = 0; n < Reads.Length; n++)
                yield return Judged(
                    $"{Reads[n].Name} among {Named:N0} named and {records:N0} duel records",
                    many[n] / few[n],
                    GrowthBudget,
                    $"its cost among {FirstPilots:N0} pilots ({many[n]:0.00} against {few[n]:0.00} ms)"
                );

            foreach (var (name, isReady, request) in Reads)
            {
                var loaders = (isReady ? ready : bare)[1..];
                var (quiet, loaded, answered) = UnderLoad(reader, loaders, request);
                yield return Judged(
                    $"another player's read while {Threads} threads loop {name}",
                    loaded / quiet,
                    LoadBudget,
                    $"its quiet median ({loaded:0.00} against {quiet:0.00} ms, {answered} of the loops answered)"
                );
            }
            Array.ForEach([.. ready, .. bare], api => api.Dispose());
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
    }

    private static Figure Judged(string name, double ratio, double budget, string against) =>
        new(
            name,
            $"{ratio:0.00} times {against}",
            $"{budget:0.00} times",
            ratio <= budget ? Verdict.Pass : Verdict.Miss
        );

    /// <summary>The median time of the read, asked so many times, after a few that warm it.</summary>
    private static double Cost(Api player, Func<HttpRequest.SessionRequest> request)
    {
        for (int n = 0; n < 3; n++)
            player.Send<HttpResponse.Response>(request());
        return Median(Times(() => player.Send<HttpResponse.Response>(request()), Timed, TimeSpan.Zero));
    }

    /// <summary>The reader's median read of the time, quiet and while the loaders loop the read, by turns.</summary>
    private static (double Quiet, double Loaded, int Answered) UnderLoad(
        Api reader,
        Api[] loaders,
        Func<HttpRequest.SessionRequest> request
    )
    {
        List<double> quiet = [],
            loaded = [];
        int answered = 0;
        void ReadTime() => reader.Ask<HttpResponse.Response>(new HttpRequest.ServerTime());
        for (int turn = 0; turn < Turns; turn++)
        {
            quiet.AddRange(Times(ReadTime, ReadsPerTurn, TimeSpan.Zero));
            using var stop = new CancellationTokenSource();
            using var started = new CountdownEvent(loaders.Length);
            var threads = loaders
                .Select(loader => new Thread(() =>
                {
                    started.Signal();
                    int count = 0;
                    for (; !stop.IsCancellationRequested; count++)
                        loader.Send<HttpResponse.Response>(request());
                    Interlocked.Add(ref answered, count);
                }))
                .ToArray();
            Array.ForEach(threads, thread => thread.Start());
            started.Wait();
            Times(ReadTime, ReadsPerTurn / 10 + 1, TimeSpan.Zero);
            loaded.AddRange(Times(ReadTime, ReadsPerTurn, LoadedTurn));
            stop.Cancel();
            Array.ForEach(threads, thread => thread.Join());
        }
        return (Median(quiet), Median(loaded), answered);
    }

    /// <summary>The times of so many runs of the action, and more until they have taken at least so long.</summary>
    private static List<double> Times(Action action, int count, TimeSpan atLeast)
    {
        List<double> times = [];
        var turn = Stopwatch.StartNew();
        while (times.Count < count || turn.Elapsed < atLeast)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// The realm's players: signed-in ones over the API, and others written straight into the realm, as a program
    /// that made them one by one would leave them.
    /// </summary>
    private sealed class Crowd(LocalServer server)
    {
        private readonly List<ulong> _pilots = [];
        private int _made;

        /// <summary>
        /// A signed-in player with a pilot; a ready one has played a duel this season, and holds tickets and
        /// Minerals for every read, the others none.
        /// </summary>
        public Api Player(string name, bool ready)
        {
            var api = new Api(server.Address) { Pilot = Pilot };
            api.SignIn(name, name + "'s key");
            api.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = name });
            var looks = server
                .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Ghost)
                .ToLookup(row => row.CustomizingType, row => row.Index);
            api.Ask<HttpResponse.Response>(
                new HttpRequest.CharacterInit
                {
                    character_type = Pilot,
                    hair_idx = looks[CustomizingType.Hair].First(),
                    face_idx = looks[CustomizingType.Face].First(),
                }
            );
            server.Realm.Transact(work =>
            {
                var pilot = work.Accounts.Find(api.UserIndex)!.SelectedPilot;
                pilot.Ticket(TicketType.PvpVS).Amount = ready ? 1_000_000 : 0;
                if (ready)
                    pilot.Add(UserAssetType.Mineral, Balances.Cap);
            });
            if (ready)
            {
                api.Ask<HttpResponse.Response>(new HttpRequest.Vs1Start());
                api.Ask<HttpResponse.Response>(new HttpRequest.Vs1End { is_win = 1 });
            }
            return api;
        }

        /// <summary>Accounts with a nickname and nothing else.</summary>
        public void Named(int count) =>
            server.Realm.Transact(work =>
            {
                for (int n = 0; n < count; n++)
                    work.Accounts.Enlist($"Named{_made++}");
            });

        /// <summary>Accounts with a pilot who signed in some time ago and has a ship out gathering.</summary>
        public void Pilots(int count) =>
            server.Realm.Transact(work =>
            {
                int ship = work.Tables.Rows<ShipRow>()[0].Id;
                for (int n = 0; n < count; n++)
                {
                    var account = work.Accounts.Enlist($"Pilot{_made++}");
                    var record = account.Record;
                    record.Characters.Add(PCType.Ghost);
                    record.SelectedCharacter = record.DuelCharacter = PCType.Ghost;
                    record.LastSignIn = work.Now.AddMinutes(-_made);
                    var fleet = account.Pilot(Pilot).Get<Fleet>();
                    fleet.Ships["1"] = new() { ship_id = ship, ship_state = (int)ShipState.Gathering };
                    _pilots.Add(account.UserIdx);
                }
            });

        /// <summary>Gives every pilot made so far a duel record of the running season; how many records there are.</summary>
        public int Duelled() =>
            (int)
                server.Realm.Transact(work =>
                {
                    int season = DuelSeasons.Current(work);
                    foreach (var (user, n) in _pilots.Select((user, n) => (user, n)))
                    {
                        var duels = work.Accounts.Find(user)!.Get<DuelRecord>();
                        duels.Begin(season);
                        (duels.Score, duels.Win, duels.Lose) = (n % 900, 1 + n % 7, n % 5);
                    }
                    return work.Documents.Numbers("SELECT count(*) FROM documents WHERE kind = 'duels'").Single();
                });
    }
}

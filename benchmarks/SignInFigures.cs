using System.Diagnostics;
using Ironlark.Server;

namespace Ironlark.Benchmarks;

/// <summary>
/// What sign-ins on many threads at once cost another player: her plain reads of the server's time, quiet and while
/// 32 threads sign in, by turns in one run, so that a busy moment of the machine meets both alike. One load signs in
/// with the threads' own keys, each of which is hashed; the other sends a wrong key for one account, as a guesser does.
/// Her own sign-in is timed the same way while 300 threads send wrong keys for other accounts: past the 256 refusals
/// that the guard holds at once, the rest are answered at full speed and hashed again and again.
/// </summary>
internal static class SignInFigures
{
    private const double Budget = 3;
    private const int Threads = 32;
    private const int Flood = 300;
    private const int GuessedAccounts = 8;
    private static int Turns => ShortRun.Few(6, 1);
    private static int ReadsPerTurn => ShortRun.Few(150, 3);

    /// <summary>A loaded turn reads for at least so long, so that every thread is well under way.</summary>
    private static TimeSpan LoadedTurn => ShortRun.IsOn ? TimeSpan.Zero : TimeSpan.FromSeconds(1.5);

    public static IEnumerable<Figure> Measure()
    {
        string data = Path.Combine(Path.GetTempPath(), "ironlark-signins-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer
            .StartAsync(new ServerOptions { DataDirectory = data, NewAccountsPerMinute = int.MaxValue })
            .GetAwaiter()
            .GetResult();
        try
        {
            using var reader = new Api(server.Address);
            reader.SignIn("reader", "reader's key");
            reader.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Reader" });
            using (var guessed = new Api(server.Address))
                guessed.SignIn("guessed", "guessed's key");
            for (int n = 0; n < GuessedAccounts; n++)
            {
                using var other = new Api(server.Address);
                other.SignIn(Guess(n).auth_id, "the right key");
            }
            using var signer = new Api(server.Address);
            signer.SignIn("signer", "signer's key");
            for (int n = 0; n < Threads; n++)
            {
                using var own = new Api(server.Address);
                own.SignIn(OwnKey(n).auth_id, OwnKey(n).private_key);
            }

            string at = server.Address;
            HttpRequest.AuthLogin guess = new() { auth_id = "guessed", private_key = "a guess" };
            Func<int, TimeSpan, List<double>> read = (count, atLeast) => Reads(reader, count, atLeast);
            var wrongKeys = Ratio(read, Threads, _ => stop => SignIns(at, guess, stop));
            var ownKeys = Ratio(read, Threads, n => stop => SignIns(at, OwnKey(n), stop));
            var reads = Ratio(read, Threads, n => stop => Reads(at, n, stop));
            var ownSignIn = Ratio(
                (count, atLeast) => SignInTimes(signer, count, atLeast),
                Flood,
                n => stop => SignIns(at, Guess(n % GuessedAccounts), stop)
            );
            yield return Judged($"another player's read while {Threads} threads guess one key", wrongKeys);
            yield return Judged($"another player's read while {Threads} threads sign in", ownKeys);
            yield return Judged($"a player's own sign-in while {Flood} threads guess others' keys", ownSignIn);
            // Every command takes the realm's one lock, so a flood of the cheapest one is the floor of any flood.
            yield return Figure.Shown($"the same while {Threads} threads read the server's time", Described(reads));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
    }

    private static HttpRequest.AuthLogin OwnKey(int n) => new() { auth_id = $"own {n}", private_key = $"key {n}" };

    private static HttpRequest.AuthLogin Guess(int n) => new() { auth_id = $"guessed {n}", private_key = "a guess" };

    private static Figure Judged(string name, (double Quiet, double Loaded, int Answered) measured) =>
        new(
            name,
            Described(measured),
            $"{Budget:0.00} times",
            measured.Loaded / measured.Quiet <= Budget ? Verdict.Pass : Verdict.Miss
        );

    private static string Described((double Quiet, double Loaded, int Answered) measured) =>
        $"{measured.Loaded / measured.Quiet:0.00} times its quiet median ({measured.Loaded:0.00} against "
        + $"{measured.Quiet:0.00} ms, {measured.Answered} of the threads' requests answered)";

    /// <summary>The median of what is measured, quiet and under the load, over turns of one and then the other.</summary>
    /// <param name="measure">Times so many requests, and more until they have taken at least so long.</param>
    /// <param name="load">What each thread does until told to stop; gives how many of its requests were answered.</param>
    private static (double Quiet, double Loaded, int Answered) Ratio(
        Func<int, TimeSpan, List<double>> measure,
        int threadCount,
        Func<int, Func<CancellationToken, int>> load
    )
    {
        List<double> quiet = [],
            loaded = [];
        int answered = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            quiet.AddRange(measure(ReadsPerTurn, TimeSpan.Zero));
            using var stop = new CancellationTokenSource();
            using var started = new CountdownEvent(threadCount);
            var threads = Enumerable
                .Range(0, threadCount)
                .Select(n => load(n))
                .Select(work => new Thread(() =>
                {
                    started.Signal();
                    Interlocked.Add(ref answered, work(stop.Token));
                }))
                .ToArray();
            Array.ForEach(threads, thread => thread.Start());
            // The threads are under way before the reads count.
            started.Wait();
            measure(ReadsPerTurn / 10 + 1, TimeSpan.Zero);
            loaded.AddRange(measure(ReadsPerTurn, LoadedTurn));
            stop.Cancel();
            Array.ForEach(threads, thread => thread.Join());
        }
        return (Median(quiet), Median(loaded), answered);
    }

    /// <summary>The times of so many reads, and more until they have taken at least so long.</summary>
    private static List<double> Reads(Api reader, int count, TimeSpan atLeast)
    {
        List<double> times = [];
        var turn = Stopwatch.StartNew();
        while (times.Count < count || turn.Elapsed < atLeast)
        {
            long start = Stopwatch.GetTimestamp();
            reader.Ask<HttpResponse.Response>(new HttpRequest.ServerTime());
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>The times of so many sign-ins with the player's own key, and more until they have taken so long.</summary>
    private static List<double> SignInTimes(Api player, int count, TimeSpan atLeast)
    {
        List<double> times = [];
        var turn = Stopwatch.StartNew();
        while (times.Count < count || turn.Elapsed < atLeast)
        {
            long start = Stopwatch.GetTimestamp();
            player.SignIn("signer", "signer's key");
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>Signs in as the thread's own player and reads the server's time until told to stop.</summary>
    private static int Reads(string address, int n, CancellationToken stop)
    {
        using var own = new Api(address);
        own.SignIn(OwnKey(n).auth_id, OwnKey(n).private_key);
        int answered = 0;
        for (; !stop.IsCancellationRequested; answered++)
            own.Ask<HttpResponse.Response>(new HttpRequest.ServerTime());
        return answered;
    }

    /// <summary>Signs in again and again until told to stop; a sign-in held by the guard is let go then.</summary>
    private static int SignIns(string address, HttpRequest.AuthLogin request, CancellationToken stop)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var command = HttpCommand.Of(request.GetType());
        int answered = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, address.TrimEnd('/') + command.Path);
                message.Content = new StringContent(HttpJson.Write(request));
                using var answer = http.Send(message, stop);
                answered++;
            }
        }
        catch (OperationCanceledException) { }
        return answered;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}

using System.Diagnostics;
using Ironlark.Server;

namespace Ironlark.Benchmarks;

/// <summary>
/// What sign-ins on many threads at once cost another player: her plain reads of the server's time, quiet and while
/// 32 threads sign in, by turns in one run, so that a busy moment of the machine meets both alike. One load signs in
/// with the threads' own keys, each of which is hashed; the other sends a wrong key for one account, as a guesser does.
/// </summary>
internal static class SignInFigures
{
    private const double Budget = 3;
    private const int Threads = 32;
    private static int Turns => ShortRun.Few(6, 1);
    private static int ReadsPerTurn => ShortRun.Few(150, 3);

    /// <summary>A loaded turn reads for at least so long, so that every thread is well under way.</summary>
    private static TimeSpan LoadedTurn => ShortRun.IsOn ? TimeSpan.Zero : TimeSpan.FromSeconds(1.5);

    public static IEnumerable<Figure> Measure()
    {
        string data = Path.Combine(Path.GetTempPath(), "ironlark-signins-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer.StartAsync(new ServerOptions { DataDirectory = data }).GetAwaiter().GetResult();
        try
        {
            using var reader = new Api(server.Address);
            reader.SignIn("reader", "reader's key");
            reader.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Reader" });
            using (var guessed = new Api(server.Address))
                guessed.SignIn("guessed", "guessed's key");
            for (int n = 0; n < Threads; n++)
            {
                using var own = new Api(server.Address);
                own.SignIn(OwnKey(n).auth_id, OwnKey(n).private_key);
            }

            string at = server.Address;
            HttpRequest.AuthLogin guess = new() { auth_id = "guessed", private_key = "a guess" };
            var wrongKeys = Ratio(reader, _ => stop => SignIns(at, guess, stop));
            var ownKeys = Ratio(reader, n => stop => SignIns(at, OwnKey(n), stop));
            var reads = Ratio(reader, n => stop => Reads(at, n, stop));
            yield return Judged($"another player's read while {Threads} threads guess one key", wrongKeys);
            yield return Judged($"another player's read while {Threads} threads sign in", ownKeys);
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

    /// <summary>The reader's median read, quiet and under the load, over turns of one and then the other.</summary>
    /// <param name="load">What each thread does until told to stop; gives how many of its requests were answered.</param>
    private static (double Quiet, double Loaded, int Answered) Ratio(
        Api reader,
        Func<int, Func<CancellationToken, int>> load
    )
    {
        List<double> quiet = [],
            loaded = [];
        int answered = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            quiet.AddRange(Reads(reader, ReadsPerTurn, TimeSpan.Zero));
            using var stop = new CancellationTokenSource();
            using var started = new CountdownEvent(Threads);
            var threads = Enumerable
                .Range(0, Threads)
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
            Reads(reader, ReadsPerTurn / 10 + 1, TimeSpan.Zero);
            loaded.AddRange(Reads(reader, ReadsPerTurn, LoadedTurn));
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

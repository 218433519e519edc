namespace Ironlark.Journeys;

/// <summary>
/// The real window, opened again and again from threads that come and go. It runs alone once the journeys that run side
/// by side have ended: with their pictures between its own, it would mostly wait for the window.
/// </summary>
[Collection(nameof(WindowTurnsTests))]
public sealed class WindowTurnsTests
{
    /// <summary>
    /// Journeys photograph the real window in turns, each from a long-running thread of its own that ends with the
    /// journey: here rounds of three such threads, each taking three pictures a few milliseconds apart. Every window
    /// opens, also on a display that resets once its last client has gone, and once the game has ended nothing that
    /// drew it keeps it in memory.
    /// </summary>
    [WindowFact]
    public async Task PicturesTakenInTurnsByThreadsThatComeAndGoAllOpenTheWindow()
    {
        const int Rounds = 80;
        const int Threads = 3;
        const int PicturesEach = 3;
        Assert.Null(Display.Problem);
        var folder = Directory.CreateTempSubdirectory("ironlark-journey-");
        try
        {
            int taken = 0;
            var copy = await Isolation.Start(
                game =>
                {
                    for (int round = 0; round < Rounds; round++)
                        Task.WaitAll([.. Enumerable.Range(0, Threads).Select(_ => OnAThreadOfItsOwn(TakeSome))]);

                    void TakeSome()
                    {
                        for (int picture = 0; picture < PicturesEach; picture++)
                        {
                            var shot = game.Tour.Take(320, 180);
                            Assert.Equal((320, 180), (shot.Width, shot.Height));
                            Interlocked.Increment(ref taken);
                            Thread.Sleep(3);
                        }
                    }
                },
                new Launch(Bench.Options, Path.Combine(folder.FullName, "data"))
            );
            Assert.Equal(Rounds * Threads * PicturesEach, taken);
            Unloading.AssertGone(copy);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        static Task OnAThreadOfItsOwn(Action work) =>
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }
}

[CollectionDefinition(nameof(WindowTurnsTests), DisableParallelization = true)]
public sealed class WindowTurnsCollection;

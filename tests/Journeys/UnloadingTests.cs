namespace Ironlark.Journeys;

/// <summary>
/// What a failure of the unloading check says. It runs once the journeys that run side by side have ended, since it
/// writes a dump of the whole test process.
/// </summary>
[Collection(nameof(UnloadingTests))]
public sealed class UnloadingTests
{
    private const string Slot = "ironlark-unloading-test";

    /// <summary>
    /// A copy kept from outside is kept for good, whether through one of its objects or through one of its types or
    /// methods, which hold it by its loader: the check fails after its first collections and names the holder.
    /// </summary>
    [Theory]
    [InlineData("object", "Ironlark.Journeys.Game")]
    [InlineData("type", "System.RuntimeType")]
    [InlineData("method", "System.Reflection.RuntimeMethodInfo")]
    public async Task ACopyKeptFromOutsideIsNamedWithWhatHoldsIt(string kept, string heldThrough)
    {
        var folder = Directory.CreateTempSubdirectory("ironlark-journey-");
        try
        {
            var copy = await Isolation.Start(
                game =>
                {
                    game.ReachTitle();
                    AppDomain.CurrentDomain.SetData(
                        Slot,
                        kept switch
                        {
                            "object" => game,
                            "type" => game.GetType(),
                            _ => game.GetType().GetMethod(nameof(Game.Step)),
                        }
                    );
                },
                new Launch(new JourneyOptions(), Path.Combine(folder.FullName, "data"))
            );
            var failure = Assert.ThrowsAny<Exception>(() => Unloading.AssertGone(copy));
            AppDomain.CurrentDomain.SetData(Slot, null);

            Assert.Contains(
                $"{copy.Name} of 1 finished copies stayed in memory after 10 collections.",
                failure.Message
            );
            Assert.Contains($"{copy.Name} is held by a StrongHandle root", failure.Message);
            Assert.Contains(heldThrough, failure.Message);
            Unloading.AssertGone(copy);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

[CollectionDefinition(nameof(UnloadingTests), DisableParallelization = true)]
public sealed class UnloadingCollection;

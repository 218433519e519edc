using System.Runtime.CompilerServices;

namespace Ironlark.Journeys;

// A path is a node's name, or several with slashes where one is not enough: "FrmShop/2/Buy_Btn".
public sealed partial class Game
{
    /// <summary>In game seconds.</summary>
    public const float Patience = 30;

    private const float LongestArrival = 3;

    public bool IsShown(string path) => Sight.Named(path).Exists(Sight.Shows);

    /// <summary>Whether any label on screen contains the words.</summary>
    public bool Reads(string words) => Sight.Labels().Any(label => Sight.Reading(label).Contains(words));

    /// <summary>Waits for the node to show, and gives it.</summary>
    public Node Find(string path) => WaitFor(path);

    /// <summary>Waits for the node to show, and gives the first such component at or below it.</summary>
    public T Find<T>(string path)
        where T : Component =>
        WaitFor(path).GetInChildren<T>() ?? throw new JourneyFailure($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>All nodes of that name that show now.</summary>
    public List<Node> FindAll(string path) => Sight.Named(path).FindAll(Sight.Shows);

    /// <summary>What the label at or below the node says, without its markup.</summary>
    public string TextOf(string path) => Sight.Reading(Find<Label>(path));

    public Node WaitFor(string path, float seconds = Patience)
    {
        Await(() => IsShown(path), seconds, () => $"\"{path}\" {WhyNotShown(path)}");
        return FindAll(path)[0];
    }

    public void WaitForGone(string path, float seconds = Patience) =>
        Await(() => !IsShown(path), seconds, () => $"\"{path}\" is still shown");

    public void WaitForText(string words, float seconds = Patience) =>
        Await(() => Reads(words), seconds, () => $"Nothing reads \"{words}\"");

    /// <summary>
    /// Waits until the game is in the state, the change to it has run to its end and the game takes input again: the
    /// lobby, for one, asks for its news half a second after it shows.
    /// </summary>
    public void WaitForState(GameState state, float seconds = Patience)
    {
        Await(
            () => State == state && zelMainSystem.InstanceOrNull?.m_GameStateLock == false,
            seconds,
            () => $"The game is in {State}, not {state}, or is still building it"
        );
        Settle();
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Await(condition, seconds, () => $"{what} is still false");

    /// <summary>Waits until no text is still being typed out, for a picture that reads it whole.</summary>
    public void WaitForTyped(float seconds = Patience) =>
        Await(
            () => !Sight.All<zelUITypeWriterEffect>().Exists(writer => writer.isActive),
            seconds,
            () => "A text is still being typed out"
        );

    /// <summary>Waits until the input lock has lifted, no request is out and what was sliding in has arrived.</summary>
    public void Settle()
    {
        const int QuietFrames = 3;
        float? restlessSince = null;
        for (int quiet = 0; quiet < QuietFrames; Step())
        {
            // The lock's own watch ends a wait that would never end.
            restlessSince = LockWatch.IsLocked ? null : restlessSince ?? Time.Unscaled;
            bool isBusy =
                World.Current.System<WebRequests>().Running.Count > 0 || Sight.All<Tween>().Exists(Sight.IsUnderWay);
            quiet = restlessSince is null || isBusy && Time.Unscaled - restlessSince < LongestArrival ? 0 : quiet + 1;
        }
    }

    /// <summary>
    /// Starts a routine of the game and waits for its end: a short cut to a screen, not a way to test it.
    /// </summary>
    public void Run(Routine routine, float seconds = Patience)
    {
        var runner = new Node("Journey").Add<Runner>();
        runner.Node.KeepAcrossScenes();
        var handle = runner.StartRoutine(routine);
        Await(() => handle.IsDone, seconds, () => "The routine has not ended");
        runner.Node.Destroy();
    }

    private static GameState? State => zelMainSystem.InstanceOrNull?.m_GameState;

    private static string WhyNotShown(string path) =>
        Sight.Named(path) is [var node, ..]
            ? Sight.Lineage(node).LastOrDefault(step => !step.ActiveSelf) is { } off
                ? $"is hidden, as \"{off.Name}\" is inactive"
                : "is faded out"
            : "does not exist";

    private void Await(Func<bool> condition, float seconds, Func<string> complaint)
    {
        for (float end = Time.Unscaled + seconds; !condition(); Step())
        {
            if (Time.Unscaled >= end)
                throw new JourneyFailure($"{complaint()} after {seconds} s.");
        }
    }

    private sealed class Runner : Component;
}

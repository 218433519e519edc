/*
 * Plans the jobs of all steps, runs them in parallel within a stage, and skips those whose last
 * receipt still holds. Run takes the folder lock, then calls Update for each output and adds what
 * the jobs published before the next stage begins. Content mistakes are queued and not thrown, so
 * one run can report several. Only a run without errors reaches Finish, which writes the patch
 * list and deletes leftovers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironlark.ContentBuild;

/// <summary>Runs the jobs that are out of date, stage by stage, and lists the bundles for the client.</summary>
internal sealed class Builder
{
    private readonly BuildCode _code;
    /// <summary>
    /// GetOrAdd may call its factory more than once when threads race, but only the stored Lazy is
    /// used, so a loader runs once. It also keeps a failure and throws it again to each job that
    /// asks.
    /// </summary>
    private readonly ConcurrentDictionary<MethodInfo, Lazy<(object, Job)>> _shared = [];
    private readonly ConcurrentDictionary<Output, Receipt> _receipts = [];
    private readonly ConcurrentQueue<ContentException> _errors = [];
    private readonly ConcurrentQueue<Output> _built = [];

    public Builder(string contentFolder, string codeFolder, string outputFolder)
    {
        Content = new ContentTree(contentFolder);
        Output = new OutputFolder(outputFolder);
        _code = new BuildCode(codeFolder);
        Facts = new Facts(Content, _code, Published);
    }

    public ContentTree Content { get; }
    public OutputFolder Output { get; }
    public PublishedLists Published { get; } = new();
    public Facts Facts { get; private set; }

    public BuildResult Run(IEnumerable<IContentStep> steps)
    {
        using var held = Output.Lock();
        // An output with pieces in several stages runs in the latest of them: Sources together
        // with Index runs in Index.
        var stages = Plan(steps)
            .GroupBy(job => job.Max(piece => piece.Plan.Stage))
            .OrderBy(stage => stage.Key)
            .ToList();
        // The check is made before each stage, so an error in planning or in one stage stops all
        // later ones.
        foreach (var stage in stages.TakeWhile(_ => _errors.IsEmpty))
        {
            // Without buffering a thread takes one job at a time, so none waits behind a slow one
            // on the same thread.
            Parallel.ForEach(Partitioner.Create(stage, EnumerablePartitionerOptions.NoBuffering), Update);
            // Done on one thread after the parallel loop, as PublishedLists has no locking.
            // Skipped jobs publish again from their old receipt, so later stages see full lists.
            foreach (var job in stage.Where(job => _receipts.ContainsKey(job.Key)))
                Try(() => _receipts[job.Key].Published.ForEach(Published.Add));
            // Facts remembers each value it evaluates, so a new one is needed for the published
            // lists to be hashed afresh.
            Facts = new Facts(Content, _code, Published);
        }

        if (_errors.IsEmpty)
            Finish();
        return new BuildResult(
            [.. _built],
            [.. _errors.DistinctBy(error => error.Message).OrderBy(error => error.Message)]
        );
    }

    /// <summary>
    /// The method is the key, not the delegate: two lambdas from the same place share one result,
    /// whatever they capture. The loader is returned so that the caller can take over the facts it
    /// recorded.
    /// </summary>
    public (T Value, Job Loader) Share<T>(Func<Job, T> load)
        where T : class
    {
        var (value, loader) = _shared.GetOrAdd(load.Method, _ => new(Load)).Value;
        return ((T)value, loader);

        (object, Job) Load()
        {
            var job = new Job(this);
            var value = load(job);
            return job.Errors.Count > 0 ? throw job.Errors[0] : (value, job);
        }
    }

    private ILookup<Output, (IContentStep Step, JobPlan Plan)> Plan(IEnumerable<IContentStep> steps)
    {
        List<(IContentStep Step, JobPlan Plan)> plans = [];
        foreach (var step in steps)
            Try(() => plans.AddRange(step.Plan(Content).Select(plan => (step, plan))));
        return plans.ToLookup(piece => piece.Plan.Output);
    }

    private void Update(IGrouping<Output, (IContentStep Step, JobPlan Plan)> pieces)
    {
        // Part of the receipt, so adding or removing a piece, or changing its stage or planning
        // key, runs the job again.
        string steps = string.Join(
            ' ',
            pieces.Select(piece => $"{piece.Step.GetType().Name}:{piece.Plan.Stage}:{piece.Plan.Key}")
        );
        string receiptPath = Output.PathOf(ReceiptOf(pieces.Key));
        if (Receipt.Load(receiptPath) is { } last && last.Steps == steps && Holds(last))
        {
            _receipts[pieces.Key] = last;
            return;
        }

        // A run that fails or is cut short may already have replaced files that the old receipt vouches for.
        if (File.Exists(receiptPath))
            File.Delete(receiptPath);
        var job = new Job(this) { Receipt = { Steps = steps } };
        foreach (var (step, plan) in pieces)
        {
            // Recorded before building, so a change to the step's code outdates the receipt.
            job.DependOnCode(step.GetType());
            job.Try(() => plan.Build(job));
        }
        job.Errors.ForEach(_errors.Enqueue);
        if (job.Errors.Count > 0)
            return;

        // The bundle adds its own file and type shapes to the receipt, so it goes first. Writing
        // the receipt last means that one on disk stands for a finished job.
        job.WriteBundle(pieces.Key);
        Output.Write(ReceiptOf(pieces.Key), job.Receipt.ToBytes());
        _receipts[pieces.Key] = job.Receipt;
        _built.Enqueue(pieces.Key);
    }

    /// <summary>
    /// Compares each recorded fact with its value now. Files need only exist; their bytes are not
    /// compared.
    /// </summary>
    private bool Holds(Receipt receipt) =>
        receipt.Facts.All(fact => Facts[fact.Key] == fact.Value)
        && receipt.Files.Keys.All(file => File.Exists(Output.PathOf(file)));

    /// <summary>
    /// Must follow a run without errors: a failed job has no entry in the receipts, so its earlier
    /// files would be deleted here. The patch list belongs to no job and is kept by name.
    /// </summary>
    private void Finish()
    {
        Output.Write(PatchList.FileName, PatchList.Of(_receipts, Output));
        Output.DeleteAllBut(
            _receipts.SelectMany(job => job.Value.Files.Keys.Append(ReceiptOf(job.Key))).Append(PatchList.FileName)
        );
    }

    /// <summary>
    /// The output's kind is part of the name, which keeps a Bundle and a BuiltIn of the same name
    /// apart.
    /// </summary>
    private static string ReceiptOf(Output output) => $"{OutputFolder.Receipts}/{output}.json";

    private void Try(Action action)
    {
        try
        {
            action();
        }
        catch (ContentException error)
        {
            _errors.Enqueue(error);
        }
    }
}

/// <summary>The outputs that were made anew, and the mistakes found.</summary>
internal sealed record BuildResult(IReadOnlyList<Output> Built, IReadOnlyList<ContentException> Errors);

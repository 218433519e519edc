namespace Ironlark.ContentBuild;

/// <summary>
/// Holds the models to what the tables and the game ask of them: every model, motion key, event, node and picture
/// that a table names, or that an actor cannot do without, exists.
/// </summary>
internal sealed partial class WorldCheck : IContentStep
{
    public const string Pictures = "pictures";

    private static readonly string[] Qualities = ["_Lobby", "_HD", "_Low"];
    private static readonly string[] LightQualities = ["_Lobby_Low", "_HD_Low", "_Low_Low"];

    private readonly Dictionary<string, ModelFacts> _models = [];
    private readonly HashSet<string> _pictures = [];
    private readonly HashSet<string> _characterPictures = [];
    private readonly List<ContentException> _errors = [];
    private TableSet _tables = null!;
    private Place _place;

    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        [new(Output.None("worldcheck"), job => new WorldCheck().Run(job), Stage.Checks)];

    private void Run(Job job)
    {
        _tables = TableSet.Load(job);
        if (job.Errors.Count > 0)
            return;
        foreach (var (key, value) in job.Published(ModelFacts.List))
            _models.TryAdd(key[(key.IndexOf('/') + 1)..], ModelFacts.Parse(value));
        foreach (string key in job.Published(Pictures).Keys)
            _pictures.Add(key[(key.IndexOf('/') + 1)..]);
        _characterPictures.UnionWith(job.Published($"{Pictures}/CharacterSelect").Keys);

        CheckPilots();
        CheckParts();
        CheckEnemies();
        CheckDrones();
        CheckShips();
        CheckSkillObjects();
        CheckSkillPictures();
        CheckPlaces();
        CheckLessonFrames(job.Published(LayoutStep.LessonFrames));
        job.Errors.AddRange(_errors.DistinctBy(error => error.Message));
    }

    /// <summary>A model under every name that the quality settings may ask for.</summary>
    private ModelFacts? Model(string stem, bool light)
    {
        foreach (string suffix in light ? Qualities.Concat(LightQualities) : Qualities)
            Must(_models.ContainsKey(stem + suffix), $"there is no model {stem}{suffix}");
        return _models.GetValueOrDefault(stem + Qualities[1]);
    }

    /// <summary>Sweeps, the physics rules and the cameras find a fighter by the layer that its template lies on.</summary>
    private void Layer(ModelFacts model, string stem, string layer) =>
        Must(model.Layer == layer, $"{stem} lies on the layer '{model.Layer}', not on '{layer}'");

    private void Nodes(ModelFacts model, string stem, params IEnumerable<string> names)
    {
        foreach (string name in names)
            Must(model.Nodes.Contains(name), $"{stem} has no node '{name}'");
    }

    /// <summary>Motions that an actor plays, each of which must tell its end with its own key.</summary>
    private void Motions(ModelFacts model, string stem, IEnumerable<string> keys, bool mustEnd)
    {
        foreach (string key in keys.Where(key => key != "").Distinct())
        {
            if (!model.Motions.ContainsKey(key))
                Must(false, $"{stem} has no motion '{key}'");
            else if (mustEnd)
                Must(
                    model.EndsItself(key),
                    $"the motion '{key}' of {stem} never sends CallBack_MotionEnd with its key"
                );
        }
    }

    private void Picture(string name) =>
        Must(_pictures.Contains(name) || _models.ContainsKey(name), $"there is no picture {name}");

    private void At(object row) => _place = _tables.PlaceOf(row);

    /// <summary>
    /// Every click frame that a lesson's step points at stands in that lesson's group of the lesson window.
    /// </summary>
    private void CheckLessonFrames(IReadOnlyDictionary<string, string> frames)
    {
        foreach (var group in _tables.Get<zelTableTutorial>().m_TutorialOutList)
        {
            _place = _tables.PlaceOf(group);
            foreach (var step in group.m_TutorialItemList.SelectMany(item => item.m_TutorialTalkList))
            {
                if (step.m_ClickFrmName != "")
                    Must(
                        frames.ContainsKey($"{group.m_GroupIndex}/{step.m_ClickFrmName}"),
                        $"the lesson {group.m_GroupIndex} points at the click frame '{step.m_ClickFrmName}', which its group lacks"
                    );
            }
        }
    }

    private void Must(bool holds, string reason)
    {
        if (!holds)
            _errors.Add(_place.Error(reason));
    }
}

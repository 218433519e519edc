namespace Ironlark.Engine;

/// <summary>Plays clips on the nodes below it. While it is not running, its clips hold their place.</summary>
public sealed class AnimationPlayer : Component
{
    public List<AnimationClip> Clips = [];

    /// <summary>The clip that starts whenever the player is enabled, if any.</summary>
    public string AutoPlay = "";

    /// <summary>Goes on at full speed whatever the time scale.</summary>
    public bool UseRealTime;

    private readonly Dictionary<string, ClipState> _states = [];
    private readonly List<ClipState> _active = [];
    private readonly OrderedDictionary<Node, PosedNode> _posed = [];

    // A pooled copy comes back with the nodes it had, so the states of its earlier uses are made new and used again,
    // each with its bindings, which are checked against the nodes before they are taken. They refer only to nodes
    // below the player, and to spawned copies added there, which rest in their own pools meanwhile.
    [KeptOnReuse]
    private readonly List<ClipState> _made = [];

    public bool IsAnyPlaying => _active.Exists(static state => state.IsPlaying);

    /// <summary>The states of all clips.</summary>
    public IEnumerable<ClipState> States => Clips.Select(clip => this[clip.Name]!);

    /// <summary>The state of the named clip; null when the player has no such clip.</summary>
    public ClipState? this[string name]
    {
        get
        {
            if (_states.TryGetValue(name, out var state))
                return state;
            foreach (var clip in Clips)
            {
                if (clip.Name == name)
                    return _states[name] = StateOf(clip);
            }
            return null;
        }
    }

    private ClipState StateOf(AnimationClip clip)
    {
        foreach (var made in _made)
        {
            if (made.Clip == clip && !_states.ContainsValue(made))
            {
                made.Renew();
                return made;
            }
        }
        var state = new ClipState(clip);
        _made.Add(state);
        return state;
    }

    public bool IsPlaying(string name) => _states.TryGetValue(name, out var state) && state.IsPlaying;

    /// <summary>Starts a clip, or lets it go on, in place of the others of its layer or of all layers.</summary>
    public bool Play(string name, bool stopAllLayers = false) => Begin(name, 0, stopAllLayers);

    /// <summary>Fades a clip in and the others of its layer out. A clip that is playing is not rewound.</summary>
    public bool CrossFade(string name, float seconds = 0.3f) => Begin(name, seconds, allLayers: false);

    /// <summary>Stops and rewinds a clip. The pose stays as it is unless others play.</summary>
    public void Stop(string name) => this[name]?.FadeOut(0);

    public void StopAll() => _active.ForEach(static state => state.FadeOut(0));

    /// <summary>Poses the nodes now, without moving time on or sending events.</summary>
    public void Sample()
    {
        _active.RemoveAll(static state => !state.IsActive);
        ApplyPose();
    }

    /// <summary>Looks the tracks' nodes up again, after nodes were added below the player.</summary>
    public void Rebind()
    {
        foreach (var state in _states.Values)
            state.PoseTargets = null;
    }

    internal void Advance(float seconds)
    {
        _active.RemoveAll(static state => !state.IsActive);
        if (_active.Count == 0)
            return;
        using var advanced = new Rented<ClipState>();
        advanced.List.AddRange(_active);
        foreach (var state in advanced.List)
            state.Advance(seconds);

        // The pose comes first, so that a handler finds the bones where the event belongs.
        ApplyPose();
        foreach (var state in advanced.List)
            state.Announce(Node);
    }

    protected override void OnEnable()
    {
        World.Current.System<AnimationSystem>().Add(this);
        if (this[AutoPlay] is not { } state)
            return;
        state.Time = 0;
        Play(AutoPlay);
    }

    protected override void OnDisable() => World.Current.System<AnimationSystem>().Remove(this);

    private bool Begin(string name, float fadeSeconds, bool allLayers)
    {
        if (this[name] is not { } state)
            return false;
        if (!_active.Exists(static other => other.IsActive))
            fadeSeconds = 0;
        foreach (var other in _active)
        {
            if (other != state && (allLayers || other.Layer == state.Layer))
                other.FadeOut(fadeSeconds);
        }
        state.FadeIn(fadeSeconds);
        if (!_active.Contains(state))
            _active.Add(state);
        return true;
    }

    private void ApplyPose()
    {
        if (_active.Count == 0)
            return;
        _active.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));
        for (var i = 0; i < _active.Count; i++)
        {
            if (i > 0 && _active[i].Layer != _active[i - 1].Layer)
                CloseLayer();
            AddToPose(_active[i]);
        }
        for (var i = 0; i < _posed.Count; i++)
            _posed.GetAt(i).Value.Apply();

        // Switching a node can run hooks that start or stop clips, hence the index.
        for (var i = 0; i < _active.Count; i++)
        {
            var state = _active[i];
            foreach (var member in state.IsPlaying ? state.Members : [])
                member.Apply(state.SampleTime);
        }
    }

    private void CloseLayer()
    {
        for (var i = 0; i < _posed.Count; i++)
            _posed.GetAt(i).Value.CloseLayer();
    }

    private void AddToPose(ClipState state)
    {
        var targets = state.PoseTargets ?? Bind(state);
        var time = state.SampleTime;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target)
                continue;
            if (state.Moves(target.Node))
                target.Add(state.Clip.Poses[i], time, state.Weight);
            else
                target.LetGo();
        }
    }

    // Bound anew whenever it is needed, but into what the state was bound to before wherever that still fits.
    private PosedNode?[] Bind(ClipState state)
    {
        var clip = state.Clip;
        var kept = state.Members;
        using (var members = new Rented<MemberBinding>())
        {
            foreach (var track in clip.Members)
            {
                if (Locate(track.Target) is not { } node)
                    continue;
                var index = members.List.Count;
                var binding =
                    index < kept.Length ? kept[index].Renewed(track, node) : MemberBinding.Create(track, node);
                if (binding is not null)
                    members.List.Add(binding);
            }
            if (!Same(members.List, kept))
                state.Members = [.. members.List];
        }

        var poses = state.BoundPoses.Length == clip.Poses.Count ? state.BoundPoses : new PosedNode?[clip.Poses.Count];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Locate(clip.Poses[i].Target) is { } node ? PosedNodeOf(node, poses[i]) : null;
        return state.PoseTargets = state.BoundPoses = poses;
    }

    private static bool Same(List<MemberBinding> bindings, MemberBinding[] kept)
    {
        if (bindings.Count != kept.Length)
            return false;
        for (var i = 0; i < kept.Length; i++)
        {
            if (bindings[i] != kept[i])
                return false;
        }
        return true;
    }

    private Node? Locate(string target) => Node.Find(target) ?? Node.FindDeep(target);

    private PosedNode PosedNodeOf(Node node, PosedNode? before)
    {
        if (_posed.TryGetValue(node, out var posed))
            return posed;
        if (before?.Node == node)
            before.Renew();
        else
            before = new PosedNode(node);
        return _posed[node] = before;
    }
}

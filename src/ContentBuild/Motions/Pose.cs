namespace Ironlark.ContentBuild;

/// <summary>One thing about a node that a pose sets. An empty aspect is its turn from rest.</summary>
internal readonly record struct Aspect(string Node, string Kind)
{
    public const string Turn = "";
    public const string Move = "move";
    public const string Scale = "scale";
    public const string At = "at";
    public const string Aim = "aim";
    public const string Bend = "bend";
    public const string In = "in";
    public const string Active = "active";

    public bool IsMember => Kind is not (Turn or Move or Scale or At or Aim or Bend or In);
}

/// <summary>Values for aspects of nodes, as the attributes of a pose or key give them.</summary>
internal sealed class Pose
{
    /// <summary>Ends a name that stands for both sides: the right as written, the left as its mirror image.</summary>
    private const string BothSides = "_X";

    private const string Unset = "none";

    private readonly Dictionary<Aspect, Vector4> _values = [];
    private readonly Dictionary<string, string> _frames = [];

    public IEnumerable<Aspect> Aspects => _values.Keys;

    public Vector4? this[string node, string kind] =>
        _values.TryGetValue(new(node, kind), out var value) ? value : null;

    /// <summary>The node in whose space another's place and aim are given; null for the model's.</summary>
    public string? FrameOf(string node) => _frames.GetValueOrDefault(node);

    public Pose With(Pose over, bool mirrored = false)
    {
        foreach (var (aspect, value) in over._values)
            Put(aspect, value, mirrored);
        foreach (var (node, frame) in over._frames)
            _frames[mirrored ? Sides.Other(node) : node] = mirrored ? Sides.Other(frame) : frame;
        return this;
    }

    /// <summary>Takes over the attributes that start with a capital.</summary>
    public Pose With(Element element)
    {
        foreach (string name in element.Attributes.Keys.Where(name => char.IsUpper(name[0])))
        {
            string[] parts = name.Split('.', 2);
            var aspect = new Aspect(parts[0].Replace(BothSides, "_R"), parts is [_, var kind] ? kind : Aspect.Turn);
            Set(aspect, element[name]!, mirrored: false, element.Place);
            if (aspect.Node != parts[0])
                Set(aspect, element[name]!, mirrored: true, element.Place);
        }
        return this;
    }

    private void Set(Aspect aspect, string text, bool mirrored, Place place)
    {
        string node = mirrored ? Sides.Other(aspect.Node) : aspect.Node;
        if (aspect.Kind == Aspect.In && text == Unset)
            _frames.Remove(node);
        else if (aspect.Kind == Aspect.In)
            _frames[node] = mirrored ? Sides.Other(text) : text;
        else if (text == Unset)
            _values.Remove(aspect with { Node = node });
        else
            Put(aspect, Parse(text, place), mirrored);
    }

    private void Put(Aspect aspect, Vector4 value, bool mirrored)
    {
        if (mirrored)
        {
            value *= aspect.Kind switch
            {
                Aspect.Turn or Aspect.Aim => -Sides.Across.AsVector4(),
                Aspect.Move or Aspect.At or Aspect.Bend => Sides.Across.AsVector4(),
                _ => Vector4.One,
            };
        }
        _values[mirrored ? aspect with { Node = Sides.Other(aspect.Node) } : aspect] = value;
    }

    private static Vector4 Parse(string text, Place place) =>
        text.StartsWith('#') ? Values.Parse<Color>(text, place).ToVector()
        : text is "true" or "false" ? new Vector4(text == "true" ? 1 : 0)
        : Values.Parse<Vector3>(text, place).AsVector4();
}

/*
 * Keeps beams joined to moving ends by placing them again on each update. zelLaserObject turns a
 * model and its End_Point towards a target, while Laser writes two node positions into a line set
 * up in OnStart.
 */
namespace Ironlark.Client;

/// <summary>A modelled beam that stays on its target, and whose texture repeats once for each unit of length.</summary>
public sealed class zelLaserObject : Component
{
    public Node? m_Target;
    public List<Node> m_LaserRenderObject = [];

    private Node? m_EndPoint;

    protected override void OnStart() => m_EndPoint = Node.FindDeep("End_Point");

    protected override void OnUpdate()
    {
        // Once the target is gone, the beam keeps its last direction and length.
        if (!m_Target.IsAlive)
            return;
        var end = m_Target.Position;
        Node.LookAt(end);
        m_EndPoint?.Position = end;
        // A beam 7 units long gets a scale of (7, 1).
        var scale = new Vector2(Vector3.Distance(Node.Position, end), 1);
        foreach (var beam in m_LaserRenderObject)
            beam.Get<Renderer>()?.Material?.SetTextureScale("_MainTex", scale);
    }
}

/// <summary>A line between two nodes.</summary>
public sealed class Laser : Component
{
    private const float Width = 0.5f;

    public Node startPoint;
    public Node endPoint;

    private LineRenderer laserLine;

    protected override void OnStart()
    {
        // OnUpdate writes points 0 and 1 as world positions, so the line needs two slots and world
        // space.
        laserLine = Node.Require<LineRenderer>();
        (laserLine.StartWidth, laserLine.EndWidth) = (Width, Width);
        (laserLine.Points, laserLine.UsesWorldSpace) = (new Vector3[2], true);
    }

    protected override void OnUpdate() =>
        (laserLine.Points[0], laserLine.Points[1]) = (startPoint.Position, endPoint.Position);
}

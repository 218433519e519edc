/*
 * Turns two points on linked triangles into a list of corners, in two passes. A best-first search
 * goes from triangle to triangle and keeps its costs, entry points and back links on the triangles
 * themselves, stamped with the number of the search. The back links then give the edges crossed,
 * as gates through which a line is pulled tight. Since calls share the queue, the gates and those
 * notes, one search must end before the next begins.
 */
namespace Ironlark.Engine;

/// <summary>Finds a corridor of triangles with A*, and pulls a string through it.</summary>
internal sealed class PathFinder
{
    private readonly PriorityQueue<NavTriangle, float> _open = new();
    private readonly List<(Vector3 Left, Vector3 Right)> _gates = [];
    private int _search;

    /// <summary>
    /// Appends to the corners and expects the list empty; it stays untouched when no chain of
    /// neighbours joins the two triangles.
    /// </summary>
    public bool Find(NavTriangle first, Vector3 start, NavTriangle last, Vector3 goal, List<Vector3> corners)
    {
        if (!FindCorridor(first, start, last, goal))
            return false;
        _gates.Clear();
        // The goal is a gate without width, so that the funnel is tested against it too.
        _gates.Add((goal, goal));
        for (var face = last; face.CameFrom is { } before; face = before)
            _gates.Add(before.Edge(Array.IndexOf(before.Neighbours, face)));
        _gates.Reverse();
        PullString(start, corners);
        // A goal in plain sight of the last corner adds none of its own. When start equals goal
        // the count is still 1, and both ends are listed.
        if (corners.Count == 1 || corners[^1] != goal)
            corners.Add(goal);
        return true;
    }

    // Where the straight way to the goal crosses an edge, or the end of the edge that is nearest to that.
    private static Vector3 Crossing(Vector3 from, Vector3 goal, (Vector3 Left, Vector3 Right) edge)
    {
        float left = NavTriangle.Side(from, goal, edge.Left),
            right = NavTriangle.Side(from, goal, edge.Right);
        // With left at -1 and right at 3, the crossing lies at -1 / -4 = 0.25 of the edge.
        if (left < 0 && right > 0)
            return Vector3.Lerp(edge.Left, edge.Right, left / (left - right));
        return Detour(edge.Left) <= Detour(edge.Right) ? edge.Left : edge.Right;

        float Detour(Vector3 via) => Vector3.Distance(from, via) + Vector3.Distance(via, goal);
    }

    private bool FindCorridor(NavTriangle first, Vector3 start, NavTriangle last, Vector3 goal)
    {
        _search++;
        _open.Clear();
        Reach(first, null, start, 0, goal);
        while (_open.TryDequeue(out var face, out _))
        {
            if (face == last)
                return true;
            // A triangle reached again by a better way is queued twice; the dearer entry is
            // dropped here.
            if (face.Closed)
                continue;
            face.Closed = true;
            for (var edge = 0; edge < 3; edge++)
            {
                if (face.Neighbours[edge] is not { } next)
                    continue;
                var entry = Crossing(face.Entry, goal, face.Edge(edge));
                Reach(next, face, entry, face.Cost + Vector3.Distance(face.Entry, entry), goal);
            }
        }
        return false;
    }

    private void Reach(NavTriangle face, NavTriangle? from, Vector3 entry, float cost, Vector3 goal)
    {
        var estimate = cost + Vector3.Distance(entry, goal);
        // Estimates are compared, not costs, since each way in has its own entry point.
        if (face.Search == _search && (face.Closed || face.Cost + Vector3.Distance(face.Entry, goal) <= estimate))
            return;
        (face.Search, face.Closed, face.CameFrom, face.Entry, face.Cost) = (_search, false, from, entry, cost);
        _open.Enqueue(face, estimate);
    }

    // The funnel from the last corner narrows gate by gate; where one side would cross the other, that is a corner.
    private void PullString(Vector3 start, List<Vector3> corners)
    {
        corners.Add(start);
        Vector3 apex = start,
            left = start,
            right = start;
        int leftGate = -1,
            rightGate = -1;
        for (var i = 0; i < _gates.Count; i++)
        {
            var gate = _gates[i];
            var crossesLeft = NavTriangle.Side(apex, left, gate.Right) < 0;
            var crossesRight = NavTriangle.Side(apex, right, gate.Left) > 0;
            var narrowsRight = NavTriangle.Side(apex, right, gate.Right) <= 0;
            var narrowsLeft = NavTriangle.Side(apex, left, gate.Left) >= 0;
            // From (0, 0) in X and Z, with the left side through (-1, 1), a gate's right end at
            // (-2.5, 2) gives Side -0.5, so (-1, 1) becomes a corner. The scan resumes just after
            // the gate which that corner came from.
            if ((narrowsRight && crossesLeft) || (narrowsLeft && crossesRight))
            {
                (apex, i) = narrowsRight && crossesLeft ? (left, leftGate) : (right, rightGate);
                (left, right, leftGate, rightGate) = (apex, apex, i, i);
                corners.Add(apex);
                continue;
            }
            if (narrowsRight)
                (right, rightGate) = (gate.Right, i);
            if (narrowsLeft)
                (left, leftGate) = (gate.Left, i);
        }
    }
}

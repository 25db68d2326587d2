/*
 * Provides the independent answers that the navigation tests compare with. The constructor places
 * random colliders in the current scene, where a navigation surface can pick them up, and stores
 * the clearance at the centre of each grid cell. Walk then searches that grid, while Clearance
 * measures exactly from any point. Rooms and spots draw on one random sequence, so the same seed
 * and the same order of calls give the same results.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Tests.Physics;

namespace Velmora.Engine.Tests.Navigation;

/// <summary>A seeded room of boxes and boulders that finds its ways by brute force, over a fine grid.</summary>
internal sealed class ReferenceRoom
{
    public const float HalfSize = 8;
    private const float Cell = 0.1f;
    /// <summary>
    /// 160 cells along each side.
    /// </summary>
    private const int Cells = (int)(2 * HalfSize / Cell);

    private readonly List<Collider> _obstacles = [];
    private readonly float[,] _clearance = new float[Cells, Cells];
    private readonly Random _random;

    public ReferenceRoom(int seed)
    {
        _random = new Random(seed);
        for (var i = 0; i < 28; i++)
        {
            // Raised by 1 so that boxes 2 high stand on the ground, and Clearance measures at that
            // same middle height.
            var centre = RandomSpot() + Vector3.UnitY;
            var size = new Vector3(0.2f + _random.NextSingle() * 5, 2, 0.2f + _random.NextSingle());
            // Every fourth obstacle is a ball, which makes 7 of the 28; boxes are turned by a
            // multiple of 15 degrees. The draws must keep their order, or each seed would give
            // another room.
            _obstacles.Add(i % 4 == 0 ? Props.Ball(centre, size.Z) : Props.Box(centre, size, _random.Next(24) * 15));
        }
        for (var x = 0; x < Cells; x++)
        for (var z = 0; z < Cells; z++)
            _clearance[x, z] = Clearance(new Vector3((x + 0.5f) * Cell - HalfSize, 0, (z + 0.5f) * Cell - HalfSize));
    }

    public Vector3 RandomSpot() =>
        new Vector3(_random.NextSingle() * 2 - 1, 0, _random.NextSingle() * 2 - 1) * HalfSize;

    /// <summary>
    /// Draws again until a spot is clear enough, so the clearance asked for must exist somewhere in
    /// the room.
    /// </summary>
    public Vector3 RandomSpot(float clearance)
    {
        var spot = RandomSpot();
        return Clearance(spot) > clearance ? spot : RandomSpot(clearance);
    }

    /// <summary>The distance to the nearest obstacle.</summary>
    public float Clearance(Vector3 point) => _obstacles.Min(obstacle => Props.Distance(obstacle, point with { Y = 1 }));

    /// <summary>The length of the shortest way that keeps a clearance, in steps of 16 directions; infinite for none.</summary>
    public float Walk(Vector3 from, Vector3 to, float clearance)
    {
        // A cell may be queued several times with different lengths. The shortest comes out first
        // and marks it done, so later entries are skipped and the first arrival at the goal is the
        // shortest way.
        var done = new bool[Cells, Cells];
        var open = new PriorityQueue<(int X, int Z), float>([(CellOf(from), 0)]);
        while (open.TryDequeue(out var cell, out var length))
        {
            if (cell == CellOf(to))
                return length;
            if (done[cell.X, cell.Z])
                continue;
            done[cell.X, cell.Z] = true;
            // Reaching two cells out adds steps such as (2, 1), which costs 0.224, between the
            // straight and diagonal ones. That gives 16 directions instead of 8.
            for (var x = Math.Max(cell.X - 2, 0); x <= Math.Min(cell.X + 2, Cells - 1); x++)
            for (var z = Math.Max(cell.Z - 2, 0); z <= Math.Min(cell.Z + 2, Cells - 1); z++)
            {
                if (!done[x, z] && _clearance[x, z] >= clearance)
                    open.Enqueue((x, z), length + new Vector2(x - cell.X, z - cell.Z).Length() * Cell);
            }
        }
        return float.PositiveInfinity;
    }

    /// <summary>
    /// Maps -8 to cell 0 and 0 to cell 80. Points must lie inside the room, as the result is not
    /// clamped.
    /// </summary>
    private static (int X, int Z) CellOf(Vector3 point) =>
        ((int)((point.X + HalfSize) / Cell), (int)((point.Z + HalfSize) / Cell));
}

using System.Numerics;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Particles;

/// <summary>
/// The boxes particles may hit, sorted into square cells of the world, so that a particle is checked only against
/// the few boxes of its own cell; a box is in every cell its bounds touch, in the order the boxes were given.
/// Rebuilt every fixed step from the live boxes, reusing its lists.
/// </summary>
internal sealed class BoxGrid
{
    public const float CellSize = 1f;

    private readonly List<(BoxCollider Box, Vector2 Min, Vector2 Max)> boxes = [];
    private readonly Dictionary<(int X, int Y), List<int>> cells = [];
    private readonly Stack<List<int>> spare = new();

    public int Count => boxes.Count;

    public void Clear()
    {
        boxes.Clear();
        foreach (List<int> cell in cells.Values)
        {
            cell.Clear();
            spare.Push(cell);
        }

        cells.Clear();
    }

    public void Add(BoxCollider box, Vector2 min, Vector2 max)
    {
        int index = boxes.Count;
        boxes.Add((box, min, max));
        (int x0, int y0) = Cell(min);
        (int x1, int y1) = Cell(max);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue((x, y), out List<int>? cell))
                {
                    cell = spare.Count > 0 ? spare.Pop() : [];
                    cells[(x, y)] = cell;
                }

                cell.Add(index);
            }
        }
    }

    /// <summary>The first box, in the order given, whose box holds the point; null where none does.</summary>
    public BoxCollider? At(Vector3 point)
    {
        if (!cells.TryGetValue(Cell(new Vector2(point.X, point.Y)), out List<int>? cell))
        {
            return null;
        }

        foreach (int index in cell)
        {
            (BoxCollider box, Vector2 min, Vector2 max) = boxes[index];
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && box.ContainsWorldPoint(point))
            {
                return box;
            }
        }

        return null;
    }

    private static (int X, int Y) Cell(Vector2 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));
}

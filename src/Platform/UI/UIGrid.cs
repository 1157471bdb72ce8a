using LastLine.Platform.Core;

namespace LastLine.Platform.UI;

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/> local units,
/// the first at the grid's origin, <see cref="MaxPerLine"/> to a line (0: one line). Lays out once
/// when it starts and again on each <see cref="Reposition"/>, after children come or go.
/// </summary>
public sealed class UIGrid : Component
{
    private readonly List<GameObject> cells = [];

    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    public int MaxPerLine { get; set; }

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Orders children by name (ordinal) instead of hierarchy order.</summary>
    public bool SortByName { get; set; }

    public void Reposition()
    {
        CollectCells();
        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        for (var i = 0; i < cells.Count; i++)
        {
            var (along, across) = (i % perLine, i / perLine);
            var (column, row) = Arrangement == UIGridArrangement.Horizontal ? (along, across) : (across, along);
            var transform = cells[i].Transform;
            transform.LocalPosition = transform.LocalPosition with { X = column * CellWidth, Y = -row * CellHeight };
        }

        cells.Clear();
    }

    protected internal override void Start() => Reposition();

    private void CollectCells()
    {
        cells.Clear();
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsAlive && !child.IsDestroyRequested && (child.ActiveSelf || !HideInactive))
            {
                cells.Add(child);
            }
        }

        if (SortByName)
        {
            cells.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }
    }
}

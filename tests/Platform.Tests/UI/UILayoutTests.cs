/*
 * Checks how grids place their children and how sliders resize their foreground. Grid cells are
 * laid out either by a direct Reposition call or by an engine step, and results are read from
 * local positions, where y falls from row to row.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Tests.Core;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.UI;

public sealed class UILayoutTests
{
    private readonly EngineFixture fx = new();

    [Fact]
    public void GridsLayOutVisibleChildrenLineByLineOnRequest()
    {
        var grid = new GameObject("UnitSelectGrid").AddComponent(new UIGrid { CellWidth = 100, CellHeight = 50, MaxPerLine = 2 });
        var cells = Enumerable.Range(0, 5).Select(i => new GameObject("Card " + i, grid.GameObject)).ToList();
        cells[1].SetActive(false);

        grid.Reposition();
        Assert.Equal(
            [new Vector2(0, 0), new Vector2(100, 0), new Vector2(0, -50), new Vector2(100, -50)],
            new[] { 0, 2, 3, 4 }.Select(i => Flat(cells[i])));

        // Filling now runs down each column, so MaxPerLine of 2 limits rows. The inactive card 1
        // takes a cell again, and the destroyed card 0 drops out at once, with no frame step in
        // between.
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.HideInactive = false;
        cells[0].Destroy();
        grid.Reposition();
        Assert.Equal(
            [new Vector2(0, 0), new Vector2(0, -50), new Vector2(100, 0), new Vector2(100, -50)],
            cells.Skip(1).Select(Flat));
    }

    [Fact]
    public void GridsCanSortByNameAndLayOutWhenTheyStart()
    {
        var grid = new GameObject("Lanes").AddComponent(new UIGrid { CellHeight = 80, Arrangement = UIGridArrangement.Vertical, SortByName = true });
        var b = new GameObject("Lane B", grid.GameObject);
        // Created after B, so only sorting by name can put it first.
        var a = new GameObject("Lane A", grid.GameObject);
        fx.Step();
        Assert.Equal(new Vector2(0, 0), Flat(a));
        Assert.Equal(new Vector2(0, -80), Flat(b));
    }

    [Fact]
    public void SlidersDriveTheFillOrTheWidthOfTheirForegroundWithinZeroToOne()
    {
        var bar = new GameObject("HealthBar");
        var fill = new GameObject("Foreground", bar).AddComponent(new UISprite { Width = 80 });
        var health = bar.AddComponent<UISlider>();
        var seen = new List<float>();
        health.OnValueChanged = seen.Add;

        health.Value = 0.25f;
        Assert.Equal(0.25f, fill.FillAmount);
        health.Value = -3;
        Assert.Equal(0f, health.Value);
        Assert.Equal([0.25f, 0f], seen);

        // A label's width is driven instead of a fill. The 200 it starts with counts as full: 0.5
        // gives 100, and 2 clamps to 1 and restores 200, so the full width is remembered.
        var label = new GameObject("Track").AddComponent(new UILabel { Width = 200 });
        var progress = new GameObject("Progress").AddComponent(new UISlider { Foreground = label });
        progress.Value = 0.5f;
        Assert.Equal(100, label.Width);
        progress.Value = 2;
        Assert.Equal(200, label.Width);
    }

    private static Vector2 Flat(GameObject o) => new(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y);
}

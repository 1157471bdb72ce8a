/*
 * Checks the geometry of the battle screen with the level set to the greatest number of lanes,
 * where room is tightest. Each test calls Battle to load such a level, then reads the live scene
 * through the static Master. The first stands every unit and zombie kind on lane 1 and measures
 * how high its widgets reach; the second compares the boxes of the cards and skill buttons with
 * the screen edges, the HUD and each other. Positions and boxes are in world units, so Layout and
 * ToWorld convert wherever a layout number is involved.
 */
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Battle;

/// <summary>The battle screen as a player sees it: the bars' row, the HUD and the lanes under them, in layout units.</summary>
public sealed class BattleLayoutTests
{
    /// <summary>
    /// Scene object names: Host.Find throws for a name that is not in the scene, and each object
    /// must carry a UIBasicSprite to be measured.
    /// </summary>
    private static readonly string[] hudButtons = ["SpeedButton", "PauseButton", "NewEnemy", "LevelPanel", "GoldPanel", "DeadUnitsPanel", "ZombieProgressSlider"];

    [Fact]
    public void OnTheMostLanesEveryKindOnTheFirstLaneKeepsItsBarsUnderTheCards()
    {
        Battle(BattleLayout.MaxLanes);
        var line = Master.Lane!.positionOfLane[1].Transform.Position.Y;
        var cardsBottom = BarItems().Min(item => Box(item).Min.Y);
        // Both queries are lazy, so the figures are only instantiated as Assert.All walks them,
        // after the cards' lower edge has been measured.
        var units = Master.UnitData!.listUnitData.Select(u => Stand(Master.GetUnitTemplateByID(u.UnitID)!, line));
        // Zombies stand lower than units by an offset given in layout units, hence the conversion
        // before subtracting from a world height.
        var zombies = Master.EnemyData!.listEnemyData.Select(e => Stand(Master.GetEnemyTemplateByID(e.EnemyID)!, line - ToWorld(LevelController.EnemyOffsetBelowLane)));

        Assert.All(units.Concat(zombies), figure =>
        {
            var top = WidgetsTop(figure);
            Assert.True(top <= cardsBottom, $"{figure.Name}'s bars reach {Layout(top - cardsBottom):F1} units under the cards.");
        });
    }

    [Fact]
    public void TheBarsRowLiesOnScreenUnderTheHudAndBesideTheNewZombieNotice()
    {
        var fixture = Battle(BattleLayout.MaxLanes);
        var hud = hudButtons.Select(name => fixture.Host.Find(name).GetComponent<UIBasicSprite>()!).ToList();
        var items = BarItems().Select(Box).ToList();

        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(Master.UnitData!.listUnitData.Count + Master.SkillData!.listSkillsData.Count, items.Count);
        Assert.All(items, box =>
        {
            // The row is measured from a screen centre at x = 0: a width of 1280 allows -640 to
            // 640.
            Assert.InRange(Layout(box.Min.X), -Screen.Width / 2f, Screen.Width / 2f);
            Assert.InRange(Layout(box.Max.X), -Screen.Width / 2f, Screen.Width / 2f);
            Assert.All(hud, widget => Assert.False(box.Overlaps(WidgetBox(widget)), $"A card or skill button covers \"{widget.GameObject.Name}\"."));
        });
        // Each item is paired only with those after it, so three items give (0,1), (0,2) and
        // (1,2), and no box is tested against itself.
        Assert.All(items.SelectMany((a, i) => items.Skip(i + 1).Select(b => (a, b))), pair => Assert.False(pair.a.Overlaps(pair.b), "Two bar items overlap."));
    }

    /// <summary>A battle whose level has <paramref name="lanes"/> lanes; nothing comes for a long while.</summary>
    private static BattleFixture Battle(int lanes)
    {
        var level = BattleFixture.QuietLevel();
        level.NumberOfLanes = lanes;
        var fixture = new BattleFixture(level);
        fixture.Host.Step();
        return fixture;
    }

    private static List<GameObject> BarItems() =>
        [.. new[] { GameplayController.UnitSelectGridName, GameplayController.SkillSelectGridName }
            .SelectMany(name => Master.GetChildByName(BattleFixture.Gameplay.gameplayRoot, name)!.Children)];

    private static Aabb Box(GameObject item) => item.GetComponent<BoxCollider2D>()!.Bounds;

    /// <summary>A combatant standing with its feet at height <paramref name="y"/> of the field, its every bar and bubble shown.</summary>
    private static GameObject Stand(Template template, float y)
    {
        var figure = template.InstantiateAdopting(BattleFixture.Gameplay.gameplayRoot!);
        figure.Transform.Position = figure.Transform.Position with { Y = y };
        return figure;
    }

    /// <summary>
    /// Highest upper edge among the figure's sprites, in world units. Half the scaled height is
    /// added to the centre, and inactive widgets count too, so hidden bars and bubbles are
    /// measured.
    /// </summary>
    private static float WidgetsTop(GameObject figure)
    {
        var widgets = new List<UIBasicSprite>();
        figure.GetComponentsInChildren(widgets, includeInactive: true);
        return widgets.Max(w => w.Transform.Position.Y + (w.Size.Y * w.Transform.LossyScale.Y / 2));
    }

    /// <summary>
    /// Built from the sprite's size and world scale, so no collider is needed, unlike Box.
    /// </summary>
    private static Aabb WidgetBox(UIBasicSprite widget)
    {
        var (position, scale) = (widget.Transform.Position, widget.Transform.LossyScale);
        return Aabb.FromCenter(new Vector2(position.X, position.Y), widget.Size * new Vector2(scale.X, scale.Y));
    }

    private static float ToWorld(float layout) => layout / SceneRoots.LayoutUnitsPerWorldUnit;

    private static float Layout(float world) => world * SceneRoots.LayoutUnitsPerWorldUnit;
}

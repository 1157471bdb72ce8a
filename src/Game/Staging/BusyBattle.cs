using System.Numerics;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;

namespace LastLine.Game.Staging;

/// <summary>
/// A battle kept as busy as the game gets, for measuring speed and memory: five lanes with a unit
/// on each of their seven build positions (the eight kinds in turn) and <see cref="Zombies"/>
/// zombies of all nine kinds spread along them, shots, rocks, blasts and coins in flight, and an air
/// strike on the lanes in turn every <see cref="StrikeInterval"/> seconds. Everything is made from
/// the real templates and joins the lanes as the unit bar and the spawner make it join. Every
/// <see cref="TopUpInterval"/> seconds the stager fills positions left empty and tops the zombies
/// up at the right edge, clicks empty units to reload as a player would, and takes zombies off just
/// before the left edge; the battle also lets thousands of units die, so it does not end. Bombs
/// that blow up and corpses that burst leave gaps the next top-up fills; the stager places units
/// as the bar would but past its jamming check, since a jammer stands in the field for most of its
/// life and would otherwise starve the positions. The game never stages it: a host asks for it
/// with <see cref="Stage"/>, at one or more times its <see cref="Population"/>: every build position
/// then holds that many units side by side, and that many times <see cref="Zombies"/> walk the lanes.
/// </summary>
public sealed class BusyBattle : Component
{
    public const int Lanes = 5;
    public const int UnitsPerLane = 7;
    public const int Zombies = 80;

    /// <summary>Units that may die: more than five minutes of the busy battle kill, and short enough for the HUD's counter.</summary>
    public const int AllowedDead = 9999;

    /// <summary>As often as the battle's own walk and shoot ticks.</summary>
    public const float TopUpInterval = 0.2f;

    /// <summary>A strike takes about three seconds from the call to its last blast; the rest of the interval is battle without one.</summary>
    public const float StrikeInterval = 5f;

    /// <summary>Strikes aim at the middle of the first fill's spread, where the crowd stands, in layout units from the centre.</summary>
    private const float StrikeX = (SpreadLeft + SpreadRight) / 2;

    /// <summary>Zombies are taken off this far inside the left marker, in layout units, before its contact would end the battle.</summary>
    private const float EscapeMargin = 120f;

    /// <summary>The first fill spreads the zombies over the right half of the field, in layout units from the centre.</summary>
    private const float SpreadLeft = 0f;
    private const float SpreadRight = 600f;

    /// <summary>The message a click delivers to the object under the pointer.</summary>
    private const string TouchIn = "OnTouchIn";

    private static readonly string[] unitKinds = ["01", "02", "03", "04", "05", "06", "07", "08"];
    /// <summary>
    /// The walking kinds twice over and the others once: about one zombie in nine a walking bomb, a
    /// bursting corpse or a jammer, so blasts go off all the time while the crowd stays a crowd.
    /// </summary>
    private static readonly string[] zombieKinds = ["01", "02", "03", "04", "05", "01", "02", "06", "03", "04", "07", "08", "09"];

    /// <summary>How far apart, in layout units, the units of one build position stand in a battle of a larger population.</summary>
    private const float CrowdStep = 14f;

    private readonly List<GameObject> positions = [];

    /// <summary>The unit of each place: a build position's first unit is the lane's own record of it, the others stand beside it.</summary>
    private GameObject?[] slots = [];

    /// <summary>Units placed this tick: a unit reads its data when it starts, so it is switched on a frame later, as a dragged one is.</summary>
    private readonly List<UnitController> placed = [];
    private int nextUnit;
    private int nextZombie;
    private int nextStrikeLane;
    private bool staged;

    /// <summary>The first level with <see cref="Lanes"/> lanes of at least <see cref="UnitsPerLane"/> build positions.</summary>
    public static int FindLevel(LevelDataCollection levels)
    {
        var list = levels.ListLevelData;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].NumberOfLanes == Lanes && list[i].NumberOfPositionsCanBuildUnitInLane >= UnitsPerLane)
            {
                return i + 1;
            }
        }

        throw new InvalidOperationException($"No level has {Lanes} lanes of {UnitsPerLane} build positions for the busy battle.");
    }

    /// <summary>
    /// Makes the battle scene just opened, whose controllers have not started yet, the busy battle:
    /// it plays <see cref="FindLevel"/>, and the stager added to it stages once the battle has started.
    /// </summary>
    public static BusyBattle Stage(int population = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(population, 1);
        var levels = Master.LevelData ?? throw new InvalidOperationException("The busy battle needs the level table, which comes with the battle scene.");
        levels.currentLevel = FindLevel(levels.levelDataCollection);
        // A measured battle teaches nothing: no guide may hold its start or cover its field, and none
        // may be marked done in the profile it runs on.
        Master.Tutorial?.DestroyComponent();
        Registry.Current.Slot<TutorialController>().Clear();
        var battle = new GameObject(nameof(BusyBattle)).AddComponent<BusyBattle>();
        battle.Population = population;
        return battle;
    }

    /// <summary>How many times the busy battle's units and zombies take the field.</summary>
    public int Population { get; private set; } = 1;

    private int ZombieTarget => Zombies * Population;

    protected override void Update()
    {
        foreach (var unit in placed)
        {
            if (unit.Exists())
            {
                unit.SetActive(true);
            }
        }

        placed.Clear();
        if (staged || !Master.isGameStart || Master.Lane is null || Master.Gameplay is null || Master.Level?.currentLevelData is not { } level)
        {
            return;
        }

        staged = true;
        Master.Level!.currentLevelData = Endless(level);
        CollectPositions();
        for (var i = 0; i < ZombieTarget; i++)
        {
            Spread(ReleaseZombie(), i);
        }

        TopUp();
        InvokeRepeating(nameof(TopUp), TopUpInterval, TopUpInterval);
        InvokeRepeating(nameof(CallAirStrike), StrikeInterval, StrikeInterval);
    }

    /// <summary>Air strikes called so far.</summary>
    public int StrikesCalled { get; private set; }

    public void TopUp()
    {
        PlaceUnits();
        ReloadUnits();
        TakeOffEscaping();
        for (var count = CountZombies(); count < ZombieTarget; count++)
        {
            ReleaseZombie();
        }
    }

    /// <summary>Sends an air strike along the next lane, as a player who drops the marker on the crowd.</summary>
    public void CallAirStrike()
    {
        var lane = 1 + (nextStrikeLane++ % Lanes);
        var row = Master.Lane!.positionOfLane[lane].Transform.Position;
        var x = Master.Gameplay!.enemiesRoot!.Transform.TransformPoint(new Vector3(StrikeX, 0, 0)).X;
        if (Skill_03.Call(row with { X = x }) is not null)
        {
            StrikesCalled++;
        }
    }

    /// <summary>The level as it is, except that <see cref="AllowedDead"/> units may die.</summary>
    private static LevelData Endless(LevelData level) => new()
    {
        LevelIndex = level.LevelIndex,
        NumberOfLanes = level.NumberOfLanes,
        NumberOfPositionsCanBuildUnitInLane = level.NumberOfPositionsCanBuildUnitInLane,
        NumberOfUnitsAllowedDead = AllowedDead,
        InitialGold = level.InitialGold,
        ListWaves = level.ListWaves,
    };

    private void CollectPositions()
    {
        var lanes = Master.Lane!;
        for (var lane = 1; lane <= Lanes; lane++)
        {
            var children = lanes.positionOfLane[lane].Children;
            for (var p = 0; p < UnitsPerLane; p++)
            {
                positions.Add(children[p]);
            }
        }

        slots = new GameObject?[positions.Count * Population];
    }

    private void PlaceUnits()
    {
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (!slots[slot].Exists())
            {
                slots[slot] = Place(slot);
            }
        }
    }

    /// <summary>As a card dropped on the position places its unit, without the price, the cool-down or the settling glide.</summary>
    private GameObject? Place(int slot)
    {
        var gameplay = Master.Gameplay!;
        if (Master.GetUnitTemplateByID(unitKinds[nextUnit++ % unitKinds.Length]) is not { } template || gameplay.unitsRoot is null)
        {
            return null;
        }

        var index = slot / Population;
        var beside = slot % Population;
        var position = positions[index];
        var lane = 1 + (index / UnitsPerLane);
        var unit = template.Instantiate(gameplay.unitsRoot);
        unit.Transform.Position = position.Transform.Position;
        unit.Transform.LocalPosition += new Vector3(beside * CrowdStep, 0, 0);
        var lanes = Master.Lane!;
        if (beside == 0)
        {
            lanes.SetUnitAtPosition(position, unit);
        }

        lanes.SetCharacterAtLane(unit, lane);
        if (unit.GetComponent<UnitController>() is { } controller)
        {
            controller.status.CurrentLane = lane;
            placed.Add(controller);
        }

        return unit;
    }

    /// <summary>Clicks every unit that waits for a reload, through the same message a click delivers.</summary>
    private void ReloadUnits()
    {
        foreach (var unit in slots)
        {
            if (unit is not null
                && unit.IsAlive
                && unit.GetComponent<UnitController>() is { status.CurrentAmmo: <= 0, action.Reload: false, data.NumberOfAmmoToReload: not -1 })
            {
                unit.SendMessage(TouchIn);
            }
        }
    }

    private static void TakeOffEscaping()
    {
        var gameplay = Master.Gameplay!;
        var wall = gameplay.enemiesRoot!.Transform.InverseTransformPoint(gameplay.outOfScreenPos[0]!.Transform.Position).X + EscapeMargin;
        foreach (var lane in Master.Lane!.listLanes.Values)
        {
            foreach (var character in lane)
            {
                if (character.Exists() && character.Tag == Tags.Enemy && character.Transform.LocalPosition.X < wall)
                {
                    character.Destroy();
                }
            }
        }
    }

    private static int CountZombies()
    {
        var count = 0;
        foreach (var lane in Master.Lane!.listLanes.Values)
        {
            foreach (var character in lane)
            {
                if (character.Exists() && character.Tag == Tags.Enemy)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Releases the next zombie as a level's sequence would, on the lanes in turn; the zombie, or none when its kind cannot be made.</summary>
    private GameObject? ReleaseZombie()
    {
        var index = nextZombie++;
        var lane = 1 + (index % Lanes);
        LevelController.ReleaseZombie(zombieKinds[index / Lanes % zombieKinds.Length], lane);
        var registered = Master.Lane!.listLanes[lane];
        return registered.Count > 0 && registered[^1].Tag == Tags.Enemy ? registered[^1] : null;
    }

    /// <summary>The <paramref name="index"/>-th zombie of the first fill stands at its share of the right half of its lane.</summary>
    private void Spread(GameObject? zombie, int index)
    {
        if (zombie is null)
        {
            return;
        }

        var share = index / Lanes / (float)(ZombieTarget / Lanes);
        var local = zombie.Transform.LocalPosition;
        zombie.Transform.LocalPosition = local with { X = SpreadLeft + (share * (SpreadRight - SpreadLeft)) };
    }
}

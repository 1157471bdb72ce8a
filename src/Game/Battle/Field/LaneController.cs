using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// Builds the battlefield grid (lanes, each with its build positions) and keeps two registries over
/// it: the combatants of each lane, and the unit standing on each build position. Destroyed objects
/// may stay in the registries; every query treats them as absent. A lane number that was not built
/// is an error (key not found) in every lane operation.
/// </summary>
public sealed class LaneController : Component
{
    public const string LaneTemplate = "UnitPosition/Lane";
    public const string PositionTemplate = "UnitPosition/Position";
    public const string LaneNamePrefix = "Lane_";
    public const string PositionIconName = "Icon";

    /// <summary>The tint of the build position under a dragged unit or mine.</summary>
    public static readonly Color HighlightedPosition = new(0, 1, 1, 1);

    /// <summary>Parent of the lanes; its grid stacks them, the first lane on top.</summary>
    public GameObject? unitsPositionRoot;

    /// <summary>Where the block of lanes may lie; without one the root and its grid stay as they were set up.</summary>
    public LaneBand? laneBand;

    public readonly Dictionary<int, GameObject> positionOfLane = [];

    public readonly Dictionary<int, List<GameObject>> listLanes = [];

    /// <summary>Every build position of the battlefield, with the unit standing on it or none.</summary>
    public readonly Dictionary<GameObject, GameObject?> listUnitAtPosition = [];

    /// <summary>
    /// Builds <paramref name="maxLane"/> lanes of <paramref name="maxPositionInLane"/> hidden build positions each,
    /// first placing the block in the lane band, if there is one, for that number of lanes.
    /// </summary>
    public void SetLane(int maxLane, int maxPositionInLane)
    {
        var root = unitsPositionRoot ?? throw new InvalidOperationException("The lane controller has no units position root to build the lanes under.");
        var grid = root.GetComponent<UIGrid>() ?? throw new InvalidOperationException($"The units position root \"{root.Name}\" has no grid to stack the lanes with.");
        var laneTemplate = RequireTemplate(LaneTemplate);
        var positionTemplate = RequireTemplate(PositionTemplate);
        if (laneBand is { } band)
        {
            root.Transform.LocalPosition = root.Transform.LocalPosition with { Y = band.FirstLaneY(maxLane) };
            grid.CellHeight = band.Spacing(maxLane);
        }

        for (var lane = 1; lane <= maxLane; lane++)
        {
            listLanes[lane] = [];
            var laneObject = laneTemplate.InstantiateAdopting(root);
            laneObject.Name = LaneNamePrefix + lane;
            grid.Reposition();
            positionOfLane[lane] = laneObject;
            for (var p = 1; p <= maxPositionInLane; p++)
            {
                var position = positionTemplate.InstantiateAdopting(laneObject);
                listUnitAtPosition[position] = null;
                position.SetActive(false);
            }
        }
    }

    /// <summary>Appends <paramref name="character"/> to lane <paramref name="lane"/>; duplicates are not checked.</summary>
    public void SetCharacterAtLane(GameObject character, int lane) => listLanes[lane].Add(character);

    /// <summary>Removes the first occurrence of <paramref name="obj"/> from the lane; false if it was not there.</summary>
    public bool RemoveCharacterAtLane(int lane, GameObject obj) => listLanes[lane].Remove(obj);

    /// <summary>The living objects of the lane tagged <paramref name="tag"/>, in registration order, without copying the lane.</summary>
    public LaneCharacters GetCharactersInLaneByTag(int lane, string tag) => new(listLanes[lane], tag);

    public bool isExistCharacterByTagInLane(int lane, string tag)
        => GetCharactersInLaneByTag(lane, tag).Any();

    /// <summary>The same test over every lane of the level being played.</summary>
    public bool isExistCharacterByTagInAllLane(string tag)
    {
        var lanes = Master.Level?.currentLevelData?.NumberOfLanes
            ?? throw new InvalidOperationException("No level is being played, so there are no lanes to search.");
        for (var lane = 1; lane <= lanes; lane++)
        {
            if (isExistCharacterByTagInLane(lane, tag))
            {
                return true;
            }
        }

        return false;
    }

    public void SetUnitAtPosition(GameObject position, GameObject? unit) => listUnitAtPosition[position] = unit;

    /// <summary>Shows every free build position and hides every occupied one; a destroyed unit frees its position.</summary>
    public void ShowUnitPositionsAvailable()
    {
        foreach (var (position, unit) in listUnitAtPosition)
        {
            position.SetActive(!unit.Exists());
        }
    }

    /// <summary>
    /// Lights the build position among <paramref name="objectsUnderPointer"/> and leaves every other one
    /// white, whatever else lies under the pointer with it.
    /// </summary>
    public void ChangeColorPosition(IReadOnlyList<GameObject> objectsUnderPointer)
    {
        foreach (var position in listUnitAtPosition.Keys)
        {
            if (Master.GetChildByName(position, PositionIconName)?.GetComponent<SpriteRenderer>() is { } icon)
            {
                icon.Color = objectsUnderPointer.Contains(position) ? HighlightedPosition : Color.White;
            }
        }
    }

    /// <summary>The first shown, unoccupied build position among <paramref name="objects"/>, or none.</summary>
    public GameObject? FreePositionAmong(IReadOnlyList<GameObject> objects)
    {
        foreach (var candidate in objects)
        {
            if (candidate.ActiveInHierarchy && listUnitAtPosition.TryGetValue(candidate, out var occupant) && !occupant.Exists())
            {
                return candidate;
            }
        }

        return null;
    }

    public void HideUnitPosition()
    {
        foreach (var position in listUnitAtPosition.Keys)
        {
            position.SetActive(false);
        }
    }

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<LaneController>().Claim(this);
    }

    private static Template RequireTemplate(string path) =>
        Master.LoadTemplate(path) ?? throw new InvalidOperationException($"The template \"{Master.TemplateRoot}{path}\" is not registered.");
}

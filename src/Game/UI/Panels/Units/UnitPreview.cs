/*
 * Holds the preview's objects and labels in fields that stay null until Assign looks them up by
 * name, so later updates need no new search.
 */
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Units;

/// <summary>The middle of the unit upgrade panel: where the selected unit stands and its basic figures, found by name below the panel.</summary>
public class UnitPreview
{
    public GameObject? unitPreviewPanel;

    public GameObject? unitShowPanel;

    public UILabel? unitNameLabel;

    public UILabel? unitDescriptionLabel;

    public UILabel? unitPriceLabel;

    public UILabel? unitTimeCountdownLabel;

    public UILabel? unitAmmoLabel;

    public UILabel? unitNumberOfShootToUpgradeLabel;

    /// <summary>
    /// The names must match those UnitPanelTemplates gives its objects; a widget renamed there
    /// alone leaves its field null here.
    /// </summary>
    public void Assign(GameObject panel)
    {
        unitPreviewPanel = Master.GetChildByName(panel, "UnitPreviewPanel");
        // The template scales this holder by 1.6, so a unit placed under it is enlarged as well.
        unitShowPanel = Master.GetChildByName(panel, "UnitShow");
        unitNameLabel = Label(panel, "UnitNameLabel");
        unitDescriptionLabel = Label(panel, "UnitDescriptionLabel");
        unitPriceLabel = Label(panel, "UnitPriceLabel");
        unitTimeCountdownLabel = Label(panel, "UnitTimeCountdownLabel");
        unitAmmoLabel = Label(panel, "UnitAmmoLabel");
        unitNumberOfShootToUpgradeLabel = Label(panel, "NumberOfShootToUpgradeLabel");
    }

    /// <summary>
    /// Gives null both when the name is not found and when the object found carries no UILabel.
    /// </summary>
    private static UILabel? Label(GameObject panel, string name) => Master.GetChildByName(panel, name)?.GetComponent<UILabel>();
}

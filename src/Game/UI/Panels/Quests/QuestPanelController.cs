using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Quests;

/// <summary>
/// Menu panel 3: one item per quest of the table, in table order. The list is rebuilt from freshly
/// loaded quests on every opening and after every collection; items are never updated in place.
/// </summary>
public class QuestPanelController : Component
{
    public const string ItemTemplate = "UI/QuestItem";

    public UIGrid? questGrid;

    public Template? pf_questItem;

    public void AssignObject()
    {
        questGrid = Master.GetChildByName(GameObject, "ListQuests")?.GetComponent<UIGrid>();
        pf_questItem = Master.LoadTemplate(ItemTemplate);
    }

    public void OnOpen() => SetListQuest();

    public void SetListQuest()
    {
        if (questGrid is null || pf_questItem is null || Master.QuestData is null)
        {
            return;
        }

        Master.QuestData!.LoadQuestData();
        ClearQuestObject();
        foreach (var quest in Master.QuestData!.questDataCollection.ListQuestData)
        {
            pf_questItem.InstantiateAdopting(questGrid.GameObject).GetComponent<QuestItemController>()?.SetAttribute(quest);
        }

        questGrid.Reposition();
    }

    public void ClearQuestObject()
    {
        if (questGrid is not null)
        {
            GridContent.Clear(questGrid.GameObject);
        }
    }

    protected override void Awake() => AssignObject();
}

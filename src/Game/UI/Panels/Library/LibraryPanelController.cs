using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Library;

/// <summary>
/// Menu panel 5, the enemy library: a card per zombie kind of the table, in table order, then five
/// locked placeholders for the kinds to come. Only met kinds show their picture and open their
/// information. The cards are rebuilt at every opening, so a kind met in the last battle shows at once.
/// </summary>
public class LibraryPanelController : Component
{
    public const string CardTemplate = "UI/ZombieCard";
    public const string CardNamePrefix = "EnemyCard_";
    public const string PlaceholderTexture = "Textures/Characters/Enemies/Card_Lock_10";
    public const int PlaceholderCount = 5;

    private const string PlaceholderID = "10";
    private const float InfoDialogDuration = 0.4f;

    public UIGrid? enemyCardGrid;

    public Template? pf_enemyCard;

    public void OnOpen()
    {
        if (enemyCardGrid is null)
        {
            return;
        }

        GridContent.Clear(enemyCardGrid.GameObject);

        SetListEnemyCard();
    }

    public void SetListEnemyCard()
    {
        if (enemyCardGrid is null || pf_enemyCard is null || Master.EnemyData is null)
        {
            return;
        }

        var table = Master.EnemyData!;
        foreach (var enemy in table.listEnemyData)
        {
            var met = table.IsEnemyUnlock(enemy.EnemyID);
            var picture = CharacterAnimations.ZombieTextureRoot + enemy.EnemyID + (met ? "/Card" : "/Card_Lock");
            AddCard(enemy.EnemyID, picture, met);
        }

        for (var i = 0; i < PlaceholderCount; i++)
        {
            AddCard(PlaceholderID, PlaceholderTexture, false);
        }

        enemyCardGrid.Reposition();
    }

    /// <summary>Opens the information of the kind whose card <paramref name="go"/> belongs to; the card's root is named after the kind.</summary>
    public void Card_OnClick(GameObject go)
    {
        var parts = go.Parent?.Name.Split('_');
        if (parts is not { Length: >= 2 })
        {
            return;
        }

        Master.UI?.ShowDialog(ListDialogs.EnemyInfoDialog, InfoDialogDuration, [parts[1]]);
    }

    protected override void Awake() => AssignObjects();

    private void AssignObjects()
    {
        enemyCardGrid = Master.GetChildByName(GameObject, "ListZombies")?.GetComponent<UIGrid>();
        pf_enemyCard = Master.LoadTemplate(CardTemplate);
    }

    private void AddCard(string enemyID, string texturePath, bool isTappable)
    {
        var card = pf_enemyCard!.InstantiateAdopting(enemyCardGrid!.GameObject);
        card.Name = CardNamePrefix + enemyID;
        if (card.GetComponentInChildren<UITexture>(includeInactive: true) is { } picture)
        {
            picture.Texture = Engine.Current.Services.Resources.LoadTexture(texturePath);
            if (picture.GetComponent<UIButton>() is { } button)
            {
                button.IsEnabled = isTappable;
            }
        }
    }
}

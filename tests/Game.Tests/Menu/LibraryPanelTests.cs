/*
 * Checks the library panel's grid of enemy cards against the enemy table and the set of unlocked
 * enemies. A test starts the menu scene, unlocks kinds through Master.EnemyData, and only then
 * shows the panel, because the cards are built when "OnOpen" arrives. Cards, CardPictures and
 * Button then read the grid back as game objects, texture file names and buttons.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Library;
using LastLine.Platform.Core;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.Menu.PanelDriver;

namespace LastLine.Game.Tests.Menu;

public sealed class LibraryPanelTests
{
    [Fact]
    public void EveryKindHasACardInTableOrderThenFivePlaceholdersAndOnlyMetKindsShowTheirPicture()
    {
        var host = MenuHost();
        Master.EnemyData!.UnlockEnemy("01");
        var library = Show<LibraryPanelController>(host, LibraryPanelTemplates.PanelPath);
        Assert.Equal(["Card", "Card_Lock", "Card_Lock"], CardPictures(library).Take(3));

        // Unlocking alone is not what refreshes the grid here: "OnOpen" is sent a second time, and
        // the frame after it lets the replaced cards go.
        Master.EnemyData!.UnlockEnemy("03");
        library.GameObject.SendMessage("OnOpen");
        host.Step();

        var kinds = Master.EnemyData!.listEnemyData.Select(enemy => "EnemyCard_" + enemy.EnemyID);
        // The exact name list also proves that the second opening rebuilt the grid, since cards
        // left from the first would lengthen it.
        Assert.Equal(kinds.Concat(Enumerable.Repeat("EnemyCard_10", 5)), Cards(library).Select(card => card.Name));
        var pictures = CardPictures(library);
        Assert.Equal(["Card", "Card_Lock", "Card"], pictures.Take(3));
        Assert.All(pictures.TakeLast(5), picture => Assert.Equal("Card_Lock_10", picture));
        Assert.Equal([true, false, true], Cards(library).Take(3).Select(card => Button(card).IsEnabled));
        Assert.All(Cards(library).TakeLast(5), card => Assert.False(Button(card).IsEnabled));
    }

    [Fact]
    public void AMetCardOpensItsKindsInformationWithoutTouchingTheTimeScale()
    {
        var host = MenuHost();
        Master.EnemyData!.UnlockEnemy("02");
        var library = Show<LibraryPanelController>(host, LibraryPanelTemplates.PanelPath);

        Click(host, Child(library, "EnemyCard_02").FindChild("Card")!);

        var info = Assert.Single(Dialog.listDialogShowing).GetComponent<EnemyInfoDialog>()!;
        Assert.Equal("02", info.enemyID);
        Assert.Equal(1, host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("EnemyCard_01")]
    [InlineData("EnemyCard_10")]
    public void LockedCardsAndPlaceholdersIgnoreClicks(string cardName)
    {
        // Nothing is unlocked in this host, so "EnemyCard_01" is a real kind still locked, while
        // "EnemyCard_10" is a placeholder.
        var host = MenuHost();
        var library = Show<LibraryPanelController>(host, LibraryPanelTemplates.PanelPath);

        Click(host, Child(library, cardName).FindChild("Card")!);

        Assert.Empty(Dialog.listDialogShowing);
    }

    private static List<GameObject> Cards(LibraryPanelController library) => [.. library.enemyCardGrid!.GameObject.Children];

    private static List<string> CardPictures(LibraryPanelController library) =>
        Cards(library).Select(card => Path.GetFileName(card.GetComponentInChildren<UITexture>()!.Texture!.Path)).ToList();

    private static UIButton Button(GameObject card) => card.GetComponentInChildren<UIButton>()!;
}

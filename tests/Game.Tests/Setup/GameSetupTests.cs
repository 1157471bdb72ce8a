/*
 * Checks what GameSetup.Install puts into an engine and that the game can start from it. The tests
 * read the registered scenes and build every registered template, then start three of the scenes
 * and look for the services held by Master. One test installs over a resource folder without
 * tables, where a named error must come before any scene is registered.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Hosting;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Setup;

public sealed class GameSetupTests
{
    [Fact]
    public void InstallingRegistersTheFourScenesAndTheLaneTemplates()
    {
        var host = new GameTestHost();

        // The names are sorted ordinally, so the expected list has to be kept in that order when a
        // scene is added.
        Assert.Equal([SceneNames.Endless, SceneNames.FirstMenu, SceneNames.Menu, SceneNames.Play], host.Engine.Scenes.Names.Order(StringComparer.Ordinal));
        Assert.NotNull(host.Engine.Templates.Load(UnitPositionTemplates.LanePath));
        Assert.NotNull(host.Engine.Templates.Load(UnitPositionTemplates.PositionPath));
        Assert.True(host.Engine.Scenes.IsRegistered(GameSetup.FirstScene));
    }

    [Fact]
    public void EveryRegisteredTemplateBuildsAFreshTreeEachTimeWithItsArtFound()
    {
        var host = new GameTestHost();

        // Goes through whatever is registered, so a new template is covered without a change here.
        foreach (var path in host.Engine.Templates.Paths)
        {
            var template = host.Engine.Templates.Load(path)!;
            var first = template.Instantiate();
            var second = template.Instantiate();

            // Two different roots show that a template builds anew and does not hand out one
            // shared tree.
            Assert.NotSame(first, second);
            var sprites = new List<SpriteRenderer>();
            // Inactive children are included, because art missing from a hidden part would
            // otherwise go unnoticed until it is shown.
            first.GetComponentsInChildren(sprites, includeInactive: true);
            Assert.All(sprites, s => Assert.True(s.Sprite is not null, $"{path}: \"{s.Name}\" has its picture"));
        }
    }

    [Fact]
    public void InstallingOverMissingTablesStopsWithAMessageNamingTheFile()
    {
        var root = Directory.CreateTempSubdirectory("lastline-no-tables-");
        // The folder exists but is empty, so it is the missing table that stops the installation,
        // not a missing folder.
        Directory.CreateDirectory(Path.Combine(root.FullName, "Data"));
        try
        {
            // Created with no content, so that the host itself comes up and the failure falls in
            // the explicit Install call.
            var engine = new GameHost(new GameHostSettings { Resources = root.FullName, Content = GameContent.None }).Engine;

            var error = Assert.Throws<ContentException>(() => GameSetup.Install(engine));

            Assert.Contains("LevelData.xml", error.Message, StringComparison.Ordinal);
            // The tables are read before the scenes are registered, so a failed installation
            // leaves no scenes behind.
            Assert.Empty(engine.Scenes.Names);
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left over.
            root.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(SceneNames.Play)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.FirstMenu)]
    public void EverySceneStartsWithItsUiControllerAndThePersistentServices(string scene)
    {
        var host = new GameTestHost().Start(scene);

        Assert.Equal(scene, host.ActiveScene);
        Assert.NotNull(Master.UI);
        Assert.True(Master.UI!.myCamera.Exists());
        Assert.NotNull(Master.instance);
        Assert.NotNull(Master.Stats);
        Assert.NotNull(Master.Audio);
    }
}

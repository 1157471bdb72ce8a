/*
 * Checks how scenes replace one another. Scenes are registered as builder functions; LoadSceneNow
 * runs one at once, while LoadScene and ReloadScene wait for the end of the next stepped frame.
 * Objects of the old scene are then destroyed, except roots marked to be kept, together with their
 * children.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Registering only stores the builders: neither object exists until its scene is loaded.
    /// </summary>
    private static EngineFixture TwoScenes()
    {
        var fx = new EngineFixture();
        fx.Engine.Scenes.Register("One", () => new GameObject("OneThing"));
        fx.Engine.Scenes.Register("Two", () => new GameObject("TwoThing"));
        return fx;
    }

    [Fact]
    public void ALoadHappensAtTheEndOfTheFrameAndKeepsOnlyMarkedRoots()
    {
        var fx = TwoScenes();
        fx.Engine.Scenes.LoadSceneNow("One");
        var kept = new GameObject("Kept");
        fx.Engine.KeepAcrossLoads(kept);
        // Added after its parent was marked and never marked itself; it survives through its root.
        var keptChild = new GameObject("KeptChild", kept);
        var sceneThing = fx.Engine.Objects.Single(o => o.Name == "OneThing");

        fx.Engine.Scenes.LoadScene("Two");
        // The request alone must leave the old scene untouched; the change comes with the Step
        // below.
        Assert.True(sceneThing.IsAlive);
        fx.Step();

        Assert.Equal("Two", fx.Engine.Scenes.ActiveScene);
        Assert.False(sceneThing.Exists());
        Assert.True(kept.Exists() && keptChild.Exists());
        Assert.Contains(fx.Engine.Objects, o => o.Name == "TwoThing");
    }

    [Fact]
    public void ReloadingBuildsTheLoadedSceneAfresh()
    {
        var fx = TwoScenes();
        fx.Engine.Scenes.LoadSceneNow("One");
        var before = fx.Engine.Objects.Single(o => o.Name == "OneThing");

        fx.Engine.Scenes.ReloadScene();
        fx.Step();

        var after = fx.Engine.Objects.Single(o => o.Name == "OneThing");
        Assert.NotSame(before, after);
        Assert.False(before.Exists());
        // The first load and the reload each count as one.
        Assert.Equal(2, fx.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void UnknownScenesAndChildRootsAreRefusedWithAClearMessage()
    {
        var fx = TwoScenes();
        // Refused at the call rather than at the end of the frame, so the error points to the code
        // that asked for the scene.
        var error = Assert.Throws<ArgumentException>(() => fx.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Contains("\"Nowhere\"", error.Message);

        var child = new GameObject("Child", new GameObject("Parent"));
        // A child cannot be kept on its own, since its life is tied to its parent's.
        Assert.Throws<InvalidOperationException>(() => fx.Engine.KeepAcrossLoads(child));
    }
}

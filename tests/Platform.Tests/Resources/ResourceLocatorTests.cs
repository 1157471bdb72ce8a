/*
 * Builds the folder layouts of an unpacked release, an app bundle and a source checkout below a
 * temporary root, then asks ResourceLocator.Find for the resources from the program's folder. A
 * resources folder without Data must be refused with an exception.
 */
using LastLine.Platform.Resources;

namespace LastLine.Platform.Tests.Resources;

/// <summary>The game finds its resources wherever a release was unpacked, without a setting.</summary>
public sealed class ResourceLocatorTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lastline-locate-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("LastLine", "LastLine/resources")]
    [InlineData("Last Line.app/Contents/MacOS", "Last Line.app/Contents/Resources")]
    [InlineData("checkout/src/Desktop/bin/Debug/net10.0", "checkout/resources")]
    public void TheResourcesAreFoundFromTheProgramsFolder(string programFolder, string resourcesFolder)
    {
        Directory.CreateDirectory(Path.Combine(root, programFolder));
        Directory.CreateDirectory(Path.Combine(root, resourcesFolder, "Data"));

        // The checkout case needs a climb of five folders, from net10.0 up to checkout, before
        // resources is found.
        Assert.Equal(Path.Combine(root, resourcesFolder), ResourceLocator.Find(null, Path.Combine(root, programFolder)));
    }

    [Fact]
    public void AFolderWithoutTablesIsNotTakenForTheResources()
    {
        Directory.CreateDirectory(Path.Combine(root, "LastLine", "resources"));

        var error = Assert.Throws<DirectoryNotFoundException>(() => ResourceLocator.Find(null, Path.Combine(root, "LastLine")));
        // The message must name the environment variable, so that the player learns what can be
        // set.
        Assert.Contains(ResourceLocator.EnvironmentVariable, error.Message);
    }
}

/*
 * Checks the order in which PicturesFolder.FindXdg looks for the pictures folder. Each case builds
 * a throwaway home with an optional user-dirs file and an optional Pictures folder, then passes
 * the environment in as a lookup function. The real environment of the machine is therefore not
 * read through that lookup.
 */
using LastLine.Desktop.Tests.Support;

namespace LastLine.Desktop.Tests;

public sealed class PicturesFolderTests
{
    private const string Data = "/var/lastline-data";

    /// <summary>
    /// HOME is a fresh folder; "~" in the cases stands for it. The file is written to
    /// ~/.config/user-dirs.dirs, or under XDG_CONFIG_HOME when that is given.
    /// </summary>
    [Theory]
    [InlineData("/srv/shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", true, "/srv/shots")]
    [InlineData(null, null, "# XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"", true, "~/Bilder")]
    [InlineData(null, "~/cfg", "XDG_PICTURES_DIR=\"/media/photos\"", false, "/media/photos")]
    [InlineData("Pictures", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", false, "~/Bilder")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/\"", true, "~/Pictures")]
    [InlineData(null, null, "XDG_PICTURES_DIR=$HOME/Unquoted", true, "~/Unquoted")]
    [InlineData(null, null, null, true, "~/Pictures")]
    [InlineData(null, null, null, false, Data)]
    public void ThePicturesFolderFollowsTheXdgUserDirectoriesThenHomeThenTheDataFolder(
        string? variable, string? configHome, string? userDirs, bool picturesExists, string expected)
    {
        using var home = new TemporaryFolder();
        // A null stays null and a path without "~" comes back unchanged, so /srv/shots and the
        // data folder pass through as they are.
        string? Expand(string? path) => path?.Replace("~", home.Path, StringComparison.Ordinal);
        var configFolder = Expand(configHome) ?? home[".config"];
        // Null stands for no file at all, and then the config folder is not made either.
        if (userDirs is not null)
        {
            Directory.CreateDirectory(configFolder);
            File.WriteAllText(Path.Combine(configFolder, PicturesFolder.UserDirsFile), userDirs);
        }

        // Only ~/Pictures is ever created. The cases expecting ~/Bilder thus show that a
        // configured folder is returned even when it does not exist yet.
        if (picturesExists)
        {
            Directory.CreateDirectory(home["Pictures"]);
        }

        // The variable goes in without expansion, so the case "Pictures" reaches the lookup as a
        // relative path, which is passed over for the user-dirs entry.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home.Path,
            [PicturesFolder.Variable] = variable,
            ["XDG_CONFIG_HOME"] = Expand(configHome),
        };

        Assert.Equal(Expand(expected), PicturesFolder.FindXdg(name => environment.GetValueOrDefault(name), Data));
    }
}

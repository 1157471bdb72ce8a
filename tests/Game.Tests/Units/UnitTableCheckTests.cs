/*
 * Feeds the content check a set of shipped tables with one thing broken and compares the problem
 * it reports. TableFolder supplies the folder, BrokenTable swaps a piece of the unit table and
 * tells which line it was on, and ContentCheck.Run returns the problems found. Other tests delete
 * art or sound files instead, and the last one runs the check on the untouched tables, which must
 * give no problem. Each folder is released at the end of its test by using.
 */
using LastLine.Game.Battle;
using LastLine.Game.Battle.Units;
using LastLine.Game.Data;
using LastLine.Game.Tests.Content;
using LastLine.Game.Tests.Data;

namespace LastLine.Game.Tests.Units;

/// <summary>A broken unit table stops start-up with one line naming the file, the line and the fault.</summary>
public sealed class UnitTableCheckTests
{
    private const string UnitFileName = "resources/Data/Characters/UnitData.xml";

    /// <summary>
    /// Each row gives the text to find, its replacement and the start of the expected message.
    /// Renaming 08 to 07 makes a duplicate and also leaves 08 absent, so a row can cause more than
    /// one problem.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "<UnitID>08</UnitID>", "<UnitID>07</UnitID>", "unit kind \"07\" is listed twice; only the first one is used" },
        { "<UnitID>05</UnitID>", "<UnitID>5</UnitID>", "unit kind \"5\" has no template; kinds are \"01\" to \"08\"" },
        { "<NumberOfAmmoToReload>6</NumberOfAmmoToReload>", "<NumberOfAmmoToReload>0</NumberOfAmmoToReload>", "unit kind \"01\": NumberOfAmmoToReload is 0; it must be at least 1, or -1 for no reloads" },
        { "<AttackSpeed>45</AttackSpeed>", "<AttackSpeed>fast</AttackSpeed>", "<AttackSpeed> holds \"fast\", which is not a valid number" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyUnitIsReportedOnItsLine(string find, string replace, string what)
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(TableFolder.UnitFile), find, replace);
        using var folder = TableFolder.WithShippedTables().With(TableFolder.UnitFile, broken.Text);

        var problems = ContentCheck.Run(folder.Resources);

        // Searches among the problems and compares only the beginning, because one edit may raise
        // further problems and a message may go on after the quoted part.
        Assert.Contains(problems, problem => problem.ToString().StartsWith($"{UnitFileName} line {broken.Line}: {what}", StringComparison.Ordinal));
    }

    [Fact]
    public void AKindMissingFromTheTableIsNamedOnTheLineOfTheList()
    {
        var text = TableFolder.ShippedText(TableFolder.UnitFile);
        // The search text includes indentation and a bare line feed, so it depends on the table's
        // exact layout. If it isn't found, start is -1 and the next search throws instead of
        // cutting the wrong piece.
        var start = text.IndexOf("    <Unit>\n      <UnitID>06</UnitID>", StringComparison.Ordinal);
        var end = text.IndexOf("</Unit>", start, StringComparison.Ordinal) + "</Unit>\n".Length;
        using var folder = TableFolder.WithShippedTables().With(TableFolder.UnitFile, text.Remove(start, end - start));
        var listLine = text.AsSpan(0, text.IndexOf("<Units>", StringComparison.Ordinal)).Count('\n') + 1;

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"{UnitFileName} line {listLine}: unit kind \"06\" is missing; the game has kinds 01 to 08", problem.ToString());
    }

    [Theory]
    [InlineData("04", "Upgrade/Reload")]
    [InlineData("03", "Bullet/Upgrade/Beam")]
    [InlineData("06", "Bullet/Normal/Impact")]
    public void AKindWithoutTheArtItsTemplatesLoadIsReported(string kind, string art)
    {
        // The same relative path serves for the deletion and for the expected message, so both
        // name one folder.
        var folderPath = CharacterAnimations.UnitTextureRoot + kind + "/" + art;
        using var folder = TableFolder.WithShippedTables();
        Directory.Delete(Path.Combine(folder.Root, folderPath), recursive: true);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"unit kind \"{kind}\" has no frames in resources/{folderPath}", problem.Message);
    }

    [Fact]
    public void AKindWithoutItsShotSoundIsReported()
    {
        using var folder = TableFolder.WithShippedTables();
        // ShootSoundPath ends in the file name's prefix, so adding the kind and extension gives
        // the complete path.
        File.Delete(Path.Combine(folder.Root, UnitTableCheck.ShootSoundPath + "07.wav"));

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal("unit kind \"07\" has no shot sound resources/Audios/Sounds/UnitShoots/snd_unitShoot_07.wav", problem.Message);
    }

    [Fact]
    public void TheShippedUnitTableHasEveryKindOnceAndPassesTheCheck()
    {
        using var folder = TableFolder.WithShippedTables();
        var table = ContentTableReader.Load<UnitDataCollection>(folder.Resources, UnitDataController.ResourcePath);

        // Compares sequences, so a missing, repeated or reordered kind fails here even where the
        // check itself would let the order pass.
        Assert.Equal(UnitTemplates.Kinds, table.Records.ListUnitsData.Select(unit => unit.UnitID));
        Assert.Empty(ContentCheck.Run(folder.Resources));
    }
}

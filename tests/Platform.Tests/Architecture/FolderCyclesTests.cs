/*
 * Runs FolderCycles.Among on sources held in strings, so no project on disk is needed. Folder A's
 * file uses B in a fixed way, and the tests vary what B's file does in return, then check the
 * pairs found and the file and line given as evidence.
 */
using LastLine.Tests.Architecture;

namespace LastLine.Platform.Tests.Architecture;

/// <summary>The checker itself, on a small project: folder A uses B's type, and B uses A in the way each case shows.</summary>
public sealed class FolderCyclesTests
{
    private const string Lower = """
        namespace Fixture.A;
        public enum Kind { Plain, Tall }
        public static class Sizes { public const int Lane = 3; public static int Twice(this int n) => n * 2; }
        public sealed class User { public Fixture.B.Thing? Thing; }
        """;

    [Theory]
    [InlineData("a constant, which the build folds away", "using static Fixture.A.Sizes;", "public int Size = Lane;")]
    [InlineData("an enum value", "using static Fixture.A.Kind;", "public int Tallest = (int)Tall;")]
    [InlineData("an extension call", "using Fixture.A;", "public int Twice(int n) => n.Twice();")]
    [InlineData("a name taken with nameof", "", "public string Name = nameof(Fixture.A.User);")]
    [InlineData("a generic argument", "", "public System.Collections.Generic.List<Fixture.A.User> Users = [];")]
    public void APairIsFoundWhicheverWayTheSecondFolderUsesTheFirst(string way, string usings, string member)
    {
        var cycles = FolderCycles.Among(
        [
            ("A/Lower.cs", Lower),
            ("B/Thing.cs", $"{usings}\nnamespace Fixture.B;\npublic sealed class Thing\n{{\n    {member}\n}}\n"),
        ]);

        var pair = Assert.Single(cycles);
        // The name puts the folder that sorts first by ordinal order in front, whichever file was
        // given first.
        Assert.Equal("A<->B", pair.Name);
        Assert.Equal("A/Lower.cs:4", pair.FirstUsesSecond.Where);
        Assert.True(pair.SecondUsesFirst.Where == "B/Thing.cs:5", $"{way}: {pair.SecondUsesFirst}");
    }

    [Fact]
    public void UsesOneWayRootFilesAndUsesInsideAFolderMakeNoPair()
    {
        // The replacement turns A's use of B into a use of its own Kind. B still uses A, and B and
        // the root file Setup.cs use each other, but a root file belongs to no folder.
        var cycles = FolderCycles.Among(
        [
            ("A/Lower.cs", Lower.Replace("public Fixture.B.Thing? Thing;", "public Kind Kind;", StringComparison.Ordinal)),
            ("B/Thing.cs", "namespace Fixture.B;\npublic sealed class Thing { public Fixture.A.Kind Kind; public Setup? Setup; }\n"),
            ("Setup.cs", "namespace Fixture;\npublic sealed class Setup { public B.Thing? Thing; }\n"),
        ]);

        Assert.Empty(cycles);
    }
}

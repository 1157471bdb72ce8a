/*
 * Checks that character animation controllers are built from frame folders on disk. The two
 * theories build every unit look and zombie kind from the shipped resources and compare the states
 * with the tables in CharacterAnimations. The two facts instead write an Enemy_01 tree into a
 * temporary folder, put one fault in its Walk frames and read it through a ResourceLibrary of
 * their own. A wrong frame count stops the build, while an unreadable frame only costs that one
 * picture.
 */
using System.Buffers.Binary;
using LastLine.Game.Battle;
using LastLine.Platform.Resources;

namespace LastLine.Game.Tests.Content;

public sealed class CharacterAnimationTests
{
    private static readonly ResourceLibrary shipped = new(ResourceLocator.Find());

    public static TheoryData<string, bool> UnitLooks()
    {
        // Eight kinds, "01" to "08", each in a plain and an upgraded look, give sixteen rows.
        var looks = new TheoryData<string, bool>();
        for (var kind = 1; kind <= 8; kind++)
        {
            looks.Add(kind.ToString("00"), false);
            looks.Add(kind.ToString("00"), true);
        }

        return looks;
    }

    public static TheoryData<string> ZombieKinds() => new(Enumerable.Range(1, 9).Select(kind => kind.ToString("00")));

    [Theory]
    [MemberData(nameof(UnitLooks))]
    public void EveryUnitLookBuildsTheSharedMachineFromItsFrames(string unitId, bool upgraded)
    {
        var controller = CharacterAnimations.ForUnit(shipped, unitId, upgraded);

        // Both sides are compared in order, so a state that is renamed, moved, short of a frame or
        // wrong in its loop flag fails here.
        Assert.Equal(CharacterAnimations.UnitStates.Select(s => (s.Name, s.FrameCount, s.Loop)), controller.States.Select(s => (s.Name, s.Frames.Count, s.Loop)));
        Assert.Equal("Idle", controller.DefaultState!.Name);
    }

    [Theory]
    [MemberData(nameof(ZombieKinds))]
    public void EveryZombieKindBuildsTheSharedMachineFromItsFrames(string enemyId)
    {
        var controller = CharacterAnimations.ForZombie(shipped, enemyId);

        Assert.Equal(CharacterAnimations.ZombieStates.Select(s => (s.Name, s.FrameCount, s.Loop)), controller.States.Select(s => (s.Name, s.Frames.Count, s.Loop)));
    }

    [Fact]
    public void AFolderWithTheWrongNumberOfFramesIsReportedByName()
    {
        var root = Directory.CreateTempSubdirectory("lastline-frames-").FullName;
        try
        {
            foreach (var state in CharacterAnimations.ZombieStates)
            {
                // Walk gets one frame fewer than its table asks, 7 in place of 8, while the other
                // states are complete, so the error can only be about Walk.
                var frames = state.Name == "Walk" ? state.FrameCount - 1 : state.FrameCount;
                for (var frame = 0; frame < frames; frame++)
                {
                    WritePngHeader(Path.Combine(root, "Textures/Characters/Enemies/Enemy_01", state.Name, frame + ".png"));
                }
            }

            var error = Assert.Throws<InvalidOperationException>(() => CharacterAnimations.ForZombie(new ResourceLibrary(root), "01"));

            // The message has to give both the folder and the count found, since that is what
            // leads a maintainer to the bad folder.
            Assert.Contains("\"Textures/Characters/Enemies/Enemy_01/Walk\" holds 7 frames", error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void AKindWithADamagedFrameStillBuildsWithAStandInInItsPlace()
    {
        var root = Directory.CreateTempSubdirectory("lastline-frames-").FullName;
        try
        {
            foreach (var state in CharacterAnimations.ZombieStates)
            {
                for (var frame = 0; frame < state.FrameCount; frame++)
                {
                    WritePngHeader(Path.Combine(root, "Textures/Characters/Enemies/Enemy_01", state.Name, frame + ".png"));
                }
            }

            // The tree is complete before this, so the count is still right and only the content
            // of frame 3 is bad.
            File.WriteAllText(Path.Combine(root, "Textures/Characters/Enemies/Enemy_01/Walk/3.png"), "overwritten on a failing disk");

            var walk = CharacterAnimations.ForZombie(new ResourceLibrary(root), "01").States.Single(s => s.Name == "Walk");

            Assert.Equal([false, false, false, true, false, false, false, false], walk.Frames.Select(f => f.Texture.IsStandIn));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The library reads only a picture's header, so a header is frame enough.</summary>
    private static void WritePngHeader(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // 33 bytes are a PNG signature (8) and one IHDR chunk: length (4), type (4), data (13) and
        // checksum (4). The checksum stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // Width goes at offset 16 and height at 20, both big-endian as PNG requires, for a 4 by 4
        // picture.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 4);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), 4);
        File.WriteAllBytes(file, bytes);
    }
}

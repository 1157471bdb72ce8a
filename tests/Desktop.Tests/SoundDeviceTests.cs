/*
 * Checks when SoundDevice.MayBePresent says sound is worth trying, using plain files in a
 * temporary folder in place of device nodes and a server socket.
 */
using LastLine.Desktop.Tests.Support;

namespace LastLine.Desktop.Tests;

public sealed class SoundDeviceTests
{
    [Theory]
    [InlineData(new string[0], null, true, false)] // a container: no cards, no server
    [InlineData(new[] { "snd/controlC0", "snd/pcmC0D0c" }, null, true, false)] // a card that only records
    [InlineData(new[] { "snd/controlC0", "snd/pcmC0D0p" }, null, true, true)]
    [InlineData(new[] { "run/pulse/native" }, null, true, true)]
    [InlineData(new string[0], "tcp:sound-host", true, true)]
    [InlineData(new string[0], null, false, true)] // Windows and macOS are always asked
    public void SoundIsTriedOnlyWhereACardOrAServerMayPlay(string[] files, string? pulseServer, bool isLinux, bool expected)
    {
        using var folder = new TemporaryFolder();
        // The runtime folder exists in every case, while the snd folder appears only when a case
        // lists a file in it.
        Directory.CreateDirectory(folder["run"]);
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder[file])!);
            File.WriteAllText(folder[file], "");
        }

        var environment = new Dictionary<string, string?> { ["PULSE_SERVER"] = pulseServer, ["XDG_RUNTIME_DIR"] = folder["run"] };

        // The dictionary's indexer throws for a missing key, so the test fails if any variable
        // other than these two is asked for.
        Assert.Equal(expected, SoundDevice.MayBePresent(name => environment[name], folder["snd"], isLinux));
    }
}

namespace LastLine.Desktop;

/// <summary>
/// Whether the machine has anything to play sound on, asked before the audio device is opened: the
/// sound library tries every sound system it knows in turn, and the Linux sound-card layer prints
/// some 35 lines of errors to the terminal when there is no card (containers, virtual screens).
/// </summary>
public static class SoundDevice
{
    public const string Missing = "No sound device: the game runs silently.";

    /// <summary>The Linux sound-card layer's device nodes.</summary>
    public const string LinuxDeviceFolder = "/dev/snd";

    /// <summary>True when a sound server listens or a sound card can play; false only when neither can be there.</summary>
    /// <param name="deviceFolder">Where the sound cards' device nodes are (<see cref="LinuxDeviceFolder"/>).</param>
    /// <param name="isLinux">Windows and macOS always offer an output, so the library is asked there.</param>
    public static bool MayBePresent(Func<string, string?> environment, string deviceFolder, bool isLinux) =>
        !isLinux || SoundServerListens(environment) || CardCanPlay(deviceFolder);

    public static bool MayBePresentHere() =>
        MayBePresent(Environment.GetEnvironmentVariable, LinuxDeviceFolder, OperatingSystem.IsLinux());

    /// <summary>A PulseAudio server, or PipeWire standing in for one, found where its clients look.</summary>
    private static bool SoundServerListens(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("PULSE_SERVER"))
        || (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "pulse", "native")));

    /// <summary>A playback node: "pcmC{card}D{device}p" (capture nodes end in "c").</summary>
    private static bool CardCanPlay(string deviceFolder) =>
        Directory.Exists(deviceFolder) && Directory.EnumerateFiles(deviceFolder, "pcmC*D*p").Any();
}

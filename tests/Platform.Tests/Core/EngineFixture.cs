/*
 * Builds an engine for tests from in-memory and recording services, a settable clock and a fixed
 * seed. Tests create it first, then make their objects, then drive frames through Step or
 * RunSeconds. Those that need another frame length or raw input events call the engine's own Step
 * instead.
 */
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Tests.Core;

/// <summary>A headless engine over an empty resources folder, stepped with a fixed frame time.</summary>
internal sealed class EngineFixture
{
    public const float FrameTime = 1f / 60f;

    public EngineFixture(string? resourcesRoot = null)
    {
        Log = new MemoryLogSink();
        Clock = new SettableClock(new DateTime(2026, 12, 23, 12, 0, 0));
        Host = new HeadlessApplicationHost();
        var root = resourcesRoot ?? Path.Combine(Path.GetTempPath(), "lastline-empty-resources");
        Directory.CreateDirectory(root);
        // The audio clock reads Engine through a lambda because the property is still null here;
        // it can be called only once this assignment is done.
        Engine = new Engine(new EngineServices(
            Log,
            Clock,
            PlayerStores.InMemory(Log, new StoreSettings()),
            new RecordingAudioBackend(() => Engine!.Time.UnscaledTime),
            new ResourceLibrary(root),
            Host,
            Seed: 7));
    }

    public Engine Engine { get; }

    public MemoryLogSink Log { get; }

    public SettableClock Clock { get; }

    public HeadlessApplicationHost Host { get; }

    /// <summary>
    /// Repeats the same input on each frame, with null standing for idle input.
    /// </summary>
    public void Step(int frames = 1, InputFrame? input = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(FrameTime, input ?? InputFrame.Idle);
        }
    }

    /// <summary>
    /// Rounds to whole frames: 0.25 s runs 15 frames and 1.05 s runs 63.
    /// </summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));
}

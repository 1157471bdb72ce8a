using LastLine.Platform.Ads;
using LastLine.Platform.Analytics;
using LastLine.Platform.Audio;
using LastLine.Platform.Display;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Game.Hosting;

/// <summary>What a <see cref="GameHost"/> is made of; every part left out is the headless one.</summary>
public sealed record GameHostSettings
{
    public static readonly DateTime DefaultStart = new(2026, 1, 1);

    public ILogSink Log { get; init; } = new MemoryLogSink();

    /// <summary>The game's clock, moved only by whoever holds it.</summary>
    public SettableClock Clock { get; init; } = new(DefaultStart);

    /// <summary>The resources folder; the shipped one, found from the program, by default.</summary>
    public string? Resources { get; init; }

    /// <summary>
    /// The player's stores: fresh ones in memory by default, else stores already open (over a data
    /// folder, an earlier host's to play a restart of the same player, or a replay's).
    /// </summary>
    public PlayerStores? Stores { get; init; }

    /// <summary>The seed of the engine's source of chance.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Makes the sound device from the engine's real time; a silent one by default.</summary>
    public Func<Func<double>, IAudioBackend> Audio { get; init; } = realTime => new SilentAudioBackend(realTime);

    public IApplicationHost Host { get; init; } = new HeadlessApplicationHost();

    public IAdNetwork Ads { get; init; } = new LocalAdNetwork(new LocalAdSettings());

    public IAnalyticsClient Analytics { get; init; } = NoAnalyticsClient.Instance;

    public IDisplay Display { get; init; } = new RecordingDisplay();

    public GameContent Content { get; init; } = GameContent.Checked;
}

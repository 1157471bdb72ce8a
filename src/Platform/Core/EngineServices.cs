using LastLine.Platform.Ads;
using LastLine.Platform.Analytics;
using LastLine.Platform.Audio;
using LastLine.Platform.Display;
using LastLine.Platform.Resources;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Platform.Core;

/// <summary>Everything an engine reaches outside itself; the desktop and the tests each fill it their own way.</summary>
public sealed record EngineServices(
    ILogSink Log,
    IClock Clock,
    PlayerStores Stores,
    IAudioBackend Audio,
    ResourceLibrary Resources,
    IApplicationHost Host,
    int Seed = 1)
{
    /// <summary>The advertising SDK; by default a local network with its default settings.</summary>
    public IAdNetwork Ads { get; init; } = new LocalAdNetwork(new LocalAdSettings());

    /// <summary>Where analytics events go; by default nowhere.</summary>
    public IAnalyticsClient Analytics { get; init; } = NoAnalyticsClient.Instance;

    /// <summary>The window's full screen, frame cap and place; by default a recording display without a window.</summary>
    public IDisplay Display { get; init; } = new RecordingDisplay();
}

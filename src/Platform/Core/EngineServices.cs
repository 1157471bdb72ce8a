using LastLine.Platform.Audio;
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
    int Seed = 1);

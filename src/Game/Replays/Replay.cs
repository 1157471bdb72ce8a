using LastLine.Platform.Core;

namespace LastLine.Game.Replays;

/// <summary>One recorded battle: where it started and every frame it ran.</summary>
public sealed record Replay(ReplayHeader Header, StepRecording Steps);

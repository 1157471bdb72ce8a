namespace LastLine.Game.Battle;

/// <summary>One state of a shared character state machine: its name, how many frames its folder holds, whether it loops.</summary>
public readonly record struct AnimationStateFrames(string Name, int FrameCount, bool Loop);

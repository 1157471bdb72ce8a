namespace LastLine.Platform.Core;

/// <summary>
/// What the ad network made of one input step of a recorded frame, where it made anything: whether a
/// full-screen ad covered the game, and the input it left the game.
/// </summary>
public readonly record struct RecordedAdStep(int Step, bool CoversGame, InputFrame GameInput);

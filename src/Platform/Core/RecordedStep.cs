namespace LastLine.Platform.Core;

/// <summary>
/// One call of <see cref="Engine.Step(float, in InputFrame, IReadOnlyList{InputEvent})"/> as a
/// <see cref="StepRecording"/> holds it: its events and signals are ranges of the recording's lists,
/// as are the input steps on which the ad network covered the game or took input, so recording a
/// frame stores a few numbers and copies what the frame received.
/// </summary>
public readonly record struct RecordedStep(float Delta, InputFrame Input, int FirstEvent, int EventCount, int FirstSignal, int SignalCount, int FirstAdStep = 0, int AdStepCount = 0);

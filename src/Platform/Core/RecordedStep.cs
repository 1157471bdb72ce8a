namespace LastLine.Platform.Core;

/// <summary>
/// One call of <see cref="Engine.Step(float, in InputFrame, IReadOnlyList{InputEvent})"/> as a
/// <see cref="StepRecording"/> holds it: its events and signals are ranges of the recording's lists,
/// so recording a frame stores three numbers and copies what the frame received.
/// </summary>
public readonly record struct RecordedStep(float Delta, InputFrame Input, int FirstEvent, int EventCount, int FirstSignal, int SignalCount);

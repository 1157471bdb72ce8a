using LastLine.Platform.Resources;

namespace LastLine.Platform.Animation;

/// <summary>A named state of an animator: a sequence of sprite frames shown at a fixed rate, once or in a loop.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, IReadOnlyList<Sprite> frames, float framesPerSecond = 12f, bool loop = true)
    {
        if (framesPerSecond <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "A state needs a positive frame rate.");
        }

        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one play at speed 1; a state without frames lasts one frame's time.</summary>
    public float Length => Math.Max(Frames.Count, 1) / FramesPerSecond;

    /// <summary>The frame shown at a normalised time: looping states wrap, others hold their last frame.</summary>
    public Sprite? FrameAt(float normalizedTime)
    {
        if (Frames.Count == 0)
        {
            return null;
        }

        // A hair of slack so that time summed frame by frame lands on a frame boundary, not just short of it.
        var index = (int)MathF.Floor(normalizedTime * Frames.Count + 1e-4f);
        index = Loop ? ((index % Frames.Count) + Frames.Count) % Frames.Count : Math.Clamp(index, 0, Frames.Count - 1);
        return Frames[index];
    }
}

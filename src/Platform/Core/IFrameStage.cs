namespace LastLine.Platform.Core;

/// <summary>Something that advances once per frame in the animation step (after tasks, before after-frame hooks).</summary>
public interface IFrameStage
{
    void Advance(FrameTime time);
}

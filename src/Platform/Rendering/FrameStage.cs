namespace LastLine.Platform.Rendering;

/// <summary>The drawing model's stages of the animation step, in the order they run each frame.</summary>
internal enum FrameStage
{
    /// <summary>Pointer handling, first, so a click handler's tweens and animations move this frame.</summary>
    Input,
    Tweens,
    Animators,
    Particles,
}

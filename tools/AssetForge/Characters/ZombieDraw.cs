using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>What a zombie's extra is drawn with: the canvas, the posed rig, the state and the frame.</summary>
public sealed record ZombieDraw(SKCanvas Canvas, Rig Rig, string State, int Frame)
{
    public float Radius => Rig.Plan.HeadRadius;

    public SKPoint Head => Rig.HeadCenter;

    public float Width => Rig.Plan.TorsoWidth;

    public float Height => Rig.Plan.TorsoHeight * Rig.Pose.Squash;
}

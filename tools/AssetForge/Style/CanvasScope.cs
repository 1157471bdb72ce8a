namespace LastLine.AssetForge.Style;

/// <summary>Restores the canvas transform when a posed part is done: <c>using (rig.UpperBody()) { ... }</c>.</summary>
public readonly struct CanvasScope(SKCanvas canvas) : IDisposable
{
    private readonly int count = canvas.Save();

    public void Dispose() => canvas.RestoreToCount(count);
}

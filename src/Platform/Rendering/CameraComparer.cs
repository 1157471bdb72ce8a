namespace LastLine.Platform.Rendering;

/// <summary>Cameras by depth; equal depths keep creation order.</summary>
internal sealed class CameraComparer : IComparer<Camera>
{
    public static readonly CameraComparer Instance = new();

    public int Compare(Camera? a, Camera? b)
    {
        var byDepth = a!.Depth.CompareTo(b!.Depth);
        return byDepth != 0 ? byDepth : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}

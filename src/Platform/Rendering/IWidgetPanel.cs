using System.Numerics;

namespace LastLine.Platform.Rendering;

/// <summary>What the widgets below a panel take from it when drawn and hit: its depth, its alpha and its clip.</summary>
internal interface IWidgetPanel
{
    bool Enabled { get; }

    bool IsAlive { get; }

    int Depth { get; }

    float Alpha { get; }

    bool ClipsContent { get; }

    /// <summary>The clip rectangle on screen through <paramref name="view"/>'s camera.</summary>
    ScreenRect ScreenClip(CameraView view);

    /// <summary>True if the world point lies inside the clip rectangle (always, when the panel does not clip).</summary>
    bool ClipContainsWorldPoint(Vector3 world);
}

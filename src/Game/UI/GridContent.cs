using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>The rebuilt lists of the menu's panels empty their holder through here.</summary>
public static class GridContent
{
    /// <summary>
    /// Destroys every child of <paramref name="holder"/> and takes it out at once: destruction waits
    /// for the end of the frame, and a grid laid out again before then must not keep a cell for it.
    /// </summary>
    public static void Clear(GameObject holder)
    {
        while (holder.Children.Count > 0)
        {
            var child = holder.Children[0];
            child.SetParent(null);
            child.Destroy();
        }
    }
}

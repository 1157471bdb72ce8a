using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>Showing a resource picture on a widget that a template may lack: a missing widget is skipped, as a missing label is.</summary>
public static class PictureTexture
{
    public static void Set(UITexture? widget, string path)
    {
        if (widget is not null)
        {
            widget.Texture = Engine.Current.Services.Resources.LoadTexture(path);
        }
    }
}

using System.Numerics;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>The round buttons and audio switches that the title and the home panel share, in layout units.</summary>
public static class MenuParts
{
    public static readonly Vector2 RoundSize = new(70, 70);

    private static readonly Vector2 iconSize = new(44, 44);
    private static readonly Vector2 offMarkSize = new(34, 34);

    /// <summary>A round button with its white icon centred on it.</summary>
    public static GameObject RoundButton(GameObject parent, string name, string face, string icon, float x, float y, Component target, string handler)
    {
        var button = DialogParts.Button(parent, name, DialogParts.DialogTextures + face, x, y, target, handler);
        button.GetComponent<UITexture>()!.Size = RoundSize;
        DialogParts.Picture(button, "Icon", DialogParts.DialogTextures + icon, 0, 0, iconSize, depth: 4);
        return button;
    }

    /// <summary>A green round switch whose child "X" marks it off.</summary>
    public static GameObject AudioSwitch(GameObject parent, string name, string icon, float x, float y, Component target, string handler)
    {
        var button = RoundButton(parent, name, "Button_Round_Green", icon, x, y, target, handler);
        DialogParts.Picture(button, AudioSwitches.OffMarkName, DialogParts.DialogTextures + "Icon_Off", 22, -22, offMarkSize, depth: 5);
        return button;
    }
}

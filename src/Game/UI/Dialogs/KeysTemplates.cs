/*
 * Register hands the engine the Build method itself, not a finished object, under the dialog's
 * template path. Build makes the board, attaches the KeysDialog that answers the close button, and
 * calls Row for each entry of KeyShortcuts.Table, so a new shortcut gets its row without a change
 * here.
 */
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// "UI/Dialogs/KeysDialog": the table of keyboard shortcuts, one row a shortcut, the keys on the
/// left and what they do beside them, on a board as wide as the settings' and clear of the banner.
/// </summary>
public static class KeysTemplates
{
    public static readonly Vector2 BoardSize = new(780, 500);
    public const float BoardY = 18;

    private const float FirstRowY = 150;
    private const float RowSpacing = 42;
    private const float KeysRight = -130;
    private const float DoesLeft = -105;
    private const float DoesWidth = 450;
    private const float TextSize = 19;

    public static void Register(Engine engine) =>
        engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + ListDialogs.KeysDialog, Build);

    private static GameObject Build()
    {
        var root = DialogParts.LargeBoard(ListDialogs.KeysDialog, BoardSize, BoardY, DialogTemplates.DialogDepth);
        var dialog = root.AddComponent<KeysDialog>();
        DialogTemplates.Ribbon(root, "KEYS", BoardY + 225);
        DialogParts.Button(root, KeysDialog.CloseButtonName, DialogParts.DialogTextures + "Button_Close", 360, BoardY + 220, dialog, nameof(KeysDialog.CloseButton_OnClick));
        for (var row = 0; row < KeyShortcuts.Table.Count; row++)
        {
            Row(root, row, KeyShortcuts.Table[row]);
        }

        return root;
    }

    private static void Row(GameObject root, int row, KeyShortcut shortcut)
    {
        // Rows run downward: row 0 at 150, row 3 at 150 - 126 = 24. The board does not grow with
        // the table: its lower edge is 18 - 250 = -232, so a row 9, at -228, would run over it.
        var y = FirstRowY - (row * RowSpacing);
        // Labels are placed by their centre: -240 with a width of 220 ends the right-aligned keys
        // at -130, 25 units before the descriptions start at -105.
        var keys = DialogParts.Label(root, KeysDialog.KeysLabelName(row), shortcut.Keys, KeysRight - 110, y, TextSize + 1);
        keys.Width = 220;
        keys.Alignment = TextAlignment.Right;
        var does = DialogParts.Label(root, KeysDialog.DoesLabelName(row), shortcut.Does, DoesLeft + (DoesWidth / 2), y, TextSize, maxWidth: DoesWidth);
        does.Alignment = TextAlignment.Left;
        does.Color = DialogParts.Ink.WithAlpha(0.85f);
    }
}

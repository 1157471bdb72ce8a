using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.UI.DialogDriver;

namespace LastLine.Game.Tests.UI;

/// <summary>Buttons, pictures and bars of a dialog stay on the cream face of its board, inside the wooden frame the art draws around it.</summary>
public sealed class DialogFaceTests
{
    /// <summary>The frame's width in layout units, measured off each board's art.</summary>
    private static readonly Dictionary<string, float> frameOf = new()
    {
        ["Panel"] = 33,
        ["Panel_Small"] = 23,
    };

    public static TheoryData<string, string, string[], string[]> Dialogs => new()
    {
        { SceneNames.FirstMenu, ListDialogs.ExitGameDialog, [], ["Button_No", ExitGameDialog.YesButtonName] },
        { SceneNames.Menu, ListDialogs.GotRewardDialog, ["5", "40"], ["StarIcon", "GemIcon", "OkButton"] },
        { SceneNames.Menu, ListDialogs.NewUnitUnlockDialog, ["03-"], ["Unit", "OkButton"] },
        { SceneNames.Menu, ListDialogs.NewSkillUnlockDialog, ["01-"], ["Skill", "OkButton"] },
        { SceneNames.Menu, ListDialogs.EnemyInfoDialog, ["01"], ["Card", "ValueHealth", "ValueDamage", "ValueMoveSpeed", "ValueAttackSpeed"] },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void WhatADialogShowsStaysOnItsBoardsFace(string scene, string dialogName, string[] agruments, string[] parts)
    {
        var host = new GameTestHost().Start(scene);
        var dialog = Open<DialogController>(host, dialogName, agruments);
        // The zombie's information slides into place once the dialog has come in.
        host.RunSeconds(SlideTime);

        var board = Master.GetChildByName(dialog.GameObject, "Background")!.GetComponent<UITexture>()!;
        var face = board.Size / 2 - new Vector2(frameOf[Path.GetFileName(board.Texture!.Path)]);
        foreach (var part in parts)
        {
            var (min, max) = Bounds(dialog, Master.GetChildByName(dialog.GameObject, part)!.GetComponent<UIWidget>()!);
            Assert.True(
                min.X >= -face.X && min.Y >= -face.Y && max.X <= face.X && max.Y <= face.Y,
                $"\"{part}\" of {dialogName} spans {min} to {max}, past the face of ±{face}.");
        }
    }

    /// <summary>The widget's rectangle in the dialog's own layout units.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(DialogController dialog, UIWidget widget)
    {
        Vector2 InDialog(Vector2 corner) =>
            ToVector2(dialog.Transform.InverseTransformPoint(widget.Transform.TransformPoint(new Vector3(corner, 0))));
        var a = InDialog(widget.LocalMin);
        var b = InDialog(widget.LocalMin + widget.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);
}

using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.UI;

/// <summary>A bare dialog that writes down its hooks in the order they come, registered as a template of its own.</summary>
public sealed class RecordingDialog : DialogController
{
    public const string TemplateName = "RecordingDialog";
    public const int TemplateDepth = 50;

    public readonly List<string> hooks = [];

    /// <summary>Registers the dialog's template in the host's engine.</summary>
    public static void Install(GameTestHost host) =>
        host.Engine.Templates.Register(Master.TemplateRoot + UIController.DialogTemplateFolder + TemplateName, () =>
        {
            var root = new GameObject(TemplateName);
            root.AddComponent(new UIPanel { Depth = TemplateDepth });
            root.AddComponent<RecordingDialog>();
            return root;
        });

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        hooks.Add(nameof(OnOpen));
    }

    public override void OnShowComplete() => hooks.Add(nameof(OnShowComplete));

    protected override void AssignObjects() => hooks.Add(nameof(AssignObjects));

    protected override void OnAwake() => hooks.Add(nameof(OnAwake));

    protected override void OnStart() => hooks.Add(nameof(OnStart));
}

using LastLine.Game.Core;
using LastLine.Game.UI.Hud;

namespace LastLine.Game.UI;

/// <summary>The UI controllers' registry slots, read by the names the rest of the game uses.</summary>
public static class UISlots
{
    extension(Master)
    {
        public static BackgroundController? Background => Registry.Current.Slot<BackgroundController>().Value;

        public static UIController? UI => Registry.Current.Slot<UIController>().Value;

        public static UIControllerGameplay? UIGameplay => Registry.Current.Slot<UIControllerGameplay>().Value;

        public static UIControllerMenu? UIMenu => Registry.Current.Slot<UIControllerMenu>().Value;
    }
}

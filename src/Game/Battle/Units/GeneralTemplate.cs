using LastLine.Game.Core;
using System.Numerics;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// "Prefabs/Characters/Units/General": what every unit shows over itself, in layout units above its
/// feet. The health and shoot bars sit together over the head; the reload and upgrade alerts take
/// the same bubble place at the shoulder (the reload alert wins, the unit decides); the upgrade price
/// hangs under the upgrade bubble, the upgrade bar with its charging sound just over the bars, and
/// the ice block over the whole body.
/// </summary>
public static class GeneralTemplate
{
    public const string Path = "Prefabs/" + UnitController.GeneralTemplate;
    public const string BarsFolder = "Textures/Effects/Bars/";
    public const string ChargingSound = "Audios/Sounds/snd_unitUpgrading";

    /// <summary>
    /// Just over the head: the drawn units stand 93 to 100 layout units tall, and the lower (shoot) bar
    /// ends 6 under this line and 5.5 more for its frame, so it clears all but the two tallest helmets.
    /// </summary>
    private const float BarsHeight = 108f;

    /// <summary>
    /// The bubbles hang at the shoulder on the unit's empty side, overlapping its own head: lanes are
    /// closer than a unit is tall, so a bubble above the head would sit on the unit of the lane above.
    /// </summary>
    private static readonly Vector2 bubblePlace = new(-34, 86);

    private static readonly Vector2 bubbleSize = new(40, 43);

    private static readonly Vector2 barFrameSize = new(62, 11);
    private static readonly Vector2 barFillSize = new(58, 7);

    public static void Register(Engine engine) => engine.Templates.Register(Path, Build);

    private static GameObject Build()
    {
        var general = new GameObject("General") { Layer = SceneLayers.Gameplay };
        var bars = SceneRoots.Child(general, "HealthShootBar", 0, BarsHeight);
        var health = Bar(bars, "HealthBar", "bar_health_fill", 6);
        ColourSafeParts.Notches(health.GameObject, barFillSize.X, barFillSize.Y, 12);
        Bar(bars, "ShootBar", "bar_shoot_fill", -6);
        Bubble(general, "ReloadAlert");
        var upgradeAlert = Bubble(general, "UpgradeAlert");
        var price = SceneRoots.Child(upgradeAlert, "PriceLabelUpgrade", 0, -30);
        price.AddComponent(new UILabel { FontSize = 18, Width = 80, Height = 22, Depth = 12, OutlineColor = Color.FromHex("#2A1B2E"), OutlineWidth = 2 });
        var upgradeBar = Bar(general, "UpgradeBar", "bar_upgrade_fill", BarsHeight + 18);
        upgradeBar.GameObject.AddComponent(new AudioSource { Clip = Resources.LoadAudioClip(ChargingSound), Loop = true });
        upgradeBar.Value = 0;
        var freeze = SceneRoots.Child(general, "FreezeEffect", 0, 55);
        freeze.AddComponent(new UISprite { Sprite = Resources.LoadSprite("Textures/Effects/FreezeEffect"), Width = 120, Height = 130, Depth = 8, FillDirection = FillDirection.Vertical });
        return general;
    }

    private static UISlider Bar(GameObject parent, string name, string fill, float y)
    {
        var bar = SceneRoots.Child(parent, name, 0, y);
        bar.AddComponent(new UISprite { Sprite = Resources.LoadSprite(BarsFolder + "bar_frame"), Width = barFrameSize.X, Height = barFrameSize.Y, Depth = 10 });
        var foreground = SceneRoots.Child(bar, "Foreground", -barFillSize.X / 2, 0);
        var fillSprite = foreground.AddComponent(new UISprite
        {
            Sprite = Resources.LoadSprite(BarsFolder + fill),
            Width = barFillSize.X,
            Height = barFillSize.Y,
            Pivot = new Vector2(0, 0.5f),
            Depth = 11,
        });
        return bar.AddComponent(new UISlider { Foreground = fillSprite });
    }

    private static GameObject Bubble(GameObject parent, string name)
    {
        var bubble = SceneRoots.Child(parent, name, bubblePlace.X, bubblePlace.Y);
        bubble.AddComponent(new UISprite { Sprite = Resources.LoadSprite("Textures/Effects/Alerts/" + name), Width = bubbleSize.X, Height = bubbleSize.Y, Depth = 12 });
        return bubble;
    }

    private static ResourceLibrary Resources => Engine.Current.Services.Resources;
}

using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The colour-free signs of the colour-safe cues: notches across a health bar at each quarter, and
/// a bar struck through a price that cannot be paid. The notches are dark ink on the bright fills,
/// the strike is white on the dark price tag, so each reads whatever colour lies under it.
/// </summary>
public static class ColourSafeParts
{
    public const string NotchesName = "ColourSafeNotches";
    public const string StrikeName = "PriceStrike";

    private const string WhiteSquare = "Textures/UI/WhiteSquare";

    private static readonly Color ink = Color.FromHex("#2A1B2E");

    /// <summary>Three notches across a bar of <paramref name="fillWidth"/> and <paramref name="height"/>, drawn over its fill at <paramref name="depth"/>.</summary>
    public static void Notches(GameObject bar, float fillWidth, float height, int depth)
    {
        var notches = new GameObject(NotchesName, bar) { Layer = bar.Layer };
        for (var quarter = 1; quarter <= 3; quarter++)
        {
            var notch = new GameObject("Notch" + quarter, notches) { Layer = bar.Layer };
            notch.Transform.LocalPosition = new Vector3((-fillWidth / 2) + (fillWidth * quarter / 4), 0, 0);
            notch.AddComponent(new UISprite { Sprite = Square, Width = 2, Height = height, Depth = depth, Color = ink });
        }

        notches.SetActive(false);
        bar.AddComponent(new ColourSafeMark { mark = notches });
    }

    /// <summary>A bar through the middle of a price label, hidden until the card shows it.</summary>
    public static void Strike(GameObject priceLabel, float width, int depth)
    {
        var strike = new GameObject(StrikeName, priceLabel) { Layer = priceLabel.Layer };
        strike.AddComponent(new UITexture { Texture = Engine.Current.Services.Resources.LoadTexture(WhiteSquare), Width = width, Height = 3, Depth = depth, Color = Color.White });
        strike.SetActive(false);
    }

    private static Sprite? Square => Engine.Current.Services.Resources.LoadSprite(WhiteSquare);
}

/*
 * Paints one unit frame by stacking layers from back to front, since later drawing covers earlier
 * drawing. Paint looks up the unit's UnitLook, replaces the hand positions in the frame's pose
 * with points on the gun, and builds a Rig from the result. The far leg, back gear and far arm
 * come first, then the near leg, torso, head, gun, hands and near arm. The gun and the hands both
 * start from the look's mount and angle plus the frame's aim and recoil, so a change to that
 * placement has to be made in both Gun and GunToBody.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Draws a unit kind in one frame: body parts, gear and gun, in the layer order of a side view.</summary>
public static class UnitPainter
{
    public const float FeetX = CharacterSizes.UnitFeetX;
    public const float GroundY = CharacterSizes.UnitFeetY;

    // Chunky guns read at a glance; the upgraded gun is visibly bigger.
    private const float GunScale = 1.1f;
    private const float GunScaleUpgraded = 1.22f;

    public static void Paint(SKCanvas canvas, string unitId, bool upgraded, UnitFrame frame, float x = FeetX, float groundY = GroundY, float scale = 1, bool shadow = true)
    {
        var look = UnitKinds.For(unitId);
        // The hands must be settled before the Rig is built, because the Rig draws arms from the
        // pose it is given. Hand positions set in frame.Pose are overwritten here.
        var pose = WithHandsOnGun(frame, look);
        var rig = new Rig(canvas, look.Plan, pose);
        if (shadow)
        {
            // The shadow is drawn before Place moves and scales the canvas, so its offset and size
            // are multiplied by scale by hand.
            Shadow.Ground(canvas, x + 8 * scale, groundY, 56 * scale);
        }

        using var placed = rig.Place(x, groundY, scale);
        if (upgraded)
        {
            // Painted ahead of the legs so that it stays behind the whole figure. Passing pose.Out
            // drops its strength from 0.45 to 0.15 once the unit is down.
            Aura(canvas, look, pose.Out);
        }

        // False picks the far limb and true the near one. Legs are drawn outside UpperBody, so
        // that space is closed and reopened around the near leg, which must cover the back gear
        // but stay under the torso.
        rig.Leg(false, look.Trousers, look.Boots);
        using (rig.UpperBody())
        {
            look.BackGear?.Invoke(canvas, rig, upgraded);
            rig.Arm(false, look.Uniform, look.Skin, drawHand: false);
        }

        rig.Leg(true, look.Trousers, look.Boots);
        using (rig.UpperBody())
        {
            Body(rig, look, upgraded);
            using (rig.Head())
            {
                // Skull is called for what it draws; the object it returns is not needed here, so
                // it is released at once.
                rig.Skull(look.Skin).Dispose();
                Ear(rig, look.Skin);
                Faces.Hero(canvas, rig, look.Accent);
                look.Headwear(canvas, rig, upgraded);
            }

            Gun(canvas, look, frame, upgraded);
            // The far arm was drawn earlier without its hand, so that the hand can go on top of
            // the gun here and appear to hold it. The slightly darker skin sets it back from the
            // near hand.
            rig.Hand(pose.BackHand, Palette.Darken(look.Skin, 0.08f));
            if (frame.MagazineInHand)
            {
                // The magazine is centred on the hand across its 12 units of width and hangs from
                // 2 above the hand to 18 below it.
                WeaponParts.Block(canvas, pose.BackHand.X - 6, pose.BackHand.Y - 2, 12, 20, Palette.Gunmetal, 3);
            }

            rig.Arm(true, look.Uniform, look.Skin);
            if (upgraded)
            {
                ShoulderPad(rig);
            }
        }
    }

    // A warm glow behind the upgraded unit makes it read as stronger from across the battlefield.
    private static void Aura(SKCanvas canvas, UnitLook look, bool knockedOut) =>
        Sparks.Glow(canvas, 0, -look.Plan.HipHeight - look.Plan.TorsoHeight * 0.9f, 78, 104, Palette.Gold, knockedOut ? 0.15f : 0.45f);

    private static void ShoulderPad(Rig rig)
    {
        var shoulder = rig.Shoulder(true);
        using var pad = Shapes.Blob(8, new SKPoint(shoulder.X - 16, shoulder.Y + 8), new SKPoint(shoulder.X - 12, shoulder.Y - 10),
            new SKPoint(shoulder.X + 8, shoulder.Y - 14), new SKPoint(shoulder.X + 18, shoulder.Y + 4), new SKPoint(shoulder.X + 6, shoulder.Y + 12));
        Brush.Shape(rig.Canvas, pad, Palette.Gold);
        using var rivet = Shapes.Circle(shoulder.X + 2, shoulder.Y - 2, 3.5f);
        Brush.Flat(rig.Canvas, rivet, Palette.White, 2);
    }

    private static void Ear(Rig rig, SKColor skin)
    {
        // The unit faces right, so the ear sits behind the head's centre. Offsets are fractions of
        // the head radius and follow the body plan's head size.
        var c = rig.HeadCenter;
        var r = rig.Plan.HeadRadius;
        using var ear = Shapes.Oval(c.X - r * 0.32f, c.Y + r * 0.12f, r * 0.17f, r * 0.21f);
        Brush.Shape(rig.Canvas, ear, skin, Ink.ThinOutline);
        Brush.Line(rig.Canvas, new SKPoint(c.X - r * 0.34f, c.Y + r * 0.04f), new SKPoint(c.X - r * 0.3f, c.Y + r * 0.2f), 2.5f, Palette.Darken(skin, 0.3f));
    }

    private static Pose WithHandsOnGun(UnitFrame frame, UnitLook look)
    {
        var rear = GunToBody(Weapon.RearGrip, frame, look);
        // While a magazine is being carried, the back hand leaves the fore grip for a fixed spot
        // near the waist, whatever the gun's angle.
        var fore = frame.MagazineInHand
            ? new SKPoint(-4, -8)
            : GunToBody(look.Weapon.ForeGrip, frame, look);
        return frame.Pose with { FrontHand = rear, BackHand = fore };
    }

    /// <summary>
    /// Rotates a gun-space point by mount angle plus aim, then shifts it by mount plus recoil. With
    /// the default mount (14, -24), no rotation and no recoil, a fore grip at (44, 4) lands at (58,
    /// -20). The rear grip is the origin, so rotation never moves it.
    /// </summary>
    private static SKPoint GunToBody(SKPoint point, UnitFrame frame, UnitLook look)
    {
        var angle = Geometry.Radians(look.MountAngle + frame.Aim);
        var (sin, cos) = MathF.SinCos(angle);
        return new SKPoint(
            look.Mount.X + frame.Recoil.X + point.X * cos - point.Y * sin,
            look.Mount.Y + frame.Recoil.Y + point.X * sin + point.Y * cos);
    }

    private static void Body(Rig rig, UnitLook look, bool upgraded)
    {
        using var torso = rig.Torso(look.Uniform);
        var plan = rig.Plan;
        // Using the squashed height keeps the strap, plate and emblem in step with the torso as it
        // breathes or recoils.
        var height = plan.TorsoHeight * rig.Pose.Squash;
        rig.Within(torso, () =>
        {
            // The belt is twice the torso's width and relies on Within to hold it to the torso
            // outline.
            WeaponParts.Block(rig.Canvas, -plan.TorsoWidth, -10, plan.TorsoWidth * 2, 10, Palette.DarkBrown, 2);
            using var strap = Shapes.Capsule(new SKPoint(-plan.TorsoWidth * 0.4f, -height), new SKPoint(plan.TorsoWidth * 0.4f, -6), 9);
            Brush.Shape(rig.Canvas, strap, look.Accent, Ink.ThinOutline);
        });
        if (!upgraded)
        {
            return;
        }

        using var plate = Shapes.RoundRect(-plan.TorsoWidth * 0.32f, -height + 6, plan.TorsoWidth * 0.7f, height * 0.62f, 10);
        Brush.Shape(rig.Canvas, plate, Palette.Steel);
        using var emblem = Shapes.Star(plan.TorsoWidth * 0.03f, -height * 0.62f, 9, 4, 5);
        Brush.Shape(rig.Canvas, emblem, Palette.Gold, Ink.ThinOutline - 1);
    }

    private static void Gun(SKCanvas canvas, UnitLook look, UnitFrame frame, bool upgraded)
    {
        using var scope = new CanvasScope(canvas);
        // The order matters: translating first keeps the mount and recoil in upper-body units, so
        // neither is turned by the aim nor enlarged by the gun's scale.
        canvas.Translate(look.Mount.X + frame.Recoil.X, look.Mount.Y + frame.Recoil.Y);
        canvas.RotateDegrees(look.MountAngle + frame.Aim);
        var scale = upgraded ? GunScaleUpgraded : GunScale;
        canvas.Scale(scale);
        look.Weapon.Paint(canvas, upgraded);
        if (frame.Flash)
        {
            // The flash is drawn inside the gun's scaling, so an upgrade enlarges it twice: a
            // FlashSize of 1.3 becomes 1.56, then about 1.9 after the 1.22 gun scale.
            MuzzleFlash(canvas, look.Weapon.Muzzle, look.Weapon.FlashSize * (upgraded ? 1.2f : 1f));
        }
    }

    /// <summary>
    /// Three shapes shrink from orange to yellow to white, and their centres step back from 12 to 8
    /// times size. All sit ahead of the muzzle point, so the burst points forward.
    /// </summary>
    public static void MuzzleFlash(SKCanvas canvas, SKPoint muzzle, float size)
    {
        using var outer = Shapes.Star(muzzle.X + 12 * size, muzzle.Y, 20 * size, 9 * size, 7, 0);
        Brush.Flat(canvas, outer, Palette.Orange, 0);
        using var inner = Shapes.Star(muzzle.X + 10 * size, muzzle.Y, 12 * size, 6 * size, 7, 12);
        Brush.Flat(canvas, inner, Palette.Yellow, 0);
        using var core = Ink.Fill(Palette.White);
        canvas.DrawCircle(muzzle.X + 8 * size, muzzle.Y, 5 * size, core);
    }
}

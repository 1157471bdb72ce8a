/*
 * Turns a zombie id, state and frame number into a drawing on a canvas. Paint looks up the kind
 * and its pose, sets up the mirroring and hands over to Draw, which layers body parts and gear
 * from back to front. Draw itself does not mirror, so a direct caller gets a figure facing right.
 */
using LastLine.AssetForge.Style;

namespace LastLine.AssetForge.Characters;

/// <summary>Draws one zombie frame: posed facing right, then mirrored so that it walks to the left.</summary>
public static class ZombiePainter
{
    public static void Paint(SKCanvas canvas, string zombieId, string state, int frame, int width, int height)
    {
        var look = ZombieKinds.For(zombieId);
        var pose = ZombiePoses.For(state, frame, look);
        // Measured from the far side because the flip maps x to width - x: at width 200, a feetX
        // of 120 lands at 80.
        var feetX = width * (1 - CharacterSizes.ZombieFeetXShare);
        var groundY = height - CharacterSizes.ZombieGroundInset;
        using var mirrored = new CanvasScope(canvas);
        canvas.Translate(width, 0);
        canvas.Scale(-1, 1);
        Draw(canvas, zombieId, look, pose, state, frame, feetX, groundY, look.Scale, true);
    }

    public static void Draw(SKCanvas canvas, string zombieId, ZombieLook look, Pose pose, string state, int frame, float x, float groundY, float scale, bool shadow)
    {
        var rig = new Rig(canvas, look.Plan, pose);
        var extras = new ZombieDraw(canvas, rig, state, frame);
        if (shadow)
        {
            // Drawn before rig.Place, so scale has to be applied by hand; "08" gets 62 * 1.36 =
            // 84.32.
            Shadow.Ground(canvas, x + 6 * scale, groundY, 62 * scale * look.TorsoWidthScale);
        }

        using var placed = rig.Place(x, groundY, scale);
        rig.Leg(false, look.Trousers, look.Shoes);
        using (rig.UpperBody())
        {
            look.BackGear?.Invoke(extras);
            rig.Arm(false, Palette.Darken(look.Shirt, 0.05f), look.Skin);
        }

        rig.Leg(true, look.Trousers, look.Shoes);
        // The upper body is opened a second time so that the front leg falls between the back arm
        // and the torso.
        using (rig.UpperBody())
        {
            // This choice hangs on the id, not on the look, so a "07" look drawn under another id
            // gets 0.36.
            using var torso = rig.Torso(look.Shirt, look.TorsoWidthScale, zombieId == "07" ? 0.5f : 0.36f);
            rig.Within(torso, () => ZombieDetails.TornShirt(rig, look));
            look.Costume?.Invoke(extras);
            using (rig.Head())
            {
                using var skull = rig.Skull(look.Skin, 1.0f);
                rig.Within(skull, () => ZombieDetails.Patches(rig, look));
                Faces.Zombie(canvas, rig, look.EyeGlow);
                look.Headgear?.Invoke(extras);
            }

            rig.Arm(true, look.Shirt, look.Skin);
            look.ShoulderGear?.Invoke(extras);
            look.HeldItem?.Invoke(extras);
        }
    }
}

namespace LastLine.AssetForge.Style;

/// <summary>
/// Draws the standard parts of a posed character. Painters call the parts in their own layer order
/// and add their kind's extras between them, inside <see cref="UpperBody"/> and <see cref="Head"/>
/// where those must move with the body.
/// </summary>
public sealed class Rig(SKCanvas canvas, BodyPlan plan, Pose pose)
{
    public SKCanvas Canvas => canvas;

    public BodyPlan Plan => plan;

    public Pose Pose => pose;

    /// <summary>The hip in ground space.</summary>
    public SKPoint Hip => new(pose.HipShift.X, -plan.HipHeight + pose.HipShift.Y);

    /// <summary>The neck point in upper-body space.</summary>
    public SKPoint Neck => new(2, -plan.TorsoHeight * pose.Squash);

    /// <summary>The head centre in head space (origin at the neck).</summary>
    public SKPoint HeadCenter => new(4, -plan.HeadRadius * 0.82f + pose.HeadBob);

    public SKPoint Shoulder(bool front) =>
        new(front ? plan.ShoulderSpread * 0.5f : -plan.ShoulderSpread * 0.4f, -plan.TorsoHeight * pose.Squash * 0.8f);

    /// <summary>Moves the canvas to the character's feet at (x, groundY) and applies fall and sink.</summary>
    public CanvasScope Place(float x, float groundY, float scale = 1)
    {
        var scope = new CanvasScope(canvas);
        canvas.Translate(x + pose.Drift * scale, groundY + pose.Sink);
        canvas.Scale(scale);
        canvas.RotateDegrees(pose.Fall, pose.FallPivot.X, pose.FallPivot.Y);
        return scope;
    }

    public CanvasScope UpperBody()
    {
        var scope = new CanvasScope(canvas);
        canvas.Translate(Hip.X, Hip.Y);
        canvas.RotateDegrees(pose.Lean);
        return scope;
    }

    /// <summary>Head space, inside <see cref="UpperBody"/>: origin at the neck, turned by the head tilt.</summary>
    public CanvasScope Head()
    {
        var scope = new CanvasScope(canvas);
        canvas.Translate(Neck.X, Neck.Y);
        canvas.RotateDegrees(pose.HeadTilt);
        return scope;
    }

    public void Leg(bool front, SKColor trousers, SKColor shoe)
    {
        var hip = new SKPoint(Hip.X + (front ? plan.HipSpread * 0.4f : -plan.HipSpread * 0.6f), Hip.Y + 4);
        var foot = front ? pose.FrontFoot : pose.BackFoot;
        var ankle = new SKPoint(foot.X, foot.Y - plan.LegWidth * 0.35f);
        var knee = Geometry.Joint(hip, ankle, plan.Thigh, plan.Shin, 1);
        var color = front ? trousers : Palette.Darken(trousers, 0.15f);
        using var leg = Shapes.Bent(hip, knee, ankle, plan.LegWidth);
        Brush.Shape(canvas, leg, color);
        using var boot = Shapes.RoundRect(ankle.X - plan.LegWidth * 0.55f, ankle.Y - plan.LegWidth * 0.45f,
            plan.LegWidth * 1.55f, plan.LegWidth * 0.85f, plan.LegWidth * 0.4f);
        Brush.Shape(canvas, boot, front ? shoe : Palette.Darken(shoe, 0.15f));
    }

    /// <summary>An arm in upper-body space from the shoulder to the pose's hand; returns the hand point.</summary>
    public SKPoint Arm(bool front, SKColor sleeve, SKColor skin, bool drawHand = true)
    {
        var shoulder = Shoulder(front);
        var hand = front ? pose.FrontHand : pose.BackHand;
        var elbow = Geometry.Joint(shoulder, hand, plan.UpperArm, plan.Forearm, hand.X > shoulder.X ? -1 : 1);
        var color = front ? sleeve : Palette.Darken(sleeve, 0.15f);
        using var arm = Shapes.Bent(shoulder, elbow, hand, plan.ArmWidth);
        Brush.Shape(canvas, arm, color);
        if (drawHand)
        {
            Hand(hand, front ? skin : Palette.Darken(skin, 0.12f));
        }

        return hand;
    }

    public void Hand(SKPoint at, SKColor skin)
    {
        using var hand = Shapes.Circle(at.X, at.Y, plan.HandRadius);
        Brush.Shape(canvas, hand, skin, Ink.ThinOutline + 0.5f);
    }

    /// <summary>The torso in upper-body space; returns its outline for clothing details to clip to.</summary>
    public SKPath Torso(SKColor shirt, float widthScale = 1, float roundness = 0.42f)
    {
        var width = plan.TorsoWidth * widthScale;
        var height = plan.TorsoHeight * pose.Squash + 10;
        var path = Shapes.RoundRect(-width / 2, -height + 4, width, height, width * roundness);
        Brush.Shape(canvas, path, shirt);
        return path;
    }

    /// <summary>The round head in head space; returns its outline.</summary>
    public SKPath Skull(SKColor skin, float widthScale = 1.05f)
    {
        var c = HeadCenter;
        var path = Shapes.Oval(c.X, c.Y, plan.HeadRadius * widthScale, plan.HeadRadius);
        Brush.Shape(canvas, path, skin);
        return path;
    }

    /// <summary>Draws inside the clip of <paramref name="outline"/>, for stripes, patches and shading details.</summary>
    public void Within(SKPath outline, Action draw)
    {
        using var scope = new CanvasScope(canvas);
        canvas.ClipPath(outline, antialias: true);
        draw();
    }
}

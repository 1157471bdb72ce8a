using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;

namespace LastLine.Game.UI;

/// <summary>
/// Decorative motion, configured per object by its template: a drift or a back-and-forth along one
/// of the object's own axes, a glide to another object, a spin, a scale pulse and a timed removal.
/// Disabling the component stops the drift and the spin (the menu does so while its free reward is
/// not offered) but not a glide or a pulse already running. Everything runs in scaled time.
/// </summary>
public class MoveObject : Component
{
    /// <summary>Repetitions of a looping glide: as good as endless for a decoration.</summary>
    public const int GlideLoops = 9999;

    public bool isMove = true;

    public Move move;

    public float moveSpeed;

    public float timeToMoveReverse;

    public float timeToMoveToPosition;

    public GameObject? toPosition;

    public bool isMovingToPosition;

    public bool isMoveRight;

    public bool isMoveUp;

    public bool isScale;

    public float maxSize;

    public float minSize;

    public float time;

    public bool isRotation;

    public RotateDirection rotateDirection;

    public bool isRightRotate;

    public float rotateSpeed;

    public bool isAutoDestroy;

    public float timeToDestroy;

    public GameObject? startPos;

    /// <summary>Degrees turned so far about x or y, and the object's size along the narrowing axis face-on.</summary>
    private float spun;
    private float flatSize;

    protected override void Start()
    {
        startPos = GameObject;
        flatSize = rotateDirection == RotateDirection.X ? Transform.LocalScale.Y : Transform.LocalScale.X;
        // A zero period would flip on every frame for ever; such an object simply never turns.
        if (timeToMoveReverse > 0)
        {
            InvokeRepeating(nameof(Reverse), timeToMoveReverse, timeToMoveReverse);
        }

        PulseUp();
        if (isAutoDestroy)
        {
            Master.WaitAndDo(timeToDestroy, GameObject.Destroy, this, false);
        }
    }

    protected override void Update()
    {
        if (isMove)
        {
            MoveStep(Time.DeltaTime);
        }

        if (isRotation)
        {
            Spin(rotateSpeed * Time.DeltaTime * 20f);
        }
    }

    /// <summary>Turns both looping moves round.</summary>
    public void Reverse()
    {
        isMoveRight = !isMoveRight;
        isMoveUp = !isMoveUp;
    }

    private void MoveStep(float deltaTime)
    {
        if (isMovingToPosition)
        {
            return;
        }

        var step = moveSpeed * deltaTime / 100f;
        switch (move)
        {
            case Move.Horizontal:
                Translate(step, 0);
                break;
            case Move.LoopHorizontal:
                Translate(isMoveRight ? step : -step, 0);
                break;
            case Move.Vertical:
                Translate(0, step);
                break;
            case Move.LoopVertical:
                Translate(0, isMoveUp ? step : -step);
                break;
            case Move.ToPosition:
                Glide();
                break;
            case Move.ToPositionLoop:
                Glide().SetEase(Ease.OutQuint).SetLoops(GlideLoops, LoopType.Restart);
                break;
            case Move.ToPositionLoopFromStart:
                isMovingToPosition = true;
                Translate(step, 0);
                break;
        }
    }

    /// <summary>Moves in the object's own axes, so a turned object drifts the way it faces.</summary>
    private void Translate(float x, float y)
    {
        var turned = Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(Transform.LocalRotation * MathF.PI / 180f));
        Transform.LocalPosition += new Vector3(turned, 0);
    }

    /// <summary>
    /// The screen is flat: a spin about z turns the object, one about x or y is seen edge-on, as the
    /// height or width narrowing and widening with the cosine of the angle turned so far.
    /// </summary>
    private void Spin(float degrees)
    {
        if (rotateDirection == RotateDirection.Z)
        {
            Transform.LocalRotation += degrees;
            return;
        }

        spun = (spun + degrees) % 360f;
        var seen = flatSize * MathF.Cos(spun * MathF.PI / 180f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = rotateDirection == RotateDirection.X ? scale with { Y = seen } : scale with { X = seen };
    }

    private Tween Glide()
    {
        isMovingToPosition = true;
        var target = toPosition?.Transform.Position ?? Transform.Position;
        return Tween.MoveTo(GameObject, target, timeToMoveToPosition);
    }

    private void PulseUp()
    {
        if (isScale)
        {
            Tween.ScaleTo(GameObject, Uniform(maxSize), time).SetOnComplete(PulseDown);
        }
    }

    private void PulseDown() => Tween.ScaleTo(GameObject, Uniform(minSize), time).SetOnComplete(PulseUp);

    private static Vector3 Uniform(float size) => new(size, size, 1);
}

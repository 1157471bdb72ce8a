using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// A coin dropped by a killed zombie. It moves under the HUD so the HUD camera draws it and the
/// pointer hits it there, pops sideways, falls back to where it started and rests. A tap, or 6 s of
/// scaled time, collects it once: it flies to the HUD's gold counter and pays
/// <see cref="StatsController.GoldPerCoin"/> on arrival, so a coin still in the air when the battle
/// ends has not paid yet.
/// </summary>
public sealed class GoldDrop : Component
{
    /// <summary>Sideways pushes, one picked at random with equal chance.</summary>
    public static readonly IReadOnlyList<float> PushX = [-20, -18, -16, 16, 18, 20];

    public const int MinPushY = 60;
    public const int MaxPushY = 69;

    public const float WaitTimeToCollect = 6f;

    public const float FlyTime = 0.7f;

    /// <summary>The push acts for one 0.02 s physics step, as a one-off force does on a fixed step, so the pop is the same at any frame rate or speed.</summary>
    public const float PushStep = 0.02f;

    public Rigidbody2D? rgBody2d;

    public float firstY;

    public float _waitTimeToCollect;

    public bool _isBeTouch;

    protected override void Start()
    {
        MoveUnderHud();
        rgBody2d = GetComponent<Rigidbody2D>();
        firstY = Transform.Position.Y;
        _waitTimeToCollect = WaitTimeToCollect;
        _isBeTouch = false;
        var random = Engine.Random;
        var push = new Vector2(PushX[random.Range(0, PushX.Count)], random.Range(MinPushY, MaxPushY + 1));
        rgBody2d?.AddForce(push * PushStep, ForceMode2D.Impulse);
    }

    protected override void Update()
    {
        if (rgBody2d.Exists() && Transform.Position.Y < firstY)
        {
            rgBody2d!.DestroyComponent();
            rgBody2d = null;
        }

        _waitTimeToCollect -= Time.DeltaTime;
        if (_waitTimeToCollect <= 0 && !_isBeTouch)
        {
            Collect();
        }
    }

    public void OnTouchIn()
    {
        if (!_isBeTouch)
        {
            Collect();
        }
    }

    private void Collect()
    {
        _isBeTouch = true;
        Master.Audio?.PlaySound("snd_getGold", -1);
        if (rgBody2d.Exists())
        {
            rgBody2d!.IsKinematic = true;
        }

        Tween.MoveTo(GameObject, CounterPosition(), FlyTime).SetOnComplete(Arrive);
    }

    private void Arrive()
    {
        if (Master.Gameplay is not null)
        {
            Master.Gameplay!.gold += StatsController.GoldPerCoin;
            PlayerStatistics.Count(StatisticsKeys.CoinsCollected);
        }

        GameObject.Destroy();
    }

    /// <summary>Where the gold counter is, or where the coin is when the HUD has none.</summary>
    private Vector3 CounterPosition()
    {
        var label = Master.UIGameplay?.totalGoldLabel;
        return label.Exists() ? label!.Transform.Position : Transform.Position;
    }

    /// <summary>Through the screen: the spot under the battle camera becomes the same spot under the HUD camera, even while one of them shakes.</summary>
    private void MoveUnderHud()
    {
        if (Master.UIGameplay is null || Master.UIGameplay!.uiRoot is not { } hudRoot)
        {
            return;
        }

        var screen = Master.Gameplay?.myCamera is { } battle ? battle.WorldToScreenPoint(Transform.Position) : (Vector3?)null;
        SetLayer(GameObject, SceneLayers.UI);
        GameObject.SetParent(hudRoot, keepWorldPosition: true);
        if (screen is { } point && Master.UIGameplay!.myCamera is { } hud)
        {
            Transform.Position = hud.ScreenToWorldPoint(point);
        }
    }

    private static void SetLayer(GameObject o, int layer)
    {
        o.Layer = layer;
        // By index: a foreach over the read-only list would box an enumerator at every object.
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetLayer(children[i], layer);
        }
    }
}

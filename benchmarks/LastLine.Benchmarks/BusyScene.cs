/*
 * Builds a synthetic load for timing the engine's frame loop without playing a real battle. Create
 * makes a headless host with no game content, fills it with walkers, repeating calls and looping
 * tasks, and hands back the scene; the caller then advances it one frame per Step. Nothing here
 * removes an object or ends a task, so the load stays level however many frames run.
 */
using System.Collections;
using System.Numerics;
using LastLine.Game.Hosting;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Benchmarks;

/// <summary>
/// A headless scene as busy as a crowded battle: 200 objects walking their lanes with colliders
/// (bullets among them, so contacts begin and end), 40 components on repeated calls and 300 looping
/// timed tasks.
/// </summary>
public sealed class BusyScene
{
    public const int Movers = 200;
    public const int Tickers = 40;
    public const int Tasks = 300;
    public const float FrameTime = 1f / 60f;

    private BusyScene(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public static BusyScene Create()
    {
        // The scene loads no resources, so the library's folder need not exist (nor be left behind in temp).
        var root = Path.Combine(AppContext.BaseDirectory, "no-resources");
        var engine = new GameHost(new GameHostSettings { Resources = root, Audio = realTime => new RecordingAudioBackend(realTime), Content = GameContent.None }).Engine;
        var scene = new BusyScene(engine);
        // Populate hands no engine to the objects it makes, so it comes after the host is built.
        scene.Populate();
        return scene;
    }

    public void Step() => Engine.Step(FrameTime, InputFrame.Idle);

    private void Populate()
    {
        for (var i = 0; i < Movers; i++)
        {
            var walker = new GameObject(i % 4 == 0 ? "Bullet" : "Zombie");
            // Twenty columns by five lanes hold 100 places, so walkers i and i + 100 start
            // together; i = 47 starts at x -0.6, y 0.
            walker.Transform.Position = new Vector3(-2 + i % 20 * 0.2f, -0.8f + i / 20 % 5 * 0.4f, 0);
            walker.AddComponent(new BoxCollider2D { Size = new Vector2(0.12f, 0.2f), IsTrigger = i % 4 == 0 });
            walker.AddComponent(new Rigidbody2D { IsKinematic = true, GravityScale = 0 });
            // Bullets go right and zombies left, closing at 1.8 units a second, so they keep
            // meeting and parting.
            walker.AddComponent(new Walker { Speed = i % 4 == 0 ? 1.5f : -0.3f });
        }

        for (var i = 0; i < Tickers; i++)
        {
            new GameObject("Ticker").AddComponent<Ticker>().InvokeRepeating(nameof(Ticker.Tick), 0.2f, i % 2 == 0 ? 0.2f : 0.02f);
        }

        var host = new GameObject("TaskHost").AddComponent<Ticker>();
        for (var i = 0; i < Tasks; i++)
        {
            // Ten periods from 0.1 to 0.55 s spread the wake-ups over different frames; every
            // third task waits in real time.
            host.StartTask(Loop(0.1f + i % 10 * 0.05f, i % 3 == 0));
        }
    }

    private static IEnumerator Loop(float seconds, bool realTime)
    {
        // One wait object serves every turn, so the loop creates no new one per wait.
        Wait wait = realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        while (true)
        {
            yield return wait;
        }
    }

    private sealed class Walker : Component, IContactListener
    {
        public float Speed { get; set; }

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            var x = p.X + Speed * Time.DeltaTime;
            // Past either edge the walker re-enters at the opposite one, dropping any overshoot:
            // 2.21 becomes -2.2.
            Transform.LocalPosition = p with { X = x > 2.2f ? -2.2f : x < -2.2f ? 2.2f : x };
        }

        void IContactListener.OnTriggerEnter2D(Collider2D other)
        {
        }
    }

    private sealed class Ticker : Component
    {
        public int Count { get; private set; }

        public void Tick() => Count++;
    }
}

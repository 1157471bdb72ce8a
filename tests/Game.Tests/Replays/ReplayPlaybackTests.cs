/*
 * Records whole battles, plays them back on a second host and compares the two runs frame by frame
 * as text. A scripted battle runs with a recorder attached while a callback notes each frame's
 * state and puts in focus loss, the back key or key presses. The saved file is then read, a new
 * host is built from its stores and date, and playback steps through it. The recording must be
 * stopped before its file is read, and the file lies in a temporary folder deleted after the test.
 */
using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Replays;
using LastLine.Game.Tests.Autoplay;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Game.Tests.Replays;

public sealed class ReplayPlaybackTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lastline-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A won battle at 1x, one at double speed with a focus pause left by the back key, a lost one, and
    /// one played by keys: a card picked up by its key and placed by a click, Space pause and resume, F double speed.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, ReplayResults.Won)]
    [InlineData(true, true, true, false, ReplayResults.Won)]
    [InlineData(false, false, false, false, ReplayResults.Lost)]
    [InlineData(false, false, false, true, ReplayResults.Lost)]
    public void APlayedBackBattleShowsTheRecordedStateOnEveryFrame(bool playing, bool doubleSpeed, bool pauses, bool usesKeys, string result)
    {
        // Filled by the callback before the battle begins, so the recorder is attached in time to
        // take in the battle from its start.
        BattleRecorder? recorder = null;
        var battle = new ScriptedBattle(level: 1, pastFirstGuide: !playing, beforeBattle: host => recorder = BattleRecorder.Attach(host.Engine, folder));
        var recorded = new List<(long Frame, string State)>();
        var outcome = battle.Play(new ScriptedPlayer(playing ? ScriptedPlayer.StandardMoves() : [], doubleSpeed), () =>
        {
            recorded.Add(Taken(battle.Host));
            // The numbers count callback calls, not engine frames. Focus is lost at the 1200th
            // state and the back key comes at the 1500th, so the pause spans 300 noted states.
            if (pauses && recorded.Count == 1200)
            {
                battle.Host.LoseFocus();
            }
            else if (pauses && recorded.Count == 1500)
            {
                battle.Host.PressBack();
            }
            else if (usesKeys)
            {
                PressKeys(battle.Host, recorded.Count);
            }
        });
        // The callback does not cover the state in which the battle ended, so it is noted here.
        // The check of the last frame below depends on it.
        recorded.Add(Taken(battle.Host));
        recorder!.Stop();

        var replay = ReadBack(recorder.LastSaved!);
        // Seed 777 is the new host's own and does not come from the replay. Equal states therefore
        // mean that playback brings the recorded randomness with it.
        var host = new GameTestHost(ReplayPlayback.Stores(replay, new MemoryLogSink()), replay.Header.Date, seed: 777, adNetwork: ReplayPlayback.Ads());
        var playback = ReplayPlayback.Begin(host.Engine, replay);
        var played = new Dictionary<long, string>();
        // The state is taken before the first step, so the starting frame is compared too. Add
        // throws on a frame count seen before, so each step must move the count on.
        do
        {
            played.Add(host.Engine.Time.FrameCount, BattleState.Of(host.Engine));
        }
        while (playback.StepNext());

        // Keyed by the engine's frame count, which the replay starts where the recording did: the test's own
        // steps (the scene load, the back key) are in the recording but took no state here.
        var firstDifference = recorded.FindIndex(r => !played.TryGetValue(r.Frame, out var state) || state != r.State);
        // FindIndex gives -1 when all the recorded states match. Otherwise the message shows the
        // first differing frame from both runs, with nothing under "played back" if playback did
        // not reach it.
        Assert.True(firstDifference < 0, firstDifference < 0 ? "" : $"frame {recorded[firstDifference].Frame}:\n{recorded[firstDifference].State}\n--- played back ---\n{played.GetValueOrDefault(recorded[firstDifference].Frame)}");
        // Playback must end on the recording's last frame, neither short of it nor beyond.
        Assert.Equal(recorded[^1].Frame, played.Keys.Max());
        Assert.Equal(result, replay.Header.Result);
        Assert.Equal(outcome.Won, result == ReplayResults.Won);
        Assert.Equal(outcome.Stars, replay.Header.Stars);
        Assert.Equal(usesKeys, replay.Steps.Events.Any(e => e.Kind == InputEventKind.KeyPress));
    }

    /// <summary>
    /// The frame is the number of states noted so far. The assertions in here prove that the keys
    /// took effect while recording; without them, two runs that both ignored the keys would still
    /// match.
    /// </summary>
    private static void PressKeys(GameTestHost host, int frame)
    {
        switch (frame)
        {
            case 600:
                host.PressKey(GameKey.Digit1);
                // The place is read from the live lane when the key is pressed, so the click lands
                // on the tile wherever the layout puts it.
                var tile = Master.Lane!.positionOfLane[1].Children[1].Transform.Position;
                host.MoveTo(tile);
                host.Press(tile);
                host.Release();
                Assert.Single(Master.Lane!.GetCharactersInLaneByTag(1, "Unit"));
                break;
            case 900 or 960:
                host.PressKey(GameKey.Space);
                break;
            case 1100:
                host.PressKey(GameKey.F);
                Assert.Equal(2, host.Engine.Time.TimeScale);
                break;
        }
    }

    private static (long, string) Taken(GameTestHost host) => (host.Engine.Time.FrameCount, BattleState.Of(host.Engine));

    private static Replay ReadBack(string file)
    {
        using var stream = File.OpenRead(file);
        return ReplayFile.Read(stream);
    }
}

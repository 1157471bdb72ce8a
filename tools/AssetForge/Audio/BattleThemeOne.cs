/*
 * Renders one battle music loop to WAV bytes. Render parses the melody and derives bass and
 * accompaniment from the chord chart, lays these and the drums into one LoopMixer, then mixes and
 * encodes last, once the parts are in place.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>"bg_gameplay_1": a driving, spooky-fun chiptune march in A minor.</summary>
public static class BattleThemeOne
{
    private const string Chords =
        "Am:16 F:16 G:16 E:16 Am:16 F:16 Dm:8 E:8 Am:16 F:16 G:16 Em:16 Am:16 F:16 G:16 E7:16";

    private const string Melody =
        "A4:2 C5:2 E5:2 A5:2 G5:2 E5:2 C5:2 E5:2 | F5:3 E5:1 D5:2 C5:2 A4:4 C5:4 | B4:2 D5:2 G5:2 B5:2 A5:2 G5:2 D5:2 G5:2 | " +
        "G#5:4 E5:2 B4:2 G#4:4 B4:4 | A4:2 C5:2 E5:2 A5:2 C6:4 B5:2 A5:2 | A5:3 G5:1 F5:2 E5:2 F5:4 A5:4 | " +
        "F5:2 E5:2 D5:2 F5:2 E5:2 G#5:2 B5:4 | A5:8 -:4 E5:2 G5:2 | A5:4 C6:2 A5:2 F5:4 C5:4 | " +
        "B5:4 D6:2 B5:2 G5:4 D5:4 | E5:2 G5:2 B5:2 E6:2 D6:2 B5:2 G5:2 B5:2 | C6:6 B5:2 A5:4 E5:4 | " +
        "F5:2 A5:2 C6:2 A5:2 F5:2 A5:2 C6:2 F6:2 | E6:3 D6:1 C6:2 B5:2 D6:4 G5:4 | D6:2 C6:2 B5:2 A5:2 G5:2 A5:2 B5:2 D6:2 | " +
        "E6:4 D6:2 B5:2 G#5:4 E5:4 |";

    public static byte[] Render()
    {
        var loop = new LoopMixer("bg_gameplay_1", AssetManifest.MusicSampleRate, 140, 16, 0.4);
        var chart = new ChordChart(Chords);
        loop.Play(NoteLine.Parse(Melody), Voices.Lead, 0.5, room: 0.2, echo: new LoopEcho(3, 0.3, 0.22));
        // Roots start at MIDI note 33, so over Am the bass alternates between 33 and the octave
        // 45, two steps each.
        loop.Play(chart.Bass("R-O-R-O-R-O-R-O-", 33), Voices.Bass, 0.32);
        loop.Play(chart.Comp("..C...C...C..C..", 55), Voices.Pluck, 0.16, room: 0.25);
        // The digits pick chord tones from the bottom: Am placed from 64 up is 64, 69, 72, so 1323
        // plays 64, 72, 69, 72. The lambda ignores the note's own length and gives the bell a
        // fixed 0.12.
        loop.Play(chart.Comp("1323132313231323", 64), (rate, f, _) => Voices.Bell(rate, f, 0.12), 0.05, room: 0.4);
        var rate = loop.Rate;
        loop.Drum(Drums.Kick(rate), 0.6, "X...x...X...x...");
        loop.Drum(Drums.Snare(rate), 0.5, "....X.......X...", fill: "....X...X.x.XxXX", room: 0.2);
        loop.Drum(Drums.HatClosed(rate), 0.3, "x.X.x.X.x.X.x.X.");
        loop.Drum(Drums.HatOpen(rate), 0.12, "..x...x...x...x.");
        loop.Drum(Drums.Crash(rate), 0.25, LoopMixer.FirstBarOf(8, "X..............."));
        return WavEncoder.Encode(loop.Render(), loop.Rate);
    }
}

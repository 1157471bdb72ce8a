/*
 * Renders the second battle loop to WAV bytes, with melody and chord chart both spanning sixteen
 * bars of 16 steps. The melody is parsed once and played by two voices, while bass, mallets and
 * pad follow the chart. Drums are added to the same mixer before it is rendered and encoded.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>"bg_gameplay_2": a heroic, half-time brass tune in E minor over rolling mallets.</summary>
public static class BattleThemeTwo
{
    private const string Chords =
        "Em:16 C:16 D:16 Bm:16 Em:16 C:16 Am:8 B7:8 Em:16 C:16 D:16 G:16 Em:16 C:16 D:16 Am:16 B7:16";

    private const string Melody =
        "E5:4 -:2 B4:2 E5:2 G5:2 F#5:2 E5:2 | G5:4 -:2 E5:2 C5:4 E5:4 | F#5:4 -:2 D5:2 A5:2 G5:2 F#5:2 D5:2 | " +
        "F#5:6 D5:2 B4:8 | E5:2 G5:2 B5:2 G5:2 E6:4 D6:2 B5:2 | C6:4 B5:2 A5:2 G5:4 E5:4 | " +
        "A5:2 G5:2 E5:2 A5:2 F#5:2 A5:2 D#5:4 | E5:12 -:4 | G5:2 G5:2 E5:2 G5:2 C6:4 G5:4 | " +
        "A5:2 A5:2 F#5:2 A5:2 D6:4 A5:4 | B5:4 D6:2 B5:2 G5:4 D5:4 | E5:2 F#5:2 G5:2 A5:2 B5:8 | " +
        "C6:3 B5:1 A5:2 G5:2 E5:4 G5:4 | D6:3 C6:1 B5:2 A5:2 F#5:4 A5:4 | C6:4 B5:2 A5:2 E5:4 A5:4 | B5:4 A5:2 F#5:2 D#5:4 B4:4 |";

    public static byte[] Render()
    {
        var loop = new LoopMixer("bg_gameplay_2", AssetManifest.MusicSampleRate, 128, 16, 0.55);
        var chart = new ChordChart(Chords);
        var melody = NoteLine.Parse(Melody);
        loop.Play(melody, Voices.Brass, 0.42, room: 0.3, echo: new LoopEcho(4, 0.25, 0.2));
        // Doubles the brass tune quietly an octave higher, since twice the frequency is one octave
        // up.
        loop.Play(melody, (rate, f, s) => Voices.Pluck(rate, f * 2, s), 0.1, room: 0.3);
        // Dashes lengthen the note before them, so the bar falls into notes of 3, 3, 2, 3, 2 and 2
        // steps and one silent step.
        loop.Play(chart.Bass("R--R--R-5--5-O-.", 28), Voices.Bass, 0.35);
        loop.Play(chart.Comp("1231231231231232", 59), Voices.Mallet, 0.18, room: 0.25);
        loop.Play(chart.Comp("C---------------", 52), Voices.Pad, 0.06, room: 0.3);
        var rate = loop.Rate;
        loop.Drum(Drums.Kick(rate), 0.6, "X......x..X.....");
        loop.Drum(Drums.Snare(rate), 0.55, "........X.......", fill: "........X...XxXX", room: 0.3);
        loop.Drum(Drums.Clap(rate), 0.2, "........X.......");
        loop.Drum(Drums.HatClosed(rate), 0.28, "x.x.x.x.x.x.x.xx");
        loop.Drum(Drums.Shaker(rate), 0.16, "xxxxxxxxxxxxxxxx");
        // Eight bars written out, seven of them empty; the tom sounds only near the end of the
        // eighth.
        loop.Drum(Drums.Tom(rate, 110), 0.3, "................|................|................|................|................|................|................|...........x.x..");
        loop.Drum(Drums.Crash(rate), 0.25, LoopMixer.FirstBarOf(8, "X..............."));
        return WavEncoder.Encode(loop.Render(), loop.Rate);
    }
}

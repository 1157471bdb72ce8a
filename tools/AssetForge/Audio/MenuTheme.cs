/*
 * Renders a 16-bar loop at 112 bpm to encoded WAV bytes, about 34.3 s long. Melody and chord parts
 * are played into a LoopMixer first, then the drums, and the mix is rendered and encoded at the
 * end.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>"bg_menu": a bouncy, sunny tune in F major, whistled over mallets and a tuba.</summary>
public static class MenuTheme
{
    private const string Chords =
        "F:16 Dm:16 Bb:16 C:16 F:16 Dm:16 Bb:8 C:8 F:16 Bb:16 C:16 Am:16 Dm:16 Bb:16 C:16 Gm:16 C7:16";

    /// <summary>
    /// The closing bar line checks the last bar too, so its final rest must stay to bring the count
    /// to 256 steps.
    /// </summary>
    private const string Melody =
        "C5:2 A4:2 C5:2 F5:4 E5:2 D5:2 C5:2 | D5:4 A4:2 D5:2 F5:4 E5:2 D5:2 | D5:2 C5:2 Bb4:2 D5:2 F5:6 D5:2 | " +
        "C5:2 E5:2 G5:2 E5:2 C5:8 | C5:2 A4:2 C5:2 F5:4 G5:2 A5:2 F5:2 | A5:4 G5:2 F5:2 D5:4 F5:4 | " +
        "G5:2 F5:2 D5:2 Bb4:2 C5:2 E5:2 G5:2 Bb5:2 | A5:6 G5:2 F5:8 | F5:4 D5:2 F5:2 Bb5:4 A5:2 G5:2 | " +
        "G5:4 E5:2 G5:2 C6:4 Bb5:2 G5:2 | A5:6 G5:2 E5:4 C5:4 | D5:2 E5:2 F5:2 A5:2 D6:8 | " +
        "D6:2 C6:2 Bb5:2 A5:2 G5:4 F5:4 | E5:2 F5:2 G5:2 A5:2 G5:8 | Bb5:4 A5:2 G5:2 F5:4 D5:4 | E5:2 D5:2 E5:2 G5:2 C5:4 -:4 |";

    public static byte[] Render()
    {
        var loop = new LoopMixer("bg_menu", AssetManifest.MusicSampleRate, 112, 16, 0.5);
        var chart = new ChordChart(Chords);
        var melody = NoteLine.Parse(Melody);
        loop.Play(melody, Voices.Whistle, 0.6, room: 0.3, echo: new LoopEcho(3, 0.3, 0.25));
        // Doubles the tune an octave up with a fixed 0.5 s length, whatever the note's own.
        loop.Play(melody, (rate, f, _) => Voices.Bell(rate, f * 2, 0.5), 0.12, room: 0.4);
        loop.Play(chart.Bass("R-.RR-5-R-.R5-O-", 41), Voices.Tuba, 0.38);
        loop.Play(chart.Comp("1.3.2.3.1.3.2.3.", 57), Voices.Mallet, 0.22, room: 0.25);
        loop.Play(chart.Comp("C---------------", 53), Voices.Pad, 0.07, room: 0.3);
        var rate = loop.Rate;
        // Drum calls share one seeded random sequence for hit strength, so adding or reordering
        // them changes the strengths of later hits.
        loop.Drum(Drums.Kick(rate), 0.55, "X.....x.X.......");
        // With the default fillEvery of 8, the fill lands on bars 8 and 16.
        loop.Drum(Drums.Clap(rate), 0.4, "....X.......X...", fill: "....X.......X.xx", room: 0.25);
        loop.Drum(Drums.HatClosed(rate), 0.3, "x.x.x.x.x.x.x.x.");
        loop.Drum(Drums.Shaker(rate), 0.16, ".x.x.x.x.x.x.x.x");
        loop.Drum(Drums.Crash(rate), 0.25, LoopMixer.FirstBarOf(8, "X..............."));
        return WavEncoder.Encode(loop.Render(), loop.Rate);
    }
}

/*
 * Renders a 12-bar loop at 96 bpm to encoded WAV bytes. The chord and melody strings are parsed,
 * each part is added to one LoopMixer, and its Render call comes last because it mixes only what
 * has been added by then.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>"bg_ending": a warm, gently proud tune in G major: bells and whistle over pads, soft drums.</summary>
public static class EndingTheme
{
    private const string Chords = "G:16 D:16 Em:16 C:16 G:16 D:16 C:16 D:16 Em:16 C:16 Am:16 D:16";

    /// <summary>
    /// Twelve bars of 16 steps, matching the 192 steps of Chords; a note ending beyond that makes
    /// Play throw.
    /// </summary>
    private const string Melody =
        "B4:4 D5:4 G5:6 F#5:2 | A5:8 F#5:4 D5:4 | E5:4 G5:4 B5:6 A5:2 | G5:8 E5:4 C5:4 | D5:4 G5:4 B5:4 D6:4 | " +
        "C6:4 B5:2 A5:2 F#5:8 | E5:4 G5:4 C6:6 B5:2 | A5:12 -:4 | B5:4 G5:4 E5:4 G5:4 | C6:6 B5:2 A5:4 G5:4 | " +
        "A5:4 C6:4 E6:4 D6:2 C6:2 | D6:8 C6:2 B5:2 A5:4 |";

    public static byte[] Render()
    {
        var loop = new LoopMixer("bg_ending", AssetManifest.MusicSampleRate, 96, 12, 0.75);
        var chart = new ChordChart(Chords);
        var melody = NoteLine.Parse(Melody);
        // Bells ring for twice the note but at least 0.8 s: 4 steps give 1.25 s, 2 steps are
        // raised from 0.625 s.
        loop.Play(melody, (rate, f, s) => Voices.Bell(rate, f, Math.Max(0.8, s * 2)), 0.3, room: 0.35, echo: new LoopEcho(6, 0.35, 0.3));
        loop.Play(melody, Voices.Whistle, 0.22, room: 0.35);
        loop.Play(chart.Bass("R-------5-----R-", 31), Voices.Bass, 0.3);
        loop.Play(chart.Comp("1.2.3.2.1.2.3.2.", 55), Voices.Mallet, 0.2, room: 0.3);
        loop.Play(chart.Comp("C---------------", 52), Voices.Pad, 0.12, room: 0.35);
        var rate = loop.Rate;
        loop.Drum(Drums.Kick(rate), 0.45, "X.......X.......");
        loop.Drum(Drums.Clap(rate), 0.22, "....X.......X...", room: 0.35);
        loop.Drum(Drums.Shaker(rate), 0.18, "x.xxx.xxx.xxx.xx");
        // The four-bar pattern repeats, so the crash falls on bars 1, 5 and 9.
        loop.Drum(Drums.Crash(rate), 0.18, LoopMixer.FirstBarOf(4, "X..............."));
        return WavEncoder.Encode(loop.Render(), loop.Rate);
    }
}

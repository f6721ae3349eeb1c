namespace FruitMerge.Tools.SoundGen;

/// <summary>The sounds the game plays by name, each a small recipe.</summary>
internal static class SoundBook
{
    // note frequencies of the beds (C major pentatonic and its bass)
    private const double C4 = 261.63, D4 = 293.66, E4 = 329.63, G4 = 392.00, A4 = 440.00, C5 = 523.25, D5 = 587.33, E5 = 659.25, G5 = 783.99;
    private const double C3 = 130.81, F3 = 174.61, G3 = 196.00, A3 = 220.00;

    public static IReadOnlyList<(string Name, Func<float[]> Make)> All { get; } =
    [
        ("ui_ButtonDefault", Click),
        ("gp_DiMian", Thud),
        ("gp_HeChen1", MergePop),
        ("ui_zhuandong", SpinTick),
        ("ui_ding", Ding),
        ("ui_drawcard", CardSwish),
        ("iap_success_tips", SuccessJingle),
        ("bgm_MainScene", MainBed),
        ("bgm_zhuanpan", WheelBed),
    ];

    // a short bright click: a high blip over a tick of noise
    private static float[] Click() => new Synth(0.08)
        .Tone(0, 0.06, 1800, 1200, 0.6, decay: 60)
        .Noise(0, 0.02, 6000, 0.4, decay: 150)
        .Done(0.7);

    // a fruit landing: a low falling thump and a dull knock
    private static float[] Thud() => new Synth(0.25)
        .Tone(0, 0.22, 140, 55, 1.0, decay: 16)
        .Noise(0, 0.06, 500, 0.6, decay: 50)
        .Done(0.85);

    // two fruits becoming one: a rising pop with a sparkle on top
    private static float[] MergePop() => new Synth(0.45)
        .Tone(0, 0.18, 300, 900, 0.9, decay: 10, harmonic: 0.3)
        .Noise(0, 0.03, 3000, 0.5, decay: 90)
        .Tone(0.08, 0.35, 1320, 1320, 0.3, decay: 9)
        .Tone(0.12, 0.3, 1760, 1760, 0.2, decay: 10)
        .Done(0.8);

    // one tick of the spinning wheel's pointer
    private static float[] SpinTick() => new Synth(0.05)
        .Noise(0, 0.04, 4000, 0.8, decay: 120)
        .Tone(0, 0.03, 2400, 2000, 0.4, decay: 120)
        .Done(0.6);

    // a bell: a bright fundamental with inharmonic partials, ringing out
    private static float[] Ding() => new Synth(1.2)
        .Tone(0, 1.2, 1568, 1568, 0.7, decay: 3.5)
        .Tone(0, 0.9, 1568 * 2.76, 1568 * 2.76, 0.25, decay: 6)
        .Tone(0, 0.6, 1568 * 5.4, 1568 * 5.4, 0.1, decay: 10)
        .Done(0.75);

    // a card drawn from the pile: a noise swish that brightens, then a soft snap
    private static float[] CardSwish()
    {
        var s = new Synth(0.4);
        for (var i = 0; i < 6; i++)
        {
            s.Noise(i * 0.04, 0.08, 1200 + (i * 700), 0.35, decay: 25);
        }

        return s.Noise(0.26, 0.05, 5000, 0.6, decay: 80).Done(0.7);
    }

    // a purchase went through: a rising major arpeggio and a held chord
    private static float[] SuccessJingle()
    {
        var s = new Synth(1.4);
        double[] notes = [C5, E5, G5, 1046.5];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.11, 0.5, notes[i], notes[i], 0.5, decay: 5, harmonic: 0.2);
        }

        return s.Tone(0.44, 0.9, C5, C5, 0.3, decay: 3)
            .Tone(0.44, 0.9, E5, E5, 0.25, decay: 3)
            .Tone(0.44, 0.9, G5, G5, 0.25, decay: 3)
            .Done(0.75);
    }

    // the main screen's loop: 4 bars at 160 beats a minute, an easy arpeggio over a walking bass
    private static float[] MainBed() => Bed(beatSeconds: 0.375, [C3, A3, F3, G3], [C4, E4, G4, C5, A4, G4, E4, D4], volume: 0.35);

    // the wheel's loop: 4 bars at 240 beats a minute, higher, a turning figure
    private static float[] WheelBed() => Bed(beatSeconds: 0.25, [C3, G3, A3, G3], [C5, D5, E5, G5, E5, D5, C5, G4], volume: 0.3);

    /// <summary>Four bars of four beats; each beat one bass note per bar and two arpeggio notes. Every note ends
    /// inside the loop, so it repeats without a seam.</summary>
    private static float[] Bed(double beatSeconds, double[] bass, double[] melody, double volume)
    {
        var bars = bass.Length;
        var s = new Synth(bars * 4 * beatSeconds);
        var eighth = beatSeconds / 2;
        for (var bar = 0; bar < bars; bar++)
        {
            var barStart = bar * 4 * beatSeconds;
            s.Tone(barStart, 4 * beatSeconds * 0.95, bass[bar], bass[bar], volume, decay: 1.2);
            for (var n = 0; n < 8; n++)
            {
                var note = melody[(n + (bar * 2)) % melody.Length];
                s.Tone(barStart + (n * eighth), eighth * 1.8, note, note, volume * 0.8, decay: 7, harmonic: 0.15);
            }
        }

        return s.Done(0.6);
    }
}

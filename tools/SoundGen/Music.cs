namespace SoundGen;

/// <summary>Short music loops, each alone in the bundle named after it in lower case ("B001" in "b001").</summary>
public static class Music
{
    public static IEnumerable<(string Name, Wave Wave)> All()
    {
        // The title's calm theme, a mystery motif and a lively investigation loop: four bars each.
        yield return ("B001", Loop(0.5f, new[] { 60, 64, 67, 72, 69, 65, 62, 67 }, new[] { 48, 53, 50, 55 }, Shape.Sine));
        yield return ("B002", Loop(0.5f, new[] { 57, 60, 64, 63, 62, 60, 59, 56 }, new[] { 45, 44, 43, 40 }, Shape.Triangle));
        yield return ("B003", Loop(0.25f, new[] { 67, 69, 71, 74, 72, 71, 69, 67, 64, 67, 69, 71, 69, 67, 64, 62 },
            new[] { 43, 48, 45, 50 }, Shape.Square));
    }

    private static Wave Loop(float beat, int[] melody, int[] bass, Shape shape)
    {
        var seconds = beat * melody.Length;
        var w = new Wave(seconds);
        for (var i = 0; i < melody.Length; i++)
            w.Tone(i * beat, beat * 0.95f, Hz(melody[i]), shape == Shape.Square ? 0.12f : 0.25f, 2.5f, shape: shape);
        var bar = seconds / bass.Length;
        for (var i = 0; i < bass.Length; i++)
            w.Tone(i * bar, bar * 0.98f, Hz(bass[i]), 0.25f, 0.8f, shape: Shape.Triangle);
        return w;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}

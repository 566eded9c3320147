/*
 * Runs GlyphWarmUp.Routine by hand against a backend that records requests, and checks which
 * characters it asks for at which font sizes. Host.Renderer must be set before the routine is
 * advanced, as the recorder sees only what reaches it there.
 */
using Xunit;

namespace Engine.Tests.Canvas;

/// <summary>Readying a scene's glyphs ahead of the pages that show them.</summary>
public sealed class GlyphWarmUpTests : EngineFixture
{
    private sealed class Recorder : IRenderBackend
    {
        public readonly List<(float Size, string Characters)> Calls = new();
        public void CaptureFrame(Action<Texture> done) { }
        public void PrepareGlyphs(Font font, float fontSize, string characters) => Calls.Add((fontSize, characters));
    }

    [Fact]
    public void Every_character_is_readied_once_at_every_size_the_scene_uses_hidden_texts_included()
    {
        var recorder = new Recorder();
        Host.Renderer = recorder;
        new SceneObject("Line").AddComponent<Text>().fontSize = 40;
        var hidden = new SceneObject("Message");
        hidden.AddComponent<Text>().fontSize = 30;
        hidden.SetActive(false);
        new SceneObject("Name").AddComponent<Text>().fontSize = 40;

        // The doubled backslash puts a real backslash and an "n" in the string, so both are
        // expected as glyphs. The repeated あ and い, the space and the null entry add nothing,
        // while 𠮷, a surrogate pair, must stay whole.
        var routine = GlyphWarmUp.Routine(new[] { "あいう\\nあ え", null, "いお𠮷" });
        while (routine.MoveNext()) { }

        foreach (var size in new[] { 30f, 40f })
        {
            // Joining the calls per size lets the routine split its work over several steps
            // without failing the test.
            var readied = string.Concat(recorder.Calls.Where(c => c.Size == size).Select(c => c.Characters));
            Assert.Equal("あいう\\nえお𠮷", readied);
        }
        Assert.Equal(2, recorder.Calls.Select(c => c.Size).Distinct().Count());
    }

    [Fact]
    public void Without_a_backend_or_texts_nothing_is_asked()
    {
        Host.Renderer = null;
        Assert.False(GlyphWarmUp.Routine(new[] { "あ" }).MoveNext());
        var recorder = new Recorder();
        Host.Renderer = recorder;
        new SceneObject("Line").AddComponent<Text>();
        // Here \n is a true line break, so only whitespace and an empty string are given and the
        // routine ends on its first step.
        Assert.False(GlyphWarmUp.Routine(new[] { " \n", "" }).MoveNext());
        Assert.Empty(recorder.Calls);
    }
}

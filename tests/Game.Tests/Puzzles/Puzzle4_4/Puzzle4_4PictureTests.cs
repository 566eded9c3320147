using System.Numerics;
using Engine;
using Game.Core.Tables;
using Xunit;
using L = global::Content.Puzzles.Puzzle4_4Layout;
using Screen = Game.Puzzles.Puzzle4_4.Puzzle4_4;

namespace Game.Tests.Puzzles.Puzzle4_4;

/// <summary>The machine's layer pictures against its layer states: what a step has fitted stays drawn to the end.</summary>
public class Puzzle4_4PictureTests : RuntimeFixture
{
    // The lens's glass as its pictures draw it.
    private static readonly (float R, float G, float B) LensGlass = (150 / 255f, 205 / 255f, 240 / 255f);

    public Puzzle4_4PictureTests() => Host.Bundles.Variant = "lang_ja";

    private Texture Layer(string name)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(L.BUNDLE, StoryData.GetAssetName($"puzzle-4-4-layer-{name}"));
        Host.Bundles.Release(L.BUNDLE);
        Assert.True(sprite != null, $"layer {name} is missing");
        return sprite!.texture;
    }

    /// <summary>Whether the layer's picture shows the colour at a point of the board (y down).</summary>
    private bool Shows(string layer, Vector2 at, (float R, float G, float B) colour)
    {
        var tex = Layer(layer);
        var local = at - L.LayerPlace(layer) + L.LayerSize(layer) / 2;
        var p = tex.GetPixel((int)local.X, tex.Height - 1 - (int)local.Y);
        return p.a > 0.9f && MathF.Abs(p.r - colour.R) < 0.03f && MathF.Abs(p.g - colour.G) < 0.03f && MathF.Abs(p.b - colour.B) < 0.03f;
    }

    [Fact]
    public void The_fitted_lens_stays_in_its_frame_from_the_state_it_is_fitted_in_to_the_last()
    {
        // The lens is the third dragged part; its frame's place, a little off its highlight.
        var step = Array.FindIndex(L.Steps, s => s.TrayPart == 2);
        var at = L.PartPlaces[L.Steps[step].Dest] + new Vector2(8, 8);
        var fitted = Enumerable.Range(0, Screen.stateLayer.Length)
            .First(k => Names(k).Any(n => Shows(n, at, LensGlass)));
        for (var k = fitted; k < Screen.stateLayer.Length; k++)
            Assert.True(Names(k).Any(n => Shows(n, at, LensGlass)), $"layer state {k} does not draw the fitted lens");
    }

    private static IEnumerable<string> Names(int state) => Screen.stateLayer[state].Split(',').Select(n => n.Trim());
}

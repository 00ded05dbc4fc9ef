/*
 * Checks the thermal effect's material parameters and the blits it issues. The selector switches
 * the effect on or off, and frames refresh the material. The tests then call the render hooks
 * themselves with their own source and screen textures and read the recorded blits. The recording
 * random source lets the noise parameter be traced to actual draws.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The thermal effect on the main camera: its material's parameters and its two passes.</summary>
public sealed class ThermalEffectTests
{
    [Fact]
    public void The_parameters_are_refreshed_every_frame_while_the_effect_is_off()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        var effect = game.Thermal;
        // Choosing the negative turns the thermal effect off, which is the state this test needs.
        game.Selector.Negative();
        Assert.False(effect.m_Enable);

        var seen = new HashSet<Vector4>();
        for (var frame = 0; frame < 5; frame++)
        {
            // Each frame gets new values, so a stale parameter would show. Frame 2, for example,
            // has high 0.3, blur 0.8 and dimensions 0.3 by 0.8.
            effect.m_ThermalHigh = 0.1f + (0.1f * frame);
            effect.m_BlurAmount = 1f - (0.1f * frame);
            effect.m_DimensionsX = 0.2f + (0.05f * frame);
            effect.m_DimensionsY = 0.9f - (0.05f * frame);
            // Marks where this frame's draws begin in the recorded list.
            var drawsBefore = game.Random.FloatDraws.Count;
            game.Frames(1);

            var material = effect.m_Mat;
            // Keeps only draws from 0 to 1, as other code may draw from the same source with other
            // ranges.
            var draws = game.Random.FloatDraws.Skip(drawsBefore).Where(d => d is { Min: 0f, Max: 1f }).Select(d => d.Value).ToList();
            var rnd = material.GetVector("_Rnd");
            // The noise must be two consecutive draws of this frame, in order, as X and Y.
            Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == rnd.X && pair.Second == rnd.Y);
            Assert.Equal(0f, rnd.Z);
            Assert.Equal(0f, rnd.W);
            // Add returns false for a value already in the set, so noise repeated from an earlier
            // frame fails.
            Assert.True(seen.Add(rnd), $"frame {frame} kept the noise of an earlier frame");

            Assert.Equal(new Vector4(effect.m_DimensionsX, effect.m_DimensionsY, 0f, 0f), material.GetVector("_Dimensions"));
            Assert.Equal(effect.m_ThermalHigh, material.GetFloat("_HotLight"));
            Assert.Equal(effect.m_BlurAmount, material.GetFloat("_BlurAmount"));
        }
    }

    [Fact]
    public void The_effect_starts_with_its_tuning_defaults_on_the_three_pass_thermal_material()
    {
        var effect = new GameFixture(seed: 7, dt: 1f / 30f).Start().Thermal;

        Assert.Equal(("shaders/thermal", 3), (effect.m_Mat.Shader, effect.m_Mat.PassCount));
        Assert.Equal((0.3f, 0.5f, 0.5f, 0.5f), (effect.m_ThermalHigh, effect.m_BlurAmount, effect.m_DimensionsX, effect.m_DimensionsY));
        // The default must have reached the material too, not only the component's field.
        Assert.Equal(0.3f, effect.m_Mat.GetFloat("_HotLight"));
    }

    [Fact]
    public void Thermal_vision_draws_the_heat_image_and_its_colours_at_half_size_then_pass_2_into_the_output()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        game.Selector.TermalVision();
        var effect = game.Thermal;
        var target = effect.m_RT;
        var colour = effect.m_ColourRT;
        Assert.NotNull(target);
        Assert.NotNull(colour);
        // Half of 540 by 960 in each direction, for both intermediate targets.
        Assert.Equal((270, 480), (target.Width, target.Height));
        Assert.Equal((270, 480), (colour.Width, colour.Height));

        var source = new RenderTexture(540, 960);
        var screen = new RenderTexture(540, 960);
        for (var frame = 0; frame < 3; frame++)
        {
            game.Frames(1);
            // The hook lookup returns the effect only while it is enabled; the test then renders
            // through it by hand.
            var hook = RenderHooks.ImageEffect(game.World);
            Assert.Same(effect, hook);
            Assert.True(RenderHooks.RenderImage(hook!, source, screen));
        }

        // The same intermediate targets every frame: they are made once, before the first frame.
        Assert.Same(target, effect.m_RT);
        Assert.Same(colour, effect.m_ColourRT);
        var blits = game.Graphics.Blits;
        // Three frames of three blits. The exact total also shows that running frames adds no
        // blits of its own.
        Assert.Equal(9, blits.Count);
        for (var i = 0; i < blits.Count; i += 3)
        {
            // Each group is a chain in which one blit's destination is the next one's source:
            // source to heat by pass 0, heat to colour by pass 1, colour to screen by pass 2.
            Assert.Equal((source, target, effect.m_Mat, 0), (blits[i].Source, blits[i].Destination, blits[i].Material, blits[i].Pass));
            Assert.Equal((target, colour, effect.m_Mat, 1), (blits[i + 1].Source, blits[i + 1].Destination, blits[i + 1].Material, blits[i + 1].Pass));
            Assert.Equal((colour, screen, effect.m_Mat, 2), (blits[i + 2].Source, blits[i + 2].Destination, blits[i + 2].Material, blits[i + 2].Pass));
        }
    }

    [Fact]
    public void Switched_off_the_effect_is_skipped_and_asked_anyway_copies_the_image_unchanged()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        game.Selector.NightVision();
        game.Frames(1);
        // No hook is offered while the effect is off, so the renderer has nothing to call.
        Assert.Null(RenderHooks.ImageEffect(game.World));

        var source = new RenderTexture(540, 960);
        var screen = new RenderTexture(540, 960);
        Assert.True(RenderHooks.RenderImage(game.Thermal, source, screen));
        var blit = Assert.Single(game.Graphics.Blits);
        // A single blit without a material is a plain copy. The cast gives the null a type, which
        // the tuple needs in order to compile.
        Assert.Equal((source, screen, (Material?)null), (blit.Source, blit.Destination, blit.Material));
    }
}

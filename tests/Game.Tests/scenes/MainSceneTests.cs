/*
 * Starts a game through NewGame and inspects the main scene as it stands after loading, mostly
 * without playing. Two tests read the public fields of components by reflection to find missing
 * references, one for a chosen list of types and one for the game's components in the loaded
 * scene. The others pin child positions, object names, pictures and sound clips that are looked up
 * by index, name or path. NewGame is virtual, so a derived class can run the same checks on a game
 * started in another way.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Rituals;
using Wraithwatch.Game.Shell;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>The main scene as built: every reference wired, the layouts the components rely on, names scripts can use.</summary>
public class MainSceneTests
{
    /// <summary>Lists that the game fills from the ritual content, not from the scene's wiring: empty while the tree holds no rituals.</summary>
    private static readonly HashSet<string> FilledFromContent = ["AllRitual.patchL", "AllRitual.patchN", "AllRitual.patchH", "SpawnRituals.objopen", "SpawnRituals.objclose"];

    /// <summary>
    /// Each type here becomes one case of the test below and needs its own arm in that test's
    /// switch. A type without one falls to the default arm, which returns the OptionIni of
    /// FilterRow, and reading another type's fields from that object throws.
    /// </summary>
    public static TheoryData<Type> WiredComponents => [typeof(Options), typeof(Player), typeof(Gcam), typeof(ALLTEXT), typeof(OptionIni), typeof(AdvertController), typeof(SpawnRituals), typeof(AllRitual), typeof(GMPBOX)];

    [Theory]
    [MemberData(nameof(WiredComponents))]
    public void Every_reference_field_is_set_once_the_scene_has_loaded(Type type)
    {
        var game = NewGame();
        Component component = type.Name switch
        {
            nameof(Options) => game.Options,
            nameof(Player) => game.Player,
            nameof(Gcam) => game.Radar,
            nameof(ALLTEXT) => game.Hub.GetComponent<ALLTEXT>()!,
            nameof(AdvertController) => game.Object("uab").GetComponent<AdvertController>()!,
            nameof(SpawnRituals) => game.Hub.GetComponent<SpawnRituals>()!,
            nameof(AllRitual) => game.Hub.GetComponent<AllRitual>()!,
            nameof(GMPBOX) => game.World.Find("SpiritBox", activeOnly: false)!.GetComponent<GMPBOX>()!,
            _ => game.World.Find("FilterRow", activeOnly: false)!.GetComponent<OptionIni>()!,
        };

        // Value types are left out because they can't be null, so a number left at 0 goes
        // unnoticed here. Inherited public fields are included.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType).ToArray();
        // Without this, a type whose public fields were all removed or made private would pass
        // with nothing checked.
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            var value = field.GetValue(component);
            Assert.True(value != null, $"{type.Name}.{field.Name} is not set");
            // Covers arrays as well as lists, but only their count: a null element inside a filled
            // list isn't reported.
            if (value is IList list && !FilledFromContent.Contains($"{type.Name}.{field.Name}"))
            {
                Assert.True(list.Count > 0, $"{type.Name}.{field.Name} is empty");
            }

            // Only fields holding a component are checked for their scene; a field that holds a
            // GameObject directly passes once it is set.
            if (value is Component c)
            {
                Assert.True(c.GameObject.Scene == game.World.Scenes.ActiveScene, $"{type.Name}.{field.Name} is not in the main scene");
            }
        }
    }

    [Fact]
    public void Every_component_of_the_game_has_its_references_set_once_the_scene_has_loaded()
    {
        var game = NewGame();
        var nullability = new NullabilityInfoContext();
        // Problems are gathered and asserted once at the end, so a single run names each unwired
        // field with its object's path instead of stopping at the first.
        var unset = new List<string>();
        var types = new HashSet<Type>();
        game.World.ForEachLoadedComponent(component =>
        {
            var type = component.GetType();
            // Engine components such as Text or Image are skipped; the rule applies to types from
            // the game's own assembly.
            if (type.Assembly != typeof(Options).Assembly)
            {
                return;
            }

            types.Add(type);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType))
            {
                // A field declared nullable may stay empty ("none in scenes without it"); any other must be wired.
                var value = field.GetValue(component);
                var where = $"{component.GameObject.Path}: {type.Name}.{field.Name}";
                // Only a field declared as not nullable counts as unset. A nullable one that does
                // hold a component still goes on to the scene check in the next branch.
                if (value == null && nullability.Create(field).WriteState == NullabilityState.NotNull)
                {
                    unset.Add(where + " is not set");
                }
                else if (value is Component c && c.GameObject.Scene != game.World.Scenes.ActiveScene)
                {
                    unset.Add(where + " is not in the main scene");
                }
            }
        });

        Assert.Empty(unset);
        // Guards against an empty pass: if the walk met few or no game components, the list of
        // problems would be empty too.
        Assert.True(types.Count > 20, $"only {types.Count} of the game's component types are in the scene");
    }

    [Fact]
    public void The_camera_rig_stands_at_the_origin_with_the_forward_marker_first()
    {
        var game = NewGame();

        var camera = game.Camera;
        Assert.Equal("Main Camera", camera.Name);
        Assert.Equal("CameraRig", camera.Parent!.Name);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        // The marker is found by position, so another child placed before it under the camera
        // would break this. It sits 10 units ahead along the camera's Z axis.
        Assert.Equal(new Vector3(0, 0, 10), camera.GetChild(0).Transform.LocalPosition);
        Assert.NotNull(game.Hub.GetComponent<Options>());
    }

    [Fact]
    public void The_radar_objects_carry_what_the_beam_needs()
    {
        var game = NewGame();

        var blip = game.Radar.RadPoint;
        Assert.Equal("Point", blip.Tag);
        // The blip is a child of the radar's centre, while the beam is its sibling, so turning or
        // scaling the centre carries the blip along but not the beam.
        Assert.Same(game.Radar.center, blip.Parent);
        var beam = game.Radar.Flash;
        Assert.Same(game.Radar.center.Parent, beam.Parent);
        Assert.InRange(beam.GetComponent<FlashTriger>()!.Reach, 1f, 10f);
        Assert.Same(game.Radar, beam.GetComponent<FlashTriger>()!.gc);
    }

    [Fact]
    public void The_panels_have_the_child_layouts_the_screen_controller_relies_on()
    {
        var game = NewGame();
        var options = game.Options;

        Assert.True(options.GMSpBox.ChildCount >= 3);
        Assert.Equal(12, options.GlobalMessage.ChildCount);
        // Comparing the names in order ties each message's number to its child index, so
        // GetChild(9) is Message9. Inserting a message in the middle would shift the later ones.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"Message{i}"), options.GlobalMessage.Children.Select(c => c.Name));
        var description = options.DescriptionMonsters;
        Assert.NotNull(description.GetChild(0).GetComponent<Text>());
        Assert.NotNull(description.GetChild(1).GetComponent<Image>());
        // The text lies three levels below the third child, so adding or removing a wrapper object
        // there breaks the lookup.
        Assert.NotNull(description.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>());

        // Message 0 is the one shown when the skulls don't cover a spin, and it must offer the way
        // to the shop.
        Assert.True(options.GlobalMessage.GetChild(0).Find("GlobalMessageOpenShop") != null);
        Assert.Same(options.GlobalMessage.GetChild(11), options.no_internet.GameObject.Parent);
        Assert.Equal("RefreshInternet", options.no_internet_button.GameObject.Parent!.Name);
        // The reward count sits two levels below message 9, unlike no_internet, which is a direct
        // child of message 11.
        Assert.Same(options.GlobalMessage.GetChild(9), options.CountReward.GameObject.Parent!.Parent);
    }

    [Fact]
    public void Controls_have_names_that_scripts_can_tell_apart()
    {
        var game = NewGame();
        var names = new List<string>();
        game.World.ForEachLoadedComponent(c =>
        {
            if (c is Button or InputField or Slider)
            {
                names.Add(c.GameObject.Name);
            }
        });

        // Lists the names used more than once, so a failure shows which controls clash.
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Contains("CloseGlobalMessage#12", names);
        // Repeated names get a numbered suffix from the second on, the first staying bare. Order
        // sorts the names before comparing, so the order in which the texts are wired is not
        // checked.
        Assert.Equal(["monetTxt", "monetTxt#2", "monetTxt#3", "monetTxt#4", "monetTxt#5", "monetTxt#6", "monetTxt#7"], game.Player.monetTxt.Select(t => t.GameObject.Name).Order());
    }

    [Fact]
    public void Every_picture_the_scene_names_is_in_the_resource_tree()
    {
        var game = NewGame();
        var missing = new List<string>();
        game.World.ForEachLoadedComponent(c =>
        {
            // A missing picture counts only for the listed names and only where the image isn't
            // fully transparent, so plain coloured panels and invisible touch areas don't fail the
            // test.
            if (c is Image { Sprite: null, Color.A: > 0 } image && image.GameObject.Name is "Radar" or "Flash" or "RadPoint" or "Icon" or "Skull" or "Room" or "Frame" or "Knob")
            {
                missing.Add(image.GameObject.Path);
            }
        });

        Assert.Empty(missing);
        // The Screamer draws through a SpriteQuad, which the walk over Image components doesn't
        // reach.
        Assert.NotNull(game.Object("Screamer").GetComponent<SpriteQuad>()!.Sprite);
    }

    [Fact]
    public void The_sounds_have_their_clips()
    {
        var game = NewGame();

        // A source without a clip yields null here and fails the comparison with the expected path
        // instead of throwing.
        Assert.Equal("audio/click", game.Options.Click.Clip?.Path);
        // Flash on Options is a sound source playing the find clip, not the beam object that the
        // radar holds under the same field name.
        Assert.Equal("audio/find", game.Options.Flash.Clip?.Path);
        Assert.Equal("audio/music", game.Options.MusicSource.Clip?.Path);
        Assert.True(game.Options.MusicSource.Loop);
        Assert.Equal("FlashSound", game.Options.Flash.GameObject.Name);
    }

    /// <summary>A started game with the scene these tests look at.</summary>
    protected virtual GameFixture NewGame() => new GameFixture().Start();
}

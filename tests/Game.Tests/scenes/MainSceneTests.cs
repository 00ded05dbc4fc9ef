using System.Collections;
using System.Numerics;
using System.Reflection;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Scenes;

public sealed class MainSceneTests
{
    /// <summary>References to components of later parts (advert controller, analytics recorder, option panel); they are wired when those exist.</summary>
    private static readonly HashSet<string> LaterParts = ["Options.uab", "Options.analytics", "Options.optin"];

    public static TheoryData<Type> WiredComponents => [typeof(Options), typeof(Player), typeof(Gcam)];

    [Theory]
    [MemberData(nameof(WiredComponents))]
    public void Every_reference_field_is_set_once_the_scene_has_loaded(Type type)
    {
        var game = new GameFixture().Start();
        var component = type == typeof(Options) ? game.Options : type == typeof(Player) ? game.Player : (Component)game.Radar;

        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType).ToArray();
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            if (LaterParts.Contains($"{type.Name}.{field.Name}"))
            {
                continue;
            }

            var value = field.GetValue(component);
            Assert.True(value != null, $"{type.Name}.{field.Name} is not set");
            if (value is IList list)
            {
                Assert.True(list.Count > 0, $"{type.Name}.{field.Name} is empty");
            }

            if (value is Component c)
            {
                Assert.True(c.GameObject.Scene == game.World.Scenes.ActiveScene, $"{type.Name}.{field.Name} is not in the main scene");
            }
        }
    }

    [Fact]
    public void The_camera_rig_stands_at_the_origin_with_the_forward_marker_first()
    {
        var game = new GameFixture().Start();

        var camera = game.Camera;
        Assert.Equal("Main Camera", camera.Name);
        Assert.Equal("CameraRig", camera.Parent!.Name);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 10), camera.GetChild(0).Transform.LocalPosition);
        Assert.NotNull(game.Hub.GetComponent<Options>());
    }

    [Fact]
    public void The_radar_objects_carry_the_colliders_the_beam_needs()
    {
        var game = new GameFixture().Start();

        var blip = game.Radar.RadPoint;
        Assert.Equal("Point", blip.Tag);
        Assert.False(blip.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.Same(game.Radar.center, blip.Parent);
        var beam = game.Radar.Flash;
        Assert.True(beam.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.NotNull(beam.GetComponent<FlashTriger>());
        Assert.Same(game.Radar, beam.GetComponent<FlashTriger>()!.gc);
    }

    [Fact]
    public void The_panels_have_the_child_layouts_the_screen_controller_relies_on()
    {
        var game = new GameFixture().Start();
        var options = game.Options;

        Assert.True(options.GMSpBox.ChildCount >= 3);
        Assert.Equal(12, options.GlobalMessage.ChildCount);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"Message{i}"), options.GlobalMessage.Children.Select(c => c.Name));
        var description = options.DescriptionMonsters;
        Assert.NotNull(description.GetChild(0).GetComponent<Text>());
        Assert.NotNull(description.GetChild(1).GetComponent<Image>());
        Assert.NotNull(description.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>());

        Assert.True(options.GlobalMessage.GetChild(0).Find("GlobalMessageOpenShop") != null);
        Assert.Same(options.GlobalMessage.GetChild(11), options.no_internet.GameObject.Parent);
        Assert.Equal("RefreshInternet", options.no_internet_button.GameObject.Parent!.Name);
        Assert.Same(options.GlobalMessage.GetChild(9), options.CountReward.GameObject.Parent!.Parent);
    }

    [Fact]
    public void Controls_have_names_that_scripts_can_tell_apart()
    {
        var game = new GameFixture().Start();
        var names = new List<string>();
        game.World.ForEachLoadedComponent(c =>
        {
            if (c is Button or InputField or Slider)
            {
                names.Add(c.GameObject.Name);
            }
        });

        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Contains("CloseGlobalMessage#12", names);
        Assert.Equal(["monetTxt", "monetTxt#2", "monetTxt#3", "monetTxt#4"], game.Player.monetTxt.Select(t => t.GameObject.Name).Order());
    }

    [Fact]
    public void Every_picture_the_scene_names_is_in_the_resource_tree()
    {
        var game = new GameFixture().Start();
        var missing = new List<string>();
        game.World.ForEachLoadedComponent(c =>
        {
            if (c is Image { Sprite: null, Color.A: > 0 } image && image.GameObject.Name is "Radar" or "Flash" or "RadPoint" or "Icon" or "Skull" or "Room" or "Frame" or "Knob")
            {
                missing.Add(image.GameObject.Path);
            }
        });

        Assert.Empty(missing);
        Assert.NotNull(game.Object("Screamer").GetComponent<SpriteQuad>()!.Sprite);
    }

    [Fact]
    public void The_sounds_have_their_clips()
    {
        var game = new GameFixture().Start();

        Assert.Equal("audio/click", game.Options.Click.Clip?.Path);
        Assert.Equal("audio/find", game.Options.Flash.Clip?.Path);
        Assert.Equal("audio/music", game.Options.MusicSource.Clip?.Path);
        Assert.True(game.Options.MusicSource.Loop);
        Assert.Equal("FlashSound", game.Options.Flash.GameObject.Name);
    }
}

/*
 * Checks how ChosenCamera swaps devices through a factory of scripted cameras: one test keeps each
 * device by its source, to inspect both after the switch, and the other counts the factory's
 * calls.
 */
using Wraithwatch.Desktop.Camera;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>The settings' camera changed while the game runs: the old device stops, the chosen one starts as the old one had, the torch stays.</summary>
public sealed class ChosenCameraTests
{
    [Fact]
    public void A_new_choice_stops_the_old_device_and_starts_the_new_one_with_the_torch_as_it_was()
    {
        var made = new Dictionary<CameraSource, ScriptedCamera>();
        var camera = new ChosenCamera(source => made[source] = new ScriptedCamera { DeviceName = source.ToString(), IsStandIn = source == CameraSource.VirtualRoom }, CameraSource.Webcam);
        camera.Start(320, 240);
        camera.SetTorch(true);

        Assert.True(camera.Choose(CameraSource.VirtualRoom));

        Assert.False(made[CameraSource.Webcam].IsPlaying);
        Assert.True(made[CameraSource.VirtualRoom].IsPlaying);
        // The size was given only to the webcam's Start, so the choice must have passed it on to
        // the new device.
        Assert.Equal((320, 240), made[CameraSource.VirtualRoom].Requested);
        Assert.True(made[CameraSource.VirtualRoom].TorchOn);
        Assert.True(camera.IsStandIn);
        Assert.Equal("VirtualRoom", camera.DeviceName);
        Assert.Equal(CameraSource.VirtualRoom, camera.Source);
    }

    [Fact]
    public void A_device_not_yet_started_is_not_started_by_a_choice_and_the_same_choice_changes_nothing()
    {
        var count = 0;
        var camera = new ChosenCamera(_ => { count++; return new ScriptedCamera { DeviceName = "cam" }; }, CameraSource.Webcam);

        Assert.True(camera.Choose(CameraSource.Webcam));
        // One call covers both the construction and the repeated choice.
        Assert.Equal(1, count);
        Assert.True(camera.Choose(CameraSource.None));

        // None is made through the factory too, but nothing plays because Start was not called.
        Assert.Equal(2, count);
        Assert.False(camera.IsPlaying);
    }
}

/*
 * Checks helpers for what the camera sees: an overlay that changes how graphics are compared by
 * depth, a fitter that scales a picture to the screen, and a volume that changes its profile by
 * id. The constructor sets up an orthographic camera at z = -10, and xunit runs it anew for each
 * case. Results are read as a captured pixel, as projected heights or as the identity of a
 * profile.
 */
using Quillanor.App;
using SkiaSharp;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class RenderingHelperTests : WidgetTest
{
    public RenderingHelperTests()
    {
        var camera = new Camera { IsOrthographic = true, Background = Color.Black };
        Scene.Add(Node("camera").With(camera, new WorldView())).Position = new Vector3(0, 0, -10);
    }

    /// <summary>
    /// The picture at z = -1 is nearer to the camera than the red sign. Always draws the sign over
    /// it all the same, while LessEqual leaves the picture's white.
    /// </summary>
    [Theory]
    [InlineData(DepthComparison.Always, 0xFFFF0000)]
    [InlineData(DepthComparison.LessEqual, 0xFFFFFFFF)]
    public void A_lifted_graphic_is_seen_through_what_stands_before_it(DepthComparison comparison, uint seen)
    {
        Scene.Add(new WorldPicture { Sprite = Skin.Plain }).Owner.Position = new Vector3(0, -1, -1);
        // The stray has no WorldGraphic and stands before the sign, so the red pixel also shows
        // that a skipped target does not end the pass.
        var stray = Icon(Skin.Plain, 10).Called("stray");
        var sign = Icon(Skin.Plain, 100).Tinted(new Color(1, 0, 0)).With(new WorldGraphic());
        Scene.Add(Node("signs", stray, sign).With(new WorldSpaceOverlayUI { desiredUIComparison = comparison }));
        Game.Runtime.Step(0.1f);
        Assert.Equal(["WorldSpaceOverlayUI: skipping target without material stray.Image"], Game.Log.TakeErrors());

        using var picture = Game.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(new SKColor(seen), pixels.GetPixel(pixels.Width / 2, pixels.Height / 2));
    }

    [Fact]
    public void A_fitted_picture_reaches_from_the_top_of_the_screen_to_the_bottom()
    {
        var picture = Scene.Add(new WorldPicture { Sprite = Skin.Plain });
        // The scale of 3 is there before the fit, which has to allow for it.
        picture.Owner.Scaled(3).Add<CameraSpriteFitter>().FitSprite(picture);

        var view = Camera.Main!.Projection;
        Assert.Equal(Screen.Height, view.ToScreen(picture.Bounds.Max).Y - view.ToScreen(picture.Bounds.Min).Y, 0.1f);
    }

    [Fact]
    public void A_light_that_is_not_known_changes_nothing()
    {
        VolumeDefinition day = new() { volumeId = "day" }, night = new() { volumeId = "night" };
        var light = Scene.Add(new ColorVolume());
        var volume = Scene.Add(new GlobalVolume { globalVolume = light, volumeProfiles = [day, night] });
        volume.currentVolumeDefinitionId = "day";
        // An id set directly takes effect with the next step; SetVolumeDefinition below is seen
        // without one.
        Game.Step();
        Assert.Same(day.VolumeProfile, light.Profile);

        volume.SetVolumeDefinition("night");
        // Night is set first, so that an unknown id has a profile other than the starting one to
        // leave alone.
        volume.SetVolumeDefinition("eclipse");
        Assert.Same(night.VolumeProfile, light.Profile);
    }
}

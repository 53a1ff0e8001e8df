/*
 * Plays one short clip in a test game and reads pixels from both halves of the screen. The
 * constructor puts the player under a canvas, stretches it over the screen and counts its end
 * signals in _ends. Each test then sets the clip, moves the game's time on and compares what
 * Seen() captures.
 */
using SkiaSharp;

namespace Quillanor.Tests.Platform;

public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>Three frames of half a second: all red, then the left half turns green, then the right half blue.</summary>
    private static readonly VideoClip Halves = new(Path.Combine(Repository.Root, "tests", "platform", "video", "halves"));

    private readonly Harness _game = new();
    private readonly VideoPlayer _player;
    private int _ends;

    public VideoPlayerTests()
    {
        _player = Scene.Add(new VideoPlayer(), Scene.Add(new Canvas()).Owner);
        _player.Rect.Size = Screen.Size;
        _player.EndReached.Add(() => _ends++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_frame_includes_the_changes_of_frames_that_were_never_drawn()
    {
        _player.Clip = Halves;
        Assert.Equal((SKColors.Red, SKColors.Red), Seen());
        // Nothing is captured between 0 and 1.2 seconds, so the second frame, from 0.5 to 1.0,
        // goes by undrawn. Its green must still show under the third.
        _game.Run(1.2);
        Assert.Equal((SKColors.Lime, SKColors.Blue), Seen());
        _player.Play();
        // Play() starts over, and 0.7 seconds is within the second frame: the right half must be
        // red again.
        _game.Run(0.7);
        Assert.Equal((SKColors.Lime, SKColors.Red), Seen());
    }

    [Fact]
    public void The_end_comes_once_and_on_time_even_when_the_clip_is_set_again()
    {
        _player.Clip = Halves;
        _game.Run(1.4);
        // Setting the same clip must not restart it: the end is due at 1.5 seconds, between 1.4
        // and 1.6.
        _player.Clip = Halves;
        Assert.Equal(0, _ends);
        _game.Run(0.2);
        Assert.Equal(1, _ends);
        _game.Run(3);
        Assert.Equal(1, _ends);
        Assert.Equal((SKColors.Lime, SKColors.Blue), Seen());
    }

    [Fact]
    public void A_clip_that_cannot_be_read_is_reported_and_ends_at_once()
    {
        _player.Clip = new VideoClip("video/nothing");
        Assert.Single(_game.Log.TakeErrors());
        _game.Step();
        Assert.Equal(1, _ends);
    }

    private (SKColor Left, SKColor Right) Seen()
    {
        using var image = _game.Capture(width: 90);
        using var pixels = SKBitmap.FromImage(image);
        return (pixels.GetPixel(20, 80), pixels.GetPixel(70, 80));
    }
}

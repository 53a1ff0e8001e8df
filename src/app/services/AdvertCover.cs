/*
 * Plays the advert clip over the game and reports once whether it was watched to the end. Show
 * builds the overlay and wires both ways out, the clip's end and the close button, to Close, which
 * removes the overlay and then calls back. ShowCapNotice stands apart: it shows a band of text
 * that removes itself.
 */
namespace Quillanor.App;

/// <summary>Covers the game with the advert and counts its seconds down.</summary>
internal sealed class AdvertCover(Action<bool> closed) : Component
{
    /// <summary>
    /// Player and countdown are set by Show and not by the constructor, so a cover has to be made
    /// through Show.
    /// </summary>
    private VideoPlayer _player = null!;
    private TextGraphic _countdown = null!;
    private bool _isClosed;

    /// <summary>
    /// Stops the player alone. The countdown follows, since it is computed from the player's time.
    /// </summary>
    public bool IsPaused
    {
        set => _player.Enabled = !value;
    }

    /// <param name="closed">Told whether the clip was watched to its end.</param>
    public static AdvertCover Show(Action<bool> closed)
    {
        var cover = new AdvertCover(closed);
        var player = cover._player = new VideoPlayer { Clip = new VideoClip("video/advert") };
        player.EndReached.Bind(() => cover.Close(wasWatched: true));
        var countdown = Literal("", TextStyle.Outlined).Filling(24, 4, 24, 4).Into(out cover._countdown);
        Scene.Add(Overlay(
            "advert",
            Layers.System,
            Wash(Palette.Night).Blocking(),
            Group("video").With(player).Filling(),
            Panel(Skin.Shade, 440, TapSize, countdown).Docked(Anchor.TopLeft, 36, -48),
            CloseButton(() => cover.Close(wasWatched: false)).Docked(Anchor.TopRight, -36, -36)).With(cover));
        return cover;
    }

    /// <summary>Tells for a moment why no advert is shown.</summary>
    public static void ShowCapNotice()
    {
        const float Seconds = 2.5f;
        var band = Panel(Skin.Shade, 900, 150, Text("advert_capped", TextStyle.Outlined).Filling(40, 10, 40, 10));
        var notice = Scene.Add(Overlay("advert_capped", Layers.System, band));
        notice.Require<Canvas>().CallAfter(Seconds, notice.Destroy);
    }

    /// <summary>
    /// Rounded up, so that the last second reads 1 and not 0: with a duration of 30 and a time of
    /// 27.4, the 2.6 left are shown as 3.
    /// </summary>
    protected override void OnLateStep() => _countdown.Text = ServiceContainer.Require<LocalizationManager>()
        .GetLoca("advert_countdown", (int)MathF.Ceiling(_player.Duration - _player.Time));

    private void Close(bool wasWatched)
    {
        // The clip can end and the button be pressed for the same cover. The first to come decides
        // the result, and the flag is set before the callback, so a call from within it returns
        // here too.
        if (_isClosed)
            return;
        _isClosed = true;
        Owner.Destroy();
        closed(wasWatched);
    }
}

using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The pieces that the story's great moments share.</summary>
internal static class Festive
{
    /// <summary>Text on the dimmed game.</summary>
    public static readonly TextStyle Light = new(42, Palette.Cream, IsBold: true);

    /// <summary>Slowly turning sunbeams.</summary>
    public static SceneObject Rays(float size) => Icon("effects/rays", size).Called("rays").Tinted(Palette.Sunlight)
        .With(new UIRotator { rotationDuration = 24, rotationDirection = -1 });

    /// <summary>Makes what waits for a tap swell and shrink a little.</summary>
    public static SceneObject Beckoning(this SceneObject element, float depth = 0.03f) =>
        element.With(new Breathing(depth, seconds: 1.2f));

    /// <summary>A bar with a text on it.</summary>
    public static SceneObject LabelledBar(float width, float height, out ProgressBar bar, out TextGraphic label)
    {
        var track = Bar(width, height, out var fill).Called("progress_bar");
        bar = track.Add(new ProgressBar { imageFill = fill });
        var text = Literal("", TextStyle.Outlined with { Size = height * 0.55f });
        return track.Holding(text.Filling(20, 0, 20, 2).Into(out label));
    }

    /// <summary>Dims the game further than a dialog does, for a popup that has no frame to stand in.</summary>
    public static T InDarkness<T>(this T popup) where T : PopupBehaviour
    {
        popup.outgray!.Alpha = popup.outgrayAlpha = 0.88f;
        return popup;
    }

    /// <summary>How far something has come that begins at one moment and lasts a while, from 0 to 1.</summary>
    public static float Phase(this Ease ease, float time, float begins, float lasts) => ease.At((time - begins) / lasts);
}

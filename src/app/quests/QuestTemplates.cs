/*
 * Makes the templates for the story: the managers that keep its state, the mode, the screen and a
 * fading curtain. Nothing is built here directly, as each template wraps a factory. The mode names
 * its screen by the same QuestScreen.Id under which the stage is made, so the two must keep
 * sharing it.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The story's managers, and the mode and the stage on which it plays.</summary>
public static class QuestTemplates
{
    /// <summary>
    /// Looked up anew at each read. The managers read it inside their factories, so "story" must be
    /// loadable when they are built, not when Managers is called.
    /// </summary>
    private static QuestChapterCollection Story => Content.Get<QuestChapterCollection>("story");

    public static Template[] Managers() =>
    [
        Template.Of(() => new QuestStateManager { questChapterCollection = Story }),
        Template.Of(() => new QuestChapterStateManager { questChapterCollection = Story }),
        Template.Of<QuestTaskStateManager>(),
        Template.Of(() => new QuestManager { questChapterCollection = Story }),
        Template.Of<QuestTaskManager>(),
        Template.Of<QuestSequenceController>(),
    ];

    public static Template Mode() =>
        Template.Of(() => new QuestGameMode { gameModeId = GameModeIds.Quest, screenId = QuestScreen.Id });

    /// <summary>
    /// The blackout starts at alpha 0 and hides nothing until the screen raises it.
    /// </summary>
    public static Template Stage() => ScreenOf<QuestScreen>(QuestScreen.Id, screen =>
    [
        Group("background").With(new Image { KeepsProportions = false }).Filling().Into(out screen.background),
        Wash(Palette.Night.WithAlpha(0)).Called("blackout").Into(out screen.blackout),
    ]);

    /// <summary>It has no backdrop and no slide: the step's fade is all that moves.</summary>
    public static Template Curtain() => new(QuestFadePopup.Id, () =>
    {
        var popup = new QuestFadePopup();
        var curtain = Wash(Palette.Night).Called("curtain").Blocking().Into(out popup.background);
        var words = Literal("", TextStyle.Title with { Color = Palette.Cream, Outline = 0 }).Wide(880).Into(out popup.text);
        // Each fade component sits on the object whose graphic it changes. Curtain and words are
        // siblings in the overlay, so one can fade without the other.
        popup.fadeBackground = curtain.Add(new ImageFadeComponent { image = popup.background });
        popup.fadeText = words.Add(new TextFadeComponent { text = popup.text });
        return Overlay(QuestFadePopup.Id, Layers.Popups, curtain, words).With(popup);
    });
}

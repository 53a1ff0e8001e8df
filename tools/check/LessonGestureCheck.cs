using Quillanor.App;
using static Quillanor.Game.TutorialSubStepDefinition;

namespace Quillanor.Tools;

/// <summary>Finds lessons whose words do not name what their hand shows: a drag, or a tap.</summary>
public sealed class LessonGestureCheck : IContentCheck
{
    /// <summary>The beginnings of the words, in each language, that tell the player to drag and to tap.</summary>
    private static readonly Dictionary<string, (string Drag, string Tap)> Words = new()
    {
        ["en"] = ("drag", "tap"),
        ["de"] = ("zieh", "tipp"),
    };

    public IEnumerable<ContentProblem> Run(Content content)
    {
        foreach (var lesson in Content.All<TutorialStepDefinition>())
        {
            foreach (var step in lesson.subSteps)
            {
                if (Drags(step) is not { } drags || !content.Texts.TryGetValue(step.dialogText, out var text))
                    continue;
                foreach (var (language, words) in text.Translations)
                {
                    if (!Words.TryGetValue(language, out var gestures))
                    {
                        yield return content.ProblemWith(lesson, $"{lesson.StepId}: no words for gestures are known in \"{language}\"");
                        continue;
                    }

                    var (shown, other) = drags ? (gestures.Drag, gestures.Tap) : (gestures.Tap, gestures.Drag);
                    var said = words.ToLowerInvariant();
                    if (!said.Contains(shown, StringComparison.Ordinal) || said.Contains(other, StringComparison.Ordinal))
                        yield return content.ProblemWith(lesson, $"{lesson.StepId}: the hand shows \"{shown}\", but the {language} words say \"{words}\"");
                }
            }
        }
    }

    /// <summary>Whether a step's hand drags or taps; null where it shows an arrow, or nothing.</summary>
    public static bool? Drags(TutorialSubStepDefinition step) => step switch
    {
        { arrowStyle: TutorialArrowStyle.None } or { pointer: null } => null,
        { pointer: DragPointer } => true,
        { pointer.pointerGO: TutorialArrow { style: TutorialArrowStyle.Finger } } => false,
        _ => null,
    };
}

/*
 * Gives one lesson the words of another and expects LessonGestureCheck to notice that they no
 * longer fit what the hand shows. Each case changes the loaded content of its own test game and
 * then runs the check over it.
 */
using Quillanor.App;
using Quillanor.Tools;

namespace Quillanor.Tests.Tools;

public sealed class LessonGestureCheckTests : IDisposable
{
    private readonly TestGame _game = TestGame.LoggedIn();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("wake_seeds", "first_source", "drag")]
    [InlineData("first_source", "wake_seeds", "tap")]
    [InlineData("first_source", "energy", "tap")]
    public void The_words_of_a_lesson_name_what_its_hand_shows(string lesson, string wordsOf, string shown)
    {
        Content.Get<TutorialStepDefinition>(lesson).subSteps[0].dialogText =
            Content.Get<TutorialStepDefinition>(wordsOf).subSteps[0].dialogText;

        var problems = new LessonGestureCheck().Run(Content.Current).Select(problem => problem.Reason).ToList();

        Assert.Equal(2, problems.Count);
        Assert.All(problems, reason => Assert.StartsWith($"{lesson}: the hand shows", reason));
        // Both problems must be about the changed lesson, but only one of them has to name the
        // shown word in quotes.
        Assert.Contains(problems, reason => reason.Contains($"\"{shown}\"", StringComparison.Ordinal));
    }
}

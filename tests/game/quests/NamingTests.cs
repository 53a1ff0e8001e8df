using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class NamingTests
{
    /// <summary>
    /// A lesson that points at a source or a chest, and a line of the story that shows one in thought, call it by the
    /// name that the panel and the book give its chain, whatever its level looks like.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.German)]
    public void A_source_is_called_by_its_name_in_the_lessons_and_the_story(LanguageCode language)
    {
        using var game = TestGame.OnMap();
        var texts = game.Service<LocalizationManager>();
        var sources = Content.Get<ResourceConfigs>().Where(chain => chain.Levels.Any(level => level.IsSpawning)).ToList();

        var lessons = Content.All<TutorialStepDefinition>().SelectMany(lesson => lesson.subSteps)
            .Where(step => step.dialogText.Length > 0)
            .Select(step => (step.dialogText, Chain: sources.Find(chain => chain.Levels.Any(level =>
                Points(step, level.tutorialObjectId) || Points(step, level.tutorialObjectIdShadowed)))));
        var lines = Content.All<QuestDefinition>().SelectMany(quest => quest.steps).OfType<QuestStepStory>()
            .Select(line => (line.locaKey, Chain: sources.Find(chain => chain.Levels.Any(level => level.Sprite == line.thought))));
        var misnamed = lessons.Concat(lines)
            .Where(told => told.Chain != null)
            .Select(told => (Text: texts.FindLoca(told.Item1, language)!.locaValue!, Name: Name(told.Chain!)))
            .Where(told => !told.Text.Contains(told.Name, StringComparison.OrdinalIgnoreCase));

        Assert.Empty(misnamed);

        string Name(ResourceConfigBase chain) => texts.FindLoca(chain.locaName, language)!.locaValue!;
    }

    private static bool Points(TutorialSubStepDefinition step, TutorialObjectIdentifier? target) =>
        target != null && (step.tutorialTargetId == target || step.tutorialTargetId2 == target);
}

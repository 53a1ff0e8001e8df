using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Runs the story's own checks against the real map, and proves that it can be played in any order it allows.</summary>
public sealed class StoryCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        Scene.LoadNow(QuillanorGame.GameScene);
        var story = Scene.Require<QuestManager>().questChapterCollection;
        var order = new PlayOrder(story);
        List<(Asset Where, string Why)> problems =
        [
            .. story.FindDuplicates().Select(why => (story, why)),
            .. FindStrays(story),
            .. order.FindProblems(),
            .. new StepProof(story, order).FindProblems(),
            .. Validate(story),
        ];
        return problems.ConvertAll(problem => content.ProblemWith(problem.Where, problem.Why));
    }

    private static IEnumerable<(Asset, string)> FindStrays(QuestChapterCollection story) =>
        Content.All<QuestDefinition>().Except(story.Quests)
            .Concat<Asset>(Content.All<TaskDefinition>().Except(story.SelectMany(chapter => chapter.tasks)))
            .Select(stray => (stray, $"no chapter of the story lists \"{stray.Name}\""));

    private static List<(Asset, string)> Validate(QuestChapterCollection story)
    {
        // The definitions only look at the scene as it is. When these things come into it is for the proof to judge.
        var comers = story.Quests.SelectMany(quest => quest.steps).SelectMany(StepNeeds.ChangesOf).Where(change => change.IsThere);
        var standIns = comers.Select(change => Scene.Add(new SceneObject(change.Thing.Name))).ToList();

        List<(Asset, string)> problems = [];
        foreach (var definition in story.SelectMany(chapter => chapter.quests.Concat<SOConfig>(chapter.tasks)))
        {
            List<string> messages = [];
            definition.Validate(errors: messages, warnings: messages, exitOnError: false);
            problems.AddRange(messages.Select(why => ((Asset)definition, why)));
        }
        standIns.ForEach(standIn => standIn.DestroyNow());
        return problems;
    }
}

/*
 * Takes the story from the quest manager in the scene and gathers the findings of several checks
 * into one list of problems. A single PlayOrder is built first, because both StepProof and
 * SupplyProof reason from it. The list is complete before the first problem is returned.
 */
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Proves that the story can be played to its end on the real map, in any order that it allows.</summary>
public sealed class StoryCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var story = Scene.Require<QuestManager>().questChapterCollection;
        var order = new PlayOrder(story);
        List<(Asset Where, string Why)> problems =
        [
            .. story.FindDuplicates().Select(why => (story, why)),
            .. FindStrays(story),
            .. order.FindProblems(),
            .. new StepProof(story, order).FindProblems(),
            .. new SupplyProof(story, order, Content.Get<MergeConfig>()).FindProblems(),
        ];
        return problems.ConvertAll(problem => content.ProblemWith(problem.Where, problem.Why));
    }

    /// <summary>
    /// The proofs walk only what the chapters list, so a quest or task left out of them would
    /// otherwise go unnoticed here.
    /// </summary>
    private static IEnumerable<(Asset, string)> FindStrays(QuestChapterCollection story) =>
        Content.All<QuestDefinition>().Except(story.Quests)
            .Concat<Asset>(Content.All<TaskDefinition>().Except(story.SelectMany(chapter => chapter.tasks)))
            .Select(stray => (stray, $"no chapter of the story lists \"{stray.Name}\""));
}

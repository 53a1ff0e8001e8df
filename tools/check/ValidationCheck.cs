using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Asks every definition that can validate itself to do so.</summary>
public sealed class ValidationCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        // Quest steps look for their targets in the scene as it is. What the story only brings later is left to its own check.
        var standIns = Content.All<QuestDefinition>().SelectMany(quest => quest.steps).SelectMany(StepNeeds.ChangesOf)
            .Where(change => change.IsThere).ToList()
            .ConvertAll(change => Scene.Add(new SceneObject(change.Thing.Name)));

        // A definition repeats the errors of those it holds, and one report of each is enough.
        var problems = Content.All<SOConfig>()
            .SelectMany(ErrorsOf, (asset, error) => (Asset: asset, Error: error))
            .DistinctBy(found => found.Error)
            .Select(found => content.ProblemWith(found.Asset, found.Error))
            .ToList();
        standIns.ForEach(standIn => standIn.DestroyNow());
        return problems;
    }

    private static IEnumerable<string> ErrorsOf(SOConfig definition)
    {
        List<string> errors = [];
        definition.Validate(errors, warnings: [], exitOnError: false);
        return errors;
    }
}

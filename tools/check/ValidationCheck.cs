using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Asks every definition that can validate itself to do so.</summary>
public sealed class ValidationCheck : IContentCheck
{
    // A definition repeats the errors of those it holds, and one report of each is enough.
    public IEnumerable<ContentProblem> Run(Content content) => Content.All<SOConfig>()
        .SelectMany(ErrorsOf, (asset, error) => (Asset: asset, Error: error))
        .DistinctBy(found => found.Error)
        .Select(found => content.ProblemWith(found.Asset, found.Error));

    private static IEnumerable<string> ErrorsOf(SOConfig definition)
    {
        List<string> errors = [];
        definition.Validate(errors, warnings: [], exitOnError: false);
        return errors;
    }
}

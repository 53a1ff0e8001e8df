/*
 * Compares each text with its own translations, and its key with the names that the content
 * mentions and the string literals in the C# source. The literals are gathered once, when
 * enumeration starts, and the texts are then checked one by one as the caller asks for more.
 */
using System.Text.RegularExpressions;
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Finds texts that lack a language, whose translations disagree on placeholders, or that nothing uses.</summary>
public sealed partial class TextCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var literals = DiskFileSystem.List(Repository.Source, "*.cs")
            .SelectMany(file => Literal().Matches(File.ReadAllText(file)).Select(match => match.Value))
            .ToHashSet();

        // Code builds some keys from a beginning, such as "language_", and an id.
        var beginnings = literals.Where(literal => literal.EndsWith('_')).ToList();

        foreach (var text in content.Texts.Values)
        {
            foreach (var language in Content.Languages.Except(text.Translations.Keys))
                yield return Problem($"has no \"{language}\"");
            if (text.Translations.Values.Select(Placeholders).Distinct().Count() > 1)
                yield return Problem("does not have the same placeholders in every language");
            if (!content.Mentions.Contains(text.Key) && !literals.Contains(text.Key) && !beginnings.Exists(text.Key.StartsWith))
                yield return Problem("is not used");

            ContentProblem Problem(string reason) => new(text.File, text.Line, $"the text \"{text.Key}\" {reason}");
        }
    }

    /// <summary>
    /// Sorted and without repeats, so "{1} of {0}" and "{0}, {1}, {0}" both give {0}{1}: which
    /// placeholders occur matters, not their order or number.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    /// <summary>
    /// Needs a quote before and a quote or opening brace after, so $"language_{id}" yields
    /// language_. Runs shorter than three characters are passed over.
    /// </summary>
    [GeneratedRegex("""(?<=")[\w.-]{3,}(?=["{])""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}

namespace Quillanor.Game;

/// <summary>What the story's overrides of <see cref="SOConfig.Validate"/> have in common.</summary>
internal static class StoryValidation
{
    /// <summary>Notes the problems, or only the first when that is to end the check, which then has failed.</summary>
    public static bool Report(this IEnumerable<string> problems, List<string> errors, bool exitOnError)
    {
        foreach (var problem in problems)
        {
            errors.Add(problem);
            if (exitOnError)
                return false;
        }
        return true;
    }

    /// <summary>Checks every entry of a list in full. A gap in the list is noted and never ends the check.</summary>
    public static bool ValidateEach(
        this IEnumerable<SOConfig?> entries, List<string> errors, List<string> warnings, bool exitOnError, string gapMessage)
    {
        foreach (var entry in entries)
        {
            if (entry == null)
                errors.Add(gapMessage);
            else if (!entry.Validate(errors, warnings, exitOnError: false) && exitOnError)
                return false;
        }
        return true;
    }
}

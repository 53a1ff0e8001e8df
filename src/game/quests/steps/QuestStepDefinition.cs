namespace Quillanor.Game;

/// <summary>One step of a quest. It is only data: the <see cref="QuestStepHandler"/> of its kind plays it.</summary>
[TagPrefix("QuestStep")]
public abstract class QuestStepDefinition : SOConfig
{
    /// <summary>The check of the kinds that act on a scene object which they find by name.</summary>
    protected bool ValidateTarget(string targetName, List<string> errors, bool exitOnError)
    {
        if (Scene.FindObject(targetName) != null)
            return true;
        errors.Add($"ConfigError: quest step choose target \"{targetName}\" does not exist: {Name}");
        return !exitOnError;
    }
}

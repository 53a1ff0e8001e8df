namespace Yorl;

/// <summary>A condition that is made of others.</summary>
public abstract class RuntimeConditionCombinator : RuntimeCondition, IContentRules
{
    private protected abstract IEnumerable<RuntimeCondition> Operands { get; }

    public IEnumerable<string> FindProblems()
    {
        if (LeadsTo(this, visited: []))
            yield return "the condition depends on itself";
    }

    private bool LeadsTo(RuntimeCondition goal, HashSet<RuntimeCondition> visited) => Operands
        .OfType<RuntimeConditionCombinator>()
        .Any(operand => operand == goal || (visited.Add(operand) && operand.LeadsTo(goal, visited)));
}

/// <summary>Met unless one of its conditions is not. Those after that one are not asked, so put costly ones last.</summary>
public sealed class RuntimeConditionAll : RuntimeConditionCombinator
{
    public List<RuntimeCondition> conditions = [];

    private protected override IEnumerable<RuntimeCondition> Operands => conditions;

    public override bool IsConditionMet() => conditions.TrueForAll(static each => each.IsConditionMet());
}

/// <summary>Met when one of its conditions is. Those after that one are not asked.</summary>
public sealed class RuntimeConditionAny : RuntimeConditionCombinator
{
    public List<RuntimeCondition> conditions = [];

    private protected override IEnumerable<RuntimeCondition> Operands => conditions;

    public override bool IsConditionMet() => conditions.Exists(static each => each.IsConditionMet());
}

/// <summary>The opposite of another condition.</summary>
public sealed class RuntimeConditionNot : RuntimeConditionCombinator
{
    public required RuntimeCondition condition;

    private protected override IEnumerable<RuntimeCondition> Operands => [condition];

    public override bool IsConditionMet() => !condition.IsConditionMet();
}

/*
 * Checks how conditions combine, how circular references among them are found, and when a scene
 * object that depends on one is switched. Asked turns a delegate into a condition, so a test can
 * change the answer later or make the mere asking fail.
 */
namespace Quillanor.Tests.Library;

public sealed class ConditionTests
{
    [Fact]
    public void Combinators_stop_at_the_first_condition_that_decides()
    {
        RuntimeCondition no = new(), yes = new RuntimeConditionNot { condition = no };
        var unasked = new Asked(() => throw new InvalidOperationException("It was asked."));

        Assert.False(new RuntimeConditionAll { conditions = [yes, no, unasked] }.IsConditionMet());
        Assert.True(new RuntimeConditionAny { conditions = [no, yes, unasked] }.IsConditionMet());
        // With no parts, All is met and Any is not.
        Assert.Equal((true, false), (new RuntimeConditionAll().IsConditionMet(), new RuntimeConditionAny().IsConditionMet()));
    }

    [Fact]
    public void A_circle_of_conditions_is_a_problem_and_a_shared_one_is_not()
    {
        var shared = new RuntimeConditionAny();
        var top = new RuntimeConditionAll { conditions = [shared, new RuntimeConditionNot { condition = shared }] };
        Assert.Empty(top.FindProblems());
        // Now top leads to shared and back to top. Before this, shared was reached along two paths
        // but led nowhere, which is allowed.
        shared.conditions.Add(top);
        Assert.Single(top.FindProblems());
    }

    [Fact]
    public void A_conditional_object_looks_at_once_and_then_at_its_interval()
    {
        using var game = new Harness();
        var (target, isMet) = (Scene.Add(new SceneObject("target")), false);
        Scene.Add(new ConditionalSceneObject { target = target, condition = new Asked(() => isMet) });
        // The answer changes after the first look, so the target stays off until the next one, a
        // full second in.
        isMet = true;
        game.Run(0.9);
        Assert.False(target.Active);
        game.Run(0.1);
        Assert.True(target.Active);
    }
}

internal sealed class Asked(Func<bool> answer) : RuntimeCondition
{
    public override bool IsConditionMet() => answer();
}

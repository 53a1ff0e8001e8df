namespace Yorl;

/// <summary>A yes-or-no question about the running game that content can name. It keeps no state; this base answers no.</summary>
public class RuntimeCondition : Asset, ITutorialCondition
{
    public virtual bool IsConditionMet() => false;
}

namespace Quillanor.Game;

/// <summary>Products that are offered together for a while, in turn with the other groups.</summary>
public sealed class BonusPackageGroup : Asset
{
    public int groupId;
    [AtLeast(0)] public int waitTimeInSeconds;
    [AtLeast(0)] public int durationVisibleInSeconds;
    public Sprite? icon;
    public List<ProductDefinition> bonusPackages = [];
}

/// <summary>Products that invite characters and are offered together.</summary>
public sealed class CharacterPackageGroup : Asset
{
    public int groupId;
    public List<ProductDefinition> characterPackages = [];
}

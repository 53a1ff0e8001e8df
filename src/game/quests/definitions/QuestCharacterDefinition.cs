namespace Quillanor.Game;

/// <summary>A character as it appears in dialogue and beside its tasks.</summary>
public sealed class QuestCharacterDefinition : Asset
{
    public const string Neutral = "neutral";

    /// <summary>Also the id of the same character on the map.</summary>
    [DefaultsToName] public string id = "";

    [TextKey] public string name = "";
    public List<QuestCharacterImage> images = [];
    public FigureDefinition? figure;

    public Template? figureTemplate => figure?.Template;

    public Template? GetFigureTemplate() => figureTemplate;

    /// <summary>The still for a mood, or else the first one, with the colour to draw it in.</summary>
    public Sprite? GetImageByMood(string mood, bool gray, out Color imageColor)
    {
        var still = FindImage(mood) ?? images.FirstOrDefault();
        imageColor = gray && still != null ? still.imageGrayColor : Color.White;
        return gray ? still?.imageGray ?? still?.image : still?.image;
    }

    public string? GetFigureAnimNameByMood(string mood) => FindImage(mood)?.figureAnimationName ?? GetFigureAnimNameNeutral();

    public string? GetFigureAnimNameNeutral() => FindImage(Neutral)?.figureAnimationName;

    public QuestCharacterImage? FindImage(string mood) => images.Find(still => still.mood == mood);
}

/// <summary>How a character looks in one mood.</summary>
[ShortForm(nameof(mood), nameof(image))]
public sealed class QuestCharacterImage
{
    public string mood = "";
    public Sprite? image;

    /// <summary>Shown while another character speaks.</summary>
    public Sprite? imageGray;

    public Color imageGrayColor = new(103, 103, 103);

    /// <summary>Unless it is set, the clip that is named after the mood.</summary>
    public string figureAnimationName
    {
        get => field ?? mood;
        set;
    }
}

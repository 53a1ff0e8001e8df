namespace Quillanor.App;

/// <summary>The word with which a template offers an element to the tutorial.</summary>
public static class TutorialTagging
{
    /// <summary>Gives a button, or whatever else takes its own clicks, an identifier from the content.</summary>
    public static SceneObject TutorialTarget(this SceneObject element, string identifier) =>
        element.With(new TutorialObjectComponent { tutorialObjectId = Content.Get<TutorialObjectIdentifier>(identifier) });
}

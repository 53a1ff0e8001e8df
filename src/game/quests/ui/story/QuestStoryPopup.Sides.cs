/*
 * Draws both characters of a dialogue line and what is said, in the popup and on the map. Sides
 * ties each character to its own widgets in a Side record, so the static helpers treat left and
 * right alike. ShowCharacter tries an animated figure, falls back to a still, and then sets the
 * character's bubble on the map, while ShowSpeech fills the popup's bubble for the speaker alone.
 * While questStepStory is null, Sides is empty and nothing is drawn.
 */
namespace Quillanor.Game;

// The two characters and their speech bubbles.
public sealed partial class QuestStoryPopup
{
    /// <summary>
    /// Long enough to count as no end: the bubble on the map is meant to go by a call to Hide, not
    /// by running out.
    /// </summary>
    private const float UntilHidden = 999999;
    private const int WorldBubbleOrder = 101;

    private static readonly Vector2 Feet = new(0, -35);
    private static readonly Color ListenerTint = Color.FromRgb(0x808080);

    /// <summary>The stills, for a character or a mood that has no figure.</summary>
    public Image characterLeftImage = null!, characterRightImage = null!;

    /// <summary>The frames in which the characters stand.</summary>
    public SceneObject maskLeft = null!, maskRight = null!;

    public SceneObject bubbleLeft = null!, bubbleRight = null!;
    public TypeWriter storyLeft = null!, storyRight = null!;
    public TextGraphic nameLeft = null!, nameRight = null!;

    /// <summary>
    /// Built anew at each read from the current line, so a Side is no place to keep state between
    /// calls.
    /// </summary>
    private Side[] Sides => questStepStory is not { } line ? [] :
    [
        new(IsLeft: true, line, characterLeftImage, maskLeft, bubbleLeft, storyLeft, nameLeft),
        new(IsLeft: false, line, characterRightImage, maskRight, bubbleRight, storyRight, nameRight),
    ];

    private static void ShowCharacter(Side side)
    {
        // Off until ShowStill turns it on, so a side with a figure, or with no character, shows no
        // still.
        side.Still.Owner.Active = false;
        if (side.Character is not { } character)
            return;
        if (!TryShowFigure(side, character))
            ShowStill(side, character);

        if (side.Speaks)
            side.WorldBubble?.Show(" ...", UntilHidden, WorldBubbleOrder);
        else
            side.WorldBubble?.Hide();
    }

    private static bool TryShowFigure(Side side, QuestCharacterDefinition character)
    {
        if (character.figureTemplate?.StandIn(side.Mask, Feet, scale: side.Speaks ? 1 : 0.9f) is not { } figure)
            return false;
        figure.Color = side.Speaks ? Color.White : ListenerTint;
        if (figure.DoFigureMoodAnimation(character.GetFigureAnimNameByMood(side.Mood), character.GetFigureAnimNameNeutral()))
            return true;
        // The figure must exist before its animation can be tried. When that fails it goes at
        // once, or it would stand in the frame together with the still.
        figure.Owner.DestroyNow();
        return false;
    }

    private static void ShowStill(Side side, QuestCharacterDefinition character)
    {
        side.Still.Sprite = character.GetImageByMood(side.Mood, gray: !side.Speaks, out var color);
        side.Still.Color = color;
        side.Still.Owner.LocalScale = new Vector3(side.Speaks ? 1 : 0.85f);
        // With no picture for the mood the still stays off, so no empty image is drawn.
        side.Still.Owner.Active = side.Still.Sprite != null;

        // Mirrored, the two face each other.
        if (side.IsLeft)
            side.Mask.LocalScale = new Vector3(-1, 1, 1);
    }

    private static void ShowSpeech(Side side, string locaKey)
    {
        // A speaking side without a character is treated like a listener: its bubble is switched
        // off and no text is written.
        var speaker = side.Speaks ? side.Character : null;
        side.Bubble.Active = speaker != null;
        if (speaker == null)
            return;
        side.Story.WriteText(locaKey.Localized());
        side.Name.Text = speaker.name.Localized();
    }

    private void HideWorldBubbles() => Array.ForEach(Sides, side => side.WorldBubble?.Hide());

    private sealed record Side(
        bool IsLeft, QuestStepStory Line, Image Still, SceneObject Mask, SceneObject Bubble, TypeWriter Story, TextGraphic Name)
    {
        public QuestCharacterDefinition? Character => IsLeft ? Line.characterLeft : Line.characterRight;
        public string Mood => IsLeft ? Line.characterLeftMood : Line.characterRightMood;
        /// <summary>
        /// Compares two truths: the left side speaks for SpeakerLeft and the right side for any
        /// other value, so exactly one of the two speaks.
        /// </summary>
        public bool Speaks => IsLeft == (Line.speaker == QuestStorySpeaker.SpeakerLeft);
        public float Offstage => IsLeft ? BeyondLeftEdge : BeyondRightEdge;

        /// <summary>The bubble of the same character on the map, if it is there.</summary>
        public CharacterBubbleScalableComponent? WorldBubble =>
            Character == null ? null : ServiceContainer.Get<CharacterManager>()?.FindById(Character.id)?.bubble;
    }
}

namespace Quillanor.Game;

/// <summary>A line of a <see cref="QuestStepTalk"/>.</summary>
[ShortForm(nameof(speaker), nameof(mood), nameof(text))]
public sealed class SpokenLine
{
    public required QuestCharacterDefinition speaker;
    public string mood = QuestCharacterDefinition.Neutral;
    [TextKey] public required string text;
    public Sprite? thought;
}

/// <summary>A conversation: one <see cref="QuestStepStory"/> for each line.</summary>
[ShortForm(nameof(lines))]
public sealed class QuestStepTalk : QuestStepShorthand
{
    public List<SpokenLine> lines = [];

    /// <summary>Who stands on the left at first. Unless it is set, the first to speak who is not on the right.</summary>
    public QuestCharacterDefinition? left;

    /// <summary>Who stands on the right at first. Unless it is set, the first to speak who is not on the left.</summary>
    public QuestCharacterDefinition? right;

    /// <summary>Whoever joins in later takes the place of the one who has just listened.</summary>
    public override IEnumerable<QuestStepDefinition> ToSteps()
    {
        var speakers = lines.ConvertAll(line => line.speaker);
        var onLeft = left ?? speakers.Find(speaker => speaker != right);
        var onRight = right ?? speakers.Find(speaker => speaker != onLeft);
        var isLeftSpeaking = false;
        foreach (var line in lines)
        {
            isLeftSpeaking = line.speaker == onLeft || (line.speaker != onRight && !isLeftSpeaking);
            (onLeft, onRight) = isLeftSpeaking ? (line.speaker, onRight) : (onLeft, line.speaker);
            yield return new QuestStepStory
            {
                characterLeft = onLeft,
                characterLeftMood = isLeftSpeaking ? line.mood : QuestCharacterDefinition.Neutral,
                characterRight = onRight,
                characterRightMood = isLeftSpeaking ? QuestCharacterDefinition.Neutral : line.mood,
                speaker = isLeftSpeaking ? QuestStorySpeaker.SpeakerLeft : QuestStorySpeaker.SpeakerRight,
                thought = line.thought,
                locaKey = line.text,
            };
        }
    }
}

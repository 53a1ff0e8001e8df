namespace Quillanor.Game;

[SerializableObject("questmanagerstates")]
public sealed partial class QuestManager : IPersisted
{
    /// <summary>Where the story was interrupted, from the load until the resume.</summary>
    private QuestManagerProgressState? questManagerProgressState;

    public bool IsQuestResumable() => !IsQuestInProgress && questManagerProgressState != null;

    /// <summary>Goes on where the game was closed. The steps before that place are re-applied without any show.</summary>
    public void ResumeQuest()
    {
        if (IsQuestInProgress || questManagerProgressState is not { } saved)
            return;
        if (saved.questId.Length > 0 && FindQuest(saved.questId) is { } quest)
        {
            var stepId = Math.Clamp(saved.stepId, QuestExecutionContext.BeforeFirstStep, quest.steps.Count);
            RunThrough(quest, stepId, handler => handler.InstantExecute());
            context = new QuestExecutionContext(quest) { stepId = stepId };
        }
        questManagerProgressState = null;

        if (context != null)
        {
            state = QuestManagerState.QuestRunning;
            StartStep(context);
        }
        else if (saved.state == QuestManagerState.ChapterStarted && GetCurrentChapter() is { } chapter)
        {
            AnnounceChapter(chapter);
        }
        else
        {
            state = saved.state;

            // Without its quest or chapter such a state would last for ever. Leaving it also sends the player back to the map.
            if (!GoesOnWithoutQuest(saved.state))
                state = QuestManagerState.Idle;
        }
    }

    /// <summary>A save before the resume must not lose the interrupted quest, so that record is written as it was read.</summary>
    public string Serialize() => Json.Plain.Write(questManagerProgressState ?? new QuestManagerProgressState
    {
        stepId = context?.stepId ?? 0,
        questId = ActiveQuestDefinition?.questId ?? "",
        state = state,
    });

    public void Deserialize(SavedRecord record)
    {
        var saved = record.Read<QuestManagerProgressState>(Json.Plain);
        questManagerProgressState = saved?.state == QuestManagerState.Idle ? null : saved;
    }

    public void FinishDeserialization()
    {
        MendStory();
        RestoreLight();
    }

    /// <summary>The light is not saved. It is the last one that a quest has asked for, which the quests' records tell.</summary>
    private void RestoreLight()
    {
        var light = questChapterCollection.Quests
            .Where(quest => IsQuestComplete(quest.questId))
            .OrderBy(quest => QuestStates?.GetOrCreate(quest.questId)?.timeCompleted)
            .SelectMany(quest => quest.steps.OfType<QuestStepGlobalVolume>())
            .LastOrDefault();
        if (light != null)
            Scene.Find<GlobalVolume>()?.SetVolumeDefinition(light.volumeDefinitionId);
    }

    private bool GoesOnWithoutQuest(QuestManagerState saved) => saved switch
    {
        QuestManagerState.QuestFinished or QuestManagerState.ChapterIntro or QuestManagerState.ChapterFinished => true,
        QuestManagerState.ChapterCompleted => GetCurrentChapter() != null,
        _ => false,
    };
}

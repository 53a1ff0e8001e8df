/*
 * Maps the type of a step definition to a function that makes its handler. The constructor fills
 * the table once; Create then looks up the definition's runtime type and adds a fresh handler to
 * the scene, and Destroy takes it away again. A handler is not reused, so what it keeps in its
 * fields lasts for one step.
 */
namespace Quillanor.Game;

/// <summary>Makes the handler that belongs to a step, on a scene object of its own.</summary>
public sealed class QuestStepHandlerFactory
{
    /// <summary>
    /// Keyed by the exact runtime type: a class derived from a registered step is not found under
    /// its base.
    /// </summary>
    private readonly Dictionary<Type, Func<QuestStepHandler>> handlers = [];

    public QuestStepHandlerFactory() => InitHandlers();

    /// <summary>None unless exactly the step's kind is known.</summary>
    public QuestStepHandler? Create(QuestStepDefinition? questStepDefinition) =>
        questStepDefinition != null && handlers.TryGetValue(questStepDefinition.GetType(), out var make)
            ? Scene.Add(make())
            : null;

    /// <summary>The handler is gone at the end of the frame, and does nothing until then.</summary>
    public void Destroy(QuestStepHandler? questStepHandler)
    {
        // Switching off comes first because the destruction of the owner is not immediate;
        // otherwise the handler could still take a step in this frame.
        questStepHandler?.Enabled = false;
        questStepHandler?.Owner.Destroy();
    }

    /// <summary>
    /// A new kind of step needs its line here, or Create returns null for it. Shorthand steps are
    /// absent because a quest replaces them before they are played.
    /// </summary>
    private void InitHandlers()
    {
        Add<QuestStepChooseOption, QuestStepChooseOptionHandler>();
        Add<QuestStepMoveCamera, QuestStepMoveCameraHandler>();
        Add<QuestStepPlaceObject, QuestStepPlaceObjectHandler>();
        Add<QuestStepRemoveObject, QuestStepRemoveObjectHandler>();
        Add<QuestStepReplaceVariant, QuestStepReplaceVariantHandler>();
        Add<QuestStepStory, QuestStepStoryHandler>();
        Add<QuestStepFade, QuestStepFadeHandler>();
        Add<QuestStepMoveCharacter, QuestStepMoveCharacterHandler>();
        Add<QuestStepBackground, QuestStepBackgroundHandler>();
        Add<QuestStepDelay, QuestStepDelayHandler>();
        Add<QuestStepBubble, QuestStepBubbleHandler>();
        Add<QuestStepOpenRoom, QuestStepOpenRoomHandler>();
        Add<QuestStepUnlockRoom, QuestStepUnlockRoomHandler>();
        Add<QuestStepZoomCamera, QuestStepZoomCameraHandler>();
        Add<QuestStepPlayCharacterAnimation, QuestStepPlayCharacterAnimationHandler>();
        Add<QuestStepShowUnlockBanner, QuestStepShowUnlockBannerHandler>();
        Add<QuestStepSetActiveArea, QuestStepSetActiveAreaHandler>();
        Add<QuestStepSpawnCharacter, QuestStepSpawnCharacterHandler>();
        Add<QuestStepCharacterLookAt, QuestStepCharacterLookAtHandler>();
        Add<QuestStepSetCharacterAnimationParam, QuestStepSetCharacterAnimationParamHandler>();
        Add<QuestStepVideo, QuestStepVideoHandler>();
        Add<QuestStepGlobalVolume, QuestStepGlobalVolumeHandler>();
    }

    /// <summary>
    /// The constraints tie a handler to its own step type, which is what makes the cast in the
    /// handler's Definition hold. Registering a step type twice keeps the later handler.
    /// </summary>
    private void Add<TStep, THandler>() where TStep : QuestStepDefinition where THandler : QuestStepHandler<TStep>, new() =>
        handlers[typeof(TStep)] = () => new THandler();
}

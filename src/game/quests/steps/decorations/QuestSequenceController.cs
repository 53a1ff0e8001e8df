/*
 * Plays the timed show around a changed decoration as a routine that yields its waits.
 * PlayDecorationPlaceSequence hides or strips the decoration, runs CharacterWorkAnimation if the
 * active quest has a cast, then reveals the variant, lets the characters cheer and calls
 * onComplete. The cast is read from the quest manager's active quest whenever it is needed, so
 * that quest must stay active while the sequence runs. A decoration step records its change in
 * onComplete, which comes at the very end.
 */
namespace Quillanor.Game;

/// <summary>Stages the reveal of a decoration: the quest's characters work, clouds pass, and everybody cheers.</summary>
public sealed class QuestSequenceController : ServiceBehaviour
{
    private const int UndecoratedVariant = 0;

    // Fields of view.
    private const float WideZoom = 20;
    private const float WorkZoom = 12;
    private const float CheerZoom = 6;

    private static CharacterManager Characters => ServiceContainer.Require<CharacterManager>();
    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();
    /// <summary>
    /// Empty when no quest is active, which makes the sequence skip the work scene.
    /// </summary>
    private static List<CharacterDefinition> Cast =>
        ServiceContainer.Require<QuestManager>().ActiveQuestDefinition?.activeCharacters ?? [];

    /// <inheritdoc cref="PlayDecorationPlaceSequence"/>
    public void StartDecorationPlaceSequence(
        DecorationAsset decorationAsset, Action? onComplete, bool initialHide, bool previewDecorated) =>
        StartRoutine(PlayDecorationPlaceSequence(decorationAsset, onComplete, initialHide, previewDecorated));

    /// <summary>Reveals the variant that the decoration has now.</summary>
    /// <param name="initialHide">The decoration is not seen at all before the reveal.</param>
    /// <param name="previewDecorated">Its look stays on show until the work begins.</param>
    public IEnumerable<Wait> PlayDecorationPlaceSequence(
        DecorationAsset decorationAsset, Action? onComplete, bool initialHide, bool previewDecorated)
    {
        var camera = Scene.Require<WorldMapCameraMain>(includeInactive: true);
        camera.ZoomTo(WideZoom);
        // Taken before any ShowVariant call, so showing the undecorated variant in between cannot
        // alter what is revealed.
        var selectedVariantID = decorationAsset.variantId;
        if (initialHide)
            decorationAsset.Owner.Active = false;
        // With a preview the chosen look stays until CharacterWorkAnimation strips it; without a
        // cast it is not stripped at all.
        if (!previewDecorated)
            decorationAsset.ShowVariant(UndecoratedVariant);

        if (Cast.Count == 0)
        {
            CloseIn(camera);
        }
        else
        {
            // Asks again every half second, so that the work does not begin with somebody still
            // walking.
            while (IsCharacterMoving())
                yield return Wait.Seconds(0.5f);
            yield return Wait.For(CharacterWorkAnimation(decorationAsset, camera));
        }

        // The owner is made active before the variant is shown and its animation is started on it.
        if (initialHide)
            decorationAsset.Owner.Active = true;
        decorationAsset.ShowVariant(selectedVariantID);
        decorationAsset.PlayChangeSubmitAnimation(onComplete: null, showParticles: false);
        // Follows ShowVariant because the camera aims at the current variant's object, or at the
        // decoration if there is none.
        camera.MoveToTarget(decorationAsset.GetCurrentVariant()?.Owner ?? decorationAsset.Owner, teleport: true, duration: 0);
        yield return Wait.Seconds(1);

        Characters.SetAnimationTriggerAll("Cheer");
        camera.ZoomTo(WideZoom);
        camera.ZoomFrom(CheerZoom, duration: 5, saveOldZoom: false);
        decorationAsset.PlayParticlesAnimation(onComplete: null);
        yield return Wait.Seconds(1.3f);

        Popups.Show("fullscreen_sparkle");
        yield return Wait.Seconds(3.5f);
        // Comes 1 + 1.3 + 3.5 = 5.8 seconds after the reveal. Until then a waiting quest step is
        // neither recorded nor finished.
        onComplete?.Invoke();
    }

    /// <summary>Whether one of the running quest's characters is still on its way.</summary>
    public bool IsCharacterMoving() => FindWorkers().Exists(worker => worker.IsRunning && !worker.CheckCharacterIdle());

    /// <summary>
    /// From the blackout, behind which the characters take up their tools, to the clouds that cover the switch.
    /// </summary>
    public IEnumerable<Wait> CharacterWorkAnimation(DecorationAsset decorationAsset, WorldMapCameraMain worldMapCameraMain)
    {
        // One list serves the whole scene, so the characters that are averaged are also those that
        // work.
        var workers = FindWorkers();
        // The mean of the workers' positions: workers at x 2 and x 6 put the camera at x 4. With
        // no workers on the map the decoration's position is used, which also avoids dividing by
        // zero.
        var workplace = workers.Count == 0
            ? decorationAsset.position
            : workers.Aggregate(Vector3.Zero, (sum, worker) => sum + worker.position) / workers.Count;
        var screen = Scene.Find<ScreenManager>()?.Find(QuestScreen.Id) as QuestScreen;

        screen?.ShowBlackout();
        // With the quest screen the scene takes 1 + 0.1 + 2.5 + 0.8 = 4.4 seconds, without it 0.8
        // + 2.5 + 0.8 = 4.1.
        yield return Wait.Seconds(screen == null ? 0.8f : 1);
        workers.ForEach(worker => worker.SetAnimationTrigger("Work"));
        if (screen != null)
        {
            yield return Wait.Seconds(0.1f);
            screen.HideBlackout();
        }

        // Ends a decorated preview, so that the reveal after the clouds is a visible change.
        decorationAsset.ShowVariant(UndecoratedVariant);
        CloseIn(worldMapCameraMain);
        worldMapCameraMain.MoveToPosition(workplace, teleport: true, duration: 0);
        yield return Wait.Seconds(2.5f);

        Popups.Show("cloud_transition");
        yield return Wait.Seconds(0.8f);
    }

    /// <summary>
    /// Cast members who are not on the map drop out, so the result can be empty even when Cast is
    /// not.
    /// </summary>
    private static List<CharacterComponent> FindWorkers() =>
        [.. Cast.Select(definition => Characters.FindById(definition.characterId)).OfType<CharacterComponent>()];

    /// <summary>
    /// Takes free movement from the player before zooming in; used with and without a cast.
    /// </summary>
    private static void CloseIn(WorldMapCameraMain camera)
    {
        camera.freeMoveActive = false;
        camera.ZoomTo(WorkZoom, duration: 2, saveOldZoom: false);
    }
}

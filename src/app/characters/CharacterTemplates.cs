using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The characters on the map, and the service that keeps them.</summary>
public static class CharacterTemplates
{
    /// <summary>How many pixels of a figure's pictures make one world unit.</summary>
    private const float FigurePixelsPerUnit = 140;

    /// <summary>Far enough to reach the next waypoints of an area, and seldom those of another.</summary>
    private const float StrollReach = 4;

    public static Template Manager() =>
        Template.Of(() => new CharacterManager { characterDefinitions = Content.Get<CharacterDefinitions>() });

    /// <summary>The characters that belong to a new map.</summary>
    public static ResidentCharacters Residents() =>
        new() { characterIds = [.. Content.All<GardenCharacter>().Where(each => each.StartsOnMap).Select(each => each.Name)] };

    internal static SceneObject OnMap(GardenCharacter design)
    {
        var character = new CharacterComponent { characterId = design.Name, shouldTeleportToActiveArea = design.FollowsStory };
        var model = Model(design).Into(out character.model).Into(out character.animationComponent);
        var stroll = new CharacterStrollComponent
        {
            characterComponent = character,
            strollingGameModes = [GameModeIds.Main],
            strollThreshold = StrollReach,
            strollIdleDuration = design.StrollPause,
        };
        var root = Node(design.Name, model, Shadow())
            .Holding(
                BubbleTemplates.Speech(design.Height).Into(out character.bubble),
                BubbleTemplates.Idle(design.Height).Into(out character.idleBubble),
                BubbleTemplates.SmallTask(design.Height).Into(out character.taskBubbleSmall),
                BubbleTemplates.BigTask(design.Height).Into(out character.taskBubble),
                BubbleTemplates.Indicator(design.Height).Into(out character.taskIndicatorBubble),
                CharacterDropTemplates.Gift(design, character))
            // The agent comes last: when it turns the character, the model faces the camera again only in the late step.
            .With(character, stroll, new WalkAgent { StoppingDistance = 0.05f })
            .With(new RendererFade { renderer = model.Require<Figure>() });
        (root.Position, root.Rotation) = (design.Home.OnGround(), Maths.LookRotation(-Vector3.UnitZ));
        return root;
    }

    /// <summary>The figure alone, about 350 pixels tall, greeting whoever looks at it.</summary>
    internal static SceneObject Body(GardenCharacter design)
    {
        var figure = new Figure(design.Figure);
        figure.Track.PlayThenLoop("wave", "neutral");
        return Group("body").With(figure);
    }

    private static SceneObject Model(GardenCharacter design)
    {
        var figure = new Figure(design.Figure);

        // A tap is matched to its character by this name.
        return Node($"{design.Name}_model").With(
            figure,
            new WorldGraphic { PixelsPerUnit = FigurePixelsPerUnit },
            new LookAtCamera(),
            new BoxCollider { Center = Vector3.UnitY * design.Height / 2, Size = new Vector3(1.5f, design.Height, 0.2f) },
            new AnimationStateMachine(CharacterAnimations.For(figure)),
            new CharacterAnimationComponent(),
            new CharacterFacing(),
            new BlinkAnimator(),
            new RandomAnimationTriggerComponent
            {
                triggerId = CharacterAnimations.IdleTrigger,
                triggerSecondsMin = 9,
                triggerSecondsMax = 22,
            });
    }

    private static SceneObject Shadow() =>
        Icon("characters/shadow", 88).Called("shadow")
            .With(new WorldGraphic { DepthBias = 0.4f }, new CharacterShadowComponent());
}

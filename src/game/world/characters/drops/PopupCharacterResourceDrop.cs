/*
 * Presents one offered item and hands it over. Init keeps the arguments, Show fills the elements
 * from them, and the collect button credits the item, informs the offering side and lets the
 * picture fly off. The field _drop links these steps: while it is null there is nothing to show or
 * to collect.
 */
namespace Quillanor.Game;

/// <summary>
/// The level must already fit the chain, since the popup passes it to GetLevel and Credit as it
/// stands.
/// </summary>
public sealed class CharacterResourceDropPopupArgs(
    int resourceLevel, ResourceConfigBase resourceConfig, CharacterDefinition characterDefinition, Action? onCollect) : PopupArgs
{
    public readonly int ResourceLevel = resourceLevel;
    public readonly ResourceConfigBase ResourceConfig = resourceConfig;
    public readonly CharacterDefinition CharacterDefinition = characterDefinition;
    public readonly Action? OnCollect = onCollect;
}

/// <summary>Shows a character with the item that it offers, and gives the item.</summary>
public sealed class PopupCharacterResourceDrop : PopupBehaviour
{
    public const string Id = "character_resource_drop";
    public const string PortraitElement = "character_image";
    public const string ItemElement = "mergeresource";
    public const string LevelElement = "itemDesc1";

    public AnimatedSpriteRuntimeSet spritesToAnimate = AnimatedSpriteRuntimeSet.Shared;

    /// <summary>None once it has been collected.</summary>
    private CharacterResourceDropPopupArgs? _drop;

    private UIRoot Elements => Owner.Require<UIRoot>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // Arguments of another type become null, which leaves the elements unfilled and the button
        // without effect.
        _drop = args as CharacterResourceDropPopupArgs;
    }

    public override void Show()
    {
        base.Show();
        if (_drop == null)
            return;
        Elements.UISetSprite(PortraitElement, _drop.CharacterDefinition.previewSprite);
        Elements.UISetSprite(ItemElement, SpriteOf(_drop));
        var level = ServiceContainer.Require<LocalizationManager>().GetLoca("level");
        Elements.UISetText(LevelElement, $"{level} {_drop.ResourceLevel}");
    }

    public void OnClickButtonCollect()
    {
        if (_drop is not { } drop)
            return;
        // Cleared before the item is credited, so a second click during the flight gives nothing;
        // the local copy serves the remaining steps.
        _drop = null;
        ServiceContainer.Require<ResourceManager>().Credit(drop.ResourceConfig.ResourceId, drop.ResourceLevel, 1);
        drop.OnCollect?.Invoke();
        var picture = Elements.EnumComponents<Image>(ItemElement).First().Owner;
        spritesToAnimate.FlyToPlayButton(picture.ScreenPoint, SpriteOf(drop), Hide);
    }

    private static Sprite SpriteOf(CharacterResourceDropPopupArgs drop) =>
        drop.ResourceConfig.GetLevel(drop.ResourceLevel).Sprite;
}

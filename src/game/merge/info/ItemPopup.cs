/*
 * Keeps the item passed to Init and, on start, writes its name, picture and level before handing
 * over to the subclass through Render. Init has to come before OnStart, which draws nothing
 * without an item.
 */
namespace Quillanor.Game;

/// <summary>A popup that explains the item of its <see cref="ResourceInfoPopupArgs"/>, under its name and picture.</summary>
public abstract class ItemPopup : PopupBehaviour
{
    private ResourceData _resourceData;

    protected static LocalizationManager Texts => ServiceContainer.Require<LocalizationManager>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // Other arguments are ignored and leave the item unset, so Render is not called with an
        // empty one.
        if (args is ResourceInfoPopupArgs item)
            _resourceData = item.resourceData;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_resourceData.IsNone)
            return;

        var root = Owner.Require<UIRoot>();
        root.UISetText("resource_name_text", Texts.GetLoca(_resourceData.resourceConfig.locaName));
        root.UISetSprite("resource_icon", _resourceData.Sprite);
        root.UISetText("level_text", $"{Texts.GetLoca("level")} {_resourceData.level}");
        Render(root, _resourceData);
    }

    protected abstract void Render(UIRoot root, ResourceData item);
}

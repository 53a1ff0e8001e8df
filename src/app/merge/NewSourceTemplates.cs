/*
 * Lays out the popup for a new source and hands its movable parts to NewSourceDiscoveredPopUp. The
 * popup gets a template for one product cell and, from Products, the grid that is to hold such
 * cells. It also gets the source's picture and a particle system that makes flying icons.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The popup that celebrates a new source.</summary>
public static class NewSourceTemplates
{
    private const float CellSize = 156;

    public static Template NewSource() => Popup<NewSourceDiscoveredPopUp>(NewSourceDiscoveredPopUp.Id, popup =>
    {
        popup.producedResourceSlotEntryScheme = Product();
        // Made ahead of the elements, because the last of them carries it and hands it on to the
        // popup.
        var icons = new ResourceParticleSystem
        {
            prefabParticle = EffectTemplates.FlyingIcon<ResourceParticle>(),
            unitLength = EffectTemplates.UnitLength,
        };
        return
        [
            Wash(Palette.Night.WithAlpha(0.55f)),
            Group("flare", Festive.Rays(900), Icon("effects/glow", 640), Twinkle(640, 560, count: 10)).At(0, 330).Keyed("flare"),
            IconField("thumbnail", 420).At(0, 330).Into(out popup.sourceImage),
            Ribbon(Text("new_source_title", TextStyle.Title with { Size = 68 }), 780).High(156).At(0, 690).Keyed("banner"),
            Products(popup).At(0, 70).With<UIRect>(rect => rect.Pivot = Anchor.Top).Keyed("produces"),
            Text("new_source_continue", TextStyle.Button).At(Anchor.Bottom, 0, 270).Keyed("continue"),
            Group("icons").With(icons).Into(out popup.resourceParticleSystem),
        ];
    });

    /// <summary>
    /// Five cells take 5 * 156 + 4 * 14 = 836 of the card's 920. The caller sets the pivot to the
    /// card's top, so further rows lengthen it downwards.
    /// </summary>
    private static SceneObject Products(NewSourceDiscoveredPopUp popup) => Column(
            Text("produces", TextStyle.Heading),
            Grid(5, new Vector2(CellSize), 14).Into(out popup.producedResourceEntryParent),
            LabelField("produces_text", TextStyle.Body).Wide(840))
        .On(Skin.Card).Wide(920).Padded(0, 32).Spaced(20);

    private static Template Product() => new("new_source_product", () => Panel(
        Skin.Well,
        CellSize,
        CellSize,
        IconField("picture", 140),
        Panel(Skin.RoseDisc, 112, 52, Text("new_source_new", TextStyle.Tag).At(0, 3))
            .At(Anchor.Bottom, 0, 10).Keyed("label")));
}

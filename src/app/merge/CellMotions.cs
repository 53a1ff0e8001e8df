namespace Quillanor.App;

/// <summary>Swells and shrinks its element by the frame clock, so that drawing a cell anew does not jolt it.</summary>
public sealed class Breathing(float depth, float seconds) : UIComponent
{
    protected override void OnLateStep() => Rect.DrawScale = 1 + depth * float.SinPi(2 * GameTime.Now / seconds);
}

/// <summary>Swells its element from one size to another and fades it, each time it is switched on.</summary>
public sealed class Flare(float from, float to, float seconds) : UIComponent
{
    private float _start;

    protected override void OnEnable() => _start = GameTime.Now;

    protected override void OnLateStep()
    {
        var time = (GameTime.Now - _start) / seconds;
        Rect.DrawScale = float.Lerp(from, to, Ease.OutCubic.At(time));
        Owner.Require<Graphic>().Alpha = 1 - Ease.InQuad.At(time);
    }
}

/// <summary>Keeps an attachment square on its cell while the item hops and wobbles.</summary>
public sealed class StaysOnCell : UIComponent
{
    protected override void OnLateStep()
    {
        if (Owner.Parent is not { } content)
            return;

        Owner.LocalScale = Vector3.One / content.LocalScale;
        Owner.LocalPosition = -content.LocalPosition * Owner.LocalScale;
    }
}

namespace Quillanor.Game;

/// <summary>Where the board gets its attachments and flying pictures: from the shared pool, if the scene has one.</summary>
internal static class ViewPool
{
    /// <summary>An object of a template, switched on, in the middle of a parent and on top of its other children.</summary>
    public static SceneObject InstantiateSceneObject(Template template, SceneObject parent)
    {
        var taken = ObjectRecycler.Instance?.GetObject(template.Name, Make, activateRecycledObjects: false) ?? Make();
        taken.SetParent(parent);
        taken.ResetTransformLocal();
        taken.Active = true;
        return taken;

        SceneObject Make() => template.Create(parent);
    }

    public static void DestroySceneObject(SceneObject taken)
    {
        if (taken.Get<ObjectRecyclerDepositMe>() != null)
            ObjectRecycler.DepositObject(taken, rootRecyclerOnDeposit: true);
        else if (taken.IsAlive())
            taken.Destroy();
    }
}

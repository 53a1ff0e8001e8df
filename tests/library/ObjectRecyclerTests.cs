/*
 * Checks the pool that hands out scene objects made from a template and takes them back for reuse.
 * Objects are taken through Take or TakeBelow and returned through static deposit methods, at
 * once, after a delay, or for a whole subtree. The pool's content is read through EnumAll or by
 * taking again and seeing which object comes. Spark notes the callbacks it gets, which tells a
 * reused object from a new one.
 */
namespace Quillanor.Tests.Library;

public sealed class ObjectRecyclerTests : IDisposable
{
    private readonly Harness _game = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the harness is there before the pool joins the
    /// scene.
    /// </summary>
    private readonly ObjectRecycler _pool = Scene.Add(new ObjectRecycler());
    private readonly Template _spark = Template.Of<Spark>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Objects_come_back_oldest_first_once_each_and_never_destroyed()
    {
        var (first, destroyed, last) = (Take(), Take(), Take());
        // The first object is handed in twice. Had it been queued twice, the second take below
        // would return it instead of the last one.
        foreach (var each in new[] { first, first, destroyed, last })
            ObjectRecycler.DepositObject(each, rootRecyclerOnDeposit: true);
        Assert.Equal((false, _pool.Owner), (first.Active, first.Parent));
        destroyed.DestroyNow();

        Assert.Equal((first, last), (Take(), _pool.GetObject(_spark, activateRecycledObjects: false)));
        Assert.Equal((true, false), (first.Active, last.Active));
        // OnRestart comes even when the object is handed out inactive. The pool is empty by then,
        // so the next take makes a new spark that has heard nothing.
        Assert.Equal(("deposit restart ", ""), (last.Require<Spark>().Heard, Take().Require<Spark>().Heard));
    }

    [Fact]
    public void Each_parent_has_its_own_group()
    {
        // Both parents have the same name, so a pool that grouped by name would hand the left
        // spark to the right.
        var (left, right) = (Scene.Add(new SceneObject("side")), Scene.Add(new SceneObject("side")));
        var spark = TakeBelow(left);
        ObjectRecycler.DepositObject(spark, rootRecyclerOnDeposit: false);
        Assert.Equal(right, TakeBelow(right).Parent);
        Assert.Equal((spark, Vector3.One), (TakeBelow(left), spark.Position));
    }

    [Fact]
    public void A_delayed_return_comes_on_time_but_not_into_the_objects_next_use()
    {
        var (left, reused) = (Take(), Take());
        ObjectRecycler.DepositObject(left, timeout: 1, rootRecyclerOnDeposit: false);
        ObjectRecycler.DepositObject(reused, timeout: 1, rootRecyclerOnDeposit: false);
        // This immediate return and the take after it make the pending delayed return out of date.
        // If it still fired, an object in use would land in the pool after one second.
        ObjectRecycler.DepositObject(reused, rootRecyclerOnDeposit: false);
        Assert.Equal(reused, Take());
        _game.Run(0.9);
        Assert.Empty(_pool.EnumAll());
        _game.Run(0.1);
        Assert.Equal([left], _pool.EnumAll());
    }

    [Fact]
    public void Returning_everything_below_an_object_passes_over_what_is_not_pooled()
    {
        var parent = Scene.Add(new SceneObject("parent"));
        var plain = Scene.Add(new SceneObject("plain"), parent);
        var (child, grandchild) = (TakeBelow(parent), TakeBelow(plain));
        // The plain object stays, and the spark beneath it is not collected: the pool holds the
        // direct child alone.
        ObjectRecycler.DepositAllChilds(parent, rootRecyclerOnDeposit: true);
        Assert.Equal([plain], parent.Children);
        Assert.Equal([child], _pool.EnumAll());

        // This method does reach the grandchild. Without rerooting, the spark is switched off but
        // stays below its parent.
        ObjectRecycler.DespositAllChilds(parent, rootRecyclerOnDeposit: false);
        Assert.Equal((false, plain), (grandchild.Active, grandchild.Parent));
    }

    [Fact]
    public void The_shared_pool_is_the_latest_that_wants_to_be()
    {
        var later = Scene.Add(new ObjectRecycler());
        Scene.Add(new ObjectRecycler { IsNotSingleton = true });
        Assert.Equal(later, ObjectRecycler.Instance);
    }

    private SceneObject Take() => _pool.GetObject(_spark, activateRecycledObjects: true);

    private SceneObject TakeBelow(SceneObject parent) =>
        _pool.GetObjectAt(Vector3.One, parent, Quaternion.Identity, _spark, activateRecycledObjects: true);

    private sealed class Spark : Component, IRecyclable
    {
        public string Heard { get; private set; } = "";

        public void OnDeposit() => Heard += "deposit ";
        public void OnRestart() => Heard += "restart ";
    }
}

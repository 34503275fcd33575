/*
 * Checks the object pool, which hands out copies of a template and takes them back for reuse
 * instead of destroying them. Each pool is a child node of one shared pooler object, and that
 * node's name shows how many instances the pool has made. Instances go back through
 * ObjectPooler.Destroy, at once or after a delay that Step lets run out. Objects destroyed behind
 * the pool's back, or never handed out by it, are covered too.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.Pooling;

public sealed class ObjectPoolerTests : WorldTest
{
    public sealed class Bullet : Component { }

    private static Bullet Template() => new GameObject("Bullet").AddComponent<Bullet>();

    /// <summary>
    /// Takes the first child of the pooler whatever the template, so it fits only tests with a
    /// single pool.
    /// </summary>
    private static Transform PoolNode(Bullet template) => ObjectPooler.Instance.transform.GetChild(0);

    [Fact]
    public void The_pool_node_name_shows_the_total_size_and_returned_instances_are_reused()
    {
        var template = Template();
        var first = ObjectPooler.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, null);
        Assert.Equal("[1] Bullet", PoolNode(template).name);
        var second = ObjectPooler.Instantiate(template);
        Assert.Equal("[2] Bullet", PoolNode(template).name);
        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(1, 2, 3), first.transform.position);
        Assert.True(first.gameObject.activeSelf);

        ObjectPooler.Destroy(first);
        Assert.False(first.gameObject.activeSelf);
        // A returned instance is deactivated and moved under its pool's node.
        Assert.Same(PoolNode(template), first.transform.parent);
        var third = ObjectPooler.Instantiate(template);
        Assert.Same(first, third);
        // The count stays at 2 because the third request reused an instance; it covers those in
        // use and those idle.
        Assert.Equal("[2] Bullet", PoolNode(template).name);
        Assert.Equal("PoolParty (Singleton)", ObjectPooler.Instance.name);
    }

    [Fact]
    public void SetPoolSize_fills_a_new_pool_only()
    {
        var template = Template();
        ObjectPooler.SetPoolSize(template, 3);
        Assert.Equal(3, PoolNode(template).childCount);
        Assert.Equal("[3] Bullet", PoolNode(template).name);

        ObjectPooler.SetPoolSize(template, 5);
        // The pool already exists, so asking for 5 leaves it at 3.
        Assert.Equal(3, PoolNode(template).childCount);
        Assert.Throws<ArgumentException>(() => ObjectPooler.CreatePool(template.gameObject));
    }

    [Fact]
    public void A_delayed_return_happens_after_its_time_or_at_once_when_overtaken()
    {
        var template = Template();
        var a = ObjectPooler.Instantiate(template);
        var b = ObjectPooler.Instantiate(template);
        ObjectPooler.Destroy(a, 2f);
        ObjectPooler.Destroy(b, 2f);
        // Four steps of 0.25 s make 1 s, half of the delay.
        Step(4, 0.25f);
        Assert.True(a.gameObject.activeSelf);

        // A direct return overtakes the pending one and takes effect without waiting for a frame.
        ObjectPooler.Destroy(b);
        Assert.False(b.gameObject.activeSelf);
        Step(4, 0.25f);
        Assert.False(a.gameObject.activeSelf);
        // b has been idle since 1 s and is handed out ahead of a, which came back at 2 s.
        Assert.Same(b, ObjectPooler.Instantiate(template));
        // Another 2 s pass to show that the overtaken order for b doesn't take it away from its
        // new user.
        Step(8, 0.25f);
        Assert.True(b.gameObject.activeSelf);
    }

    [Fact]
    public void Returning_what_no_pool_handed_out_is_an_error()
    {
        var stranger = new GameObject("Stranger");
        using var log = RecordLog();

        // The cast gives the null a type, so the compiler can choose the overload.
        ObjectPooler.Destroy((GameObject?)null);
        ObjectPooler.Destroy(stranger);
        Step();

        Assert.True(stranger.IsDestroyed);
        // Null is only reported, while an object unknown to the pool is reported and then really
        // destroyed.
        Assert.Equal(new[] { "The object you want to destroy is null", "Stranger (GameObject) prefab not found, destroying" }, log.At(LogLevel.Error));
    }

    [Fact]
    public void Releasing_returns_every_instance_in_use()
    {
        var template = Template();
        var all = Enumerable.Range(0, 3).Select(_ => ObjectPooler.Instantiate(template)).ToArray();
        ObjectPooler.ReleaseAllPoolsObjects();

        Assert.All(all, b => Assert.False(b.gameObject.activeSelf));
        // The instance handed out last is the first to be reused after a release of everything.
        Assert.Same(all[2], ObjectPooler.Instantiate(template));
    }

    [Fact]
    public void A_destroyed_instance_is_never_taken_back_nor_handed_out_again()
    {
        var template = Template();
        var used = ObjectPooler.Instantiate(template);
        var idle = ObjectPooler.Instantiate(template);
        ObjectPooler.Destroy(idle);
        // One instance is destroyed while in use and the other while idle in the pool; Step
        // completes the deferred destruction of the first.
        EngineObject.Destroy(used.gameObject);
        EngineObject.DestroyImmediate(idle.gameObject);
        Step();
        using var log = RecordLog();

        ObjectPooler.Destroy(used);
        // A destroyed instance is treated like null and isn't put back.
        Assert.Equal(new[] { "The object you want to destroy is null" }, log.At(LogLevel.Error));
        // The pool still knew the idle instance, so it has to pass over the dead one and supply a
        // live one.
        var next = ObjectPooler.Instantiate(template);
        Assert.True(EngineObject.IsAlive(next));
        Assert.True(next.gameObject.activeSelf);
        Assert.NotSame(used, next);
        Assert.NotSame(idle, next);
    }
}

using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class ListPoolTests
{
    // The pools live on the game context: each test fills its own, not one shared with tests running beside it.
    public ListPoolTests() => OwnContext.Ensure();

    // Element types private to this class, so no other test shares their pools.
    private readonly record struct A(int Value);

    private readonly record struct B(int Value);

    [Fact]
    public void SpawnReusesTheLastListGivenBackEmpty()
    {
        ListPool<A>.Recycle();
        List<A> first = ListPool<A>.Spawn();
        List<A> second = ListPool.Spawn<A>();
        first.Add(new A(1));
        ListPool<A>.Despawn(first);
        ListPool.Despawn(second);
        Assert.Equal(2, ListPool<A>.Count);

        Assert.Same(second, ListPool<A>.Spawn());
        List<A> again = ListPool<A>.Spawn();
        Assert.Same(first, again);
        Assert.Empty(again);
    }

    [Fact]
    public void DoubleReleaseIsRefused()
    {
        ListPool<B>.Recycle();
        List<B> list = ListPool<B>.Spawn();
        ListPool<B>.Despawn(list);
        Assert.Throws<InvalidOperationException>(() => ListPool<B>.Despawn(list));
        Assert.Equal(1, ListPool<B>.Count);

        ListPool<B>.Recycle();
        Assert.Equal(0, ListPool<B>.Count);
        Assert.NotSame(list, ListPool<B>.Spawn());
    }
}

/*
 * Runs a pool of PooledMark units against real scene objects: tests take units with Create, hand
 * them back with Release or ReleasePool, and check the container named PoolOfPooledMark, the
 * counts and the units themselves. MakePool supplies a factory that numbers units from _made, so
 * the order in which they leave the pool can be read from their names. Warnings logged during a
 * test collect in _warnings through a subscription held from the constructor to Dispose. The last
 * test uses no factory and fills the pool from a registered template.
 */
using System.Numerics;
using Engine;
using Framework.Tests.Core;
using Orvalis.Core;
using Orvalis.UI;

namespace Framework.Tests.Services;

public class PooledMark : OVBehaviour;

[Collection(FrameworkHostCollection.Name)]
public sealed class PoolTests : HostTest
{
    private readonly List<string> _warnings = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so numbering starts again at Mark0 every time.
    /// </summary>
    private int _made;

    public PoolTests()
    {
        EngineLog.MessageLogged += OnLog;
    }

    public override void Dispose()
    {
        // The event is static: without this, later tests would keep feeding this instance's list
        // and keep it in memory.
        EngineLog.MessageLogged -= OnLog;
        base.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(message);
    }

    private Pool<PooledMark> MakePool(int capacity)
    {
        var pool = new Pool<PooledMark>(() =>
        {
            var unit = new SceneObject("Mark" + _made++).AddComponent<PooledMark>();
            // The depth of 7 is the value to watch: parking and Create both replace x and y, and
            // the tests expect z to survive both.
            unit.Transform.LocalPosition = new Vector3(5f, 6f, 7f);
            return unit;
        });
        pool.Initialize(capacity);
        return pool;
    }

    [Fact]
    public void Units_wait_hidden_in_the_container_off_screen_keeping_their_depth()
    {
        var pool = MakePool(2);

        var container = Host.Find("PoolOfPooledMark")!;
        Assert.NotNull(container);
        Assert.Equal(2, container.ChildCount);
        Assert.All(container.Children, unit =>
        {
            Assert.False(unit.ActiveSelf);
            // The factory's (5, 6, 7) has become (-100, -100, 7).
            Assert.Equal(new Vector3(-100f, -100f, 7f), unit.Transform.WorldPosition);
        });
        Assert.Equal(["Mark0", "Mark1"], pool.Enumerator.Select(u => u.Name));
        Assert.Equal(0, pool.ActiveCount);
        Assert.Equal(2, pool.Capacity);
    }

    [Fact]
    public void An_exhausted_pool_gives_nothing_rather_than_growing()
    {
        var pool = MakePool(3);
        // Four requests against three units, at (0, 0) to (3, 3); the list keeps the null from the
        // last one.
        var handed = Enumerable.Range(0, 4).Select(i => pool.Create(new Vector2(i, i))).ToList();

        Assert.All(handed.Take(3), u => Assert.NotNull(u));
        Assert.Null(handed[3]);
        Assert.Equal(3, pool.ActiveCount);
        // IsEmpty means that no idle unit is left, not that no unit is in use.
        Assert.True(pool.IsEmpty);
        var first = handed[0]!;
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 7f), first.Transform.WorldPosition);
    }

    [Fact]
    public void The_unit_idle_longest_goes_out_first()
    {
        var pool = MakePool(2);
        var a = pool.Create(Vector2.Zero)!;
        pool.Release(a);
        // Mark0 went out and came back behind Mark1, so Mark1 leaves now and Mark0 follows on the
        // next call.
        var next = pool.Create(Vector2.Zero)!;

        Assert.Equal("Mark1", next.Name);
        Assert.Same(a, pool.Create(Vector2.Zero));
    }

    [Fact]
    public void Releasing_a_unit_twice_warns_and_queues_it_once()
    {
        var pool = MakePool(2);
        var unit = pool.Create(Vector2.One)!;
        pool.Release(unit);
        pool.Release(unit);

        // The leading space belongs to the message; the comparison is exact.
        Assert.Single(_warnings, w => w == " UNIT ALREADY RETURNED TO POOL");
        Assert.Equal(0, pool.ActiveCount);
        // A second queuing of the same unit would make this 3.
        Assert.Equal(2, pool.Enumerator.Count());
        Assert.False(unit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_released_unit_comes_home_with_the_scale_its_caller_gave_it()
    {
        var pool = MakePool(1);
        var unit = pool.Create(Vector2.Zero)!;
        var panel = new SceneObject("Panel");
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        unit.Transform.SetParent(panel.Transform);
        // Under the doubled panel this local 0.5 is a world scale of 1. Release has to keep the
        // local value; a move that kept world size would give 1 under an unscaled container.
        unit.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        pool.Release(unit);

        Assert.Same(Host.Find("PoolOfPooledMark"), unit.SceneObject.Parent);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), unit.Transform.LocalScale);
    }

    [Fact]
    public void Releasing_the_pool_destroys_only_the_units_left_in_it()
    {
        var pool = MakePool(2);
        var taken = pool.Create(Vector2.Zero)!;
        var elsewhere = new SceneObject("Elsewhere");
        // Moved out of the container, so destroying the container and its children does not reach
        // this unit.
        taken.Transform.SetParent(elsewhere.Transform);
        var idle = pool.Enumerator.Single();

        pool.ReleasePool();
        Host.StepFrame();

        Assert.Null(Host.Find("PoolOfPooledMark"));
        Assert.False(idle.IsAlive);
        Assert.True(taken.IsAlive);
    }

    [Fact]
    public void Without_a_factory_units_are_copies_of_the_template_and_a_missing_one_fails()
    {
        // Has to run before the template is registered below, since the failure depends on finding
        // none.
        Assert.Throws<InvalidOperationException>(() => new Pool<PooledMark>().Initialize(1));

        Templates.Register(PrefabFactory.PathByType(typeof(PooledMark)), () =>
        {
            var root = new SceneObject("Template");
            root.AddComponent<PooledMark>();
            new SceneObject("Glow", root);
            return root;
        });
        var pool = new Pool<PooledMark>();
        pool.Initialize(2);
        var unit = pool.Create(Vector2.Zero)!;
        // The copy is named after the unit type, not after the template's root, which is called
        // Template.
        Assert.Equal("PooledMark", unit.Name);
        Assert.NotNull(unit.SceneObject.FindChild("Glow"));
        Assert.NotSame(unit, pool.Create(Vector2.Zero));
    }
}

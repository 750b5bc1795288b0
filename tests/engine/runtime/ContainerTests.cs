/*
 * Checks the service container and the object pool. Door and Bell refer to each other and share a
 * list, into which their base class Service writes each lifecycle call, so the list shows both the
 * wiring and the order of the passes.
 */
using System.Runtime.CompilerServices;

namespace Amberlane.Engine.Tests;

public class ContainerTests
{
    private interface IBell;

    [Fact]
    public void Instances_may_refer_to_each_other_and_pass_in_binding_order()
    {
        var calls = new List<string>();
        using (var scene = new TestScene())
        {
            var services = scene.Runtime.Services.Bind(calls).Bind<Door>().Bind<Bell>();
            services.Build();
            services.Initialize();
            scene.Frames();

            Assert.Same(services.Get<Bell>(), services.Get<Door>().Bell);
            Assert.Same(services.Get<Door>(), services.Get<Bell>().Door);
        }

        // The block above has disposed the scene, so the two dispose passes are in the list as
        // well. One frame gives one Tick and one LateTick, and within a pass Door comes before
        // Bell, as bound.
        string[] passes = ["Initialize", "Tick", "LateTick", "Dispose", "LateDispose"];
        Assert.Equal(passes.SelectMany(pass => new[] { $"Door {pass}", $"Bell {pass}" }), calls);
    }

    [Fact]
    public void A_pool_grows_when_empty_and_takes_a_copy_back_once()
    {
        using var scene = new TestScene();
        // The first Spawn uses up the one copy made in advance and the second has to create
        // another. Returning the first twice must leave one resting copy, or two callers could
        // later be given the same one.
        var pool = new Pool<Group>(() => new Node("item", scene.Root, active: false).Add<Group>(), scene.Root, initialSize: 1);

        var (first, second) = (pool.Spawn(), pool.Spawn());
        pool.Despawn(first);
        pool.Despawn(first);

        Assert.Equal((false, true, 1), (first.Node.Active, second.Node.Active, pool.RestingCount));
        Assert.Same(first, pool.Spawn());
    }

    private abstract class Service : ILifecycle
    {
        [Inject] private readonly List<string> _calls = null!;

        public void Initialize() => Note();

        public void Tick() => Note();

        public void LateTick() => Note();

        public void Dispose() => Note();

        public void LateDispose() => Note();

        /// <summary>
        /// The compiler fills in the name of the calling method, so Note must be called directly
        /// from the lifecycle method.
        /// </summary>
        private void Note([CallerMemberName] string pass = "") => _calls.Add($"{GetType().Name} {pass}");
    }

    private sealed class Door : Service
    {
        [Inject] public IBell Bell = null!;
    }

    private sealed class Bell : Service, IBell
    {
        [Inject] public Door Door = null!;
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Amberlane.Engine;

/// <summary>A game's single instances. Bind them, <see cref="Build"/>, then <see cref="Initialize"/>.</summary>
public sealed class Container
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> InjectedFields = new();

    private readonly ServiceCollection _bindings = new();
    private readonly List<Type> _order = [];
    private ServiceProvider? _provider;
    private ILifecycle[] _running = [];

    public Container() => _bindings.AddSingleton(this);

    public bool IsBuilt => _provider != null;

    internal bool IsBinding => !IsBuilt && _order.Count > 0;

    /// <summary>Binds one <typeparamref name="T"/> under its class and its interfaces. Its constructor may ask for others.</summary>
    public Container Bind<T>()
        where T : class
    {
        _bindings.AddSingleton<T>();
        return AddContracts(typeof(T));
    }

    /// <summary>Binds a ready-made instance under <typeparamref name="T"/> and its interfaces.</summary>
    public Container Bind<T>(T instance)
        where T : class
    {
        _bindings.AddSingleton(instance);
        return AddContracts(typeof(T));
    }

    /// <summary>Makes every instance and only then fills their fields, so that references may form cycles.</summary>
    public void Build()
    {
        _provider = _bindings.BuildServiceProvider();
        _order.Select(Get).ToList().ForEach(instance => Inject(instance));
    }

    /// <summary>Runs the initialise pass; from then on the instances are ticked.</summary>
    public void Initialize()
    {
        _running = [.. _order.Select(Get).OfType<ILifecycle>()];
        ForEach(static service => service.Initialize());
    }

    public T Get<T>()
        where T : class => (T)Get(typeof(T));

    /// <summary>The instance, or null when none is bound or the container is not built yet.</summary>
    public T? Find<T>()
        where T : class => _provider?.GetService<T>();

    /// <summary>Makes a new, injected <typeparamref name="T"/>; its constructor takes the arguments and any instances.</summary>
    public T Create<T>(params object[] arguments)
        where T : class => Inject(ActivatorUtilities.CreateInstance<T>(Provider, arguments));

    /// <summary>Fills the fields marked <see cref="InjectAttribute"/>.</summary>
    public T Inject<T>(T target)
        where T : class
    {
        foreach (var field in InjectedFields.GetOrAdd(target.GetType(), FindInjectedFields))
        {
            field.SetValue(target, Get(field.FieldType));
        }

        return target;
    }

    /// <summary>Completes a view that was made between the first binding and <see cref="Build"/>.</summary>
    public void InjectTree(Node root)
    {
        var components = root.FindAll<Component>();
        components.ForEach(component => Inject(component));
        components.ForEach(component => component.OnBound());
    }

    internal void Tick() => ForEach(static service => service.Tick());

    internal void LateTick() => ForEach(static service => service.LateTick());

    internal void Shutdown()
    {
        ForEach(static service => service.Dispose());
        ForEach(static service => service.LateDispose());
        _running = [];
    }

    private ServiceProvider Provider => _provider ?? throw new InvalidOperationException("The container is not built yet.");

    private static FieldInfo[] FindInjectedFields(Type type) =>
        [.. type.AllFields().Where(field => field.IsDefined(typeof(InjectAttribute)))];

    private object Get(Type type) => Provider.GetRequiredService(type);

    private Container AddContracts(Type type)
    {
        _order.Add(type);
        foreach (var contract in type.GetInterfaces())
        {
            _bindings.AddSingleton(contract, provider => provider.GetRequiredService(type));
        }

        return this;
    }

    private void ForEach(Action<ILifecycle> pass)
    {
        foreach (var service in _running)
        {
            Log.Guard(pass, service);
        }
    }
}

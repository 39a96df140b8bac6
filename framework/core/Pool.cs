using System.Numerics;
using Engine;
using Orvalis.UI;

namespace Orvalis.Core;

/// <summary>
/// A fixed number of ready-made objects of one component type, hidden until handed out. It never grows: with
/// every unit out, <see cref="Create"/> gives nothing and the caller shows nothing.
/// </summary>
public class Pool<T> where T : Component, ICachedTransform
{
    private const string kAlreadyReturned = " UNIT ALREADY RETURNED TO POOL";

    private readonly Queue<T> _units = new();
    private readonly Func<T> _createUnit;
    private int _capacity;
    private RectTransform? _container;

    public Pool() : this(null)
    {
    }

    /// <param name="createUnit">Makes one unit; by default a copy of the type's template.</param>
    public Pool(Func<T>? createUnit)
    {
        _createUnit = createUnit ?? CopyTemplate;
    }

    public int ActiveCount => _capacity - _units.Count;

    public int Capacity => _capacity;

    public bool IsEmpty => _units.Count == 0;

    /// <summary>The idle units, longest idle first.</summary>
    public IEnumerable<T> Enumerator => _units.ToArray();

    /// <summary>Makes the container in the current scene and fills it; call once.</summary>
    public void Initialize(int capacity)
    {
        _container = new SceneObject("PoolOf" + typeof(T).Name).Transform;
        _capacity = capacity;
        for (var i = 0; i < capacity; i++)
        {
            var unit = _createUnit();
            var transform = unit.CachedTransform;
            var position = transform.WorldPosition;
            transform.WorldPosition = new Vector3(-100f, -100f, position.Z);
            transform.SetParent(_container);
            unit.SceneObject.SetActive(false);
            _units.Enqueue(unit);
        }
    }

    /// <summary>The unit idle longest, shown at the position (its own z kept); nothing when all are out.</summary>
    public T? Create(Vector2 position)
    {
        if (_units.Count == 0) return null;
        var unit = _units.Dequeue();
        var transform = unit.CachedTransform;
        transform.WorldPosition = new Vector3(position.X, position.Y, transform.WorldPosition.Z);
        unit.SceneObject.SetActive(true);
        return unit;
    }

    public void Release(T unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (!unit.IsAlive) return;
        unit.SceneObject.SetActive(false);
        var transform = unit.CachedTransform;
        if (_container is { IsAlive: true })
        {
            // Re-parenting keeps the world size; the caller's own scale is what it wants back next time.
            var scale = transform.LocalScale;
            transform.SetParent(_container);
            transform.LocalScale = scale;
        }
        if (_units.Contains(unit))
        {
            EngineLog.Warning(kAlreadyReturned);
            return;
        }
        _units.Enqueue(unit);
    }

    private static T CopyTemplate() =>
        PrefabFactory.CreateInstance<T>()
        ?? throw new InvalidOperationException($"The template of {typeof(T).Name} has no {typeof(T).Name}");

    /// <summary>Destroys the container and the units still in it; units moved elsewhere live on.</summary>
    public void ReleasePool()
    {
        if (_container is { IsAlive: true }) EngineObject.Destroy(_container.SceneObject);
        _container = null;
        _units.Clear();
    }
}

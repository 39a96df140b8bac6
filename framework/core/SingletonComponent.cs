using System.Reflection;
using Engine;

namespace Orvalis.Core;

/// <summary>Stops <c>Instance</c> from creating the singleton: its owner calls <c>Initialize</c> itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CustomInitializedComponentAttribute : Attribute;

public class SingletonComponent : ScheduledComponent
{
    public const string OV_NAME = "Orvalis";

    private static SceneObject? _root;

    /// <summary>The root object the singletons live under; it survives scene loads.</summary>
    public static SceneObject GetOVSceneObject()
    {
        if (_root is { IsAlive: true }) return _root;
        // One placed in a scene is adopted as it is, without the keep mark.
        _root = Scenes.FindObject(OV_NAME);
        if (_root != null) return _root;
        _root = new SceneObject(OV_NAME);
        _root.KeepAcrossScenes();
        return _root;
    }
}

/// <summary>
/// One instance per process: found among the active components of the loaded scenes, else created under the
/// root object on first use. One found in a scene dies with it, and the next <see cref="Instance"/> makes a new one.
/// </summary>
public class SingletonComponent<T> : SingletonComponent where T : SingletonComponent<T>
{
    private static T? _instance;
    private static bool _instantiated;

    public static T? Instance
    {
        get
        {
            // An instance whose world went away without its release (a new engine host) counts as none.
            if (_instance is { IsAlive: false })
            {
                _instance = null;
                _instantiated = false;
            }
            if (!_instantiated && !typeof(T).IsDefined(typeof(CustomInitializedComponentAttribute), true))
            {
                _instantiated = true;
                Initialize();
            }
            return _instance;
        }
    }

    public static void Initialize()
    {
        var found = Scenes.FindActiveComponent<T>();
        if (found == null)
        {
            var root = GetOVSceneObject();
            var holder = new SceneObject(typeof(T).FullName ?? typeof(T).Name, root);
            found = (T)holder.AddComponent(typeof(T));
        }
        _instance = found.SceneObject.GetComponent<T>();
        _instantiated = true;
    }

    public override void HandleCreate()
    {
        Init();
    }

    public override void HandleStart()
    {
        base.HandleStart();
        OnStart();
    }

    /// <summary>Runs inside the creation, before <see cref="Instance"/> knows this object: do not read it here.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnStart()
    {
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        if (ReferenceEquals(_instance, this)) _instance = null;
        _instantiated = _instance != null;
    }
}

/*
 * Queues states and runs them one at a time on a single StateMachine, holding back those whose
 * attribute does not admit the current scene controller. Adding a task, loading a scene and the
 * end of the running state each lead to Next, which starts the first task it finds admissible.
 * Refused tasks go to the back of the queue, and _stopTask remembers where a round of refusals
 * began.
 */
using System.Reflection;
using Engine;

namespace Orvalis.Core;

/// <summary>Limits a queued state to the scene controllers it may run under.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class TaskManagerSettings : Attribute
{
    public List<Type> AllowedScenes;
    public List<Type> DenyScenes;

    public TaskManagerSettings(Type[] allowedScenes) : this(allowedScenes, Array.Empty<Type>())
    {
    }

    public TaskManagerSettings(Type[] allowedScenes, Type[] denyScenes)
    {
        AllowedScenes = new List<Type>(allowedScenes);
        DenyScenes = new List<Type>(denyScenes);
    }
}

/// <summary>A priority queue of states, each run when the current scene admits it.</summary>
public class TaskManager : SingletonComponent<TaskManager>, IStateMachineContainer
{
    public enum LogChannel
    {
        TaskManager = 0,
    }

    public class Task : IComparable
    {
        public Type StateType;
        public object[] Args;
        public TaskManagerSettings? Settings;
        /// <summary>
        /// Lower numbers run first. Add hands out 100 or more, so a task given less than 100 sorts
        /// ahead of those.
        /// </summary>
        public int Priority;

        public Task(Type stateType, object[] args, int priority)
        {
            StateType = stateType;
            Args = args;
            Priority = priority;
            // Inheritance is off, so a state derived from a restricted one is unrestricted unless
            // it carries the attribute itself.
            Settings = stateType.GetCustomAttribute<TaskManagerSettings>(false);
        }

        public int CompareTo(object? other) => Priority.CompareTo(((Task)other!).Priority);
    }

    /// <summary>
    /// The front is tried first. Priority order holds right after AddWithPriority sorts; refusals
    /// then rotate the list.
    /// </summary>
    private readonly List<Task> _tasks = new();
    public readonly StateMachine StateMachine;
    private Task? _stopTask;

    public TaskManager()
    {
        StateMachine = new StateMachine(this);
    }

    SceneObject IStateMachineContainer.SceneObject => SceneObject;

    internal int QueuedCount => _tasks.Count;

    public override void Init()
    {
        base.Init();
        // Binds the Next without parameters, so a scene load during a running state starts
        // nothing.
        SceneControllerHooks.SceneLoaded += Next;
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        // The event is static: left subscribed, it would keep this manager reachable and go on
        // calling it.
        SceneControllerHooks.SceneLoaded -= Next;
    }

    public void Add<T>(params object[] args) where T : StateCommand
    {
        // The queue length counts before the insertion: an empty queue gives 100, one waiting task
        // gives 101. Nothing is sorted here.
        _tasks.Add(new Task(typeof(T), args, _tasks.Count + 100));
        Next();
    }

    public void AddWithPriority<T>(int priority, params object[] args) where T : StateCommand
    {
        _tasks.Add(new Task(typeof(T), args, priority));
        // List.Sort is not stable, so tasks of equal priority may change places.
        _tasks.Sort((a, b) => a.CompareTo(b));
        Next();
    }

    public bool AddUniqalWithPriority<T>(int priority, params object[] args) where T : StateCommand
    {
        // A running state also counts when it derives from T, while a queued one must be exactly
        // T.
        if (StateMachine.State is T || _tasks.Exists(t => t.StateType == typeof(T))) return false;
        AddWithPriority<T>(priority, args);
        return true;
    }

    /// <summary>
    /// Tasks that are queued but refused do not make the manager busy.
    /// </summary>
    public bool IsBusy() => StateMachine.State != null;

    public void Reset()
    {
        // The queue is emptied before the state is failed, because its end calls Next, which would
        // otherwise start a queued task.
        _tasks.Clear();
        _stopTask = null;
        var state = StateMachine.State;
        if (state != null && state.IsWaitingOrRunning) state.FinishCommand(false);
    }

    public void Next()
    {
        if (StateMachine.State == null) Next(null!);
    }

    public void Next(StateCommand previousState)
    {
        while (_tasks.Count > 0)
        {
            var task = _tasks[0];
            _tasks.RemoveAt(0);
            if (MayRun(task))
            {
                _stopTask = null;
                StateMachine.ApplyState(task.StateType, task.Args);
                return;
            }
            _tasks.Add(task);
            if (_stopTask == null)
            {
                // The first refusal sets the mark and ends the call. With A and B both refused,
                // this call leaves B, A; the following one refuses B, then A, and stops at the
                // mark. A marked task stays queued until a task starts or Reset runs, so the loop
                // always ends.
                _stopTask = task;
                return;
            }
            if (ReferenceEquals(task, _stopTask)) return;
        }
    }

    private static bool MayRun(Task task)
    {
        // Without settings a task runs even when there is no scene controller; with settings it
        // waits for one. The controller's exact type is compared, an empty allowed list admits all
        // types, and a type in both lists is denied.
        if (task.Settings == null) return true;
        var controller = SceneControllerHooks.Current;
        if (controller == null) return false;
        var type = controller.GetType();
        var allowed = task.Settings.AllowedScenes.Count == 0 || task.Settings.AllowedScenes.Contains(type);
        var denied = task.Settings.DenyScenes.Count != 0 && task.Settings.DenyScenes.Contains(type);
        return allowed && !denied;
    }
}

using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// Opens, stacks and closes every window of the game. One window per type at a time: it is built from its
/// template when first asked for, shown above whatever is open, and destroyed when it closes, so the next
/// request builds it afresh. Pop-ups sort above the whole scene; overlay windows just above the topmost window.
/// </summary>
public class PopUpController : SingletonComponent<PopUpController>
{
    public const int kFirstPopUpSortingOrder = 15005;
    // A pop-up over anything at or below this sorts at the first pop-up order instead of climbing.
    public const int kPopUpSortingThreshold = 15001;
    public const int kPopUpSortingStep = 2;
    public const int kOverlayOverMainSortingStep = 2;
    public const int kOverlaySortingStep = 4;

    /// <summary>Raised with a window each time it has been shown.</summary>
    public event Action<PopUpWindowController>? PopUpShown;

    /// <summary>Raised with a window once it has closed, before the opener hears of it.</summary>
    public event Action<PopUpWindowController>? PopUpClosed;

    private readonly Dictionary<Type, PopUpWindowContainer> _popUpStorage = new();
    private Canvas? _mainSceneCanvas;

    /// <summary>The open windows in the order they were asked for; the last is on top. A window asked for again is in it twice.</summary>
    public readonly List<PopUpWindowContainer> ActiveWindows = new();

    /// <summary>The canvas windows are opened on: the one given to <see cref="LoadPopUps"/>, else the scene's "Canvas".</summary>
    public Canvas? MainSceneCanvas
    {
        get
        {
            if (_mainSceneCanvas is { IsAlive: true }) return _mainSceneCanvas;
            _mainSceneCanvas = Scenes.FindObject(UIManager.kMainCanvasName)?.GetComponent<Canvas>();
            return _mainSceneCanvas;
        }
    }

    internal IReadOnlyDictionary<Type, PopUpWindowContainer> PopUpStorage => _popUpStorage;

    public PopUpWindowContainer CreatePopUp<T>(object[] panelArgs) where T : PopUpWindowController =>
        Open<T>(PopUpSortingOrder(), false, null, panelArgs);

    public PopUpWindowContainer CreatePopUpWithModel<T>(Observable model, object[] panelArgs) where T : PopUpWindowController =>
        Open<T>(PopUpSortingOrder(), true, model, panelArgs);

    public PopUpWindowContainer CreateOverlayWindow<T>(object[] panelArgs) where T : PopUpWindowController =>
        Open<T>(OverlaySortingOrder(), false, null, panelArgs);

    public PopUpWindowContainer CreateOverlayWindowWithModel<T>(Observable model, object[] panelArgs) where T : PopUpWindowController =>
        Open<T>(OverlaySortingOrder(), true, model, panelArgs);

    public bool AnyActiveWindows() => ActiveWindows.Count > 0;

    /// <summary>Starts the close of every shown window and forgets them all at once; each goes when its animation ends.</summary>
    public void CloseAllWindows()
    {
        // A close that starts takes its window out of the storage.
        foreach (var container in _popUpStorage.Values.ToList())
        {
            var popUp = container.PopUp;
            if (popUp is not { IsAlive: true } || !popUp.SceneObject.IsAlive) continue;
            if (popUp.ThisCanvas is not { IsAlive: true } canvas || !canvas.SceneObject.ActiveSelf) continue;
            popUp.Close();
        }
        ActiveWindows.Clear();
    }

    /// <summary>Resets the manager for a new scene and builds the listed windows hidden, ready to be opened.</summary>
    public void LoadPopUps(Canvas mainSceneCanvas, List<Type> popUpTypes)
    {
        UnloadPopUps();
        _mainSceneCanvas = mainSceneCanvas;
        foreach (var type in popUpTypes ?? new List<Type>()) GetPopUpFromStorage(type, MainSceneCanvas);
    }

    /// <summary>Destroys every stored window and forgets the main canvas.</summary>
    public void UnloadPopUps()
    {
        var stored = _popUpStorage.Values.ToList();
        _popUpStorage.Clear();
        foreach (var container in stored)
        {
            var popUp = container.PopUp;
            if (popUp is not { IsAlive: true }) continue;
            popUp.Closing -= OnPopUpClosing;
            Destroy(popUp.ThisCanvas is { IsAlive: true } canvas ? canvas.SceneObject : popUp.SceneObject);
        }
        // Windows gone with the old scene never report a close; their entries would keep the stack open forever.
        ActiveWindows.RemoveAll(c => stored.Contains(c) || (c.IsLoaded && c.PopUp is not { IsAlive: true }));
        _mainSceneCanvas = null;
    }

    /// <summary>The stored container of the type, asking the UI manager for a new one when there is none.</summary>
    /// <exception cref="ArgumentException">The type is no window.</exception>
    public PopUpWindowContainer GetPopUpFromStorage(Type type, Canvas? hostCanvas)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!_popUpStorage.TryGetValue(type, out var container))
        {
            container = UIManager.CreateSubPanel(type, hostCanvas)
                        ?? throw new ArgumentException($"{type.FullName} is not a {nameof(PopUpWindowController)}", nameof(type));
            _popUpStorage[type] = container;
            var created = container;
            created.Loaded += () => OnWindowCreated(created);
            created.Failed += OnPopUpFailed;
        }
        else if (container.IsLoaded)
        {
            container.PopUp!.SetCreatorCanvas(hostCanvas);
        }
        else
        {
            var waiting = container;
            waiting.Loaded += () => HideWindow(waiting);
        }
        container.Closed -= OnPopUpClosed;
        container.Closed += OnPopUpClosed;
        return container;
    }

    /// <summary>As <see cref="GetPopUpFromStorage(Type, Canvas)"/>, and puts the container on top of <see cref="ActiveWindows"/>.</summary>
    public PopUpWindowContainer GetPopUpFromStorage<T>(Canvas? hostCanvas) where T : PopUpWindowController
    {
        var container = GetPopUpFromStorage(typeof(T), hostCanvas);
        ActiveWindows.Add(container);
        return container;
    }

    private PopUpWindowContainer Open<T>(int sortingOrder, bool withModel, Observable? model, object[] panelArgs)
        where T : PopUpWindowController
    {
        if (withModel) CheckModelClass(typeof(T), model);
        var args = panelArgs ?? Array.Empty<object>();
        var container = GetPopUpFromStorage<T>(MainSceneCanvas);
        if (container.IsLoaded)
        {
            Show(container.PopUp!, sortingOrder, withModel, model, args);
            return container;
        }
        Action? onLoaded = null;
        onLoaded = () =>
        {
            container.Loaded -= onLoaded;
            Show(container.PopUp!, sortingOrder, withModel, model, args);
        };
        container.Loaded += onLoaded;
        return container;
    }

    private void Show(PopUpWindowController popUp, int sortingOrder, bool withModel, Observable? model, object[] args)
    {
        if (withModel) popUp.Model = model;
        var canvas = popUp.ThisCanvas;
        if (canvas is { IsAlive: true })
        {
            canvas.SortingOrder = sortingOrder;
            canvas.SceneObject.SetActive(true);
        }
        popUp.Init(args);
        PopUpShown?.Invoke(popUp);
    }

    private int PopUpSortingOrder()
    {
        var top = TopSortingOrder();
        if (top == null) return kFirstPopUpSortingOrder;
        var order = top.Value + kPopUpSortingStep;
        return order > kPopUpSortingThreshold ? order : kFirstPopUpSortingOrder;
    }

    private int OverlaySortingOrder()
    {
        var top = TopSortingOrder();
        if (top != null) return top.Value + kOverlaySortingStep;
        return (MainSceneCanvas?.SortingOrder ?? 0) + kOverlayOverMainSortingStep;
    }

    // An entry still loading has no canvas to read yet: the nearest loaded one below it stands for the top.
    private int? TopSortingOrder()
    {
        for (var i = ActiveWindows.Count - 1; i >= 0; i--)
        {
            if (ActiveWindows[i].PopUp is { IsAlive: true, ThisCanvas: { IsAlive: true } canvas }) return canvas.SortingOrder;
        }
        return null;
    }

    private void OnWindowCreated(PopUpWindowContainer container)
    {
        HideWindow(container);
        container.PopUp!.Closing += OnPopUpClosing;
    }

    private static void HideWindow(PopUpWindowContainer container)
    {
        if (container.PopUp?.ThisCanvas is { IsAlive: true } canvas) canvas.SceneObject.SetActive(false);
    }

    // A window on its way out is no longer handed to openers: a request now gets a new one.
    private void OnPopUpClosing(PopUpWindowController popUp)
    {
        popUp.Closing -= OnPopUpClosing;
        var type = popUp.GetType();
        if (_popUpStorage.TryGetValue(type, out var stored) && ReferenceEquals(stored.PopUp, popUp)) _popUpStorage.Remove(type);
    }

    private void OnPopUpClosed(PopUpWindowController popUp)
    {
        popUp.Closing -= OnPopUpClosing;
        // Asked for twice, a window has two entries and one close.
        ActiveWindows.RemoveAll(c => ReferenceEquals(c.PopUp, popUp));
        var type = popUp.GetType();
        if (_popUpStorage.TryGetValue(type, out var stored) && ReferenceEquals(stored.PopUp, popUp)) _popUpStorage.Remove(type);
        Destroy(popUp.ThisCanvas is { IsAlive: true } canvas ? canvas.SceneObject : popUp.SceneObject);
        PopUpClosed?.Invoke(popUp);
        Sprites.UnloadUnused();
    }

    private void OnPopUpFailed(PopUpWindowContainer container)
    {
        container.Failed -= OnPopUpFailed;
        container.Closed -= OnPopUpClosed;
        ActiveWindows.RemoveAll(c => ReferenceEquals(c, container));
        foreach (var (type, stored) in _popUpStorage.ToList())
            if (ReferenceEquals(stored, container)) _popUpStorage.Remove(type);
    }

    // Found at the request, not when the window reads its model a frame later inside the engine's start.
    private static void CheckModelClass(Type windowType, Observable? model)
    {
        if (model == null) return;
        for (var type = windowType; type != null; type = type.BaseType)
        {
            if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(PopUpWindowControllerWithModel<>)) continue;
            var modelType = type.GetGenericArguments()[0];
            if (!modelType.IsInstanceOfType(model))
                throw PopUpWindowModelCast.Error(windowType, modelType, model.GetType());
            return;
        }
    }
}

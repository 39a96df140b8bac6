using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

/// <summary>Takes every pointer event and writes "label.kind" into a shared journal.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public static readonly List<string> Journal = new();
    public static readonly List<PointerEventData> Data = new();

    public string Label = "?";

    private void Note(string kind, PointerEventData data)
    {
        Journal.Add($"{Label}.{kind}");
        Data.Add(data);
    }

    public void OnPointerDown(PointerEventData data) => Note("down", data);

    public void OnPointerUp(PointerEventData data) => Note("up", data);

    public void OnPointerClick(PointerEventData data) => Note("click", data);

    public void OnPointerEnter(PointerEventData data) => Note("enter", data);

    public void OnPointerExit(PointerEventData data) => Note("exit", data);

    public void OnBeginDrag(PointerEventData data) => Note("begin", data);

    public void OnDrag(PointerEventData data) => Note("drag", data);

    public void OnEndDrag(PointerEventData data) => Note("end", data);

    public void OnDrop(PointerEventData data) => Note("drop", data);
}

/// <summary>Takes clicks only.</summary>
public sealed class ClickOnly : Component, IPointerClickHandler
{
    public string Label = "?";

    public void OnPointerClick(PointerEventData data) => Recorder.Journal.Add($"{Label}.click");
}

/// <summary>A headless UI with a canvas, and the pointer helpers at hand.</summary>
public sealed class InputScene : IDisposable
{
    public InputScene()
    {
        Recorder.Journal.Clear();
        Recorder.Data.Clear();
        Ui = new UiHost();
        Canvas = Engine.UI.Canvas.CreateRoot("Canvas").SceneObject;
    }

    public UiHost Ui { get; }

    public HeadlessHost Host => Ui.Host;

    public SceneObject Canvas { get; }

    public List<string> Journal => Recorder.Journal;

    /// <summary>Journal lines of one kind, or of one recorder.</summary>
    public List<string> Only(string part) => Recorder.Journal.Where(l => l.EndsWith("." + part) || l.StartsWith(part + ".")).ToList();

    /// <summary>An image at a top-down place with a recorder on it.</summary>
    public Recorder Target(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var image = UiHost.Box(parent, name, x, y, w, h);
        var r = image.SceneObject.AddComponent<Recorder>();
        r.Label = name;
        return r;
    }

    /// <summary>A screen point from top-down canvas coordinates.</summary>
    public static Vector2 At(float x, float y) => Screen.FromTopDown(new Vector2(x, y));

    public void Dispose() => Ui.Dispose();
}

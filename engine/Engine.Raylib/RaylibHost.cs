using System.Diagnostics;
using Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine's frames in the open window on the real clock: the UI draws into the letterboxed canvas,
/// closing the window quits (HandleQuit, then everything is destroyed) and minimising pauses.
/// </summary>
public sealed class RaylibHost : EngineHost
{
    private readonly Stopwatch _clock = new();
    private double _last;
    private bool _firstFrame = true;

    /// <param name="firstScene">A registered scene to build before the first frame; null leaves an empty one.</param>
    public RaylibHost(string? firstScene = null)
    {
        Renderer = new RaylibRenderer(CanvasScaler.DefaultReferenceWidth, CanvasScaler.DefaultReferenceHeight);
        Screen.Width = Renderer.CanvasWidth;
        Screen.Height = Renderer.CanvasHeight;
        Ui = UiSystem.Install(this, Renderer);
        AddSystem(FramePhase.Input, new GuiInput(Renderer));
        if (firstScene != null) LoadFirstScene(firstScene);
    }

    public RaylibRenderer Renderer { get; }

    public UiSystem Ui { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>
    /// Runs frames until the window is closed or the game quits, or until <paramref name="afterFrame"/> (given
    /// the number of frames run) returns false.
    /// </summary>
    public void Run(Func<long, bool>? afterFrame = null)
    {
        _clock.Start();
        while (!HasQuit)
        {
            if (Rl.WindowShouldClose())
            {
                Quit();
                break;
            }
            var minimised = Rl.IsWindowMinimized();
            if (minimised != IsPaused) Pause(minimised);
            var now = _clock.Elapsed.TotalSeconds;
            var delta = _firstFrame ? 0.0 : now - _last;
            _firstFrame = false;
            _last = now;
            RunFrame(delta);
            Frames++;
            if (afterFrame != null && !afterFrame(Frames)) break;
        }
    }

    public override void Dispose()
    {
        Ui.Uninstall();
        FindSystem<RaylibInput>()?.Dispose();
        Renderer.Dispose();
        base.Dispose();
    }

    /// <summary>Feeds the immediate-mode GUI the mouse and the keyboard, in canvas pixels.</summary>
    private sealed class GuiInput(RaylibRenderer renderer) : IFrameSystem
    {
        public void Update(FrameTime time)
        {
            Gui.SetPointer(renderer.WindowToCanvas(Rl.GetMousePosition()), Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
            if (RaylibInput.ReadTypedText() is { } text) Gui.AddTypedText(text);
            if (Rl.IsKeyPressed(Raylib_cs.KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(Raylib_cs.KeyboardKey.Backspace)) Gui.PressBackspace();
        }
    }
}

using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>A test that needs a real display: skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var problem = RaylibWindow.DisplayProblem();
        if (problem != null) Skip = $"needs a display ({problem})";
    }
}

namespace Orvalis.UI.Diagnostics;

/// <summary>Holds a row for a memory figure; it measures nothing yet.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class MemoryCounterAttribute(DiagnosticColor color) : DiagnosticAttribute(color)
{
    public override void OnStart()
    {
    }

    public override void OnUpdate()
    {
    }
}

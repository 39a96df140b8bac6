using Orvalis.Core;

namespace Game.Tests;

internal static class CommandAnswers
{
    /// <summary>Records the command's answers: "result" on success, "fault" on failure.</summary>
    public static (List<string> Results, List<string> Faults) Listen(StateCommand command)
    {
        var results = new List<string>();
        var faults = new List<string>();
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => results.Add("result"), _ => faults.Add("fault")));
        return (results, faults);
    }
}

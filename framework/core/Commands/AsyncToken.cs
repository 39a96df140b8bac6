namespace Orvalis.Core;

/// <summary>A pair of callbacks told of a command's end: result on success, fault on failure.</summary>
public class Responder<T>
{
    public readonly Action<T>? result;
    public readonly Action<T>? fault;

    public Responder(Action<T>? result, Action<T>? fault)
    {
        this.result = result;
        this.fault = fault;
    }

    public Responder(Action<T>? result) : this(result, null)
    {
    }
}

/// <summary>
/// Tells the responders of one command's end. Changes to the list made while it fires are ignored, so a
/// responder added from a callback is never called.
/// </summary>
public class AsyncToken<T>
{
    private readonly List<Responder<T>> _responders = new();
    protected T _command;
    private bool _lockResponders;

    public AsyncToken(T command)
    {
        _command = command;
    }

    public void AddResponder(Responder<T> responder)
    {
        if (_lockResponders) return;
        _responders.Add(responder);
    }

    public void RemoveResponder(Responder<T> responder)
    {
        if (_lockResponders) return;
        _responders.Remove(responder);
    }

    /// <summary>Every result callback runs; one that throws is logged and the next still runs.</summary>
    public void FireResponse()
    {
        _lockResponders = true;
        foreach (var responder in _responders)
        {
            try
            {
                if (responder.result == null) throw new InvalidOperationException("responder without a result callback");
                responder.result(_command);
            }
            catch (Exception e)
            {
                Engine.EngineLog.Exception(e, "Command result responder");
            }
        }
        _lockResponders = false;
    }

    /// <summary>A fault callback that throws ends the firing and reaches the caller.</summary>
    public void FireFault()
    {
        _lockResponders = true;
        foreach (var responder in _responders)
        {
            responder.fault?.Invoke(_command);
        }
        _lockResponders = false;
    }
}

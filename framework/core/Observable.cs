namespace Orvalis.Core;

public interface IObserver
{
    void OnObjectChanged(Observable observable);
}

public interface IObservable
{
    void SetChanged();
}

/// <summary>
/// Base of every model: tells its observers synchronously, last added first.
/// </summary>
public class Observable : IObservable
{
    private List<IObserver>? _observers;

    public virtual void SetChanged()
    {
        if (_observers == null) return;
        // Walk backwards and re-read the list each step: an observer may remove itself mid-pass,
        // and one added mid-pass sits behind the walk until the next pass.
        for (var i = _observers.Count - 1; i >= 0; i--)
        {
            if (i >= _observers.Count) continue;
            _observers[i].OnObjectChanged(this);
        }
    }

    public virtual void AddObserver(IObserver observer)
    {
        (_observers ??= new List<IObserver>()).Add(observer);
    }

    public virtual void RemoveObserver(IObserver observer)
    {
        _observers?.Remove(observer);
    }

    public void SetChangedAndCommit() => SetChanged();
}

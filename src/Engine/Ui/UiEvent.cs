namespace Wraithwatch.Engine.Ui;

/// <summary>A list of listeners; removed listeners are not kept alive.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    /// <summary>How many listeners there are.</summary>
    public int Count => listeners.Count;

    /// <summary>Adds a listener, called after those added before.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners present when it fires, in order.</summary>
    public void Invoke()
    {
        // A listener may add or remove listeners; run the ones present when the event fired.
        var count = listeners.Count;
        if (count == 1)
        {
            listeners[0]();
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}

/// <summary>A list of listeners taking one argument.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    /// <summary>How many listeners there are.</summary>
    public int Count => listeners.Count;

    /// <summary>Adds a listener, called after those added before.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners present when it fires, in order, with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        var count = listeners.Count;
        if (count == 1)
        {
            listeners[0](value);
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }
}

/*
 * Maps each event kind to one multicast delegate. The public overloads differ only in the number
 * of arguments and pass through Add, Remove and Listeners, which hold the rules. A delegate type
 * that doesn't fit the stored one throws in all three, whereas a broadcast without listeners does
 * nothing. The table is static, so an object that subscribes has to unsubscribe before it goes
 * away.
 */
namespace Kuai.Game;

/// <summary>The event bus. A kind keeps the signature of its first listener until its last one is removed.</summary>
public static class EventCenter
{
    /// <summary>
    /// A key exists only while it has a listener; no null delegate is stored.
    /// </summary>
    private static readonly Dictionary<EventTypes, Delegate> m_EventTable = [];

    public static void AddListener(EventTypes eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(EventTypes eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2>(EventTypes eventType, CallBack<T1, T2> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2, T3>(EventTypes eventType, CallBack<T1, T2, T3> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2, T3, T4>(EventTypes eventType, CallBack<T1, T2, T3, T4> callBack) =>
        Add(eventType, callBack);

    public static void AddListener<T1, T2, T3, T4, T5>(EventTypes eventType, CallBack<T1, T2, T3, T4, T5> callBack) =>
        Add(eventType, callBack);

    public static void RemoveListener(EventTypes eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(EventTypes eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T1, T2>(EventTypes eventType, CallBack<T1, T2> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3>(EventTypes eventType, CallBack<T1, T2, T3> callBack) =>
        Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3, T4>(EventTypes eventType, CallBack<T1, T2, T3, T4> callBack) =>
        Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3, T4, T5>(EventTypes eventType, CallBack<T1, T2, T3, T4, T5> callBack) =>
        Remove(eventType, callBack);

    /// <summary>
    /// The delegate invoked is a fixed list: listeners added or removed during the broadcast count
    /// from the next one. An exception in a listener stops those after it.
    /// </summary>
    public static void Broadcast(EventTypes eventType) => Listeners<CallBack>(eventType)?.Invoke();

    /// <summary>
    /// T follows the compile-time type of the argument. An int[] passed as a variable of type
    /// object looks for a CallBack of object, and throws if the listeners take int[].
    /// </summary>
    public static void Broadcast<T>(EventTypes eventType, T arg) => Listeners<CallBack<T>>(eventType)?.Invoke(arg);

    public static void Broadcast<T1, T2>(EventTypes eventType, T1 arg1, T2 arg2) =>
        Listeners<CallBack<T1, T2>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T1, T2, T3>(EventTypes eventType, T1 arg1, T2 arg2, T3 arg3) =>
        Listeners<CallBack<T1, T2, T3>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T1, T2, T3, T4>(EventTypes eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Listeners<CallBack<T1, T2, T3, T4>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    public static void Broadcast<T1, T2, T3, T4, T5>(EventTypes eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Listeners<CallBack<T1, T2, T3, T4, T5>>(eventType)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private static void Add(EventTypes eventType, Delegate callBack)
    {
        // Compares exact types: once a CallBack of int[] is stored for RefreshNextData, a CallBack
        // without arguments is refused.
        if (m_EventTable.TryGetValue(eventType, out var listeners) && listeners.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{listeners.GetType()}，要添加的委托类型为{callBack.GetType()}");
        }

        // For a new kind listeners is null, and Combine returns callBack alone. Adding the same
        // callback twice stores it twice, so it's called twice per broadcast.
        m_EventTable[eventType] = Delegate.Combine(listeners, callBack);
    }

    private static void Remove(EventTypes eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var listeners))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventType}");

        if (listeners.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{listeners.GetType()}，要移除的委托类型为{callBack.GetType()}");
        }

        // Takes out one occurrence, the last. Delegate.Remove returns null when nothing is left,
        // and the unchanged list when the callback isn't in it, so that case passes without an
        // error.
        if (Delegate.Remove(listeners, callBack) is { } rest)
            m_EventTable[eventType] = rest;
        else
            m_EventTable.Remove(eventType);
    }

    private static T? Listeners<T>(EventTypes eventType) where T : Delegate => m_EventTable.GetValueOrDefault(eventType) switch
    {
        null => null,
        T listeners => listeners,
        _ => throw new InvalidOperationException($"广播事件错误：事件{eventType}对应委托具有不同的类型"),
    };
}

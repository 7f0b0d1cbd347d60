using System.Reflection;

namespace Nuv.Common;

/// <summary>The base of a process-wide singleton, made on first use through its private parameterless constructor.</summary>
public abstract class SSingle<T> where T : SSingle<T>
{
    private static T? _instance;
    private static object? _syncLock = new();

    /// <remarks>A constructor's failure reaches the caller, and the next use tries again.</remarks>
    public static T Instance => LazyInitializer.EnsureInitialized(ref _instance, ref _syncLock, Create);

    private static T Create() => (T)Activator.CreateInstance(
        typeof(T),
        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions,
        binder: null,
        args: null,
        culture: null)!;
}

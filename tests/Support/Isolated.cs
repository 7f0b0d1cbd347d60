using System.Reflection;
using System.Runtime.Loader;

namespace Kuai.Tests.Support;

/// <summary>
/// Runs a test body as if in a new process: the project's assemblies are loaded afresh, so every singleton starts
/// over. The body must be a static lambda, and only types of the framework or of a package can go in or come out.
/// </summary>
internal static class Isolated
{
    public static void Run(Action body) => Invoke(body, []);

    public static void Run<T>(T argument, Action<T> body) => Invoke(body, [argument]);

    public static TResult Run<T, TResult>(T argument, Func<T, TResult> body) => (TResult)Invoke(body, [argument])!;

    private static object? Invoke(Delegate body, object?[] arguments)
    {
        if (body.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("The body must not capture anything.", nameof(body));

        var context = new FreshContext();
        var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
        var method = module.ResolveMethod(body.Method.MetadataToken)!;
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
        object? result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        GC.KeepAlive(context);
        return result;
    }

    private sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("kuai", StringComparison.OrdinalIgnoreCase)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}

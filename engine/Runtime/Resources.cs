namespace Kuai.Engine;

/// <summary>Packaged resources by path: templates (<c>Func&lt;Node&gt;</c>), sprites and raw bytes.</summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Entries = [];

    public static void Add(string path, object resource) => Entries[path] = resource;

    public static void AddTemplate(string path, Func<Node> template) => Add(path, template);

    /// <returns>Null when the path names nothing, or something of another kind.</returns>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path) as T;

    /// <summary>Builds a template that the program is known to carry.</summary>
    public static Node Instantiate(string path) =>
        Load<Func<Node>>(path)?.Invoke() ?? throw new KeyNotFoundException($"There is no template at {path}.");
}

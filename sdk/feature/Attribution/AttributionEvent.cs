namespace Nuv;

/// <summary>An event for the attribution SDK, with its callback parameters in the order they were added.</summary>
public sealed class AttributionEvent(string token)
{
    private readonly List<(string Key, string? Value)> parameters = [];

    public string Token => token;

    public IReadOnlyList<(string Key, string? Value)> Parameters => parameters;

    public AttributionEvent Add(string key, string? value)
    {
        parameters.Add((key, value));
        return this;
    }
}

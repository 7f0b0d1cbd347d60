using System.Text;

namespace Kuai.Engine;

public sealed record HttpResponse(int StatusCode, string Message, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>Empty when the body went to an <see cref="IBodyReceiver"/>.</summary>
    public byte[] Body { get; init; } = [];

    /// <summary>Where in the resource the body begins, if the reply says so.</summary>
    public long? RangeStart { get; init; }

    /// <summary>The length of the whole resource, if the reply says so along with its range.</summary>
    public long? ResourceLength { get; init; }

    public long? ContentLength { get; init; }

    public bool IsSuccess => StatusCode is (>= 200 and <= 299) or 304;

    public string Text => Encoding.UTF8.GetString(Body);

    public override string ToString() => $"{StatusCode} {Message}";
}

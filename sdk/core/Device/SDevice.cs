using Kuai.Engine;

namespace Nuv.Common;

public sealed class SDevice : SSingle<SDevice>
{
    private SDevice()
    {
    }

    public string? AdjustId { get; set; }

    public string? HardInfo { get; set; }

    public string? GpAid { get; set; }

    public string? IosIdfa { get; set; }

    /// <summary>The server files its versions and downloads under this name, so it is the same on every system.</summary>
    public string? Platform { get; set; }

    public void onCreate()
    {
        Platform = "android";
        HardInfo = "hard_info";
    }

    /// <summary>The wall clock in Unix seconds, rounded to the nearest; a half goes to the even second.</summary>
    public long timeNow()
    {
        long ticks = (App.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).Ticks;
        return (long)Math.Round((decimal)ticks / TimeSpan.TicksPerSecond, MidpointRounding.ToEven);
    }

    public string GetMacAddress() => "";
}

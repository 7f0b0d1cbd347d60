/*
 * Takes the place of the ad mediation SDK: Load and Show add a line to Calls, and IsReady answers
 * from HasAd whatever the format or unit.
 */
using Nuv;

namespace Kuai.Tests.Sdk;

/// <summary>Records what it is asked; the test raises the events.</summary>
internal sealed class FakeMediation : IMediationSdk
{
    /// <summary>
    /// Null until Initialize has run, so events cannot be raised earlier.
    /// </summary>
    public IMediationListener Listener { get; private set; } = null!;

    public List<string> Calls { get; } = [];

    public bool HasAd { get; set; }

    public void SetVerboseLogging(bool enabled)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void Initialize(string sdkKey, IMediationListener listener) => Listener = listener;

    public void Load(AdFormat format, string unitId) => Calls.Add($"load {format} {unitId}");

    public bool IsReady(AdFormat format, string unitId) => HasAd;

    public void Show(AdFormat format, string unitId) => Calls.Add($"show {format} {unitId}");
}

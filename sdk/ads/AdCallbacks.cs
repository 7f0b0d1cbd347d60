namespace Nuv;

/// <summary>Whether a rewarded advertisement was watched long enough. Not called when the network reports no reward.</summary>
public delegate void OnRewarded(bool isReward);

public delegate void OnClosed();

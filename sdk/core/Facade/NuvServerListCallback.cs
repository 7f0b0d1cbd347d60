namespace Nuv;

/// <summary>A tester's pick: "prod", or the key of a server of the tester's configuration.</summary>
public delegate void NuvServerListCallback(string key);

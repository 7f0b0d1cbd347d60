/*
 * Gives tests one spelling for each request path, used both to script replies and to check which
 * requests were sent. ScriptedServer looks paths up by exact, case-sensitive match, so a constant
 * that differs from what the game posts ends in a 404.
 */
namespace Kuai.Tests.Support;

/// <summary>The paths that the game itself posts to.</summary>
internal static class Paths
{
    public const string VersionCheck = "/V1/Version/check";
    public const string SecretLogin = "/V1/Nuv/secretLogin";
    public const string DeviceAutoLogin = "/V1/Nuv/autoLogin";
    public const string TextUpdate = "/V1/Si18n/update";
    public const string GuestLogin = "/V1/Sas/authLogin";
    /// <summary>
    /// Differs from DeviceAutoLogin only in the middle segment; StartUpTests relies on telling the
    /// two renewals apart.
    /// </summary>
    public const string GuestAutoLogin = "/V1/Sas/autoLogin";
    public const string Download = "/V1/Cloudstore/download";
    public const string Upload = "/V1/Cloudstore/upload";
    public const string PostScore = "/V1/Leaderboard/setLeaderboard";
    public const string GetScores = "/V1/Leaderboard/getLeaderboard";
    public const string PlatformLogin = "/V1/jovame/login";
    public const string PlatformAutoLogin = "/V1/jovame/autoLogin";
    public const string GetRewards = "/V1/jovame/getRewards";
    public const string Claim = "/V1/jovame/claimReward";
    public const string UseItem = "/V1/jovame/useItem";
    public const string Registration = "/Test/Tester/reg";
}

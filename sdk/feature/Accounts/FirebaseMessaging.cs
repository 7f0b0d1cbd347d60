/*
 * Sends a push token to the server under the logged-in account's uid, through AccountService, and
 * offers two handlers that parse and log the answer. The handlers are not attached by bindFirebase
 * itself: a caller passes them, or its own, as arguments.
 */
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>Binds the token of a push-messaging service to the player's account.</summary>
public sealed class FirebaseMessaging : Component
{
    private static FirebaseMessaging? self;

    private FirebaseMessaging() : base("#FirebaseMessaging")
    {
    }

    /// <summary>
    /// A destroyed component is replaced by a new one added to the scene, so this never gives null,
    /// unlike AdjustService.Instance.
    /// </summary>
    public static FirebaseMessaging Instance => self is { IsDestroyed: false } ? self : self = Scene.Add(new FirebaseMessaging());

    /// <summary>While nobody is logged in, nothing is sent and neither handler is called.</summary>
    public void bindFirebase(string aFirebaseToken, OnDataCallback? dataCallback, OnCodeCallback? callback) =>
        AccountService.Instance.SendIfLoggedIn("/V1/Sas/bindFirebase", dataCallback, callback, uid => new SBindFirebaseRequest
        {
            CommonInfo = NuvSdk.Instance.CommonInfo,
            AccountUid = uid,
            FirebaseToken = aFirebaseToken,
        });

    /// <summary>
    /// Returns the reply's own code as the result. Bytes that don't parse make ParseFrom throw to
    /// the caller.
    /// </summary>
    public int OnBindFirebaseCallback(byte[] aData)
    {
        var reply = SCodeResponse.Parser.ParseFrom(aData);
        Log.Info($"<color=blue>Firebase OnBindFirebaseCallback    resp: {LogText.Of(reply)}</color>");
        return (int)reply.Code;
    }

    public void OnBindFirebaseCodeCallback(int aCode) =>
        Log.Info($"<color=blue>Firebase OnBindFirebaseCodeCallback    aCode: {aCode}</color>");
}
